namespace Nestavale.Platform.Timeline;

/// <summary>
/// A cutscene as data: its tracks over time, each naming the scene object it drives by name or
/// path ("Mother", "Car/Door"); the objects are found when a <see cref="CutscenePlayer"/> plays it.
/// </summary>
public sealed record CutsceneAsset
{
    readonly float? duration;

    public required string Name { get; init; }
    public IReadOnlyList<CutsceneTrack> Tracks { get; init; } = [];

    /// <summary>Length in seconds: as declared, else where the last track ends.</summary>
    public float Duration
    {
        get
        {
            if (duration is { } d) return d;
            float end = 0f;
            foreach (var t in Tracks) end = Math.Max(end, t.End);
            return end;
        }
        init => duration = Math.Max(0f, value);
    }

    public override string ToString() => Name;
}
