using Nestavale.Platform.Ui;

namespace Nestavale.Tests.Story;

/// <summary>Where the glyphs of a label being typed stand: what the player watches while a text types.</summary>
public static class TypedGlyphs
{
    /// <summary>
    /// Each drawn glyph's line, its left edge from the box's left and its line's middle from the
    /// box's middle, in screen pixels, placed as the renderer places them (lines centred in the box); the character each one shows, in order, spells what has been typed.
    /// </summary>
    public static (List<(int line, float x, float y)> places, string spelled) Of(Label label)
    {
        var fit = label.Layout();
        int drawn = label.Drawn(fit);
        float box = label.Get<UiRect>()?.Rect.Width ?? 0f;
        var places = new List<(int, float, float)>();
        var spelled = new System.Text.StringBuilder();
        for (int i = 0; i < drawn; i++) spelled.Append(char.ConvertFromUtf32(fit.Codepoints[i]));
        for (int line = 0; line < fit.LineCount; line++)
        {
            float width = fit.LineWidth[line] * fit.Scale;
            float x = label.Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => box - width,
                _ => (box - width) / 2f,
            };
            float y = (line - (fit.LineCount - 1) / 2f) * fit.Size * TextFit.LineSpacing;
            for (int i = fit.LineStart[line]; i < fit.LineEnd[line] && i < drawn; i++)
            {
                places.Add((line, x, y));
                x += fit.Advances[i] * fit.Scale;
            }
        }
        return (places, spelled.ToString());
    }

    /// <summary>Every glyph typed so far stands where the whole text puts it; returns a fault or null.</summary>
    public static string? Moved(List<(int line, float x, float y)> typed, List<(int line, float x, float y)> whole, string text)
    {
        for (int i = 0; i < typed.Count; i++)
        {
            if (i >= whole.Count) return $"\"{text}\": glyph {i} is drawn past the whole text's {whole.Count}";
            var (t, w) = (typed[i], whole[i]);
            if (t.line != w.line || MathF.Abs(t.x - w.x) > 0.01f || MathF.Abs(t.y - w.y) > 0.01f)
                return $"\"{text}\": glyph {i} stands on line {t.line} at ({t.x:0.#}, {t.y:0.#}), the whole text puts it on line {w.line} at ({w.x:0.#}, {w.y:0.#})";
        }
        return null;
    }
}
