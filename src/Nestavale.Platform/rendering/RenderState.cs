namespace Nestavale.Platform.Rendering;

/// <summary>Switches that hold for whatever the host draws next, reached through <see cref="Rendering"/>.</summary>
public sealed class RenderState
{
    /// <summary>
    /// Swaps which side of every triangle is culled. A pass seen through a mirror turns every
    /// triangle's winding round, so without it the picture shows the insides of things.
    /// </summary>
    public bool InvertCulling { get; set; }

    /// <summary>
    /// How many lights may light a surface per pixel. The host lights every surface by its one sun
    /// per pixel whatever this holds; components lower it around costly passes and put it back.
    /// </summary>
    public int PixelLightCount { get; set; } = 4;
}
