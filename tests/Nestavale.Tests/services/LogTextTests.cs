using Nestavale.Platform.Services;

namespace Nestavale.Tests.Services;

/// <summary>How an outside value reads in a log line: short, and with nothing that a reader or a terminal would not show as it is.</summary>
public class LogTextTests
{
    [Theory]
    [InlineData("Main Menu", "Main Menu")]
    [InlineData("Écran n°1 — Семья 👶", "Écran n°1 — Семья 👶")] // letters of every script and a letter of two halves read as they are
    [InlineData("a\nerror: forged", @"a\nerror: forged")]
    [InlineData("a\r\nb\tc", @"a\r\nb\tc")]
    [InlineData("\u001b[31mred\u001b[0m", @"\u001b[31mred\u001b[0m")] // a terminal's colour switch
    [InlineData("nul\0del\u007fnel\u0085", @"nul\u0000del\u007fnel\u0085")] // C0, DEL and C1
    [InlineData("line\u2028para\u2029", @"line\u2028para\u2029")]
    [InlineData("txt.\u202eexe", @"txt.\u202eexe")] // a direction override that would show the name backwards
    [InlineData(@"C:\new\table", @"C:\\new\\table")] // a backslash cannot pass for an escape
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Control_characters_are_written_as_visible_escapes(string? text, string shown)
    {
        Assert.Equal(shown, LogText.Outside(text));
    }

    [Theory]
    [InlineData(200, 200, "")]
    [InlineData(201, 200, "…(201 chars)")]
    [InlineData(10 << 20, 200, "…(10485760 chars)")]
    public void A_long_value_keeps_its_start_and_says_its_length(int length, int kept, string tail)
    {
        var text = new string('k', length);

        Assert.Equal(new string('k', kept) + tail, LogText.Outside(text));
    }

    [Fact]
    public void Letters_of_two_halves_are_cut_whole_or_shown_escaped_and_escapes_do_not_count_against_the_value()
    {
        // 199 letters, then a baby: the cut at 200 falls between the baby's halves
        Assert.Equal(new string('a', 199) + "…(202 chars)", LogText.Outside(new string('a', 199) + "👶" + "b"));
        // half a letter on its own shows as its number
        Assert.Equal(@"half \ud83d alone", LogText.Outside("half \ud83d alone"));
        // escapes lengthen the shown text, never the part of the value that is kept
        Assert.Equal(string.Concat(Enumerable.Repeat(@"\n", 10)) + "…(11 chars)", LogText.Outside(new string('\n', 11), 10));
    }
}
