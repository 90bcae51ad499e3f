using Nestavale.Platform;

namespace Nestavale.Game.Sounds;

/// <summary>
/// Every sound of the game by name, and what each one is: made in code when first played, soft
/// and short for the effects, gentle loops in friendly keys for the music.
/// </summary>
public static class GameSounds
{
    public const string UiClick = "UiClick";
    public const string DialogOpen = "DialogOpen";
    public const string DialogClose = "DialogClose";
    public const string FootstepWalk = "FootstepWalk";
    public const string FootstepRun = "FootstepRun";
    public const string PickUp = "PickUp";
    public const string Deliver = "Deliver";
    public const string Sizzle = "Sizzle";
    public const string GaugeTick = "GaugeTick";
    public const string CarEngine = "CarEngine";
    public const string Horn = "Horn";
    public const string BabyGiggle = "BabyGiggle";
    public const string BabyCry = "BabyCry";
    public const string Won = "Won";
    public const string Lost = "Lost";
    public const string TimerTick = "TimerTick";
    public const string Whoosh = "Whoosh";

    public const string MenuMusic = "MenuMusic";
    public const string Episode1Music = "Episode1Music";
    public const string Episode2Music = "Episode2Music";

    /// <summary>The music of a scene: the menus share one gentle loop, each episode has its own.</summary>
    public static string? MusicFor(string scene) => scene switch
    {
        SceneNames.GamePlay => Episode1Music,
        SceneNames.GameEpisode2 => Episode2Music,
        GameSetup.SplashScene or SceneNames.MainMenu or SceneNames.ModeSelection or SceneNames.Customization
            or SceneNames.LevelSelection or SceneNames.LevelSelectionEp2 => MenuMusic,
        _ => null,
    };

    /// <summary>Hands every sound's recipe to the engine; nothing is made until it is first played.</summary>
    public static void Register(AudioService audio)
    {
        foreach (var (name, recipe) in Effects) audio.Register(name, recipe);
        foreach (var (name, recipe) in Music) audio.Register(name, recipe, AudioBus.Music);
    }

    static readonly (string name, SoundRecipe recipe)[] Effects =
    [
    ];

    static readonly (string name, SoundRecipe recipe)[] Music =
    [
    ];
}
