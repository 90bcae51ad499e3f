/*
 * Checks what the log says when a catalogue or an image cannot be loaded. Each test starts
 * placements on a PromoRig with an address that fails, or with none, lets Settle step the engine
 * until the downloads have ended, and only then reads the log lines that begin with CrossPromo.
 * The theory crosses the two kinds of address with the ways of failing and leaves the diagnostics
 * off; the facts after it cover the diagnostics switched on, line breaks inside an address and an
 * empty address.
 */
using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.CrossPromo;

/// <summary>
/// A catalogue or image address that fails is said once a run, with the diagnostics switched
/// off as they are in the game, however many placements ask it.
/// </summary>
public class FailingServerTests
{
    const string A = "com.quorvik.bakery", B = "com.quorvik.garden", C = "com.quorvik.pets";

    // every failing address is long, so the line shows how it is shortened
    static readonly string Tail = "?from=" + new string('q', 300);

    // the reason the line gives, where it is ours to word (a refused redirect is worded by the HTTP client)
    public static TheoryData<string, string, string?> Failures => new()
    {
        { "catalogue", "no answer", "no full answer within 1 s" },
        { "catalogue", "1 byte/s", "no full answer within 1 s" },
        { "catalogue", "over the size cap", $"the answer is longer than {CrossPromoController.DescriptorMaxBytes} bytes" },
        { "catalogue", "HTTP 500", "HTTP 500" },
        { "catalogue", "redirect loop", "HTTP 302" },
        { "catalogue", "redirect to file://", null },
        { "image", "no answer", "no full answer within 1 s" },
        { "image", "1 byte/s", "no full answer within 1 s" },
        { "image", "over the size cap", $"the answer is longer than {CrossPromoController.ImageMaxBytes} bytes" },
        { "image", "HTTP 500", "HTTP 500" },
        { "image", "redirect loop", "HTTP 302" },
        { "image", "redirect to file://", null },
        { "image", "undecodable", "not an image in a format the game reads" },
        { "image", "oversized", "a 3000×3000 image is larger than" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_address_gives_one_warning_a_run_whatever_the_switch(string what, string failure, string? reason)
    {
        // The reasons in the table that say "within 1 s" come from this timeout, so the two must
        // change together.
        using var rig = new PromoRig(httpTimeout: TimeSpan.FromSeconds(1));
        using var silent = new SlowServer(trickle: false);
        using var trickle = new SlowServer(trickle: true);
        var s = rig.Server;
        // Tail is added after the answer is stored: the server looks answers up by what stands
        // before the question mark, so /bad with Tail still finds /bad. The HTTP 500 case sends a
        // readable catalogue, so only the status makes it fail, and the case over the cap is
        // exactly one byte too long for its kind.
        var bad = failure switch
        {
            "no answer" => silent.Endpoint + "/bad" + Tail,
            "1 byte/s" => trickle.Endpoint + "/bad" + Tail,
            "over the size cap" => s.Put("/bad", new byte[(what == "image" ? CrossPromoController.ImageMaxBytes : CrossPromoController.DescriptorMaxBytes) + 1]) + Tail,
            "HTTP 500" => s.Put("/bad", PromoRig.Catalogue(("T", s.Url("/img/a.png"), A)), status: 500) + Tail,
            "redirect loop" => s.Redirect("/bad", s.Url("/bad") + Tail) + Tail,
            "redirect to file://" => s.Redirect("/bad", "file:///etc/hostname") + Tail,
            "undecodable" => s.Put("/bad", "<html>not an image</html>"u8.ToArray()) + Tail,
            "oversized" => s.Put("/bad", TestImages.PngClaiming(3000, 3000)) + Tail,
            _ => throw new ArgumentException(failure),
        };
        // two games share the failing image beside one that loads; two placements read the catalogue,
        // so the failing address is asked twice (the catalogue) or four times (the image)
        s.Put("/img/c.png", PromoRig.ImageOf(C));
        // In the image cases the catalogue itself loads, and the failing address is the picture
        // that A and B both name.
        var url = what == "catalogue" ? bad : s.Put("/games.json", PromoRig.Catalogue(("A", bad, A), ("B", bad, B), ("C", s.Url("/img/c.png"), C)));

        var p = rig.Start(
            new PlacementSetup(InHouse.TopBanner, url) { Name = "Top" },
            new PlacementSetup(InHouse.SmartBanner, url) { Name = "Bottom" });
        rig.Settle();

        var said = rig.Lines("CrossPromo").ToList();
        // A single line for all the requests shows that the repeats stay silent, within one
        // placement and across both.
        var line = Assert.Single(said);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith($"CrossPromo: the {what} {LogText.Outside(bad)} could not be loaded (", line.Text);
        if (reason != null) Assert.True(line.Text.Contains(reason, StringComparison.Ordinal), line.Text);
        // Tail alone is 306 characters, so finding the whole address here would mean it was logged
        // unshortened.
        Assert.DoesNotContain(bad, line.Text);
        // A failed catalogue leaves a placement without games, while a failed image costs only the
        // games that use it: A and B go, C stays.
        Assert.All(p, c => Assert.Equal(what == "catalogue" ? [] : [C], c.Apps.Select(a => a.Id)));
        // The two slow cases are answered by servers of their own, so this one has no requests of
        // theirs to count. The count is a minimum because a redirect loop asks for /bad many times
        // per download.
        if (failure is not ("no answer" or "1 byte/s"))
            Assert.True(rig.Server.Requests.Count(r => r.StartsWith("/bad", StringComparison.Ordinal)) >= (what == "catalogue" ? 2 : 4), "the failing address was not asked again");
    }

    [Fact]
    public void With_the_switch_on_the_diagnostic_lines_come_as_before_beside_the_one_warning()
    {
        using var rig = new PromoRig();
        var bad = rig.Server.Put("/bad.json", "down", status: 500);

        rig.Start(
            new PlacementSetup(InHouse.TopBanner, bad) { Name = "Top", LogOn = true },
            new PlacementSetup(InHouse.SmartBanner, bad) { Name = "Bottom", LogOn = true });
        rig.Settle();

        // The order matters: the first placement's failure gives its diagnostic line and then the
        // warning, the second placement's gives the diagnostic line alone.
        Assert.Equal(
            [
                (LogLevel.Error, "CrossPromo: WWW error: HTTP 500"),
                (LogLevel.Warning, $"CrossPromo: the catalogue {bad} could not be loaded (HTTP 500); no games from it are shown"),
                (LogLevel.Error, "CrossPromo: WWW error: HTTP 500"),
            ],
            rig.Lines("CrossPromo").Select(l => (l.Level, l.Text)));
    }

    [Fact]
    public void An_address_with_line_breaks_stays_on_one_line()
    {
        using var rig = new PromoRig();
        // Nothing is served at this path, which gives the 404. The address holds a carriage
        // return, a line feed and U+2028, the Unicode line separator.
        var bad = rig.Server.Url("/img/none.png?a=1\r\nerror: forged line\u2028");
        var url = rig.Server.Put("/games.json", PromoRig.Catalogue(("A", bad, A)));

        rig.Start(new PlacementSetup(InHouse.Native, url));
        rig.Settle();

        var line = Assert.Single(rig.Lines("CrossPromo"));
        // The doubled backslashes expect each break as visible escape text, such as a backslash
        // followed by n.
        Assert.Equal(
            $"CrossPromo: the image {rig.Server.Url("/img/none.png?a=1\\r\\nerror: forged line\\u2028")} could not be loaded (HTTP 404); its game is left out",
            line.Text);
    }

    [Fact]
    public void Without_a_catalogue_address_nothing_is_said_by_the_placements()
    {
        using var rig = new PromoRig();

        rig.Start(new PlacementSetup(InHouse.TopBanner, "") { Name = "Top" }, new PlacementSetup(InHouse.Big, "") { Name = "Big" });
        rig.Settle();

        Assert.Empty(rig.Lines("CrossPromo"));
    }
}
