using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Ui;

/// <summary>
/// A scrolling list. Its object's rectangle is the view; the children of <see cref="Content"/> are
/// the items, laid out in sibling order in rows of <see cref="Columns"/> cells from the top, so an
/// item put in at a sibling index takes that place and the ones after it move along. Switched-off
/// items take no place. The list scrolls up and down with the mouse wheel while the pointer is over
/// it, by dragging its items, by its scrollbar (drag the thumb, or click the track to move a page),
/// and to show the button the keyboard focus moves to. What lies outside the view is neither drawn
/// nor pressable.
/// </summary>
public sealed class ScrollList : Behaviour
{
    /// <summary>How far the pointer moves with the button held, in reference pixels, before a press turns into dragging the list.</summary>
    public const float DragThreshold = 10f;
    /// <summary>The smallest thumb, in reference pixels, so a long list keeps something to grab.</summary>
    const float MinThumb = 36f;
    /// <summary>How quickly a scroll by wheel, page or focus eases to its goal: per second, on real time (menus scroll while paused).</summary>
    const float Ease = 18f;

    enum Grip { None, Pending, Content, Thumb }

    float position, target;
    Grip grip;
    Vector2 gripAt;
    float gripFrom;

    /// <summary>The object whose children are the list's items.</summary>
    public SceneObject? Content { get; set; }
    /// <summary>Cells per row; 1 makes a plain vertical list.</summary>
    public int Columns { get; set; } = 1;
    /// <summary>Size of one item in reference pixels; a width of 0 stretches items across the view (one column).</summary>
    public Vector2 CellSize { get; set; } = new(0, 60);
    /// <summary>Gaps between cells, across and down, in reference pixels.</summary>
    public Vector2 Spacing { get; set; } = new(10, 10);
    /// <summary>
    /// Room above the first row and below the last, in reference pixels. An item scrolled to by the
    /// keyboard keeps the same room around it, so whatever an item shows beyond its edge stays in view.
    /// </summary>
    public float PaddingTop { get; set; }
    /// <inheritdoc cref="PaddingTop"/>
    public float PaddingBottom { get; set; }
    /// <summary>Reference pixels one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 120f;
    /// <summary>The scrollbar's track: shown only while the items do not fit the view; clicking it moves a page.</summary>
    public SceneObject? Scrollbar { get; set; }
    /// <summary>The part of the track that shows where the view is; a child of <see cref="Scrollbar"/>, dragged to scroll.</summary>
    public SceneObject? Thumb { get; set; }
    /// <summary>Shown along the top of the view while items are scrolled away above it, so they fade out rather than end in a cut.</summary>
    public SceneObject? FadeTop { get; set; }
    /// <summary>Shown along the bottom of the view while more items lie below it.</summary>
    public SceneObject? FadeBottom { get; set; }

    /// <summary>How far the view is scrolled down from the top, in reference pixels, from 0 to <see cref="MaxScroll"/>.</summary>
    public float ScrollPosition
    {
        get => position;
        set
        {
            position = target = Math.Clamp(value, 0f, MaxScroll);
            Layout();
        }
    }

    /// <summary>Where an easing scroll is heading; equal to <see cref="ScrollPosition"/> when the list is still.</summary>
    public float ScrollTarget => target;

    /// <summary>Height of all the items with the padding, in reference pixels.</summary>
    public float ContentHeight { get; private set; }
    /// <summary>Height of the view in reference pixels.</summary>
    public float ViewHeight { get; private set; }
    /// <summary>How far the list can scroll: zero when everything fits.</summary>
    public float MaxScroll => MathF.Max(0f, ContentHeight - ViewHeight);

    /// <summary>Eases the view by <paramref name="amount"/> reference pixels (positive = down the list).</summary>
    public void ScrollBy(float amount) => target = Math.Clamp(target + amount, 0f, MaxScroll);

    /// <summary>
    /// Eases the view just far enough that the item holding <paramref name="element"/> (an item of
    /// this list or something on one) shows whole, with the list's padding around it;
    /// <paramref name="atOnce"/> jumps there instead.
    /// </summary>
    public void ScrollIntoView(SceneObject element, bool atOnce = false)
    {
        var item = ItemHolding(element);
        if (item?.Get<UiRect>() is not { } rect) return;
        Layout();
        float top = rect.OffsetMin.Y - PaddingTop, bottom = rect.OffsetMax.Y + PaddingBottom;
        float goal = target;
        if (bottom - top >= ViewHeight || top < goal) goal = top;
        else if (bottom > goal + ViewHeight) goal = bottom - ViewHeight;
        target = Math.Clamp(goal, 0f, MaxScroll);
        if (atOnce) ScrollPosition = target;
    }

    /// <summary>The item of this list that is or holds <paramref name="element"/>, or null when it is not in the list.</summary>
    public SceneObject? ItemHolding(SceneObject element)
    {
        if (Content is null) return null;
        for (var t = element.Transform; t.Parent != null; t = t.Parent)
            if (t.Parent.Object == Content) return t.Object;
        return null;
    }

    protected override void OnEnable()
    {
        Engine.Require().Ui.AddList(this);
        Layout();
    }

    protected override void OnDisable()
    {
        grip = Grip.None;
        Engine.Require().Ui.RemoveList(this);
    }

    protected override void LateUpdate()
    {
        if (position == target) return;
        float step = 1f - MathF.Exp(-Ease * Clock.UnscaledDelta);
        position += (target - position) * step;
        if (MathF.Abs(target - position) < 0.5f) position = target;
        Layout();
    }

    /// <summary>
    /// Places every item in its cell and the scrollbar on its track, from the items there are now;
    /// the UI system calls it at the end of every frame, so an item that joins or leaves, or moves
    /// among its siblings, is in its new place before the frame is drawn and the next one's clicks.
    /// Eleven tiles cost about a microsecond, so it is simply done every frame.
    /// </summary>
    internal void Layout()
    {
        var ui = Engine.Require().Ui;
        var view = Get<UiRect>();
        if (view is null || Content is null || !Content.IsAlive()) return;
        bool moved = false;
        ViewHeight = view.Rect.Height / ui.ScaleFactor;

        int columns = Math.Max(1, Columns);
        bool stretch = CellSize.X <= 0f;
        float rowWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        var items = Content.Transform;
        int n = 0;
        for (int i = 0; i < items.ChildCount; i++)
        {
            var item = items.GetChild(i).Object;
            if (!item.ActiveSelf || item.Get<UiRect>() is not { } r) continue;
            int col = stretch ? 0 : n % columns, row = stretch ? n : n / columns;
            float y = PaddingTop + row * (CellSize.Y + Spacing.Y);
            if (stretch) moved |= Set(r, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, y), new Vector2(0, y + CellSize.Y));
            else
            {
                float x = -rowWidth / 2f + col * (CellSize.X + Spacing.X);
                var anchor = new Vector2(0.5f, 0f);
                moved |= Set(r, anchor, anchor, new Vector2(x, y), new Vector2(x + CellSize.X, y + CellSize.Y));
            }
            n++;
        }
        int rows = stretch ? n : (n + columns - 1) / columns;
        ContentHeight = rows == 0 ? 0f : PaddingTop + rows * CellSize.Y + (rows - 1) * Spacing.Y + PaddingBottom;
        target = Math.Clamp(target, 0f, MaxScroll);
        position = Math.Clamp(position, 0f, MaxScroll);

        if (Content.Get<UiRect>() is { } content)
            moved |= Set(content, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, -position), new Vector2(0, ContentHeight - position));
        moved |= PlaceThumb();
        Show(FadeTop, position > 0.5f);
        Show(FadeBottom, position < MaxScroll - 0.5f);
        if (moved) ui.Relayout();
    }

    static void Show(SceneObject? o, bool shown)
    {
        if (o != null && o.ActiveSelf != shown) o.SetActive(shown);
    }

    bool PlaceThumb()
    {
        if (Scrollbar is null) return false;
        bool needed = MaxScroll > 0.5f;
        Show(Scrollbar, needed);
        if (!needed || Thumb?.Get<UiRect>() is not { } thumb) return false;
        float track = TrackLength, length = ThumbLength;
        float at = (track - length) * (position / MaxScroll);
        return Set(thumb, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, at), new Vector2(0, at + length));
    }

    float TrackLength => Scrollbar?.Get<UiRect>() is { } r ? r.Rect.Height / Engine.Require().Ui.ScaleFactor : 0f;

    float ThumbLength
    {
        get
        {
            float track = TrackLength;
            return ContentHeight <= 0f ? track : Math.Clamp(track * ViewHeight / ContentHeight, MathF.Min(MinThumb, track), track);
        }
    }

    static bool Set(UiRect r, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        if (r.AnchorMin == anchorMin && r.AnchorMax == anchorMax && r.OffsetMin == offsetMin && r.OffsetMax == offsetMax) return false;
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.OffsetMin = offsetMin;
        r.OffsetMax = offsetMax;
        return true;
    }

    // ---- the pointer, as the UI system hands it on -----------------------------------------

    /// <summary>The button went down on <paramref name="hit"/>, inside this list, at <paramref name="at"/> (screen pixels).</summary>
    internal void Grab(SceneObject hit, Vector2 at)
    {
        grip = Grip.None;
        gripAt = at;
        if (Thumb != null && Holds(Thumb, hit))
        {
            grip = Grip.Thumb;
            gripFrom = position;
        }
        else if (Scrollbar != null && Holds(Scrollbar, hit))
        {
            // a click on the track moves a page towards the pointer
            var thumbRect = Thumb?.Get<UiRect>()?.Rect;
            float page = ViewHeight * 0.9f;
            if (thumbRect is { } t) ScrollBy(at.Y < t.Y ? -page : page);
        }
        else
        {
            grip = Grip.Pending;
            gripFrom = position;
        }
    }

    /// <summary>The pointer moved with the button held; true once the move is a drag of the items (a press on an item is then no click).</summary>
    internal bool Drag(Vector2 at)
    {
        float scale = Engine.Require().Ui.ScaleFactor;
        float moved = (at.Y - gripAt.Y) / scale;
        switch (grip)
        {
            case Grip.Pending when Vector2.Distance(at, gripAt) / scale >= DragThreshold:
                // from here the point pressed stays under the pointer
                grip = Grip.Content;
                ScrollPosition = gripFrom - moved;
                return true;
            case Grip.Content:
                ScrollPosition = gripFrom - moved;
                return true;
            case Grip.Thumb:
                float free = TrackLength - ThumbLength;
                if (free > 0f) ScrollPosition = gripFrom + moved * MaxScroll / free;
                return false;
            default:
                return false;
        }
    }

    /// <summary>The button came up: whatever was held is let go.</summary>
    internal void LetGo() => grip = Grip.None;

    static bool Holds(SceneObject holder, SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object == holder) return true;
        return false;
    }
}
