/*
 * Presses the store buttons across the menus and both episodes, then reads the engine log for the
 * opened address and the reporting harness for the rating hit. Buttons inside a dialog are reached
 * by activating that dialog directly rather than by playing up to it. A separate test opens the
 * pause dialog through its own button, because it checks how rating affects the stopped clock.
 */
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>The Rate, Rate Us and More Games buttons of every screen open the game's store page.</summary>
public class StorePageButtonTests
{
    const string StorePage = "opening https://play.google.com/store/apps/details?id=com.quorvik.nestavale";

    /// <summary>
    /// A null dialog means the button sits on the screen itself. MoreGames is the one row that
    /// opens the page without reporting a rating.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, null, "RateUs", true)]
    [InlineData(SceneNames.MainMenu, null, "MoreGames", false)]
    [InlineData(SceneNames.ModeSelection, null, "Rate", true)]
    [InlineData(SceneNames.Customization, null, "Rate", true)]
    [InlineData(SceneNames.LevelSelection, null, "Rate", true)]
    [InlineData(SceneNames.LevelSelectionEp2, null, "Rate", true)]
    [InlineData(SceneNames.GamePlay, "PauseDialog", "PauseRate", true)]
    [InlineData(SceneNames.GamePlay, "GameWin", "WinRate", true)]
    [InlineData(SceneNames.GameEpisode2, "PauseDialog", "PauseRate", true)]
    [InlineData(SceneNames.GameEpisode2, "GameWin", "WinRate", true)]
    public void The_button_opens_the_store_page_and_rating_reports_it(string scene, string? dialog, string button, bool rating)
    {
        using var reporting = new ReportingHarness();
        var game = reporting.Game.WithSettings((Keys.CheckLanguage, 1)).Boot(scene);
        if (dialog != null)
        {
            game.Object(dialog).SetActive(true);
            // One frame lets the newly activated dialog take effect before its button is pressed.
            game.Step();
        }

        game.Press(button);

        // Exactly one line is required, so a button wired to open the page twice would fail.
        Assert.Equal(1, game.Engine.Logger.Count(StorePage));
        Assert.Equal(rating ? 1 : 0, reporting.Reported("RU"));
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Rating_from_the_pause_dialog_lets_the_level_run_for_half_a_second_then_pauses_it_again()
    {
        using var game = new GameHarness().WithSettings((Keys.CurentLevel, 0)).Boot(SceneNames.GamePlay);
        game.Press("Pause");
        Assert.Equal(0f, Clock.Scale);
        double pausedAt = Clock.Time;

        game.Press("PauseRate");
        // The press raises the scale at once, with no frame needed in between.
        Assert.Equal(1f, Clock.Scale);
        game.Seconds(0.5f);

        Assert.Equal(0f, Clock.Scale);
        // Half a second at scale 1 adds about 0.5 to the game clock; the range leaves room for
        // whole frames. Staying at 0 would mean the level never ran.
        Assert.InRange(Clock.Time - pausedAt, 0.49, 0.52);
        Assert.True(game.Shown("PauseDialog"));
    }
}
