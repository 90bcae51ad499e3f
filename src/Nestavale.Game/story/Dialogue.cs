using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Story;

/// <summary>
/// One conversation as the scene sets it up inside a <see cref="DialogueTrigger"/>. The three
/// arrays are independent: a dialogue may have more sentences than actions or events, or fewer.
/// </summary>
public sealed class Dialogue
{
    /// <summary>The speaker's name shown above the text (a term).</summary>
    public string name = "";
    /// <summary>The speaking character; when unset, the previous dialogue's actor speaks again.</summary>
    public Animator? Actor;
    /// <summary>Must be set: a dialogue without it is refused.</summary>
    public SceneObject? Focus;
    /// <summary>When true, opening and closing the box leave the actor's "Action" alone.</summary>
    public bool singleAction;
    /// <summary>The action for each sentence, in sentence order.</summary>
    public Actions[] ActionAnimation = [];
    /// <summary>Fired one per advance, in order; an unset one is skipped.</summary>
    public SceneEvent?[] TriggerEvents = [];
    /// <summary>The lines, in order; each is a term shown in the player's language.</summary>
    public string[] sentences = [];
}
