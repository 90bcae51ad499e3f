using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Platform.Ui;

/// <summary>
/// A bar showing a value between <see cref="Min"/> and <see cref="Max"/>. An
/// <see cref="Interactive"/> slider also takes it from the player: it needs a <see cref="Button"/>
/// on its object or a parent (a row taller than the bar, easy to hit), which gives it the pointer
/// and the keyboard focus; pressing on the bar and
/// dragging sets the value under the pointer, and while it has the focus Left and Right (the
/// arrows, the pad's cross) move it by <see cref="Step"/>. <see cref="OnValueChanged"/> is raised
/// for every change the player makes, not for changes made by code.
/// </summary>
public sealed class Slider : Behaviour
{
    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    float value;
    public float Value { get => value; set => this.value = Math.Clamp(value, Min, Max); }
    public float Normalized => Max > Min ? (value - Min) / (Max - Min) : 0f;
    public Rgba Background { get; set; } = Rgba.Hex(0x3a2f4a, 0.6f);
    public Rgba Fill { get; set; } = Rgba.Hex(0xffb347);

    /// <summary>Whether the player can move it.</summary>
    public bool Interactive { get; set; }
    /// <summary>How far one press of an arrow moves the value; dragging snaps to it as well.</summary>
    public float Step { get; set; } = 0.1f;
    /// <summary>A knob that sits at the value along the bar (a child placed on the bar's left edge).</summary>
    public UiRect? Knob { get; set; }
    /// <summary>Raised with the new value whenever the player changes it.</summary>
    public SceneEvent<float> OnValueChanged { get; } = new();

    /// <summary>Moves the value by <paramref name="steps"/> steps, as the arrows do.</summary>
    public void Nudge(int steps) => SetByPlayer(value + steps * Step);

    void SetByPlayer(float wanted)
    {
        if (Step > 0f) wanted = Min + MathF.Round((wanted - Min) / Step) * Step;
        float before = value;
        Value = wanted;
        if (value != before) OnValueChanged.Invoke(value);
    }

    protected override void Update()
    {
        if (!Interactive) return;
        var ui = Engine.Require().Ui;
        // only a press of the pointer drags: a key that holds the focused slider does not
        if (GetInParent<Button>() is { IsHeld: true } b && ui.IsPointerDown && ui.PointerHolds(b))
        {
            var r = Require<UiRect>().Rect;
            if (r.Width > 0f) SetByPlayer(Min + Math.Clamp((ui.Pointer.X - r.X) / r.Width, 0f, 1f) * (Max - Min));
        }
    }

    protected override void LateUpdate()
    {
        if (Knob is null) return;
        float at = Normalized;
        Knob.AnchorMin = new System.Numerics.Vector2(at, Knob.AnchorMin.Y);
        Knob.AnchorMax = new System.Numerics.Vector2(at, Knob.AnchorMax.Y);
    }
}
