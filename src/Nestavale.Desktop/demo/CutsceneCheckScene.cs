using System.Numerics;
using Nestavale.Game.SceneBuilders;
using Nestavale.Game.Story;
using Nestavale.Platform;

namespace Nestavale.Desktop;

/// <summary>
/// The cutscene check scene (--cutscene): "GameEpisode2" as built, in cutscene mode, playing a
/// short check film in the living room (the mother crossing to the sofa, the cutscene camera
/// keeping her in view, a line on screen), to look at the letterbox, the line and the skip button.
/// </summary>
public sealed class CutsceneCheckScene : SceneBuilder
{
    public const string SceneName = "CutsceneCheck";
    public override string Name => SceneName;

    public override IEnumerable<float> BuildInSteps()
    {
        foreach (var step in new GameEpisode2SceneBuilder().BuildInSteps()) yield return step * 0.9f;
        var stage = GameEpisode2SceneBuilder.LastStage!;
        var rig = GameEpisode2SceneBuilder.LastTimeline!;
        var mother = stage.Mother.Root;
        var from = mother.Transform.Position;
        var to = stage.World[Episode2Places.LivingSofa].Position;
        var events = new SceneObject("CheckFilmEvents", stage.AllCutscenesAssets.Transform);
        events.SetActive(false);
        var handler = mother.Add<TimelineHandler>();
        var lists = events.Add<TimelineEvents>();
        lists.OnTimelineStart.AddPersistent(() => { rig.Manager.isTimeLine(true); handler.IsTimeLine(true); });
        lists.OnTimelineEnd.AddPersistent(() => { rig.Manager.isTimeLine(false); handler.IsTimeLine(false); });
        rig.Player.Bind("Mom", mother);
        var side = Vector3.Normalize(Vector3.Cross(to - from, Vector3.UnitY));
        rig.Manager.Custscens =
        [
            new CutsceneAsset
            {
                Name = "check film",
                Duration = 60f,
                Tracks =
                [
                    new ActivationTrack { Target = events.Name, Spans = [new(0f, 60f)] },
                    new TransformTrack { Target = "Mom", Keys = [new(0f, from, mother.Transform.EulerAngles.Y), new(6f, to, mother.Transform.EulerAngles.Y, Easing.InOut)] },
                    new CameraTrack { LookAt = "Mom", Keys = [new(0f, from + side * 3.2f + new Vector3(0, 1.9f, 0), Vector3.Zero, 50f), new(6f, to + side * 3.6f + new Vector3(0, 2.2f, 0), Vector3.Zero, 42f)] },
                    new SubtitleTrack { Cues = [new(0.5f, 60f, "Well done!", "Mother")] },
                ],
            },
        ];
        new SceneObject("CheckFilmDirector").Add<CheckFilmDirector>().Controller = rig.Controller;
        yield return 1f;
    }

    /// <summary>Asks for the check film once the scene is running, as gameplay asks for a cutscene.</summary>
    sealed class CheckFilmDirector : Behaviour
    {
        public TimelineController? Controller;

        protected override void Start()
        {
            if (Controller is null) return;
            Controller.Cutscene = Cutscene.EnterCar_Player;
            Controller.Play();
        }
    }
}
