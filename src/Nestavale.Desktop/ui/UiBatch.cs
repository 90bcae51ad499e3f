using System.Numerics;
using Nestavale.Desktop.Rendering;
using Nestavale.Platform.Ui;
using Raylib_cs;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// Collects the whole UI of a frame as quads in one vertex buffer and draws it in as few calls
/// as possible. Shapes are described, not tessellated: a fragment shader turns each quad into a
/// rounded rectangle with its gradient, outline, soft edge or blurred shadow, and samples the
/// shared atlas for text and icons, so one draw usually covers every canvas. A picture has a
/// texture of its own: the quads before it are drawn first, and the atlas comes back after it.
/// </summary>
public sealed unsafe class UiBatch : IDisposable
{
    const int MaxQuads = 8192;
    const float ModeShape = 0, ModeShadow = 1, ModeTexture = 2, ModePicture = 3;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    const string VertexSource =
        """
        #version 330
        in vec2 aPos;
        in vec2 aUv;
        in vec4 aRect;
        in vec4 aShape;
        in float aMode;
        in vec4 aTop;
        in vec4 aBottom;
        in vec4 aOutline;
        uniform mat4 mvp;
        out vec2 pos;
        out vec2 uv;
        flat out vec4 rect;
        flat out vec4 shape;
        flat out float mode;
        flat out vec4 top;
        flat out vec4 bottom;
        flat out vec4 outline;
        void main()
        {
            pos = aPos; uv = aUv; rect = aRect; shape = aShape; mode = aMode;
            top = aTop; bottom = aBottom; outline = aOutline;
            gl_Position = mvp * vec4(aPos, 0.0, 1.0);
        }
        """;

    const string FragmentSource =
        """
        #version 330
        in vec2 pos;
        in vec2 uv;
        flat in vec4 rect;
        flat in vec4 shape;
        flat in float mode;
        flat in vec4 top;
        flat in vec4 bottom;
        flat in vec4 outline;
        uniform sampler2D atlas;
        out vec4 finalColor;

        float roundedBox(vec2 p, vec2 extent, float r)
        {
            vec2 q = abs(p) - extent + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        void main()
        {
            // the filled part of an image ends at its clip edge, softly over one pixel
            float clip = clamp(shape.w - pos.x + 0.5, 0.0, 1.0);
            vec4 color;
            if (mode > 2.5)
            {
                // a picture, cut to the rounded rectangle it is shown in
                float d = roundedBox(pos - rect.xy, rect.zw, shape.x);
                color = texture(atlas, uv) * top;
                color.a *= clamp(0.5 - d, 0.0, 1.0);
            }
            else if (mode > 1.5) color = texture(atlas, uv) * top;
            else
            {
                float d = roundedBox(pos - rect.xy, rect.zw, shape.x);
                if (mode > 0.5)
                {
                    float blur = max(shape.z, 1.0);
                    float fade = 1.0 - smoothstep(-blur * 0.5, blur, d);
                    color = vec4(top.rgb, top.a * fade * fade);
                }
                else
                {
                    float t = clamp((pos.y - rect.y + rect.w) / max(2.0 * rect.w, 1.0), 0.0, 1.0);
                    vec4 fill = mix(top, bottom, t);
                    if (shape.y > 0.0)
                    {
                        // inside the outline's inner edge the fill shows; mix premultiplied so no dark seam
                        float inner = clamp(0.5 - (d + shape.y), 0.0, 1.0);
                        vec4 mixed = mix(vec4(outline.rgb * outline.a, outline.a), vec4(fill.rgb * fill.a, fill.a), inner);
                        fill = mixed.a > 0.0001 ? vec4(mixed.rgb / mixed.a, mixed.a) : vec4(0.0);
                    }
                    color = vec4(fill.rgb, fill.a * clamp(0.5 - d, 0.0, 1.0));
                }
            }
            color.a *= clip;
            if (color.a <= 0.002) discard;
            finalColor = color;
        }
        """;

    readonly UiVertex[] vertices = new UiVertex[MaxQuads * 4];
    readonly Shader shader;
    readonly int mvpLoc;
    readonly uint vao, vbo, ebo;
    int quads;
    uint atlasTexture;
    // what the collected quads sample: the atlas, or one picture; shapes and shadows sample nothing
    uint sampled;
    Matrix4x4 projection;
    bool disposed;

    public UiBatch()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the UI shader did not compile");
        mvpLoc = Raylib.GetShaderLocation(shader, "mvp");
        int slot = 0;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "atlas"), &slot, ShaderUniformDataType.Int);

        vao = Rlgl.LoadVertexArray();
        // quads face the viewer, but the 3D passes may leave culling turned either way
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(vao);
        fixed (UiVertex* v = vertices) vbo = Rlgl.LoadVertexBuffer(v, vertices.Length * UiVertex.Size, true);
        Attribute("aPos", 2, GlFloat, false, 0);
        Attribute("aUv", 2, GlFloat, false, 8);
        Attribute("aRect", 4, GlFloat, false, 16);
        Attribute("aShape", 4, GlFloat, false, 32);
        Attribute("aMode", 1, GlFloat, false, 48);
        Attribute("aTop", 4, GlUnsignedByte, true, 52);
        Attribute("aBottom", 4, GlUnsignedByte, true, 56);
        Attribute("aOutline", 4, GlUnsignedByte, true, 60);
        var indices = new ushort[MaxQuads * 6];
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        fixed (ushort* ix = indices) ebo = Rlgl.LoadVertexBufferElement(ix, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    void Attribute(string name, int components, int type, bool normalized, int offset)
    {
        int loc = Raylib.GetShaderLocationAttrib(shader, name);
        if (loc < 0) return;
        Rlgl.SetVertexAttribute((uint)loc, components, type, normalized, UiVertex.Size, offset);
        Rlgl.EnableVertexAttribute((uint)loc);
    }

    /// <summary>Starts a frame's UI: the screen size and the atlas that text and icons sample.</summary>
    public void Begin(int width, int height, Texture2D atlas)
    {
        projection = RaylibMath.ScreenOrtho(width, height);
        atlasTexture = atlas.Id;
        sampled = 0;
        quads = 0;
    }

    /// <summary>A rounded rectangle with a vertical gradient and an optional inner outline, cut at <paramref name="clipRight"/>.</summary>
    public void Shape(ScreenRect r, float radius, Color top, Color bottom, float outlineWidth, Color outline, float clipRight = float.MaxValue)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        float rad = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f);
        // one pixel of room outside the edge for its soft fringe
        Quad(r.X - 1, r.Y - 1, r.X + r.Width + 1, r.Y + r.Height + 1, Vector2.Zero, Vector2.Zero, r,
            new Vector4(rad, outlineWidth, 0, clipRight), ModeShape, top, bottom, outline);
    }

    /// <summary>
    /// A soft shadow of a rounded rectangle, fading out over <paramref name="blur"/> pixels. When an
    /// opaque shape will cover part of it, <paramref name="hidden"/> names that part and the shadow
    /// leaves it out: shading pixels nobody sees is what a software rasteriser pays for most.
    /// </summary>
    public void Shadow(ScreenRect r, float radius, float blur, Color color, float clipRight = float.MaxValue, ScreenRect hidden = default)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        var shape = new Vector4(Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f), 0, blur, clipRight);
        float grow = blur + 1;
        float x0 = r.X - grow, y0 = r.Y - grow, x1 = r.X + r.Width + grow, y1 = r.Y + r.Height + grow;
        float hx0 = Math.Clamp(hidden.X, x0, x1), hy0 = Math.Clamp(hidden.Y, y0, y1);
        float hx1 = Math.Clamp(hidden.X + hidden.Width, x0, x1), hy1 = Math.Clamp(hidden.Y + hidden.Height, y0, y1);
        if (hidden.Width <= 0 || hidden.Height <= 0 || hx1 <= hx0 || hy1 <= hy0)
        {
            Quad(x0, y0, x1, y1, Vector2.Zero, Vector2.Zero, r, shape, ModeShadow, color, color, default);
            return;
        }
        // the frame around the hidden part: above, below, left, right
        if (hy0 > y0) Quad(x0, y0, x1, hy0, Vector2.Zero, Vector2.Zero, r, shape, ModeShadow, color, color, default);
        if (y1 > hy1) Quad(x0, hy1, x1, y1, Vector2.Zero, Vector2.Zero, r, shape, ModeShadow, color, color, default);
        if (hx0 > x0) Quad(x0, hy0, hx0, hy1, Vector2.Zero, Vector2.Zero, r, shape, ModeShadow, color, color, default);
        if (x1 > hx1) Quad(hx1, hy0, x1, hy1, Vector2.Zero, Vector2.Zero, r, shape, ModeShadow, color, color, default);
    }

    /// <summary>A glyph of the font: <paramref name="uv0"/>..<paramref name="uv1"/> of the atlas.</summary>
    public void Glyph(float x0, float y0, float x1, float y1, Vector2 uv0, Vector2 uv1, Color color)
    {
        Sample(atlasTexture);
        Quad(x0, y0, x1, y1, uv0, uv1, default, new Vector4(0, 0, 0, float.MaxValue), ModeTexture, color, color, default);
    }

    /// <summary>Part of the atlas's icons, tinted, cut at <paramref name="clipRight"/>.</summary>
    public void Icon(float x0, float y0, float x1, float y1, Vector2 uv0, Vector2 uv1, Color color, float clipRight = float.MaxValue)
    {
        Sample(atlasTexture);
        Quad(x0, y0, x1, y1, uv0, uv1, default, new Vector4(0, 0, 0, clipRight), ModeTexture, color, color, default);
    }

    /// <summary>
    /// A picture's texture from <paramref name="uv0"/> to <paramref name="uv1"/> drawn over
    /// <paramref name="quad"/>, tinted, shown only inside <paramref name="mask"/> with its rounded
    /// corners and left of <paramref name="clipRight"/>.
    /// </summary>
    public void Picture(Texture2D texture, ScreenRect quad, ScreenRect mask, float radius, Vector2 uv0, Vector2 uv1, Color tint, float clipRight = float.MaxValue)
    {
        if (quad.Width <= 0 || quad.Height <= 0 || mask.Width <= 0 || mask.Height <= 0) return;
        Sample(texture.Id);
        float rad = Math.Clamp(radius, 0f, MathF.Min(mask.Width, mask.Height) / 2f);
        Quad(quad.X, quad.Y, quad.X + quad.Width, quad.Y + quad.Height, uv0, uv1, mask, new Vector4(rad, 0, 0, clipRight), ModePicture, tint, tint, default);
    }

    /// <summary>The next quad samples <paramref name="texture"/>: what was collected for another texture is drawn first.</summary>
    void Sample(uint texture)
    {
        if (sampled != 0 && sampled != texture) Flush();
        sampled = texture;
    }

    /// <summary>Part of the atlas's icons, tinted, turned <paramref name="degrees"/> clockwise about the square's centre.</summary>
    public void IconTurned(float x0, float y0, float x1, float y1, Vector2 uv0, Vector2 uv1, Color color, float degrees)
    {
        Sample(atlasTexture);
        if (quads == MaxQuads) Overflow();
        var c = new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        Vector2 Turn(float x, float y) => c + new Vector2((x - c.X) * cos - (y - c.Y) * sin, (x - c.X) * sin + (y - c.Y) * cos);
        var shape = new Vector4(0, 0, 0, float.MaxValue);
        int v = quads * 4;
        var p0 = Turn(x0, y0); var p1 = Turn(x0, y1); var p2 = Turn(x1, y1); var p3 = Turn(x1, y0);
        Corner(ref vertices[v], p0.X, p0.Y, uv0.X, uv0.Y, default, shape, ModeTexture, color, color, default);
        Corner(ref vertices[v + 1], p1.X, p1.Y, uv0.X, uv1.Y, default, shape, ModeTexture, color, color, default);
        Corner(ref vertices[v + 2], p2.X, p2.Y, uv1.X, uv1.Y, default, shape, ModeTexture, color, color, default);
        Corner(ref vertices[v + 3], p3.X, p3.Y, uv1.X, uv0.Y, default, shape, ModeTexture, color, color, default);
        quads++;
    }

    void Quad(float x0, float y0, float x1, float y1, Vector2 uv0, Vector2 uv1, ScreenRect r, Vector4 shape, float mode, Color top, Color bottom, Color outline)
    {
        if (quads == MaxQuads) Overflow();
        var rect = new Vector4(r.X + r.Width / 2f, r.Y + r.Height / 2f, r.Width / 2f, r.Height / 2f);
        int v = quads * 4;
        Corner(ref vertices[v], x0, y0, uv0.X, uv0.Y, rect, shape, mode, top, bottom, outline);
        Corner(ref vertices[v + 1], x0, y1, uv0.X, uv1.Y, rect, shape, mode, top, bottom, outline);
        Corner(ref vertices[v + 2], x1, y1, uv1.X, uv1.Y, rect, shape, mode, top, bottom, outline);
        Corner(ref vertices[v + 3], x1, y0, uv1.X, uv0.Y, rect, shape, mode, top, bottom, outline);
        quads++;
    }

    static void Corner(ref UiVertex c, float x, float y, float u, float v, Vector4 rect, Vector4 shape, float mode, Color top, Color bottom, Color outline)
    {
        c.Position = new Vector2(x, y);
        c.Uv = new Vector2(u, v);
        c.Rect = rect;
        c.Shape = shape;
        c.Mode = mode;
        c.Top = top;
        c.Bottom = bottom;
        c.Outline = outline;
    }

    /// <summary>A full buffer is drawn and refilled; the quad that did not fit samples what the ones before it did.</summary>
    void Overflow()
    {
        var texture = sampled;
        Flush();
        sampled = texture;
    }

    /// <summary>Draws what has been collected so far.</summary>
    public void Flush()
    {
        if (quads == 0) return;
        // anything raylib itself queued goes first
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLoc, projection);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(sampled != 0 ? sampled : atlasTexture);
        // quads face the viewer, but the 3D passes may leave culling turned either way
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(vao);
        fixed (UiVertex* v = vertices) Rlgl.UpdateVertexBuffer(vbo, v, quads * 4 * UiVertex.Size, 0);
        Rlgl.DrawVertexArrayElements(0, quads * 6, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        quads = 0;
        sampled = 0;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        Raylib.UnloadShader(shader);
    }
}
