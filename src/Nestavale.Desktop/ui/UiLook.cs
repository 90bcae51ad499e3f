using System.Numerics;
using Nestavale.Desktop.Rendering;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;
using Raylib_cs;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// How a part of the UI hierarchy is being drawn: scaled about a point (a held button sinks a
/// little, with everything on it) and whether it shows as unavailable (greyed out).
/// </summary>
public readonly struct UiLook
{
    public UiLook(float scale, Vector2 offset, bool unavailable)
    {
        Scale = scale;
        Offset = offset;
        Unavailable = unavailable;
    }

    public static UiLook Plain => new(1f, Vector2.Zero, false);

    public float Scale { get; }
    public Vector2 Offset { get; }
    public bool Unavailable { get; }

    /// <summary>This look with a further scale by <paramref name="factor"/> about <paramref name="pivot"/> (screen pixels before this look).</summary>
    public UiLook ScaledAbout(Vector2 pivot, float factor) =>
        new(Scale * factor, pivot * (1f - factor) * Scale + Offset, Unavailable);

    public UiLook Greyed() => new(Scale, Offset, true);

    /// <summary>This look made available again: a pressable button inside a greyed one shows in full colour.</summary>
    public UiLook Available() => new(Scale, Offset, false);

    public ScreenRect Apply(ScreenRect r) =>
        new(r.X * Scale + Offset.X, r.Y * Scale + Offset.Y, r.Width * Scale, r.Height * Scale);

    /// <summary>The colour as shown: unavailable parts lose most of their colour and some brightness.</summary>
    public Color Paint(Rgba c)
    {
        if (!Unavailable) return RaylibMath.ToColor(c);
        float grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
        const float keep = 0.5f, dim = 0.9f;
        return RaylibMath.ToColor(new Rgba(
            (grey + (c.R - grey) * keep) * dim,
            (grey + (c.G - grey) * keep) * dim,
            (grey + (c.B - grey) * keep) * dim,
            c.A * 0.85f));
    }
}
