using Nestavale.Platform.Core;

namespace Nestavale.Platform.Ui;

/// <summary>
/// Marks a dialog or panel whose buttons the keyboard works as one group. While any menu is open,
/// Tab, the arrow keys, Enter and Space act only on the buttons of the topmost open one (the one
/// drawn last), so a question never lets the focus wander onto the screen beneath it; a key that
/// an uncovered button has for its own (a film's skip on Tab) still presses that button. With no
/// menu open, the focus walks every button that is not on a <see cref="Canvas.Hud"/> canvas.
/// </summary>
public sealed class MenuPanel : Behaviour
{
    // a panel first switched on later than it was made (a dialog built hidden) is opened by the game
    readonly long madeInFrame = Engine.Current?.Time.FrameCount ?? -1;

    protected override void OnEnable() => Engine.Require().Ui.AddMenu(this, announce: !Placed);
    protected override void OnDisable() => Engine.Require().Ui.RemoveMenu(this, announce: !Placed);

    /// <summary>
    /// Switched on or off as its screen is put together (in the frame it came to be) or torn down,
    /// rather than opened or closed while the screen runs.
    /// </summary>
    bool Placed => Engine.Require().Time.FrameCount == madeInFrame || Object.Scene.IsChanging;
}
