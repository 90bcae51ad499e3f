using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Story;

/// <summary>What one conversation says: who speaks, each sentence (a term) and the action the speaker plays on it.</summary>
public sealed record DialogueScript(string Speaker, string[] Sentences, Actions[] Acting)
{
    /// <summary>The conversation as a scene sets it up: spoken by <paramref name="actor"/> (none: the previous speaker), looking at <paramref name="focus"/>, firing <paramref name="events"/> one per advance.</summary>
    public Dialogue For(Animator? actor, SceneObject focus, params SceneEvent?[] events) => new()
    {
        name = Speaker,
        Actor = actor,
        Focus = focus,
        ActionAnimation = Acting,
        TriggerEvents = events,
        sentences = Sentences,
    };
}
