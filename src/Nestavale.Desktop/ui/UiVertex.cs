using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// One corner of a UI quad. Every corner carries the whole description of its element (its
/// rectangle, corner radius, outline, softness, colours), so the fragment shader can draw a
/// rounded, outlined, gradient-filled, anti-aliased shape from just two triangles.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    /// <summary>Centre and half size of the element's rectangle, in screen pixels.</summary>
    public Vector4 Rect;
    /// <summary>Corner radius, outline width, softness (shadow blur), right clip edge.</summary>
    public Vector4 Shape;
    /// <summary>What the quad is: a shape, a shadow, a glyph or an icon (see <see cref="UiBatch"/>).</summary>
    public float Mode;
    public Color Top;
    public Color Bottom;
    public Color Outline;

    public const int Size = 64;
}
