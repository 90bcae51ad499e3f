using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>
/// Builds the settings screen on a canvas of its own, above a screen's dialogs: one card with the
/// language, sound and display choices on the left and the keys of play on the right.
/// </summary>
public static class SettingsPanel
{
    /// <summary>
    /// The card's size: at the largest size of the screens (120 %) it still fits a 16:9 window, so
    /// every choice stays reachable whatever the player picks.
    /// </summary>
    public static readonly Vector2 CardSize = new(1040, 596);

    /// <summary>What each row of the keys column is called, in the order of <see cref="KeyBindings.Bindable"/>.</summary>
    public static string ActionOf(Key key) => key switch
    {
        Key.W => "Walk",
        Key.A => "Turn left",
        Key.D => "Turn right",
        Key.LeftShift => "Run",
        Key.E => "Act",
        Key.Pause => "Pause",
        Key.CameraLeft => "Camera left",
        Key.CameraRight => "Camera right",
        _ => key.ToString(),
    };

    /// <summary>The name of the button that rebinds <paramref name="key"/>.</summary>
    public static string RowOf(Key key) => "Bind_" + key;

    const float LeftColumn = 40, RightColumn = 540, ColumnWidth = 460;
    const float RowHeight = 46;

    public static SettingsScreen Build(int sortOrder = 70)
    {
        var canvas = UiKit.Canvas("SettingsCanvas", sortOrder);
        // over everything, banners included: the card needs the whole window at the largest size
        canvas.Require<Canvas>().KeepsClear = false;
        var screen = canvas.Add<SettingsScreen>();

        var panel = new SceneObject("SettingsPanel", canvas.Transform);
        panel.Add<UiRect>().Fill();
        panel.Add<MenuPanel>();
        UiKit.Shade(panel.Transform, "Shade");
        var card = UiKit.Card(panel.Transform, "Card", UiKit.Center, Vector2.Zero, CardSize).Transform;
        screen.panel = panel;

        UiKit.Text(card, "Heading", "Settings", UiKit.TopCenter, new Vector2(0, 44), new Vector2(700, 54), 40f, Palette.Plum);
        Left(card, screen);
        Right(card, screen);
        panel.SetActive(false);
        return screen;
    }

    static void Left(Transform card, SettingsScreen screen)
    {
        Section(card, "LanguageHeading", "Language", LeftColumn, 92);
        var languages = MainMenuSceneBuilder.Languages;
        for (int i = 0; i < languages.Length; i++)
        {
            var (code, name) = languages[i];
            var at = At(LeftColumn + 115 + i % 2 * 230, 138 + i / 2 * 52);
            var b = UiKit.Button(card, "SettingsLang_" + code, name, UiKit.TopLeft, at, new Vector2(218, 44), ButtonStyle.Plain,
                () => screen.SetLanguage(code), fontSize: 22f);
            b.Object.Transform.GetChild(0).Object.Require<Label>().Localize = false;
            var choice = b.Object.Add<LanguageChoice>();
            choice.Code = code;
            choice.face = b.Require<Image>();
            if (i == 0) screen.firstControl = b;
        }

        float y = 300;
        RowLabel(card, "SoundLabel", "Sound", y);
        var sound = UiKit.Button(card, "SoundToggle", "On", UiKit.TopLeft, At(LeftColumn + 345, y), new Vector2(210, RowHeight), ButtonStyle.Secondary,
            screen.ToggleSound, "sound_on", 24f);
        screen.soundText = sound.Object.Transform.Child("Text").Object.Require<Label>();
        screen.soundIcon = sound.Object.Transform.Child("Icon").Object.Require<Image>();

        y += 54;
        RowLabel(card, "MusicLabel", "Music", y);
        screen.music = VolumeSlider(card, "MusicVolume", y, screen.MusicChanged);
        y += 54;
        RowLabel(card, "EffectsLabel", "Effects", y);
        screen.effects = VolumeSlider(card, "EffectsVolume", y, screen.EffectsChanged);

        y += 54;
        RowLabel(card, "FullscreenLabel", "Full screen", y);
        var full = UiKit.Button(card, "FullscreenToggle", "Off", UiKit.TopLeft, At(LeftColumn + 345, y), new Vector2(210, RowHeight), ButtonStyle.Secondary,
            screen.ToggleFullscreen, fontSize: 24f);
        screen.fullscreenText = full.Object.Transform.Child("Text").Object.Require<Label>();

        y += 54;
        RowLabel(card, "UiScaleLabel", "Screen size", y);
        UiKit.RoundButton(card, "UiScaleDown", "arrow_left", UiKit.TopLeft, At(LeftColumn + 263, y), RowHeight, ButtonStyle.Plain, () => screen.UiScaleStep(-1));
        screen.uiScaleText = UiKit.Text(card, "UiScale", "100%", UiKit.TopLeft, At(LeftColumn + 345, y), new Vector2(110, RowHeight), 26f, Palette.Plum, localize: false);
        UiKit.RoundButton(card, "UiScaleUp", "arrow_right", UiKit.TopLeft, At(LeftColumn + 427, y), RowHeight, ButtonStyle.Plain, () => screen.UiScaleStep(1));
    }

    static void Right(Transform card, SettingsScreen screen)
    {
        Section(card, "ControlsHeading", "Controls", RightColumn, 92);
        var bindable = KeyBindings.Bindable;
        screen.keyTexts = new Label[bindable.Count];
        for (int i = 0; i < bindable.Count; i++)
        {
            var key = bindable[i];
            float y = 136 + i * 48;
            UiKit.Text(card, "Action_" + key, ActionOf(key), UiKit.TopLeft, At(RightColumn + 125, y), new Vector2(250, 42), 24f, Palette.Plum, TextAlign.Left);
            var row = UiKit.Button(card, RowOf(key), "W", UiKit.TopLeft, At(RightColumn + 360, y), new Vector2(200, 42), ButtonStyle.Plain,
                () => screen.Rebind(key), fontSize: 24f);
            var text = row.Object.Transform.Child("Text").Object.Require<Label>();
            text.Localize = false;
            screen.keyTexts[i] = text;
        }
        screen.message = UiKit.Text(card, "Message", "", UiKit.TopLeft, At(RightColumn + ColumnWidth / 2, 522), new Vector2(ColumnWidth, 30), 20f, Palette.Coral, localize: false);
        UiKit.Button(card, "KeysDefaults", "Defaults", UiKit.TopLeft, At(RightColumn + 110, 562), new Vector2(210, 54), ButtonStyle.Warm,
            screen.Defaults, "refresh", 24f);
        UiKit.Button(card, "SettingsBack", "Back", UiKit.TopLeft, At(RightColumn + 350, 562), new Vector2(210, 54), ButtonStyle.Primary,
            screen.Close, "back", 24f, Key.Escape);
    }

    static Vector2 At(float x, float y) => new(x, y);

    static void Section(Transform card, string name, string term, float x, float y) =>
        UiKit.Text(card, name, term, UiKit.TopLeft, At(x + ColumnWidth / 2, y), new Vector2(ColumnWidth, 36), 26f, Palette.Coral, TextAlign.Left);

    static void RowLabel(Transform card, string name, string term, float y) =>
        UiKit.Text(card, name, term, UiKit.TopLeft, At(LeftColumn + 110, y), new Vector2(220, RowHeight), 24f, Palette.Plum, TextAlign.Left);

    /// <summary>A volume, 0 to 100 % in steps of 10: a row the pointer can grab, a bar and its knob.</summary>
    static Slider VolumeSlider(Transform card, string name, float y, Action<float> changed)
    {
        var row = UiKit.Button(card, name, "", UiKit.TopLeft, At(LeftColumn + 345, y), new Vector2(210, RowHeight), ButtonStyle.Plain, null);
        var barObject = new SceneObject("Bar", row.Transform);
        barObject.Add<UiRect>().Place(UiKit.Center, Vector2.Zero, new Vector2(170, 14));
        var bar = barObject.Add<Slider>();
        bar.Interactive = true;
        bar.Min = 0;
        bar.Max = 100;
        bar.Step = PlayerSettings.VolumeStep;
        bar.Background = Palette.Lilac.WithAlpha(0.6f);
        bar.Fill = Palette.Teal;
        var knob = UiKit.Box(barObject.Transform, "Knob", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(26, 26), Palette.Coral, 13);
        knob.Outline = Rgba.White;
        knob.OutlineWidth = 3f;
        knob.RaycastTarget = false;
        bar.Knob = knob.Require<UiRect>();
        bar.OnValueChanged.AddPersistent(changed);
        return bar;
    }
}
