using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The small vocabulary the home world is built from: coloured boxes, solid pieces that stop the
/// mother and the car, wall runs with doorways left open, and the empty spots missions use.
/// </summary>
public static class WorldKit
{
    public const float WallHeight = 2.2f;
    public const float WallThickness = 0.2f;

    /// <summary>A coloured box with its centre and size in the parent's space.</summary>
    public static SceneObject Box(Transform parent, string name, Rgba color, Vector3 center, Vector3 size, Vector3? euler = null) =>
        Props.Shape(parent, name, Shape.Box, color, center, size, euler);

    /// <summary>A box over its footprint and height range, for pieces that stand on the floor.</summary>
    public static SceneObject Block(Transform parent, BlockPiece piece)
    {
        var ((x0, x1), (z0, z1), (y0, y1)) = (piece.X, piece.Z, piece.Y);
        var o = Box(parent, piece.Name, piece.Color, new Vector3((x0 + x1) / 2, (y0 + y1) / 2, (z0 + z1) / 2),
            new Vector3(MathF.Abs(x1 - x0), y1 - y0, MathF.Abs(z1 - z0)));
        if (piece.Solid) o.Add<BoxCollider>();
        return o;
    }

    /// <summary>A coloured piece that the mother and the car cannot pass through.</summary>
    public static SceneObject Solid(Transform parent, string name, Rgba color, Vector3 center, Vector3 size)
    {
        var o = Box(parent, name, color, center, size);
        o.Add<BoxCollider>();
        return o;
    }

    /// <summary>
    /// An invisible solid over a footprint, for furniture whose shapes leave gaps (a table and its
    /// chairs, a slide) so that nobody walks into the middle of it.
    /// </summary>
    public static BoxCollider Blocker(Transform parent, BlockerPiece piece)
    {
        var ((x0, x1), (z0, z1), height) = (piece.X, piece.Z, piece.Height);
        var o = new SceneObject(piece.Name, parent);
        var c = o.Add<BoxCollider>();
        c.Center = new Vector3((x0 + x1) / 2, height / 2, (z0 + z1) / 2);
        c.Size = new Vector3(MathF.Abs(x1 - x0), height, MathF.Abs(z1 - z0));
        return c;
    }

    /// <summary>Makes a shape solid with a box of its own size (a trunk, a lamp post).</summary>
    public static SceneObject MakeSolid(SceneObject shape)
    {
        shape.Add<BoxCollider>();
        return shape;
    }

    /// <summary>
    /// A straight wall along X at z = <see cref="WallPiece.At"/>, from x = <see cref="WallPiece.From"/> to
    /// <see cref="WallPiece.To"/>, left open over each doorway. Every piece is solid.
    /// </summary>
    public static void WallAlongX(Transform parent, WallPiece wall)
    {
        float z = wall.At, height = wall.Height;
        foreach (var (a, b) in Spans(wall.From, wall.To, wall.Doorways))
            Solid(parent, wall.Name, wall.Color, new Vector3((a + b) / 2, height / 2, z), new Vector3(b - a, height, WallThickness));
    }

    /// <summary>A straight wall along Z at x = <see cref="WallPiece.At"/>; see <see cref="WallAlongX"/>.</summary>
    public static void WallAlongZ(Transform parent, WallPiece wall)
    {
        float x = wall.At, height = wall.Height;
        foreach (var (a, b) in Spans(wall.From, wall.To, wall.Doorways))
            Solid(parent, wall.Name, wall.Color, new Vector3(x, height / 2, (a + b) / 2), new Vector3(WallThickness, height, b - a));
    }

    /// <summary>The stretches of a wall run from <paramref name="from"/> to <paramref name="to"/> that are not doorways.</summary>
    public static IEnumerable<(float from, float to)> Spans(float from, float to, params (float centre, float width)[] doorways)
    {
        float at = from;
        foreach (var (c, w) in doorways.OrderBy(d => d.centre))
        {
            if (c - w / 2 > at + 0.01f) yield return (at, c - w / 2);
            at = c + w / 2;
        }
        if (to > at + 0.01f) yield return (at, to);
    }

    /// <summary>An empty spot where a mission happens, facing <paramref name="yaw"/> degrees (0 = +Z, 90 = +X).</summary>
    public static Transform Anchor(Transform parent, string name, float x, float z, float yaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, 0, z);
        o.Transform.LocalRotation = Transform.Euler(0, yaw, 0);
        return o.Transform;
    }
}
