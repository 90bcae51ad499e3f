/*
 * Drives a UI element's scale and vertical offset from one sine wave on unscaled time, adding each
 * hop to the offsets captured in Start so that movement doesn't accumulate.
 */
using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Shell;

/// <summary>Makes a UI element breathe or hop: the small life in titles, markers and the splash.</summary>
public sealed class Bounce : Behaviour
{
    public float Speed = 2f;
    public float Pulse = 0.06f;
    public float Hop;
    /// <summary>
    /// Seconds added to the clock before Speed applies: 0.5 at Speed 2 shifts the wave half a
    /// cycle.
    /// </summary>
    public float Phase;

    UiRect? rect;
    System.Numerics.Vector2 baseMin, baseMax;
    float t;

    protected override void Start()
    {
        rect = Require<UiRect>();
        baseMin = rect.OffsetMin;
        baseMax = rect.OffsetMax;
    }

    protected override void Update()
    {
        if (rect is null) return;
        t += Clock.UnscaledDelta;
        // Speed 2 gives one full pulse per second, but two hops, since the absolute value below
        // folds the wave.
        float s = MathF.Sin((t + Phase) * Speed * MathF.PI);
        rect.Scale = 1f + Pulse * s;
        if (Hop == 0f) return;
        float up = -MathF.Abs(s) * Hop;
        rect.OffsetMin = baseMin + new System.Numerics.Vector2(0, up);
        rect.OffsetMax = baseMax + new System.Numerics.Vector2(0, up);
    }
}
