using System.Globalization;
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

public class ScrollListTests
{
    // The view is x 100..500, y 100..400 of the 1280×720 screen (one reference pixel per pixel).
    static readonly ScreenRect View = new(100, 100, 400, 300);

    /// <summary>A list of pressable items on a canvas, with a scrollbar, and a panel to lay over it.</summary>
    sealed class ListBoard : IDisposable
    {
        readonly BareEngine engine;

        public ListBoard(int items, int columns = 1, Vector2? cell = null)
        {
            engine = new BareEngine().Scene("S", () =>
            {
                var canvas = new SceneObject("Canvas");
                canvas.Add<Canvas>();
                canvas.Add<UiRect>().Fill();
                var view = new SceneObject("View", canvas.Transform);
                view.Add<UiRect>().Fill(View.X, View.Y, 1280 - View.X - View.Width, 720 - View.Y - View.Height);
                List = view.Add<ScrollList>();
                List.Columns = columns;
                List.CellSize = cell ?? new Vector2(0, 80);
                List.Spacing = new Vector2(10, 20);
                List.PaddingTop = 10;
                List.PaddingBottom = 10;
                var content = new SceneObject("Content", view.Transform);
                content.Add<UiRect>();
                List.Content = content;
                var bar = new SceneObject("Bar", view.Transform);
                var barRect = bar.Add<UiRect>();
                barRect.AnchorMin = new Vector2(1, 0);
                barRect.AnchorMax = Vector2.One;
                barRect.OffsetMin = new Vector2(-20, 0);
                barRect.OffsetMax = Vector2.Zero;
                bar.Add<Image>();
                var thumb = new SceneObject("Thumb", bar.Transform);
                thumb.Add<UiRect>();
                thumb.Add<Image>();
                List.Scrollbar = bar;
                List.Thumb = thumb;
                List.FadeTop = new SceneObject("FadeTop", view.Transform);
                List.FadeBottom = new SceneObject("FadeBottom", view.Transform);
                for (int i = 0; i < items; i++) Item("Item" + i.ToString(CultureInfo.InvariantCulture));

                Cover = new SceneObject("Cover", canvas.Transform);
                Cover.Add<UiRect>().Fill();
                Cover.Add<Image>();
                Cover.SetActive(false);
            });
            engine.Engine.Start("S");
            engine.Step();
        }

        public ScrollList List { get; private set; } = null!;
        public SceneObject Cover { get; private set; } = null!;
        public List<string> Clicks { get; } = new();
        public Engine Engine => engine.Engine;
        public UiSystem Ui => engine.Engine.Ui;

        public SceneObject Item(string name)
        {
            var o = new SceneObject(name, List.Content!.Transform);
            o.Add<UiRect>();
            o.Add<Image>();
            o.Add<Button>().OnClick.AddPersistent(() => Clicks.Add(name));
            return o;
        }

        public SceneObject Named(string name) => List.Content!.Transform.Find(name)!.Object;
        public ScreenRect RectOf(string name) => Named(name).Require<UiRect>().Rect;

        public void Step(int frames = 1) => engine.Step(frames);

        /// <summary>Lets an easing scroll come to rest.</summary>
        public void Settle() => engine.Step(60);

        public void Key(Key key)
        {
            Engine.Input.SetKey(key, true);
            engine.Step();
            Engine.Input.SetKey(key, false);
            engine.Step();
        }

        public void Wheel(Vector2 at, float notches)
        {
            Ui.PointerMove(at);
            Engine.Input.AddWheel(notches);
            engine.Step();
        }

        /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in a few steps, lets go there.</summary>
        public void Drag(Vector2 from, Vector2 to)
        {
            Ui.PointerMove(from);
            Ui.PointerDown(from);
            engine.Step();
            for (int i = 1; i <= 4; i++)
            {
                Ui.PointerMove(Vector2.Lerp(from, to, i / 4f));
                engine.Step();
            }
            Ui.PointerUp(to);
            engine.Step();
        }

        public void Dispose() => engine.Dispose();
    }

    static void AssertNear(float expected, float actual, float within = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= within, $"expected {expected}, got {actual}");

    static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f &&
        inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;

    /// <summary>
    /// Seven 100×80 items in rows of three, centred in the view; one new item put in at
    /// <paramref name="at"/> (or switched off there), and the expected order of the cells afterwards.
    /// </summary>
    [Theory]
    [InlineData("insert", 0, "New Item0 Item1 Item2 Item3 Item4 Item5 Item6")]
    [InlineData("insert", 4, "Item0 Item1 Item2 Item3 New Item4 Item5 Item6")]
    [InlineData("insert", 7, "Item0 Item1 Item2 Item3 Item4 Item5 Item6 New")]
    [InlineData("switch off", 2, "Item0 Item1 Item3 Item4 Item5 Item6")]
    [InlineData("destroy", 0, "Item1 Item2 Item3 Item4 Item5 Item6")]
    [InlineData("move to end", 1, "Item0 Item2 Item3 Item4 Item5 Item6 Item1")]
    public void Items_are_laid_out_in_rows_by_their_order_among_their_siblings(string change, int at, string order)
    {
        using var b = new ListBoard(7, columns: 3, cell: new Vector2(100, 80));
        switch (change)
        {
            case "insert": b.Item("New").Transform.SiblingIndex = at; break;
            case "switch off": b.Named("Item" + at).SetActive(false); break;
            case "destroy": SceneObject.Destroy(b.Named("Item" + at)); break;
            default: b.Named("Item" + at).Transform.SiblingIndex = 99; break;
        }
        b.Step();
        var names = order.Split(' ');
        for (int i = 0; i < names.Length; i++)
        {
            int col = i % 3, row = i / 3;
            // a row of three is 3·100 + 2·10 = 320 wide, centred in the 400 of the view
            var expected = new ScreenRect(View.X + 40 + col * 110, View.Y + 10 + row * 100, 100, 80);
            Assert.Equal(expected, b.RectOf(names[i]));
        }
        int rows = (names.Length + 2) / 3;
        AssertNear(10 + rows * 80 + (rows - 1) * 20 + 10, b.List.ContentHeight);
        AssertNear(MathF.Max(0, b.List.ContentHeight - View.Height), b.List.MaxScroll);
        Assert.Equal(b.List.MaxScroll > 0, b.List.Scrollbar!.ActiveSelf);
    }

    [Fact]
    public void Nothing_outside_the_view_is_hit_and_scrolling_brings_it_in()
    {
        // eight items of 80 with 20 between: item 2 spans y 310..390, item 3 y 410..490, below the view
        using var b = new ListBoard(8);
        var item3 = b.RectOf("Item3");
        Assert.Null(b.Ui.HitTest(item3.Center));
        Assert.False(b.Ui.Click("Item3"));
        // the part of an item inside the view is hit; the part sticking out below is not
        b.List.ScrollPosition = 50;
        var rect = b.RectOf("Item3");
        Assert.Equal(360, rect.Y);
        Assert.Equal(b.List.Content!.Transform.Find("Item3")!.Object.Require<Button>(), b.Ui.ButtonAt(new Vector2(300, 395)));
        Assert.Null(b.Ui.ButtonAt(new Vector2(300, 420)));
        Assert.True(b.Ui.Click("Item3"));
        b.Step();
        Assert.Equal(["Item3"], b.Clicks);
        // a scroll past the end stops at the end
        b.List.ScrollPosition = 10_000;
        AssertNear(b.List.MaxScroll, b.List.ScrollPosition);
        AssertNear(View.Y + View.Height - 10 - 80, b.RectOf("Item7").Y);
    }

    [Theory]
    [InlineData("over the list", 300f, 250f, true)]
    [InlineData("over a gap between items", 300f, 195f, true)]
    [InlineData("beside the list", 800f, 250f, false)]
    [InlineData("over a panel covering the list", 300f, 250f, false)]
    public void The_wheel_scrolls_the_list_only_with_the_pointer_over_it_and_is_used_up_there(string where, float x, float y, bool scrolls)
    {
        using var b = new ListBoard(8);
        if (where.Contains("panel", StringComparison.Ordinal)) b.Cover.SetActive(true);
        b.Wheel(new Vector2(x, y), -1f);
        // a wheel the list did not take is left for the camera
        Assert.Equal(scrolls ? 0f : -1f, b.Engine.Input.Wheel);
        b.Settle();
        AssertNear(scrolls ? b.List.WheelStep : 0f, b.List.ScrollPosition);
        b.Wheel(new Vector2(x, y), 5f);
        b.Settle();
        AssertNear(0f, b.List.ScrollPosition);
    }

    [Theory]
    [InlineData(-4f, 0f, true)]   // a press that hardly moves is still a click
    [InlineData(-60f, 60f, false)] // dragging up by 60 shows 60 more of the list, and presses nothing
    [InlineData(60f, 0f, false)]   // the list does not scroll above its top
    public void Dragging_the_items_scrolls_the_list_and_a_dragged_press_is_no_click(float dy, float scrolled, bool clicked)
    {
        using var b = new ListBoard(8);
        var from = b.RectOf("Item1").Center;
        b.Drag(from, from + new Vector2(0, dy));
        AssertNear(scrolled, b.List.ScrollPosition, 0.5f);
        Assert.Equal(clicked ? ["Item1"] : [], b.Clicks);
    }

    [Theory]
    [InlineData(8, 0f, false, true)]
    [InlineData(8, 200f, true, true)]
    [InlineData(8, 500f, true, false)]
    [InlineData(3, 0f, false, false)] // all in view: no scrollbar, nothing fades
    public void The_edges_fade_only_where_items_lie_scrolled_past_them(int items, float scrolled, bool top, bool bottom)
    {
        using var b = new ListBoard(items);
        b.List.ScrollPosition = scrolled;
        b.Step();
        Assert.Equal(top, b.List.FadeTop!.ActiveSelf);
        Assert.Equal(bottom, b.List.FadeBottom!.ActiveSelf);
        Assert.Equal(top || bottom, b.List.Scrollbar!.ActiveSelf);
    }

    [Fact]
    public void The_thumb_drags_across_the_whole_list_and_a_click_on_the_track_moves_a_page()
    {
        using var b = new ListBoard(8);
        float max = b.List.MaxScroll;
        var thumb = b.List.Thumb!.Require<UiRect>().Rect;
        // the thumb is as much of the track as the view is of the list
        AssertNear(View.Height * View.Height / b.List.ContentHeight, thumb.Height, 0.5f);
        float free = View.Height - thumb.Height;
        b.Drag(thumb.Center, thumb.Center + new Vector2(0, free / 2));
        AssertNear(max / 2, b.List.ScrollPosition, 0.5f);
        b.Drag(b.List.Thumb!.Require<UiRect>().Rect.Center, new Vector2(thumb.Center.X, 2000));
        AssertNear(max, b.List.ScrollPosition, 0.5f);

        var track = b.List.Scrollbar!.Require<UiRect>().Rect;
        b.Ui.PointerMove(new Vector2(track.Center.X, View.Y + 5));
        b.Ui.PointerDown(new Vector2(track.Center.X, View.Y + 5));
        b.Ui.PointerUp(new Vector2(track.Center.X, View.Y + 5));
        b.Settle();
        AssertNear(MathF.Max(0, max - View.Height * 0.9f), b.List.ScrollPosition, 0.5f);
        Assert.Empty(b.Clicks);
    }

    [Fact]
    public void The_keyboard_walks_into_the_hidden_part_of_the_list_and_each_focused_item_scrolls_into_view()
    {
        using var b = new ListBoard(8);
        b.Key(Key.Tab);
        Assert.Equal("Item0", b.Ui.Focused?.Name);
        for (int i = 1; i < 8; i++)
        {
            b.Key(Key.Down);
            b.Settle();
            Assert.Equal("Item" + i, b.Ui.Focused?.Name);
            Assert.True(Inside(b.RectOf("Item" + i), View), $"Item{i} at {b.RectOf("Item" + i)} is not whole in view");
        }
        // the last item keeps the bottom padding below it: the list is at its end
        AssertNear(b.List.MaxScroll, b.List.ScrollPosition, 0.5f);
        // wheeled away from the focused item, the list brings it back as Enter presses it
        b.Wheel(new Vector2(300, 250), 10f);
        b.Settle();
        AssertNear(0f, b.List.ScrollPosition, 0.5f);
        b.Key(Key.Enter);
        b.Settle();
        Assert.Equal(["Item7"], b.Clicks);
        Assert.True(Inside(b.RectOf("Item7"), View));
        for (int i = 6; i >= 0; i--) b.Key(Key.Up);
        b.Settle();
        Assert.Equal("Item0", b.Ui.Focused?.Name);
        AssertNear(0f, b.List.ScrollPosition, 0.5f);

        // with the list covered, its hidden items are out of the keyboard's reach too
        b.Cover.SetActive(true);
        b.Step();
        Assert.False(b.Ui.CanFocus(b.Named("Item7").Require<Button>()));
    }
}
