using Nestavale.Game.Camera;
using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>The follow camera both episodes put behind the mother, with its bumper and the fader for what stands in the way.</summary>
public static class MotherFollowCamera
{
    /// <summary>Adds the follow camera's parts to <paramref name="rig"/>, aimed at <paramref name="mother"/>.</summary>
    public static SmoothCameraAdvanced Attach(SceneObject rig, Transform mother)
    {
        var bumper = rig.Add<CameraBumper>();
        var follow = rig.Add<SmoothCameraAdvanced>();
        follow.bumper = bumper;
        follow.controls = [.. CameraControl.DefaultSet(), .. CameraControl.RightDrag()];
        // the view fitted to her height is pulled back and up to these ranges, so the room shows around her
        follow.distance = new LimitedFloat(4.6f, 4.6f, 9f);
        follow.height = new LimitedFloat(3.4f, 3.4f, 7f);
        follow.panY = new LimitedFloat(0f, 0f, 2f);
        follow.lookAtOffset = new System.Numerics.Vector3(0, 1.2f, 0);
        follow.target = mother;
        // after the follow camera, so it sees the spot the camera has just moved to
        rig.Add<OccluderFader>();
        return follow;
    }
}
