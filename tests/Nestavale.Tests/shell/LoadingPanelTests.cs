/*
 * Checks which progress signs the loading panel of each screen shows, and that the dots really
 * move during a wait. The first test switches the panel on by hand and looks at its parts, with no
 * load running. The second presses a level and samples the dots while the old scene is still
 * current.
 */
using Nestavale.Game.Shell;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Shell;

public class LoadingPanelTests
{
    /// <summary>A panel shows a bar and a percentage only where a background load measures its progress.</summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, true, true, false)]
    [InlineData(SceneNames.ModeSelection, true, true, false)]
    [InlineData(SceneNames.Customization, false, false, true)]
    [InlineData(SceneNames.LevelSelection, false, false, true)]
    [InlineData(SceneNames.LevelSelectionEp2, true, false, false)]
    [InlineData(SceneNames.GamePlay, false, false, true)]
    public void Each_screen_shows_what_its_load_can_measure(string scene, bool bar, bool percent, bool dots)
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1)).Boot(scene);
        var panel = game.Object("Loading");
        panel.SetActive(true);
        game.Step();
        Assert.Equal(bar, game.Shown("LoadingBar"));
        Assert.Equal(percent, game.Shown("LoadingText"));
        // A panel without a LoadingDots child counts as showing no dots, so a missing object and a
        // hidden one both pass as false.
        Assert.Equal(dots, panel.Transform.Find("LoadingDots")?.Object.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void Episode_one_waits_for_its_level_behind_dots_that_keep_moving()
    {
        using var game = new GameHarness().Boot(SceneNames.LevelSelection);
        game.Press("Level1");
        var dots = Enumerable.Range(0, 3).Select(i => game.Object("Dot" + i).Get<UiRect>()!).ToArray();
        var seen = new List<string>();
        // Five looks 0.3 seconds apart cover 1.5 seconds, short enough for the level selection to
        // be still on screen at each look.
        for (int i = 0; i < 5; i++)
        {
            game.Seconds(0.3f);
            Assert.Equal(SceneNames.LevelSelection, game.Scene);
            Assert.True(game.Shown("LoadingDots"));
            Assert.False(game.Shown("LoadingText"));
            // One string holds the rounded heights of the three dots. All five strings must differ
            // from one another, so a pattern that repeats within the samples fails even if
            // neighbours differ.
            seen.Add(string.Join(" ", dots.Select(d => MathF.Round(d.Rect.Y).ToString(System.Globalization.CultureInfo.InvariantCulture))));
        }
        // the dots stand differently every time the panel is looked at
        Assert.Equal(seen.Count, seen.Distinct().Count());
    }
}
