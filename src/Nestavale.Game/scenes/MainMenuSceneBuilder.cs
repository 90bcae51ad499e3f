/*
 * Builds the main menu scene in code, with no layout data read from elsewhere. Build first makes
 * the MainMenu behaviour, then a canvas whose buttons call that one instance, and finally hands it
 * the sound buttons, language panel, settings and loading widgets through its fields. The screen's
 * behaviour therefore lives in MainMenu, while this code decides only placement, looks and wiring.
 * LanguagePanel adds a separate canvas with one button per entry of Languages, so the table drives
 * both the choices and the grid they sit in.
 */
using System.Numerics;
using Nestavale.Game.Engagement;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders;

/// <summary>"Main Menu": the title over the garden, a big Play, sound, more games, rating, privacy, the language panel.</summary>
public sealed class MainMenuSceneBuilder : SceneBuilder
{
    public override string Name => SceneNames.MainMenu;

    /// <summary>The languages offered, each under its own name.</summary>
    public static readonly (string Code, string Name)[] Languages =
    [
        ("en", "English"), ("es", "Español"), ("fr", "Français"),
        ("de", "Deutsch"), ("pt-BR", "Português (Brasil)"), ("ru", "Русский"),
    ];

    protected override void Build()
    {
        AnalyticsObjects.Build();
        ReminderObjects.Build();
        Backdrop.Build();
        // Made before any widget, because the buttons below bind their click handlers to methods
        // of this very instance.
        var menu = new SceneObject("MainMenu").Add<MainMenu>();
        new SceneObject("PopupView").Add<PopupView>();

        var canvas = UiKit.Canvas("Canvas");
        var t = canvas.Transform;
        var title = UiKit.Title(t, new TitlePiece("Title")
        {
            At = UiKit.TopCenter, Offset = new(0, 120), Term = "Nestavale", FontSize = 110f,
        });
        // The title is a proper name, so it is shown as written and not looked up as a term to
        // translate.
        title.Localize = false;
        title.Object.Add<Bounce>().Pulse = 0.025f;
        UiKit.Text(t, new TextPiece("Tagline")
        {
            At = UiKit.TopCenter, Offset = new(0, 205), Size = new(900, 46),
            Term = "A busy day for a loving mum", Color = Rgba.White, FontSize = 32f,
        }).ShadowColor = Palette.Plum.WithAlpha(0.6f);

        var play = UiKit.Button(t, new ButtonPiece("Play")
        {
            Offset = new(0, 90), Size = new(360, 116),
            Icon = "play", Style = ButtonStyle.Primary, OnClick = menu.Play, FontSize = 52f, Key = Key.Enter,
        });
        // Half the button's height of 116, which makes its ends full half circles; a new height
        // needs a new radius.
        play.Require<Image>().Radius = 58;
        play.Object.Add<Bounce>().Pulse = 0.035f;

        // The two sound buttons share one spot and act as a toggle. Each is named after what its
        // click does, while its icon shows the present state: SoundOff carries "sound_on" and
        // turns the sound off.
        var soundOff = UiKit.RoundButton(t, new RoundButtonPiece("SoundOff")
        {
            At = UiKit.BottomLeft, Offset = new(80, -80), Size = 92, Icon = "sound_on", Style = ButtonStyle.Secondary,
        });
        var soundOn = UiKit.RoundButton(t, new RoundButtonPiece("SoundOn")
        {
            At = UiKit.BottomLeft, Offset = new(80, -80), Size = 92, Icon = "sound_off", Style = ButtonStyle.Locked,
        });
        // Attached only now because each handler needs both buttons: it sets the volume, hides its
        // own button and shows the other.
        soundOff.OnClick.AddPersistent(() => { menu.ListnerVolume(false); soundOff.Object.SetActive(false); soundOn.Object.SetActive(true); });
        soundOn.OnClick.AddPersistent(() => { menu.ListnerVolume(true); soundOn.Object.SetActive(false); soundOff.Object.SetActive(true); });
        menu.soundOffBtn = soundOff.Object;
        menu.soundOnBtn = soundOn.Object;

        // wide enough for "Конфиденциальность", a word that cannot wrap, beside its icon
        var row = new Vector2(0, -70);
        var rowButton = new Vector2(296, 78);
        // The three buttons of the row have centres 310 apart and are 296 wide, which leaves a gap
        // of 14; a width above 310 would make them overlap.
        UiKit.Button(t, new ButtonPiece("MoreGames")
        {
            At = UiKit.BottomCenter, Offset = row + new Vector2(-310, 0), Size = rowButton,
            Term = "More Games", Icon = "gamepad", Style = ButtonStyle.Warm, OnClick = menu.MoreGames, FontSize = 28f,
        });
        UiKit.Button(t, new ButtonPiece("RateUs")
        {
            At = UiKit.BottomCenter, Offset = row, Size = rowButton,
            Term = "Rate Us", Icon = "star", Style = ButtonStyle.Warm, OnClick = menu.RateUs, FontSize = 28f,
        });
        UiKit.Button(t, new ButtonPiece("PrivacyPolicy")
        {
            At = UiKit.BottomCenter, Offset = row + new Vector2(310, 0), Size = rowButton,
            Term = "Privacy Policy", Icon = "shield", Style = ButtonStyle.Plain, OnClick = menu.PrivacyPolicy, FontSize = 26f,
        });

        UiKit.RoundButton(t, new RoundButtonPiece("Settings")
        {
            At = UiKit.BottomRight, Offset = new(-80, -80), Size = 92,
            Icon = "gear", Style = ButtonStyle.Secondary, OnClick = menu.OpenSettings,
        });
        // below Play, so the first Tab never lands on Quit, and clear of the column above the privacy button
        UiKit.Button(t, new ButtonPiece("Quit")
        {
            At = UiKit.BottomRight, Offset = new(-80, -180), Size = new(140, 58),
            Style = ButtonStyle.Plain, OnClick = menu.Quit, FontSize = 26f,
        });

        // The builder sets these panel fields only here, so nothing that runs while the menu is
        // being added can count on them.
        menu.languagePanel = LanguagePanel(menu);
        menu.settings = SettingsPanel.Build();
        var (panel, bar, percent) = ScreenFrame.Loading();
        menu.loading = panel;
        menu.loadingSlider = bar;
        menu.LoadingText = percent;
    }

    /// <summary>
    /// Returns the panel and not its canvas, so switching that one object shows or hides the shade
    /// and the card together. It is handed over hidden.
    /// </summary>
    static SceneObject LanguagePanel(MainMenu menu)
    {
        var canvas = UiKit.Canvas("LanguageCanvas", 50);
        var panel = new SceneObject("LanguagePanel", canvas.Transform);
        panel.Add<UiRect>().Fill();
        panel.Add<MenuPanel>();
        UiKit.Shade(panel.Transform, "Shade");
        var card = UiKit.Card(panel.Transform, new CardPiece("Card") { Size = new(760, 548) });
        var c = card.Transform;
        UiKit.Icon(c, new IconPiece("Globe")
        {
            At = UiKit.TopCenter, Offset = new(0, 62), Size = 64, Sprite = "globe", Color = Palette.Teal,
        });
        UiKit.Text(c, new TextPiece("Heading")
        {
            At = UiKit.TopCenter, Offset = new(0, 128), Size = new(680, 52),
            Term = "Choose your language", Color = Palette.Plum, FontSize = 40f,
        });
        // Fills two columns row by row: i = 3 gives column 1, row 1, hence offset (170, 296). Six
        // languages end at 382; a seventh would open a row at 468, running into the Confirm button
        // at the foot of the 548-high card.
        for (int i = 0; i < Languages.Length; i++)
        {
            // Declared inside the loop, so each click handler keeps its own pair; capturing i
            // instead would leave every handler with its final value.
            var (code, name) = Languages[i];
            int col = i % 2, rowIndex = i / 2;
            // A click applies the code at once and then passes the menu the displayed name, not
            // the code. It leaves the panel open.
            var b = UiKit.Button(c, new ButtonPiece("Lang_" + code)
            {
                At = UiKit.TopCenter, Offset = new(-170 + col * 340, 210 + rowIndex * 86), Size = new(310, 70),
                Term = name, Style = ButtonStyle.Plain, OnClick = () => { Localization.SetLanguage(code); menu.SetLanguage_Pref(name); },
            });
            // Child 0 of a button is its label. Translation is turned off so that each language
            // stays readable under its own name, whichever one is active.
            b.Object.Transform.GetChild(0).Object.Require<Label>().Localize = false;
            var choice = b.Object.Add<LanguageChoice>();
            choice.Code = code;
            choice.face = b.Require<Image>();
        }
        // Shares the Enter key with Play on the canvas beneath, so the keyboard has to reach this
        // open panel first.
        UiKit.Button(c, new ButtonPiece("Confirm")
        {
            At = UiKit.BottomCenter, Offset = new(0, -56), Size = new(240, 76),
            Term = "OK", Icon = "check", Style = ButtonStyle.Primary, OnClick = menu.CheckLanguage, FontSize = 34f, Key = Key.Enter,
        });
        panel.SetActive(false);
        return panel;
    }
}
