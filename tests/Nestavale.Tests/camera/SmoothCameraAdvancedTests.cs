/*
 * Exercises the follow camera through its static members, which act on the camera held in one
 * shared slot, and through the rig's own camera object. A test usually builds a rig, focuses on
 * the target, steps frames and then looks at the camera's place, rotation or settings. Focusing
 * makes the camera a child of the target, so expected spots are written in the target's space:
 * height above it, distance along its negative Z. The bumper moves the wanted spot when something
 * blocks the line, and the wall tests compare the result with the geometry they set up.
 */
using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Tests.FollowCamera;

public class SmoothCameraAdvancedTests
{
    [Fact]
    public void Focusing_on_a_character_rides_along_with_her_and_frames_her_by_her_height()
    {
        using var rig = new FollowCameraRig(withRig: true, characterHeight: 1.7f);
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);

        Assert.Same(rig.Target.Transform, rig.Node.Parent);
        Assert.Equal(new Vector3(0, 1.7f, 0), SmoothCameraAdvanced.LookAtOffset);
        // Her height of 1.7 plus 0.5; the distance below is her height plus 1.
        Assert.Equal(2.2f, SmoothCameraAdvanced.Height.Current, 4);
        Assert.Equal(2.7f, SmoothCameraAdvanced.Distance.Current, 4);
        Assert.Equal((0f, 0f), (SmoothCameraAdvanced.PanX.Current, SmoothCameraAdvanced.PanY.Current));
        Assert.Contains(rig.Target.Transform, rig.Bumper.IgnoreList);
    }

    [Fact]
    public void A_tall_character_is_framed_within_the_camera_s_ranges()
    {
        using var rig = new FollowCameraRig(withRig: true, characterHeight: 12f);
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);
        // A height of 12 lies beyond both ranges, so each value stops at its upper end, 5 and 10.
        Assert.Equal((5f, 10f), (SmoothCameraAdvanced.Height.Current, SmoothCameraAdvanced.Distance.Current));
    }

    [Fact]
    public void Focusing_on_something_without_a_rig_only_follows_it_and_keeps_the_offsets()
    {
        using var rig = new FollowCameraRig(withRig: false);
        var follow = rig.Follow;
        // Pan and distance are moved off their starting values so that a focus which reset them
        // would be noticed.
        follow.panX.Current = 0.5f;
        follow.distance.Current = 6f;
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);

        Assert.Same(rig.Target.Transform, rig.Node.Parent);
        Assert.Equal(Vector3.Zero, follow.lookAtOffset);
        Assert.Equal((0.5f, 6f, 1f), (follow.panX.Current, follow.distance.Current, follow.height.Current));
    }

    [Fact]
    public void A_new_target_takes_the_old_one_s_place_in_the_bumper_s_ignore_list()
    {
        using var rig = new FollowCameraRig();
        var other = new SceneObject("Baby");
        // Set twice on purpose: the second assignment has to take out the entry made by the first,
        // while the camera's own node stays on the list.
        SmoothCameraAdvanced.Target = rig.Target.Transform;
        SmoothCameraAdvanced.Target = other.Transform;
        Assert.DoesNotContain(rig.Target.Transform, rig.Bumper.IgnoreList);
        Assert.Contains(other.Transform, rig.Bumper.IgnoreList);
        Assert.Same(rig.Node, SmoothCameraAdvanced.CameraNode);
        Assert.Contains(rig.Node, rig.Bumper.IgnoreList);
    }

    [Fact]
    public void Reset_looks_at_the_head_again_and_centres_the_sideways_pan()
    {
        using var rig = new FollowCameraRig(withRig: true);
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);
        rig.Follow.lookAtOffset = new Vector3(1, 0, 0);
        rig.Follow.panX.Current = 1f;
        // Only the sideways pan is centred by a reset; this value has to survive it.
        rig.Follow.panY.Current = 1.5f;
        SmoothCameraAdvanced.ResetPosition();
        Assert.Equal(new Vector3(0, 1.7f, 0), rig.Follow.lookAtOffset);
        Assert.Equal((0f, 1.5f), (rig.Follow.panX.Current, rig.Follow.panY.Current));
    }

    [Fact]
    public void The_camera_settles_behind_and_above_the_target_looking_at_its_look_point()
    {
        using var rig = new FollowCameraRig(withRig: true);
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);
        // Turned after focusing, so the camera has to end up behind her new heading: local (0,
        // 2.2, −2.7) turned by 90° becomes (−2.7, 2.2, 0).
        rig.Target.Transform.Rotation = Transform.Euler(0, 90, 0);
        rig.Step(240);

        // behind a target facing +X is towards −X
        var wanted = new Vector3(-2.7f, 2.2f, 0);
        Assert.True(Vector3.Distance(wanted, rig.Node.Position) < 0.01f, $"camera at {rig.Node.Position}");
        var towardsHead = Vector3.Normalize(new Vector3(0, 1.7f, 0) - rig.Node.Position);
        Assert.True(Vector3.Dot(rig.Node.Forward, towardsHead) > 0.999f);
    }

    [Fact]
    public void Rolling_the_wheel_forward_brings_the_camera_closer_lower_and_looking_lower()
    {
        using var rig = new FollowCameraRig();
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);
        rig.Follow.controls = CameraControl.DefaultSet();
        rig.Follow.panY.Current = 1f;
        rig.Follow.distance.Current = 5f;
        rig.Follow.height.Current = 3f;
        rig.Engine.Input.AddWheel(1f);
        rig.Step();
        Assert.True(rig.Follow.distance.Current < 5f && rig.Follow.height.Current < 3f && rig.Follow.panY.Current < 1f,
            $"distance {rig.Follow.distance.Current}, height {rig.Follow.height.Current}, pan y {rig.Follow.panY.Current}");
        // several controls on one quantity add up in the same frame
        Assert.Equal(5f - 2f * 0.1f * 100f / 60f, rig.Follow.distance.Current, 4);
    }

    [Fact]
    public void Holding_the_right_arrow_pans_sideways_at_one_unit_a_second_up_to_the_limit()
    {
        using var rig = new FollowCameraRig();
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);
        rig.Follow.controls = CameraControl.DefaultSet();
        rig.Engine.Input.SetPhysicalKey(PhysicalKey.Right, true);
        // Thirty steps of 1/60 s are half a second, hence 0.5. Sixty more would make 1.5, but the
        // range holds the pan at exactly 1.
        rig.Step(30);
        Assert.Equal(0.5f, rig.Follow.panX.Current, 3);
        rig.Step(60);
        Assert.Equal(1f, rig.Follow.panX.Current);
    }

    [Fact]
    public void A_camera_already_at_its_spot_neither_moves_nor_turns()
    {
        using var rig = new FollowCameraRig();
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);
        var spot = rig.Target.Transform.TransformPoint(new Vector3(0, 1, -3));
        // This rotation does not look at the target, so any turning towards it lowers the dot
        // product below; a value near 1 means the rotation was left alone.
        var odd = Transform.Euler(10, 70, 0);
        rig.Node.Position = spot;
        rig.Node.Rotation = odd;
        rig.Step();
        Assert.Equal(spot, rig.Node.Position);
        Assert.True(Quaternion.Dot(odd, rig.Node.Rotation) > 0.99999f);

        // a hair away from the spot it does turn
        rig.Node.Position = spot + new Vector3(0.01f, 0, 0);
        rig.Step();
        Assert.True(Quaternion.Dot(odd, rig.Node.Rotation) < 0.999f);
    }

    [Theory]
    [InlineData(MovementType.LinearInterpolation)]
    [InlineData(MovementType.SphericalLinearInterpolation)]
    [InlineData(MovementType.Instant)]
    public void A_step_above_one_lands_exactly_on_the_bumper_s_position(MovementType type)
    {
        // The hedge reaches from z = −1.85 to −2.15 and up to 2.5, across the line to the wanted
        // spot at height 1, 3 behind the target.
        using var rig = new FollowCameraRig(extra: () => FollowCameraRig.Wall("Hedge", new Vector3(0, 1, -2), new Vector3(4, 3, 0.3f)));
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);
        rig.Follow.translationType = type;
        // Over a frame of 1/60 s this gives a step of about 1.67. Unless it is held to 1, the
        // camera would shoot past its goal.
        rig.Follow.damping = 100f;
        rig.Step();
        var wanted = rig.Target.Transform.TransformPoint(new Vector3(0, 1, -3));
        var goal = rig.Bumper.GetAdjustedPosition(rig.Target.Transform, rig.Node, wanted, 1f);
        // Makes sure the hedge really changed the goal; otherwise the next check would say nothing
        // about the bumper.
        Assert.NotEqual(wanted, goal);
        Assert.True(Vector3.Distance(goal, rig.Node.Position) < 1e-4f, $"camera at {rig.Node.Position}, bumper says {goal}");
    }

    [Fact]
    public void A_wall_between_target_and_camera_pulls_the_camera_in_front_of_it()
    {
        using var rig = new FollowCameraRig(withRig: true, extra: () => FollowCameraRig.Wall("Wall", new Vector3(0, 1.5f, -1.8f), new Vector3(6, 3, 0.2f)));
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);
        rig.Step(180);
        float z = rig.Node.Position.Z;
        // the wall's near face is at z = −1.7; the camera stays on the mother's side of it
        Assert.True(z > -1.7f && z < -1.2f, $"camera at {rig.Node.Position}");

        // with the wall gone it goes back to its spot 2.7 behind her
        SceneObject.Destroy(SceneObject.Find("Wall"));
        // Four seconds of frames, because the camera eases back out rather than jumping.
        rig.Step(240);
        Assert.Equal(-2.7f, rig.Node.Position.Z, 2);
    }

    // walls close behind her back, where the straight line leaves no room: (what, wall centres and sizes, camera stays behind her)
    public static TheoryData<string, Vector3[], bool> WallsAtHerBack => new()
    {
        { "a hedge the camera looks over", [new(0, 0.55f, -0.5f), new(8, 1.1f, 0.4f)], true },
        { "a wall up to the sky", [new(0, 5, -0.5f), new(8, 10, 0.2f)], false },
        { "a corner up to the sky", [new(0, 5, -0.5f), new(8, 10, 0.2f), new(-0.5f, 5, 0), new(0.2f, 10, 8)], false },
    };

    [Theory]
    [MemberData(nameof(WallsAtHerBack))]
    public void With_her_back_to_a_wall_the_camera_finds_a_clear_line_not_a_close_up(string what, Vector3[] walls, bool staysBehind)
    {
        using var rig = new FollowCameraRig(withRig: true, extra: () =>
        {
            // The array holds pairs, a centre followed by a size, so the corner's four vectors
            // make two walls. The hedge's top is at 0.55 + 0.55 = 1.1, below the camera's usual
            // height of 2.2; the other walls rise to 10, so there the camera must leave her back.
            for (int i = 0; i < walls.Length; i += 2) FollowCameraRig.Wall("Wall", walls[i], walls[i + 1]);
        });
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);
        rig.Step(240);
        // The point on her body from which the bumper measures, as a share of her height, not the
        // very top of her head.
        var head = new Vector3(0, 1.7f * rig.Bumper.OriginAt, 0);
        var eye = rig.Node.Position;
        Assert.True(Vector3.Distance(eye, head) >= rig.Bumper.MinDistance - 0.01f, $"{what}: the camera at {eye} is on top of her");
        // from the camera the first thing met is her own body; from her head, inside it, the first is a wall in the way
        Assert.True(Physics.Raycast(eye, head - eye, out var first) && first.Collider.Name == "Body", $"{what}: {first.Collider?.Name} between the camera at {eye} and her");
        Assert.False(Physics.Raycast(head, eye - head, Vector3.Distance(eye, head)), $"{what}: a wall between her and the camera at {eye}");
        // She faces +Z, so a negative Z is behind her. Where false is expected, the camera must
        // have gone round to her side or front.
        Assert.Equal(staysBehind, eye.Z < 0);
    }

    [Fact]
    public void The_target_and_whatever_the_bumper_ignores_never_block_the_camera()
    {
        // Filled in while the rig builds its scene, so it can be used as soon as the constructor
        // returns.
        SceneObject fence = null!;
        using var rig = new FollowCameraRig(withRig: true, extra: () => fence = FollowCameraRig.Wall("Fence", new Vector3(0, 1.5f, -1.8f), new Vector3(6, 3, 0.2f)));
        rig.Bumper.Ignore(fence.Transform);
        SmoothCameraAdvanced.FocusOn(rig.Target.Transform);
        var wanted = new Vector3(0, 2.2f, -2.7f);
        // The fence crosses the line to this spot, as does her own body, so getting the spot back
        // unchanged shows that both were passed over.
        Assert.Equal(wanted, rig.Bumper.GetAdjustedPosition(rig.Target.Transform, rig.Node, wanted, 0.1f));
    }

    [Fact]
    public void An_empty_slot_takes_the_scene_s_follow_camera_and_else_puts_one_on_the_main_camera()
    {
        // The block disposes this rig before the next engine starts, so that the slot has to be
        // filled afresh from the second scene.
        using (var rig = new FollowCameraRig())
            Assert.Same(rig.Follow, SmoothCameraAdvanced.Instance);

        using var e = new Harness.BareEngine().Scene("S", () =>
        {
            var cam = new SceneObject("Main Camera") { Tag = EngineTags.MainCamera };
            cam.Add<Camera>();
        });
        e.Engine.Start("S");
        var made = SmoothCameraAdvanced.Instance;
        Assert.NotNull(made);
        Assert.Equal("Main Camera", made.Name);
        // Reading the slot again must give the camera already made, not add another.
        Assert.Same(made, SmoothCameraAdvanced.Instance);
    }

    [Fact]
    public void The_slot_stays_empty_without_any_camera()
    {
        using var e = new Harness.BareEngine().Scene("S", () => new SceneObject("Nothing"));
        e.Engine.Start("S");
        Assert.Null(SmoothCameraAdvanced.Instance);
    }
}
