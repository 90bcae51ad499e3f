/*
 * Forwards each read and write to the running engine's render state, looked up anew on every
 * access, so nothing is cached here and a value lasts as long as that engine's state.
 */
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Rendering;

/// <summary>The running engine's <see cref="RenderState"/>.</summary>
public static class Rendering
{
    static RenderState S => Engine.Require().RenderState;

    /// <inheritdoc cref="RenderState.InvertCulling"/>
    public static bool InvertCulling { get => S.InvertCulling; set => S.InvertCulling = value; }

    /// <inheritdoc cref="RenderState.PixelLightCount"/>
    public static int PixelLightCount { get => S.PixelLightCount; set => S.PixelLightCount = value; }
}
