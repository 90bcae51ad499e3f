/*
 * Runs the popup queue of a bare engine from opening to answer: a popup is shown through a
 * presenter, answered by the test, and the answer reaches the completion event of its kind. The
 * nested presenter records show and hide calls instead of drawing, and a helper opens a popup of a
 * given kind with fixed button texts. Except where a missing presenter is the point, each test
 * sets one before opening anything, since a popup with none closes at once.
 */
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Popups;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

public class PopupsTests
{
    /// <summary>Draws nothing; keeps what it was asked to show and to take away.</summary>
    sealed class Screen : IPopupPresenter
    {
        public List<string> Calls { get; } = new();
        public void Present(Popup popup) => Calls.Add("show " + popup.Title);
        public void Dismiss(Popup popup) => Calls.Add("hide " + popup.Title);
    }

    /// <summary>
    /// Kinds other than RateUs and Dialog fall through to a message, so a new kind needs its own
    /// arm here before rows for it mean anything.
    /// </summary>
    static Popup Open(Popups popups, PopupKind kind, string title = "t") => kind switch
    {
        PopupKind.RateUs => popups.ShowRateUs(title, "m", "rate", "later", "", "https://example.com/app"),
        PopupKind.Dialog => popups.ShowDialog(title, "m", "yes", "no"),
        _ => popups.ShowMessage(title, "m", "ok"),
    };

    /// <summary>
    /// Each row pairs a kind with a state and says whether that kind can give it. Closed is
    /// accepted without being a button of its own, while Yes on a RateUs popup is refused.
    /// </summary>
    [Theory]
    [InlineData(PopupKind.RateUs, PopupState.Rated, true)]
    [InlineData(PopupKind.RateUs, PopupState.Remind, true)]
    [InlineData(PopupKind.RateUs, PopupState.Declined, true)]
    [InlineData(PopupKind.RateUs, PopupState.Closed, true)]
    [InlineData(PopupKind.RateUs, PopupState.Yes, false)]
    [InlineData(PopupKind.Dialog, PopupState.Yes, true)]
    [InlineData(PopupKind.Dialog, PopupState.No, true)]
    [InlineData(PopupKind.Dialog, PopupState.Ok, false)]
    [InlineData(PopupKind.Message, PopupState.Ok, true)]
    [InlineData(PopupKind.Message, PopupState.Closed, true)]
    [InlineData(PopupKind.Message, PopupState.Rated, false)]
    public void An_answer_reaches_only_its_own_kinds_handlers_once_and_only_when_the_kind_can_give_it(PopupKind kind, PopupState state, bool accepted)
    {
        using var bare = new BareEngine();
        var popups = bare.Engine.Popups;
        popups.Presenter = new Screen();
        var heard = new List<string>();
        popups.RateUsCompleted += s => heard.Add($"rate {s}");
        popups.DialogCompleted += s => heard.Add($"dialog {s}");
        popups.MessageCompleted += s => heard.Add($"message {s}");
        var popup = Open(popups, kind);

        Assert.Equal(accepted, popup.Answer(state));
        // Holds for both sorts of row: an accepted answer has closed the popup, and a refused
        // state is refused again.
        Assert.False(popup.Answer(state), "a popup is answered once");
        var expected = kind switch { PopupKind.RateUs => "rate", PopupKind.Dialog => "dialog", _ => "message" } + " " + state;
        // RateUs with Rated must leave exactly "rate Rated", which also shows that the other two
        // events stayed silent and the second answer raised nothing.
        Assert.Equal(accepted ? [expected] : [], heard);
        // A refused answer leaves the popup open for a valid one.
        Assert.Equal(!accepted, popup.IsOpen);
    }

    [Fact]
    public void Handlers_come_and_go_in_any_number_and_one_that_fails_leaves_the_others_their_answer()
    {
        using var bare = new BareEngine();
        var popups = bare.Engine.Popups;
        popups.Presenter = new Screen();
        var heard = new List<string>();
        // Kept in variables because the later -= needs a delegate equal to the one added; a lambda
        // written afresh there would remove nothing.
        Action<PopupState> first = s => heard.Add("first"), second = s => heard.Add("second");
        popups.MessageCompleted += first;
        // Sits between the other two, so "second" is heard only if the exception does not stop the
        // remaining handlers.
        popups.MessageCompleted += _ => throw new InvalidOperationException("broken handler");
        popups.MessageCompleted += second;
        Open(popups, PopupKind.Message).Answer(PopupState.Ok);
        Assert.Equal(["first", "second"], heard);
        Assert.Contains(bare.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken handler"));

        // Without this, "first" from the earlier round would still be in the list and hide whether
        // the removal worked.
        heard.Clear();
        popups.MessageCompleted -= first;
        Open(popups, PopupKind.Message).Answer(PopupState.Ok);
        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void A_popup_asked_for_while_another_is_open_waits_its_turn()
    {
        using var bare = new BareEngine();
        var popups = bare.Engine.Popups;
        var screen = new Screen();
        popups.Presenter = screen;
        var rate = Open(popups, PopupKind.RateUs, "rate");
        var message = Open(popups, PopupKind.Message, "message");
        Assert.Same(rate, popups.Showing);
        Assert.False(message.Answer(PopupState.Ok), "a waiting popup cannot be answered");

        // Answering hides the open popup and shows the waiting one within the same call; no engine
        // step is needed in between.
        rate.Answer(PopupState.Remind);
        Assert.Same(message, popups.Showing);
        message.Answer(PopupState.Ok);
        Assert.Null(popups.Showing);
        Assert.Equal(["show rate", "hide rate", "show message", "hide message"], screen.Calls);
    }

    [Theory]
    [InlineData("https://play.example/store/apps/details?id=x", "opening https://play.example/store/apps/details?id=x")]
    [InlineData("amzn://apps/android?p=x", "not opening \"amzn://apps/android?p=x\": only web addresses are opened")]
    public void Only_the_rate_answer_opens_the_app_link_through_the_url_opener(string link, string logged)
    {
        using var bare = new BareEngine();
        var popups = bare.Engine.Popups;
        popups.Presenter = new Screen();
        popups.ShowRateUs("t", "m", "rate", "later", "", link).Answer(PopupState.Remind);
        // Both expected log lines contain "opening", the refusal as "not opening", so this proves
        // that Remind did not even try the link.
        Assert.DoesNotContain(bare.Engine.Logger.Lines, l => l.Text.Contains("opening"));
        popups.ShowRateUs("t", "m", "rate", "later", "", link).Answer(PopupState.Rated);
        Assert.Contains(bare.Engine.Logger.Lines, l => l.Text == logged);
    }

    [Fact]
    public void With_nothing_to_draw_it_a_popup_closes_unanswered_and_says_so()
    {
        using var bare = new BareEngine();
        var popups = bare.Engine.Popups;
        var heard = new List<PopupState>();
        // Subscribed before the popup is opened, because Closed is raised while the opening call
        // is still running.
        popups.DialogCompleted += heard.Add;
        var popup = Open(popups, PopupKind.Dialog, "Quit?");
        Assert.False(popup.IsOpen);
        Assert.Null(popups.Showing);
        Assert.Equal([PopupState.Closed], heard);
        Assert.Contains(bare.Engine.Logger.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Quit?\""));
    }
}
