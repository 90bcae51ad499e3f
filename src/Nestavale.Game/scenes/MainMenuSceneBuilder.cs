using System.Numerics;
using Nestavale.Game.Engagement;
using Nestavale.Game.Shell;
using Nestavale.Platform;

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
        var menu = new SceneObject("MainMenu").Add<MainMenu>();
        new SceneObject("PopupView").Add<PopupView>();

        var canvas = UiKit.Canvas("Canvas");
        var t = canvas.Transform;
        var title = UiKit.Title(t, "Title", "Nestavale", UiKit.TopCenter, new Vector2(0, 120), 110f);
        title.Localize = false;
        title.Object.Add<Bounce>().Pulse = 0.025f;
        UiKit.Text(t, "Tagline", "A busy day for a loving mum", UiKit.TopCenter, new Vector2(0, 205), new Vector2(900, 46), 32f, Rgba.White)
            .ShadowColor = Palette.Plum.WithAlpha(0.6f);

        var play = UiKit.Button(t, "Play", "Play", UiKit.Center, new Vector2(0, 90), new Vector2(360, 116), ButtonStyle.Primary,
            menu.Play, "play", 52f, Key.Enter);
        play.Require<Image>().Radius = 58;
        play.Object.Add<Bounce>().Pulse = 0.035f;

        var soundOff = UiKit.RoundButton(t, "SoundOff", "sound_on", UiKit.BottomLeft, new Vector2(80, -80), 92, ButtonStyle.Secondary, null);
        var soundOn = UiKit.RoundButton(t, "SoundOn", "sound_off", UiKit.BottomLeft, new Vector2(80, -80), 92, ButtonStyle.Locked, null);
        soundOff.OnClick.AddPersistent(() => { menu.ListnerVolume(false); soundOff.Object.SetActive(false); soundOn.Object.SetActive(true); });
        soundOn.OnClick.AddPersistent(() => { menu.ListnerVolume(true); soundOn.Object.SetActive(false); soundOff.Object.SetActive(true); });
        menu.soundOffBtn = soundOff.Object;
        menu.soundOnBtn = soundOn.Object;

        // wide enough for "Конфиденциальность", a word that cannot wrap, beside its icon
        var row = new Vector2(0, -70);
        var rowButton = new Vector2(296, 78);
        UiKit.Button(t, "MoreGames", "More Games", UiKit.BottomCenter, row + new Vector2(-310, 0), rowButton, ButtonStyle.Warm, menu.MoreGames, "gamepad", 28f);
        UiKit.Button(t, "RateUs", "Rate Us", UiKit.BottomCenter, row, rowButton, ButtonStyle.Warm, menu.RateUs, "star", 28f);
        UiKit.Button(t, "PrivacyPolicy", "Privacy Policy", UiKit.BottomCenter, row + new Vector2(310, 0), rowButton, ButtonStyle.Plain, menu.PrivacyPolicy, "shield", 26f);

        UiKit.RoundButton(t, "Settings", "gear", UiKit.BottomRight, new Vector2(-80, -80), 92, ButtonStyle.Secondary, menu.OpenSettings);
        // below Play, so the first Tab never lands on Quit, and clear of the column above the privacy button
        UiKit.Button(t, "Quit", "Quit", UiKit.BottomRight, new Vector2(-80, -180), new Vector2(140, 58), ButtonStyle.Plain, menu.Quit, fontSize: 26f);

        menu.languagePanel = LanguagePanel(menu);
        menu.settings = SettingsPanel.Build();
        var (panel, bar, percent) = ScreenFrame.Loading();
        menu.loading = panel;
        menu.loadingSlider = bar;
        menu.LoadingText = percent;
    }

    static SceneObject LanguagePanel(MainMenu menu)
    {
        var canvas = UiKit.Canvas("LanguageCanvas", 50);
        var panel = new SceneObject("LanguagePanel", canvas.Transform);
        panel.Add<UiRect>().Fill();
        panel.Add<MenuPanel>();
        UiKit.Shade(panel.Transform, "Shade");
        var card = UiKit.Card(panel.Transform, "Card", UiKit.Center, Vector2.Zero, new Vector2(760, 548));
        var c = card.Transform;
        UiKit.Icon(c, "Globe", "globe", UiKit.TopCenter, new Vector2(0, 62), 64, Palette.Teal);
        UiKit.Text(c, "Heading", "Choose your language", UiKit.TopCenter, new Vector2(0, 128), new Vector2(680, 52), 40f, Palette.Plum);
        for (int i = 0; i < Languages.Length; i++)
        {
            var (code, name) = Languages[i];
            int col = i % 2, rowIndex = i / 2;
            var b = UiKit.Button(c, "Lang_" + code, name, UiKit.TopCenter, new Vector2(-170 + col * 340, 210 + rowIndex * 86),
                new Vector2(310, 70), ButtonStyle.Plain, () => { Localization.SetLanguage(code); menu.SetLanguage_Pref(name); }, fontSize: 30f);
            b.Object.Transform.GetChild(0).Object.Require<Label>().Localize = false;
            var choice = b.Object.Add<LanguageChoice>();
            choice.Code = code;
            choice.face = b.Require<Image>();
        }
        UiKit.Button(c, "Confirm", "OK", UiKit.BottomCenter, new Vector2(0, -56), new Vector2(240, 76), ButtonStyle.Primary,
            menu.CheckLanguage, "check", 34f, Key.Enter);
        panel.SetActive(false);
        return panel;
    }
}
