/*
 * Feeds mouse input to the follow camera frame by frame and reads back its pan and height. The
 * first tests use a bare rig with known ranges, so limits can be compared exactly; the last
 * repeats the drag on the camera of a real level, with the controls that level gives it.
 */
using Nestavale.Game.Camera;
using Nestavale.Platform.Input;
using Nestavale.Tests.Episode1;

namespace Nestavale.Tests.FollowCamera;

/// <summary>A right-button drag swings the follow camera within its ranges; the pointer moving alone leaves it.</summary>
public class RightDragTests
{
    /// <summary>
    /// The movement is set again before each step, so every frame sees the same drag. The button is
    /// left as it was set: a caller that dragged with it held must call again with held false to
    /// let go.
    /// </summary>
    static (float panX, float height) Drag(FollowCameraRig rig, float dx, float dy, bool held, int frames)
    {
        rig.Engine.Input.SetMouseButton(PointerButton.Right, held);
        for (int i = 0; i < frames; i++)
        {
            rig.Engine.Input.SetMouseDelta(dx, dy);
            rig.Step();
        }
        return (rig.Follow.panX.Current, rig.Follow.height.Current);
    }

    static FollowCameraRig Rig()
    {
        var rig = new FollowCameraRig();
        rig.Follow.target = rig.Target.Transform;
        rig.Follow.controls = CameraControl.RightDrag();
        // Start value, then lower and upper limit: pan begins midway at 0, height at 2 between 1
        // and 5.
        rig.Follow.panX = new LimitedFloat(0f, -1f, 1f);
        rig.Follow.height = new LimitedFloat(2f, 1f, 5f);
        return rig;
    }

    [Theory]
    // the pointer crossing the screen without the button turns nothing
    [InlineData(40f, 40f, false, 0f, 2f)]
    // a long drag goes as far as each range allows and no further
    [InlineData(40f, 0f, true, 1f, 2f)]
    [InlineData(-40f, 0f, true, -1f, 2f)]
    [InlineData(0f, 40f, true, 0f, 5f)]
    [InlineData(0f, -40f, true, 0f, 1f)]
    public void A_right_drag_moves_pan_and_height_up_to_their_limits(float dx, float dy, bool held, float panX, float height)
    {
        using var rig = Rig();
        Assert.Equal((panX, height), Drag(rig, dx, dy, held, 120));
    }

    [Fact]
    public void A_short_drag_turns_a_little_and_the_camera_follows_it_sideways()
    {
        using var rig = Rig();
        // Lets the camera come to rest first, so that its approach to the target is not taken for
        // movement caused by the drag.
        rig.Step(120);
        var before = rig.Node.Position;
        var (panX, _) = Drag(rig, 6f, 0f, true, 10);
        Assert.InRange(panX, 0.1f, 0.9f);
        // With the button up the pan stays put, and these frames give the camera time to travel to
        // where the short drag sent it.
        Drag(rig, 0f, 0f, false, 120);
        Assert.True(MathF.Abs(rig.Node.Position.X - before.X) > 0.05f, $"the camera stayed at {rig.Node.Position} after the drag");
    }

    [Fact]
    public void The_mothers_camera_in_a_level_turns_with_a_right_drag()
    {
        using var f = new LevelFixture(2);
        var follow = f.Gm.PlayerCam.GetInChildren<SmoothCameraAdvanced>() ?? SmoothCameraAdvanced.Instance!;
        float start = follow.panX.Current;
        f.Game.Engine.Input.SetMouseButton(PointerButton.Right, true);
        for (int i = 0; i < 120; i++)
        {
            f.Game.Engine.Input.SetMouseDelta(-40f, 0f);
            f.Game.Step();
        }
        // Without this, a pan that began at its minimum would pass the next check without having
        // moved.
        Assert.True(follow.panX.Current < start);
        Assert.Equal(follow.panX.Min, follow.panX.Current);
    }
}
