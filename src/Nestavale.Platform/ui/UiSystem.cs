using System.Numerics;

namespace Nestavale.Platform;

/// <summary>
/// Lays out the canvases and routes the pointer and the keyboard to buttons. A click goes to
/// the topmost element under the pointer that catches it; a panel over a button blocks it.
/// </summary>
public sealed class UiSystem
{
    readonly List<Canvas> canvases = new();
    readonly List<Button> buttons = new();
    readonly Queue<(Vector2 at, int kind)> pointerEvents = new();
    Button? pressed;
    // buttons held down by keys, each with its key: walking and turning are held together
    readonly List<(Button button, Key key)> keyHeld = new();
    bool pointerDown;

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;
    /// <summary>Reference pixels to screen pixels.</summary>
    public float ScaleFactor { get; private set; } = 1f;
    public long LayoutStamp { get; private set; }
    public Vector2 Pointer { get; private set; } = new(-1, -1);
    /// <summary>The button that Enter or Space presses; moved with Tab and the arrow keys.</summary>
    public Button? Focused { get; private set; }
    public IReadOnlyList<Canvas> Canvases => canvases;
    /// <summary>
    /// The glyph advances texts are fitted with: the stored table of the UI font, unless the host
    /// draws with another font and hands in that font's own.
    /// </summary>
    public GlyphAdvances TextMetrics { get; set; } = GlyphAdvances.UiFont;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        ScaleFactor = Math.Min(ScreenWidth / UiRect.ReferenceWidth, ScreenHeight / UiRect.ReferenceHeight);
        LayoutStamp++;
    }

    public void PointerMove(Vector2 at) => pointerEvents.Enqueue((at, 0));
    public void PointerDown(Vector2 at) => pointerEvents.Enqueue((at, 1));
    public void PointerUp(Vector2 at) => pointerEvents.Enqueue((at, 2));

    internal void AddCanvas(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); SortCanvases(); }
    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);
    internal void AddButton(Button b) { if (!buttons.Contains(b)) buttons.Add(b); }
    internal void RemoveButton(Button b)
    {
        buttons.Remove(b);
        if (Focused == b) Focused = null;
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
        pressed = null;
        keyHeld.Clear();
        Focused = null;
    }

    internal void BeginFrame() => LayoutStamp++;

    /// <summary>Step 1 of the frame: pointer and keyboard reach the buttons.</summary>
    internal void Process(InputState input)
    {
        while (pointerEvents.Count > 0)
        {
            var (at, kind) = pointerEvents.Dequeue();
            Pointer = at;
            UpdateHover();
            if (kind == 1) Down();
            else if (kind == 2) Up();
        }
        ProcessKeys(input);
    }

    void UpdateHover()
    {
        var over = ButtonAt(Pointer);
        foreach (var b in buttons) b.IsHovered = b == over;
    }

    void Down()
    {
        pointerDown = true;
        var b = ButtonAt(Pointer);
        if (b is null || !b.Interactable) return;
        pressed = b;
        b.IsHeld = true;
        b.OnDown.Invoke();
    }

    void Up()
    {
        pointerDown = false;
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
        if (click && b.Interactable && b.IsActiveAndEnabled) b.OnClick.Invoke();
    }

    void ProcessKeys(InputState input)
    {
        for (int i = keyHeld.Count - 1; i >= 0; i--)
        {
            if (i >= keyHeld.Count) continue;
            var (held, key) = keyHeld[i];
            if (!input.IsDown(key)) Release(held, click: held.IsActiveAndEnabled && IsReachable(held));
        }

        for (var k = Key.Escape; k < Key.Count; k++)
        {
            if (!input.WentDown(k)) continue;
            if (k is Key.Enter or Key.Space && Focused != null && Focused.Interactable && IsReachable(Focused))
            {
                PressByKey(Focused, k);
                continue;
            }
            if (k is Key.Tab) { MoveFocus(Vector2.Zero, input.IsDown(Key.LeftShift) ? -1 : 1); continue; }
            if (k is Key.Up or Key.Down or Key.Left or Key.Right && !HasShortcut(k))
            {
                var dir = k switch { Key.Up => -Vector2.UnitY, Key.Down => Vector2.UnitY, Key.Left => -Vector2.UnitX, _ => Vector2.UnitX };
                MoveFocus(dir, 0);
                continue;
            }
            var target = TopmostWithShortcut(k);
            if (target != null) PressByKey(target, k);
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

    Button? TopmostWithShortcut(Key k)
    {
        Button? best = null;
        int bestOrder = int.MinValue;
        foreach (var b in buttons)
        {
            if (b.Shortcut != k || !b.Interactable || !b.IsActiveAndEnabled || !IsReachable(b)) continue;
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

    void MoveFocus(Vector2 dir, int cycle)
    {
        var candidates = new List<Button>();
        foreach (var b in buttons) if (b.Interactable && b.IsActiveAndEnabled && IsReachable(b)) candidates.Add(b);
        if (candidates.Count == 0) { Focused = null; return; }
        candidates.Sort((a, b) =>
        {
            var ra = a.Get<UiRect>()!.Rect.Center; var rb = b.Get<UiRect>()!.Rect.Center;
            int byRow = MathF.Round(ra.Y / 40).CompareTo(MathF.Round(rb.Y / 40));
            return byRow != 0 ? byRow : ra.X.CompareTo(rb.X);
        });
        if (Focused is null || !candidates.Contains(Focused)) { Focused = candidates[0]; return; }
        if (cycle != 0)
        {
            int i = candidates.IndexOf(Focused);
            Focused = candidates[(i + cycle + candidates.Count) % candidates.Count];
            return;
        }
        var from = Focused.Get<UiRect>()!.Rect.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == Focused) continue;
            var d = c.Get<UiRect>()!.Rect.Center - from;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(dir.X != 0 ? d.Y : d.X);
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        if (best != null) Focused = best;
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
        var children = o.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i].Object, point);
            if (hit != null) return hit;
        }
        var rect = o.Get<UiRect>();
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

    /// <summary>A shown button of that name, if there is one.</summary>
    public Button? FindButton(string name)
    {
        Button? found = null;
        foreach (var b in buttons)
            if (b.Name == name && b.IsActiveAndEnabled && b.Get<UiRect>() != null)
                found = b;
        return found;
    }

    public IReadOnlyList<Button> Buttons => buttons;
    public bool IsPointerDown => pointerDown;
}

public static class Ui
{
    public static bool Click(string buttonName) => Engine.Require().Ui.Click(buttonName);
}
