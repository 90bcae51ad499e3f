namespace Nestavale.Platform.Timeline;

/// <summary>The lines a cutscene shows; the player offers the current one as <see cref="CutscenePlayer.Subtitle"/> for the game's UI to draw.</summary>
public sealed record SubtitleTrack : CutsceneTrack
{
    public IReadOnlyList<SubtitleCue> Cues { get; init; } = [];

    public override float End => Cues.Count == 0 ? 0f : Cues.Max(c => c.End);

    internal override TrackBinding? Bind(CutscenePlayer player) => new Binding(player, [.. Cues]);

    sealed class Binding(CutscenePlayer player, SubtitleCue[] cues) : TrackBinding
    {
        public override void Pose(float time, bool jumped)
        {
            foreach (var c in cues)
                if (c.Contains(time)) { player.ShowSubtitle(c); return; }
        }
    }
}
