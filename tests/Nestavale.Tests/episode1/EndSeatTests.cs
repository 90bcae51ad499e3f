using System.Numerics;
using Nestavale.Game.Characters;
using Nestavale.Game.Episode1;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

/// <summary>
/// The levels that end with someone sitting down (the son on the swing, her on the sofa) show
/// the sitter seated before they are won: the bot plays the level, and when the won dialog comes
/// up the sitter has been sitting for a moment, hips on top of a seat, not standing beside it.
/// </summary>
public class EndSeatTests
{
    public static TheoryData<int> SeatedLevels
    {
        get
        {
            var data = new TheoryData<int>();
            for (int i = 0; i < Episode1Levels.All.Count; i++)
                if (Episode1Levels.All[i].SeatedAtEnd != null) data.Add(i);
            return data;
        }
    }

    [Fact]
    public void The_swing_and_the_sofa_levels_seat_the_son_and_her()
    {
        Assert.Equal(Episode1Levels.SonId, Episode1Levels.All[5].SeatedAtEnd?.Who);
        Assert.Equal(Episode1Levels.MotherId, Episode1Levels.All[8].SeatedAtEnd?.Who);
    }

    [Theory]
    [MemberData(nameof(SeatedLevels))]
    public void When_the_level_is_won_the_sitter_has_been_sitting_on_a_seat_for_a_moment(int level)
    {
        using var game = GameHarness.Episode1LevelPlayedByTheBot(level);
        var gm = GameManager.instance!;
        var seat = Episode1Levels.All[level].SeatedAtEnd!;
        var sitter = seat.Who == Episode1Levels.MotherId ? gm.player : gm.levels.Transform.GetChild(level).Find(Episode1Levels.SonId)!.Object;
        var rig = sitter.GetInChildren<CharacterRig>()!;
        string seated = "Action" + PoseLibrary.Sitting;

        float seatedFor = 0f;
        for (float s = 0; !gm.gameWinDailog.ActiveSelf && s < GameManager.LevelTime; s += GameHarness.Frame)
        {
            game.Step();
            seatedFor = rig.Pose == seated ? seatedFor + GameHarness.Frame : 0f;
        }
        Assert.True(gm.gameWinDailog.ActiveSelf, $"level {level} was not won");
        Assert.True(seatedFor >= 1f, $"level {level}: {sitter.Name} sat for {seatedFor:F2} s before the win ({rig.Pose} at the win)");
        game.Step(30); // the pose settles
        Assert.Equal(seated, rig.Pose);

        var hips = rig.Skeleton![Joint.Hips].Position;
        var under = new List<MeshRenderer>();
        foreach (var r in game.Engine.Scenes.FindAll<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled || Under(r.Transform, sitter.Transform)) continue;
            var (lo, hi) = Box(r.Transform.LocalToWorld);
            // a seat's top under the hips, across its footprint and just below them
            if (hips.X >= lo.X && hips.X <= hi.X && hips.Z >= lo.Z && hips.Z <= hi.Z && hi.Y <= hips.Y + 0.02f && hi.Y >= hips.Y - 0.2f && hi.Y > 0.3f)
                under.Add(r);
        }
        Assert.True(under.Count > 0, $"level {level}: {sitter.Name}'s hips at {hips} rest on no seat");
    }

    static (Vector3, Vector3) Box(Matrix4x4 m)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var c = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
            lo = Vector3.Min(lo, c);
            hi = Vector3.Max(hi, c);
        }
        return (lo, hi);
    }

    static bool Under(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent) if (t == root) return true;
        return false;
    }
}
