using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders.Episode2;

/// <summary>
/// Everything the "GameEpisode2" scene builder put on stage, by the role the level manager, the
/// cutscenes and the HUD give it: the world, the mother and what she pushes and carries, the
/// father, the doctor, the babies in each of their forms, the car, the cameras and the levels root.
/// </summary>
public sealed class Episode2Stage
{
    public required WorldAnchors World { get; init; }
    /// <summary>The environment, switched on when a level starts (the manager's "Env").</summary>
    public required SceneObject Env { get; init; }

    /// <summary>The mother; children 0 to 7 are her body (see <see cref="CharacterParts"/>), expecting as built.</summary>
    public required MotherParts Mother { get; init; }
    /// <summary>The twin pram she pushes; children 0 and 1 are the babies in it.</summary>
    public required SceneObject Pram { get; init; }
    /// <summary>The shop trolley she pushes; child 0 is its load of baby clothes.</summary>
    public required SceneObject Trolley { get; init; }
    public required SceneObject Toy1 { get; init; }
    public required SceneObject Toy2 { get; init; }
    public required SceneObject Tray { get; init; }

    public required CharacterParts Husband { get; init; }
    public required CharacterParts Doctor { get; init; }
    public required BabyParts BedBaby1 { get; init; }
    public required BabyParts BedBaby2 { get; init; }
    /// <summary>Both babies sitting in the bath; children 0 and 1 are the babies.</summary>
    public required SceneObject TubBabies { get; init; }

    /// <summary>The family car, parked in the driveway; see <see cref="GameEpisode2SceneBuilder.BuildCar"/> for its parts.</summary>
    public required SceneObject PlayerCar { get; init; }
    /// <summary>Builds another family car as Episode 2 fits it out.</summary>
    public required Prefab CarTemplate { get; init; }

    /// <summary>The mother's camera rig: the camera is on child 0 of child 0.</summary>
    public required SceneObject PlayerCam { get; init; }
    /// <summary>The car's camera rig: the camera is on child 0 of child 0.</summary>
    public required SceneObject CarCam { get; init; }
    /// <summary>The camera that films cutscenes; its object is switched on only while one plays.</summary>
    public required Platform.Rendering.Camera CutsceneCamera { get; init; }

    /// <summary>The levels root: child N holds level N, its child 0 the mother's start and child 1 the car's.</summary>
    public required SceneObject Levels { get; init; }
    /// <summary>The parent of the objects that belong only to cutscenes.</summary>
    public required SceneObject AllCutscenesAssets { get; init; }

    /// <summary>The cutscene machinery once the scene's story is wired onto the stage; null on a bare stage.</summary>
    public CutsceneRigParts? Timeline { get; set; }
    /// <summary>The level manager once the scene's story is wired onto the stage; null on a bare stage.</summary>
    public Game.Episode2.Episode2_Manager? Manager { get; set; }
}
