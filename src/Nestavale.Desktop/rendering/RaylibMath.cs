using System.Numerics;
using Nestavale.Platform.Rendering;
using Raylib_cs;
using Transform = Nestavale.Platform.Core.Transform;

namespace Nestavale.Desktop.Rendering;

/// <summary>
/// The one place where the engine's math meets raylib's. The engine's matrices act on row
/// vectors (System.Numerics); raylib keeps the transpose (its translation sits in M14, M24, M34),
/// so every matrix crossing over is transposed here and nowhere else.
/// </summary>
public static class RaylibMath
{
    /// <summary>An engine matrix (row vectors) as raylib expects it.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 engineMatrix) => Matrix4x4.Transpose(engineMatrix);

    /// <summary>A matrix raylib handed back, as the engine's <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> needs it.</summary>
    public static Matrix4x4 FromRaylib(in Matrix4x4 raylibMatrix) => Matrix4x4.Transpose(raylibMatrix);

    /// <summary>
    /// The local-to-world matrix of one transform step, exactly as <see cref="Transform.LocalToWorld"/>
    /// composes it, so the renderer can walk the hierarchy once instead of climbing it per object.
    /// </summary>
    public static Matrix4x4 Local(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    /// <summary>
    /// A model matrix for the instanced lit shader: the world matrix in raylib's layout, with the
    /// surface colour carried in its unused bottom row (an affine matrix always has 0, 0, 0, 1 there)
    /// so that every object of one shape draws in a single call. The shader restores the row.
    /// </summary>
    public static Matrix4x4 ToInstance(in Matrix4x4 world, Rgba color, bool unlit)
    {
        var m = Matrix4x4.Transpose(world);
        m.M41 = Math.Clamp(color.R, 0f, 1f);
        m.M42 = Math.Clamp(color.G, 0f, 1f);
        m.M43 = Math.Clamp(color.B, 0f, 1f);
        m.M44 = InstanceCode(color.A, unlit);
        return m;
    }

    /// <summary>Alpha and the unlit switch packed in one float: 1 + alpha, plus 2 when unlit (read back in the shader).</summary>
    public static float InstanceCode(float alpha, bool unlit) => 1f + Math.Clamp(alpha, 0f, 1f) + (unlit ? 2f : 0f);

    /// <summary>Screen pixels (origin top-left, y down) to clip space, in raylib's layout, for the UI.</summary>
    public static Matrix4x4 ScreenOrtho(float width, float height) =>
        ToRaylib(Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, -1, 1));

    /// <summary>
    /// rlgl's cull-face setting that hides the far side of ordinary shapes. The engine's world is
    /// left-handed (a camera looking along +Z has +X on its right), so its view matrix
    /// (<see cref="Platform.Rendering.Camera.WorldToCameraMatrix"/>) flips z into OpenGL's view space, which
    /// reverses every triangle's winding as raylib's meshes are wound.
    /// </summary>
    public const int FrontFaceCull = 0;
    /// <summary>The setting for mirrored shapes, whose own winding is reversed a second time.</summary>
    public const int BackFaceCull = 1;

    /// <summary>True when the matrix turns the shape inside out (an odd number of negative scales).</summary>
    public static bool IsMirrored(in Matrix4x4 m)
    {
        float det = m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
                  - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
                  + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
        return det < 0f;
    }

    public static Color ToColor(Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 ToVector3(Rgba c) => new(c.R, c.G, c.B);

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
