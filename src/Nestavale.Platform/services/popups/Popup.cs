namespace Nestavale.Platform.Services.Popups;

/// <summary>
/// One popup the game asked for: its texts (terms, shown in the player's language), its button
/// labels in the order of <see cref="Answers"/>, and for the rate-us popup the store link the rate
/// button opens. It is answered once; the answer closes it.
/// </summary>
public sealed class Popup
{
    readonly Popups owner;

    internal Popup(Popups owner, PopupKind kind, string title, string message, IReadOnlyList<string> buttons, string appLink)
    {
        this.owner = owner;
        Kind = kind;
        Title = title;
        Message = message;
        Buttons = buttons;
        AppLink = appLink;
    }

    public PopupKind Kind { get; }
    public string Title { get; }
    public string Message { get; }
    /// <summary>The buttons' labels, one for each of <see cref="Answers"/>; an empty label leaves the look of that button to the presenter.</summary>
    public IReadOnlyList<string> Buttons { get; }
    /// <summary>The page the rate button opens; empty for the other kinds.</summary>
    public string AppLink { get; }
    /// <summary>False once answered.</summary>
    public bool IsOpen { get; internal set; }

    /// <summary>The answer each button gives, in the order of <see cref="Buttons"/>.</summary>
    public IReadOnlyList<PopupState> Answers => AnswersOf(Kind);

    /// <summary>The player answers; refused (false) when the popup is no longer open or cannot give that answer.</summary>
    public bool Answer(PopupState state) => owner.Answer(this, state);

    /// <summary>Whether a popup of <paramref name="kind"/> can end with <paramref name="state"/>: one of its buttons, or shut.</summary>
    public static bool CanEndWith(PopupKind kind, PopupState state) => state == PopupState.Closed || AnswersOf(kind).Contains(state);

    static IReadOnlyList<PopupState> AnswersOf(PopupKind kind) => kind switch
    {
        PopupKind.RateUs => RateAnswers,
        PopupKind.Dialog => DialogAnswers,
        _ => MessageAnswers,
    };

    static readonly PopupState[] RateAnswers = [PopupState.Rated, PopupState.Remind, PopupState.Declined];
    static readonly PopupState[] DialogAnswers = [PopupState.Yes, PopupState.No];
    static readonly PopupState[] MessageAnswers = [PopupState.Ok];
}
