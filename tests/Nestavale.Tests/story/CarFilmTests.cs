using System.Numerics;
using Nestavale.Game.Story;

namespace Nestavale.Tests.Story;

/// <summary>
/// Getting into the car, watched through the film's own camera: at the wheel her face is seen
/// through the open driver's side, no panel of the car in front of it, and the car is whole again
/// when the film hands her over to the drive.
/// </summary>
public class CarFilmTests
{
    [Fact]
    public void At_the_wheel_her_face_is_seen_through_the_open_side_and_the_car_is_whole_at_the_end()
    {
        using var s = new Episode2StoryScene(level: 6);
        var film = Episode2Cutscenes.Entries[(int)Cutscene.EnterCar_Player].Asset;
        var line = film.Tracks.OfType<Nestavale.Platform.Timeline.SubtitleTrack>().Single().Cues.Single();
        var car = s.Stage.PlayerCar;
        var cabin = car.Transform.Find("Body")!.Find("Cabin")!.Object;
        var window = car.Transform.Find("Body")!.Find("WindowLeft")!.Object;
        s.Play(Cutscene.EnterCar_Player);
        s.Game.Step(1);
        foreach (var at in new[] { line.Start + 0.3f, 0.5f * (line.Start + line.End), line.End - 0.1f })
        {
            // played through, not jumped to, so her pose has settled as a viewer sees it
            s.Game.Seconds(at - (float)s.Rig.Player.Time);
            float t = (float)s.Rig.Player.Time;
            var eye = s.Stage.CutsceneCamera.Transform.Position;
            var face = s.Stage.Mother.HeadCentre;
            // the line from the lens to her face, short of the face itself
            foreach (var piece in StagingChecks.Pieces(car, o => Hers(o, s.Stage.Mother.Root.Transform)))
                for (int i = 0; i <= 40; i++)
                {
                    var p = Vector3.Lerp(eye, face, i / 40f * 0.9f);
                    Assert.True(piece.Distance(p) > 0f, $"at {t:0.0} s {piece.Name} stands between the camera at {eye} and her face at {face}");
                }
        }
        s.Rig.Player.Time = film.Duration;
        s.Game.Step(1);
        Assert.True(cabin.ActiveSelf && window.ActiveSelf, "the driver's side is still open after the film");
    }

    /// <summary>Whether a shape is part of her (she is seated in the car at the end).</summary>
    static bool Hers(Nestavale.Platform.Core.SceneObject o, Nestavale.Platform.Core.Transform her)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t == her) return true;
        return false;
    }
}
