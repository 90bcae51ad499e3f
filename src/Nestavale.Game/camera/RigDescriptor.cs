using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Camera;

/// <summary>
/// Marks a character for the follow camera and tells how big the character's model is on
/// screen: the union of the world bounds of every shown renderer under <see cref="Model"/>
/// (its own object when not set). The camera frames the character by this box's height.
/// </summary>
public sealed class RigDescriptor : Behaviour
{
    /// <summary>The object whose renderers make up the character's model; empty means this object.</summary>
    public SceneObject? Model;

    /// <summary>The world box round the model's shown renderers; a point at the object when none is shown.</summary>
    public (Vector3 min, Vector3 max) RendererBounds
    {
        get
        {
            var renderers = new List<MeshRenderer>();
            (Model.IsAlive() ? Model : Object).GetAllInChildren(renderers);
            bool any = false;
            Vector3 min = default, max = default;
            foreach (var r in renderers)
            {
                if (!r.Enabled) continue;
                var (bmin, bmax) = WorldBounds(r);
                min = any ? Vector3.Min(min, bmin) : bmin;
                max = any ? Vector3.Max(max, bmax) : bmax;
                any = true;
            }
            if (!any) return (Transform.Position, Transform.Position);
            return (min, max);
        }
    }

    /// <summary>The height of <see cref="RendererBounds"/>.</summary>
    public float Height
    {
        get
        {
            var (min, max) = RendererBounds;
            return max.Y - min.Y;
        }
    }

    /// <summary>
    /// The world box round one renderer: its unit shape (a 1×1×1 box, a flat 1×1 square for a
    /// plane) turned, scaled and placed by its object's transform.
    /// </summary>
    public static (Vector3 min, Vector3 max) WorldBounds(MeshRenderer renderer)
    {
        var m = renderer.Transform.LocalToWorld;
        var h = renderer.Shape == Shape.Plane ? new Vector3(0.5f, 0f, 0.5f) : new Vector3(0.5f);
        var c = new Vector3(m.M41, m.M42, m.M43);
        var ex = new Vector3(
            MathF.Abs(m.M11 * h.X) + MathF.Abs(m.M21 * h.Y) + MathF.Abs(m.M31 * h.Z),
            MathF.Abs(m.M12 * h.X) + MathF.Abs(m.M22 * h.Y) + MathF.Abs(m.M32 * h.Z),
            MathF.Abs(m.M13 * h.X) + MathF.Abs(m.M23 * h.Y) + MathF.Abs(m.M33 * h.Z));
        return (c - ex, c + ex);
    }
}
