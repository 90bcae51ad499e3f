/*
 * Checks one level's life under the level manager: the countdown, winning, skipping, pausing,
 * restarting and leaving. Each test boots a LevelFixture with chosen saved settings, acts through
 * named HUD buttons or directly on the manager, then reads back labels, dialogs, settings and log
 * lines. The fixture's Gm property reads the static GameManager.instance on every use, so a test
 * that expects a reload keeps the old manager in a local and waits for the instance to differ.
 * Level numbers are zero-based in the settings and one-based in the log, so level 3 logs as
 * Level_4.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;

namespace Nestavale.Tests.Episode1;

public class TimerTests
{
    [Fact]
    public void The_timer_counts_down_turns_red_with_the_more_time_offer_at_14_and_loses_at_0()
    {
        using var f = new LevelFixture(1);
        // The button sits on the parent of moretime and is looked up once. The offer switches in
        // two places: the child object is shown or hidden, while the button itself only changes
        // its Interactable flag.
        var moreButton = f.Gm.moretime.Transform.Parent!.Object.Get<Button>()!;
        Assert.Equal("150", f.Gm.timerText.Text);
        f.Game.Seconds(1.0f);
        Assert.Equal("149", f.Gm.timerText.Text);
        Assert.False(f.Gm.moretime.ActiveSelf);
        Assert.False(moreButton.Interactable);
        // The level starts at 150, so 1 s and then 135 s leave 150 - 136 = 14, the first value at
        // which this test expects red text and the offer.
        f.Game.Seconds(135f);
        Assert.Equal("14", f.Gm.timerText.Text);
        Assert.Equal(new Rgba(1, 0, 0, 1), f.Gm.timerText.Color);
        Assert.True(f.Gm.moretime.ActiveSelf);
        Assert.True(moreButton.Interactable);
        Assert.False(f.Gm.animatedtext.ActiveSelf);
        // The last 14 seconds bring the count to exactly 0, where the loss must also withdraw the
        // offer.
        f.Game.Seconds(14f);
        Assert.Equal("0", f.Gm.timerText.Text);
        Assert.True(f.Gm.gameOverDailog.ActiveSelf);
        Assert.False(f.Gm.moretime.ActiveSelf);
        Assert.Equal(1f, Clock.Scale); // the lost dialog shows over the running scene
    }

    [Fact]
    public void Extra_time_granted_at_10_shows_9_in_white_then_68()
    {
        using var f = new LevelFixture(1);
        // 150 - 140 = 10, which is inside the red range, so the offer is open and its button can
        // be clicked.
        f.Game.Seconds(140f);
        Assert.Equal("10", f.Gm.timerText.Text);
        Assert.True(f.Game.Engine.Ui.Click("MoreTimeButton"));
        f.Game.Seconds(1f);
        Assert.Equal("9", f.Gm.timerText.Text);
        Assert.Equal(Rgba.White, f.Gm.timerText.Color);
        Assert.False(f.Gm.moretime.ActiveSelf);
        // The granted 60 seconds show up one tick after the white 9: 9 - 1 + 60 = 68. A further 54
        // seconds reach 14 again, so the red warning has to work a second time after a grant.
        f.Game.Seconds(1f);
        Assert.Equal("68", f.Gm.timerText.Text);
        f.Game.Seconds(54f);
        Assert.Equal("14", f.Gm.timerText.Text);
        Assert.Equal(new Rgba(1, 0, 0, 1), f.Gm.timerText.Color);
    }
}

public class WinningTests
{
    /// <summary>
    /// The columns are the level played, the newest unlocked level before the win, and the same
    /// setting after it. Playing 3 with 3 unlocked gives 4, while playing 3 with 5 unlocked stays
    /// at 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)] // winning the newest level opens the next
    [InlineData(3, 5, 5)] // a replay leaves the progress alone
    public void Winning_adds_points_and_opens_the_next_level_only_from_the_newest(int level, int unlocked, int after)
    {
        using var f = new LevelFixture(level, unlocked);
        f.Gm.LevelCompletefunction();
        Assert.Equal(400, f.Game.Setting(Keys.Points));
        Assert.Equal(after, f.Game.Setting(Keys.UnlockedLevel));
        Assert.True(f.Gm.gameWinDailog.ActiveSelf);
        Assert.Equal(0f, Clock.Scale); // the won dialog stops time
        Assert.True(f.Game.Logged($"Level_{level + 1}_Completed_V1_16"));
        Assert.Equal(0, f.Game.Setting(Keys.UnlockEpisodeTwo));
    }

    /// <summary>
    /// The second call on the same manager must change nothing: points stay at 400, the unlocked
    /// level goes from 2 to 3 and no further, and one log line is written. The guard lasts for one
    /// start, so the reloaded manager can win again and brings the points to 600.
    /// </summary>
    [Fact]
    public void A_level_is_won_once_per_start_and_the_next_win_adds_another_200()
    {
        using var f = new LevelFixture(2);
        f.Gm.LevelCompletefunction();
        f.Gm.LevelCompletefunction(); // a delivery's delayed win racing an end point
        Assert.Equal(400, f.Game.Setting(Keys.Points));
        Assert.Equal(3, f.Game.Setting(Keys.UnlockedLevel));
        Assert.Equal(1, f.Game.Log.Count(l => l.Text == "Level_3_Completed_V1_16"));
        // Gm would return the new manager after the reload, so the old one is held here for the
        // comparison.
        var first = f.Gm;
        f.Game.Press("WinRestart");
        f.Game.Until(() => GameManager.instance != first, 4f, "the level to restart");
        GameManager.instance!.LevelCompletefunction();
        Assert.Equal(600, f.Game.Setting(Keys.Points));
    }

    [Fact]
    public void Winning_the_last_level_opens_episode_two_before_next_is_pressed()
    {
        // Level 9 is the last of the episode. Episode two's saved level is seeded with 4 so that
        // its reset to 0 can be seen, and the asserts run straight after the win, with no button
        // pressed.
        using var f = new LevelFixture(9, more: (Keys.Ep2CurrentLvl, 4));
        f.Gm.LevelCompletefunction();
        Assert.Equal(1, f.Game.Setting(Keys.UnlockEpisodeTwo));
        Assert.Equal(0, f.Game.Setting(Keys.Ep2CurrentLvl));
    }

    [Fact]
    public void Next_after_level_9_reloads_the_game_at_level_10_and_after_level_10_heads_for_episode_two()
    {
        // The fixture is disposed at the end of this block, before the second one boots, because
        // both work through the static GameManager.instance.
        using (var f = new LevelFixture(8))
        {
            var first = f.Gm;
            f.Gm.LevelCompletefunction();
            f.Game.Press("WinNext");
            f.Game.Until(() => GameManager.instance != first, 3f, "the next level");
            Assert.Equal(SceneNames.GamePlay, f.Game.Scene);
            Assert.Equal(9, GameManager.instance!.currentLevel);
        }
        using (var f = new LevelFixture(9))
        {
            f.Gm.LevelCompletefunction();
            f.Game.Press("WinNext");
            Assert.True(f.Gm.loading.ActiveSelf);
            f.Game.Until(() => f.Game.Scene == SceneNames.GameEpisode2, 3f, "Episode 2 after the loading panel");
            Assert.Equal(1, f.Game.Setting(Keys.UnlockEpisodeTwo));
            Assert.Equal(0, f.Game.Setting(Keys.Ep2CurrentLvl));
            // The first episode's saved level stays at 9, since there is no level 10 for it to
            // point to.
            Assert.Equal(9, f.Game.Setting(Keys.CurentLevel));
            // A scene that could not be loaded would be reported with its name in quotes, so the
            // search text includes the quotes.
            Assert.False(f.Game.LoggedError("\"GameEpisode2\""));
        }
    }

    [Fact]
    public void A_won_level_is_not_lost_when_leaving_it_fails_and_time_runs_again()
    {
        using var f = new LevelFixture(9);
        // 150 - 148 leaves 2 seconds on the clock. The 6 seconds run after the win are more than
        // that, so a timer still counting would reach 0 and open the lost dialog.
        f.Game.Seconds(148f);
        Assert.Equal("2", f.Gm.timerText.Text);
        f.Gm.LevelCompletefunction();
        Clock.Scale = 1f; // as a load that fails hands time back, with the level still behind the won dialog
        f.Game.Seconds(6f);
        Assert.Equal(1f, Clock.Scale);
        Assert.True(f.Gm.gameWinDailog.ActiveSelf);
        Assert.False(f.Gm.gameOverDailog.ActiveSelf);
        Assert.Equal("2", f.Gm.timerText.Text); // the clock stopped for good at the win
    }

    [Fact]
    public void Skipping_the_last_level_opens_episode_two_and_loads_its_first_level()
    {
        // The skip needs the network, which the fixture leaves off by default.
        using var f = new LevelFixture(9, network: true);
        f.Gm.SkipYes();
        Assert.Equal(1, f.Game.Setting(Keys.UnlockEpisodeTwo));
        Assert.Equal(0, f.Game.Setting(Keys.Ep2CurrentLvl));
        f.Game.Until(() => f.Game.Scene == SceneNames.GameEpisode2, 3f, "Episode 2 after the skip");
        Assert.False(f.Game.LoggedError("\"GameEpisode2\""));
    }

    /// <summary>
    /// The columns are network, level and unlocked before, then level and unlocked after. With the
    /// network, level 2 becomes 3 and unlocked 5 becomes 6, even though the skipped level was not
    /// the newest one.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 5, 2, 5)] // no network: nothing happens
    [InlineData(true, 2, 5, 3, 6)]
    public void Skip_moves_on_a_level_and_opens_one_more_only_with_the_network(bool network, int level, int unlocked, int levelAfter, int unlockedAfter)
    {
        using var f = new LevelFixture(level, unlocked, network);
        f.Game.Press("Pause"); // any screen state: skipping sets time running again
        f.Game.Press("Resume");
        var first = f.Gm;
        f.Gm.SkipOpen();
        Assert.Equal(1f, Clock.Scale);
        Assert.Equal(levelAfter, f.Game.Setting(Keys.CurentLevel));
        Assert.Equal(unlockedAfter, f.Game.Setting(Keys.UnlockedLevel));
        // Two frames are enough for a skip to replace the manager. Without the network the same
        // instance must still be running.
        f.Game.Step(2);
        Assert.Equal(network, GameManager.instance != first);
    }

    [Fact]
    public void Pause_stops_time_and_sound_and_resume_plays_at_full_volume()
    {
        // The extra setting comes after the fixture's own volume of 1 and takes its place, so the
        // level starts muted. Resume then sets the listener to 1 and does not return to the saved
        // 0.
        using var f = new LevelFixture(0, more: (Keys.Volume, 0));
        Assert.Equal(0f, Audio.ListenerVolume);
        f.Game.Key(PhysicalKey.Escape);
        Assert.Equal(0f, Clock.Scale);
        Assert.True(f.Gm.pauseDailog.ActiveSelf);
        f.Game.Press("Resume");
        Assert.Equal(1f, Clock.Scale);
        Assert.Equal(1f, Audio.ListenerVolume);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    public void Only_levels_4_and_6_start_with_the_family_car(int level, bool car)
    {
        using var f = new LevelFixture(level);
        Assert.Equal(car, f.Gm.CarClone.IsAlive());
        // The car starts on the level's child 1, so moving that spot in the scene moves the car
        // with it.
        if (car) Assert.Equal(f.Child(1).Transform.Position, f.Gm.CarClone.Transform.Position);
        Assert.Equal(level == 0, f.Gm.LeftRightBaloon.ActiveSelf);
    }
}

public class SkipDialogTests
{
    /// <summary>
    /// Pressing Skip only asks. Without the network, SkipYes swaps the question for the information
    /// dialog and the saved level stays at 2.
    /// </summary>
    [Fact]
    public void The_skip_offer_asks_first_and_says_so_when_there_is_no_video_to_skip_with()
    {
        using var f = new LevelFixture(2, 5, network: false);
        f.Game.Press("Skip");
        Assert.True(f.Gm.skipSureDailog.ActiveSelf);
        f.Game.Press("SkipYes");
        Assert.False(f.Gm.skipSureDailog.ActiveSelf);
        Assert.True(f.Gm.skipDailog.ActiveSelf);
        Assert.Equal(2, f.Game.Setting(Keys.CurentLevel));
        f.Game.Press("SkipInfoOk");
        Assert.False(f.Gm.skipDailog.ActiveSelf);
        Assert.Equal(1f, Clock.Scale);
    }
}

public class LeavingTests
{
    [Fact]
    public void Menu_leaves_for_the_main_menu_and_restart_reports_the_level_and_reloads_it()
    {
        using (var f = new LevelFixture(3, more: (Keys.CheckLanguage, 1)))
        {
            f.Game.Press("Pause");
            f.Game.Press("PauseRestart");
            Assert.True(f.Game.Logged("Level_4_Restarted"));
            Assert.Equal(1f, Clock.Scale);
            var first = f.Gm;
            // The restart is delayed: the old manager is still there after 2.4 s and gone by 2.6
            // s. Time must be running again before this, because the wait is stepped after the
            // pause has ended.
            f.Game.Seconds(2.4f);
            Assert.Same(first, GameManager.instance);
            f.Game.Seconds(0.2f);
            Assert.NotSame(first, GameManager.instance);
            Assert.Equal(3, GameManager.instance!.currentLevel);
        }
        // Leaving for the menu shows the loading panel at once, and the scene changes within the
        // next 3 seconds.
        using (var f = new LevelFixture(3, more: (Keys.CheckLanguage, 1)))
        {
            f.Game.Press("Pause");
            f.Game.Press("PauseMenu");
            Assert.True(f.Game.Shown("Loading"));
            f.Game.Until(() => f.Game.Scene == SceneNames.MainMenu, 3f, "the main menu");
        }
    }
}
