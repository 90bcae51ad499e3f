using System.Collections;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Story;

/// <summary>
/// The scene's dialogue box: shows a <see cref="Dialogue"/> sentence by sentence, typed one
/// character a frame under the speaker's name, while the speaking character plays each
/// sentence's action. Opened by <see cref="DialogueTrigger"/>s; the box's controls advance,
/// close or skip it.
/// </summary>
public sealed class DialogueManager : Behaviour
{
    /// <summary>Pause between stopping one action and starting the next, in seconds of game time, so the pose visibly changes.</summary>
    public const float ActionChangeSeconds = 0.1f;

    static DialogueManager? _Instance;

    /// <summary>The scene's dialogue box, or null when there is none (a destroyed one counts as none).</summary>
    public static DialogueManager? Instance => _Instance.IsAlive() ? _Instance : null;

    public Label? nameText;
    public Label? dialogueText;
    /// <summary>The box's animator: its "IsOpen" opens and closes the box.</summary>
    public Animator? DialogueBoxAnimation;
    public Queue<string> sentences = new();
    public Queue<Actions> actions = new();
    public Queue<SceneEvent?> events = new();
    public bool isDialoging;
    public Animator? m_Actor;
    public bool singleAction;

    protected override void Awake()
    {
        // the first box of a scene serves it; a second one leaves the slot alone
        if (!_Instance.IsAlive()) _Instance = this;
        Init();
    }

    /// <summary>Empty queues and no actor: the state before the scene's first dialogue.</summary>
    public void Init()
    {
        sentences = new Queue<string>();
        actions = new Queue<Actions>();
        events = new Queue<SceneEvent?>();
        m_Actor = null;
    }

    public void StartDialogue(Dialogue dialogue)
    {
        if (dialogue.Focus is null)
        {
            Log.Error("There is No Focus For Dialogue");
            return;
        }
        if (dialogue.Actor != null) m_Actor = dialogue.Actor;
        // opened before the new dialogue's own choice is taken: the previous dialogue's choice decides whether the actor starts acting
        Dialoging(true);
        if (nameText != null) nameText.Text = dialogue.name;
        sentences.Clear();
        actions.Clear();
        events.Clear();
        foreach (var s in dialogue.sentences) sentences.Enqueue(s);
        foreach (var a in dialogue.ActionAnimation) actions.Enqueue(a);
        foreach (var e in dialogue.TriggerEvents) events.Enqueue(e);
        singleAction = dialogue.singleAction;
        DisplayNextSentence(false);
    }

    /// <summary>Shows the next sentence, or closes the box after the last; with <paramref name="EventCall"/> the next trigger event fires too.</summary>
    public void DisplayNextSentence(bool EventCall)
    {
        if (sentences.Count == 0) Dialoging(false);
        if (EventCall && events.Count > 0) events.Dequeue()?.Invoke();
        if (sentences.Count == 0) return;
        // the previous sentence's typing and acting end where they are
        StopAllRoutines();
        StartRoutine(TypeSentence(sentences.Dequeue()));
        if (m_Actor.IsAlive())
            StartRoutine(NextAnimation(actions.Count > 0 ? actions.Dequeue() : Actions.Thinking));
    }

    /// <summary>Opens or closes the box; the actor acts while it is open unless the dialogue plays a single action.</summary>
    public void Dialoging(bool IsDialoging)
    {
        isDialoging = IsDialoging;
        DialogueBoxAnimation?.SetBool(AnimParams.IsOpen, IsDialoging);
        if (!singleAction && m_Actor.IsAlive()) m_Actor.SetBool(AnimParams.Action, IsDialoging);
    }

    public void EndDialogue() => Dialoging(false);

    /// <summary>Closes the box and fires every trigger event still to come, so whatever the conversation was leading to still happens.</summary>
    public void SkipDialogue()
    {
        Dialoging(false);
        while (events.Count > 0) events.Dequeue()?.Invoke();
    }

    /// <summary>Set while a pause dialog stands over the film: the sentence being typed waits with it.</summary>
    public bool Held { get; set; }

    /// <summary>
    /// The sentence in the player's language, its first character at once and one more each
    /// frame; it is laid out whole from the start, so the typed words hold their places.
    /// </summary>
    public IEnumerator TypeSentence(string sentence)
    {
        var shown = Localization.Translate(sentence);
        dialogueText?.Type(shown);
        for (int i = 1; i <= shown.Length; i++)
        {
            if (i > 1) yield return null;
            while (Held) yield return null;
            if (dialogueText != null) dialogueText.Revealed = i;
        }
    }

    public IEnumerator NextAnimation(Actions action)
    {
        var actor = m_Actor;
        if (!actor.IsAlive()) yield break;
        if (actor.GetBool(AnimParams.Action) && actor.GetInteger(AnimParams.ActionType) == (int)action) yield break;
        actor.SetBool(AnimParams.Action, false);
        actor.ApplyRootMotion = false;
        yield return Wait.Seconds(ActionChangeSeconds);
        if (!actor.IsAlive()) yield break;
        actor.ApplyRootMotion = true;
        actor.SetBool(AnimParams.Action, true);
        actor.SetInteger(AnimParams.ActionType, (int)action);
    }
}
