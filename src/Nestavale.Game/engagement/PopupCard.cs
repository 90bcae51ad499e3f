using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Popups;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Engagement;

#nullable disable // the parts are wired by PopupScreen
/// <summary>
/// The game's drawing of the popup layer: a card over a shade that keeps clicks and the keyboard
/// off the screen beneath, showing the open popup's texts in the player's language and a row of
/// buttons fitting its kind. Each button answers the popup; the popup layer closes it.
/// </summary>
public sealed class PopupCard : Behaviour, IPopupPresenter
{
    public SceneObject Screen;
    public Label Title;
    public Label Message;
    /// <summary>The five stars over the rate-us popup, the globe over a message, the question mark over a dialog.</summary>
    public SceneObject RateArt;
    public SceneObject MessageArt;
    public SceneObject DialogArt;
    /// <summary>One row of buttons for each kind, in the order of <see cref="PopupKind"/>.</summary>
    public SceneObject[] Rows;
    /// <summary>For each kind, its buttons' captions in the order of <see cref="Popup.Buttons"/>.</summary>
    public Label[][] Captions;
    /// <summary>For each kind, the button the keyboard focus starts on.</summary>
    public Button[] FirstButtons;
    /// <summary>The corner close of dialogs and messages (Esc); the rate-us popup has its Later for that.</summary>
    public Button Close;

    Popup showing;
    bool focusPending;

    /// <summary>The popup on the screen, or null.</summary>
    public Popup Showing => showing;

    public void Present(Popup popup)
    {
        showing = popup;
        Title.Text = popup.Title;
        Message.Text = popup.Message;
        int kind = (int)popup.Kind;
        for (int i = 0; i < Rows.Length; i++) Rows[i].SetActive(i == kind);
        var captions = Captions[kind];
        for (int i = 0; i < captions.Length && i < popup.Buttons.Count; i++)
        {
            // an empty label keeps the button's own caption ("No thanks" for the rate-us decline)
            if (popup.Buttons[i].Length > 0) captions[i].Text = popup.Buttons[i];
        }
        RateArt.SetActive(popup.Kind == PopupKind.RateUs);
        MessageArt.SetActive(popup.Kind == PopupKind.Message);
        DialogArt.SetActive(popup.Kind == PopupKind.Dialog);
        Close.Object.SetActive(popup.Kind != PopupKind.RateUs);
        Screen.SetActive(true);
        focusPending = true;
    }

    public void Dismiss(Popup popup)
    {
        if (showing != popup) return;
        showing = null;
        Screen.SetActive(false);
    }

    /// <summary>A button of the open popup: the answer it stands for.</summary>
    public void Answer(PopupState state) => showing?.Answer(state);

    protected override void Update()
    {
        // the card is laid out once it is on the screen, so the focus waits a frame for it
        if (!focusPending || showing is null) return;
        focusPending = false;
        Engine.Require().Ui.Focus(FirstButtons[(int)showing.Kind]);
    }
}
