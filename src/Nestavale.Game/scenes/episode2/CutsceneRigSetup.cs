using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Timeline;

namespace Nestavale.Game.SceneBuilders.Episode2;

/// <summary>What a story scene hands <see cref="CutsceneRig.Build"/>: its cutscene camera, its assets in <see cref="Story.Cutscene"/> order and the objects cutscene mode switches.</summary>
public sealed record CutsceneRigSetup
{
    public required Platform.Rendering.Camera CutsceneCamera { get; init; }
    public IReadOnlyList<CutsceneAsset> Cutscenes { get; init; } = [];
    public SceneObject? AllCutscenesAssets { get; init; }
    /// <summary>Shown only in cutscene mode (the cutscene screen is always among them).</summary>
    public IReadOnlyList<SceneObject> ShowObjects { get; init; } = [];
    /// <summary>Hidden in cutscene mode: the play HUD, the player's camera.</summary>
    public IReadOnlyList<SceneObject> HideObjects { get; init; } = [];
    public Animator? Player { get; init; }
}
