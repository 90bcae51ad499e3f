using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Platform.Ui;

/// <summary>
/// A text in its rectangle. A localized label shows its term in the current language. The text
/// is fitted by <see cref="TextFit"/>: wrapped first, shrunk only down to <see cref="ReadableSize"/>.
/// </summary>
public sealed class Label : Behaviour
{
    /// <summary>No text is shrunk below this size (reference pixels: 18 px on a 720-line screen).</summary>
    public const float ReadableSize = 18f;

    string text = "";

    /// <summary>
    /// The label's text. Set, it is shown whole; while it is being typed
    /// (<see cref="Revealed"/>), it reads as the part typed so far.
    /// </summary>
    public string Text
    {
        get => Revealed is int n && n < text.Length ? text[..Math.Max(n, 0)] : text;
        set
        {
            text = value;
            Revealed = null;
        }
    }

    /// <summary>
    /// How many characters of the text are drawn; null draws them all. The whole text is laid
    /// out all the while, so typed words never re-wrap and lines never move as more appear.
    /// </summary>
    public int? Revealed { get; set; }
    /// <summary>When true, <see cref="Text"/> is a term looked up in the localization table.</summary>
    public bool Localize { get; set; } = true;
    /// <summary>The size the text is meant to be shown at, in reference pixels.</summary>
    public float Size { get; set; } = 28f;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Rgba ShadowColor { get; set; } = Rgba.Clear;

    // the last fit, kept while text, box, size and font stay the same: a steady frame fits nothing
    string? fittedText;
    float fittedWidth, fittedHeight, fittedSize;
    GlyphAdvances? fittedFont;
    FittedText? fitted;

    /// <summary>The whole text in the player's language, as it is laid out (typed or not).</summary>
    public string Shown => Localize ? Engine.Require().Localization.Translate(text) : text;

    /// <summary>Starts typing <paramref name="whole"/>: laid out whole at once, drawn from none of it.</summary>
    public void Type(string whole)
    {
        text = whole;
        Revealed = 0;
    }

    /// <summary>How many glyphs of <paramref name="fit"/> (this label's <see cref="Layout"/>) are drawn.</summary>
    public int Drawn(FittedText fit) => Revealed is int n ? fit.CountWithin(n) : fit.Codepoints.Length;

    /// <summary>
    /// The text fitted to the label's rectangle on the screen, in screen pixels. A pulse
    /// (<see cref="UiRect.Scale"/>) is left out: the fit holds still while the box breathes.
    /// </summary>
    public FittedText Layout()
    {
        var ui = Engine.Require().Ui;
        var rect = Get<UiRect>();
        float width = 0f, height = 0f;
        if (rect != null)
        {
            var r = rect.Rect;
            float pulse = rect.Scale > 0f ? rect.Scale : 1f;
            width = r.Width / pulse;
            height = r.Height / pulse;
        }
        var text = Shown;
        float size = Size * ui.ScaleFactor;
        var font = ui.TextMetrics;
        // a pulse divided out leaves rounding noise in the box: a change under half a pixel keeps the fit
        if (fitted != null && ReferenceEquals(font, fittedFont) && MathF.Abs(width - fittedWidth) < 0.5f && MathF.Abs(height - fittedHeight) < 0.5f
            && size == fittedSize && string.Equals(text, fittedText, StringComparison.Ordinal))
            return fitted;
        fitted = TextFit.Fit(text, width, height, size, ReadableSize * ui.ScaleFactor, font);
        fittedText = text;
        fittedWidth = width;
        fittedHeight = height;
        fittedSize = size;
        fittedFont = font;
        return fitted;
    }
}
