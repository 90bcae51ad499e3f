using Nestavale.Platform.Core;

namespace Nestavale.Platform.Ui;

/// <summary>The root of a screen-space UI; higher <see cref="SortOrder"/> draws on top.</summary>
public sealed class Canvas : Behaviour
{
    int sortOrder;

    /// <summary>Higher draws on top and is hit first; a change takes effect at once, also on a canvas already shown.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            if (IsActiveAndEnabled) Engine.Require().Ui.AddCanvas(this);
        }
    }

    /// <summary>
    /// A play HUD rather than a menu: its buttons answer the pointer and their own
    /// <see cref="Button.Shortcut"/>, never the keyboard focus. The arrow keys and Space mean
    /// something else in play (the camera, the brake), so they must not walk onto these buttons.
    /// </summary>
    public bool Hud { get; set; }

    /// <summary>
    /// A screen that makes room for banners: while an <see cref="EdgeStrip"/> is shown on a
    /// canvas drawn above this one, this canvas fills only the rest of the screen. Off for
    /// canvases whose elements stand at window positions (markers over the 3D view).
    /// </summary>
    public bool KeepsClear { get; set; }

    protected override void OnEnable() => Engine.Require().Ui.AddCanvas(this);
    protected override void OnDisable() => Engine.Require().Ui.RemoveCanvas(this);
}
