using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

/// <summary>
/// A scene with the dialogue box and one speaking character, and a trace of what the player sees
/// change: the box opening and closing, the character resting or starting an action, a sentence
/// starting to type ("type:2") and standing complete ("said:2"), trigger events firing, refusals.
/// </summary>
public sealed class DialogueRig : IDisposable
{
    /// <summary>
    /// Distinct first letters, so the start of each is told apart; the first is the longest, so
    /// typing it on after the box has moved on would show.
    /// </summary>
    public static readonly string[] Lines = ["Alpha opens with the longest line", "Bravo answers back", "Charlie ends it"];

    readonly BareEngine engine;
    readonly List<string> trace = new();
    SceneObject focus = null!;
    (bool open, bool acting, int type, string text) seen;
    // the line whose first character showed last: what the box shows must be the start of it
    int typing;

    public DialogueRig()
    {
        engine = new BareEngine().Scene("Talk", () =>
        {
            Manager = DialogueBox.Build();
            var speaker = new SceneObject("Dr");
            Actor = speaker.Add<Animator>();
            focus = new SceneObject("Focus");
        });
        engine.Engine.Start("Talk");
        engine.Step();
    }

    public Engine Engine => engine.Engine;
    public DialogueManager Manager { get; private set; } = null!;
    public Animator Actor { get; private set; } = null!;
    public string Trace => string.Join(" ", trace);
    public Label Text => Manager.dialogueText!;

    /// <summary>Opens a dialogue of the first <paramref name="sentences"/> lines; event N traces "event:N", and the ones in <paramref name="unset"/> are left unset.</summary>
    public void Open(int sentences, Actions[]? acts = null, int events = 0, bool withActor = true, bool single = false,
        bool withFocus = true, int[]? unset = null)
    {
        var list = new SceneEvent?[events];
        for (int i = 0; i < events; i++)
        {
            if (unset?.Contains(i + 1) == true) continue;
            int n = i + 1;
            list[i] = new SceneEvent();
            list[i]!.AddPersistent(() => trace.Add("event:" + n));
        }
        int errorsBefore = Errors();
        Manager.StartDialogue(new Dialogue
        {
            name = "Doctor",
            Actor = withActor ? Actor : null,
            Focus = withFocus ? focus : null,
            singleAction = single,
            ActionAnimation = acts ?? [],
            TriggerEvents = list,
            sentences = Lines[..sentences],
        });
        if (Errors() > errorsBefore) trace.Add("refused");
        Look();
    }

    int Errors() => engine.Engine.Logger.Lines.Count(l => l.Level == LogLevel.Error && l.Text == "There is No Focus For Dialogue");

    /// <summary>Puts a marker in the trace, to show what happened before a step and what after.</summary>
    public void Mark(string text) => trace.Add(text);

    /// <summary>Clicks the named control of the box as the pointer would, and lets a frame pass.</summary>
    public void Click(string button)
    {
        Assert.True(engine.Engine.Ui.Click(button), button + " cannot be clicked");
        Frames(1);
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Key(Key key)
    {
        engine.Engine.Input.SetKey(key, true);
        Frames(1);
        engine.Engine.Input.SetKey(key, false);
        Frames(1);
    }

    public void Advance() { Manager.DisplayNextSentence(true); Look(); }

    /// <summary>Two advances before the next frame, as two quick clicks inside one frame would.</summary>
    public void AdvanceTwice() { Manager.DisplayNextSentence(true); Manager.DisplayNextSentence(true); Look(); }

    public void Skip() { Manager.SkipDialogue(); Look(); }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) { engine.Step(); Look(); }
    }

    /// <summary>Adds to the trace whatever the player would see changed since the last look.</summary>
    void Look()
    {
        bool open = Manager.isDialoging;
        Assert.Equal(open, Manager.DialogueBoxAnimation!.GetBool(AnimParams.IsOpen));
        bool acting = Actor.GetBool(AnimParams.Action);
        int type = Actor.GetInteger(AnimParams.ActionType);
        string text = Text.Text;
        if (open != seen.open) trace.Add(open ? "open" : "close");
        if (acting != seen.acting || acting && type != seen.type) trace.Add(acting ? "act:" + (Actions)type : "rest");
        if (text != seen.text && text.Length > 0)
        {
            int line = Array.FindIndex(Lines, l => l == text) + 1;
            if (text.Length == 1) typing = Array.FindIndex(Lines, l => l[0] == text[0]) + 1;
            if (typing == 0 || !Lines[typing - 1].StartsWith(text, StringComparison.Ordinal)) trace.Add("mixed:" + text);
            else if (line > 0) trace.Add("said:" + line);
            else if (text.Length == 1) trace.Add("type:" + typing);
        }
        seen = (open, acting, type, text);
    }

    public void Dispose() => engine.Dispose();
}
