namespace Nestavale.Platform.Timeline;

/// <summary>A line shown from <see cref="Start"/> until <see cref="End"/>: a localization term, and who says it (empty for a caption).</summary>
public sealed record SubtitleCue(float Start, float End, string Text, string Speaker = "")
{
    /// <summary>The objects the line names (a teddy, the newborns): a viewer must see each while it shows.</summary>
    public IReadOnlyList<string> Shows { get; init; } = [];

    public bool Contains(float time) => time >= Start && time < End;
}
