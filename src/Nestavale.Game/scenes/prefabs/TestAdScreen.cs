/*
 * Builds a full-screen mock advertisement and makes it the presenter of the engine's ad SDK.
 * Install does this once, with the first scene that loads after it is called. Build creates a
 * backdrop, then TopBar adds the labels, countdown and close button, and ProductCard the
 * advertisement's picture and texts. Parts that change while the advertisement runs are stored in
 * a TestAdView; the product card is not among them and is decoration only. The whole canvas is
 * inactive when Build returns.
 */
using System.Numerics;
using Nestavale.Game.Ads;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>
/// The full-screen test advertisement the ad network shows on the desktop: plainly marked
/// "Test ad", saying which kind it is, with a countdown, a close button and, as its content, a
/// made-up card for one of our other games drawn from shapes.
/// </summary>
public static class TestAdScreen
{
    public const string ObjectName = "TestAd";
    public const string CanvasName = "TestAdCanvas";
    public const string CloseName = "TestAdClose";
    /// <summary>The made-up game the test advertisement shows; a product name, never translated.</summary>
    public const string ProductName = "Pip's Garden";
    // above every canvas of every scene, the save notice and the in-house placements included
    public const int SortOrder = 1000;

    /// <summary>Builds the screen with the first scene, keeps it across loads and hands it to the ad network.</summary>
    public static void Install(Engine engine)
    {
        // Unsubscribing comes first, so only one advertisement screen is ever built by an Install
        // call. The view is marked to survive scene loads before the SDK gets it, so the SDK is
        // not left holding one that goes away with the scene.
        void OnLoaded(Scene _)
        {
            engine.Scenes.Loaded -= OnLoaded;
            var view = Build();
            view.Object.DontDestroyOnLoad();
            engine.AdSdk.Presenter = view;
        }
        engine.Scenes.Loaded += OnLoaded;
    }

    public static TestAdView Build()
    {
        // The view lives on the root and the canvas below it is what gets hidden, so the view's
        // own object stays active between advertisements.
        var root = new SceneObject(ObjectName);
        var view = root.Add<TestAdView>();
        var canvas = UiKit.Canvas(CanvasName, SortOrder);
        canvas.Transform.SetParent(root.Transform);
        view.Screen = canvas;

        // the backdrop catches every click, and the panel keeps the keyboard on the advertisement
        var back = new SceneObject("Backdrop", canvas.Transform);
        back.Add<UiRect>().Fill();
        var backImage = back.Add<Image>();
        backImage.Color = Rgba.Hex(0x3b2340);
        backImage.GradientTo = Rgba.Hex(0x1e1024);
        back.Add<MenuPanel>();

        // The parts are added in drawing order on top of the backdrop, which has to exist first as
        // their parent.
        TopBar(back.Transform, view);
        ProductCard(back.Transform);

        var bar = new SceneObject("Progress", back.Transform);
        bar.Add<UiRect>().Place(UiKit.BottomCenter, new Vector2(0, -34), new Vector2(1040, 10));
        // The slider serves as a progress bar: it has no knob and no listener, and the view gets
        // it to set how far it is filled.
        view.Progress = bar.Add<Slider>();
        view.Progress.Background = Rgba.Hex(0xffffff, 0.18f);
        view.Progress.Fill = Palette.Sun;

        canvas.SetActive(false);
        return view;
    }

    /// <summary>
    /// Everything shares one strip 1280 wide. From left to right the badge covers 30 to 270, the
    /// kind 290 to 580, the reward note 600 to 1150 and the countdown 1184 to 1248. Widening one of
    /// them means moving its neighbours.
    /// </summary>
    static void TopBar(Transform parent, TestAdView view)
    {
        // a group without a face: the texts that take turns in one place never sit side by side
        var bar = UiKit.Group(parent, new GroupPiece("TopBar") { At = UiKit.TopCenter, Offset = new(0, 50), Size = new(1280, 100) });

        var badge = UiKit.Box(bar.Transform, new BoxPiece("Badge")
        {
            At = UiKit.CenterLeft(), Offset = new(150, 0), Size = new(240, 48), Color = Palette.Sun, Radius = 24f,
        });
        badge.RaycastTarget = false;
        badge.Outline = Palette.SunDark;
        badge.OutlineWidth = 3f;
        UiKit.Text(badge.Transform, new TextPiece("Text") { Size = new(216, 40), Term = "Test ad", FontSize = 26f });

        // The two kinds occupy the same place and both start hidden, as do the two reward notes.
        // The view shows the one that fits the current advertisement.
        view.InterstitialKind = KindLabel(bar.Transform, "InterstitialKind", "Interstitial");
        view.RewardedKind = KindLabel(bar.Transform, "RewardedKind", "Rewarded video");

        view.RewardPending = Note(bar.Transform, "RewardPending", "Watch to the end to earn your reward", Rgba.Hex(0xffffff, 0.14f), Palette.Cream, "video");
        view.RewardEarned = Note(bar.Transform, "RewardEarned", "Reward earned!", Palette.Teal, Rgba.White, "star");

        var ring = UiKit.Box(bar.Transform, new BoxPiece("Countdown")
        {
            At = UiKit.TopRight, Offset = new(-64, 50), Size = new(64, 64), Color = Rgba.Hex(0xffffff, 0.12f), Radius = 32f,
        });
        ring.RaycastTarget = false;
        ring.Outline = Palette.Cream;
        ring.OutlineWidth = 4f;
        view.Countdown = ring.Object;
        // The "3" is only a first text; the view replaces it as the seconds run down. Digits need
        // no translation, so localization is off.
        view.CountdownText = UiKit.Text(ring.Transform, new TextPiece("Seconds")
        {
            Size = new(48, 44), Term = "3", Color = Palette.Cream, FontSize = 30f, Localize = false,
        });

        // Close has exactly the countdown's place and size, so it can take over from the ring
        // without the layout shifting. It starts hidden while the ring starts visible, and the
        // view has to swap the two.
        view.Close = UiKit.RoundButton(bar.Transform, new RoundButtonPiece(CloseName)
        {
            At = UiKit.TopRight, Offset = new(-64, 50), Size = 64,
            Icon = "close", Style = ButtonStyle.Plain, OnClick = view.CloseAd, Key = Key.Escape,
        });
        view.Close.Object.SetActive(false);
    }

    /// <summary>
    /// Returns the object and not the label, because the view only switches it on or off and never
    /// changes its text.
    /// </summary>
    static SceneObject KindLabel(Transform parent, string name, string term)
    {
        var label = UiKit.Text(parent, new TextPiece(name)
        {
            At = UiKit.CenterLeft(), Offset = new(435, 0), Size = new(290, 44),
            Term = term, Color = Palette.Cream, FontSize = 24f, Align = TextAlign.Left,
        });
        label.Object.SetActive(false);
        return label.Object;
    }

    /// <summary>
    /// One colour serves both icon and text, so it has to contrast with the face. Inside the
    /// 550-wide pill the icon covers 20 to 48 and the text 64 to 534, which leaves room for longer
    /// translations.
    /// </summary>
    static SceneObject Note(Transform parent, string name, string term, Rgba face, Rgba text, string icon)
    {
        var pill = UiKit.Box(parent, new BoxPiece(name) { Offset = new(235, 0), Size = new(550, 52), Color = face, Radius = 26f });
        pill.RaycastTarget = false;
        UiKit.Icon(pill.Transform, new IconPiece("Icon")
        {
            At = UiKit.CenterLeft(), Offset = new(34, 0), Size = 28, Sprite = icon, Color = text,
        });
        UiKit.Text(pill.Transform, new TextPiece("Text")
        {
            Offset = new(24, 0), Size = new(470, 46), Term = term, Color = text, FontSize = 22f,
        });
        pill.Object.SetActive(false);
        return pill.Object;
    }

    /// <summary>The advertisement's content: one of "our other games" on a card, its picture drawn from shapes.</summary>
    static void ProductCard(Transform parent)
    {
        // Shifted 18 down from the middle to make room for the top bar. The card and the boxes on
        // it ignore the pointer, so clicks on the advertised product do nothing.
        var card = UiKit.Card(parent, new CardPiece("Card") { Offset = new(0, 18), Size = new(820, 480) });
        card.RaycastTarget = false;

        var art = UiKit.Box(card.Transform, new BoxPiece("Art")
        {
            At = UiKit.TopCenter, Offset = new(0, 130), Size = new(784, 224), Color = Palette.SkyTop, Radius = 22f,
        });
        art.GradientTo = Rgba.Hex(0xd8f1fb);
        art.RaycastTarget = false;
        // The group fills the 784 by 224 picture box, and that is the coordinate space
        // GardenPicture draws in. Resizing the box leaves the shapes where they are, so their
        // numbers would have to be changed too.
        GardenPicture(UiKit.FillGroup(art.Transform, "Picture").Transform);

        var icon = UiKit.Box(card.Transform, new BoxPiece("AppIcon")
        {
            At = UiKit.TopLeft, Offset = new(98, 330), Size = new(124, 124), Color = Palette.Teal, Radius = 30f,
        });
        icon.GradientTo = Palette.TealDark;
        icon.Shadow = true;
        icon.RaycastTarget = false;
        // As with the picture, the flower is drawn in the icon's own space, here 124 by 124.
        IconFlower(UiKit.FillGroup(icon.Transform, "Flower").Transform);

        var name = UiKit.Text(card.Transform, new TextPiece("Name")
        {
            At = UiKit.TopLeft, Offset = new(370, 294), Size = new(380, 54),
            Term = ProductName, Color = Palette.Plum, FontSize = 40f, Align = TextAlign.Left, Localize = false,
        });
        name.ShadowColor = Rgba.Clear;

        var stars = UiKit.Group(card.Transform, new GroupPiece("Stars") { At = UiKit.TopLeft, Offset = new(296, 346), Size = new(240, 36) });
        // Five stars, 34 apart, with centres from 16 to 152. The score's box starts at 176, just
        // past the last star's edge at 167.
        for (int i = 0; i < 5; i++)
            UiKit.Icon(stars.Transform, new IconPiece("Star" + i)
            {
                At = UiKit.CenterLeft(), Offset = new(16 + i * 34, 0), Size = 30, Sprite = "star", Color = Palette.Sun,
            });
        UiKit.Text(stars.Transform, new TextPiece("Score")
        {
            At = UiKit.CenterLeft(), Offset = new(206, 0), Size = new(60, 34),
            Term = "4.8", Color = Palette.PlumSoft, FontSize = 24f, Localize = false,
        });

        // Only looks like a button: it is a box with no click action that ignores the pointer. The
        // pulse added below is there to draw the eye.
        var cta = UiKit.Box(card.Transform, new BoxPiece("PlayFree")
        {
            At = UiKit.TopRight, Offset = new(-146, 322), Size = new(240, 72), Color = Palette.Coral, Radius = 36f,
        });
        cta.Outline = Palette.CoralDark;
        cta.OutlineWidth = 4f;
        cta.Shadow = true;
        cta.RaycastTarget = false;
        var ctaText = UiKit.Text(cta.Transform, new TextPiece("Text")
        {
            Size = new(204, 60), Term = "Play free", Color = Rgba.White, FontSize = 30f,
        });
        ctaText.ShadowColor = Palette.CoralDark.WithAlpha(0.9f);
        cta.Object.Add<Bounce>().Pulse = 0.04f;

        UiKit.Text(card.Transform, new TextPiece("Tagline")
        {
            At = UiKit.BottomCenter, Offset = new(0, -44), Size = new(760, 56),
            Term = "Grow a garden with your little ones and watch it bloom!", Color = Palette.Ink, FontSize = 24f,
        });
    }

    /// <summary>A sunny garden: sun, clouds, hills, flowers and Pip, the little bird the game is named after.</summary>
    static void GardenPicture(Transform t)
    {
        // Shapes are drawn in the order they are added, so the scene is built from back to front:
        // sky, hills, ground, flowers, then the bird. Moving a call changes what covers what.
        Shape(t, "SunGlow", new Vector2(660, 62), new Vector2(108, 108), Rgba.Hex(0xfff4c8, 0.75f));
        Shape(t, "Sun", new Vector2(660, 62), new Vector2(74, 74), Palette.Sun);
        Cloud(t, "CloudA", new Vector2(150, 54));
        Cloud(t, "CloudB", new Vector2(430, 40));
        // The hills reach the picture's edges without crossing them: the back one spans 296 to
        // 784, the front one 0 to 500, and both end at the bottom, 224.
        Shape(t, "HillBack", new Vector2(540, 168), new Vector2(488, 112), Palette.GrassDark);
        Shape(t, "HillFront", new Vector2(250, 176), new Vector2(500, 96), Palette.Grass);
        Shape(t, "Ground", new Vector2(392, 204), new Vector2(784, 40), Palette.Grass, 20f);
        Flower(t, "FlowerA", new Vector2(96, 168), Palette.Coral);
        Flower(t, "FlowerB", new Vector2(168, 180), Palette.Lilac);
        Flower(t, "FlowerC", new Vector2(612, 170), Palette.Coral);
        Flower(t, "FlowerD", new Vector2(700, 182), Palette.Sun);
        // Pip
        Shape(t, "PipFootA", new Vector2(382, 190), new Vector2(8, 14), Palette.CoralDark);
        Shape(t, "PipFootB", new Vector2(400, 190), new Vector2(8, 14), Palette.CoralDark);
        Shape(t, "PipBody", new Vector2(392, 150), new Vector2(86, 78), Palette.Sun);
        Shape(t, "PipBelly", new Vector2(404, 166), new Vector2(46, 36), Rgba.Hex(0xffe7a3));
        Shape(t, "PipWing", new Vector2(378, 158), new Vector2(32, 20), Palette.SunDark);
        Shape(t, "PipEye", new Vector2(412, 136), new Vector2(12, 12), Palette.Ink);
        Shape(t, "PipBeak", new Vector2(438, 146), new Vector2(20, 12), Palette.Coral);
        Shape(t, "PipCheek", new Vector2(418, 154), new Vector2(12, 8), Palette.Coral.WithAlpha(0.6f));
    }

    static void IconFlower(Transform t)
    {
        // Petals sit 20 from this centre in four directions and are 34 wide, so neighbours
        // overlap. The heart follows them to cover the place where they meet. The lowest petal
        // ends at 93, exactly where the leaf begins.
        var c = new Vector2(62, 56);
        foreach (var d in new[] { new Vector2(0, -20), new Vector2(20, 0), new Vector2(0, 20), new Vector2(-20, 0) })
            Shape(t, "Petal", c + d, new Vector2(34, 34), Palette.Coral);
        Shape(t, "Heart", c, new Vector2(26, 26), Palette.Sun);
        Shape(t, "Leaf", new Vector2(62, 100), new Vector2(54, 14), Palette.Leaf);
    }

    /// <summary>
    /// Three overlapping white shapes read as one outline because they share a colour. All are
    /// offset from the same point, so the cloud moves as a whole.
    /// </summary>
    static void Cloud(Transform t, string name, Vector2 at)
    {
        Shape(t, name + "Base", at + new Vector2(0, 8), new Vector2(120, 34), Rgba.White);
        Shape(t, name + "Puff", at + new Vector2(-14, -6), new Vector2(54, 44), Rgba.White);
        Shape(t, name + "Puff2", at + new Vector2(22, -2), new Vector2(44, 36), Rgba.White);
    }

    /// <summary>
    /// The given point is the centre of the head. The stem runs from there to 40 below and is drawn
    /// first, so the head hides its top. For the flower at y = 168 it ends at 208, inside the
    /// ground strip that starts at 184.
    /// </summary>
    static void Flower(Transform t, string name, Vector2 at, Rgba petals)
    {
        Shape(t, name + "Stem", at + new Vector2(0, 20), new Vector2(6, 40), Palette.Leaf, 3f);
        Shape(t, name + "Head", at, new Vector2(30, 30), petals);
        // Yellow petals get a dark eye, since the usual yellow one would vanish on them; of the
        // four flowers this applies to FlowerD.
        Shape(t, name + "Eye", at, new Vector2(12, 12), petals == Palette.Sun ? Palette.CoralDark : Palette.Sun);
    }

    /// <summary>One shape of a picture, placed by its centre in the picture's own 1:1 space; rounded to an ellipse unless told.</summary>
    static void Shape(Transform t, string name, Vector2 centre, Vector2 size, Rgba color, float? radius = null)
    {
        // Without a given radius, half the shorter side is used: 74 by 74 gives 37, a circle, and
        // 488 by 112 gives 56, fully rounded ends. Ground and stems pass their own radius.
        var img = UiKit.Box(t, new BoxPiece(name)
        {
            At = UiKit.TopLeft, Offset = centre, Size = size, Color = color, Radius = radius ?? Math.Min(size.X, size.Y) / 2f,
        });
        img.RaycastTarget = false;
    }
}
