using System.Numerics;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The flat top of a piece of furniture (or a floor) that things are laid on: its footprint seen
/// from above, from <see cref="Min"/> to <see cref="Max"/> on x/z, and the height of its top.
/// </summary>
public readonly record struct RestSurface(Vector2 Min, Vector2 Max, float Top)
{
    /// <summary>Whether a point seen from above lies on the top, at least <paramref name="margin"/> in from its edges.</summary>
    public bool Holds(float x, float z, float margin = 0f) =>
        x >= Min.X + margin && x <= Max.X - margin && z >= Min.Y + margin && z <= Max.Y - margin;

    /// <summary>The top of a box shape (a unit box sized by its scale), from where it stands in the world.</summary>
    public static RestSurface OfBox(Platform.Core.Transform box)
    {
        var m = box.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }
        return new RestSurface(new Vector2(min.X, min.Z), new Vector2(max.X, max.Z), max.Y);
    }
}
