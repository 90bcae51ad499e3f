using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Ui;

/// <summary>
/// Places a UI element inside its parent's rectangle, in units of the 1280×720 reference
/// screen: anchors are fractions of the parent (0,0 top-left), offsets are reference pixels
/// from the anchor corners. The whole canvas scales with the window.
/// </summary>
public sealed class UiRect : Behaviour
{
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 OffsetMin { get; set; } = new(-50, -20);
    public Vector2 OffsetMax { get; set; } = new(50, 20);
    /// <summary>Uniform scale about the rectangle's centre (pulses, pop-ins).</summary>
    public float Scale { get; set; } = 1f;

    long cachedFrame = -1;
    ScreenRect cached;

    /// <summary>Centres the element on a point of its parent (anchor fractions) shifted by <paramref name="offset"/>.</summary>
    public UiRect Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        OffsetMin = offset - size / 2;
        OffsetMax = offset + size / 2;
        return this;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public UiRect Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, top);
        OffsetMax = new Vector2(-right, -bottom);
        return this;
    }

    public Vector2 Size
    {
        get => OffsetMax - OffsetMin;
    }

    /// <summary>Where the element is on the screen this frame, in pixels.</summary>
    public ScreenRect Rect
    {
        get
        {
            var ui = Engine.Require().Ui;
            if (cachedFrame == ui.LayoutStamp) return cached;
            ScreenRect parentRect;
            var parentRectComp = Transform.Parent?.Object.Get<UiRect>();
            parentRect = parentRectComp != null ? parentRectComp.Rect : ui.AreaOf(Get<Canvas>());
            float s = ui.ScaleFactor;
            float x0 = parentRect.X + AnchorMin.X * parentRect.Width + OffsetMin.X * s;
            float y0 = parentRect.Y + AnchorMin.Y * parentRect.Height + OffsetMin.Y * s;
            float x1 = parentRect.X + AnchorMax.X * parentRect.Width + OffsetMax.X * s;
            float y1 = parentRect.Y + AnchorMax.Y * parentRect.Height + OffsetMax.Y * s;
            float w = (x1 - x0) * Scale, h = (y1 - y0) * Scale;
            float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2;
            cached = new ScreenRect(cx - w / 2, cy - h / 2, w, h);
            cachedFrame = ui.LayoutStamp;
            return cached;
        }
    }
}
