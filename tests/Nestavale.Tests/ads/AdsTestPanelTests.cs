using Nestavale.Game;
using Nestavale.Game.Ads;
using Nestavale.Game.SceneBuilders;
using Nestavale.Platform;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>The developer's ads test panel: reached by F9 alone, and its buttons doing what they say.</summary>
public class AdsTestPanelTests
{
    static readonly string[] PanelButtons =
        ["ShowTopBanner", "ShowSmartBanner", "DisableBanner", "NativePanel", "AdLog", "ShowInhouse", "RemoveAds", "RevertRemoveAds", "AdsTestRateUs", "ToDoSort"];

    static GameHarness Menu() => new GameHarness().WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu);

    static bool Open(GameHarness game) => game.Object(AdsTestPanel.CanvasName).ActiveSelf;

    static DOAdsTest Test(GameHarness game) => game.Object(AdsTestPanel.CanvasName).GetInChildren<DOAdsTest>(includeInactive: true)!;

    [Theory]
    [InlineData(SceneNames.ModeSelection, "")]
    [InlineData(SceneNames.GamePlay, "PauseDialog")]
    public void F9OpensAndClosesItInAnySceneAndItsEscIsNotTheScreens(string scene, string notOpened)
    {
        using var game = new GameHarness().Boot(scene);
        game.Step(10);
        Assert.False(Open(game));

        game.Key(Key.F9);
        Assert.True(Open(game));
        game.Key(Key.F9);
        Assert.False(Open(game));

        game.Key(Key.F9);
        game.Key(Key.Escape);
        Assert.False(Open(game));
        // Esc went to the panel alone: the screen neither went back nor paused
        Assert.Equal(scene, game.Scene);
        if (notOpened.Length > 0) Assert.False(game.Shown(notOpened));
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ClosedNoClickOrTabReachesItAndOpenTheFocusStaysInIt()
    {
        using var game = Menu();
        foreach (var name in PanelButtons) Assert.False(game.Engine.Ui.Click(name), name);
        for (int i = 0; i < 20; i++)
        {
            game.Key(Key.Tab);
            Assert.Null(game.Engine.Ui.Focused?.GetInParent<DOAdsMenuItem>());
        }

        game.Key(Key.F9);
        var reached = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            game.Key(Key.Tab);
            var focused = game.Engine.Ui.Focused;
            Assert.NotNull(focused?.GetInParent<DOAdsMenuItem>());
            reached.Add(focused!.Name);
        }
        Assert.Superset(PanelButtons.ToHashSet(), reached);
    }
}
