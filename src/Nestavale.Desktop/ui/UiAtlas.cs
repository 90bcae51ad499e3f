using System.Numerics;
using Raylib_cs;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// The font's glyphs and the painted icons side by side in one mipmapped texture, so text and
/// icons sample the same texture and the whole UI draws with a single texture lookup per pixel.
/// </summary>
public sealed unsafe class UiAtlas : IDisposable
{
    /// <summary>The icons start on a row that is a multiple of this, so small mipmap levels keep the two apart.</summary>
    const int Alignment = 256;
    Texture2D texture;
    bool disposed;

    /// <param name="font">The font's atlas as raylib built it (any pixel format).</param>
    /// <param name="icons">The painted icons, 8-bit RGBA.</param>
    public UiAtlas(Image font, Image icons)
    {
        var glyphs = Raylib.ImageCopy(font);
        Raylib.ImageFormat(ref glyphs, PixelFormat.UncompressedR8G8B8A8);
        int iconTop = (glyphs.Height + Alignment - 1) / Alignment * Alignment;
        int width = Math.Max(glyphs.Width, icons.Width), height = iconTop + icons.Height;
        // transparent white: soft edges fade to white, never to black
        var merged = Raylib.GenImageColor(width, height, new Color(255, 255, 255, 0));
        Copy(glyphs, merged, 0);
        Copy(icons, merged, iconTop);
        Raylib.UnloadImage(glyphs);
        texture = Raylib.LoadTextureFromImage(merged);
        Raylib.UnloadImage(merged);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        IconOrigin = new Vector2(0, iconTop);
    }

    public Texture2D Texture => texture;
    public Vector2 Size => new(texture.Width, texture.Height);
    /// <summary>Where the font's own atlas sits (its pixel coordinates are unchanged).</summary>
    public Vector2 FontOrigin => Vector2.Zero;
    public Vector2 IconOrigin { get; }

    static void Copy(Image from, Image to, int top)
    {
        int rowBytes = from.Width * 4;
        var src = (byte*)from.Data;
        var dst = (byte*)to.Data;
        for (int y = 0; y < from.Height; y++)
            Buffer.MemoryCopy(src + (long)y * rowBytes, dst + ((long)(top + y) * to.Width) * 4, rowBytes, rowBytes);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadTexture(texture);
    }
}
