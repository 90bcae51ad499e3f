using System.Numerics;

namespace Nestavale.Platform;

/// <summary>A colour with components 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba Hex(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, a);

    public Rgba WithAlpha(float a) => this with { A = a };
    public static Rgba Lerp(Rgba x, Rgba y, float t) =>
        new(x.R + (y.R - x.R) * t, x.G + (y.G - x.G) * t, x.B + (y.B - x.B) * t, x.A + (y.A - x.A) * t);

    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
}

public enum Shape { Box, Sphere, Cylinder, Capsule, Cone, Plane }

/// <summary>Surface settings of a renderer.</summary>
public sealed class Material
{
    public Material(Rgba color) => Color = color;
    public Rgba Color { get; set; }
    /// <summary>Name of a texture the host knows (empty = plain colour).</summary>
    public string Texture { get; set; } = "";
    /// <summary>Unlit surfaces ignore the scene's light (skies, glowing signs).</summary>
    public bool Unlit { get; set; }
    readonly Dictionary<string, string> textures = new();
    readonly Dictionary<string, Matrix4x4> matrices = new();
    public void SetTexture(string property, string texture) => textures[property] = texture;
    public string? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;
    public void SetMatrix(string property, Matrix4x4 m) => matrices[property] = m;
    public Matrix4x4? GetMatrix(string property) => matrices.TryGetValue(property, out var m) ? m : null;

    /// <summary>A copy with the same colour, textures and properties, for a renderer that is painted on its own.</summary>
    public Material Clone()
    {
        var copy = new Material(Color) { Texture = Texture, Unlit = Unlit };
        foreach (var (k, v) in textures) copy.textures[k] = v;
        foreach (var (k, v) in matrices) copy.matrices[k] = v;
        return copy;
    }
}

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

public enum ClearMode { Color, Depth, Nothing }

/// <summary>A point of view drawn by the host; cameras draw in ascending <see cref="Depth"/>.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 500f;
    public ClearMode Clear { get; set; } = ClearMode.Color;
    public Rgba Background { get; set; } = Rgba.Hex(0x9ccfe8);
    public float Depth { get; set; }
    public int CullingMask { get; set; } = -1;
}

/// <summary>The scene's sun: a direction light with an ambient fill.</summary>
public sealed class Light : Behaviour
{
    public Rgba Color { get; set; } = Rgba.White;
    public float Intensity { get; set; } = 1f;
    public Rgba Ambient { get; set; } = Rgba.Hex(0x606070);
}
