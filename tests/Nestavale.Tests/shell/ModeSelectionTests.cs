/*
 * Covers the episode selection screen: unlocking the second episode, going back, and loading a
 * scene behind a progress bar. Most tests press buttons by name and wait with Until, which takes a
 * time limit and a description of what is awaited. Two start the screen's Loading routine
 * directly, to give it scene names that no button leads to. The last theory checks the progress
 * arithmetic by itself, without a game.
 */
using Nestavale.Game.Shell;
using Nestavale.Platform.Input;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Shell;

public class ModeSelectionTests
{
    /// <summary>
    /// The state is read through child positions: children 0 and 2 show only while the episode is
    /// locked, and child 3 is a button that can be pressed only once it is open. Reordering the
    /// children breaks this helper.
    /// </summary>
    static void AssertEpisodeTwoOpen(GameHarness game, bool open)
    {
        var button = game.Object("Episode2");
        Assert.Equal(open, button.Get<Button>()!.Interactable);
        Assert.Equal(!open, button.Transform.GetChild(0).Object.ActiveSelf);
        Assert.Equal(!open, button.Transform.GetChild(2).Object.ActiveSelf);
        Assert.Equal(open, button.Transform.GetChild(3).Object.Get<Button>()!.Interactable);
    }

    [Fact]
    public void Watching_for_episode_two_opens_it_at_once_and_for_good()
    {
        using var reporting = new ReportingHarness();
        var game = reporting.Game.Boot(SceneNames.ModeSelection);
        AssertEpisodeTwoOpen(game, false);
        Assert.False(game.Engine.Ui.Click("Episode2"));

        game.Press("UnlockEpisode2");
        // Checked straight after the press with no time stepped, so the unlock cannot depend on an
        // advertisement having been shown.
        Assert.Equal(1, game.Setting(Keys.UnlockEpisodeTwo));
        AssertEpisodeTwoOpen(game, true);
        Assert.Equal(1, reporting.Reported("All_Ads_Failed")); // the rewarded request, after the grant
        Assert.False(game.Logged("NO ADs"));

        game.Restart(SceneNames.ModeSelection);
        AssertEpisodeTwoOpen(game, true);
        // The count carries over the restart, so a total still at 1 means that opening the screen
        // again made no further request.
        Assert.Equal(1, reporting.Reported("All_Ads_Failed"));
        game.Press("Episode2");
        Assert.True(game.Shown("Loading"));
        game.Until(() => game.Scene == SceneNames.LevelSelectionEp2, 2f, "Episode 2 level grid");
    }

    [Fact]
    public void Back_and_escape_go_one_link_up_the_chain()
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.ModeSelection);
        game.Key(Key.Escape);
        Assert.True(game.Shown("Loading"));
        game.Until(() => game.Scene == SceneNames.MainMenu, 2f, "Main Menu");
        game.Restart(SceneNames.ModeSelection);
        game.Press("Back");
        game.Until(() => game.Scene == SceneNames.MainMenu, 2f, "Main Menu");
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_is_reported_and_the_screen_stays_usable()
    {
        using var game = new GameHarness().Boot(SceneNames.ModeSelection);
        var screen = game.Component<ModeSelection>();
        // No scene is registered as Nowhere, so the load fails. The panel must then be hidden
        // again, since Back has to work afterwards.
        screen.StartRoutine(screen.Loading("Nowhere"));
        game.Seconds(2f);
        Assert.Equal(SceneNames.ModeSelection, game.Scene);
        Assert.True(game.LoggedError("\"Nowhere\""));
        Assert.False(game.Shown("Loading"));
        game.Press("Back");
        game.Until(() => game.Scene == SceneNames.MainMenu, 2f, "Main Menu");
    }

    [Fact]
    public void The_loading_bar_reads_progress_against_the_0_9_that_a_finished_build_reports()
    {
        using var game = new GameHarness(extraScenes: s => s.Register("Slow", () => new LambdaScene("Slow", () => { }, 0.5f, 0.5f, 0.5f)));
        game.Boot(SceneNames.ModeSelection);
        var screen = game.Component<ModeSelection>();
        screen.StartRoutine(screen.Loading("Slow"));
        Assert.True(game.Shown("Loading"));
        game.Seconds(1.5f);
        // Stops at the first reading above zero, which must be exactly half a bar, before the bar
        // is let run on to full.
        game.Until(() => screen.loadingSlider.Value > 0, 0.2f, "progress");
        Assert.Equal(0.5f, screen.loadingSlider.Value, 3);
        Assert.Equal("50%", screen.LoadingText.Text);
        game.Until(() => screen.loadingSlider.Value >= 1f, 0.2f, "a full bar");
        Assert.Equal("100%", screen.LoadingText.Text);
        // The full bar is seen while the old scene is still current; the new one follows within
        // 0.2 seconds.
        Assert.Equal(SceneNames.ModeSelection, game.Scene);
        game.Until(() => game.Scene == "Slow", 0.2f, "the new scene");
    }

    [Theory]
    [InlineData(0.45f, 0.5f, "50%")]
    [InlineData(0.9f, 1f, "100%")]
    [InlineData(0f, 0f, "0%")]
    [InlineData(1f, 1f, "100%")]
    [InlineData(0.3f, 0.3333f, "33%")]
    public void Shown_progress_is_reported_over_0_9_clamped(float reported, float bar, string text)
    {
        // Progress is divided by 0.9 and capped at 1: 0.45 gives 0.5, 0.3 gives 0.333 and 1 would
        // give 1.11 but stays at 1. The comparison is to three decimals, so 0.3333 is close
        // enough.
        Assert.Equal(bar, LoadingRoutine.Shown(reported), 3);
        Assert.Equal(text, LoadingRoutine.Percent(LoadingRoutine.Shown(reported)));
    }
}
