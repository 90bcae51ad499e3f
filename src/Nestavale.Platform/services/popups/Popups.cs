using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services.Popups;

/// <summary>
/// Modal dialogs drawn in the game (rate-us, yes/no, messages) that report the player's answer,
/// standing in for a phone's native popups. One popup is on the screen at a time; one asked for
/// meanwhile waits its turn. Each kind raises its own completion event once the popup is
/// answered and closed, on the main thread (answers come from the frame's input step), and any
/// number of handlers may subscribe and unsubscribe. The rate button opens the popup's app link
/// through the URL opener, which refuses (and logs) anything but a web address.
/// </summary>
public sealed class Popups
{
    readonly Engine engine;
    readonly Queue<Popup> waiting = new();

    internal Popups(Engine engine) => this.engine = engine;

    /// <summary>The rate-us popup was answered: rated, remind, declined or closed.</summary>
    public event Action<PopupState>? RateUsCompleted;
    /// <summary>A yes/no dialog was answered: yes, no or closed.</summary>
    public event Action<PopupState>? DialogCompleted;
    /// <summary>A message was answered: OK or closed.</summary>
    public event Action<PopupState>? MessageCompleted;

    /// <summary>The game's drawing of an open popup; with none, a popup closes as soon as it opens.</summary>
    public IPopupPresenter? Presenter { get; set; }
    /// <summary>The popup on the screen now, or null.</summary>
    public Popup? Showing { get; private set; }

    /// <summary>Asks the player to rate the game: rate (opens <paramref name="appLink"/>), remind later, or decline.</summary>
    public Popup ShowRateUs(string title, string message, string rate, string remind, string decline, string appLink) =>
        Show(new Popup(this, PopupKind.RateUs, title, message, [rate, remind, decline], appLink ?? ""));

    /// <summary>Asks a question answered yes or no.</summary>
    public Popup ShowDialog(string title, string message, string yes, string no) =>
        Show(new Popup(this, PopupKind.Dialog, title, message, [yes, no], ""));

    /// <summary>Tells the player something; one button closes it.</summary>
    public Popup ShowMessage(string title, string message, string button) =>
        Show(new Popup(this, PopupKind.Message, title, message, [button], ""));

    Popup Show(Popup popup)
    {
        popup.IsOpen = true;
        if (Showing != null) waiting.Enqueue(popup);
        else Present(popup);
        return popup;
    }

    void Present(Popup popup)
    {
        Showing = popup;
        if (Presenter is { } presenter)
        {
            Guarded(() => presenter.Present(popup), "present");
            return;
        }
        engine.Logger.Warning($"popup \"{LogText.Outside(popup.Title)}\" cannot be drawn (nothing draws popups); it closes unanswered");
        Answer(popup, PopupState.Closed);
    }

    internal bool Answer(Popup popup, PopupState state)
    {
        if (!popup.IsOpen || Showing != popup || !Popup.CanEndWith(popup.Kind, state)) return false;
        popup.IsOpen = false;
        Showing = null;
        if (Presenter is { } presenter) Guarded(() => presenter.Dismiss(popup), "dismiss");
        if (state == PopupState.Rated) Guarded(() => engine.Urls.Open(popup.AppLink), "store link");
        var completed = popup.Kind switch
        {
            PopupKind.RateUs => RateUsCompleted,
            PopupKind.Dialog => DialogCompleted,
            _ => MessageCompleted,
        };
        // each handler on its own: one that fails leaves the others their answer
        if (completed != null)
            foreach (var handler in completed.GetInvocationList().Cast<Action<PopupState>>())
                Guarded(() => handler(state), "completion");
        if (Showing is null && waiting.Count > 0) Present(waiting.Dequeue());
        return true;
    }

    void Guarded(Action call, string step)
    {
        try { call(); }
        catch (Exception e) { engine.Logger.Exception(e, "popups", step); }
    }
}
