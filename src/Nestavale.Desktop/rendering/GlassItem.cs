using Nestavale.Platform.Rendering;
using System.Numerics;

namespace Nestavale.Desktop.Rendering;

/// <summary>A mirror's glass to draw this frame; its material is read when it is drawn, after its mirror has had its turn for that camera.</summary>
public struct GlassItem
{
    public Matrix4x4 World;
    public Material Material;
    public Shape Shape;
    public int Layer;
}
