using Nestavale.Platform.Core;

namespace Nestavale.Platform.Rendering;

/// <summary>The scene's sun: a direction light with an ambient fill.</summary>
public sealed class Light : Behaviour
{
    public Rgba Color { get; set; } = Rgba.White;
    public float Intensity { get; set; } = 1f;
    public Rgba Ambient { get; set; } = Rgba.Hex(0x606070);
}
