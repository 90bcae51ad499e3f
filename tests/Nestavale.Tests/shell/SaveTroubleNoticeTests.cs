/*
 * Puts a directory where settings.json belongs, before the boot or in the middle of the run, so
 * that the settings cannot be kept there. The banner must then show on the last canvas in the
 * list, be gone seven seconds later and stay away in the next scene, although the settings still
 * report trouble.
 */
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Shell;

public class SaveTroubleNoticeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_player_is_told_once_a_run_on_top_of_the_screen_that_progress_cannot_be_saved(bool unreadableAtStart)
    {
        var dir = Path.Combine(Path.GetTempPath(), "nestavale-notice-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "settings.json");
        // A directory at the file's path cannot be opened as a file, so the trouble is there from
        // the first read.
        if (unreadableAtStart) Directory.CreateDirectory(path);
        using (var game = new GameHarness(dir))
        {
            if (!unreadableAtStart) game.WithSettings((Keys.CheckLanguage, 1), (Keys.Volume, 1));
            game.Boot(SceneNames.MainMenu);
            if (!unreadableAtStart)
            {
                game.Seconds(1f);
                Assert.False(game.Shown(SaveTroubleBanner.BannerName));
                // The file must go first, since no directory can be created over it. The SoundOff
                // press then changes a setting that has nowhere to be written.
                File.Delete(path);
                Directory.CreateDirectory(path);
                game.Press("SoundOff");
            }
            game.Step();
            Assert.True(game.Shown(SaveTroubleBanner.BannerName));
            Assert.Same(game.Object(SaveTroubleBanner.BannerName).Get<Canvas>(), game.Engine.Ui.Canvases[^1]);

            game.Seconds(7f);
            Assert.False(game.Shown(SaveTroubleBanner.BannerName));
            game.Engine.Scenes.Load(SceneNames.ModeSelection);
            game.Seconds(2f);
            Assert.Equal(SceneNames.ModeSelection, game.Scene);
            Assert.NotEqual(SettingsTrouble.None, game.Engine.Settings.Trouble);
            Assert.False(game.Shown(SaveTroubleBanner.BannerName));
        }
        Directory.Delete(dir, recursive: true);
    }
}
