/*
 * Plays a five-second film in the booted GameEpisode2 scene and checks what the scene hands over
 * to the film and gets back afterwards. Demo builds the asset; the test binds the name its tracks
 * use to the real mother, puts the asset in the manager's list and starts it through the
 * controller. It checks the stage one second in, presses the skip button, and checks again once
 * the film has ended. Those checks are one sequence on one stage, so their order matters.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Services;
using Nestavale.Platform.Timeline;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

/// <summary>A small cutscene of the test's own, played in "GameEpisode2" the way gameplay asks for one.</summary>
public class DemoCutsceneTests
{
    static readonly Vector3 Sofa = new(1f, 0f, 2f), Window = new(3f, 0f, 4f);

    /// <summary>The mother walks across the room while the camera keeps her in view and a line is said.</summary>
    static CutsceneAsset Demo() => new()
    {
        Name = "demo",
        Duration = 5f,
        Tracks =
        [
            new ActivationTrack { Target = "DemoEvents", Spans = [new(0f, 5f)] },
            new TransformTrack { Target = "Mom", Keys = [new(0f, Sofa, 0f), new(4f, Window, 90f, Easing.InOut)] },
            new CameraTrack { LookAt = "Mom", Keys = [new(0f, new Vector3(-2, 2.5f, -3), Vector3.Zero, 50f), new(5f, new Vector3(6, 2.5f, 0), Vector3.Zero, 40f)] },
            new AnimatorTrack { Target = "Mom", Keys = [new(0f, "Action", 1)] },
            new SubtitleTrack { Cues = [new(0.5f, 3f, "Well done!", "Mother")] },
        ],
    };

    [Fact]
    public void Gameplay_asks_for_a_cutscene_the_scene_films_it_and_a_skip_hands_control_back_once_it_ends()
    {
        using var h = new GameHarness().Boot(SceneNames.GameEpisode2);
        var stage = Scenes.Active.Get<Episode2Stage>()!;
        var rig = stage.Timeline!;
        var mother = stage.Mother.Root;
        var motherView = stage.PlayerCam.Transform.GetChild(0).GetChild(0).Object.Get<Nestavale.Platform.Rendering.Camera>()!;
        var handler = mother.Add<TimelineHandler>();
        // Kept from before the film: the animator's controller is null while the film runs, and
        // afterwards it must be this same object again.
        var walking = handler.StateMachine;
        var events = new SceneObject("DemoEvents", stage.AllCutscenesAssets.Transform);
        // Starts switched off, because the activation track's span from 0 to 5 s is what governs
        // this object.
        events.SetActive(false);
        var lists = events.Add<TimelineEvents>();
        var ends = 0;
        lists.OnTimelineStart.AddPersistent(() => { rig.Manager.isTimeLine(true); handler.IsTimeLine(true); });
        // Undoes both flags set at the start and counts the call, so an end event raised twice
        // would show as 2.
        lists.OnTimelineEnd.AddPersistent(() => { rig.Manager.isTimeLine(false); handler.IsTimeLine(false); ends++; });
        rig.Player.Bind("Mom", mother);
        rig.Manager.Custscens = [Demo()];

        rig.Controller.Cutscene = Cutscene.Starting_Mom;   // past the one asset here: it plays the last
        rig.Controller.Play();
        // One second lies inside the subtitle's 0.5 to 3 s and before the walk's last key at 4 s,
        // so the line is up and she is still on her way.
        h.Seconds(1f);
        Assert.True(stage.CutsceneCamera.Object.ActiveSelf);
        Assert.False(motherView.Enabled);   // the film covers the screen: her view is not drawn beneath it
        Assert.True(h.Shown(CutsceneScreen.SkipButton));
        Assert.Equal("Well done!", h.Object("Line").Get<Label>()!.Text);
        Assert.True(mother.Get<Rigidbody>()!.IsKinematic);
        Assert.Null(mother.Get<Animator>()!.Controller);
        Assert.Equal(1, mother.Get<Animator>()!.GetInteger("Action"));
        // Measured to a point 1.2 above her root, not to her feet; a dot product over 0.999 lets
        // the camera be about 2.6 degrees off.
        var towards = Vector3.Normalize(mother.Transform.Position + new Vector3(0, 1.2f, 0) - stage.CutsceneCamera.Transform.Position);
        Assert.True(Vector3.Dot(stage.CutsceneCamera.Transform.Forward, towards) > 0.999f);

        h.Press(CutsceneScreen.SkipButton);
        // The skip does not end the film within the press: the count is still 0 here and reaches 1
        // during the next 1.05 s.
        Assert.Equal(0, ends);
        Assert.True(Vector3.Distance(mother.Transform.Position, Window) < 1e-3f);   // the jump posed her at once
        h.Seconds(1.05f);
        Assert.Equal(1, ends);
        Assert.False(rig.Player.IsPlaying);
        Assert.False(stage.CutsceneCamera.Object.ActiveSelf);
        Assert.True(motherView.Enabled);
        Assert.False(stage.CarCam.ActiveSelf);
        Assert.False(h.Object(CutsceneScreen.Canvas).ActiveSelf);
        Assert.False(mother.Get<Rigidbody>()!.IsKinematic);
        Assert.Same(walking, mother.Get<Animator>()!.Controller);
        Assert.DoesNotContain(h.Log, l => l.Level >= LogLevel.Warning && l.Text.Contains("Cutscene"));
    }
}
