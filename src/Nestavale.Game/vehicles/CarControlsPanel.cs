using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Vehicles;

/// <summary>
/// Builds the car's on-screen controls: steering arrows bottom left, and bottom right a big
/// pedal that drives ahead, a smaller one that backs up and the brake. The panel carries the
/// <see cref="CarInput"/> that reads them; the level shows it when the mother gets in.
/// </summary>
public static class CarControlsPanel
{
    public const string PanelName = "CarControls";

    /// <summary>
    /// Creates the panel named "CarControls" under <paramref name="canvas"/>, shown; the caller hides
    /// it until the drive starts. The canvas should be a HUD one, so the keyboard focus never lands
    /// on a pedal (Space would then press it instead of braking).
    /// </summary>
    public static SceneObject Build(Transform canvas, VehicleController? car = null)
    {
        var panel = new SceneObject(PanelName, canvas);
        panel.Add<UiRect>().Fill();
        var t = panel.Transform;

        // the arrow keys and Space press the pedals they stand for, so the pedals show held
        Pedal(t, CarInput.SteerLeftButton, "arrow_left", 0f, UiKit.BottomLeft, new Vector2(112, -112), 136, ButtonStyle.Secondary, Key.Left);
        Pedal(t, CarInput.SteerRightButton, "arrow_right", 0f, UiKit.BottomLeft, new Vector2(272, -112), 136, ButtonStyle.Secondary, Key.Right);

        Pedal(t, CarInput.AccelerateButton, "arrow_right", -90f, UiKit.BottomRight, new Vector2(-118, -238), 150, ButtonStyle.Primary, Key.Up);
        Pedal(t, CarInput.ReverseButton, "arrow_right", 90f, UiKit.BottomRight, new Vector2(-118, -80), 104, ButtonStyle.Plain, Key.Down);
        Pedal(t, CarInput.BrakeButton, "brake", 0f, UiKit.BottomRight, new Vector2(-272, -96), 120, ButtonStyle.Warm, Key.Space);

        var input = panel.Add<CarInput>();
        input.car = car;
        return panel;
    }

    static Button Pedal(Transform parent, string name, string icon, float turn, Vector2 anchor, Vector2 offset, float size, ButtonStyle style, Key key)
    {
        // hold controls: the car reads whether they are held, so there is no click to listen to
        var b = UiKit.RoundButton(parent, new RoundButtonPiece(name)
        {
            At = anchor, Offset = offset, Size = size, Icon = icon, Style = style, Key = key,
        });
        var img = b.Transform.Find("Icon")?.Object.Get<Image>();
        if (img != null)
        {
            img.Rotation = turn;
            // a bigger sign than a menu button's: these are pressed without looking
            var r = img.Require<UiRect>();
            r.Place(UiKit.Center, Vector2.Zero, new Vector2(size * 0.5f, size * 0.5f));
        }
        return b;
    }
}
