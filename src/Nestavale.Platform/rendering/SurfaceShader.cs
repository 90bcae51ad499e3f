namespace Nestavale.Platform.Rendering;

/// <summary>
/// A way the host can draw a surface, with the material properties it reads. The host knows each
/// one by its <see cref="Name"/>; a material names the one it wants through <see cref="Material.Shader"/>.
/// </summary>
public sealed class SurfaceShader
{
    /// <summary>The mirror's image of the scene (a render texture).</summary>
    public const string ReflectionTexture = "_ReflectionTex";
    /// <summary>Takes the surface's object space to the viewing camera's screen, 0..1 on each axis.</summary>
    public const string ProjectionMatrix = "_ProjMatrix";

    readonly string[] properties;

    public SurfaceShader(string name, params string[] properties)
    {
        Name = name;
        this.properties = properties;
    }

    public string Name { get; }
    public IReadOnlyList<string> Properties => properties;

    public bool Declares(string property) => Array.IndexOf(properties, property) >= 0;

    /// <summary>The soft lit colour every shape is drawn with.</summary>
    public static readonly SurfaceShader Lit = new("Lit");

    /// <summary>
    /// Shows <see cref="ReflectionTexture"/> sampled where <see cref="ProjectionMatrix"/> puts each point of
    /// the surface on screen, tinted by the material's colour; until it has a texture it draws like <see cref="Lit"/>.
    /// </summary>
    public static readonly SurfaceShader Mirror = new("Mirror", ReflectionTexture, ProjectionMatrix);

    public override string ToString() => Name;
}
