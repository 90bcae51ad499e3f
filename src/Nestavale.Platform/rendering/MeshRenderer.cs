namespace Nestavale.Platform;

/// <summary>Draws a primitive shape, sized by the object's scale (a unit shape).</summary>
public sealed class MeshRenderer : Behaviour
{
    public Shape Shape { get; set; } = Shape.Box;
    public Material Material { get; set; } = new(Rgba.White);
}
