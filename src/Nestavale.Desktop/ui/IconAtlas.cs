using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// Every icon painted once, large, at start, then kept in the UI's shared atlas, so an icon on
/// screen costs one textured quad and stays smooth at any size.
/// </summary>
public sealed unsafe class IconAtlas : IDisposable
{
    const int Cell = 256;
    /// <summary>Eight to a row: as wide as the font's glyph atlas beside it, so the shared texture stays short.</summary>
    const int Columns = 8;
    /// <summary>Room around each icon so the small mipmap levels do not bleed into the neighbours.</summary>
    const float Margin = 18f;
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    readonly Dictionary<string, int> index = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    readonly Logger log;
    readonly UiBatch batch;
    Image image;
    Vector2 origin, atlasSize = Vector2.One;
    bool disposed;

    public IconAtlas(Logger log, UiBatch batch)
    {
        this.log = log;
        this.batch = batch;
        var names = Sprites.All;
        int rows = (names.Count + Columns - 1) / Columns;
        int width = Columns * Cell, height = rows * Cell;

        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        // transparent white, so the soft edges fade to white rather than to black
        Raylib.ClearBackground(new Color(255, 255, 255, 0));
        // keep coverage in the alpha channel: colour blends as usual, alpha adds up
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        var painter = new IconPainter();
        var painted = new bool[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            var at = new Vector2(i % Columns * Cell + Margin, i / Columns * Cell + Margin);
            painted[i] = painter.Paint(names[i], at, Cell - 2 * Margin);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        // read back and flip: render textures are stored bottom-up
        image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.UnloadRenderTexture(target);

        // a name without a drawing (or one that drew nothing) stays out of the index, so its
        // images fall back to a plain shape rather than an invisible icon
        for (int i = 0; i < names.Count; i++)
        {
            if (painted[i] && CellHasInk(i)) index[names[i]] = i;
            else log.Warning($"icon \"{names[i]}\" has no drawing; it shows as a plain shape");
        }
    }

    /// <summary>Whether the painted cell holds any visible pixel; every other pixel is looked at, which is plenty for a 256-pixel icon.</summary>
    bool CellHasInk(int i)
    {
        var pixels = (byte*)image.Data;
        int x0 = i % Columns * Cell, y0 = i / Columns * Cell;
        for (int y = y0; y < y0 + Cell; y += 2)
            for (int x = x0; x < x0 + Cell; x += 2)
                if (pixels[((long)y * image.Width + x) * 4 + 3] > 16) return true;
        return false;
    }

    /// <summary>The painted icons, until they have gone into the shared atlas.</summary>
    public Image Image => image;

    /// <summary>The icons now live in the shared atlas at <paramref name="at"/>; the painted copy is let go.</summary>
    public void Placed(Vector2 at, Vector2 size)
    {
        origin = at;
        atlasSize = size;
        Raylib.UnloadImage(image);
        image = default;
    }

    public bool Has(string name) => index.ContainsKey(name);

    /// <summary>
    /// Draws the named icon centred in the rectangle, as large as its smaller side, tinted by
    /// <paramref name="color"/> and cut at <paramref name="clipRight"/>, or turned <paramref name="degrees"/>
    /// clockwise. False (reported once per name) when there is no such icon.
    /// </summary>
    public bool Draw(string name, ScreenRect rect, Color color, float clipRight = float.MaxValue, float degrees = 0f)
    {
        if (!index.TryGetValue(name, out var i))
        {
            if (reported.Add(name)) log.Warning($"no icon named \"{name}\"; it shows as a plain shape");
            return false;
        }
        float size = MathF.Min(rect.Width, rect.Height);
        float x0 = rect.X + (rect.Width - size) / 2f, y0 = rect.Y + (rect.Height - size) / 2f;
        var uv0 = (origin + new Vector2(i % Columns * Cell, i / Columns * Cell)) / atlasSize;
        var uv1 = uv0 + new Vector2(Cell) / atlasSize;
        // a turned icon is drawn whole: cutting it from the left would make no sense once it is turned
        if (degrees != 0f) batch.IconTurned(x0, y0, x0 + size, y0 + size, uv0, uv1, color, degrees);
        else batch.Icon(x0, y0, x0 + size, y0 + size, uv0, uv1, color, clipRight);
        return true;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (image.Data != null) Raylib.UnloadImage(image);
    }
}
