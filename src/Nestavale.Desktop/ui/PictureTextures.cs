using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// The run's pictures (<see cref="Engine.Pictures"/>) as textures: uploaded when they appear,
/// unloaded when they go. The list is only walked when its version moves, so a steady frame
/// costs one comparison.
/// </summary>
public sealed unsafe class PictureTextures : IDisposable
{
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    readonly List<string> gone = new();
    int seenVersion = -1;
    bool disposed;

    /// <summary>Brings the textures in line with the pictures, when they have changed since the last call.</summary>
    public void Sync(Pictures pictures)
    {
        if (pictures.Version == seenVersion) return;
        seenVersion = pictures.Version;
        gone.Clear();
        foreach (var name in textures.Keys)
            if (!pictures.TryGet(name, out _)) gone.Add(name);
        foreach (var name in gone)
        {
            Raylib.UnloadTexture(textures[name]);
            textures.Remove(name);
        }
        foreach (var picture in pictures.All)
            if (!textures.ContainsKey(picture.Name)) textures[picture.Name] = Upload(picture);
    }

    public bool TryGet(string name, out Texture2D texture) => textures.TryGetValue(name, out texture);

    static Texture2D Upload(Picture picture)
    {
        Texture2D texture;
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // a promotional image is often drawn at a fraction of its size: mipmaps keep it from shimmering
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // a cover fit samples up to the very edge: clamping keeps the far edge from bleeding in
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
