/*
 * Checks the windows that CrossPromoWindows.Placement builds: their parts, their place on the
 * screen, how they close, what they show and whether their texts fit. Staged boots a game on a
 * small scene with the kinds a test asks for; the placements get an empty catalogue address, so
 * tests open windows with SetActive or add games by hand. A frame is stepped before positions and
 * reachability are read. The last test visits the game's own scenes instead and puts both banners
 * over them.
 */
using System.Numerics;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.CrossPromo;

/// <summary>The windows our own placements show their games in, one look per kind.</summary>
public class PromoWindowTests
{
    const string Stage = "PromoStage";

    /// <summary>A screen with a button in its middle and, over it on the advertising canvas's height, one placement of each kind asked for.</summary>
    static (GameHarness game, Dictionary<InHouse, CrossPromoController> placements) Staged(params InHouse[] kinds)
    {
        // The scene's builder fills this dictionary, so it is empty until Boot has run; Staged
        // boots before returning it.
        var placements = new Dictionary<InHouse, CrossPromoController>();
        var game = new GameHarness(extraScenes: scenes => scenes.Register(Stage, () => new LambdaScene(Stage, () =>
        {
            var screen = UiKit.Canvas("Screen");
            UiKit.Button(screen.Transform, new ButtonPiece("Beneath") { Size = new(300, 100), Term = "Play", Style = ButtonStyle.Primary });
            var ads = UiKit.Canvas("Ads", 150);
            foreach (var kind in kinds) placements[kind] = CrossPromoWindows.Placement(ads.Transform, kind.ToString(), kind, "");
        })));
        game.Boot(Stage);
        return (game, placements);
    }

    /// <summary>
    /// Compares places in the scene tree, not rectangles on the screen.
    /// </summary>
    static bool Within(Component part, SceneObject window) => Under(part.Transform, window.Transform);

    static bool Under(Transform t, Transform ancestor)
    {
        // The walk begins at the transform itself, so a transform counts as under itself, and it
        // ends with false once it has passed the root.
        for (var p = t; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    [Theory]
    [InlineData(InHouse.TopBanner, false, false)]
    [InlineData(InHouse.SmartBanner, false, false)]
    [InlineData(InHouse.Icon, false, false)]
    [InlineData(InHouse.Native, false, false)]
    [InlineData(InHouse.InhouseAd, true, false)]
    [InlineData(InHouse.AppOpen, true, true)]
    [InlineData(InHouse.Big, true, false)]
    public void Every_kind_builds_hidden_with_the_parts_its_placement_shows_a_game_in(InHouse kind, bool ok, bool productName)
    {
        var (game, _) = Staged();
        using (game)
        {
            // Built after the boot and with no frame stepped afterwards, so the checks see the
            // window as the builder left it, before the placement has run.
            var c = CrossPromoWindows.Placement(UiKit.Canvas("Ads", 150).Transform, "P", kind, "http://127.0.0.1:9/more.json");
            Assert.Equal((kind, "http://127.0.0.1:9/more.json"), (c.inHouse, c.DescriptorUrl));
            Assert.False(c.PromoWindow.ActiveSelf, "the window is shown before its placement has a game");
            Assert.True(Under(c.PromoWindow.Transform, c.Transform));
            Assert.True(Within(c.PromoImage, c.PromoWindow), "the picture is not in the window");
            Assert.True(Within(c.PlayBtn, c.PromoWindow), "the play button is not in the window");
            Assert.Equal(ok, c.OkBtn != null);
            if (ok) Assert.True(Within(c.OkBtn!, c.PromoWindow));
            Assert.Equal(productName, c.AppName != null);
            // the tap action is bound when a game is shown: none comes from the window itself
            Assert.Equal((0, 0), (c.PlayBtn.OnClick.PersistentCount, c.PlayBtn.OnClick.RuntimeCount));
        }
    }

    [Theory]
    [InlineData(InHouse.TopBanner, ScreenEdge.Top)]
    [InlineData(InHouse.SmartBanner, ScreenEdge.Bottom)]
    public void A_banner_runs_the_width_of_the_window_along_its_edge_and_takes_that_strip(InHouse kind, ScreenEdge edge)
    {
        var (game, placements) = Staged(kind);
        using (game)
        {
            var window = placements[kind].PromoWindow;
            // The placement has no game that would open its window, so the test opens it and steps
            // a frame before reading its rectangle.
            window.SetActive(true);
            game.Step();
            var r = window.Require<UiRect>().Rect;
            // The screen is 1280 by 720 with y growing downwards: the top banner starts at 0, the
            // bottom one at 720 less its height.
            Assert.Equal((0f, 1280f, CrossPromoWindows.BannerHeight), (r.X, r.Width, r.Height));
            Assert.Equal(edge == ScreenEdge.Top ? 0f : 720f - CrossPromoWindows.BannerHeight, r.Y);
            // The strip reports the edge and height the banner takes, and has to agree with the
            // rectangle checked above.
            var strip = window.Require<EdgeStrip>();
            Assert.Equal((edge, CrossPromoWindows.BannerHeight), (strip.Edge, strip.Height));
        }
    }

    [Theory]
    [InlineData(InHouse.AppOpen, "close")]
    [InlineData(InHouse.InhouseAd, "close")]
    [InlineData(InHouse.AppOpen, "escape")]
    [InlineData(InHouse.InhouseAd, "escape")]
    public void The_big_window_and_the_full_screen_ad_hold_the_screen_until_closed(InHouse kind, string how)
    {
        var (game, placements) = Staged(kind);
        using (game)
        {
            var c = placements[kind];
            var beneath = game.Engine.Ui.FindButton("Beneath")!;
            c.PromoWindow.SetActive(true);
            game.Step();
            Assert.False(game.Engine.Ui.IsReachable(beneath), "a click reaches the screen behind the window");
            // The window's own MenuPanel has to be the top menu, not just something that covers
            // the button.
            Assert.Equal(c.PromoWindow.Get<MenuPanel>(), game.Engine.Ui.TopMenu);

            // Both ways of closing must end alike: the window inactive and the button behind it
            // reachable again.
            if (how == "close") game.Press(CrossPromoWindows.CloseName);
            else game.Key(Key.Escape);
            game.Step();
            Assert.False(c.PromoWindow.ActiveSelf);
            Assert.True(game.Engine.Ui.IsReachable(beneath));
        }
    }

    [Theory]
    [InlineData(InHouse.TopBanner)]
    [InlineData(InHouse.SmartBanner)]
    [InlineData(InHouse.Native)]
    [InlineData(InHouse.AppOpen)]
    [InlineData(InHouse.InhouseAd)]
    public void The_window_shows_the_picture_and_title_of_the_game_on_show_as_the_placement_swaps_them(InHouse kind)
    {
        var (game, placements) = Staged(kind);
        using (game)
        {
            var c = placements[kind];
            var titles = new Dictionary<string, string> { ["com.quorvik.bakery"] = "Bakery Rush", ["com.quorvik.garden"] = "Garden Friends" };
            foreach (var (id, title) in titles)
            {
                // The picture goes where the placement looks for its kind and Id, and the game
                // straight into Apps, so no download is involved. The title lengths, 11 and 14,
                // give the two pictures different colours.
                File.WriteAllBytes(Utils.GetImagePath(kind, id), TestImages.Png(4, 2, ((byte)title.Length, 90, 160)));
                c.Apps.Add(new AppItem { AppTitle = title, Id = id });
            }
            // The title label is looked up by name, inactive objects included, because the window
            // is still hidden here.
            var labels = new List<Label>();
            c.PromoWindow.GetAllInChildren(labels, includeInactive: true);
            var label = Assert.Single(labels, l => l.Object.Name == CrossPromoWindows.TitleName);

            var seen = new HashSet<string>();
            // Which game ShowAd picks is left to chance, so the loop goes on until both have been
            // seen. The limit of 60 makes a placement stuck on one game fail the comparison below
            // instead of looping forever.
            for (int i = 0; i < 60 && seen.Count < titles.Count; i++)
            {
                c.ShowAd();
                game.Step();
                Assert.True(c.PromoWindow.ActiveInHierarchy);
                // The title is looked up through the Id of the game on show, so a label left over
                // from the previous game fails.
                Assert.Equal(titles[c.Shown.Id!], label.Text);
                Assert.True(game.Engine.Pictures.TryGet(c.PromoImage.Sprite, out _), $"\"{c.PromoImage.Sprite}\" is not a picture of the run");
                seen.Add(label.Text);
            }
            // Both sides are sorted because the games may come up in either order.
            Assert.Equal(titles.Values.Order(), seen.Order());
            // In this kind AppName carries the product's name and must not be overwritten with the
            // advertised game's title.
            if (kind == InHouse.AppOpen) Assert.Equal("Nestavale", c.AppName.Shown);
        }
    }

    [Fact]
    public void Every_caption_of_every_window_reads_in_every_language_and_fits_its_box()
    {
        var kinds = Enum.GetValues<InHouse>();
        var (game, placements) = Staged(kinds);
        using (game)
        {
            // Faults are gathered rather than asserted one by one, so a single run lists every
            // caption that needs work.
            var faults = new List<string>();
            foreach (var (kind, c) in placements)
            {
                c.PromoWindow.SetActive(true);
                var labels = new List<Label>();
                c.PromoWindow.GetAllInChildren(labels, includeInactive: true);
                // Without this check a window with no localized label would pass, since the loops
                // below would find nothing to test.
                Assert.Contains(labels, l => l.Localize);
                foreach (var lang in game.Engine.Localization.Languages)
                {
                    game.Engine.Localization.SetLanguage(lang.Code, persist: false);
                    // Labels that are not localized are skipped, as there is no translation to
                    // look up for them.
                    foreach (var label in labels.Where(l => l.Localize))
                    {
                        // Text is the term that is looked up and Shown is what the player reads.
                        // The fit is measured only when a translation exists.
                        if (!game.Engine.Localization.HasTranslation(lang.Code, label.Text)) faults.Add($"{kind}: \"{label.Text}\" has no {lang.Code} text");
                        else if (!label.Layout().Fits) faults.Add($"{kind}: \"{label.Shown}\" ({lang.Code}) does not fit its box");
                    }
                }
                // Hidden again so that the next kind is not measured with this window still open.
                c.PromoWindow.SetActive(false);
            }
            Assert.Empty(faults);
        }
    }

    [Theory]
    [InlineData("Farm Friends", "Farm Friends")]
    [InlineData("  Farm Friends ", "Farm Friends")]
    [InlineData("", "")]
    // too long even at the smallest size: whole words go, an ellipsis says so
    [InlineData("Grandma's Bakery Rush: Sweet Street Cupcakes, Birthday Cakes, Wedding Towers, Royal Tea Parties, Summer Fairs, "
        + "Harvest Festivals, Winter Markets, Christmas Gingerbread Houses and Every Other Treat Anyone Has Ever Baked - Deluxe Edition", "cut")]
    // one endless word is cut within it
    [InlineData("Supercalifragilisticexpialidocious-Bakery-Rush-Deluxe-Edition-With-Every-Cake-In-Town-And-More-Cakes-From-"
        + "Every-Other-Town-Baked-By-Grandma-And-Grandpa-And-All-Their-Friends-Through-The-Summer-And-The-Winter-Too", "cut")]
    public void A_title_too_long_for_its_window_loses_its_end_to_an_ellipsis(string title, string expected)
    {
        var (game, placements) = Staged(InHouse.TopBanner, InHouse.Native, InHouse.AppOpen, InHouse.InhouseAd);
        using (game)
        {
            foreach (var (kind, c) in placements)
            {
                var labels = new List<Label>();
                c.PromoWindow.GetAllInChildren(labels, includeInactive: true);
                var label = Assert.Single(labels, l => l.Object.Name == CrossPromoWindows.TitleName);
                // Shortened both sets the label and returns the text it set. Spaces around a title
                // are dropped even when it fits, as the second case shows.
                var shown = PromoTitle.Shortened(label, title);
                Assert.Equal(shown, label.Text);
                Assert.True(label.Layout().Fits, $"{kind}: \"{shown}\" does not fit");
                if (expected != "cut") Assert.Equal(expected, shown);
                else
                {
                    Assert.EndsWith("…", shown);
                    // With the ellipsis removed, the rest must be the beginning of the title, so
                    // nothing was lost or changed before the cut.
                    Assert.StartsWith(shown.TrimEnd('…'), title);
                    // More than 8 characters with the ellipsis means that at least 8 of the title
                    // itself are left.
                    Assert.True(shown.Length > 8, $"{kind}: only \"{shown}\" is left");
                }
            }
        }
    }

    [Fact]
    public void With_both_banners_up_every_button_of_every_screen_stays_clear_of_them_and_pressable()
    {
        using var game = new GameHarness();
        var faults = new List<string>();
        foreach (var scene in game.Engine.Scenes.Names.ToList())
        {
            game.Boot(scene);
            game.Seconds(1.5f);
            var ui = game.Engine.Ui;
            // Taken before the banners go up, so a button that was already out of reach is not
            // blamed on them.
            var open = ui.Buttons.Where(b => b.Interactable && ui.IsReachable(b)).ToList();

            var ads = UiKit.Canvas("BannerCheck", 150);
            var windows = new[] { InHouse.TopBanner, InHouse.SmartBanner }
                .Select(k => CrossPromoWindows.Placement(ads.Transform, k.ToString(), k, "").PromoWindow).ToList();
            // the placements start (hiding their windows) before the banners are put up by hand
            game.Step();
            foreach (var w in windows) w.SetActive(true);
            game.Step();
            Assert.All(windows, w => Assert.True(w.ActiveInHierarchy, $"{scene}: a banner did not stay up"));
            var bands = windows.Select(w => w.Require<UiRect>().Rect).ToList();
            // A scene may drop or disable buttons during the frames stepped since the list was
            // made, and those are left out.
            foreach (var b in open.Where(b => b.IsAlive() && b.IsActiveAndEnabled))
            {
                var r = b.Require<UiRect>().Rect;
                // Comparing heights is enough because a banner runs the full width. Both
                // comparisons are strict, so a button that starts exactly where the top banner
                // ends is clear of it.
                if (bands.Any(band => r.Y < band.Y + band.Height && band.Y < r.Y + r.Height))
                    faults.Add($"{scene}: \"{b.Name}\" at {r} lies under a banner");
                else if (!ui.IsReachable(b)) faults.Add($"{scene}: \"{b.Name}\" can no longer be pressed");
            }
            // Destroying the canvas takes both placements with it before the next scene is booted.
            SceneObject.Destroy(ads);
        }
        Assert.Empty(faults);
    }
}
