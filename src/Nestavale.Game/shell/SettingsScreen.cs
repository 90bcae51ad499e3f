// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using System.Collections;
using Nestavale.Game.Episode1;
using Nestavale.Game.Episode2;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Shell;

/// <summary>
/// The settings screen, opened over the main menu and over the pause dialogs: language, sound on
/// or off, music and effects volume, full screen, the size of the screens and the keys of play.
/// Every change is written to the settings store at once and holds from then on; closing goes
/// back to the screen beneath with the keyboard focus where it was.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public const string PressAKey = "Press a key…";
    public const string KeysSwapped = "The two controls swapped keys.";
    public const string KeyKept = "That key is kept for the menus.";
    public const string KeyTaken = "That key is in use: pick a free one.";
    public const string Cancelled = "Nothing changed.";
    const float MessageSeconds = 3f;

    public SceneObject panel;
    public Label soundText;
    public Image soundIcon;
    public Slider music;
    public Slider effects;
    public Label fullscreenText;
    public Label uiScaleText;
    public Label message;
    /// <summary>The key shown on each row, in the order of <see cref="KeyBindings.Bindable"/>.</summary>
    public Label[] keyTexts;
    public Button firstControl;

    /// <summary>Raised when the screen closes, so the screen beneath shows what changed (the sound buttons).</summary>
    public SceneEvent Closed { get; } = new();

    Button returnFocus;
    Key waitingFor = Key.None;
    Routine hideMessage;

    public bool IsOpen => panel.ActiveSelf;
    /// <summary>The game key waiting for its new physical key, or <see cref="Key.None"/>.</summary>
    public Key WaitingFor => waitingFor;

    public void Open()
    {
        var ui = Engine.Require().Ui;
        returnFocus = ui.Focused;
        panel.SetActive(true);
        ClearMessage();
        Show();
        ui.Focus(firstControl);
    }

    public void Close()
    {
        if (!IsOpen) return;
        StopWaiting();
        panel.SetActive(false);
        if (returnFocus.IsAlive()) Engine.Require().Ui.Focus(returnFocus);
        returnFocus = null;
        Closed.Invoke();
    }

    public void SetLanguage(string code)
    {
        Localization.SetLanguage(code);
        Settings.Set(Keys.LanguageSet, 1);
    }

    /// <summary>
    /// The master sound switch of the main menu, written the same way. Over a paused level the
    /// listener stays down: the level is holding its breath until Resume turns it up, and the
    /// switch then decides what is heard.
    /// </summary>
    public void ToggleSound()
    {
        bool on = Settings.Get(Keys.Volume) != 1;
        Settings.Set(Keys.Volume, on ? 1 : 0);
        if (!LevelPaused) Audio.ListenerVolume = on ? 1f : 0f;
        Show();
    }

    /// <summary>A level of either episode is being played and stands paused behind its pause dialog.</summary>
    static bool LevelPaused =>
        GameManager.instance is { } one && one.IsAlive() && IsUp(one.pauseDailog)
        || Episode2_Manager.instance is { } two && two.IsAlive() && IsUp(two.pauseDailog);

    static bool IsUp(SceneObject dialog) => dialog.IsAlive() && dialog.ActiveSelf;

    public void MusicChanged(float percent) => PlayerSettings.MusicVolume = (int)MathF.Round(percent);

    public void EffectsChanged(float percent) => PlayerSettings.EffectsVolume = (int)MathF.Round(percent);

    public void ToggleFullscreen()
    {
        var window = Engine.Require().Window;
        window.Fullscreen = !window.Fullscreen;
        Show();
    }

    public void UiScaleStep(int steps)
    {
        PlayerSettings.UiScale += steps * PlayerSettings.UiScaleStep;
        Show();
    }

    /// <summary>Waits for the next key pressed, which becomes the key of <paramref name="key"/>; Esc gives up.</summary>
    public void Rebind(Key key)
    {
        StopWaiting();
        waitingFor = key;
        Engine.Require().Ui.KeyboardCaptured = true;
        ClearMessage();
        Show();
    }

    public void Defaults()
    {
        StopWaiting();
        Engine.Require().KeyBindings.ResetToDefaults();
        Show();
    }

    protected override void Update()
    {
        if (waitingFor == Key.None) return;
        var input = Engine.Require().Input;
        var pressed = input.PhysicalPressed;
        // Esc on the keyboard, or the pad's back button, gives up
        if (pressed == PhysicalKey.Escape || input.WentDown(Key.Escape))
        {
            StopWaiting();
            Say(Cancelled);
            return;
        }
        if (pressed == PhysicalKey.None) return;
        var key = waitingFor;
        StopWaiting();
        switch (Engine.Require().KeyBindings.Bind(key, pressed, out _))
        {
            case BindOutcome.Swapped: Say(KeysSwapped); break;
            case BindOutcome.Refused: Say(KeyKept); break;
            case BindOutcome.Taken: Say(KeyTaken); break;
        }
        Show();
    }

    protected override void OnDisable() => StopWaiting();

    void StopWaiting()
    {
        if (waitingFor == Key.None) return;
        waitingFor = Key.None;
        if (Engine.Current is { } engine) engine.Ui.KeyboardCaptured = false;
        Show();
    }

    void Say(string term)
    {
        message.Text = term;
        message.Localize = true;
        if (hideMessage != null) StopRoutine(hideMessage);
        // real time: over a paused level the game's clock stands still
        hideMessage = StartRoutine(HideMessage());
    }

    // an empty line is no term to translate
    void ClearMessage()
    {
        message.Text = "";
        message.Localize = false;
    }

    IEnumerator HideMessage()
    {
        yield return Wait.RealSeconds(MessageSeconds);
        ClearMessage();
        hideMessage = null;
    }

    /// <summary>Shows every value as it is stored now.</summary>
    public void Show()
    {
        if (panel is null || keyTexts is null) return;
        var engine = Engine.Require();
        bool soundOn = Settings.Get(Keys.Volume) == 1;
        soundText.Text = soundOn ? "On" : "Off";
        soundIcon.Sprite = soundOn ? Sprites.SoundOn : Sprites.SoundOff;
        music.Value = PlayerSettings.MusicVolume;
        effects.Value = PlayerSettings.EffectsVolume;
        fullscreenText.Text = engine.Window.Fullscreen ? "On" : "Off";
        uiScaleText.Text = PlayerSettings.UiScale + "%";
        var bindable = KeyBindings.Bindable;
        for (int i = 0; i < bindable.Count && i < keyTexts.Length; i++)
        {
            bool waiting = bindable[i] == waitingFor;
            keyTexts[i].Localize = waiting;
            keyTexts[i].Text = waiting ? PressAKey : engine.KeyBindings.NameOf(bindable[i]);
        }
    }
}
