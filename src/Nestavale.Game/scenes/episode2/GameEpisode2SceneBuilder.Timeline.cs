namespace Nestavale.Game.SceneBuilders;

public sealed partial class GameEpisode2SceneBuilder
{
    /// <summary>
    /// The cutscene machinery of the scene this builder last made (null until it is first built);
    /// built before the level manager, which takes <see cref="CutsceneRigParts.Controller"/> as its controller.
    /// </summary>
    public static CutsceneRigParts? LastTimeline { get; private set; }

    static partial void BuildTimeline(Episode2Stage stage)
    {
        // drawn after the play cameras, so a cutscene fills the screen while they keep their state for the hand-back
        stage.CutsceneCamera.Depth = 5f;
        LastTimeline = CutsceneRig.Build(new CutsceneRigSpec
        {
            CutsceneCamera = stage.CutsceneCamera,
            AllCutscenesAssets = stage.AllCutscenesAssets,
            Player = stage.Mother.Root.Get<Platform.Animator>(),
        });
        // a film, and the conversations inside it, has the whole screen, letterbox and all
        LastTimeline.Screen.Add<Ads.HideBanner>();
    }
}
