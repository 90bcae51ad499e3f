using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;

namespace Nestavale.Platform.Ui;

/// <summary>
/// Lays out the canvases and routes the pointer and the keyboard to buttons. A click goes to
/// the topmost element under the pointer that catches it; a panel over a button blocks it.
/// A key with a button of its own (<see cref="Button.Shortcut"/>) presses that button; Tab and
/// the arrow keys move the keyboard focus unless a pressable button has that key for its own,
/// and Enter or Space press the focused button. The focus
/// only ever rests on a menu's buttons: those of the topmost open <see cref="MenuPanel"/>, or with
/// none open, any button not on a <see cref="Canvas.Hud"/> canvas; nothing may cover it. A
/// <see cref="ScrollList"/> clips what it holds: outside its view nothing is hit, but its buttons
/// still take the focus, and the list scrolls to show the one that has it.
/// </summary>
public sealed class UiSystem
{
    readonly List<Canvas> canvases = new();
    readonly List<Button> buttons = new();
    readonly List<MenuPanel> menus = new();
    readonly List<ScrollList> lists = new();
    readonly List<EdgeStrip> strips = new();
    // reused for every focus move, so holding an arrow key allocates nothing
    readonly List<Button> focusable = new();
    readonly List<ScreenRect> focusRects = new();
    readonly Queue<(Vector2 at, int kind)> pointerEvents = new();
    Button? pressed;
    // buttons held down by keys, each with its key: walking and turning are held together
    readonly List<(Button button, Key key)> keyHeld = new();
    bool pointerDown;
    // the list the pointer went down on, which may turn the press into a drag
    ScrollList? grabbed;
    // where the focused button was last seen, and whether its loss is still to be handed on
    Vector2 focusAt;
    bool handFocusOn;

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;
    /// <summary>Reference pixels to screen pixels: the window's fit of the reference screen, times <see cref="UiScale"/>.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public const float MinUiScale = 0.8f, MaxUiScale = 1.2f;
    float uiScale = 1f;

    /// <summary>
    /// The player's size for every screen, <see cref="MinUiScale"/> to <see cref="MaxUiScale"/>.
    /// Screens are laid out for the reference screen with room to spare at the edges, and their
    /// widest panel (the settings card, 1040 by 596) still fits a 16:9 window at the largest size.
    /// </summary>
    public float UiScale
    {
        get => uiScale;
        set
        {
            uiScale = Math.Clamp(value, MinUiScale, MaxUiScale);
            SetScreenSize(ScreenWidth, ScreenHeight);
        }
    }
    public long LayoutStamp { get; private set; }
    public Vector2 Pointer { get; private set; } = new(-1, -1);
    /// <summary>
    /// The button that Enter or Space presses; moved with Tab and the arrow keys. When it goes
    /// away (switched off, destroyed, no longer pressable, covered, outside the topmost menu), the
    /// focus passes by the end of the frame to the nearest button it may rest on, if there is one.
    /// </summary>
    public Button? Focused { get; private set; }
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// A button with something to do was clicked (by the pointer, its key or Enter on the focus);
    /// raised before its own listeners run. Hold controls with no click listeners raise nothing.
    /// </summary>
    public event Action<Button>? Clicked;
    /// <summary>A <see cref="MenuPanel"/> opened while its scene runs (not as the screen is put together).</summary>
    public event Action<MenuPanel>? MenuOpened;
    /// <summary>A <see cref="MenuPanel"/> closed while its scene runs (not as the scene is torn down).</summary>
    public event Action<MenuPanel>? MenuClosed;
    /// <summary>
    /// The glyph advances texts are fitted with: the stored table of the UI font, unless the host
    /// draws with another font and hands in that font's own.
    /// </summary>
    public GlyphAdvances TextMetrics { get; set; } = GlyphAdvances.UiFont;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        ScaleFactor = Math.Min(ScreenWidth / UiRect.ReferenceWidth, ScreenHeight / UiRect.ReferenceHeight) * uiScale;
        LayoutStamp++;
    }

    public void PointerMove(Vector2 at) => pointerEvents.Enqueue((at, 0));
    public void PointerDown(Vector2 at) => pointerEvents.Enqueue((at, 1));
    public void PointerUp(Vector2 at) => pointerEvents.Enqueue((at, 2));

    internal void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
        SortCanvases();
        // a canvas's order decides which others make room for its strips
        if (strips.Count > 0) LayoutStamp++;
    }
    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);
    internal void AddMenu(MenuPanel m, bool announce)
    {
        if (menus.Contains(m)) return;
        menus.Add(m);
        if (announce) MenuOpened?.Invoke(m);
    }

    internal void RemoveMenu(MenuPanel m, bool announce)
    {
        if (menus.Remove(m) && announce) MenuClosed?.Invoke(m);
    }

    internal void AddList(ScrollList l) { if (!lists.Contains(l)) lists.Add(l); }
    internal void RemoveList(ScrollList l)
    {
        lists.Remove(l);
        if (grabbed == l) grabbed = null;
    }

    internal void AddStrip(EdgeStrip s)
    {
        if (strips.Contains(s)) return;
        strips.Add(s);
        LayoutStamp++;
    }

    internal void RemoveStrip(EdgeStrip s)
    {
        if (strips.Remove(s)) LayoutStamp++;
    }

    /// <summary>
    /// Where a canvas lays out its elements, in screen pixels: the whole window, less the edge
    /// strips shown on canvases drawn above it when it <see cref="Canvas.KeepsClear"/> of them.
    /// </summary>
    public ScreenRect AreaOf(Canvas? canvas)
    {
        float top = 0f, bottom = 0f;
        if (canvas is { KeepsClear: true })
            foreach (var s in strips)
            {
                if (s.GetInParent<Canvas>() is not { IsActiveAndEnabled: true } above || above.SortOrder <= canvas.SortOrder) continue;
                if (s.Edge == ScreenEdge.Top) top = MathF.Max(top, s.Height);
                else bottom = MathF.Max(bottom, s.Height);
            }
        // never squeezed to nothing, whatever the strips ask for
        float keep = MathF.Min((top + bottom) * ScaleFactor, ScreenHeight * 0.5f);
        float topPx = top + bottom > 0f ? keep * top / (top + bottom) : 0f;
        return new ScreenRect(0, topPx, ScreenWidth, ScreenHeight - keep);
    }

    internal void AddButton(Button b) { if (!buttons.Contains(b)) buttons.Add(b); }
    internal void RemoveButton(Button b)
    {
        buttons.Remove(b);
        if (Focused == b) LoseFocus();
        if (pressed == b) pressed = null;
        ForgetKeyHold(b);
    }

    void ForgetKeyHold(Button b)
    {
        for (int i = keyHeld.Count - 1; i >= 0; i--) if (keyHeld[i].button == b) keyHeld.RemoveAt(i);
    }

    void SortCanvases() => canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));

    internal void SceneChanged()
    {
        KeyboardCaptured = false;
        pressed = null;
        grabbed = null;
        keyHeld.Clear();
        Focused = null;
        handFocusOn = false;
    }

    internal void BeginFrame() => LayoutStamp++;

    /// <summary>Rectangles were moved by the layout: every element works its place out afresh.</summary>
    internal void Relayout() => LayoutStamp++;

    void LayOutLists()
    {
        for (int i = 0; i < lists.Count; i++) lists[i].Layout();
    }

    /// <summary>
    /// After the frame's updates: the layout is taken afresh, as the host draws it, and a focus
    /// lost this frame is handed on now, so the ring moves with the button that replaced it.
    /// </summary>
    internal void EndFrame()
    {
        LayoutStamp++;
        LayOutLists();
        KeepFocus();
    }

    /// <summary>Step 1 of the frame: pointer and keyboard reach the buttons.</summary>
    internal void Process(InputState input)
    {
        while (pointerEvents.Count > 0)
        {
            var (at, kind) = pointerEvents.Dequeue();
            Pointer = at;
            if (kind == 0) DragList();
            UpdateHover();
            if (kind == 1) Down();
            else if (kind == 2) Up();
        }
        ScrollByWheel(input);
        ProcessKeys(input);
    }

    /// <summary>A held pointer that moves far enough drags the list it went down on; the press on an item then ends without a click.</summary>
    void DragList()
    {
        if (!pointerDown || grabbed is null || !grabbed.IsActiveAndEnabled) return;
        if (grabbed.Drag(Pointer) && pressed != null && grabbed.ItemHolding(pressed.Object) != null) Release(pressed, click: false);
    }

    /// <summary>
    /// The wheel scrolls the list under the pointer, if one is, and is then used up: the wheel also
    /// zooms the camera in play, and one notch should not do both.
    /// </summary>
    void ScrollByWheel(InputState input)
    {
        if (input.Wheel == 0f) return;
        var list = HitTest(Pointer)?.GetInParent<ScrollList>();
        if (list is null || !list.IsActiveAndEnabled) return;
        list.ScrollBy(-input.Wheel * list.WheelStep);
        input.TakeWheel();
    }

    void UpdateHover()
    {
        var over = ButtonAt(Pointer);
        foreach (var b in buttons) b.IsHovered = b == over;
    }

    void Down()
    {
        pointerDown = true;
        var hit = HitTest(Pointer);
        grabbed = hit?.GetInParent<ScrollList>();
        if (grabbed is { IsActiveAndEnabled: true }) grabbed.Grab(hit!, Pointer);
        else grabbed = null;
        var b = hit?.GetInParent<Button>();
        if (b is null || !b.Interactable) return;
        pressed = b;
        b.IsHeld = true;
        b.OnDown.Invoke();
    }

    void Up()
    {
        pointerDown = false;
        grabbed?.LetGo();
        grabbed = null;
        var b = pressed;
        pressed = null;
        if (b is null) return;
        Release(b, click: ButtonAt(Pointer) == b);
    }

    internal void Release(Button b, bool click)
    {
        if (!b.IsHeld) return;
        b.IsHeld = false;
        if (pressed == b) pressed = null;
        ForgetKeyHold(b);
        b.OnUp.Invoke();
        if (!click || !b.Interactable || !b.IsActiveAndEnabled) return;
        if (b.OnClick.PersistentCount + b.OnClick.RuntimeCount > 0) Clicked?.Invoke(b);
        b.OnClick.Invoke();
    }

    /// <summary>
    /// Lets go of every control held by the pointer or a key, without a click: something now
    /// covers the whole screen, and a walk held down must not go on behind it.
    /// </summary>
    internal void ReleaseHolds()
    {
        if (pressed != null) Release(pressed, click: false);
        for (int i = keyHeld.Count - 1; i >= 0; i--)
            if (i < keyHeld.Count) Release(keyHeld[i].button, click: false);
    }

    /// <summary>Gives the keyboard focus to <paramref name="b"/> when it may hold it; false otherwise.</summary>
    public bool Focus(Button b)
    {
        if (!CanFocus(b)) return false;
        FocusOn(b);
        handFocusOn = false;
        focusAt = b.Require<UiRect>().Rect.Center;
        return true;
    }

    /// <summary>
    /// While true the keyboard presses no button and moves no focus: a screen waiting for the
    /// key the player wants to bind reads it instead (the pointer still works).
    /// </summary>
    public bool KeyboardCaptured { get; set; }

    void ProcessKeys(InputState input)
    {
        KeepFocus();
        for (int i = keyHeld.Count - 1; i >= 0; i--)
        {
            if (i >= keyHeld.Count) continue;
            var (held, key) = keyHeld[i];
            if (!input.IsDown(key)) Release(held, click: held.IsActiveAndEnabled && IsReachable(held));
        }
        if (KeyboardCaptured) return;

        for (var k = Key.Escape; k < Key.Count; k++)
        {
            if (!input.WentDown(k)) continue;
            if (k is Key.Enter or Key.Space && Focused != null)
            {
                // a focused item the wheel scrolled away comes back into view at once, to be pressed
                FocusOn(Focused, atOnce: true);
                PressByKey(Focused, k);
                continue;
            }
            // a button that has Tab for its own key (a film's skip) takes it while nothing covers it,
            // as a button on an arrow key takes that arrow; elsewhere Tab walks the focus
            if (k is Key.Tab && !HasShortcut(k)) { MoveFocus(Vector2.Zero, input.IsDown(Key.LeftShift) ? -1 : 1); continue; }
            // on a slider, left and right move its value; up and down still leave it
            if (k is Key.Left or Key.Right && Focused?.GetInChildren<Slider>() is { Interactive: true } slider)
            {
                slider.Nudge(k == Key.Left ? -1 : 1);
                continue;
            }
            if (k is Key.Up or Key.Down or Key.Left or Key.Right && !HasShortcut(k))
            {
                var dir = k switch { Key.Up => -Vector2.UnitY, Key.Down => Vector2.UnitY, Key.Left => -Vector2.UnitX, _ => Vector2.UnitX };
                MoveFocus(dir, 0);
                continue;
            }
            // Esc is "back" and, unless rebound, pause too: pressed together, only the topmost of
            // the buttons of either answers, as when one key meant both
            bool together = input.WentDown(Key.Escape) && input.WentDown(Key.Pause);
            if (together && k == Key.Pause) continue;
            var target = together && k == Key.Escape ? TopmostWithShortcut(Key.Escape, Key.Pause) : TopmostWithShortcut(k);
            if (target != null) PressByKey(target, target.Shortcut);
        }
    }

    void PressByKey(Button b, Key k)
    {
        if (b.IsHeld) return;
        keyHeld.Add((b, k));
        b.IsHeld = true;
        b.OnDown.Invoke();
    }

    bool HasShortcut(Key k) => TopmostWithShortcut(k) != null;

    /// <summary>
    /// The button that pressing <paramref name="k"/> now would press: the focused one for Enter
    /// and Space, else the topmost pressable button with that shortcut; null for none.
    /// </summary>
    public Button? PressedBy(Key k) =>
        k is Key.Enter or Key.Space && Focused != null ? Focused : TopmostWithShortcut(k);

    /// <summary>The button that one key pressing both <paramref name="a"/> and <paramref name="b"/> would press: the topmost of either.</summary>
    public Button? PressedByEither(Key a, Key b) => TopmostWithShortcut(a, b);

    Button? TopmostWithShortcut(Key k, Key alsoKey = Key.None)
    {
        Button? best = null;
        int bestOrder = int.MinValue;
        foreach (var b in buttons)
        {
            if ((b.Shortcut != k && (alsoKey == Key.None || b.Shortcut != alsoKey)) || !b.Interactable || !b.IsActiveAndEnabled || !IsReachable(b)) continue;
            int order = CanvasOrder(b);
            if (best is null || order >= bestOrder) { best = b; bestOrder = order; }
        }
        return best;
    }

    static int CanvasOrder(Button b) => b.GetInParent<Canvas>()?.SortOrder ?? 0;

    /// <summary>True when a click at the button's centre would reach it (nothing covers it).</summary>
    public bool IsReachable(Button b)
    {
        var r = b.Get<UiRect>();
        if (r is null) return false;
        return ButtonAt(r.Rect.Center) == b;
    }

    /// <summary>
    /// The open menu the keyboard focus is kept inside: of the open <see cref="MenuPanel"/>s, the
    /// one drawn last. Null when none is open.
    /// </summary>
    public MenuPanel? TopMenu
    {
        get
        {
            MenuPanel? top = null;
            foreach (var m in menus)
            {
                if (!m.IsActiveAndEnabled || m.GetInParent<Canvas>() is not { IsActiveAndEnabled: true }) continue;
                if (top is null || DrawsAbove(m, top)) top = m;
            }
            return top;
        }
    }

    /// <summary>Whether the keyboard focus may rest on the button now.</summary>
    public bool CanFocus(Button b) => CanFocus(b, TopMenu);

    bool CanFocus(Button b, MenuPanel? top)
    {
        if (!b.IsAlive() || !b.Interactable || !b.IsActiveAndEnabled) return false;
        if (b.GetInParent<Canvas>() is not { Hud: false }) return false;
        if (top != null && b.GetInParent<MenuPanel>() != top) return false;
        return IsReachable(b) || ReachableByScrolling(b);
    }

    /// <summary>
    /// A button of a scrolling list that lies outside the view, in a list that nothing covers where
    /// the button would come into it: scrolling would bring it under the pointer, so the keyboard may go there.
    /// </summary>
    bool ReachableByScrolling(Button b)
    {
        var list = b.GetInParent<ScrollList>();
        if (list is null || !list.IsActiveAndEnabled || list.Get<UiRect>() is not { } view) return false;
        var r = view.Rect;
        var c = b.Require<UiRect>().Rect.Center;
        if (r.Contains(c)) return false;
        var entry = new Vector2(Math.Clamp(c.X, r.X + 1f, r.X + r.Width - 1f), Math.Clamp(c.Y, r.Y + 1f, r.Y + r.Height - 1f));
        return HitTest(entry)?.GetInParent<ScrollList>() == list;
    }

    /// <summary>Puts the keyboard focus on <paramref name="b"/>, scrolling the list it is in to show it.</summary>
    void FocusOn(Button? b, bool atOnce = false)
    {
        Focused = b;
        if (b?.GetInParent<ScrollList>() is { } list) list.ScrollIntoView(b.Object, atOnce);
    }

    void LoseFocus()
    {
        Focused = null;
        handFocusOn = true;
    }

    /// <summary>
    /// Checked before the keys are read and at the end of every frame: a focused button that may
    /// no longer hold the focus hands it to the nearest one that may, so a keyboard player is
    /// never left without one (pressing the sound button swaps it for its twin in the same place).
    /// </summary>
    void KeepFocus()
    {
        if (Focused != null && !CanFocus(Focused)) LoseFocus();
        if (Focused is null && handFocusOn)
        {
            handFocusOn = false;
            FocusOn(NearestTo(focusAt, Focusable()));
        }
        if (Focused != null) focusAt = Focused.Require<UiRect>().Rect.Center;
    }

    /// <summary>Every button the focus may rest on now, in reading order (by rows, then left to right).</summary>
    List<Button> Focusable()
    {
        focusable.Clear();
        var top = TopMenu;
        foreach (var b in buttons) if (CanFocus(b, top)) focusable.Add(b);
        focusable.Sort(static (a, b) =>
        {
            var ra = a.Require<UiRect>().Rect.Center; var rb = b.Require<UiRect>().Rect.Center;
            int byRow = MathF.Round(ra.Y / 40).CompareTo(MathF.Round(rb.Y / 40));
            return byRow != 0 ? byRow : ra.X.CompareTo(rb.X);
        });
        return focusable;
    }

    static Button? NearestTo(Vector2 point, List<Button> candidates)
    {
        Button? best = null;
        float bestDistance = float.MaxValue;
        foreach (var c in candidates)
        {
            float d = Vector2.DistanceSquared(c.Require<UiRect>().Rect.Center, point);
            if (d < bestDistance) { bestDistance = d; best = c; }
        }
        return best;
    }

    void MoveFocus(Vector2 dir, int cycle)
    {
        var candidates = Focusable();
        if (candidates.Count == 0) { Focused = null; return; }
        if (Focused is null || !candidates.Contains(Focused)) { FocusOn(candidates[0]); return; }
        if (cycle != 0)
        {
            int i = candidates.IndexOf(Focused);
            FocusOn(candidates[(i + cycle + candidates.Count) % candidates.Count]);
            return;
        }
        focusRects.Clear();
        foreach (var c in candidates) focusRects.Add(c.Require<UiRect>().Rect);
        int next = FocusNavigation.Pick(Focused.Require<UiRect>().Rect, dir, focusRects);
        if (next >= 0) FocusOn(candidates[next]);
        focusAt = Focused.Require<UiRect>().Rect.Center;
    }

    /// <summary>Whether <paramref name="a"/> is drawn over <paramref name="b"/>: a higher canvas, else later in its canvas's tree.</summary>
    bool DrawsAbove(Component a, Component b)
    {
        var ca = a.GetInParent<Canvas>();
        var cb = b.GetInParent<Canvas>();
        if (ca != cb)
        {
            // the order the canvases draw in, which is also the order clicks are tested in reverse
            int ia = ca is null ? -1 : canvases.IndexOf(ca), ib = cb is null ? -1 : canvases.IndexOf(cb);
            return ia > ib;
        }
        return CompareTreeOrder(a.Transform, b.Transform) > 0;
    }

    /// <summary>Orders two objects as their tree is drawn: depth first, a parent before its children, siblings in turn.</summary>
    static int CompareTreeOrder(Transform a, Transform b)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        Transform x = a, y = b;
        for (int d = depthA; d > depthB; d--) x = x.Parent!;
        for (int d = depthB; d > depthA; d--) y = y.Parent!;
        // one holds the other: the one further down the tree is drawn later
        if (x == y) return depthA.CompareTo(depthB);
        while (x.Parent != y.Parent) { x = x.Parent!; y = y.Parent!; }
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    /// <summary>The button that a click at <paramref name="point"/> would reach, if any.</summary>
    public Button? ButtonAt(Vector2 point)
    {
        var hit = HitTest(point);
        return hit?.GetInParent<Button>();
    }

    /// <summary>The topmost object under the point that catches the pointer.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            var hit = HitTest(c.Object, point);
            if (hit != null) return hit;
        }
        return null;
    }

    static SceneObject? HitTest(SceneObject o, Vector2 point)
    {
        if (!o.ActiveSelf) return null;
        var rect = o.Get<UiRect>();
        // a scrolling list holds nothing outside its view; inside it, its gaps catch the pointer for the wheel and dragging
        bool list = o.Get<ScrollList>() is { Enabled: true } && rect is { Enabled: true };
        if (list && !rect!.Rect.Contains(point)) return null;
        var children = o.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i].Object, point);
            if (hit != null) return hit;
        }
        if (list) return o;
        if (rect is null || !rect.Enabled) return null;
        // an element's picture catches the pointer; a button with a picture switched off cannot be pressed
        var img = o.Get<Image>();
        bool catches = img != null ? img.Enabled && img.RaycastTarget : o.Get<Button>() is { Enabled: true };
        return catches && rect.Rect.Contains(point) ? o : null;
    }

    /// <summary>
    /// Clicks the visible button of that name as the pointer would, at its centre. False when no
    /// such button is shown, it cannot be pressed, or something covers it.
    /// </summary>
    public bool Click(string buttonName)
    {
        if (!PressableCentre(buttonName, out var at)) return false;
        PointerMove(at);
        PointerDown(at);
        PointerUp(at);
        return true;
    }

    /// <summary>Presses (without releasing) the named button, for hold controls.</summary>
    public bool Hold(string buttonName)
    {
        if (!PressableCentre(buttonName, out var at)) return false;
        PointerMove(at);
        PointerDown(at);
        return true;
    }

    /// <summary>The centre of the named button when a click there would reach it.</summary>
    bool PressableCentre(string buttonName, out Vector2 at)
    {
        at = default;
        var b = FindButton(buttonName);
        if (b is null || !b.Interactable) return false;
        at = b.Get<UiRect>()!.Rect.Center;
        return ButtonAt(at) == b;
    }

    /// <summary>Lets go of the pointer where it is.</summary>
    public void LetGo() => PointerUp(Pointer);

    /// <summary>
    /// The shown button of that name, if there is exactly one. Two shown at once are refused: a press
    /// by name would otherwise reach whichever happened to be built last, so the answer is null and
    /// an error line names both, once a run for that name.
    /// </summary>
    public Button? FindButton(string name)
    {
        Button? found = null;
        foreach (var b in buttons)
        {
            if (b.Name != name || !b.IsActiveAndEnabled || b.Get<UiRect>() == null) continue;
            if (found is not null)
            {
                Ambiguous(name, found, b);
                return null;
            }
            found = b;
        }
        return found;
    }

    static void Ambiguous(string name, Button first, Button second)
    {
        var log = Engine.Current?.Logger;
        if (log is null || !log.FirstTime(nameof(FindButton), name)) return;
        log.Error($"two buttons named \"{LogText.Outside(name)}\" are shown at once ({PathOf(first)} and {PathOf(second)}): neither is pressed by name");
    }

    // the names from the top of the hierarchy down, as a reader finds the button in its scene builder
    static string PathOf(Button b)
    {
        var path = LogText.Outside(b.Name);
        for (var t = b.Object.Transform.Parent; t is not null; t = t.Parent) path = LogText.Outside(t.Object.Name) + "/" + path;
        return path;
    }

    public IReadOnlyList<Button> Buttons => buttons;
    /// <summary>Whether the pointer, not a key, holds <paramref name="b"/> down.</summary>
    public bool PointerHolds(Button b) => pressed == b;
    public bool IsPointerDown => pointerDown;
}
