/*
 * Moves a progress value towards 1 or 0 as the animator's flag goes on or off, and shifts the
 * panel left of the offsets read in Start.
 */
using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Hud;

/// <summary>The instruction panel's entry: it slides in from the left while its "MissionAnim" is on.</summary>
public sealed class SlideIn : Behaviour
{
    public float Distance = 520f;
    public float Seconds = 0.6f;
    UiRect? rect;
    Animator? animator;
    Vector2 min, max;
    float t;

    protected override void Start()
    {
        rect = Require<UiRect>();
        animator = Require<Animator>();
        min = rect.OffsetMin;
        max = rect.OffsetMax;
        // Progress is still 0, so the panel begins a full Distance to the left.
        Apply();
    }

    protected override void LateUpdate()
    {
        if (animator is null) return;
        float target = animator.GetBool(AnimParams.MissionAnim) ? 1f : 0f;
        float step = Clock.UnscaledDelta / Seconds;
        // Clamping stops overshoot; a flag flipped midway reverses from the current place.
        t = t < target ? MathF.Min(target, t + step) : MathF.Max(target, t - step);
        Apply();
    }

    void Apply()
    {
        if (rect is null) return;
        // Cubic ease-out: t = 0.5 gives 0.875, leaving 65 of 520 units to go.
        float e = 1f - (1f - t) * (1f - t) * (1f - t);
        var shift = new Vector2(-Distance * (1f - e), 0);
        rect.OffsetMin = min + shift;
        rect.OffsetMax = max + shift;
    }
}
