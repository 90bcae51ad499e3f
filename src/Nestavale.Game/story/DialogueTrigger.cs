using Nestavale.Platform.Core;

namespace Nestavale.Game.Story;

/// <summary>Holds one conversation for the scene's event lists and buttons to open.</summary>
public sealed class DialogueTrigger : Behaviour
{
    public Dialogue dialogue = new();

    /// <summary>Opens <see cref="dialogue"/> in the scene's dialogue box; in a scene without one the call fails and its event list logs it.</summary>
    public void TriggerDialogue() =>
        (DialogueManager.Instance ?? throw new InvalidOperationException("there is no dialogue box in this scene")).StartDialogue(dialogue);
}
