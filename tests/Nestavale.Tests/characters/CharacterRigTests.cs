/*
 * Checks how CharacterRig turns animator parameters into a pose, a gait and joint rotations. Each
 * test builds a character on a CharacterStage, sets parameters, steps frames so the rig can blend,
 * then reads Pose, Gait, LegSwing or the joints. Because poses blend in over time, tests of a
 * settled pose step about a second, while tests of the blend itself look after a few frames.
 * Landmarks puts hands, head and hips into the character's own space, so that characters standing
 * and facing differently can be judged by the same axes.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;

namespace Nestavale.Tests.Characters;

public class CharacterRigTests
{
    /// <summary>
    /// This is the size of the thigh's whole turn from its unrotated state, without a sign, so a
    /// forward and a backward swing read the same.
    /// </summary>
    static float ThighPitch(CharacterParts m) => MathF.Abs(Angle(m.Skeleton[Joint.ThighL].LocalRotation));

    /// <summary>
    /// A unit quaternion's W is the cosine of half the angle: W of 0.985 gives about 10 degrees,
    /// doubled to 20. Abs treats q and -q as the one rotation they are, and Clamp keeps a W rounded
    /// just past 1 from making Acos return NaN.
    /// </summary>
    static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void Walking_swings_the_legs_in_while_Walk_is_set_and_out_after_it_is_cleared()
    {
        using var stage = CharacterStage.Of(() => MotherPrefab.Build(null, Vector3.Zero, 0f), out var m);
        stage.Seconds(0.5f);
        Assert.Equal("Idle", m.Rig.Pose);
        Assert.True(m.Rig.LegSwing < 0.01f);
        Assert.True(ThighPitch(m) < 5f);

        m.Animator.SetBool(AnimParams.Walk, true);
        stage.Frames(1);
        Assert.Equal("Walk", m.Rig.Pose);
        // one frame into the blend the swing has started but is far from full
        Assert.InRange(m.Rig.LegSwing, 0.5f, 8f);
        // The thigh passes through upright in the middle of a stride, so a single frame could read
        // near zero. The widest angle over 60 frames, one second, is kept instead.
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            stage.Frames(1);
            widest = MathF.Max(widest, ThighPitch(m));
        }
        Assert.InRange(m.Rig.LegSwing, 24f, 26.5f);
        Assert.True(widest > 18f, $"the thigh swung only {widest} degrees");

        m.Animator.SetBool(AnimParams.Walk, false);
        // Three frames are a twentieth of a second, so the swing must be caught on its way down:
        // under its full size but not yet gone.
        stage.Frames(3);
        Assert.InRange(m.Rig.LegSwing, 5f, 24f);
        stage.Seconds(1f);
        Assert.Equal("Idle", m.Rig.Pose);
        Assert.True(m.Rig.LegSwing < 0.2f);
        Assert.True(ThighPitch(m) < 5f);
    }

    /// <summary>
    /// Each row gives the parameters to set, the pose expected for the whole body and the gait
    /// expected for the legs. The two are separate: an activity can own the pose while Walk still
    /// drives the legs. A number such as ActivityNo or ActionType does nothing until its switch is
    /// set as well.
    /// </summary>
    [Theory]
    [InlineData("", "Idle", "Idle")]
    [InlineData("Walk", "Walk", "Walk")]
    [InlineData("IsRun", "Run", "Run")]
    [InlineData("Walk IsRun", "Run", "Run")]
    [InlineData("HoldWalk", "HoldWalk", "HoldWalk")]
    [InlineData("isWalker", "Walker", "Idle")]
    [InlineData("isWalker Walk", "Walker", "Walk")]
    [InlineData("useObj", "UseObj", "Idle")]
    [InlineData("Holding", "Holding", "Idle")]
    [InlineData("Activity", "Activity0", "Idle")]
    [InlineData("Activity ActivityNo=1", "Activity1", "Idle")]
    [InlineData("Activity ActivityNo=4 Walk", "Activity4", "Walk")]
    [InlineData("ActivityNo=2", "Idle", "Idle")]
    [InlineData("Holding isWalker useObj", "Holding", "Idle")]
    [InlineData("Action ActionType=11", "Action11", "Idle")]
    [InlineData("Action ActionType=0 Activity ActivityNo=1 Walk", "Action0", "Walk")]
    [InlineData("ActionType=5", "Idle", "Idle")]
    [InlineData("Cry", "Cry", "Idle")]
    [InlineData("sick", "Sick", "Idle")]
    [InlineData("Cry sick", "Cry", "Idle")]
    [InlineData("Action ActionType=4 Cry", "Action4", "Idle")]
    public void The_pose_follows_the_parameters_with_actions_over_activities_over_walking(string parameters, string pose, string gait)
    {
        using var stage = CharacterStage.Of(() => MotherPrefab.Build(null, Vector3.Zero, 0f), out var m);
        foreach (var p in parameters.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A word with an equals sign sets an integer and a bare word sets a switch. "Activity
            // ActivityNo=4 Walk" becomes Activity true, ActivityNo 4 and Walk true, which should
            // give the pose Activity4 over the gait Walk.
            var parts = p.Split('=');
            if (parts.Length == 2) m.Animator.SetInteger(parts[0], int.Parse(parts[1]));
            else m.Animator.SetBool(p, true);
        }
        stage.Frames(2);
        Assert.Equal(pose, m.Rig.Pose);
        Assert.Equal(gait, m.Rig.Gait);
    }

    [Fact]
    public void A_paused_game_freezes_the_pose_and_walking_never_moves_the_character()
    {
        using var stage = CharacterStage.Of(() => MotherPrefab.Build(null, new Vector3(2f, 0f, -1f), 30f), out var m);
        var start = m.Root.Transform.Position;
        m.Animator.SetBool(AnimParams.Walk, true);
        stage.Seconds(0.3f);
        var thigh = m.Skeleton[Joint.ThighL].LocalRotation;
        float swing = m.Rig.LegSwing;

        // Frames go on being stepped at scale 0, so only game time stands still.
        stage.Engine.Time.Scale = 0f;
        // Clearing Walk during the pause gives the rig something to blend away. If it moved on
        // frames instead of game time, the swing would shrink and the exact comparisons below
        // would fail.
        m.Animator.SetBool(AnimParams.Walk, false);
        stage.Seconds(0.5f);
        Assert.Equal(thigh, m.Skeleton[Joint.ThighL].LocalRotation);
        Assert.Equal(swing, m.Rig.LegSwing);

        stage.Engine.Time.Scale = 1f;
        m.Animator.SetBool(AnimParams.Walk, true);
        stage.Seconds(2f);
        Assert.NotEqual(thigh, m.Skeleton[Joint.ThighL].LocalRotation);
        // The rig moves joints only, so after more than two seconds of walking the root must stand
        // exactly where it was built.
        Assert.Equal(start, m.Root.Transform.Position);
    }

    /// <summary>Where the hands and the head are against the body, in the character's own space.</summary>
    static (Vector3 HandL, Vector3 HandR, Vector3 Head, Vector3 Shoulder, Vector3 Hips) Landmarks(CharacterParts c)
    {
        // In the root's space -X is the character's left and +Z its front, whatever its place and
        // yaw. HeadCentre is already a world point, so it is transformed directly and not through
        // L.
        Matrix4x4.Invert(c.Root.Transform.LocalToWorld, out var toLocal);
        Vector3 L(Transform t) => Vector3.Transform(t.Position, toLocal);
        return (L(c.HandL), L(c.HandR), Vector3.Transform(c.HeadCentre, toLocal), L(c.Skeleton[Joint.UpperArmL]), L(c.Skeleton[Joint.Hips]));
    }

    [Fact]
    public void Each_pose_puts_the_hands_and_head_where_it_should()
    {
        // Of hands back one object, but this scene needs two. The builder therefore fills these
        // captured variables, and it has run by the time Of returns.
        CharacterParts mother = null!, baby = null!;
        using var stage = CharacterStage.Of<CharacterParts>(() =>
        {
            mother = MotherPrefab.Build(null, Vector3.Zero, 0f)!;
            baby = BabyPrefab.Build(null, new Vector3(2f, 0f, 0f), 90f)!;
            return mother;
        }, out _);
        // The resting places are taken before any parameter is set, as the base that later poses
        // are measured against.
        var still = Landmarks(mother);
        var babyStill = Landmarks(baby);
        Assert.True(still.HandL.Y < still.Hips.Y + 0.05f && still.HandR.Y < still.Hips.Y + 0.05f, "hands hang by the hips at rest");
        Assert.True(still.HandL.X < 0f && still.HandR.X > 0f, "her left hand is on her left (-X)");

        // Action stays on from one call to the next and only the type changes, so each pose blends
        // from the one before. One second lets it settle.
        void Act(int type)
        {
            mother.Animator.SetBool(AnimParams.Action, true);
            mother.Animator.SetInteger(AnimParams.ActionType, type);
            stage.Seconds(1f);
        }

        Act(PoseLibrary.Happy);
        var happy = Landmarks(mother);
        Assert.True(happy.HandL.Y > happy.Head.Y && happy.HandR.Y > happy.Head.Y, "happy: arms up over the head");

        Act(PoseLibrary.Driving);
        var driving = Landmarks(mother);
        // Sitting lowers the hips by about one thigh's length: for a thigh of 0.40 the drop must
        // lie between 0.36 and 0.44.
        Assert.InRange(still.Hips.Y - driving.Hips.Y, mother.Skeleton.ThighLength * 0.9f, mother.Skeleton.ThighLength * 1.1f);
        Assert.True(driving.HandL.Z > driving.Shoulder.Z + 0.25f && driving.HandR.Z > driving.Shoulder.Z + 0.25f, "driving: hands forward on the wheel");

        Act(PoseLibrary.Thinking);
        var thinking = Landmarks(mother);
        Assert.True(thinking.HandR.Y > thinking.Shoulder.Y && Vector3.Distance(thinking.HandR, thinking.Head) < 0.3f, $"thinking: a hand up at the chin ({thinking.HandR} against {thinking.Head})");

        // Action is switched off first so that the last action does not hold the body while the
        // pram pose is tested.
        mother.Animator.SetBool(AnimParams.Action, false);
        mother.Animator.SetBool(AnimParams.IsWalker, true);
        stage.Seconds(1f);
        var pushing = Landmarks(mother);
        Assert.True(pushing.HandL.Z > 0.3f && pushing.HandR.Z > 0.3f, "pushing the pram: both hands ahead");

        baby.Animator.SetBool(AnimParams.Cry, true);
        stage.Seconds(1f);
        var crying = Landmarks(baby);
        Assert.True(crying.HandL.Y > crying.Shoulder.Y && crying.HandR.Y > crying.Shoulder.Y, "crying: arms up");

        baby.Animator.SetBool(AnimParams.Cry, false);
        baby.Animator.SetBool(AnimParams.Sick, true);
        stage.Seconds(1f);
        var sick = Landmarks(baby);
        Assert.True(sick.Head.Y < babyStill.Head.Y - 0.02f && sick.Head.Z > babyStill.Head.Z + 0.02f, $"sick: the head hangs forward ({sick.Head} against {babyStill.Head})");
    }
}
