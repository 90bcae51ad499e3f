namespace Nestavale.Platform.Rendering;

/// <summary>
/// An image a camera draws into instead of the screen (<see cref="Camera.TargetTexture"/>), which
/// materials can show. The host makes the GPU side on first use and frees it once the texture is destroyed.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, int depthBits)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a render texture needs a size of at least 1 × 1, not {width} × {height}");
        Width = width;
        Height = height;
        DepthBits = depthBits;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Bits of the depth buffer asked for; the host gives at least this many.</summary>
    public int DepthBits { get; }
    public string Name { get; set; } = "";
    public bool IsDestroyed { get; private set; }

    /// <summary>Destroys the texture at once: cameras stop drawing into it and the host frees its image.</summary>
    public static void Destroy(RenderTexture? texture)
    {
        if (texture != null) texture.IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
