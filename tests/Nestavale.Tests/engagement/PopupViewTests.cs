/*
 * Checks the rate request, the dialog and the message popup from opening to answer: what is shown,
 * what is logged, and what the CanShowRate setting holds afterwards. Menu boots a main menu with
 * that setting armed or not, and the tests then either let three seconds pass so that the screen
 * offers the rate popup itself, or call Open to raise a popup directly. Buttons and keys answer
 * it, and PopupView turns the answer into a log line. Tests that span two starts either reuse one
 * data folder or call Restart on the harness.
 */
using System.Text.Json;
using Nestavale.Game.Engagement;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Popups;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Analytics;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Engagement;

public class PopupViewTests
{
    /// <summary>
    /// The log lines an answer can produce; filtering the log by them lets a test compare answers
    /// exactly while ignoring whatever else was logged.
    /// </summary>
    static readonly string[] AnswerLines =
        ["Rate Button pressed", "Remind Button pressed", "Declined Button pressed", "No button pressed", "Yes button pressed", "Ok button Clicked"];

    /// <summary>The main menu of a player who has chosen a language, the rate request armed or not.</summary>
    static GameHarness Menu(bool armed, INetwork? network = null, params (string key, int value)[] settings) =>
        new GameHarness(network: network)
            .WithSettings([(Keys.CheckLanguage, 1), (Keys.CanShowRate, armed ? 1 : 0), .. settings])
            .Boot(SceneNames.MainMenu);

    /// <summary>
    /// Needs both the popup service's state and the button in the scene, so a popup that is
    /// registered but not drawn, or drawn but not registered, does not count.
    /// </summary>
    static bool RateShown(GameHarness game) => game.Engine.Popups.Showing is { Kind: PopupKind.RateUs } && game.Shown(PopupScreen.RateName);

    /// <summary>Waits for the screen view <paramref name="name"/> among the next hits.</summary>
    static void AwaitScreen(HitCollector hits, string name)
    {
        // Hits for other events may come first, so up to twelve are read and the ones that don't
        // match are dropped. Splitting at & compares whole parameters: cd=RUR matches, while a
        // longer name that merely starts with RUR does not.
        for (int i = 0; i < 12; i++)
            if (hits.NextQuery().Split('&').Contains("cd=" + Uri.EscapeDataString(name))) return;
        Assert.Fail($"no screen view \"{name}\" reached the endpoint");
    }

    [Fact]
    public void The_first_start_only_arms_the_request_and_every_later_start_offers_the_popup_three_seconds_in_and_sends_RUR()
    {
        using var hits = new HitCollector();
        var dir = Path.Combine(Path.GetTempPath(), "nestavale-popups-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Written before either game is built on the folder, so both runs send their hits to the
        // collector.
        File.WriteAllText(Path.Combine(dir, "config.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["analyticsEndpoint"] = hits.Endpoint }));
        try
        {
            // Only this first run is given settings. Its using block ends before the second game
            // opens the same folder, which is how the armed request is carried over to the next
            // start.
            using (var game = new GameHarness(dir).WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu))
            {
                game.Seconds(3.2f);
                Assert.Null(game.Engine.Popups.Showing);
                Assert.False(game.Shown(PopupScreen.CanvasName));
                Assert.Equal(1, game.Setting(Keys.CanShowRate));
            }
            using (var game = new GameHarness(dir).Boot(SceneNames.MainMenu))
            {
                // 2.9 s and then 0.2 s more bracket the three-second mark: nothing may show at
                // 2.9, and the popup must be up by 3.1.
                game.Seconds(2.9f);
                Assert.False(RateShown(game));
                game.Seconds(0.2f);
                Assert.True(RateShown(game));
                Assert.Equal(PopupView.RateTitle, game.Object(PopupScreen.TitleName).Require<Label>().Text);
                AwaitScreen(hits, "RUR");

                // the episode selection offers it too, whatever was answered on the menu
                game.Press(PopupScreen.LaterName);
                game.Press("Play");
                game.Until(() => game.Scene == SceneNames.ModeSelection, 3f, "the episode selection");
                game.Seconds(3.1f);
                Assert.True(RateShown(game));
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_left_before_three_seconds_shows_nothing_and_leaves_the_request_as_it_was(bool armed)
    {
        using var game = Menu(armed);
        game.Press("Play");
        game.Until(() => game.Scene == SceneNames.ModeSelection, 3f, "the episode selection");
        // past the menu's three seconds, short of the episode selection's
        game.Seconds(1.6f);
        // Checked for both starting values: an armed request must not pop up over the next screen,
        // and an unarmed one must stay 0, since arming also waits for the three seconds.
        Assert.Null(game.Engine.Popups.Showing);
        Assert.Equal(armed ? 1 : 0, game.Setting(Keys.CanShowRate));
    }

    /// <summary>
    /// The AmazonAds setting selects the store link. With 0 it is a web address and is opened; with
    /// 1 it has the amzn scheme, which is refused and only logged. Either way the answer is logged
    /// and the popup closes.
    /// </summary>
    [Theory]
    [InlineData(0, "opening https://play.google.com/store/apps/details?id=com.quorvik.nestavale")]
    [InlineData(1, "not opening \"amzn://apps/android?p=com.quorvik.nestavale\": only web addresses are opened")]
    public void Rate_Now_opens_the_store_of_the_build_and_the_popup_is_offered_again_at_the_next_start(int amazon, string opened)
    {
        using var game = Menu(armed: true, settings: (Keys.AmazonAds, amazon));
        game.Seconds(3.1f);
        game.Press(PopupScreen.RateName);
        Assert.Contains(game.Log, l => l.Text == opened);
        Assert.True(game.Logged("Rate Button pressed"));
        Assert.Null(game.Engine.Popups.Showing);
        Assert.False(game.Shown(PopupScreen.CanvasName));

        // Restart begins a new run with the kept settings, so the popup returning after 3.1 s
        // shows that pressing Rate did not disarm the request.
        game.Restart(SceneNames.MainMenu);
        game.Seconds(3.1f);
        Assert.True(RateShown(game));
    }

    /// <summary>Opens a popup of <paramref name="kind"/> as the game's plugin would be asked for one.</summary>
    static void Open(GameHarness game, PopupKind kind)
    {
        // Goes straight to the popup service, so neither the three-second wait nor the armed
        // setting matters. Two frames are stepped before the caller presses anything.
        var popups = game.Engine.Popups;
        if (kind == PopupKind.RateUs) popups.ShowRateUs(PopupView.RateTitle, PopupView.RateMessage, PopupView.RateButton, PopupView.RemindButton, PopupView.DeclineButton, PopupView.AppLink);
        else if (kind == PopupKind.Dialog) popups.ShowDialog("Like this game?", "", "Yes", "No");
        else popups.ShowMessage(PopupView.NoInternetTitle, PopupView.NoInternetMessage, PopupView.RetryButton);
        game.Step(2);
    }

    [Theory]
    [InlineData(PopupKind.RateUs, PopupScreen.RateName, "Rate Button pressed")]
    [InlineData(PopupKind.RateUs, PopupScreen.LaterName, "Remind Button pressed")]
    [InlineData(PopupKind.RateUs, PopupScreen.NoThanksName, "Declined Button pressed")]
    [InlineData(PopupKind.Dialog, PopupScreen.YesName, "Yes button pressed")]
    [InlineData(PopupKind.Dialog, PopupScreen.NoName, "No button pressed")]
    [InlineData(PopupKind.Dialog, PopupScreen.CloseName, null)]
    [InlineData(PopupKind.Message, PopupScreen.OkName, "Ok button Clicked")]
    [InlineData(PopupKind.Message, PopupScreen.CloseName, "Ok button Clicked")]
    public void Each_answer_writes_its_line_to_the_log_and_closes_the_popup(PopupKind kind, string button, string? line)
    {
        using var game = Menu(armed: false);
        Open(game, kind);
        game.Press(button);
        // Compares the whole filtered list, so an answer logged twice fails as well as a missing
        // one. Closing a dialog has a null line and must leave the list empty.
        Assert.Equal(line is null ? [] : [line], game.Log.Select(l => l.Text).Where(AnswerLines.Contains));
        Assert.Null(game.Engine.Popups.Showing);
        Assert.False(game.Shown(PopupScreen.CanvasName));
        // The menu started unarmed, so a 1 here would mean that showing or answering a popup had
        // armed the request.
        Assert.Equal(0, game.Setting(Keys.CanShowRate));
    }

    [Theory]
    [InlineData(PopupKind.RateUs, "Remind Button pressed")]
    [InlineData(PopupKind.Message, "Ok button Clicked")]
    public void The_keyboard_answers_too_Enter_on_the_first_button_and_Esc_as_later_or_close(PopupKind kind, string escLine)
    {
        using var game = Menu(armed: false);
        Open(game, kind);
        game.Key(Key.Escape);
        Assert.True(game.Logged(escLine));
        // Esc must be used up by the popup; if it also reached the menu, the scene could change.
        Assert.Equal(SceneNames.MainMenu, game.Scene);

        Open(game, kind);
        // Opened afresh after Esc, the popup must have put the focus on its first button by
        // itself, because Enter below presses whatever is focused.
        Assert.Equal(kind == PopupKind.RateUs ? PopupScreen.RateName : PopupScreen.OkName, game.Engine.Ui.Focused?.Object.Name);
        game.Key(Key.Enter);
        Assert.Null(game.Engine.Popups.Showing);
        // Enter on the popup never reaches the Play button beneath it
        Assert.False(game.Shown("Loading"));
    }

    [Fact]
    public void No_internet_is_told_on_the_first_frame_once_a_run_however_many_screens_follow()
    {
        // Kept in a variable because the test switches reachability while the game runs.
        var network = new FixedNetwork(false);
        using var game = Menu(armed: false, network);
        Assert.Equal(PopupView.NoInternetTitle, game.Engine.Popups.Showing?.Title);
        Assert.True(game.Shown(PopupScreen.OkName));
        game.Press(PopupScreen.OkName);
        Assert.True(game.Logged("Ok button Clicked"));

        game.Press("Play");
        game.Until(() => game.Scene == SceneNames.ModeSelection, 3f, "the episode selection");
        // The network comes back for one frame and is lost again, so a notice tied to each new
        // loss, or to each screen's start, would show a second time on returning to the menu.
        network.IsReachable = true;
        game.Step();
        network.IsReachable = false;
        game.Press("Back");
        game.Until(() => game.Scene == SceneNames.MainMenu, 3f, "the main menu");
        game.Step(10);
        Assert.Null(game.Engine.Popups.Showing);

        // a new run tells it again
        game.Restart(SceneNames.MainMenu);
        Assert.Equal(PopupView.NoInternetTitle, game.Engine.Popups.Showing?.Title);
    }

    [Fact]
    public void A_disabled_view_hears_no_answers_while_the_popups_still_work_and_a_left_screen_hears_none_at_all()
    {
        using var game = Menu(armed: false);
        var view = game.Component<PopupView>();
        // Disabling the view cuts only the logging: the popup still opens, takes the press and
        // closes, but no answer line is written.
        view.Enabled = false;
        Open(game, PopupKind.Dialog);
        game.Press(PopupScreen.YesName);
        Assert.Null(game.Engine.Popups.Showing);
        Assert.False(game.Logged("Yes button pressed"));

        view.Enabled = true;
        Open(game, PopupKind.Dialog);
        game.Press(PopupScreen.YesName);
        Assert.True(game.Logged("Yes button pressed"));

        // the menu's view went with its scene: the episode selection's own view answers alone
        game.Press("Play");
        game.Until(() => game.Scene == SceneNames.ModeSelection, 3f, "the episode selection");
        Open(game, PopupKind.Message);
        game.Press(PopupScreen.OkName);
        // Two views listening at once would log this line twice, so a single entry shows that the
        // menu's view stopped hearing answers when its scene was left.
        Assert.Single(game.Log, l => l.Text == "Ok button Clicked");
    }

    [Theory]
    [InlineData(PopupView.RateTitle)]
    [InlineData(PopupView.RateMessage)]
    [InlineData(PopupView.RateButton)]
    [InlineData(PopupView.RemindButton)]
    [InlineData(PopupScreen.NoThanks)]
    [InlineData(PopupView.NoInternetTitle)]
    [InlineData(PopupView.NoInternetMessage)]
    [InlineData(PopupView.RetryButton)]
    public void Every_popup_text_reads_in_every_language(string term)
    {
        using var game = new GameHarness();
        // Each term is itself the key that is looked up, so rewording a popup text without
        // updating the translations fails here, with the term and language named.
        foreach (var language in game.Engine.Localization.Languages)
            Assert.True(game.Engine.Localization.HasTranslation(language.Code, term), $"\"{term}\" in {language.Code}");
    }
}
