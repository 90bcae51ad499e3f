using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Shell;
using Nestavale.Game.Wardrobe;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders;

/// <summary>
/// "Customization": the mother on a round stage in a soft-lit dressing room, a standing mirror
/// beside her that shows her as she is dressed, the category and item panels, the unlock dialog.
/// </summary>
public sealed class CustomizationSceneBuilder : SceneBuilder
{
    public override string Name => SceneNames.Customization;

    static readonly string[] CategoryIcons = [Sprites.Shirt, Sprites.Trousers, Sprites.Hair, Sprites.Hat, Sprites.Shoe];
    static readonly Vector2 PanelOffset = new(330, -25);
    static readonly Vector2 PanelSize = new(430, 450);
    /// <summary>Height of the stage's top, where she stands: below it her shoes would be hidden.</summary>
    public const float StageTop = 0.12f;
    /// <summary>Where the standing mirror's glass is centred, beside the stage on the screen's left.</summary>
    static readonly Vector3 MirrorAt = new(1.0f, 1.02f, -0.5f);
    static readonly Vector2 GlassSize = new(0.72f, 1.66f);
    /// <summary>The glass's tint: a mirror gives back a little less light than it gets, slightly cool.</summary>
    static readonly Rgba GlassTint = Rgba.Hex(0xe6eef2);
    /// <summary>Side of the mirror's reflection image: it spans the whole screen, so it needs about the window's width to stay sharp.</summary>
    const int MirrorTextureSize = 1024;
    static readonly Rgba TileColour = Rgba.Hex(0xeadff0);
    const float SwatchSize = 50f;
    static readonly Rgba RimColour = Palette.Plum.WithAlpha(0.7f);
    // an item panel is shorter than the category panel, from the same top, so that the unlock
    // question fits below it on two lines
    static readonly Vector2 ItemPanelOffset = PanelOffset + new Vector2(0, -15);
    static readonly Vector2 ItemPanelSize = PanelSize - new Vector2(0, 30);
    const float UnlockHeight = 168;

    protected override void Build()
    {
        AnalyticsObjects.Build();
        ReminderObjects.Build();
        var screen = new SceneObject("CharacterCustomization").Add<CharacterCustomization>();
        var room = Room();
        var mother = MotherPrefab.Build(null, new Vector3(0f, StageTop, 0f), 0f);
        screen.Shirts = mother.Shirts;
        screen.Pents = mother.Pents;
        screen.Hair = mother.Hair;
        screen.Hats = mother.Hats;
        screen.Shoes1 = mother.Shoes1;
        screen.Shoes2 = mother.Shoes2;
        Cameras(screen);
        StandingMirror(room, new Vector3(0f, StageTop + 0.9f, 0f), screen.CamInitialPoint.Transform.Position);

        var canvas = ScreenFrame.Canvas("Wardrobe", screen.BackBtnFun, screen.RateUs);
        var t = canvas.Transform;
        UiKit.Button(t, new ButtonPiece("Next")
        {
            At = UiKit.BottomLeft, Offset = new(150, -62), Size = new(240, 86),
            Icon = "arrow_right", Style = ButtonStyle.Primary, OnClick = screen.NextBtnFun, FontSize = 36f, Key = Key.Enter,
        });

        screen.MainPanel = MainPanel(t, screen);
        var others = UiKit.FillGroup(UiKit.Canvas("ItemCanvas", 10).Transform, "OtherPanels");
        screen.otherPanels = others;
        foreach (var category in WardrobeCategory.All) ItemPanel(others.Transform, screen, category, mother);
        screen.UnlockPanel = UnlockDialog(screen);
        // the wardrobe loads the grid at once and blocking: there is no progress to show
        var (loading, _, _) = ScreenFrame.Loading(LoadingShows.Busy);
        screen.Loading = loading;
    }

    /// <summary>The dressing room: warm walls, a rug, a round stage, a closet, a plant, and soft light.</summary>
    static Transform Room()
    {
        var sun = Props.Sun("Lamp");
        sun.Transform.LocalRotation = Platform.Core.Transform.LookRotation(Vector3.Normalize(new Vector3(0.35f, -0.9f, -0.6f)), Vector3.UnitY);
        sun.Ambient = Rgba.Hex(0x9a8a98);
        var room = Props.Root("Room", Vector3.Zero).Transform;
        Props.Shape(room, "Floor", Shape.Box, Rgba.Hex(0xe8c9a0), new Vector3(0, -0.05f, 0), new Vector3(12, 0.1f, 12));
        Props.Shape(room, "BackWall", Shape.Box, Rgba.Hex(0xf6d6d0), new Vector3(0, 2.5f, -3), new Vector3(12, 5, 0.1f));
        Props.Shape(room, "LeftWall", Shape.Box, Rgba.Hex(0xf1cbc6), new Vector3(-4.5f, 2.5f, 1), new Vector3(0.1f, 5, 10));
        Props.Shape(room, "RightWall", Shape.Box, Rgba.Hex(0xf1cbc6), new Vector3(4.5f, 2.5f, 1), new Vector3(0.1f, 5, 10));
        Props.Shape(room, "Skirting", Shape.Box, Rgba.White, new Vector3(0, 0.08f, -2.93f), new Vector3(12, 0.16f, 0.06f));
        Props.Shape(room, "Rug", Shape.Cylinder, Rgba.Hex(0xc9a3d6), new Vector3(0, 0.005f, 0), new Vector3(3.2f, 0.01f, 3.2f));
        Props.Shape(room, "Stage", Shape.Cylinder, Rgba.Hex(0x9d7bb0), new Vector3(0, StageTop / 2, 0), new Vector3(1.6f, StageTop, 1.6f));
        Props.Shape(room, "StageRim", Shape.Cylinder, Palette.Sun, new Vector3(0, 0.03f, 0), new Vector3(1.7f, 0.06f, 1.7f));
        // a closet with its doors ajar on the left
        Props.Shape(room, "Closet", Shape.Box, Rgba.Hex(0xffffff), new Vector3(-2.8f, 1.2f, -2.4f), new Vector3(1.8f, 2.4f, 0.9f));
        Props.Shape(room, "ClosetDoorL", Shape.Box, Rgba.Hex(0xf3e3d3), new Vector3(-3.25f, 1.2f, -1.93f), new Vector3(0.85f, 2.2f, 0.05f));
        Props.Shape(room, "ClosetDoorR", Shape.Box, Rgba.Hex(0xf3e3d3), new Vector3(-2.35f, 1.2f, -1.93f), new Vector3(0.85f, 2.2f, 0.05f));
        Props.Shape(room, "KnobL", Shape.Sphere, Palette.Sun, new Vector3(-2.88f, 1.2f, -1.88f), new Vector3(0.07f));
        Props.Shape(room, "KnobR", Shape.Sphere, Palette.Sun, new Vector3(-2.72f, 1.2f, -1.88f), new Vector3(0.07f));
        // a window with a soft glow
        var glow = Props.Shape(room, "Window", Shape.Box, Rgba.Hex(0xfff7d6), new Vector3(0, 2.9f, -2.93f), new Vector3(1.6f, 1.1f, 0.04f));
        glow.Require<MeshRenderer>().Material.Unlit = true;
        Props.Shape(room, "WindowBar", Shape.Box, Rgba.White, new Vector3(0, 2.9f, -2.9f), new Vector3(0.06f, 1.1f, 0.04f));
        // a plant in the corner
        Props.Shape(room, "Pot", Shape.Cylinder, Rgba.Hex(0xd9805f), new Vector3(3.6f, 0.3f, -2.3f), new Vector3(0.5f, 0.6f, 0.5f));
        Props.Shape(room, "Leaves", Shape.Sphere, Palette.Leaf, new Vector3(3.6f, 0.95f, -2.3f), new Vector3(0.9f, 0.9f, 0.9f));
        Props.Shape(room, "Leaves2", Shape.Sphere, Rgba.Hex(0x74c17b), new Vector3(3.45f, 1.35f, -2.2f), new Vector3(0.55f));
        // a little pouf by the stage
        Props.Shape(room, "Pouf", Shape.Cylinder, Palette.Coral, new Vector3(-1.7f, 0.22f, 0.6f), new Vector3(0.7f, 0.44f, 0.7f));
        return room;
    }

    /// <summary>
    /// A standing mirror in a golden frame on two posts, turned so that the first view of the
    /// wardrobe sees her in it: its glass faces halfway between her and that camera.
    /// </summary>
    static void StandingMirror(Transform room, Vector3 her, Vector3 camera)
    {
        var toCamera = Vector3.Normalize(Flat(camera - MirrorAt));
        var toHer = Vector3.Normalize(Flat(her - MirrorAt));
        var facing = Vector3.Normalize(toCamera + toHer);
        float yaw = MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI;
        var stand = Props.Root("StandingMirror", MirrorAt, yaw);
        stand.Transform.SetParent(room, keepWorld: true);
        var s = stand.Transform;
        var gold = Rgba.Hex(0xe0b25c);
        float w = GlassSize.X, h = GlassSize.Y;
        Props.Shape(s, "Frame", Shape.Box, gold, new Vector3(0, 0, -0.035f), new Vector3(w + 0.12f, h + 0.12f, 0.05f));
        Props.Shape(s, "Back", Shape.Box, Rgba.Hex(0xc9914a), new Vector3(0, 0, -0.065f), new Vector3(w + 0.04f, h + 0.04f, 0.02f));
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (w / 2 + 0.1f);
            string n = side < 0 ? "L" : "R";
            Props.Shape(s, "Post" + n, Shape.Cylinder, gold, new Vector3(x, 0.98f - MirrorAt.Y, -0.035f), new Vector3(0.05f, 1.96f, 0.05f));
            Props.Shape(s, "Foot" + n, Shape.Box, Rgba.Hex(0xc9914a), new Vector3(x, 0.02f - MirrorAt.Y, -0.035f), new Vector3(0.08f, 0.04f, 0.42f));
            Props.Shape(s, "Knob" + n, Shape.Sphere, Palette.Sun, new Vector3(x, 2.0f - MirrorAt.Y, -0.035f), new Vector3(0.09f));
        }
        // the glass is a plane whose up axis is the mirror's face, so it lies turned onto its back
        var glass = Props.Shape(s, "MirrorGlass", Shape.Plane, GlassTint, new Vector3(0, 0, 0.002f), new Vector3(w, 1f, h), new Vector3(90f, 0f, 0f));
        glass.Require<MeshRenderer>().Material.Shader = SurfaceShader.Mirror;
        var mirror = glass.Add<MirrorReflection>();
        mirror.m_TextureSize = MirrorTextureSize;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// The wardrobe camera is a pose that the screen sets; the picture's camera glides after it.
    /// Poses frame the mother left of centre, clear of the panels on the right.
    /// </summary>
    static void Cameras(CharacterCustomization screen)
    {
        var rig = new SceneObject("WardrobeCamera");
        screen.Camera = rig;
        var initial = Pose("CamInitialPoint", null, distance: 3.9f, height: 1.05f + StageTop, look: 0.9f + StageTop);
        screen.CamInitialPoint = initial;
        rig.Transform.Position = initial.Transform.Position;
        rig.Transform.Rotation = initial.Transform.Rotation;
        var points = new SceneObject("CamMovePoints");
        Pose("Shirts", points.Transform, 2.0f, 1.25f + StageTop, 1.18f + StageTop);
        Pose("Pents", points.Transform, 2.3f, 0.75f + StageTop, 0.62f + StageTop);
        Pose("Hair", points.Transform, 1.8f, 1.65f + StageTop, 1.5f + StageTop);
        Pose("Hats", points.Transform, 1.9f, 1.75f + StageTop, 1.58f + StageTop);
        // further and more nearly facing her, so that the mirror shows her shoes beside her own
        Pose("Shoes", points.Transform, 1.7f, 0.36f + StageTop, 0.05f + StageTop, aside: 0.06f);
        screen.CamMovePoints = points;

        var view = new SceneObject("Main Camera");
        var cam = view.Add<Platform.Rendering.Camera>();
        cam.FieldOfView = 42f;
        cam.Background = Rgba.Hex(0xf6d6d0);
        view.Add<PoseFollower>().Target = rig.Transform;
    }

    static SceneObject Pose(string name, Transform? parent, float distance, float height, float look, float aside = 0.24f)
    {
        var o = new SceneObject(name, parent);
        // looking at a point to her right puts her left of the screen's centre
        aside *= -distance;
        o.Transform.Position = new Vector3(aside, height, distance);
        o.Transform.LookAt(new Vector3(aside, look, 0));
        return o;
    }

    static SceneObject MainPanel(Transform canvas, CharacterCustomization screen)
    {
        var card = UiKit.Card(canvas, new CardPiece("MainPanel") { Offset = PanelOffset, Size = PanelSize });
        var c = card.Transform;
        UiKit.Text(c, new TextPiece("Heading")
        {
            At = UiKit.TopCenter, Offset = new(0, 46), Size = new(380, 50), Term = "Dress up", Color = Palette.Plum, FontSize = 38f,
        });
        for (int i = 0; i < WardrobeCategory.All.Length; i++)
        {
            int panel = i;
            UiKit.Button(c, new ButtonPiece("Category_" + WardrobeCategory.All[i].Name)
            {
                At = UiKit.TopCenter, Offset = new(0, 118 + i * 70), Size = new(340, 60),
                Term = WardrobeCategory.All[i].Name, Icon = CategoryIcons[i], Style = i % 2 == 0 ? ButtonStyle.Secondary : ButtonStyle.Warm,
                OnClick = () => screen.MainPanelFunction(panel), FontSize = 28f,
            });
        }
        return card.Object;
    }

    static void ItemPanel(Transform parent, CharacterCustomization screen, WardrobeCategory category, MotherParts mother)
    {
        var card = UiKit.Card(parent, new CardPiece(category.Name + "Panel") { Offset = ItemPanelOffset, Size = ItemPanelSize });
        var c = card.Transform;
        UiKit.Icon(c, new IconPiece("Icon")
        {
            At = UiKit.TopLeft, Offset = new(60, 46), Size = 40, Sprite = CategoryIcons[category.Panel], Color = Palette.Teal,
        });
        UiKit.Text(c, new TextPiece("Heading")
        {
            At = UiKit.TopCenter, Offset = new(20, 46), Size = new(300, 50), Term = category.Name, Color = Palette.Plum, FontSize = 38f,
        });
        var holder = HolderOf(category, mother);
        for (int i = 0; i < WardrobeCategory.ItemCount; i++)
        {
            int item = i;
            var at = i < 3 ? new Vector2(-125 + i * 125, 150) : new Vector2(-62 + (i - 3) * 125, 270);
            var b = UiKit.Button(c, new ButtonPiece(category.Name + "Item" + i)
            {
                At = UiKit.TopCenter, Offset = at, Size = new(108, 108),
                Term = "", Icon = CategoryIcons[category.Panel], Style = ButtonStyle.Plain, OnClick = () => Tap(screen, category, item),
            });
            var face = b.Require<Image>();
            face.Radius = 22;
            // a tile a shade deeper than the card, and a dark rim round the picture, so that white and
            // cream items stand out as clearly as dark ones
            face.Color = TileColour;
            // the rim is drawn first and the picture on it, a little higher, so that it shows most below
            var rim = UiKit.Icon(b.Transform, new IconPiece("Rim")
            {
                Offset = new(0, 2), Size = SwatchSize * 1.14f, Sprite = CategoryIcons[category.Panel], Color = RimColour,
            });
            rim.Transform.SiblingIndex = 0;
            var swatch = b.Transform.GetChild(1).Object.Require<Image>();
            swatch.Transform.SetParent(rim.Transform, keepWorld: false);
            swatch.Color = ItemColour(holder.Transform.GetChild(i));
            swatch.Object.Require<UiRect>().Place(UiKit.Center, new Vector2(0, -2), new Vector2(SwatchSize, SwatchSize));
            var padlock = UiKit.Box(b.Transform, new BoxPiece("Padlock")
            {
                At = UiKit.TopRight, Offset = new(-10, 10), Size = new(30, 30), Color = Palette.Plum, Radius = 15,
            });
            padlock.RaycastTarget = false;
            UiKit.Icon(padlock.Transform, new IconPiece("Icon") { Size = 18, Sprite = "lock", Color = Rgba.White });
            var badge = b.Object.Add<WardrobeItemBadge>();
            badge.Category = category;
            badge.Index = i;
            badge.Padlock = padlock.Object;
            badge.Face = face;
        }
        UiKit.Button(c, new ButtonPiece(category.Name + "Back")
        {
            At = UiKit.BottomCenter, Offset = new(0, -50), Size = new(220, 66),
            Term = "Back", Icon = "arrow_left", Style = ButtonStyle.Plain,
            OnClick = () =>
            {
                screen.BackToMainFun();
                screen.UnlockPanel.SetActive(false);
                card.Object.SetActive(false);
                screen.MainPanel.SetActive(true);
            },
            FontSize = 28f, Key = Key.Escape,
        });
        card.Object.SetActive(false);
    }

    static void Tap(CharacterCustomization screen, WardrobeCategory category, int i)
    {
        switch (category.Panel)
        {
            case 0: screen.ShirtsBtnFun(i); break;
            case 1: screen.PentsBtnFun(i); break;
            case 2: screen.HairBtnFun(i); break;
            case 3: screen.HatsBtnFun(i); break;
            default: screen.ShoesBtnFun(i); break;
        }
    }

    static SceneObject HolderOf(WardrobeCategory category, MotherParts m) => category.Panel switch
    {
        0 => m.Shirts,
        1 => m.Pents,
        2 => m.Hair,
        3 => m.Hats,
        _ => m.Shoes1,
    };

    /// <summary>The item's main colour, read off its first part, for its button's picture.</summary>
    static Rgba ItemColour(Transform item)
    {
        var parts = new List<MeshRenderer>();
        item.Object.GetAllInChildren(parts, includeInactive: true);
        return parts.Count > 0 ? parts[0].Material.Color : Palette.Plum;
    }

    static SceneObject UnlockDialog(CharacterCustomization screen)
    {
        var canvas = UiKit.Canvas("UnlockCanvas", 30);
        float below = ItemPanelOffset.Y + ItemPanelSize.Y / 2 + 12 + UnlockHeight / 2;
        var card = UiKit.Card(canvas.Transform, new CardPiece("UnlockPanel")
        {
            Offset = new(PanelOffset.X, below), Size = new(PanelSize.X, UnlockHeight),
        });
        var c = card.Transform;
        card.Color = Rgba.Hex(0xfff0c2);
        // the question has no shade, so the items stay clickable; the keyboard answers it first
        card.Object.Add<MenuPanel>();
        UiKit.Text(c, new TextPiece("Question")
        {
            At = UiKit.TopCenter, Offset = new(0, 46), Size = new(400, 64), Term = "Watch a video to unlock it?", Color = Palette.Plum,
        });
        UiKit.Button(c, new ButtonPiece("Yes")
        {
            At = UiKit.BottomCenter, Offset = new(-100, -42), Size = new(180, 62),
            Icon = "video", Style = ButtonStyle.Primary, OnClick = screen.UnlockYesFunction, FontSize = 28f, Key = Key.Enter,
        });
        UiKit.Button(c, new ButtonPiece("No")
        {
            At = UiKit.BottomCenter, Offset = new(100, -42), Size = new(180, 62),
            Style = ButtonStyle.Plain, OnClick = () => { screen.UnlockNoBtnFun(); screen.UnlockPanel.SetActive(false); }, FontSize = 28f,
            Key = Key.Escape,
        });
        card.Object.SetActive(false);
        return card.Object;
    }
}
