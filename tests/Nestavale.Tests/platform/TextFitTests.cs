using Nestavale.Platform.Ui;

namespace Nestavale.Tests.Platform;

public class TextFitTests
{
    // every character moves the pen 10 at size 10, so a text's width in pixels is its length times its size
    static readonly GlyphAdvances Even = new("even", 10f,
        Enumerable.Range(0x20, 0x5F).Select(cp => new KeyValuePair<int, float>(cp, 10f)));

    static string Lines(FittedText fit) => string.Join("|", Enumerable.Range(0, fit.LineCount)
        .Select(i => string.Concat(fit.Codepoints[fit.LineStart[i]..fit.LineEnd[i]].Select(cp => (char)cp))));

    [Theory]
    [InlineData("aaa bbb", 80, 12, 10, 5, "aaa bbb", 10, true)]        // fits as asked
    [InlineData("aaa bbb", 40, 30, 10, 5, "aaa|bbb", 10, true)]        // wraps rather than shrinks
    [InlineData("aaa bbb", 40, 12, 10, 5, "aaa bbb", 5.714, true)]     // room for one line only: shrinks
    [InlineData("aaa bbb", 40, 12, 10, 6, "aaa|bbb", 6, false)]        // not below the floor, even when it does not fit
    [InlineData("aaaaaaaa", 40, 100, 10, 2, "aaaaaaaa", 5, true)]      // a word cannot wrap: it shrinks
    [InlineData("aaa-bbb", 45, 30, 10, 5, "aaa-|bbb", 10, true)]       // a hyphen stays at the end of its line
    [InlineData("aa aa aa aa aa", 110, 30, 10, 5, "aa aa aa|aa aa", 10, true)] // lines evened out, no lone word
    [InlineData("aaa bb ?", 60, 30, 10, 5, "aaa|bb ?", 10, true)]      // a French question mark keeps to its word
    [InlineData("aa\nbb", 100, 30, 10, 5, "aa|bb", 10, true)]          // a line break is kept
    [InlineData("", 100, 30, 10, 5, "", 10, true)]
    [InlineData("aaa", 10, 30, 8, 18, "aaa", 8, false)]                // a floor above the size asked for is the size
    public void A_text_wraps_first_then_shrinks_down_to_the_floor(string text, float width, float height, float size, float floor,
        string lines, float shown, bool fits)
    {
        var fit = TextFit.Fit(text, width, height, size, floor, Even);
        Assert.Equal(lines, Lines(fit));
        Assert.Equal(shown, fit.Size, 0.01f);
        Assert.Equal(fits, fit.Fits);
        if (fits) Assert.InRange(fit.Width, 0f, width + 0.01f);
        if (fits) Assert.InRange(fit.Height, 0f, height + 0.01f);
    }

    [Theory]
    [InlineData("ab cd", 0, "")]
    [InlineData("ab cd", 3, "ab ")]
    [InlineData("ab cd", 9, "ab cd")]            // more than the text: all of it
    [InlineData("a\r\nb", 2, "a")]              // a carriage return is dropped, not drawn
    [InlineData("a\r\nb", 3, "a\n")]
    [InlineData("a\u0007b", 2, "a")]             // so is a control character
    [InlineData("a\U0001F600b", 2, "a\U0001F600")]  // half a surrogate pair draws the whole glyph
    [InlineData("a\U0001F600b", 3, "a\U0001F600")]
    public void The_first_characters_of_a_text_count_the_glyphs_they_make(string text, int chars, string drawn)
    {
        var fit = TextFit.Fit(text, 1000, 100, 10, 5, Even);
        int count = fit.CountWithin(chars);
        Assert.Equal(drawn, string.Concat(fit.Codepoints[..count].Select(char.ConvertFromUtf32)));
    }

    [Fact]
    public void A_character_the_font_lacks_takes_the_room_of_its_question_mark()
    {
        var font = new GlyphAdvances("f", 64f, [new('a', 30f), new('?', 41f)]);
        Assert.Equal(41f, font.Advance('中'));
        Assert.Equal(41f, font.Advance(0x1F600));
        Assert.Equal(30f + 41f, TextFit.Fit("a中", 1000, 100, 64, 18, font).Width);
    }

    [Fact]
    public void The_stored_table_reads_back_as_written_and_a_damaged_one_is_refused()
    {
        var table = GlyphAdvances.UiFont;
        Assert.Equal(64f, table.BaseSize);
        Assert.True(table.Entries.ContainsKey('Ж') && table.Entries.ContainsKey('ß'));
        Assert.True(GlyphAdvances.Parse(table.ToText()).SameAdvances(table));
        Assert.Throws<FormatException>(() => GlyphAdvances.Parse("font x\nsize 64\n0041 wide\n"));
        Assert.Throws<FormatException>(() => GlyphAdvances.Parse("font x\n0041 30\n"));
    }
}
