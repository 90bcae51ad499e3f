/*
 * Compiles one instanced GLSL program and wraps it in a raylib material. The constructor needs an
 * open graphics context; it looks up the uniform locations once and ties the per-instance matrix
 * to raylib's model-matrix slot. SetScene then writes one camera's light, eye and haze into the
 * program, where they stay until the next call, so it must run before that camera's shapes are
 * drawn. Dispose releases the material and the program together.
 */
using System.Numerics;
using Raylib_cs;

namespace Nestavale.Desktop.Rendering;

/// <summary>
/// The soft, warm light every shape is drawn with: a wrapped sun term so shadowed sides never go
/// black, a sky-to-ground tinted ambient, a faint warm rim and a distant haze in the sky's colour.
/// Surfaces are drawn instanced; each instance carries its colour and unlit switch in its matrix.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The bottom row of an affine matrix is always 0, 0, 0, 1, so it carries the colour instead
    /// and is put back before the matrix is used. Its last value holds alpha and the unlit switch:
    /// 1 + alpha when lit, 3 + alpha when unlit. So 1.5 reads as lit with alpha 0.5, and 3.5 as
    /// unlit with alpha 0.5. Code that fills the instance matrices must keep to this packing. The
    /// position is already in world space when mvp is applied, so mvp must not contain the
    /// instance's transform again.
    /// </summary>
    const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec3 fragWorld;
        out vec4 fragTint;
        flat out float fragUnlit;
        void main()
        {
            mat4 model = instanceTransform;
            vec4 code = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            float unlit = code.w > 2.5 ? 1.0 : 0.0;
            fragTint = vec4(code.rgb, code.w - 1.0 - 2.0 * unlit);
            fragUnlit = unlit;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            // the engine's transforms are turn-and-scale without shear, so the inverse transpose
            // of each column is the column divided by its squared length: no matrix inverse needed
            mat3 turn = mat3(model);
            fragNormal = mat3(turn[0] / dot(turn[0], turn[0]), turn[1] / dot(turn[1], turn[1]), turn[2] / dot(turn[2], turn[2])) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The sun term reaches zero only where the normal's dot with the light is -0.55; at a right
    /// angle wrap is 0.55 / 1.55 = 0.35, which the smooth curve turns into about 0.29. The shoulder
    /// leaves peaks up to 0.8 alone and keeps brighter ones below 1: a peak of 1.0 becomes about
    /// 0.93. Unlit shapes skip all of this but still take the haze, which covers at most 55% of the
    /// colour and leaves alpha unchanged.
    /// </summary>
    const string FragmentSource =
        """
        #version 330
        in vec3 fragNormal;
        in vec3 fragWorld;
        in vec4 fragTint;
        flat in float fragUnlit;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 hazeColor;
        uniform vec2 hazeRange;
        out vec4 finalColor;
        void main()
        {
            vec3 base = fragTint.rgb;
            vec3 color = base;
            if (fragUnlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 toEye = normalize(viewPos - fragWorld);
                float wrap = clamp((dot(n, lightDir) + 0.55) / 1.55, 0.0, 1.0);
                float sun = wrap * wrap * (3.0 - 2.0 * wrap);
                float sky = 0.5 + 0.5 * n.y;
                vec3 fill = ambient * mix(vec3(0.82, 0.76, 0.74), vec3(1.08, 1.04, 1.0), sky);
                float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.16;
                color = base * (fill + lightColor * sun * 0.85) + rim * lightColor * vec3(1.0, 0.9, 0.75);
                // a soft shoulder on the brightest channel, scaling all three so sunlit colours keep their hue
                float peak = max(color.r, max(color.g, color.b));
                if (peak > 0.8)
                {
                    float eased = 0.8 + 0.2 * (1.0 - exp(-(peak - 0.8) / 0.2));
                    color *= eased / peak;
                }
            }
            float dist = length(viewPos - fragWorld);
            float haze = smoothstep(hazeRange.x, hazeRange.y, dist) * 0.55;
            finalColor = vec4(mix(color, hazeColor, haze), fragTint.a);
        }
        """;

    /// <summary>
    /// Each name must match a uniform in the fragment source; a lookup that finds nothing gives -1,
    /// and setting that location has no effect.
    /// </summary>
    readonly int lightDirLoc, lightColorLoc, ambientLoc, viewPosLoc, hazeColorLoc, hazeRangeLoc;
    bool disposed;

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the lit shader did not compile");
        // raylib feeds the per-instance matrices to the attribute named at the model-matrix slot
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
        lightDirLoc = Raylib.GetShaderLocation(shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        viewPosLoc = Raylib.GetShaderLocation(shader, "viewPos");
        hazeColorLoc = Raylib.GetShaderLocation(shader, "hazeColor");
        hazeRangeLoc = Raylib.GetShaderLocation(shader, "hazeRange");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
    }

    /// <summary>The material every shape draws with; it owns the shader.</summary>
    public Material Material;

    /// <summary>Sets the sun, the ambient fill, the eye and the haze for one camera's pass.</summary>
    public void SetScene(Vector3 towardLight, Vector3 lightColor, Vector3 ambient, Vector3 eye, Vector3 haze, float hazeStart, float hazeEnd)
    {
        var shader = Material.Shader;
        // The fragment shader uses lightDir in a dot product without normalising it, so it must
        // have length 1 here; a zero vector would turn into NaN.
        Set(shader, lightDirLoc, Vector3.Normalize(towardLight));
        Set(shader, lightColorLoc, lightColor);
        Set(shader, ambientLoc, ambient);
        Set(shader, viewPosLoc, eye);
        Set(shader, hazeColorLoc, haze);
        // Packed as x = start and y = end for smoothstep, whose result is undefined unless start
        // is less than end.
        var range = new Vector2(hazeStart, hazeEnd);
        Raylib.SetShaderValue(shader, hazeRangeLoc, &range, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// v is a by-value parameter on the stack, so its address can be taken without pinning.
    /// </summary>
    static void Set(Shader shader, int loc, Vector3 v) => Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // A second call must not free the same native material again.
        if (disposed) return;
        disposed = true;
        // unloading the material unloads its shader too
        Raylib.UnloadMaterial(Material);
    }
}
