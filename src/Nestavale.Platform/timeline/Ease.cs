namespace Nestavale.Platform.Timeline;

/// <summary>The curves behind <see cref="Easing"/>.</summary>
public static class Ease
{
    /// <summary>Maps the share <paramref name="t"/> (0 to 1) of the way between two keys to the share of the change made.</summary>
    public static float Apply(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return easing switch
        {
            Easing.In => t * t,
            Easing.Out => 1f - (1f - t) * (1f - t),
            Easing.InOut => t * t * (3f - 2f * t),
            Easing.Hold => t >= 1f ? 1f : 0f,
            _ => t,
        };
    }
}
