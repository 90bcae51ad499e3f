namespace Nestavale.Platform;

/// <summary>The root of a screen-space UI; higher <see cref="SortOrder"/> draws on top.</summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder { get; set; }

    /// <summary>
    /// A play HUD rather than a menu: its buttons answer the pointer and their own
    /// <see cref="Button.Shortcut"/>, never the keyboard focus. The arrow keys and Space mean
    /// something else in play (the camera, the brake), so they must not walk onto these buttons.
    /// </summary>
    public bool Hud { get; set; }

    protected override void OnEnable() => Engine.Require().Ui.AddCanvas(this);
    protected override void OnDisable() => Engine.Require().Ui.RemoveCanvas(this);
}
