using System.Numerics;
using Raylib_cs;

namespace Nestavale.Desktop.Rendering;

/// <summary>
/// Draws a mirror's glass: its reflection texture sampled where the mirror's projection matrix puts
/// each point of the glass on the viewing camera's screen, tinted by the material's colour, with a
/// faint diagonal sheen so that it still reads as glass where the reflection is plain.
/// </summary>
public sealed unsafe class MirrorShader : IDisposable
{
    const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 projMatrix;
        out vec4 projected;
        out vec2 glassUv;
        void main()
        {
            // shapes are unit meshes stretched by their object's scale, while the mirror's matrix takes
            // points of a surface scaled evenly by its x scale (it divides the other axes by their own)
            vec3 s = vec3(length(matModel[0].xyz), length(matModel[1].xyz), length(matModel[2].xyz));
            projected = projMatrix * vec4(vertexPosition * s / s.x, 1.0);
            glassUv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource =
        """
        #version 330
        in vec4 projected;
        in vec2 glassUv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec3 seen = textureProj(texture0, projected).rgb * colDiffuse.rgb;
            float band = glassUv.x + glassUv.y;
            float sheen = 0.07 * (1.0 - smoothstep(0.0, 0.12, abs(band - 0.55))) + 0.04 * (1.0 - smoothstep(0.0, 0.05, abs(band - 0.8)));
            finalColor = vec4(seen + vec3(sheen), 1.0);
        }
        """;

    readonly int projMatrixLoc;
    bool disposed;

    public MirrorShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the mirror shader did not compile");
        projMatrixLoc = Raylib.GetShaderLocation(shader, "projMatrix");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
    }

    /// <summary>The material the glass draws with; it owns the shader.</summary>
    public Material Material;

    /// <summary>Readies the glass of one mirror: its image, its projection (in raylib's layout) and its tint.</summary>
    public void Set(Texture2D reflection, Matrix4x4 projection, Color tint)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = reflection;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        Raylib.SetShaderValueMatrix(Material.Shader, projMatrixLoc, projection);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // the reflection belongs to the render targets: keep UnloadMaterial from freeing it with the shader
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        Raylib.UnloadMaterial(Material);
    }
}
