namespace Nestavale.Platform.Timeline;

/// <summary>An interval, from <see cref="Start"/> up to (not including) <see cref="End"/>, in which an object is on.</summary>
public readonly record struct ActiveSpan(float Start, float End)
{
    public bool Contains(float time) => time >= Start && time < End;
}
