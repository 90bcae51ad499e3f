using Nestavale.Platform;

namespace Nestavale.Game.Sounds;

/// <summary>
/// The game's ear on the engine: every sound registered at start, the music of each scene
/// cross-faded as the chain moves on, and the click and dialog sounds of every screen, heard
/// once here rather than wired into each button.
/// </summary>
public static class GameAudio
{
    /// <summary>How long one scene's music takes to give way to the next, in real seconds.</summary>
    public const float MusicFade = 1.5f;

    /// <summary>Registers the sounds and listens to the scenes and the UI for the whole run.</summary>
    public static void Install(Engine engine)
    {
        GameSounds.Register(engine.Audio);
        // the sound buttons and the settings screen write the player's switch
        engine.Audio.SoundOn = () => engine.Settings.Get(Keys.Volume) == 1;
        engine.Scenes.Loaded += scene =>
        {
            if (GameSounds.MusicFor(scene.Name) is { } music) engine.Audio.PlayMusic(music, MusicFade);
        };
        engine.Ui.Clicked += _ => engine.Audio.Play(GameSounds.UiClick);
        engine.Ui.MenuOpened += _ => engine.Audio.Play(GameSounds.DialogOpen);
        engine.Ui.MenuClosed += _ => engine.Audio.Play(GameSounds.DialogClose);
    }
}
