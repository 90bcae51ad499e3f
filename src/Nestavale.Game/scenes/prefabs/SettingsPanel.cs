/*
 * Builds the settings card and connects its controls to a SettingsScreen, which does the actual
 * work when they are used. Build makes the canvas, the panel and the card, then Left and Right
 * each fill one column, passing the screen's methods to the controls and storing in its fields the
 * labels, icons and sliders it has to update. Positions are the centres of the controls, measured
 * from the card's top left corner with y going down. The panel is inactive when Build returns.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Prefabs;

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

    /// <summary>
    /// Both columns fit the 1040-wide card with 40 to spare around them: the left runs from 40 to
    /// 500, the right from 540 to 1000. Changing one of these numbers means checking the others and
    /// the card's width.
    /// </summary>
    const float LeftColumn = 40, RightColumn = 540, ColumnWidth = 460;
    const float RowHeight = 46;

    /// <summary>
    /// The SettingsScreen sits on the canvas while only the panel below it is switched off, so the
    /// component's object stays active while the settings are hidden. The default order of 70 is
    /// below the loading panel (100) and the popups (300).
    /// </summary>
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
        var card = UiKit.Card(panel.Transform, new CardPiece("Card") { Size = CardSize }).Transform;
        screen.panel = panel;

        UiKit.Text(card, new TextPiece("Heading")
        {
            At = UiKit.TopCenter, Offset = new(0, 44), Size = new(700, 54), Term = "Settings", Color = Palette.Plum, FontSize = 40f,
        });
        // Both columns must be built before the screen is returned, since they fill the fields it
        // works with.
        Left(card, screen);
        Right(card, screen);
        panel.SetActive(false);
        return screen;
    }

    static void Left(Transform card, SettingsScreen screen)
    {
        Section(card, "LanguageHeading", "Language", LeftColumn, 92);
        var languages = MainMenuSceneBuilder.Languages;
        // Languages fill a grid of two columns, row by row. The fourth (i = 3) lands at x = 40 +
        // 115 + 230 = 385 and y = 138 + 52 = 190. Three rows end at 264, above the Sound row's top
        // at 277; a seventh language would start a fourth row and run into it.
        for (int i = 0; i < languages.Length; i++)
        {
            var (code, name) = languages[i];
            var at = At(LeftColumn + 115 + i % 2 * 230, 138 + i / 2 * 52);
            var b = UiKit.Button(card, new ButtonPiece("SettingsLang_" + code)
            {
                At = UiKit.TopLeft, Offset = at, Size = new(218, 44),
                Term = name, Style = ButtonStyle.Plain, OnClick = () => screen.SetLanguage(code), FontSize = 22f,
            });
            // A language's name is shown as written, not looked up as a term to translate. This
            // relies on the label being the button's first child.
            b.Object.Transform.GetChild(0).Object.Require<Label>().Localize = false;
            // Each button carries its own code and face image, so it can be matched with the
            // language in use and recoloured.
            var choice = b.Object.Add<LanguageChoice>();
            choice.Code = code;
            choice.face = b.Require<Image>();
            // The first language button becomes the screen's first control; with no languages the
            // field would stay unset.
            if (i == 0) screen.firstControl = b;
        }

        // The rows below step down by 54 from here, at 300, 354, 408, 462 and 516. With a row
        // height of 46 that leaves 8 between them.
        float y = 300;
        RowLabel(card, "SoundLabel", "Sound", y);
        var sound = UiKit.Button(card, new ButtonPiece("SoundToggle")
        {
            At = UiKit.TopLeft, Offset = At(LeftColumn + 345, y), Size = new(210, RowHeight),
            Term = "On", Icon = "sound_on", Style = ButtonStyle.Secondary, OnClick = screen.ToggleSound, FontSize = 24f,
        });
        // The caption and icon are only starting values. The screen gets both parts so it can
        // change them when the sound is switched.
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
        var full = UiKit.Button(card, new ButtonPiece("FullscreenToggle")
        {
            At = UiKit.TopLeft, Offset = At(LeftColumn + 345, y), Size = new(210, RowHeight),
            Term = "Off", Style = ButtonStyle.Secondary, OnClick = screen.ToggleFullscreen, FontSize = 24f,
        });
        screen.fullscreenText = full.Object.Transform.Child("Text").Object.Require<Label>();

        y += 54;
        RowLabel(card, "UiScaleLabel", "Screen size", y);
        // The two arrows and the value share the width of the other controls. The arrows' outer
        // edges are at 263 - 23 = 240 and 427 + 23 = 450 from the column's left, the same as a
        // 210-wide control centred on 345.
        UiKit.RoundButton(card, new RoundButtonPiece("UiScaleDown")
        {
            At = UiKit.TopLeft, Offset = At(LeftColumn + 263, y), Size = RowHeight,
            Icon = "arrow_left", Style = ButtonStyle.Plain, OnClick = () => screen.UiScaleStep(-1),
        });
        screen.uiScaleText = UiKit.Text(card, new TextPiece("UiScale")
        {
            At = UiKit.TopLeft, Offset = At(LeftColumn + 345, y), Size = new(110, RowHeight),
            Term = "100%", Color = Palette.Plum, FontSize = 26f, Localize = false,
        });
        UiKit.RoundButton(card, new RoundButtonPiece("UiScaleUp")
        {
            At = UiKit.TopLeft, Offset = At(LeftColumn + 427, y), Size = RowHeight,
            Icon = "arrow_right", Style = ButtonStyle.Plain, OnClick = () => screen.UiScaleStep(1),
        });
    }

    static void Right(Transform card, SettingsScreen screen)
    {
        Section(card, "ControlsHeading", "Controls", RightColumn, 92);
        var bindable = KeyBindings.Bindable;
        // keyTexts runs parallel to KeyBindings.Bindable: the label at index i shows the key bound
        // to the action at index i. Both loop and array take their length from that list, so they
        // cannot drift apart.
        screen.keyTexts = new Label[bindable.Count];
        for (int i = 0; i < bindable.Count; i++)
        {
            var key = bindable[i];
            // Rows are 48 apart, so the eighth (i = 7) is centred at 472 and ends at 493, just
            // above the message box, which starts at 507. A ninth would overlap it and needs a
            // tighter spacing or a taller card.
            float y = 136 + i * 48;
            UiKit.Text(card, new TextPiece("Action_" + key)
            {
                At = UiKit.TopLeft, Offset = At(RightColumn + 125, y), Size = new(250, 42),
                Term = ActionOf(key), Color = Palette.Plum, FontSize = 24f, Align = TextAlign.Left,
            });
            var row = UiKit.Button(card, new ButtonPiece(RowOf(key))
            {
                At = UiKit.TopLeft, Offset = At(RightColumn + 360, y), Size = new(200, 42),
                Term = "W", Style = ButtonStyle.Plain, OnClick = () => screen.Rebind(key), FontSize = 24f,
            });
            var text = row.Object.Transform.Child("Text").Object.Require<Label>();
            // The "W" is only a first text. The label shows the name of a key, which must not be
            // treated as a term to translate.
            text.Localize = false;
            screen.keyTexts[i] = text;
        }
        // Starts empty and is handed to the screen to write into. With localization off, the text
        // appears exactly as the screen sets it.
        screen.message = UiKit.Text(card, new TextPiece("Message")
        {
            At = UiKit.TopLeft, Offset = At(RightColumn + ColumnWidth / 2, 522), Size = new(ColumnWidth, 30),
            Term = "", Color = Palette.Coral, FontSize = 20f, Localize = false,
        });
        UiKit.Button(card, new ButtonPiece("KeysDefaults")
        {
            At = UiKit.TopLeft, Offset = At(RightColumn + 110, 562), Size = new(210, 54),
            Term = "Defaults", Icon = "refresh", Style = ButtonStyle.Warm, OnClick = screen.Defaults, FontSize = 24f,
        });
        UiKit.Button(card, new ButtonPiece("SettingsBack")
        {
            At = UiKit.TopLeft, Offset = At(RightColumn + 350, 562), Size = new(210, 54),
            Term = "Back", Icon = "back", Style = ButtonStyle.Primary, OnClick = screen.Close, FontSize = 24f, Key = Key.Escape,
        });
    }

    static Vector2 At(float x, float y) => new(x, y);

    /// <summary>
    /// Here x is the column's left edge, while the text is placed by its centre, hence the added
    /// half width. For the left column the centre is 40 + 230 = 270.
    /// </summary>
    static void Section(Transform card, string name, string term, float x, float y) =>
        UiKit.Text(card, new TextPiece(name)
        {
            At = UiKit.TopLeft, Offset = At(x + ColumnWidth / 2, y), Size = new(ColumnWidth, 36),
            Term = term, Color = Palette.Coral, FontSize = 26f, Align = TextAlign.Left,
        });

    /// <summary>
    /// Left column only. The label covers 40 to 260, and the controls beside it start at 280.
    /// </summary>
    static void RowLabel(Transform card, string name, string term, float y) =>
        UiKit.Text(card, new TextPiece(name)
        {
            At = UiKit.TopLeft, Offset = At(LeftColumn + 110, y), Size = new(220, RowHeight),
            Term = term, Color = Palette.Plum, FontSize = 24f, Align = TextAlign.Left,
        });

    /// <summary>A volume, 0 to 100 % in steps of 10: a row the pointer can grab, a bar and its knob.</summary>
    static Slider VolumeSlider(Transform card, string name, float y, Action<float> changed)
    {
        // The row is a button without a click action. It gives the thin bar a full-height area of
        // 210 by 46, while the Slider itself sits on the smaller object inside it.
        var row = UiKit.Button(card, new ButtonPiece(name)
        {
            At = UiKit.TopLeft, Offset = At(LeftColumn + 345, y), Size = new(210, RowHeight), Term = "", Style = ButtonStyle.Plain,
        });
        var barObject = new SceneObject("Bar", row.Transform);
        barObject.Add<UiRect>().Place(UiKit.Center, Vector2.Zero, new Vector2(170, 14));
        var bar = barObject.Add<Slider>();
        bar.Interactive = true;
        bar.Min = 0;
        bar.Max = 100;
        // The step comes from the player settings, so the slider stops only at volumes in the same
        // steps the settings use.
        bar.Step = PlayerSettings.VolumeStep;
        bar.Background = Palette.Lilac.WithAlpha(0.6f);
        bar.Fill = Palette.Teal;
        var knob = UiKit.Box(barObject.Transform, new BoxPiece("Knob")
        {
            At = new(0f, 0.5f), Size = new(26, 26), Color = Palette.Coral, Radius = 13,
        });
        knob.Outline = Rgba.White;
        knob.OutlineWidth = 3f;
        // The knob ignores the pointer, so a press on it reaches what lies beneath and does not
        // stop at the decoration.
        knob.RaycastTarget = false;
        bar.Knob = knob.Require<UiRect>();
        // The listener is added last, so setting up the range and step above cannot report a
        // change to the screen.
        bar.OnValueChanged.AddPersistent(changed);
        return bar;
    }
}
