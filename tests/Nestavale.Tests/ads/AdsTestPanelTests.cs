/*
 * Drives the ads test panel through a whole running game: F9 opens and closes it, its buttons are
 * pressed by name, and the results are read from settings, static instances, colours, labels and
 * the log. The panel object exists while closed, only inactive, so the helpers look it up again by
 * name, also after a restart. The removal test runs on a PlacementGame with an ad network instead,
 * because it needs an interstitial that really loads.
 */
using Nestavale.Game.Ads;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Ads;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>The developer's ads test panel: reached by F9 alone, and its buttons doing what they say.</summary>
public class AdsTestPanelTests
{
    static readonly string[] PanelButtons =
        ["ShowTopBanner", "ShowSmartBanner", "DisableBanner", "NativePanel", "AdLog", "ShowInhouse", "RemoveAds", "RevertRemoveAds", "AdsTestRateUs", "ToDoSort"];

    static GameHarness Menu() => new GameHarness().WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu);

    static bool Open(GameHarness game) => game.Object(AdsTestPanel.CanvasName).ActiveSelf;

    /// <summary>
    /// Inactive children count too, so the lookup does not depend on the panel being open.
    /// </summary>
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

        // The two presses above left the panel closed, so this one opens it again and gives Esc
        // something to close.
        game.Key(Key.F9);
        game.Key(Key.Escape);
        Assert.False(Open(game));
        // Esc went to the panel alone: the screen neither went back nor paused
        Assert.Equal(scene, game.Scene);
        // An empty name means the scene has no dialog to look for; there the unchanged scene is
        // the whole check.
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
            // No focus at all passes, and so does focus on one of the menu's own buttons; only an
            // item of the closed panel fails.
            Assert.Null(game.Engine.Ui.Focused?.GetInParent<DOAdsMenuItem>());
        }

        game.Key(Key.F9);
        var reached = new HashSet<string>();
        // Forty tabs are well over the ten listed buttons. Every stop must lie in the panel, and
        // the superset check lets other focusable items, such as checklist entries, be reached as
        // well.
        for (int i = 0; i < 40; i++)
        {
            game.Key(Key.Tab);
            var focused = game.Engine.Ui.Focused;
            Assert.NotNull(focused?.GetInParent<DOAdsMenuItem>());
            reached.Add(focused!.Name);
        }
        Assert.Superset(PanelButtons.ToHashSet(), reached);
    }

    /// <summary>
    /// Gives the three colours in the fixed order top, smart, disable, so "red,green,red" means
    /// that the smart banner is chosen. A colour that is neither of the two constants reads as
    /// unlit, which is how the buttons look before a known choice is applied.
    /// </summary>
    static string Colours(DOAdsTest test) => string.Join(",", new[] { test.ShowTopBanner, test.ShowSmartBanner, test.DisableBanner }
        .Select(b => b.Require<Image>().Color switch
        {
            var c when c == DOAdsTest.Green => "green",
            var c when c == DOAdsTest.Red => "red",
            _ => "unlit",
        }));

    /// <summary>
    /// The stored number is not the enum's value: TopBanner is 0 but stored as 1, SmartBanner is 1
    /// but stored as 2, and None is 2 but stored as 0. Casting one to the other would pick the
    /// wrong banner.
    /// </summary>
    [Theory]
    [InlineData("ShowTopBanner", 1, Adds.BannerType.TopBanner, "green,red,red")]
    [InlineData("ShowSmartBanner", 2, Adds.BannerType.SmartBanner, "red,green,red")]
    [InlineData("DisableBanner", 0, Adds.BannerType.None, "red,red,green")]
    public void EachBannerButtonStoresItsChoiceLightsItselfAndSetsTheBannerType(string button, int stored, Adds.BannerType type, string colours)
    {
        using var game = Menu();
        game.Key(Key.F9);

        game.Press(button);

        var test = Test(game);
        Assert.Equal((stored, type, colours), (game.Setting(Keys.Banner), Adds.Instance!.Banner, Colours(test)));
        // it holds for the next run, once the panel is opened there
        game.Restart(SceneNames.MainMenu);
        // Moves the type away from the expected one, so the match after F9 can only come from the
        // panel applying the stored choice on opening.
        Adds.Instance!.Banner = type == Adds.BannerType.None ? Adds.BannerType.TopBanner : Adds.BannerType.None; // anything else
        game.Key(Key.F9);
        Assert.Equal((type, colours), (Adds.Instance!.Banner, Colours(Test(game))));
    }

    [Fact]
    public void AnUnknownStoredChoiceLeavesTheButtonsAndTheBannerTypeAsTheyWere()
    {
        using var game = Menu();
        // Written before the panel is first opened, so 3 is the first choice it meets and no
        // button has been lit yet.
        game.WithSettings((Keys.Banner, 3));
        var before = Adds.Instance!.Banner;
        game.Key(Key.F9);
        Assert.Equal((before, "unlit,unlit,unlit"), (Adds.Instance!.Banner, Colours(Test(game))));

        // Starts from a valid choice this time: an unknown value must keep the lit buttons and the
        // type, not reset them to unlit or None.
        game.Press("ShowSmartBanner");
        Settings.Set(Keys.Banner, 3);
        Test(game).CheckBannerStatus();
        Assert.Equal((Adds.BannerType.SmartBanner, "red,green,red"), (Adds.Instance!.Banner, Colours(Test(game))));
    }

    [Fact]
    public void TheNativePanelAndTheLogSwitchFlipAndTwoPressesLeaveThemAsTheyWere()
    {
        using var game = Menu();
        game.Key(Key.F9);
        var native = game.Object(AdsTestPanel.NativePanelName);

        // Both switches start off. The first round must turn them on and the second off again,
        // with the button labels following the state.
        game.Press("NativePanel");
        Assert.True(native.ActiveSelf);
        game.Press("AdLog");
        Assert.True(MediationAdsManager.Instance!.ShowDebug);
        Assert.Equal("Native panel: on", game.Object("NativePanel").GetInChildren<Label>()!.Text);

        game.Press("NativePanel");
        game.Press("AdLog");
        Assert.False(native.ActiveSelf);
        Assert.False(MediationAdsManager.Instance!.ShowDebug);
        Assert.Equal(("Native panel: off", "Ad log: off"),
            (game.Object("NativePanel").GetInChildren<Label>()!.Text, game.Object("AdLog").GetInChildren<Label>()!.Text));
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TappingAnEntryTicksItAndSortPutsWhatIsLeftFirst()
    {
        using var game = Menu();
        game.Key(Key.F9);
        var first = AdsChecklist.Entries[0];

        int last = AdsChecklist.Entries.Length - 1;
        Assert.False(Ticked(game, 0));

        game.Press("ToDo0");
        Assert.True(Ticked(game, 0));
        game.Press("ToDoSort");

        // Ticking entry 0 and sorting moves entry 1 up to row 0 and entry 0 down to the last row.
        // The tick must travel with its entry, so text and tick are compared as a pair.
        Assert.Equal((AdsChecklist.Entries[1], false), (Entry(game, 0), Ticked(game, 0)));
        Assert.Equal((first, true), (Entry(game, last), Ticked(game, last)));
        Assert.Equal("Still to check", game.Object("ToDoStatus").Require<Label>().Text);
    }

    [Fact]
    public void AfterARemovalIsRevertedInterstitialsComeAgainWhileTheBannersWaitForTheNextRequest()
    {
        using var stage = new PlacementGame(adNetwork: true);
        var game = stage.Game;
        var sdk = game.Engine.AdSdk;
        game.Key(Key.F9);
        var test = Test(game);
        // Sets the banner type only; the banner itself appears with the ShowBanner request that
        // follows.
        test.ToggleBanner(DOAdsTest.TopBannerChoice);
        AddsCalling.Required.ShowBanner();
        Assert.Equal("top", PlacementGame.Shown);
        MediationAdsManager.Instance!.LoadAds();
        // The interstitial has to be ready before the removal. Otherwise nothing showing
        // afterwards could simply mean that none had loaded.
        game.Until(() => sdk.Interstitial.IsReady(), 2f, "an interstitial loaded");

        test.RemoveAds();
        game.Step();
        Assert.Equal((1, ""), (game.Setting(Keys.AdsPurchased), PlacementGame.Shown));
        AddsCalling.Required.ShowAds();
        game.Step();
        Assert.Null(sdk.Showing);

        test.RevertRemoveAds();
        game.Step();
        // Reverting clears the setting but brings no banner back; the shown placement stays empty
        // until ShowBanner is called again at the end.
        Assert.Equal((0, ""), (game.Setting(Keys.AdsPurchased), PlacementGame.Shown));
        AddsCalling.Required.ShowAds();
        game.Step();
        Assert.Equal(AdKind.Interstitial, sdk.Showing?.Kind);
        AddsCalling.Required.ShowBanner();
        Assert.Equal("top", PlacementGame.Shown);
    }

    [Fact]
    public void RateUsOpensThisGamesStorePage()
    {
        using var game = Menu();
        game.Key(Key.F9);

        game.Press("AdsTestRateUs");

        // The opened address is checked through its log line, which must carry this game's own
        // package name.
        Assert.True(game.Logged("opening https://play.google.com/store/apps/details?id=com.quorvik.nestavale"));
    }

    static string Entry(GameHarness game, int row) => game.Object("ToDo" + row).Transform.Find("Text")!.Object.Require<Label>().Text;

    /// <summary>
    /// Reads the tick image's Enabled flag, not whether its object is active. The path Box, then
    /// Tick, must match the names the panel gives its row children.
    /// </summary>
    static bool Ticked(GameHarness game, int row) => game.Object("ToDo" + row).Transform.Find("Box")!.Find("Tick")!.Object.Require<Image>().Enabled;
}
