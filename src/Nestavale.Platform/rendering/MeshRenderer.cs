using Nestavale.Platform.Core;

namespace Nestavale.Platform.Rendering;

/// <summary>Draws a primitive shape, sized by the object's scale (a unit shape).</summary>
public sealed class MeshRenderer : Behaviour
{
    public Shape Shape { get; set; } = Shape.Box;
    public Material Material { get; set; } = new(Rgba.White);

    /// <summary>
    /// How much of the shape shows, 0..1, on top of its material's alpha: 1 draws it as it is,
    /// lower draws it see-through and 0 not at all. A camera lowers it on whatever stands between
    /// it and the character it follows; the material is left alone, since many shapes share one.
    /// </summary>
    public float Fade { get; set; } = 1f;
}
