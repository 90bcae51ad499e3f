/*
 * Builds the card on which popups appear and makes it the presenter of the engine's popups.
 * Install waits for one scene load, calls Build, marks the result to outlive scene changes and
 * assigns it as Presenter. Build lays out one card with three pictures and three button rows, for
 * rate-us, yes/no and message popups, and stores references to them in a PopupCard. Each button
 * reports back through that same component with a PopupState. The canvas is inactive when Build
 * returns, so nothing shows until it is activated.
 */
using System.Numerics;
using Nestavale.Game.Engagement;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services.Popups;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>
/// The popup layer's card: rate-us, yes/no and message popups drawn by the game in its own
/// palette, above every screen and below a test advertisement.
/// </summary>
public static class PopupScreen
{
    /// <summary>
    /// These names go onto the objects Build creates, so a lookup by name depends on them as much
    /// as the code here does.
    /// </summary>
    public const string ObjectName = "Popups";
    public const string CanvasName = "PopupCanvas";
    public const string TitleName = "PopupTitle";
    public const string MessageName = "PopupMessage";
    public const string RateName = "PopupRate";
    public const string LaterName = "PopupLater";
    public const string NoThanksName = "PopupNoThanks";
    public const string YesName = "PopupYes";
    public const string NoName = "PopupNo";
    public const string OkName = "PopupOk";
    public const string CloseName = "PopupClose";
    /// <summary>The decline of a rate-us popup that brings no label of its own.</summary>
    public const string NoThanks = "No thanks";
    // above the screens, their loading panels and the save notice (200); below a test advertisement (1000)
    public const int SortOrder = 300;

    static readonly Vector2 CardSize = new(760, 470);

    /// <summary>Builds the layer with the first scene, keeps it across loads and hands it to the popups.</summary>
    public static void Install(Engine engine)
    {
        // Runs for a single load: it unsubscribes before building, so later scenes do not add a
        // second card. If Install is called after a scene has loaded, the card appears only with
        // the next load.
        void OnLoaded(Scene _)
        {
            engine.Scenes.Loaded -= OnLoaded;
            var card = Build();
            card.Object.DontDestroyOnLoad();
            engine.Popups.Presenter = card;
        }
        engine.Scenes.Loaded += OnLoaded;
    }

    public static PopupCard Build()
    {
        // The PopupCard sits on the root and not on the canvas, so switching the canvas off at the
        // end leaves the component's own object active.
        var root = new SceneObject(ObjectName);
        var view = root.Add<PopupCard>();
        var canvas = UiKit.Canvas(CanvasName, SortOrder);
        canvas.Transform.SetParent(root.Transform);
        view.Screen = canvas;

        // the shade catches every click, and the panel keeps the keyboard on the popup
        var panel = new SceneObject("Panel", canvas.Transform);
        panel.Add<UiRect>().Fill();
        panel.Add<MenuPanel>();
        UiKit.Shade(panel.Transform, "Shade");
        var card = UiKit.Card(panel.Transform, new CardPiece("Card") { Size = CardSize });
        var c = card.Transform;

        // a group without a face: the pictures that take turns over the title never sit side by side
        var art = UiKit.Group(c, new GroupPiece("Art") { At = UiKit.TopCenter, Offset = new(0, 72), Size = new(300, 88) }).Transform;
        // All three pictures are left active here, and only the hidden canvas keeps them from
        // being seen together, so the view has to choose one.
        view.RateArt = Stars(art);
        view.MessageArt = Badge(art, "MessageArt", "globe", Palette.Teal);
        view.DialogArt = Badge(art, "DialogArt", "question", Palette.Lilac);
        view.Title = UiKit.Text(c, new TextPiece(TitleName)
        {
            At = UiKit.TopCenter, Offset = new(0, 146), Size = new(680, 60), Term = "Like this game?", Color = Palette.Plum, FontSize = 44f,
        });
        view.Message = UiKit.Text(c, new TextPiece(MessageName)
        {
            At = UiKit.TopCenter, Offset = new(0, 236), Size = new(640, 100),
            Term = "Please take a moment to rate it. Thanks for your support!", Color = Palette.Ink,
        });

        var rate = Row(c, "RateButtons");
        // The rate row's buttons sit higher than the other rows' to clear the small link below
        // them. Centred 108 above the card's bottom edge and 76 tall, they end 70 above it, while
        // the link reaches up to 50. At the 70 used by the other rows they would end at 32 and
        // overlap it.
        var rateNow = Answer(rate, RateName, "Rate Now", new Vector2(-170, -108), ButtonStyle.Primary, view, PopupState.Rated, "star", Key.None);
        var later = Answer(rate, LaterName, "Later", new Vector2(170, -108), ButtonStyle.Plain, view, PopupState.Remind, "clock", Key.Escape);
        var noThanks = NoThanksLink(rate, view);

        var dialog = Row(c, "DialogButtons");
        var yes = Answer(dialog, YesName, "Yes", new Vector2(-170, -70), ButtonStyle.Primary, view, PopupState.Yes, "check", Key.None);
        var no = Answer(dialog, NoName, "No", new Vector2(170, -70), ButtonStyle.Plain, view, PopupState.No, "close", Key.None);

        var message = Row(c, "MessageButtons");
        var ok = Answer(message, OkName, "Retry", new Vector2(0, -70), ButtonStyle.Primary, view, PopupState.Ok, "refresh", Key.None);

        // Rows, Captions and FirstButtons share one order: rate-us, yes/no, message. A new kind of
        // popup needs an entry at the same index in all three.
        view.Rows = [rate.Object, dialog.Object, message.Object];
        // The inner order follows the buttons from left to right, with the rate row's link last,
        // giving 3, 2 and 1 labels. Swapping two entries would put a popup's text on the wrong
        // button.
        view.Captions = [[Caption(rateNow), Caption(later), Caption(noThanks)], [Caption(yes), Caption(no)], [Caption(ok)]];
        view.FirstButtons = [rateNow, yes, ok];

        // Close belongs to the card itself and not to a row, so switching rows does not affect it.
        // It shows an icon alone and therefore has no entry in Captions.
        view.Close = UiKit.RoundButton(c, new RoundButtonPiece(CloseName)
        {
            At = UiKit.TopRight, Offset = new(-44, 44), Size = 56,
            Icon = "close", Style = ButtonStyle.Plain, OnClick = () => view.Answer(PopupState.Closed), Key = Key.Escape,
        });

        canvas.SetActive(false);
        return view;
    }

    static Transform Row(Transform card, string name) => UiKit.FillGroup(card, name).Transform;

    /// <summary>
    /// Makes one answer button whose click passes its fixed state to the view. Offset is the
    /// button's centre measured from the row's bottom centre, with negative y going up. At x = -170
    /// and 170 with a width of 320, a pair leaves a gap of 20 between the buttons and 50 to each
    /// side of the 760-wide card.
    /// </summary>
    static Button Answer(Transform row, string name, string term, Vector2 offset, ButtonStyle style, PopupCard view, PopupState state, string icon, Key shortcut) =>
        UiKit.Button(row, new ButtonPiece(name)
        {
            At = UiKit.BottomCenter, Offset = offset, Size = new(320, 76),
            Term = term, Icon = icon, Style = style, OnClick = () => view.Answer(state), Key = shortcut,
        });

    /// <summary>The quiet way out of the rate-us popup: a small underlined-looking text, not a third big button.</summary>
    static Button NoThanksLink(Transform row, PopupCard view)
    {
        // Assembled by hand because it has no visible face: the image is clear, so only the text
        // is seen. The label must be named "Text", since Caption looks it up by that name just as
        // it does for the ordinary buttons.
        var o = new SceneObject(NoThanksName, row);
        o.Add<UiRect>().Place(UiKit.BottomCenter, new Vector2(0, -30), new Vector2(240, 40));
        var face = o.Add<Image>();
        face.Color = Rgba.Clear;
        face.Radius = 20f;
        var b = o.Add<Button>();
        b.OnClick.AddPersistent(() => view.Answer(PopupState.Declined));
        UiKit.Text(o.Transform, new TextPiece("Text") { Size = new(230, 36), Term = NoThanks, Color = Palette.PlumSoft, FontSize = 22f });
        return b;
    }

    /// <summary>
    /// Relies on the button having a child named "Text" with a Label. The null check is suppressed,
    /// so a button without that child fails here, while the card is being built, and not later when
    /// a popup is shown.
    /// </summary>
    static Label Caption(Button b) => b.Object.Transform.Find("Text")!.Object.Require<Label>();

    static SceneObject Stars(Transform art)
    {
        var stars = UiKit.Group(art, new GroupPiece("RateArt") { Size = new(300, 64) });
        // Stars stand 60 apart around the centre, at x = -120, -60, 0, 60 and 120. The third is
        // larger (62 against 48) and 10 higher, and still leaves 5 clear on each side: its edge is
        // at 31, the next star's at 36.
        for (int i = 0; i < 5; i++)
        {
            bool middle = i == 2;
            UiKit.Icon(stars.Transform, new IconPiece("Star" + i)
            {
                Offset = new(-120 + i * 60, middle ? -6 : 4), Size = middle ? 62 : 48, Sprite = "star", Color = Palette.Sun,
            });
        }
        return stars;
    }

    static SceneObject Badge(Transform art, string name, string icon, Rgba color)
    {
        // The radius is half of 88, which makes the box a circle. Face and icon share one colour,
        // the face at a fifth of its strength, so the icon stands out on its own tint.
        var halo = UiKit.Box(art, new BoxPiece(name) { Size = new(88, 88), Color = color.WithAlpha(0.2f), Radius = 44f });
        halo.RaycastTarget = false;
        UiKit.Icon(halo.Transform, new IconPiece("Icon") { Size = 56, Sprite = icon, Color = color });
        return halo.Object;
    }
}
