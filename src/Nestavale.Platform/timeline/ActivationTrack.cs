using Nestavale.Platform.Core;

namespace Nestavale.Platform.Timeline;

/// <summary>
/// Switches its object on during its spans and off outside them, so an object with one span over
/// the whole cutscene is on while it plays and goes off when it ends. Its components hear it as
/// any switch (their enable and disable calls), which is how a cutscene fires game events.
/// </summary>
public sealed record ActivationTrack : CutsceneTrack
{
    public IReadOnlyList<ActiveSpan> Spans { get; init; } = [];

    public override float End => Spans.Count == 0 ? 0f : Spans.Max(s => s.End);

    internal override TrackBinding? Bind(CutscenePlayer player)
    {
        var target = player.Resolve(Target, this);
        return target is null ? null : new Binding(target, [.. Spans]);
    }

    sealed class Binding(SceneObject target, ActiveSpan[] spans) : TrackBinding
    {
        bool On(float time)
        {
            foreach (var s in spans) if (s.Contains(time)) return true;
            return false;
        }

        public override void SwitchOff(float time)
        {
            if (!On(time)) target.SetActive(false);
        }

        public override void SwitchOn(float time)
        {
            if (On(time)) target.SetActive(true);
        }
    }
}
