using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Timeline;

namespace Nestavale.Game.SceneBuilders.Episode2;

/// <summary>
/// Puts a story scene's cutscene machinery in place: the <see cref="TimelineManager"/> with its
/// player, camera, assets and skip button, the scene's <see cref="TimelineController"/>, and the
/// cutscene screen. The screen joins the objects shown in cutscene mode; the camera starts off.
/// </summary>
public static class CutsceneRig
{
    public const string ManagerName = "TimelineManager";
    public const string ControllerName = "TimelineController";

    public static CutsceneRigParts Build(CutsceneRigSetup setup)
    {
        var o = new SceneObject(ManagerName);
        var player = o.Add<CutscenePlayer>();
        player.Camera = setup.CutsceneCamera;
        setup.CutsceneCamera.Object.Add<SoloCamera>();
        var manager = o.Add<TimelineManager>();
        manager.cutscenePlayer = player;
        manager.CutsceneCamera = setup.CutsceneCamera;
        manager.Custscens = [.. setup.Cutscenes];
        manager.AllCutscenesAssets = setup.AllCutscenesAssets;
        manager.Player = setup.Player;
        var (screen, skip) = CutsceneScreen.Build(player);
        manager.SkipButton = skip;
        manager.CutscenesShowObject = [screen, .. setup.ShowObjects];
        manager.CutscenesHideObjects = [.. setup.HideObjects];
        var controller = new SceneObject(ControllerName).Add<TimelineController>();
        controller.cutscenePlayer = player;
        controller.SkipButton = skip;
        // the scene opens in play, not in a cutscene: no level starts with the film running
        manager.Init();
        manager.SetAllTimeLineAssets();
        return new CutsceneRigParts(manager, controller, player, skip, screen);
    }
}
