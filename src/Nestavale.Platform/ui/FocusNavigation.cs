using System.Numerics;

namespace Nestavale.Platform.Ui;

/// <summary>
/// Where an arrow key takes the keyboard focus: to the nearest button lying that way. A button
/// that overlaps the focused one across the direction of travel (in its "beam": the same column
/// for up and down, the same row for left and right) is preferred to any that does not, however
/// close; among those the nearest edge wins, then the best lined-up. Without one in the beam, the
/// nearest counts the gap along the way thirteen times over the offset across, so a button
/// straight ahead beats one close by but off to the side.
/// </summary>
public static class FocusNavigation
{
    /// <summary>How much more a gap along the way counts than an offset across it, squared.</summary>
    const float AlongWeight = 13f;

    /// <summary>
    /// The index in <paramref name="candidates"/> of the rectangle an arrow pressed towards
    /// <paramref name="direction"/> (a unit axis, y downwards) moves to from <paramref name="from"/>,
    /// or -1 when none lies that way.
    /// </summary>
    public static int Pick(ScreenRect from, Vector2 direction, IReadOnlyList<ScreenRect> candidates)
    {
        int bestInBeam = -1, bestOther = -1;
        float beamGap = float.MaxValue, beamAcross = float.MaxValue, otherScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!LiesTowards(from, c, direction)) continue;
            float gap = Gap(from, c, direction);
            float across = Across(from, c, direction);
            if (InBeam(from, c, direction))
            {
                if (gap < beamGap || (gap == beamGap && across < beamAcross))
                {
                    bestInBeam = i;
                    beamGap = gap;
                    beamAcross = across;
                }
            }
            else
            {
                float score = AlongWeight * gap * gap + across * across;
                if (score < otherScore) { bestOther = i; otherScore = score; }
            }
        }
        return bestInBeam >= 0 ? bestInBeam : bestOther;
    }

    // A rectangle lies that way when both its edges are further along than the focused one's:
    // one that holds the focused button, or sits inside it, lies no way at all.
    static bool LiesTowards(ScreenRect from, ScreenRect c, Vector2 d) => d switch
    {
        { Y: < 0 } => c.Y < from.Y && Bottom(c) < Bottom(from),
        { Y: > 0 } => Bottom(c) > Bottom(from) && c.Y > from.Y,
        { X: < 0 } => c.X < from.X && Right(c) < Right(from),
        _ => Right(c) > Right(from) && c.X > from.X,
    };

    /// <summary>The empty space between the near edges, along the way; none when they overlap.</summary>
    static float Gap(ScreenRect from, ScreenRect c, Vector2 d) => MathF.Max(0f, d switch
    {
        { Y: < 0 } => from.Y - Bottom(c),
        { Y: > 0 } => c.Y - Bottom(from),
        { X: < 0 } => from.X - Right(c),
        _ => c.X - Right(from),
    });

    static float Across(ScreenRect from, ScreenRect c, Vector2 d) =>
        d.Y != 0 ? MathF.Abs(c.Center.X - from.Center.X) : MathF.Abs(c.Center.Y - from.Center.Y);

    static bool InBeam(ScreenRect from, ScreenRect c, Vector2 d) => d.Y != 0
        ? MathF.Min(Right(from), Right(c)) > MathF.Max(from.X, c.X)
        : MathF.Min(Bottom(from), Bottom(c)) > MathF.Max(from.Y, c.Y);

    static float Right(ScreenRect r) => r.X + r.Width;
    static float Bottom(ScreenRect r) => r.Y + r.Height;
}
