using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using System.Numerics;
using Raylib_cs;
using Image = Nestavale.Platform.Ui.Image;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// Draws the UI over the 3D picture: each shown canvas in sort order, its hierarchy depth-first
/// with parents under their children, skipping switched-off objects and disabled parts.
/// Buttons show their state on their image: lighter under the pointer, darker and slightly
/// smaller while held, greyed when they cannot be pressed, ringed when the keyboard is on them.
/// An image naming a picture of the run shows it fitted into its rectangle with its rounded
/// corners; a picture not (or no longer) known draws the image's plain shape. For a player on the
/// keyboard or a pad, each button a key presses carries a small key cap with the key's name on
/// its top right corner, drawn over everything so no neighbour hides it.
/// A scrolling list's items are cut off at the edges of its view, and so are their key caps.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    const float Hover = 0.12f, Held = 0.14f, HeldScale = 0.96f;
    static readonly Color FocusInner = new(255, 238, 176, 255);
    static readonly Color FocusOuter = new(92, 52, 28, 150);
    static readonly Color CapFace = new(58, 37, 64, 235);
    static readonly Color CapEdge = new(255, 244, 226, 255);
    static readonly Color CapText = new(255, 248, 236, 255);
    const float CapHeight = 30f, CapTextSize = 19f, CapPadding = 9f;

    readonly UiBatch batch;
    readonly TextRenderer text;
    readonly IconAtlas icons;
    readonly UiAtlas atlas;
    readonly PictureTextures pictures = new();
    readonly UiClip clip;
    // this frame's key caps, drawn after every canvas; kept between frames so none is allocated
    readonly List<(ScreenRect button, string text)> caps = new();
    // a cap's few texts (key names) at the window's scale, fitted once each
    readonly Dictionary<(string text, float size), FittedText> capFits = new();
    KeyHints? hints;
    float scale = 1f;

    public UiRenderer(Logger log)
    {
        batch = new UiBatch();
        clip = new UiClip(batch);
        try
        {
            text = new TextRenderer(log, batch);
            icons = new IconAtlas(log, batch);
            var glyphs = text.ReadAtlas();
            try { atlas = new UiAtlas(glyphs, icons.Image); }
            finally { Raylib.UnloadImage(glyphs); }
            text.Placed(atlas.FontOrigin, atlas.Size);
            icons.Placed(atlas.IconOrigin, atlas.Size);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The advances of the font the texts are drawn with.</summary>
    public GlyphAdvances TextMetrics => text.Metrics;

    public void Draw(Engine engine, int width, int height)
    {
        var ui = engine.Ui;
        scale = ui.ScaleFactor;
        pictures.Sync(engine.Pictures);
        hints = engine.LastInputDevice == InputDevice.Pointer ? null : engine.KeyHints;
        caps.Clear();
        batch.Begin(width, height, atlas.Texture);
        clip.Begin(height);
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled) DrawObject(c.Object, UiLook.Plain);
        }
        foreach (var (button, name) in caps) DrawCap(button, name);
        batch.Flush();
        clip.End();
    }

    void DrawObject(SceneObject o, UiLook look)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        UiRect? rect = null;
        Image? image = null;
        Label? label = null;
        Button? button = null;
        Slider? slider = null;
        ScrollList? list = null;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiRect r: rect = r; break;
                case Image im: image ??= im; break;
                case Label l: label ??= l; break;
                case Button b: button ??= b; break;
                case Slider s: slider ??= s; break;
                case ScrollList l: list ??= l; break;
            }
        }

        var childLook = look;
        bool clipped = false;
        if (rect is { Enabled: true })
        {
            var raw = rect.Rect;
            float shade = 0f;
            bool focused = false;
            if (button is { Enabled: true })
            {
                if (!button.Interactable) look = look.Greyed();
                else if (button.IsHeld) { look = look.ScaledAbout(raw.Center, HeldScale); shade = -Held; }
                else if (button.IsHovered) shade = Hover;
                if (button.Interactable) look = look.Available();
                focused = button.Interactable && button.IsFocused;
            }
            childLook = look;
            var r = look.Apply(raw);
            float radius = 0f;
            if (image is { Enabled: true }) radius = DrawImage(image, r, look, shade);
            if (slider is { Enabled: true }) DrawSlider(slider, r, look);
            if (label is { Enabled: true }) DrawLabel(label, r, rect.Scale * look.Scale, look);
            if (focused) DrawFocus(r, radius, look);
            // a button's cap is drawn after everything, past any list's cut: one whose corner a list hides gets none
            if (hints != null && button is { Enabled: true } && hints.For(button) is { } name && clip.Shows(CapCentre(r))) caps.Add((r, name));
            if (list is { Enabled: true })
            {
                clip.Push(r);
                clipped = true;
            }
        }

        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) DrawObject(t.GetChild(i).Object, childLook);
        if (clipped) clip.Pop();
    }

    /// <summary>Draws the image and returns its corner radius in pixels (for the focus ring).</summary>
    float DrawImage(Image image, ScreenRect r, UiLook look, float shade)
    {
        float fill = image.FillAmount;
        float s = scale * look.Scale;
        float radius = image.Radius * s;
        if (fill <= 0f || r.Width <= 0 || r.Height <= 0) return radius;
        // the filled part runs from the left
        float clip = fill < 0.999f ? r.X + r.Width * fill : float.MaxValue;
        var top = look.Paint(Shade(image.Color, shade));

        if (image.Sprite.Length > 0 && icons.Has(image.Sprite))
        {
            if (image.Shadow) icons.Draw(image.Sprite, Offset(r, 0, 3f * s), new Color(60, 30, 10, (int)(top.A * 0.35f)), clip, image.Rotation);
            icons.Draw(image.Sprite, r, top, clip, image.Rotation);
            return radius;
        }
        bool picture = image.Sprite.StartsWith(Pictures.Prefix, StringComparison.Ordinal);
        if (picture && pictures.TryGet(image.Sprite, out var texture))
        {
            DrawPicture(image, texture, r, radius, top, clip, s, look);
            return radius;
        }
        // reports a missing icon once; the image then shows as its plain shape
        if (image.Sprite.Length > 0 && !picture) icons.Draw(image.Sprite, r, top);

        var bottom = image.GradientTo.A > 0f ? look.Paint(Shade(image.GradientTo, shade)) : top;
        if (image.Shadow)
        {
            var shadow = new Color(70, 36, 16, (int)(80 * MathF.Max(top.A, bottom.A) / 255f));
            // an opaque image hides the middle of its own shadow
            bool opaque = top.A == 255 && bottom.A == 255 && clip == float.MaxValue;
            batch.Shadow(Offset(r, 0, 5f * s), radius, 12f * s, shadow, clip, opaque ? Grow(r, -(radius + 1f)) : default);
        }
        bool outlined = image.Outline.A > 0f && image.OutlineWidth > 0f;
        if (top.A > 0 || bottom.A > 0 || outlined)
            batch.Shape(r, radius, top, bottom, outlined ? image.OutlineWidth * s : 0f, outlined ? look.Paint(image.Outline) : default, clip);
        return radius;
    }

    /// <summary>The picture fitted into the image's rectangle, over its shadow and under its outline.</summary>
    void DrawPicture(Image image, Texture2D texture, ScreenRect r, float radius, Color tint, float clip, float s, UiLook look)
    {
        var (quad, uv0, uv1) = Fitted(image.Fit, r, texture.Width, texture.Height);
        if (image.Shadow)
        {
            var shadow = new Color(70, 36, 16, (int)(80 * tint.A / 255f));
            batch.Shadow(Offset(quad, 0, 5f * s), radius, 12f * s, shadow, clip, clip == float.MaxValue ? Grow(quad, -(radius + 1f)) : default);
        }
        batch.Picture(texture, quad, quad, radius, uv0, uv1, tint, clip);
        if (image.Outline.A > 0f && image.OutlineWidth > 0f)
            batch.Shape(quad, radius, default, default, image.OutlineWidth * s, look.Paint(image.Outline), clip);
    }

    /// <summary>
    /// Where a picture of <paramref name="width"/> × <paramref name="height"/> goes in <paramref name="r"/>
    /// and which part of it shows, keeping its proportions: covering the whole rectangle (its
    /// overhang cut off evenly) or contained in it (centred, the rest left clear).
    /// </summary>
    internal static (ScreenRect quad, Vector2 uv0, Vector2 uv1) Fitted(PictureFit fit, ScreenRect r, int width, int height)
    {
        if (width <= 0 || height <= 0) return (r, Vector2.Zero, Vector2.One);
        float sx = r.Width / width, sy = r.Height / height;
        if (fit == PictureFit.Contain)
        {
            float k = MathF.Min(sx, sy), w = width * k, h = height * k;
            return (new ScreenRect(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h), Vector2.Zero, Vector2.One);
        }
        float cover = MathF.Max(sx, sy);
        // the share of the picture that shows across and down
        var shown = new Vector2(r.Width / (width * cover), r.Height / (height * cover));
        var from = (Vector2.One - shown) / 2f;
        return (r, from, from + shown);
    }

    void DrawSlider(Slider slider, ScreenRect r, UiLook look)
    {
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        var back = look.Paint(slider.Background);
        batch.Shape(r, radius, back, back, 0f, default);
        float w = r.Width * Math.Clamp(slider.Normalized, 0f, 1f);
        if (w <= 0.5f) return;
        var fill = look.Paint(slider.Fill);
        batch.Shape(new ScreenRect(r.X, r.Y, w, r.Height), radius, fill, fill, 0f, default);
    }

    /// <summary>Draws the label's fitted text; <paramref name="grow"/> is the pulse and press the fit leaves out.</summary>
    void DrawLabel(Label label, ScreenRect r, float grow, UiLook look)
    {
        var fit = label.Layout();
        if (fit.LineCount == 0) return;
        var shadow = label.ShadowColor.A > 0f ? look.Paint(label.ShadowColor) : default;
        text.Draw(fit, label.Drawn(fit), r, grow, label.Align, look.Paint(label.Color), shadow);
    }

    void DrawFocus(ScreenRect r, float radius, UiLook look)
    {
        float s = scale * look.Scale;
        float gap = 4f * s, inner = MathF.Max(2f, 3f * s), outer = MathF.Max(1.5f, 2f * s);
        var ring = Grow(r, gap + inner);
        batch.Shape(Grow(ring, outer), radius + gap + inner + outer, default, default, outer, FocusOuter);
        batch.Shape(ring, radius + gap + inner, default, default, inner, FocusInner);
    }

    /// <summary>A key cap on the button's top right corner: a dark rounded plate, light rim, the key's name.</summary>
    void DrawCap(ScreenRect button, string name)
    {
        // the font's arrows are drawn small beside its letters: an arrow key's cap shows them larger
        float grow = name.Length == 1 && name[0] is >= '\u2190' and <= '\u2193' ? 1.35f : 1f;
        float size = MathF.Round(CapTextSize * grow * scale * 2f) / 2f;
        if (!capFits.TryGetValue((name, size), out var fit))
        {
            fit = TextFit.Fit(name, 1000f, 200f, size, size, text.Metrics);
            capFits[(name, size)] = fit;
        }
        float h = CapHeight * scale;
        float w = MathF.Max(h, fit.Width + 2f * CapPadding * scale);
        var c = CapCentre(button);
        var plate = new ScreenRect(MathF.Round(c.X - w / 2f), MathF.Round(c.Y - h / 2f), MathF.Round(w), MathF.Round(h));
        float radius = h * 0.32f;
        batch.Shadow(Offset(plate, 0, 2f * scale), radius, 5f * scale, new Color(40, 20, 30, 90), float.MaxValue, Grow(plate, -(radius + 1f)));
        batch.Shape(plate, radius, CapFace, CapFace, MathF.Max(1.5f, 2f * scale), CapEdge);
        text.Draw(fit, fit.Codepoints.Length, plate, 1f, TextAlign.Center, CapText, default);
    }

    // the corner of a round button's square lies off the button: the cap sits on its rim
    static Vector2 CapCentre(ScreenRect button) => new(
        button.X + button.Width - MathF.Min(button.Width, button.Height) * 0.12f,
        button.Y + MathF.Min(button.Width, button.Height) * 0.12f);

    static ScreenRect Offset(ScreenRect r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);

    static ScreenRect Grow(ScreenRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>Positive amounts lighten toward white, negative ones darken.</summary>
    static Rgba Shade(Rgba c, float amount)
    {
        // a white face cannot get lighter: it dims a touch instead, so the pointer still shows
        if (amount > 0f && c.R * 0.3f + c.G * 0.59f + c.B * 0.11f > 0.9f) amount = -amount * 0.4f;
        if (amount > 0f) return new Rgba(c.R + (1f - c.R) * amount, c.G + (1f - c.G) * amount, c.B + (1f - c.B) * amount, c.A);
        if (amount < 0f) { float k = 1f + amount; return new Rgba(c.R * k, c.G * k, c.B * k, c.A); }
        return c;
    }

    public void Dispose()
    {
        pictures.Dispose();
        atlas?.Dispose();
        icons?.Dispose();
        text?.Dispose();
        batch.Dispose();
    }
}
