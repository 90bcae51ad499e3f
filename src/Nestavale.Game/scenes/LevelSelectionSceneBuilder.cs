using System.Globalization;
using System.Numerics;
using Nestavale.Game.Ads;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders;

/// <summary>
/// Both level lists: ten level tiles in a scrolling list on a card, with room for one tile of our
/// other games, the episode's values deciding the rest.
/// </summary>
public sealed class LevelSelectionSceneBuilder(LevelGridEpisode episode) : SceneBuilder
{
    public const int LevelCount = 10;
    /// <summary>
    /// Where the in-house tile joins the list: at the head of the second row, so the first row keeps
    /// the first five levels and the tile is in view without scrolling.
    /// </summary>
    public const int AdTileIndex = 5;
    const int Columns = 5;
    static readonly Vector2 Tile = new(170, 170);

    public override string Name => episode.Number == 1 ? SceneNames.LevelSelection : SceneNames.LevelSelectionEp2;

    protected override void Build()
    {
        AnalyticsObjects.Build();
        ReminderObjects.Build();
        Backdrop.Build(orbitSpeed: 4f, distance: 16f);
        var holder = new SceneObject("LevelSelection");
        LevelGridScreen screen = episode.Number == 1 ? holder.Add<LevelSelection>() : holder.Add<LevelSelectionEP2>();

        var canvas = ScreenFrame.Canvas(episode.Number == 1 ? "Episode 1" : "Episode 2", screen.BackButton, screen.Rate);
        var t = canvas.Transform;
        UiKit.Text(t, new TextPiece("Subtitle")
        {
            At = UiKit.TopCenter, Offset = new(0, 132), Size = new(700, 44), Term = "Choose a level", Color = Rgba.White, FontSize = 32f,
        }).ShadowColor = Palette.Plum.WithAlpha(0.6f);
        var card = UiKit.Card(t, new CardPiece("Card") { Offset = new(0, 60), Size = new(1060, 470) });
        card.Color = Palette.Cream.WithAlpha(0.93f);

        // two rows fill the card; a joined tile makes a third, reached by scrolling
        var list = ScrollLists.Build(card.Transform, "Levels", "Grid", margin: 12f, card.Color);
        list.Columns = Columns;
        list.CellSize = Tile;
        list.Spacing = new Vector2(30, 45);
        // the "Next" marker stands out above a tile's top edge and must not be cut off
        list.PaddingTop = 36;
        list.PaddingBottom = 22;
        var levels = list.Object;
        var grid = list.Content!;
        var buttons = new Button[LevelCount];
        for (int i = 0; i < LevelCount; i++)
            buttons[i] = LevelButton(grid.Transform, screen, i);
        screen.LvlBtns = buttons;
        AdTile(grid.Transform);

        // Episode 2 loads in the background and fills its bar; Episode 1 waits, then loads in one
        // blocking step, so its panel has no progress to show and must not sit at an empty "0%"
        var (panel, bar, _) = ScreenFrame.Loading(episode.Number == 1 ? LoadingShows.Busy : LoadingShows.Bar);
        screen.loading = panel;
        if (screen is LevelSelectionEP2 ep2)
        {
            ep2.loadingSlider = bar;
            ep2.levels = levels;
        }
    }

    /// <summary>Our other games, as one more tile of the list; it stays out of the list until it has a game to show.</summary>
    static void AdTile(Transform grid)
    {
        var placement = CrossPromoWindows.Placement(grid, "AdTile", InHouse.Icon, Config.Get(AdvertisingObject.CatalogueKey).Trim());
        placement.ShowAdOnStart = true;
        placement.Object.Add<LevelsAdsHandler>();
        placement.Transform.SiblingIndex = AdTileIndex;
    }

    /// <summary>
    /// A level tile, placed by the list in the order it is made. Child 0 is the marker of the first
    /// closed level (hidden until the screen shows it), then the number, the padlock, and the
    /// watch-to-unlock offer.
    /// </summary>
    static Button LevelButton(Transform grid, LevelGridScreen screen, int index)
    {
        var o = new SceneObject("Level" + (index + 1).ToString(CultureInfo.InvariantCulture), grid);
        o.Add<UiRect>().Place(UiKit.Center, Vector2.Zero, Tile);
        var face = o.Add<Image>();
        face.Radius = 34;
        face.OutlineWidth = 5;
        face.Shadow = true;
        var button = o.Add<Button>();
        button.Interactable = false;
        button.OnClick.AddPersistent(() => screen.PlayLevel(index));

        // the marker sits on the tile's top edge, clear of the padlock in its corner
        var marker = UiKit.Box(o.Transform, new BoxPiece("NextMarker")
        {
            At = UiKit.TopCenter, Offset = new(0, -12), Size = new(120, 36), Color = Palette.Sun, Radius = 18,
        });
        marker.Outline = Palette.SunDark;
        marker.OutlineWidth = 3;
        marker.RaycastTarget = false;
        UiKit.Text(marker.Transform, new TextPiece("Text") { Size = new(110, 32), Term = "Next", Color = Palette.Ink, FontSize = 22f });
        marker.Object.Add<Bounce>().Pulse = 0.08f;
        marker.Object.SetActive(false);

        var number = UiKit.Text(o.Transform, new TextPiece("Number")
        {
            Offset = new(0, -10), Size = new(140, 90),
            Term = (index + 1).ToString(CultureInfo.InvariantCulture), Color = Rgba.White, FontSize = 72f, Localize = false,
        });
        number.ShadowColor = Palette.Plum.WithAlpha(0.45f);
        var padlock = UiKit.Icon(o.Transform, new IconPiece("Padlock")
        {
            At = UiKit.TopRight, Offset = new(-22, 26), Size = 32, Sprite = "lock", Color = Rgba.White,
        });
        var offer = UiKit.Button(o.Transform, new ButtonPiece("Unlock" + (index + 1).ToString(CultureInfo.InvariantCulture))
        {
            At = UiKit.BottomCenter, Offset = new(0, -26), Size = new(160, 46),
            Term = "Unlock", Icon = "video", Style = ButtonStyle.Warm, OnClick = () => screen.UnlockLvlOnWatch(index), FontSize = 22f,
        });

        var look = o.Add<LevelButtonLook>();
        look.button = button;
        look.face = face;
        look.padlock = padlock.Object;
        look.offer = offer.Object;
        look.number = number;
        return button;
    }
}
