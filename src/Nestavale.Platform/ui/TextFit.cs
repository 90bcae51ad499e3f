using System.Text;

namespace Nestavale.Platform.Ui;

/// <summary>
/// The one rule every text of the game is fitted by: keep the size asked for and wrap onto as
/// many lines as the box is tall enough for; only when that still does not fit, shrink, but
/// never below a readable floor. Lines break at spaces and after hyphens, and a wrapped text's
/// lines are evened out so that no line is left with a lone word.
/// </summary>
public static class TextFit
{
    /// <summary>Line height over text size.</summary>
    public const float LineSpacing = 1.12f;
    // the largest size that fits is found to within this share of the size asked for
    const int SearchSteps = 14;

    /// <param name="text">What to show; '\n' starts a new line.</param>
    /// <param name="width">The box's width in pixels.</param>
    /// <param name="height">The box's height in pixels.</param>
    /// <param name="size">The size the text is meant to be shown at, in pixels.</param>
    /// <param name="floor">The smallest size it may shrink to (no more than <paramref name="size"/>).</param>
    /// <param name="font">The font's glyph advances.</param>
    public static FittedText Fit(string text, float width, float height, float size, float floor, GlyphAdvances font)
    {
        var (codepoints, advances, source, hardBreaks) = Shape(text, font);
        floor = MathF.Min(floor, size);
        var lines = new List<(int start, int end, float width)>();
        if (codepoints.Length == 0 || size <= 0f) return Result(codepoints, advances, source, lines, MathF.Max(size, 0f), font, fits: true);

        if (!FitsAt(size) && floor < size)
        {
            if (!FitsAt(floor)) return Result(codepoints, advances, source, Wrapped(floor), floor, font, fits: false);
            float lo = floor, hi = size;
            for (int i = 0; i < SearchSteps; i++)
            {
                float mid = (lo + hi) / 2f;
                if (FitsAt(mid)) lo = mid; else hi = mid;
            }
            size = lo;
        }
        bool fits = FitsAt(size);
        var best = Wrapped(size);
        if (best.Count > hardBreaks + 1) best = Balanced(best.Count, width / (size / font.BaseSize));
        return Result(codepoints, advances, source, best, size, font, fits);

        bool FitsAt(float s)
        {
            float scale = s / font.BaseSize;
            int count = Wrap(codepoints, advances, width / scale, lines, out float widest);
            return widest * scale <= width + 0.01f && count * s * LineSpacing <= height + 0.01f;
        }

        List<(int, int, float)> Wrapped(float s)
        {
            var result = new List<(int, int, float)>();
            Wrap(codepoints, advances, width / (s / font.BaseSize), result, out _);
            return result;
        }

        // the narrowest measure that still wraps into the same number of lines evens them out
        List<(int, int, float)> Balanced(int count, float measure)
        {
            var result = new List<(int, int, float)>();
            float lo = 0f, hi = measure;
            for (int i = 0; i < SearchSteps; i++)
            {
                float mid = (lo + hi) / 2f;
                if (Wrap(codepoints, advances, mid, result, out _) <= count) hi = mid; else lo = mid;
            }
            Wrap(codepoints, advances, hi, result, out _);
            return result;
        }
    }

    static FittedText Result(int[] codepoints, float[] advances, int[] source, List<(int start, int end, float width)> lines, float size, GlyphAdvances font, bool fits)
    {
        var start = new int[lines.Count];
        var end = new int[lines.Count];
        var widths = new float[lines.Count];
        for (int i = 0; i < lines.Count; i++) (start[i], end[i], widths[i]) = lines[i];
        return new FittedText(codepoints, advances, source, start, end, widths, size, font.BaseSize, fits);
    }

    /// <summary>
    /// The text as characters with their advances and where each starts in the string; a line
    /// break is kept as '\n' with no advance.
    /// </summary>
    static (int[] codepoints, float[] advances, int[] source, int hardBreaks) Shape(string text, GlyphAdvances font)
    {
        var codepoints = new List<int>(text.Length);
        var advances = new List<float>(text.Length);
        var source = new List<int>(text.Length);
        int breaks = 0;
        int at = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            int from = at;
            at += rune.Utf16SequenceLength;
            if (cp == '\r') continue;
            if (cp == '\n')
            {
                codepoints.Add('\n');
                advances.Add(0f);
                source.Add(from);
                breaks++;
                continue;
            }
            if (cp == '\t') cp = ' ';
            if (Rune.IsControl(rune)) continue;
            codepoints.Add(cp);
            advances.Add(font.Advance(cp));
            source.Add(from);
        }
        return (codepoints.ToArray(), advances.ToArray(), source.ToArray(), breaks);
    }

    /// <summary>Marks French sets off with a space ("débloquer ?") that must not start a line.</summary>
    static bool StaysWithWordBefore(int cp) => cp is '?' or '!' or ':' or ';' or '%' or 0xBB;

    /// <summary>
    /// Greedy wrap to <paramref name="measure"/> (base-size units): each line takes as many words
    /// as fit; a word longer than the measure stands alone on its line. Returns the line count.
    /// </summary>
    static int Wrap(int[] cps, float[] adv, float measure, List<(int start, int end, float width)> lines, out float widest)
    {
        lines.Clear();
        widest = 0f;
        int n = cps.Length;
        int start = 0;
        while (start <= n)
        {
            // a line ends at a forced break, at the last break that fits, or at the text's end
            float width = 0f;
            int breakEnd = -1, breakNext = -1;
            float breakWidth = 0f;
            int i = start;
            int end = n, next = n + 1;
            float endWidth = 0f;
            bool done = false;
            while (i < n)
            {
                int cp = cps[i];
                if (cp == '\n') { end = i; next = i + 1; endWidth = width; done = true; break; }
                if (cp == ' ' && !(i + 1 < n && StaysWithWordBefore(cps[i + 1])))
                {
                    // a break at a space drops the space
                    breakEnd = i; breakNext = i + 1; breakWidth = width;
                }
                float after = width + adv[i];
                if (after > measure && cp != ' ' && breakEnd > start)
                {
                    end = breakEnd; next = breakNext; endWidth = breakWidth; done = true;
                    break;
                }
                width = after;
                if (cp == '-' && i + 1 < n && cps[i + 1] != ' ' && cps[i + 1] != '\n' && i > start)
                {
                    // a hyphen keeps its place at the end of the line
                    breakEnd = i + 1; breakNext = i + 1; breakWidth = width;
                }
                i++;
            }
            if (!done) { end = n; next = n + 1; endWidth = width; }
            // spaces the line ends with take no room
            while (end > start && cps[end - 1] == ' ') { end--; endWidth -= adv[end]; }
            while (next < n && cps[next] == ' ') next++;
            lines.Add((start, end, endWidth));
            widest = MathF.Max(widest, endWidth);
            start = next;
        }
        return lines.Count;
    }
}
