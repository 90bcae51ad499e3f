namespace Nestavale.Platform.Timeline;

/// <summary>Named moments of a cutscene, in time order (see <see cref="CutsceneMarker"/>).</summary>
public sealed record MarkerTrack : CutsceneTrack
{
    public IReadOnlyList<CutsceneMarker> Markers { get; init; } = [];

    public override float End => Markers.Count == 0 ? 0f : Markers.Max(m => m.Time);

    internal override TrackBinding? Bind(CutscenePlayer player) => new Binding(player, [.. Markers.OrderBy(m => m.Time)]);

    sealed class Binding(CutscenePlayer player, CutsceneMarker[] markers) : TrackBinding
    {
        int next;

        public override void Pass(float from, float to, bool jumped)
        {
            // going back re-arms the moments still ahead; one exactly at the new time is reached
            if (to < from) next = FirstAtOrAfter(to);
            while (next < markers.Length && markers[next].Time <= to)
            {
                var m = markers[next++];
                if (!jumped || m.Retroactive || m.Time == to) player.OnMarker.Invoke(m.Name);
            }
        }

        int FirstAtOrAfter(float time)
        {
            int i = 0;
            while (i < markers.Length && markers[i].Time < time) i++;
            return i;
        }
    }
}
