// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Platform.Core;

namespace Nestavale.Game.Vehicles;

/// <summary>
/// Whoever has the wheel has the screen: while the player drives the family car its pedals and
/// its chase camera are up and the on-foot controls are put away, and the other way round.
/// </summary>
public sealed class DriveView : Behaviour
{
    public VehicleController? Car;
    public SceneObject CarControls = null!;
    public SceneObject OnFoot = null!;
    public SceneObject? CarCam;
    public SceneObject? PlayerCam;

    bool? shown;

    protected override void LateUpdate()
    {
        bool driving = Car.IsAlive() && Car.PlayerControlled;
        // only a change of hands switches anything, so a steady frame costs a comparison
        if (shown == driving) return;
        shown = driving;
        CarControls.SetActive(driving);
        OnFoot.SetActive(!driving);
        if (CarCam != null) CarCam.SetActive(driving);
        if (PlayerCam != null) PlayerCam.SetActive(!driving);
    }
}
