using Nestavale.Platform.Core;
using Nestavale.Platform.Input;

namespace Nestavale.Platform.Ui;

/// <summary>
/// A pressable control. A click (press and release over it) or its keyboard shortcut fires
/// <see cref="OnClick"/>; hold controls listen to <see cref="OnDown"/> and <see cref="OnUp"/>.
/// </summary>
public sealed class Button : Behaviour
{
    public bool Interactable { get; set; } = true;
    public SceneEvent OnClick { get; } = new();
    public SceneEvent OnDown { get; } = new();
    public SceneEvent OnUp { get; } = new();
    /// <summary>A key that presses this button while it is visible (Esc on every Back).</summary>
    public Key Shortcut { get; set; } = Key.None;
    public bool IsHeld { get; internal set; }
    public bool IsHovered { get; internal set; }
    public bool IsFocused => Engine.Require().Ui.Focused == this;

    protected override void OnEnable() => Engine.Require().Ui.AddButton(this);
    protected override void OnDisable()
    {
        var ui = Engine.Require().Ui;
        if (IsHeld) ui.Release(this, click: false);
        ui.RemoveButton(this);
    }
}
