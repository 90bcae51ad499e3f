/*
 * Checks whether a line segment, widened by a margin, meets a solid shape placed in the world by a
 * matrix. A table supplies shape, placement, segment and expected answer, and one test builds the
 * matrix and asks in both directions. Several rows come in pairs that differ only in the margin,
 * so they pin down the gap it must bridge.
 */
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Tests.Platform;

public class ShapeVolumeTests
{
    /// <summary>
    /// Unit vectors along the length and the thickness of a board turned 45 degrees about the
    /// vertical. The rows use them to run a segment parallel to the board, 0.3 from its middle:
    /// 0.25 from its face, as it is 0.1 thick.
    /// </summary>
    static readonly Vector3 Board = Vector3.Normalize(new Vector3(1, 0, -1)), BoardNormal = Vector3.Normalize(new Vector3(1, 0, 1));

    /// <summary>(case, shape, centre, size, turn about the vertical, from, to, margin, meets)</summary>
    public static TheoryData<string, Shape, Vector3, Vector3, float, Vector3, Vector3, float, bool> Cases => new()
    {
        { "through a wall", Shape.Box, new(0, 1, 3), new(4, 2, 0.2f), 0, new(0, 1, 0), new(0, 1, 5), 0, true },
        { "stopping short of a wall", Shape.Box, new(0, 1, 3), new(4, 2, 0.2f), 0, new(0, 1, 0), new(0, 1, 2.85f), 0, false },
        { "stopping short, within the margin", Shape.Box, new(0, 1, 3), new(4, 2, 0.2f), 0, new(0, 1, 0), new(0, 1, 2.85f), 0.1f, true },
        { "over a wall's top", Shape.Box, new(0, 1, 3), new(4, 2, 0.2f), 0, new(0, 2.1f, 0), new(0, 2.1f, 5), 0, false },
        { "along a turned board, beside it", Shape.Box, Vector3.Zero, new(2, 1, 0.1f), 45, BoardNormal * 0.3f - Board * 0.8f, BoardNormal * 0.3f + Board * 0.8f, 0, false },
        { "along a turned board, within the margin", Shape.Box, Vector3.Zero, new(2, 1, 0.1f), 45, BoardNormal * 0.3f - Board * 0.8f, BoardNormal * 0.3f + Board * 0.8f, 0.3f, true },
        { "across a turned board", Shape.Box, Vector3.Zero, new(2, 1, 0.1f), 45, new(-1, 0, 0.6f), new(1, 0, 0.6f), 0, true },
        { "in a hill's box but not in the hill", Shape.Sphere, new(-95, -6, 40), new(150, 26, 45), 0, new(-70, 3, 20), new(-70, 1.5f, 22), 0, false },
        { "into a hill", Shape.Sphere, new(-95, -6, 40), new(150, 26, 45), 0, new(-70, 3, 20), new(-95, 5, 40), 0, true },
        { "a point in a ball", Shape.Sphere, new(0, 1, 0), new(0.4f), 0, new(0.1f, 1.1f, 0), new(0.1f, 1.1f, 0), 0, true },
        { "a point near a ball", Shape.Sphere, new(0, 1, 0), new(0.4f), 0, new(0.3f, 1, 0), new(0.3f, 1, 0), 0, false },
        { "a point near a ball, within the margin", Shape.Sphere, new(0, 1, 0), new(0.4f), 0, new(0.3f, 1, 0), new(0.3f, 1, 0), 0.15f, true },
        { "up through a fan's hub", Shape.Cylinder, new(0, 2, 0), new(0.32f, 0.12f, 0.32f), 0, new(0, 1, 0), new(0, 3, 0), 0, true },
        { "up past a fan hub's rim, inside its box", Shape.Cylinder, new(0, 2, 0), new(0.32f, 0.12f, 0.32f), 0, new(0.15f, 1, 0.15f), new(0.15f, 3, 0.15f), 0, false },
        { "up to just below a fan's hub", Shape.Cylinder, new(0, 2, 0), new(0.32f, 0.12f, 0.32f), 0, new(0, 1, 0), new(0, 1.9f, 0), 0, false },
        { "across a lamp's cone", Shape.Cone, new(0, 1.5f, 0), new(0.45f, 0.35f, 0.45f), 0, new(-1, 1.5f, 0.1f), new(1, 1.5f, 0.1f), 0, true },
        { "down through the lawn", Shape.Plane, Vector3.Zero, new(10, 1, 10), 0, new(0, 1, 0), new(0, -1, 0), 0, true },
        { "down to just above the lawn", Shape.Plane, Vector3.Zero, new(10, 1, 10), 0, new(0, 1, 0), new(0, 0.05f, 0), 0, false },
        { "down to just above the lawn, within the margin", Shape.Plane, Vector3.Zero, new(10, 1, 10), 0, new(0, 1, 0), new(0, 0.05f, 0), 0.1f, true },
        { "a shape squashed flat", Shape.Box, Vector3.Zero, new(1, 0, 1), 0, new(0, 1, 0), new(0, -1, 0), 0, false },
    };

    /// <summary>
    /// Sizes are full extents. The wall at z 3, 0.2 thick, has its near face at 2.9, so a segment
    /// ending at 2.85 misses by 0.05 and a margin of 0.1 reaches it. The fan hub has radius 0.16;
    /// the point (0.15, 0.15) lies inside its box but about 0.21 from the axis, so it misses.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_line_meets_a_shape_only_where_the_shape_is(string what, Shape shape, Vector3 centre, Vector3 size, float yaw,
        Vector3 from, Vector3 to, float margin, bool meets)
    {
        // System.Numerics applies the left factor first: scaling before turning keeps the size
        // along the shape's own axes, and moving last keeps the centre where the row puts it. A
        // size of zero makes this matrix impossible to invert, and the flat row expects no meeting
        // then.
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Transform.Euler(0, yaw, 0)) * Matrix4x4.CreateTranslation(centre);
        Assert.True(meets == ShapeVolume.Meets(shape, world, from, to, margin), what);
        // Swapping the ends must not change the answer, which matters where just one end lies
        // inside the shape, as in the hill row.
        Assert.True(meets == ShapeVolume.Meets(shape, world, to, from, margin), what + ", the other way");
    }
}
