using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Hud;

/// <summary>
/// A hint balloon told in the words of what the player uses now: on the keyboard it names the
/// keys the controls are bound to (rebinding one rewords it), on a pad its stick and buttons,
/// and with a finger or the mouse the buttons on the screen. It follows the player from frame to
/// frame, so picking up the pad or touching the screen rewords it at once.
/// </summary>
public sealed class DeviceHint : Behaviour
{
    /// <summary>The words for a finger or the mouse, a term.</summary>
    public string Touch = "";
    /// <summary>The words for the keyboard, a term; {0}, {1}... are the names of the keys bound to <see cref="Names"/>.</summary>
    public string Keyboard = "";
    /// <summary>The words for a pad, a term; {0}, {1}... are the pad's names for <see cref="Names"/>. Empty: the touch words.</summary>
    public string Pad = "";
    /// <summary>The game's keys the words name, in placeholder order.</summary>
    public Key[] Names = [];

    Label? label;
    /// <summary>What the words were made from last: they are made again only when one of these changes.</summary>
    (InputDevice device, int settings, string language, Func<Key, string?>? pad) madeFrom;
    string? shown;

    protected override void OnEnable()
    {
        madeFrom = default;
        Reword();
    }

    protected override void Update() => Reword();

    // the words change only with the device, a rebinding (a settings change), the language or the
    // pad's names, so a frame that changed none of them makes no new text
    void Reword()
    {
        label ??= Object.GetInChildren<Label>();
        if (label is null) return;
        var engine = Engine.Require();
        var now = (engine.LastInputDevice, engine.Settings.Changes, engine.Localization.CurrentCode, engine.KeyHints.PadName);
        // ... and nothing else put its own text in the balloon
        if (now == madeFrom && ReferenceEquals(label.Text, shown)) return;
        madeFrom = now;
        label.Localize = false;
        var words = Words(engine);
        if (label.Text != words) label.Text = words;
        shown = label.Text;
    }

    /// <summary>What the balloon says for the player's device now, in the game's language.</summary>
    public string Words(Engine engine)
    {
        switch (engine.LastInputDevice)
        {
            case InputDevice.Keyboard when Keyboard.Length > 0:
                return Fill(Keyboard, key => engine.KeyBindings.NameOf(key));
            case InputDevice.Gamepad when Pad.Length > 0:
                var pad = engine.KeyHints.PadName;
                // a pad whose table does not name a key is told as a finger would be
                if (pad is null || Names.Any(k => pad(k) is null)) break;
                return Fill(Pad, key => pad(key)!);
        }
        return engine.Localization.Translate(Touch);

        string Fill(string term, Func<Key, string> name)
        {
            var text = engine.Localization.Translate(term);
            for (int i = 0; i < Names.Length; i++)
                text = text.Replace("{" + i + "}", name(Names[i]), StringComparison.Ordinal);
            return text;
        }
    }
}
