using System.Numerics;

namespace Nestavale.Platform.Rendering;

/// <summary>Surface settings of a renderer: a colour, the shader the host draws it with, and named texture and matrix properties.</summary>
public sealed class Material
{
    readonly Dictionary<string, RenderTexture?> textures = new();
    readonly Dictionary<string, Matrix4x4> matrices = new();

    public Material(Rgba color) => Color = color;

    public Rgba Color { get; set; }
    /// <summary>Unlit surfaces ignore the scene's light (skies, glowing signs).</summary>
    public bool Unlit { get; set; }
    /// <summary>How the host draws the surface; <see cref="SurfaceShader.Lit"/> unless the scene says otherwise.</summary>
    public SurfaceShader Shader { get; set; } = SurfaceShader.Lit;

    /// <summary>Whether the material's shader reads a property of that name.</summary>
    public bool HasProperty(string property) => Shader.Declares(property);

    public void SetTexture(string property, RenderTexture? texture) => textures[property] = texture;
    /// <summary>The texture set under <paramref name="property"/>; null when none is, or it has been destroyed.</summary>
    public RenderTexture? GetTexture(string property) => textures.TryGetValue(property, out var t) && t is { IsDestroyed: false } ? t : null;
    public void SetMatrix(string property, Matrix4x4 m) => matrices[property] = m;
    public Matrix4x4? GetMatrix(string property) => matrices.TryGetValue(property, out var m) ? m : null;

    /// <summary>A copy with the same colour, shader and properties, for a renderer that is painted on its own.</summary>
    public Material Clone()
    {
        var copy = new Material(Color) { Unlit = Unlit, Shader = Shader };
        foreach (var (k, v) in textures) copy.textures[k] = v;
        foreach (var (k, v) in matrices) copy.matrices[k] = v;
        return copy;
    }
}
