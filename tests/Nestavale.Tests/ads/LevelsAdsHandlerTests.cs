/*
 * Builds a five-item list with a cross-promotion tile at index 2 and checks where the tile ends up
 * when ads are removed, when no game shows, when one does and when there is no AddsCalling. The
 * TileBoard constructor composes the scene, starts it and takes one step, so a test begins after
 * the handler has had its first step. Tests switch the placement's PromoWindow to stand for a game
 * being shown, step again and compare the child order under the list's content. The board owns the
 * engine, hence the using in every test.
 */
using System.Globalization;
using System.Numerics;
using Nestavale.Game.Ads;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>The in-house tile of a list, on a small list of its own: five items with the tile third.</summary>
public class LevelsAdsHandlerTests
{
    const int TileIndex = 2;

    sealed class TileBoard : IDisposable
    {
        readonly BareEngine engine;

        public TileBoard(bool adsRemoved = false, bool facade = true)
        {
            engine = new BareEngine().Scene("S", () =>
            {
                if (facade) new SceneObject("Advertising").Add<AddsCalling>();
                var canvas = new SceneObject("Canvas");
                canvas.Add<Canvas>();
                canvas.Add<UiRect>().Fill();
                var view = new SceneObject("View", canvas.Transform);
                view.Add<UiRect>().Fill(100, 100, 100, 100);
                List = view.Add<ScrollList>();
                List.Columns = 3;
                // Three cells of 150 with gaps of 10 put the cells of a full row at -235, -75 and
                // 85; the closing-up test depends on these sizes.
                List.CellSize = new Vector2(150, 150);
                var content = new SceneObject("Content", view.Transform);
                content.Add<UiRect>();
                List.Content = content;
                for (int i = 0; i < 5; i++) Item("Item" + i.ToString(CultureInfo.InvariantCulture));
                var placement = CrossPromoWindows.Placement(content.Transform, "AdTile", InHouse.Icon, "");
                placement.Object.Add<LevelsAdsHandler>();
                // The tile is created after the five items and would otherwise be last; the move
                // gives Item0 Item1 AdTile Item2 Item3 Item4.
                placement.Transform.SiblingIndex = TileIndex;
                Tile = placement.Object;
                Placement = placement;
            });
            // Stored before Start because the test for removed ads expects the tile to be gone
            // after the single step below.
            if (adsRemoved) engine.Engine.Settings.Set(Keys.AdsPurchased, 1);
            engine.Engine.Start("S");
            engine.Step();
        }

        public ScrollList List { get; private set; } = null!;
        public SceneObject Tile { get; private set; } = null!;
        public CrossPromoController Placement { get; private set; } = null!;
        public Engine Engine => engine.Engine;

        /// <summary>
        /// Appends to the end of the list, so items added later follow Item4. List.Content must
        /// already be set.
        /// </summary>
        public SceneObject Item(string name)
        {
            var o = new SceneObject(name, List.Content!.Transform);
            o.Add<UiRect>();
            o.Add<Image>();
            return o;
        }

        /// <summary>The names of the list's items in their order.</summary>
        public string Items()
        {
            // Reads the live children by sibling index, so a detached tile is missing from the
            // result.
            var t = List.Content!.Transform;
            return string.Join(' ', Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).Object.Name));
        }

        public void Step(int frames = 1) => engine.Step(frames);

        public void Dispose() => engine.Dispose();
    }

    [Fact]
    public void With_advertisements_removed_the_tile_is_destroyed_as_it_is_made()
    {
        using var b = new TileBoard(adsRemoved: true);
        Assert.True(b.Tile.IsDestroyed);
        Assert.Equal("Item0 Item1 Item2 Item3 Item4", b.Items());
    }

    [Fact]
    public void A_tile_that_never_shows_a_game_stays_out_of_the_list_and_out_of_sight()
    {
        using var b = new TileBoard();
        b.Step(600);
        // No parent, yet still a root of the active scene: the tile was detached, not destroyed.
        Assert.Null(b.Tile.Transform.Parent);
        Assert.Contains(b.Tile, b.Engine.Scenes.Active.Roots);
        Assert.Null(b.Tile.GetInParent<Canvas>());
        Assert.False(b.Placement.PromoWindow.ActiveSelf);
        Assert.Equal("Item0 Item1 Item2 Item3 Item4", b.Items());
        // the list closes up: Item2 has the third cell of the first row (a row is 3·150 + 2·10 wide, centred)
        Assert.Equal(new Vector2(-235 + 2 * 160, 0), b.List.Content!.Transform.Find("Item2")!.Object.Require<UiRect>().OffsetMin);
    }

    /// <summary>
    /// The place is kept as an index, not as a neighbour. With Item0 gone the list is Item1 Item2
    /// Item3 Item4, and index 2 puts the tile after Item2, where it used to stand before it.
    /// </summary>
    [Theory]
    [InlineData("unchanged", "Item0 Item1 AdTile Item2 Item3 Item4")]
    [InlineData("grown", "Item0 Item1 AdTile Item2 Item3 Item4 Item5 Item6")]
    [InlineData("shrunk", "Item1 Item2 AdTile Item3 Item4")]
    public void A_tile_that_shows_a_game_takes_its_old_place_with_its_own_scale(string list, string order)
    {
        using var b = new TileBoard();
        b.Step(30);
        if (list == "grown") { b.Item("Item5"); b.Item("Item6"); }
        if (list == "shrunk") SceneObject.Destroy(b.List.Content!.Transform.Find("Item0")!.Object);
        // A scale other than one, so the check below passes only if the return resets it.
        b.Tile.Transform.LocalScale = new Vector3(0.4f);
        // the placement shows a game: its window comes on
        b.Placement.PromoWindow.SetActive(true);
        b.Step();
        Assert.Equal(order, b.Items());
        Assert.Equal(Vector3.One, b.Tile.Transform.LocalScale);
        Assert.Same(b.List.Content, b.Tile.Transform.Parent!.Object);
        // once back the tile stays put, wherever the list moves it afterwards
        b.Tile.Transform.SiblingIndex = 0;
        // Hiding and showing again gives the handler a second chance to move the tile; finding it
        // still at index 0 proves that it did not go back to 2.
        b.Placement.PromoWindow.SetActive(false);
        b.Placement.PromoWindow.SetActive(true);
        b.Step(5);
        Assert.Equal("AdTile", b.List.Content!.Transform.GetChild(0).Object.Name);
    }

    [Fact]
    public void Without_an_ad_facade_the_tile_stops_at_its_first_step_and_the_failure_is_logged()
    {
        using var b = new TileBoard(facade: false);
        b.Step(5);
        // The failure comes before the tile is detached, so it keeps its place under the content.
        Assert.Same(b.List.Content, b.Tile.Transform.Parent!.Object);
        Assert.Contains(b.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(nameof(LevelsAdsHandler), StringComparison.Ordinal));
    }
}
