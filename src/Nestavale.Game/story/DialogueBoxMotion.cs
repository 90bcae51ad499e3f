using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Story;

/// <summary>
/// The dialogue box's entry and exit: while its animator's "IsOpen" is on, the box rises from
/// below the screen; when it goes off the box sinks away and is switched off once out of sight,
/// so its buttons leave the keyboard focus with it.
/// </summary>
public sealed class DialogueBoxMotion : Behaviour
{
    /// <summary>How far below its place the box starts, in reference pixels.</summary>
    public float Distance = 300f;
    public float Seconds = 0.3f;
    /// <summary>The box that moves; switched on while open or moving.</summary>
    public UiRect? box;
    Animator? animator;
    System.Numerics.Vector2 min, max;
    float t;

    /// <summary>How far open the box is, from 0 (out of sight) to 1 (in place).</summary>
    public float Openness => t;

    protected override void Start()
    {
        animator = Require<Animator>();
        if (box is null) return;
        min = box.OffsetMin;
        max = box.OffsetMax;
        Apply();
    }

    protected override void LateUpdate()
    {
        if (animator is null || box is null) return;
        float target = animator.GetBool(AnimParams.IsOpen) ? 1f : 0f;
        if (t == target && box.Object.ActiveSelf == (t > 0f)) return;
        // real time: the box still opens while a paused level's time scale crawls
        float step = Clock.UnscaledDelta / Seconds;
        t = t < target ? MathF.Min(target, t + step) : MathF.Max(target, t - step);
        Apply();
    }

    void Apply()
    {
        if (box is null) return;
        float e = 1f - (1f - t) * (1f - t) * (1f - t);
        var shift = new System.Numerics.Vector2(0, Distance * (1f - e));
        box.OffsetMin = min + shift;
        box.OffsetMax = max + shift;
        bool shown = t > 0f || (animator?.GetBool(AnimParams.IsOpen) ?? false);
        if (box.Object.ActiveSelf != shown) box.Object.SetActive(shown);
    }
}
