namespace Nestavale.Game.SceneBuilders.Episode2;

public sealed partial class GameEpisode2SceneBuilder
{
    static partial void BuildTimeline(Episode2Stage stage)
    {
        // drawn after the play cameras, so a cutscene fills the screen while they keep their state for the hand-back
        stage.CutsceneCamera.Depth = 5f;
        // built before the level manager, which takes its controller as the one that plays every film
        var rig = stage.Timeline = CutsceneRig.Build(new CutsceneRigSetup
        {
            CutsceneCamera = stage.CutsceneCamera,
            AllCutscenesAssets = stage.AllCutscenesAssets,
            Player = stage.Mother.Root.Get<Platform.Animation.Animator>(),
        });
        // a film, and the conversations inside it, has the whole screen, letterbox and all
        rig.Screen.Add<Ads.HideBanner>();
    }
}
