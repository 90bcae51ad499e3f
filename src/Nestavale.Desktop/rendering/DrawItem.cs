using Nestavale.Platform.Rendering;
using System.Numerics;

namespace Nestavale.Desktop.Rendering;

/// <summary>One shape to draw this frame: its instance matrix (colour packed in) and what decides its pass.</summary>
public struct DrawItem
{
    public Matrix4x4 Instance;
    /// <summary>Centre and rough radius in the world, to judge how large the shape shows.</summary>
    public Vector3 Centre;
    public float Radius;
    public Shape Shape;
    public int Layer;
    public bool Transparent;
    public bool Mirrored;
}
