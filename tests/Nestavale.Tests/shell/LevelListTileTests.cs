using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Nestavale.Game.Ads;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.CrossPromo;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Shell;

/// <summary>Both level lists with our other games served from 127.0.0.1: the in-house tile and the list around it.</summary>
public class LevelListTileTests
{
    /// <summary>A data folder whose configuration points the in-house placements at a catalogue of one game on a local server.</summary>
    sealed class ServedCatalogue : IDisposable
    {
        readonly CatalogueServer server = new();

        public ServedCatalogue()
        {
            var image = server.Put("/img/com.example.puzzle.png", PromoRig.ImageOf("com.example.puzzle"));
            var catalogue = server.Put("/games.json", PromoRig.Catalogue(("Puzzle Garden", image, "com.example.puzzle")));
            Directory.CreateDirectory(DataDir);
            File.WriteAllText(Path.Combine(DataDir, "config.json"), JsonSerializer.Serialize(new Dictionary<string, string>
            {
                ["analyticsEndpoint"] = server.Endpoint,
                ["crossPromoUrl"] = catalogue,
            }));
        }

        public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "nestavale-test-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// The game on this folder. The list's tile asks the ad façade, as it is made, whether
        /// advertisements are removed, so a façade must be there before the first scene wakes; one is
        /// made then unless the game's own advertising object already made one.
        /// </summary>
        public GameHarness Game()
        {
            var game = new GameHarness(DataDir, network: new FixedNetwork(true));
            void OnWaking(Scene _)
            {
                game.Engine.Scenes.Waking -= OnWaking;
                if (AddsCalling.Instance != null) return;
                var facade = new SceneObject("Facade");
                facade.DontDestroyOnLoad();
                facade.Add<AddsCalling>();
            }
            game.Engine.Scenes.Waking += OnWaking;
            return game;
        }

        public void Dispose()
        {
            server.Dispose();
            try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Steps until the tile has taken its place in the list, waiting on the catalogue and its image on real time.</summary>
    static void UntilJoined(GameHarness game, SceneObject tile)
    {
        var wall = Stopwatch.StartNew();
        while (tile.Transform.Parent is null)
        {
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(20), "the tile did not join the list");
            game.Step();
            Thread.Sleep(1);
        }
    }

    static bool InView(ScrollList list, SceneObject o)
    {
        var view = list.Require<UiRect>().Rect;
        var r = o.Require<UiRect>().Rect;
        return r.Y >= view.Y && r.Y + r.Height <= view.Y + view.Height;
    }

    [Theory]
    [InlineData(SceneNames.LevelSelection, Keys.UnlockedLevel, Keys.CurentLevel)]
    [InlineData(SceneNames.LevelSelectionEp2, Keys.Ep2UnlockedLevel, Keys.Ep2CurrentLvl)]
    public void The_tile_joins_the_list_once_it_shows_a_game_and_the_keyboard_still_reaches_every_level(string scene, string unlockedKey, string currentKey)
    {
        using var served = new ServedCatalogue();
        using var game = served.Game().WithSettings((unlockedKey, 9)).Boot(scene);
        var tile = game.Object("AdTile");
        var placement = tile.Require<CrossPromoController>();
        var list = game.Object("Levels").Require<ScrollList>();
        // out of the list while its game loads: the ten levels fill two rows, nothing to scroll
        Assert.Null(tile.Transform.Parent);
        Assert.Equal(0f, list.MaxScroll);

        UntilJoined(game, tile);
        Assert.Same(list.Content, tile.Transform.Parent!.Object);
        Assert.Equal(LevelSelectionSceneBuilder.AdTileIndex, tile.Transform.SiblingIndex);
        Assert.True(placement.PromoWindow.ActiveInHierarchy);
        Assert.StartsWith(Pictures.Prefix, placement.PromoImage.Sprite, StringComparison.Ordinal);
        game.Step();
        // the tile heads the second row, pushing the tenth level into a third row out of view
        var tileRect = tile.Require<UiRect>().Rect;
        var level6 = game.Object("Level6").Require<UiRect>().Rect;
        Assert.Equal(game.Object("Level1").Require<UiRect>().Rect.X, tileRect.X);
        Assert.Equal(tileRect.Y, level6.Y);
        Assert.True(list.MaxScroll > 0f);
        Assert.False(game.Engine.Ui.Click("Level10"));

        // the arrows reach the tenth level, and the list scrolls to show it
        game.Key(Key.Tab);
        for (int i = 0; i < 8 && game.Engine.Ui.Focused?.Name != "Level10"; i++) game.Key(Key.Down);
        Assert.Equal("Level10", game.Engine.Ui.Focused?.Name);
        game.Seconds(0.5f);
        Assert.True(InView(list, game.Object("Level10")));
        game.Press("Level10");
        Assert.Equal(9, game.SettingsOnDisk()[currentKey]);
    }

    [Fact]
    public void The_wheel_over_a_level_list_scrolls_it_to_the_last_row_and_back()
    {
        using var served = new ServedCatalogue();
        using var game = served.Game().Boot(SceneNames.LevelSelection);
        UntilJoined(game, game.Object("AdTile"));
        var list = game.Object("Levels").Require<ScrollList>();
        var level10 = game.Object("Level10");
        Assert.False(InView(list, level10));
        game.Engine.Ui.PointerMove(list.Require<UiRect>().Rect.Center);
        game.Engine.Input.AddWheel(-5f);
        game.Seconds(0.5f);
        Assert.Equal(list.MaxScroll, list.ScrollPosition);
        Assert.True(InView(list, level10));
        Assert.True(game.Engine.Ui.IsReachable(level10.Require<Button>()));
        game.Engine.Input.AddWheel(5f);
        game.Seconds(0.5f);
        Assert.Equal(0f, list.ScrollPosition);
    }
}
