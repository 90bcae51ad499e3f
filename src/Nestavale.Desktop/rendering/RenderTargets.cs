using Raylib_cs;
using EngineTexture = Nestavale.Platform.Rendering.RenderTexture;

namespace Nestavale.Desktop.Rendering;

/// <summary>
/// The GPU images behind the engine's render textures: made on first use, kept from frame to frame,
/// and freed once the engine's texture is destroyed.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    readonly Dictionary<EngineTexture, RenderTexture2D> loaded = new();
    // kept between sweeps so that freeing costs the frame no allocation
    readonly List<EngineTexture> gone = new();

    /// <summary>The GPU image of <paramref name="texture"/>, made now if it has none yet.</summary>
    public RenderTexture2D Get(EngineTexture texture)
    {
        if (loaded.TryGetValue(texture, out var target)) return target;
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        loaded[texture] = target;
        return target;
    }

    /// <summary>The GPU image of <paramref name="texture"/> if it has been drawn into.</summary>
    public bool TryGet(EngineTexture texture, out RenderTexture2D target) => loaded.TryGetValue(texture, out target);

    /// <summary>Frees the images of destroyed textures.</summary>
    public void Sweep()
    {
        foreach (var texture in loaded.Keys)
            if (texture.IsDestroyed) gone.Add(texture);
        foreach (var texture in gone)
        {
            Raylib.UnloadRenderTexture(loaded[texture]);
            loaded.Remove(texture);
        }
        gone.Clear();
    }

    public int Count => loaded.Count;

    public void Dispose()
    {
        foreach (var target in loaded.Values) Raylib.UnloadRenderTexture(target);
        loaded.Clear();
    }
}
