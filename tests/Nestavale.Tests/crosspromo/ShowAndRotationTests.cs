/*
 * Runs a cross-promotion placement frame by frame and checks its picture, texts, log lines and
 * analytics hits. A test starts a rig with one or more placements, lets the catalogue and images
 * load with Settle, and only then shows, taps or hides. Time moves only as the test steps the rig,
 * so ShowTimes can read the rotation off changes of the sprite. The hits listed by Screens are a
 * second witness, since a show also reports the title it put up.
 */
using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Tests.CrossPromo;

/// <summary>Showing a game, swapping it on real time, tapping it and hiding the placement.</summary>
public class ShowAndRotationTests
{
    const string A = "com.quorvik.bakery", B = "com.quorvik.garden", C = "com.quorvik.pets";
    /// <summary>
    /// Must match the titles ServeGames gives its games, because reported hits are checked against
    /// this list.
    /// </summary>
    static readonly string[] Titles = ["Game " + A, "Game " + B, "Game " + C];

    /// <summary>
    /// The count of three proves the games really loaded, so a later "nothing shown" cannot come
    /// from an empty list. The caller owns the rig and must dispose it.
    /// </summary>
    static (PromoRig rig, CrossPromoController p) Loaded(InHouse kind = InHouse.InhouseAd, float refresh = 5f, Dictionary<string, int>? settings = null, int? seed = null)
    {
        var rig = new PromoRig(settings: settings, seed: seed);
        var p = rig.Start(new PlacementSetup(kind, rig.ServeGames(A, B, C)) { RefreshTime = refresh })[0];
        rig.Settle();
        Assert.Equal(3, p.Apps.Count);
        return (rig, p);
    }

    // the real times (from the first show) at which the placement put up a new picture, over `seconds`
    static List<double> ShowTimes(PromoRig rig, CrossPromoController p, float seconds)
    {
        // A show is noticed only by a different Sprite value, compared once per frame. Times are
        // rounded to a tenth of a second, so a refresh landing a few hundredths late still reads
        // as 1.5.
        var times = new List<double>();
        double start = rig.Engine.Time.RealTime;
        var sprite = p.PromoImage.Sprite;
        for (int i = 0; i < (int)MathF.Round(seconds / PromoRig.Frame); i++)
        {
            rig.Step();
            if (p.PromoImage.Sprite == sprite) continue;
            sprite = p.PromoImage.Sprite;
            times.Add(Math.Round(rig.Engine.Time.RealTime - start, 1));
        }
        return times;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.001f)]
    public void A_shown_placement_picks_a_game_anew_every_refresh_time_of_real_time(float timeScale)
    {
        // At 1.5 s the refreshes in a 5 s window fall at 1.5, 3.0 and 4.5; the next, at 6.0, is
        // outside. With the first show that makes four hits. A rotation counting scaled time would
        // never refresh at scale 0.
        var (rig, p) = Loaded(refresh: 1.5f);
        using var _ = rig;
        rig.Engine.Time.Scale = timeScale;

        p.ShowAd();
        Assert.True(rig.Shown(p));

        Assert.Equal([1.5, 3.0, 4.5], ShowTimes(rig, p, 5f));
        var screens = rig.Screens();
        Assert.Equal(4, screens.Count); // one hit per show
        Assert.All(screens, s => Assert.Contains(s, Titles));
    }

    // seeds whose four picks differ from each other's and are not all one game
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void Each_show_and_refresh_puts_up_the_game_the_run_s_chance_picks(int seed)
    {
        var (rig, p) = Loaded(refresh: 1.5f, seed: seed);
        using var _ = rig;
        // Equal seeds give equal sequences, so the twin foretells the picks as long as the run
        // draws exactly one Next(Apps.Count) per show and nothing else before or between. An extra
        // draw anywhere in the run shifts the sequence and breaks this test.
        var twin = new Random(seed);
        var picked = Enumerable.Range(0, 4).Select(_ => p.Apps[twin.Next(p.Apps.Count)].AppTitle).ToList();

        p.ShowAd();
        Assert.Equal(3, ShowTimes(rig, p, 5f).Count);
        // the hits travel side by side, so they may arrive in another order than they were sent
        Assert.Equal(picked.Order(), rig.Screens().Order());
    }

    [Fact]
    public void Two_shows_in_a_row_leave_one_rotation_and_buttons_with_only_the_newest_tap()
    {
        var (rig, p) = Loaded(refresh: 2f);
        using var _ = rig;

        p.ShowAd();
        rig.Seconds(0.5f);
        p.ShowAd();

        // Times count from the second show. A rotation surviving from the first, 0.5 s older,
        // would add changes at 1.5 and 3.5.
        Assert.Equal([2.0, 4.0], ShowTimes(rig, p, 4.5f));
        rig.Engine.Ui.Click("PromoPlay");
        rig.Step();
        rig.Engine.Ui.Click("PromoOk");
        rig.Step();
        Assert.Equal(2, rig.Lines("opening " + PromoRig.Store).Count()); // one page per tap, not one per show
        Assert.Equal(1, rig.SceneListenerRuns); // the button's own listener stays
    }

    [Fact]
    public void A_tap_opens_the_shown_games_store_page_shows_another_and_reports_the_tap()
    {
        // Built without Loaded because the test reads the sent names from the log, which needs
        // LogOn.
        using var rig = new PromoRig();
        var p = rig.Start(new PlacementSetup(InHouse.InhouseAd, rig.ServeGames(A, B, C)) { LogOn = true })[0];
        rig.Settle();
        p.ShowAd();
        var shown = rig.Screens().Single();
        var id = p.Apps.Single(a => a.AppTitle == shown).Id!;
        var sprite = p.PromoImage.Sprite;
        // Taken before the click, so that skipping this many lines leaves only what the tap
        // logged.
        int before = rig.Engine.Logger.Lines.Count;

        rig.Engine.Ui.Click("PromoPlay");
        rig.Step();

        Assert.Equal($"opening {PromoRig.Store}/store/apps/details?id={id}", rig.Lines("opening ").Single().Text);
        Assert.NotEqual(sprite, p.PromoImage.Sprite);
        // sent in this order (the log says so; the hits travel side by side): the next game, the tap's name, the tapped game
        var said = rig.Engine.Logger.Lines.Skip(before).Select(l => l.Text).Where(t => !t.StartsWith("opening ")).ToList();
        Assert.Equal(3, said.Count);
        Assert.Contains(said[0], Titles);
        Assert.Equal(["MoreGamesTap", id], said[1..]);
        // The first hit belongs to the opening ShowAd; the three after it are the tap's.
        Assert.Equal(said.Order(), rig.Screens().Skip(1).Order());
    }

    /// <summary>
    /// An unescaped "&amp;" would end the id parameter early: "a b&amp;c=d" would arrive as "a b".
    /// The hex digits are expected in lower case, and dots stay as they are.
    /// </summary>
    [Theory]
    [InlineData("com.quorvik.bakery", "com.quorvik.bakery")]
    [InlineData("a b&c=d", "a+b%26c%3dd")]
    [InlineData("x/../y?z#", "x%2f..%2fy%3fz%23")]
    public void The_store_link_carries_the_identifier_escaped(string id, string query) =>
        Assert.Equal(PromoRig.Store + "/store/apps/details?id=" + query, RunWithStore(() => CrossPromoController.StoreLink(id)));

    /// <summary>
    /// Takes a function rather than a string so the link is built after Start and before the rig is
    /// disposed.
    /// </summary>
    static string RunWithStore(Func<string> link)
    {
        using var rig = new PromoRig();
        rig.Start();
        return link();
    }

    [Fact]
    public void Hiding_stops_the_rotation_and_a_later_show_starts_it_again()
    {
        var (rig, p) = Loaded(refresh: 1f);
        using var _ = rig;
        p.ShowAd();
        rig.Seconds(0.5f);

        p.HideInhouseAd();

        Assert.False(rig.Shown(p));
        // Hidden 0.5 s into a 1 s refresh, a rotation still running would change the picture at
        // 0.5, 1.5 and 2.5 here.
        Assert.Empty(ShowTimes(rig, p, 3f));
        Assert.False(rig.Shown(p));
        Assert.Single(rig.Screens());

        p.ShowAd();
        Assert.True(rig.Shown(p));
        // The new show waits a full second; it does not resume the half second left over from
        // before hiding.
        Assert.Equal([1.0], ShowTimes(rig, p, 1.5f));
    }

    [Fact]
    public void Rotating_keeps_only_the_shown_picture_and_a_removed_placement_leaves_none()
    {
        var (rig, p) = Loaded(refresh: 0.5f);
        using var _ = rig;
        p.ShowAd();
        rig.Seconds(3f);

        // Some six refreshes have passed by now, so a picture not released on each swap would show
        // up as a second entry.
        var picture = Assert.Single(rig.Engine.Pictures.All);
        Assert.Equal(p.PromoImage.Sprite, picture.Name);
        // the picture holds one game's image, pixel for pixel
        Assert.Single(new[] { A, B, C }, id => ImageDecoder.Decode(PromoRig.ImageOf(id)).Rgba.SequenceEqual(picture.Rgba));

        SceneObject.Destroy(p.Object);
        rig.Step();
        Assert.Empty(rig.Engine.Pictures.All);
    }

    [Fact]
    public void Only_a_start_up_placement_shows_the_games_own_product_name()
    {
        using var rig = new PromoRig();
        var url = rig.ServeGames(A);
        var p = rig.Start(
            new PlacementSetup(InHouse.AppOpen, url) { Name = "Start" },
            new PlacementSetup(InHouse.Big, url) { Name = "Other" });
        rig.Settle();

        p[0].ShowAd();
        p[1].ShowAd();

        Assert.Equal("Nestavale", p[0].AppName.Shown);
        // The Big placement was shown too, yet its label keeps the scene's text.
        Assert.Equal("Placeholder", p[1].AppName.Text);
    }

    /// <summary>
    /// Both 1 and 2 are tried, so a test for exactly 1 would not pass.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void With_ads_removed_nothing_is_shown(int adspur, bool shows)
    {
        var (rig, p) = Loaded(settings: new() { ["adspur"] = adspur });
        using var _ = rig;

        p.ShowAd();

        Assert.Equal(shows, rig.Shown(p));
        Assert.Equal(shows ? 1 : 0, rig.Screens().Count);
    }

    [Fact]
    public void Without_an_analytics_sender_a_show_logs_no_instance_and_still_shows()
    {
        using var rig = new PromoRig(analytics: false);
        // ShowAdOnStart makes the show happen during Settle, without a ShowAd call.
        var p = rig.Start(new PlacementSetup(InHouse.TopBanner, rig.ServeGames(A)) { ShowAdOnStart = true })[0];
        rig.Settle();

        Assert.True(rig.Shown(p));
        Assert.Equal(LogLevel.Info, rig.Lines("No Instance").Single().Level);
    }

    [Fact]
    public void Without_games_a_show_does_nothing()
    {
        using var rig = new PromoRig();
        var p = rig.Start(new PlacementSetup(InHouse.TopBanner, rig.Server.Url("/nothing.json")))[0];
        rig.Settle();

        p.ShowAd();

        Assert.False(rig.Shown(p));
        Assert.Equal("Placeholder", p.AppName.Text);
        // With an empty list the show must stop before it touches the label or adds a tap
        // listener.
        Assert.Equal(0, p.PlayBtn.OnClick.RuntimeCount);
    }
}
