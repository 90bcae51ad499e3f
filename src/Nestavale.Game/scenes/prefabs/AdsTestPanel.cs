using System.Numerics;
using Nestavale.Game.Ads;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>
/// The developer's ads test panel, on a canvas of its own above the screens and kept across
/// loads; F9 opens and closes it. Players never see it, so its texts are not translated.
/// </summary>
public static class AdsTestPanel
{
    public const string ObjectName = "AdsTestPanel";
    public const string CanvasName = "AdsTestCanvas";
    public const string CloseButton = "AdsTestClose";
    public const string NativePanelName = "AdsTestNativePanel";
    // above the loading panels (100), which would hide it while a scene loads, and under our own
    // placements (150), which draw over it as they draw over every screen
    const int SortOrder = 140;

    static readonly Rgba Back = Rgba.Hex(0x1d1824, 0.95f);
    static readonly Rgba Face = Rgba.Hex(0x3a3346);
    static readonly Rgba Edge = Rgba.Hex(0x6c6180);
    static readonly Rgba Soft = Rgba.Hex(0xb9aec9);
    static readonly Rgba Dark = Rgba.Hex(0x140f18);

    // tall enough for the checklist, short enough to fit between a top and a bottom banner
    const float CardWidth = 660, CardHeight = 572, Column = 206, RowHeight = 42, EntryStep = 24;
    const int EntryRows = 12;
    static readonly Vector2 CenterRight = new(1f, 0.5f);

    /// <summary>Puts the panel in place, closed, with the first scene; from then on it survives every load.</summary>
    public static void Install(Engine engine)
    {
        void OnLoaded(Scene _)
        {
            engine.Scenes.Loaded -= OnLoaded;
            Build().DontDestroyOnLoad();
        }
        engine.Scenes.Loaded += OnLoaded;
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(ObjectName);
        var key = root.Add<AdsTestPanelKey>();
        var canvas = UiKit.Canvas(CanvasName, SortOrder);
        canvas.Transform.SetParent(root.Transform);
        // closed from the start: built after the scene woke, its parts would otherwise wake one by one
        canvas.SetActive(false);
        key.Panel = canvas;

        // on the right, between the banners (the canvas keeps clear of them), leaving the native
        // card on the left of the screen in view
        var card = UiKit.Box(canvas.Transform, new BoxPiece("Card")
        {
            At = CenterRight, Offset = new(-20 - CardWidth / 2, 0), Size = new(CardWidth, CardHeight), Color = Back, Radius = 16f,
        });
        card.Outline = Edge;
        card.OutlineWidth = 2f;
        card.Shadow = true;
        card.Object.Add<MenuPanel>();
        card.Object.Add<DOAdsMenuItem>();
        var c = card.Transform;
        var test = card.Object.Add<DOAdsTest>();
        var view = card.Object.Add<AdsTestPanelView>();
        view.Test = test;

        Text(c, "Heading", "Ads test panel", new Vector2(170, 28), new Vector2(280, 36), 24f, Rgba.White, TextAlign.Left);
        Text(c, "Hint", "F9 or Esc closes", new Vector2(CardWidth - 186, 28), new Vector2(200, 28), 18f, Soft, TextAlign.Right);
        // in from the corner, so the key cap a keyboard player sees on it stays on the card
        var close = Button(c, CloseButton, "", new Vector2(CardWidth - 44, 34), new Vector2(40, 40), key.Close);
        close.Shortcut = Key.Escape;
        UiKit.Icon(close.Transform, new IconPiece("Icon") { Size = 22, Sprite = "close", Color = Rgba.White });

        Text(c, "BannerCaption", "Banner type", new Vector2(130, 62), new Vector2(220, 24), 18f, Soft, TextAlign.Left);
        test.ShowTopBanner = Button(c, "ShowTopBanner", "Top banner", Cell(0, 94), Size, () => test.ToggleBanner(DOAdsTest.TopBannerChoice));
        test.ShowSmartBanner = Button(c, "ShowSmartBanner", "Smart banner", Cell(1, 94), Size, () => test.ToggleBanner(DOAdsTest.SmartBannerChoice));
        test.DisableBanner = Button(c, "DisableBanner", "No banner", Cell(2, 94), Size, () => test.ToggleBanner(DOAdsTest.NoBannerChoice));
        // the selected button is lit green and the others red: dark captions read on both
        foreach (var b in new[] { test.ShowTopBanner, test.ShowSmartBanner, test.DisableBanner })
            b.GetInChildren<Label>(includeInactive: true)!.Color = Dark;

        Text(c, "PlacementCaption", "Placements and switches", new Vector2(150, 128), new Vector2(260, 24), 18f, Soft, TextAlign.Left);
        // the stand-in for a screen's panel with room for the native card: open while it says so
        var native = Text(c, NativePanelName, "Native panel open", new Vector2(CardWidth - 170, 128), new Vector2(280, 24), 18f, Palette.Teal, TextAlign.Right);
        native.Object.SetActive(false);
        native.Object.Add<NativeAdsController>();
        test.NativeAdsController = native.Object;
        view.NativeCaption = Button(c, "NativePanel", AdsTestPanelView.NativeOff, Cell(0, 160), Size, test.ToggleNativeAdsController).GetInChildren<Label>(includeInactive: true)!;
        view.LogCaption = Button(c, "AdLog", AdsTestPanelView.LogOff, Cell(1, 160), Size, test.ToggleAdmobLogger).GetInChildren<Label>(includeInactive: true)!;
        Button(c, "ShowInhouse", "Show in-house", Cell(2, 160), Size, test.ShowInhouse);
        Button(c, "RemoveAds", "Remove ads", Cell(0, 208), Size, test.RemoveAds);
        Button(c, "RevertRemoveAds", "Revert remove ads", Cell(1, 208), Size, test.RevertRemoveAds);
        Button(c, "AdsTestRateUs", "Rate us", Cell(2, 208), Size, test.RateUs);

        var list = AdsChecklist.Load();
        view.List = list;
        Text(c, "ToDoTitle", list.title, new Vector2(200, 252), new Vector2(340, 30), 20f, Rgba.White, TextAlign.Left);
        view.Status = Text(c, "ToDoStatus", AdsTestPanelView.StillToCheck, new Vector2(CardWidth - 190, 252), new Vector2(140, 24), 18f, Soft, TextAlign.Right);
        Button(c, "ToDoSort", "Sort", new Vector2(CardWidth - 60, 252), new Vector2(80, 32), list.SortText);
        view.Texts = new Label[EntryRows];
        view.Ticks = new Image[EntryRows];
        for (int i = 0; i < EntryRows; i++)
        {
            int id = i;
            var row = Button(c, "ToDo" + i, "", new Vector2(CardWidth / 2, 286 + i * EntryStep), new Vector2(CardWidth - 40, EntryStep - 1), () => view.Flip(id));
            var face = row.Require<Image>();
            face.Color = i % 2 == 0 ? Face.WithAlpha(0.55f) : Face.WithAlpha(0.3f);
            face.Outline = Rgba.Clear;
            face.Shadow = false;
            face.Radius = 6f;
            var box = UiKit.Box(row.Transform, new BoxPiece("Box")
            {
                At = UiKit.CenterLeft(), Offset = new(20, 0), Size = new(16, 16), Color = Rgba.Clear, Radius = 4f,
            });
            box.Outline = Soft;
            box.OutlineWidth = 2f;
            box.RaycastTarget = false;
            var tick = UiKit.Icon(box.Transform, new IconPiece("Tick") { Size = 16, Sprite = "check", Color = Palette.Teal });
            tick.Enabled = false;
            view.Ticks[i] = tick;
            view.Texts[i] = Text(row.Transform, "Text", "", new Vector2(330, (EntryStep - 1) / 2), new Vector2(560, EntryStep - 1), 18f, Rgba.White, TextAlign.Left);
        }

        return root;
    }

    static readonly Vector2 Size = new(Column - 12, RowHeight);

    static Vector2 Cell(int column, float y) => new(24 + Column / 2 + column * Column, y);

    static Label Text(Transform parent, string name, string text, Vector2 at, Vector2 size, float fontSize, Rgba color, TextAlign align) =>
        UiKit.Text(parent, new TextPiece(name)
        {
            At = UiKit.TopLeft, Offset = at, Size = size, Term = text, Color = color, FontSize = fontSize, Align = align, Localize = false,
        });

    static Button Button(Transform parent, string name, string caption, Vector2 at, Vector2 size, Action click)
    {
        var b = UiKit.Button(parent, new ButtonPiece(name)
        {
            At = UiKit.TopLeft, Offset = at, Size = size, Term = caption, Style = ButtonStyle.Plain, OnClick = click, FontSize = 19f,
        });
        var face = b.Require<Image>();
        face.Color = Face;
        face.Outline = Edge;
        face.OutlineWidth = 2f;
        face.Radius = 10f;
        var label = b.GetInChildren<Label>(includeInactive: true);
        if (label != null)
        {
            label.Localize = false;
            label.Color = Rgba.White;
        }
        return b;
    }
}
