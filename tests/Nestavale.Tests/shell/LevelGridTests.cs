/*
 * Boots the two level-selection scenes in a test harness, presses their named buttons and reads
 * back button states, stored settings, reported events and the current scene. Stored values are
 * put in place with WithSettings before Boot, so the screen starts up from them. Theories pass a
 * scene together with its own settings key, which holds both grids to the same unlocking rules.
 * Level indexes are stored zero-based while button names count from one, so index 3 belongs to
 * Level4.
 */
using Nestavale.Game.Shell;
using Nestavale.Platform.Input;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Shell;

public class LevelGridTests
{
    /// <summary>
    /// Each row holds the scene, its key, the stored index, the number of open buttons and the
    /// zero-based index of the marked one, or -1 for none. A stored 4 opens five buttons, Level1 to
    /// Level5, and marks index 5, which is Level6.
    /// </summary>
    public static TheoryData<string, string, int, int, int> OpenDisplays()
    {
        var data = new TheoryData<string, string, int, int, int>();
        foreach (var (scene, key) in new[] { (SceneNames.LevelSelection, Keys.UnlockedLevel), (SceneNames.LevelSelectionEp2, Keys.Ep2UnlockedLevel) })
        {
            data.Add(scene, key, 0, 1, 1);   // fresh install: only the first level, the second marked
            data.Add(scene, key, 4, 5, 5);
            data.Add(scene, key, 9, 10, -1); // all open, nothing marked
            data.Add(scene, key, 10, 10, -1);
            data.Add(scene, key, -3, 1, 1);  // below the first level: the first stays open
            data.Add(scene, key, int.MinValue, 1, 1);
            data.Add(scene, key, int.MaxValue, 10, -1);
        }
        return data;
    }

    /// <summary>Open buttons are pressable with their marker hidden; only the marked one shows it.</summary>
    static void AssertDisplay(GameHarness game, int open, int marked)
    {
        // Checks all ten buttons, closed ones included, so a marker showing on a wrong button
        // fails too. With marked at -1 no index matches and every marker must be hidden.
        for (int i = 0; i < 10; i++)
        {
            var button = game.Object("Level" + (i + 1));
            Assert.Equal(i < open, button.Get<Button>()!.Interactable);
            Assert.Equal(i == marked, button.Transform.GetChild(0).Object.ActiveSelf);
        }
    }

    [Theory]
    [MemberData(nameof(OpenDisplays))]
    public void Levels_up_to_the_stored_index_are_open_and_the_next_one_is_marked(string scene, string key, int unlocked, int open, int marked)
    {
        using var game = new GameHarness().WithSettings((key, unlocked)).Boot(scene);
        AssertDisplay(game, open, marked);
        // The first closed button must refuse the click. With ten open there is no Level11 to try.
        if (open < 10) Assert.False(game.Engine.Ui.Click("Level" + (open + 1)));
    }

    [Theory]
    [InlineData(SceneNames.LevelSelection, Keys.UnlockedLevel, "No rewarded Ads")]
    [InlineData(SceneNames.LevelSelectionEp2, Keys.Ep2UnlockedLevel, "NO ads")]
    public void Watching_for_a_closed_level_opens_every_level_up_to_it_before_the_advertisement(string scene, string key, string rewardedFailure)
    {
        using var reporting = new ReportingHarness();
        var game = reporting.Game.WithSettings((key, 2)).Boot(scene);
        AssertDisplay(game, 3, 3);
        game.Press("Unlock7");
        // Level7 has index 6, so 6 is stored, seven buttons open and the marker moves on to index
        // 7, Level8.
        Assert.Equal(6, game.Setting(key));
        AssertDisplay(game, 7, 7);
        Assert.Equal(1, reporting.Reported("All_Ads_Failed")); // the rewarded request reached the façade
        Assert.False(game.Logged(rewardedFailure));
        Assert.False(game.Shown("Unlock7"));
        Assert.True(game.Shown("Unlock8"));
    }

    [Fact]
    public void Episode_one_stores_and_flushes_the_level_then_loads_the_game_three_seconds_later()
    {
        using var game = new GameHarness().WithSettings((Keys.UnlockedLevel, 5)).Boot(SceneNames.LevelSelection);
        game.Press("Level4");
        // Read from disk straight after the press, before any time is stepped, so the level must
        // be written out before the wait begins.
        Assert.Equal(3, game.SettingsOnDisk()[Keys.CurentLevel]);
        Assert.True(game.Shown("Loading"));
        game.Seconds(2.9f);
        Assert.Equal(SceneNames.LevelSelection, game.Scene);
        // 2.9 and 0.15 add up to 3.05 seconds, which puts the scene change between the two checks.
        game.Seconds(0.15f);
        Assert.Equal(SceneNames.GamePlay, game.Scene);
        Assert.Equal(3, Nestavale.Game.Episode1.GameManager.instance!.currentLevel);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Episode_two_loads_behind_the_bar_and_asks_for_an_interstitial_unless_switched_off(int adsOff, bool interstitialAsked)
    {
        using var reporting = new ReportingHarness();
        var game = reporting.Game.WithSettings((Keys.IsAdsOff, adsOff)).Boot(SceneNames.LevelSelectionEp2);
        game.Press("Level1");
        Assert.Equal(0, game.SettingsOnDisk()[Keys.Ep2CurrentLvl]);
        Assert.False(game.Object("LoadingText").ActiveSelf); // this grid shows a bar without a percentage
        // The last fall-back reports once per failed request, so the count tells whether an
        // interstitial was asked for: one with the switch at 0, none with it at 1.
        Assert.Equal(interstitialAsked ? 1 : 0, reporting.Reported("All_Ads_Failed"));
        game.Until(() => game.Scene == SceneNames.GameEpisode2, 3f, "the Episode 2 scene");
        Assert.False(game.LoggedError("\"GameEpisode2\""));
    }

    [Theory]
    [InlineData(SceneNames.LevelSelectionEp2, SceneNames.ModeSelection)]
    [InlineData(SceneNames.LevelSelection, SceneNames.Customization)]
    public void Back_goes_one_link_up(string scene, string up)
    {
        using var game = new GameHarness().Boot(scene);
        game.Key(Key.Escape);
        game.Step(5);
        Assert.Equal(up, game.Scene);
    }
}
