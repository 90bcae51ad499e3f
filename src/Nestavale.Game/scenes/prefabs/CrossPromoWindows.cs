using System.Numerics;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>
/// The windows of our own placements, one look per kind: the banners along the top and bottom
/// edges, the big start-up card, the native card beside a dialog, the full-screen advertisement
/// and the small tile of a level list. Each is built hidden; its placement shows it with a game.
/// </summary>
public static class CrossPromoWindows
{
    /// <summary>The names the parts are found by (the controller's wiring, tests, scripted runs).</summary>
    public const string WindowName = "PromoWindow", ImageName = "PromoImage", PlayName = "PlayBtn", OkName = "OkBtn",
        CloseName = "CloseAd", AppNameName = "AppName", TitleName = "AppTitle";

    /// <summary>How tall the banners are, in reference pixels; the screens beneath keep this much clear.</summary>
    public const float BannerHeight = 68f;
    /// <summary>The level lists' tiles are this size; an in-house tile takes the same room.</summary>
    public static readonly Vector2 TileSize = new(170, 170);
    /// <summary>The native card, beside the dialogs (700 wide, centred) on the left of the screen.</summary>
    public static readonly Vector2 NativeSize = new(250, 360);
    // a little above the middle: level with the dialogs also when a bottom banner lifts them
    static readonly Vector2 NativeAt = new(24 + NativeSize.X / 2, -16);

    const string Install = "Install", AdMark = "Ad", Welcome = "You may also like";
    static readonly Vector2 CenterRight = new(1f, 0.5f);
    static readonly Rgba BannerTop = Rgba.Hex(0xfffaf3), BannerBottom = Rgba.Hex(0xffeedd);
    static readonly Rgba Night = Rgba.Hex(0x2b1830), NightTop = Rgba.Hex(0x4a2442);

    /// <summary>
    /// A placement of <paramref name="kind"/> under <paramref name="parent"/> (a canvas or a list's
    /// content), its window hidden until the placement shows a game.
    /// </summary>
    public static CrossPromoController Placement(Transform parent, string name, InHouse kind, string descriptorUrl)
    {
        var root = new SceneObject(name, parent);
        var rect = root.Add<UiRect>();
        var controller = root.Add<CrossPromoController>();
        controller.inHouse = kind;
        controller.DescriptorUrl = descriptorUrl;
        switch (kind)
        {
            case InHouse.TopBanner: rect.Fill(); Banner(controller, ScreenEdge.Top); break;
            case InHouse.SmartBanner: rect.Fill(); Banner(controller, ScreenEdge.Bottom); break;
            case InHouse.Icon: rect.Place(UiKit.Center, Vector2.Zero, TileSize); Tile(controller); break;
            case InHouse.Native: rect.Place(UiKit.CenterLeft(), NativeAt, NativeSize); NativeCard(controller); break;
            case InHouse.InhouseAd: rect.Fill(); FullScreen(controller); break;
            // the big start-up window, under either of its names
            default: rect.Fill(); StartUpCard(controller, kind == InHouse.AppOpen); break;
        }
        controller.PromoWindow.SetActive(false);
        return controller;
    }

    /// <summary>A slim bar along one edge: the picture, an "Ad" mark, the game's title, and the install button.</summary>
    static void Banner(CrossPromoController c, ScreenEdge edge)
    {
        var window = new SceneObject(WindowName, c.Transform);
        var rect = window.Add<UiRect>();
        bool top = edge == ScreenEdge.Top;
        rect.AnchorMin = new Vector2(0, top ? 0 : 1);
        rect.AnchorMax = new Vector2(1, top ? 0 : 1);
        rect.OffsetMin = new Vector2(0, top ? 0 : -BannerHeight);
        rect.OffsetMax = new Vector2(0, top ? BannerHeight : 0);
        var strip = window.Add<EdgeStrip>();
        strip.Edge = edge;
        strip.Height = BannerHeight;
        var back = window.Add<Image>();
        back.Color = top ? BannerTop : BannerBottom;
        back.GradientTo = top ? BannerBottom : BannerTop;
        back.Shadow = true;
        c.PromoWindow = window;
        // a coral seam where the banner meets the screen
        var seam = new SceneObject("Seam", window.Transform);
        seam.Add<UiRect>().Fill(top: top ? BannerHeight - 3 : 0, bottom: top ? 0 : BannerHeight - 3);
        var line = seam.Add<Image>();
        line.Color = Palette.Coral;
        line.RaycastTarget = false;

        // the content keeps to the middle of a wide window
        var row = UiKit.Group(window.Transform, new GroupPiece("Content") { Size = new(1200, BannerHeight) });
        var t = row.Transform;
        c.PromoImage = Picture(t, UiKit.CenterLeft(), new Vector2(58, 0), new Vector2(116, 56), 12f);
        Mark(t, UiKit.CenterLeft(), new Vector2(116 + 18 + 52, 0));
        Title(t, UiKit.CenterLeft(), new Vector2(256 + 340, 0), new Vector2(680, 56), 28f, Palette.Ink, TextAlign.Left);
        c.PlayBtn = UiKit.Button(t, new ButtonPiece(PlayName)
        {
            At = CenterRight, Offset = new(-120, 0), Size = new(240, 50),
            Term = Install, Icon = "download", Style = ButtonStyle.Primary, FontSize = 26f,
        });
    }

    /// <summary>A tile the size of a level's, standing among them: the picture fills it, "Install" along its foot.</summary>
    static void Tile(CrossPromoController c)
    {
        var window = UiKit.FillGroup(c.Transform, WindowName);
        c.PromoWindow = window;
        var tile = new SceneObject(PlayName, window.Transform);
        tile.Add<UiRect>().Fill();
        var face = tile.Add<Image>();
        face.Color = Rgba.White;
        face.Radius = 28f;
        face.Outline = Palette.Sun;
        face.OutlineWidth = 5f;
        face.Shadow = true;
        c.PlayBtn = tile.Add<Button>();
        var t = tile.Transform;
        c.PromoImage = Picture(t, UiKit.TopCenter, new Vector2(0, 8 + 56), new Vector2(TileSize.X - 16, 112), 20f);
        c.PromoImage.RaycastTarget = false;
        // on the tile's top edge, where a level's "Next" mark sits
        Mark(t, UiKit.TopCenter, new Vector2(0, -8));
        var foot = UiKit.Box(t, new BoxPiece("Foot")
        {
            At = UiKit.BottomCenter, Offset = new(0, -25), Size = new(TileSize.X - 12, 42), Color = Palette.Sun, Radius = 21f,
        });
        foot.Outline = Palette.SunDark;
        foot.OutlineWidth = 3f;
        foot.RaycastTarget = false;
        UiKit.Text(foot.Transform, new TextPiece("Text")
        {
            Size = new(TileSize.X - 28, 36), Term = Install, Color = Palette.Ink, FontSize = 22f,
        });
    }

    /// <summary>A card to the left of the screen's dialogs: the picture, an "Ad" mark, the title and the install button.</summary>
    static void NativeCard(CrossPromoController c)
    {
        var card = UiKit.Card(c.Transform, new CardPiece(WindowName) { Size = NativeSize });
        card.Radius = 26f;
        c.PromoWindow = card.Object;
        var t = card.Transform;
        c.PromoImage = Picture(t, UiKit.TopCenter, new Vector2(0, 14 + 75), new Vector2(NativeSize.X - 28, 150), 18f);
        Mark(c.PromoImage.Transform, UiKit.TopLeft, new Vector2(62, 26));
        Title(t, UiKit.TopCenter, new Vector2(0, 172 + 42), new Vector2(NativeSize.X - 32, 84), 24f, Palette.Ink, TextAlign.Center);
        c.PlayBtn = UiKit.Button(t, new ButtonPiece(PlayName)
        {
            At = UiKit.BottomCenter, Offset = new(0, -44), Size = new(NativeSize.X - 40, 58),
            Term = Install, Style = ButtonStyle.Primary, FontSize = 26f,
        });
    }

    /// <summary>
    /// The big start-up window: a card over a shade, with our own name at its head, the game's
    /// picture and title, the two buttons that open its store page, and a close control. An
    /// <see cref="InHouse.AppOpen"/> placement writes the name in itself; the window of the other
    /// big kind carries it from the start.
    /// </summary>
    static void StartUpCard(CrossPromoController c, bool placementNames)
    {
        var window = Modal(c);
        var card = UiKit.Card(window.Transform, new CardPiece("Card") { Size = new(780, 610) });
        var t = card.Transform;
        var name = UiKit.Text(t, new TextPiece(AppNameName)
        {
            At = UiKit.TopCenter, Offset = new(0, 50), Size = new(560, 60),
            Term = placementNames ? "" : Ads.AddIds.AppName, Color = Palette.Plum, FontSize = 46f, Localize = false,
        });
        if (placementNames) c.AppName = name;
        UiKit.Text(t, new TextPiece("Welcome")
        {
            At = UiKit.TopCenter, Offset = new(0, 100), Size = new(560, 36), Term = Welcome, Color = Palette.PlumSoft, FontSize = 24f,
        });
        Mark(t, UiKit.TopLeft, new Vector2(76, 44));
        Close(c, t, UiKit.TopRight, new Vector2(-50, 50), 60);
        c.PromoImage = Picture(t, UiKit.TopCenter, new Vector2(0, 130 + 148), new Vector2(700, 296), 22f);
        c.PromoImage.Outline = Rgba.Hex(0xffffff, 0.9f);
        c.PromoImage.OutlineWidth = 4f;
        Title(t, UiKit.TopCenter, new Vector2(0, 457), new Vector2(700, 54), 32f, Palette.Ink, TextAlign.Center);
        c.OkBtn = UiKit.Button(t, new ButtonPiece(OkName)
        {
            At = UiKit.BottomCenter, Offset = new(-150, -58), Size = new(260, 70),
            Term = "OK", Icon = "check", Style = ButtonStyle.Secondary, FontSize = 28f,
        });
        c.PlayBtn = UiKit.Button(t, new ButtonPiece(PlayName)
        {
            At = UiKit.BottomCenter, Offset = new(150, -58), Size = new(260, 70),
            Term = Install, Icon = "download", Style = ButtonStyle.Primary, FontSize = 28f,
        });
    }

    /// <summary>
    /// Our own full-screen advertisement: the picture large over a dusk backdrop, the game's title
    /// and the install button beneath; tapping the picture opens the store page too.
    /// </summary>
    static void FullScreen(CrossPromoController c)
    {
        var window = Modal(c);
        var back = window.Transform.Child("Shade").Object.Require<Image>();
        back.Color = NightTop;
        back.GradientTo = Night;
        var t = window.Transform;
        Mark(t, UiKit.TopLeft, new Vector2(80, 44));
        Close(c, t, UiKit.TopRight, new Vector2(-54, 50), 68);

        var picture = new SceneObject(OkName, t);
        picture.Add<UiRect>().Place(UiKit.Center, new Vector2(0, -40), new Vector2(1000, 500));
        c.PromoImage = picture.Add<Image>();
        c.PromoImage.Fit = PictureFit.Contain;
        c.PromoImage.Radius = 26f;
        c.PromoImage.Shadow = true;
        c.OkBtn = picture.Add<Button>();

        Title(t, UiKit.BottomCenter, new Vector2(-170, -70), new Vector2(640, 64), 38f, Rgba.White, TextAlign.Left)
            .ShadowColor = Night.WithAlpha(0.8f);
        c.PlayBtn = UiKit.Button(t, new ButtonPiece(PlayName)
        {
            At = UiKit.BottomCenter, Offset = new(340, -70), Size = new(300, 80),
            Term = Install, Icon = "download", Style = ButtonStyle.Primary, FontSize = 32f,
        });
    }

    /// <summary>A window over the whole screen that keeps the pointer and the keyboard to itself.</summary>
    static SceneObject Modal(CrossPromoController c)
    {
        var window = UiKit.FillGroup(c.Transform, WindowName);
        window.Add<MenuPanel>();
        UiKit.Shade(window.Transform, "Shade");
        c.PromoWindow = window;
        return window;
    }

    /// <summary>
    /// The round close control; Esc presses it too, since the window is over everything. No key
    /// opens a store page: a player pressing Enter out of habit must not land in the browser.
    /// </summary>
    static void Close(CrossPromoController c, Transform parent, Vector2 anchor, Vector2 offset, float size) =>
        UiKit.RoundButton(parent, new RoundButtonPiece(CloseName)
        {
            At = anchor, Offset = offset, Size = size,
            Icon = "close", Style = ButtonStyle.Plain, OnClick = c.HideInhouseAd, Key = Key.Escape,
        });

    static Image Picture(Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, float radius)
    {
        var image = UiKit.Box(parent, new BoxPiece(ImageName)
        {
            At = anchor, Offset = offset, Size = size, Color = Rgba.White, Radius = radius,
        });
        image.Fit = PictureFit.Cover;
        return image;
    }

    /// <summary>The small mark that says this is an advertisement.</summary>
    static void Mark(Transform parent, Vector2 anchor, Vector2 offset)
    {
        var pill = UiKit.Box(parent, new BoxPiece("AdMark")
        {
            At = anchor, Offset = offset, Size = new(104, 30), Color = Palette.Sun, Radius = 15f,
        });
        pill.Outline = Palette.SunDark;
        pill.OutlineWidth = 2f;
        pill.RaycastTarget = false;
        UiKit.Text(pill.Transform, new TextPiece("Text") { Size = new(96, 26), Term = AdMark, Color = Palette.Ink, FontSize = 18f });
    }

    /// <summary>The shown game's title, kept up to date by <see cref="PromoTitle"/>.</summary>
    static Label Title(Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, Rgba color, TextAlign align)
    {
        var label = UiKit.Text(parent, new TextPiece(TitleName)
        {
            At = anchor, Offset = offset, Size = size, Term = "", Color = color, FontSize = fontSize, Align = align, Localize = false,
        });
        label.Object.Add<PromoTitle>();
        return label;
    }
}
