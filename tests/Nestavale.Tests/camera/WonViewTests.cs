using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Game.Episode1;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;
using Nestavale.Tests.Story;

namespace Nestavale.Tests.FollowCamera;

/// <summary>
/// At the win the player sees what she did: the bot plays the level to its win, the follow camera
/// comes round, and then the thing the level was about (the baby in her cot, the son beside her,
/// the plate, the bag) is in the picture with her, and neither her body nor anything solid stands
/// between the camera and it.
/// </summary>
public class WonViewTests
{
    public static TheoryData<int> LevelsShowingSomething
    {
        get
        {
            var data = new TheoryData<int>();
            for (int i = 0; i < Episode1Levels.All.Count; i++)
                if (Episode1Levels.All[i].ShownAtWin != null || Episode1Levels.All[i].SeatedAtEnd?.Shows != null) data.Add(i);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(LevelsShowingSomething))]
    public void At_the_win_the_camera_frames_her_with_what_she_did(int level)
    {
        using var game = GameHarness.Episode1LevelPlayedByTheBot(level);
        var gm = GameManager.instance!;
        var follow = gm.PlayerCam.Get<SmoothCameraAdvanced>()!;
        var pieces = new[] { gm.Baloon1, gm.Baloon2, gm.LeftRightBaloon, gm.MissionBrief2, gm.ActionBtn, gm.runBtn };
        for (float s = 0; !gm.gameWinDailog.ActiveSelf && s < GameManager.LevelTime; s += GameHarness.Frame)
        {
            game.Step();
            // from the moment the camera comes round, nothing of the level screen stands over the view
            if (follow.WonSpot is not null)
                Assert.False(pieces.Any(p => p.ActiveInHierarchy) || gm.PlayerControls.Any(c => c.Enabled),
                    $"level {level}: the camera comes round with {string.Join(", ", pieces.Where(p => p.ActiveInHierarchy).Select(p => p.Name))} still up");
        }
        Assert.True(gm.gameWinDailog.ActiveSelf, $"level {level} was not won");
        Assert.Equal(0f, Clock.Scale);
        // the won dialog holds time still: the view comes round on the frames alone
        game.Step(240);

        var levelRoot = gm.levels.Transform.GetChild(level).Object;
        // a level with nothing of its own to show frames her with the seat she sat down on
        var seat = Episode1Levels.All[level].SeatedAtEnd;
        var subject = levelRoot.GetInChildren<WonSubject>()?.Transform ?? SceneObject.Find(seat?.Shows ?? "")?.Transform;
        Assert.NotNull(subject);
        var lens = gm.PlayerCam.Get<Nestavale.Platform.Rendering.Camera>()!;
        // what the player must see: the son or the baby, or her where she sat down herself
        var shown = seat?.Who == Episode1Levels.MotherId ? gm.player : subject.Object;
        var eye = lens.Transform.Position;
        var it = WonView.Centre(subject);
        var herBody = gm.player.Get<BoxCollider>()!;
        var herHead = gm.player.Transform.Position + Vector3.UnitY * 1.5f;

        Assert.True(InPicture(lens, it), $"level {level}: {subject.Object.Name} at {it} is out of the picture from {eye}");
        Assert.True(InPicture(lens, herHead), $"level {level}: her head at {herHead} is out of the picture from {eye}");
        // where she sits on it, her body is what is shown with it
        if (!WonView.Holds(herBody.WorldBounds, it))
            Assert.False(WonView.Crosses(eye, it, herBody.WorldBounds), $"level {level}: her body hides {subject.Object.Name} from the camera at {eye}");
        foreach (var c in game.Engine.Physics.Colliders)
        {
            if (c.IsTrigger || !c.IsActiveAndEnabled || c == herBody || Under(c.Transform, subject)) continue;
            // close up against a wall the camera's fader cuts the wall away, and the room shows the garden
            var (lo, hi) = c.WorldBounds;
            float gap = Vector3.Distance(eye, Vector3.Clamp(eye, lo, hi));
            Assert.True(gap >= 0.4f, $"level {level}: the camera at {eye} is {gap:F2} from {c.Object.Name}");
            // the cot's solid box holds the baby lying in it (only its ends and bars are drawn), the table's the plate
            if (WonView.Holds(c.WorldBounds, WonView.Resting(subject))) continue;
            Assert.False(WonView.Crosses(eye, it, c.WorldBounds), $"level {level}: {c.Object.Name} stands between the camera at {eye} and {subject.Object.Name}");
        }
        // and nothing drawn: a cot's solid end hides the baby as well as a wall would
        foreach (var r in game.Engine.Scenes.FindAll<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled || r.Fade <= 0.5f || r.Shape == Shape.Plane || Under(r.Transform, gm.player.Transform) || Under(r.Transform, subject)) continue;
            if (!Matrix4x4.Invert(r.Transform.LocalToWorld, out var toShape)) continue;
            float length = Vector3.Distance(eye, it);
            for (float s = 0; s <= length; s += 0.03f)
            {
                var q = Vector3.Transform(Vector3.Lerp(eye, it, s / length), toShape);
                bool inside = r.Shape switch
                {
                    Shape.Sphere => q.Length() <= 0.5f,
                    Shape.Box => MathF.Abs(q.X) <= 0.5f && MathF.Abs(q.Y) <= 0.5f && MathF.Abs(q.Z) <= 0.5f,
                    _ => MathF.Abs(q.Y) <= 0.5f && new Vector2(q.X, q.Z).Length() <= 0.5f,
                };
                Assert.False(inside, $"level {level}: {r.Object.Name} covers {subject.Object.Name} from the camera at {eye}");
            }
        }
        // not from behind her any more: the camera is on her front side
        var toEye = eye - gm.player.Transform.Position;
        Assert.True(Vector3.Dot(toEye with { Y = 0 }, gm.player.Transform.Forward with { Y = 0 }) > 0f, $"level {level}: the camera at {eye} is still behind her");
        // the won dialog's card fills the middle of the screen: what she did stands beside it, and no
        // piece of the level screen stands over it (the hints, the arrow and the play buttons have gone)
        var over = StagingChecks.CoveredAtWin(shown.Name, shown, lens, gm.gameWinDailog, game.Object("HudCanvas")).ToList();
        Assert.True(over.Count == 0, $"level {level}: " + string.Join("; ", over));
        Assert.False(gm.player.Get<PlayerConditioner>()!.arrow.ActiveInHierarchy, $"level {level}: the guide arrow still shows");
    }

    /// <summary>Whether a point is in the camera's picture, a little in from its edges.</summary>
    static bool InPicture(Nestavale.Platform.Rendering.Camera lens, Vector3 p)
    {
        var t = lens.Transform;
        var d = p - t.Position;
        float z = Vector3.Dot(d, t.Forward);
        if (z <= lens.Near) return false;
        float up = MathF.Tan(lens.FieldOfView * MathF.PI / 360f) * 0.92f;
        return MathF.Abs(Vector3.Dot(d, t.Up)) / z <= up && MathF.Abs(Vector3.Dot(d, t.Right)) / z <= up * lens.Aspect;
    }

    static bool Under(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent) if (t == root) return true;
        return false;
    }
}
