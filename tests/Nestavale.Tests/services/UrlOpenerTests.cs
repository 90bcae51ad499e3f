/*
 * Checks which addresses the desktop URL opener accepts and what it logs about them. No browser is
 * launched, so the log line is the evidence of each decision: Info for an opened address, Warning
 * for a refused one. The tests cover length as typed, length after escaping and the kind of
 * address, and they require long values to be shortened in the log.
 */
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Services;

/// <summary>What the URL opener agrees to open, and how the log shows what it refused.</summary>
public class UrlOpenerTests
{
    /// <summary>
    /// At 40 characters this is the shortest length OfLength can produce, since a string cannot be
    /// built with a negative count.
    /// </summary>
    const string Site = "https://quorvik.com/nestavale/privacy?q=";

    // an address of exactly `length` characters
    static string OfLength(int length) => Site + new string('a', length - Site.Length);

    [Theory]
    [InlineData(100, true)]
    [InlineData(DesktopUrlOpener.MaxLength, true)]
    [InlineData(DesktopUrlOpener.MaxLength + 1, false)]
    [InlineData(70_000, false)] // past what the address parser itself takes
    public void Addresses_longer_than_the_limit_are_refused_and_logged_short(int length, bool opened)
    {
        var url = OfLength(length);
        var log = new Logger(null, console: false);

        new DesktopUrlOpener(log, launchBrowser: false).Open(url);

        var line = Assert.Single(log.Lines);
        // The limit is inclusive: MaxLength characters are opened, one more is refused. An opened
        // address is logged in full.
        if (opened)
        {
            Assert.Equal((LogLevel.Info, "opening " + url), (line.Level, line.Text));
            return;
        }
        Assert.Equal(LogLevel.Warning, line.Level);
        // The message spells out 2048, so changing MaxLength means changing this text too.
        Assert.StartsWith($"not opening an address of {length} characters (the longest opened is 2048): ", line.Text);
        Assert.EndsWith(": " + url[..200] + $"…({length} chars)", line.Text);
    }

    [Fact]
    public void The_limit_holds_for_the_address_as_escaped()
    {
        // 1,000 letters that each become "%C3%A9" make an address six times the length typed
        var log = new Logger(null, console: false);

        // Typed, the address has 1,040 characters and would pass. Escaped it has 40 + 6,000 =
        // 6,040, and that length decides.
        new DesktopUrlOpener(log, launchBrowser: false).Open(Site + new string('é', 1000));

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith($"not opening an address of {Site.Length + 6000} characters once escaped", line.Text);
    }

    [Theory]
    [InlineData("file:///etc/passwd", "not opening \"file:///etc/passwd\": only web addresses are opened")]
    [InlineData("javascript:alert(1)", "not opening \"javascript:alert(1)\": only web addresses are opened")]
    [InlineData("", "not opening \"\": only web addresses are opened")]
    public void Only_web_addresses_are_opened(string url, string warning)
    {
        var log = new Logger(null, console: false);

        new DesktopUrlOpener(log, launchBrowser: false).Open(url);

        // The whole log is compared, so a second line would fail the test as well. An empty
        // address is refused with a warning, not an exception.
        Assert.Equal([(LogLevel.Warning, warning)], log.Lines.Select(l => (l.Level, l.Text)));
    }

    [Fact]
    public void A_long_address_that_is_not_a_web_address_is_logged_short()
    {
        // At 1,018 characters it is within the length limit, so the refusal is due to its scheme
        // alone. The quoted address is still cut to 200 characters.
        var url = "ftp://quorvik.com/" + new string('b', 1000);
        var log = new Logger(null, console: false);

        new DesktopUrlOpener(log, launchBrowser: false).Open(url);

        Assert.Equal($"not opening \"{url[..200]}…({url.Length} chars)\": only web addresses are opened", Assert.Single(log.Lines).Text);
    }
}
