using Nestavale.Platform.Core;

namespace Nestavale.Platform.Ui;

/// <summary>
/// A strip along the top or bottom edge of the screen that a banner takes while it is shown:
/// every canvas drawn beneath the strip's own canvas that <see cref="Canvas.KeepsClear"/> lays
/// itself out in the rest of the screen, so the banner covers none of its buttons.
/// </summary>
public sealed class EdgeStrip : Behaviour
{
    public ScreenEdge Edge { get; set; } = ScreenEdge.Top;
    /// <summary>How much of the screen the strip takes, in reference pixels.</summary>
    public float Height { get; set; }

    protected override void OnEnable() => Engine.Require().Ui.AddStrip(this);
    protected override void OnDisable() => Engine.Require().Ui.RemoveStrip(this);
}
