using System.Numerics;
using Nestavale.Platform.Ui;
using Raylib_cs;

namespace Nestavale.Desktop.Ui;

/// <summary>
/// The rectangles the UI is cut to while it is drawn: a scrolling list's view, inside any view
/// around it. Each change draws what the batch holds first, since the cut applies to whole draws.
/// </summary>
public sealed class UiClip
{
    readonly UiBatch batch;
    readonly Stack<ScreenRect> open = new();
    int screenHeight;

    public UiClip(UiBatch batch) => this.batch = batch;

    /// <summary>Starts a frame's UI on a framebuffer <paramref name="height"/> pixels high, cut nowhere.</summary>
    public void Begin(int height)
    {
        screenHeight = height;
        open.Clear();
    }

    /// <summary>From now on, draws only inside <paramref name="r"/> (and inside any cut already open).</summary>
    public void Push(ScreenRect r)
    {
        if (open.Count > 0) r = Intersect(open.Peek(), r);
        batch.Flush();
        open.Push(r);
        Apply(r);
    }

    /// <summary>Ends the latest cut, back to the one around it or to the whole screen.</summary>
    public void Pop()
    {
        if (open.Count == 0) return;
        batch.Flush();
        open.Pop();
        if (open.Count > 0) Apply(open.Peek());
        else Rlgl.DisableScissorTest();
    }

    /// <summary>Closes every cut still open, so nothing drawn after the UI (a screenshot's read-back) is cut.</summary>
    public void End()
    {
        if (open.Count == 0) return;
        open.Clear();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Whether a point is drawn under the cuts open now: anywhere when none is.</summary>
    public bool Shows(Vector2 point) => open.Count == 0 || open.Peek().Contains(point);

    void Apply(ScreenRect r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.X + r.Width), y1 = (int)MathF.Ceiling(r.Y + r.Height);
        Rlgl.EnableScissorTest();
        // GL counts rows from the bottom of the framebuffer
        Rlgl.Scissor(x0, screenHeight - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new ScreenRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
