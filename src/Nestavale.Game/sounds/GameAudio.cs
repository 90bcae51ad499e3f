using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Popups;
using Nestavale.Platform.Ui;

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

    /// <summary>
    /// The dialogs of both episodes that tell the player news (the level won, time up, no video to
    /// skip with): the music goes down while one is up, as under a news sting; so it does under a
    /// message popup (no internet).
    /// </summary>
    public static readonly IReadOnlySet<string> NewsDialogs = new HashSet<string> { "GameWin", "GameOver", "SkipInfo" };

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
        var news = new List<MenuPanel>();
        engine.Ui.MenuOpened += menu =>
        {
            engine.Audio.Play(GameSounds.DialogOpen);
            if (NewsDialogs.Contains(menu.Object.Name) && !news.Contains(menu)) news.Add(menu);
        };
        engine.Ui.MenuClosed += menu =>
        {
            engine.Audio.Play(GameSounds.DialogClose);
            news.Remove(menu);
        };
        // a dialog torn down with its scene says nothing as it goes: one no longer up is forgotten here
        engine.Audio.NewsShowing = () =>
        {
            news.RemoveAll(static m => !m.IsAlive() || !m.Object.ActiveInHierarchy);
            return news.Count > 0 || engine.Popups.Showing is { Kind: PopupKind.Message };
        };
    }
}
