namespace Nestavale.Platform;

/// <summary>
/// Marks a dialog or panel whose buttons the keyboard works as one group. While any menu is open,
/// Tab, the arrow keys, Enter and Space act only on the buttons of the topmost open one (the one
/// drawn last), so a question never lets the focus wander onto the screen beneath it. With no
/// menu open, the focus walks every button that is not on a <see cref="Canvas.Hud"/> canvas.
/// </summary>
public sealed class MenuPanel : Behaviour
{
    protected override void OnEnable() => Engine.Require().Ui.AddMenu(this);
    protected override void OnDisable() => Engine.Require().Ui.RemoveMenu(this);
}
