/*
 * Holds the strings that Scenes.Load takes and GameSounds.MusicFor matches to pick a scene's
 * music; being constants, they can stand as patterns in its switch.
 */
namespace Nestavale.Game.Shell;

/// <summary>The names of the scenes in the game's chain.</summary>
public static class SceneNames
{
    public const string MainMenu = "Main Menu";
    public const string ModeSelection = "Mode Selection";
    public const string Customization = "Customization";
    public const string LevelSelection = "LevelSelection";
    public const string LevelSelectionEp2 = "LevelSelectionEp2";
    public const string GamePlay = "Game Play";
    public const string GameEpisode2 = "GameEpisode2";
}
