using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

public class KeyboardFocusTests
{
    static Vector2 Direction(string way) => way switch
    {
        "up" => -Vector2.UnitY,
        "down" => Vector2.UnitY,
        "left" => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    // From a button at x 100..200, y 100..150; the candidates as x, y, width, height in turn.
    [Theory]
    // far but in the same column beats near but off to the side
    [InlineData("up", 0, new float[] { 150, -200, 100, 50, 220, 40, 60, 40 })]
    // with none in the column, straight ahead beats close by but far across
    [InlineData("up", 0, new float[] { 220, 40, 60, 40, -200, 60, 50, 30 })]
    // in the same row, the nearer edge wins over the better lined-up
    [InlineData("right", 1, new float[] { 250, 90, 40, 40, 230, 140, 20, 20 })]
    // in the same row and as near, the better lined-up wins
    [InlineData("right", 1, new float[] { 250, 130, 40, 40, 250, 90, 40, 40 })]
    [InlineData("left", 0, new float[] { 0, 110, 50, 30, 60, 160, 30, 30 })]
    // a panel holding the button, or a button beside it, lies no way down
    [InlineData("down", -1, new float[] { 50, 50, 300, 200, 250, 100, 50, 50 })]
    [InlineData("down", 1, new float[] { 50, 50, 300, 200, 120, 300, 40, 40 })]
    public void An_arrow_picks_the_nearest_button_that_way_preferring_one_in_line(string way, int expected, float[] rects)
    {
        var from = new ScreenRect(100, 100, 100, 50);
        var candidates = new List<ScreenRect>();
        for (int i = 0; i < rects.Length; i += 4) candidates.Add(new ScreenRect(rects[i], rects[i + 1], rects[i + 2], rects[i + 3]));
        Assert.Equal(expected, FocusNavigation.Pick(from, Direction(way), candidates));
    }

    /// <summary>A scene of plain canvases and panels with buttons at given points, nothing shaded.</summary>
    sealed class Board : IDisposable
    {
        readonly BareEngine engine;
        readonly Dictionary<string, SceneObject> objects = new();

        public Board(Action<Board> build)
        {
            engine = new BareEngine().Scene("S", () => build(this));
            engine.Engine.Start("S");
            engine.Step();
        }

        public Engine Engine => engine.Engine;
        public SceneObject this[string name] => objects[name];
        /// <summary>The buttons clicked, by the pointer or by a key, in turn.</summary>
        public List<string> Clicks { get; } = new();

        public Transform Canvas(string name, int sortOrder = 0, bool hud = false)
        {
            var o = new SceneObject(name);
            var c = o.Add<Canvas>();
            c.SortOrder = sortOrder;
            c.Hud = hud;
            o.Add<UiRect>().Fill();
            objects[name] = o;
            return o.Transform;
        }

        public Transform Menu(Transform parent, string name, bool open = false)
        {
            var o = new SceneObject(name, parent);
            o.Add<UiRect>().Fill();
            o.Add<MenuPanel>();
            o.SetActive(open);
            objects[name] = o;
            return o.Transform;
        }

        public void Button(Transform parent, string name, float x, float y)
        {
            var o = new SceneObject(name, parent);
            o.Add<UiRect>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(120, 60));
            o.Add<Image>();
            o.Add<Button>().OnClick.AddPersistent(() => Clicks.Add(name));
            objects[name] = o;
        }

        public void Key(Key key)
        {
            Engine.Input.SetKey(key, true);
            engine.Step();
            Engine.Input.SetKey(key, false);
            engine.Step();
        }

        public string Focused => Engine.Ui.Focused?.Name ?? "";

        public void Step() => engine.Step();

        public void Dispose() => engine.Dispose();
    }

    static void Screen(Board b)
    {
        var screen = b.Canvas("Screen");
        b.Button(screen, "S1", 200, 100);
        b.Button(screen, "S2", 400, 100);
        var r = b.Menu(screen, "R");
        b.Button(r, "R1", 200, 600);
        var hud = b.Canvas("Hud", 5, hud: true);
        b.Button(hud, "H1", 600, 100);
        var dialogs = b.Canvas("Dialogs", 10);
        var p = b.Menu(dialogs, "P");
        b.Button(p, "P1", 200, 300);
        b.Button(p, "P2", 400, 300);
        var q = b.Menu(dialogs, "Q");
        b.Button(q, "Q1", 800, 300);
    }

    [Theory]
    [InlineData("", "S1 S2")] // no menu open: every button but the HUD's
    [InlineData("P", "P1 P2")]
    [InlineData("Q P", "Q1")] // drawn later in the same canvas, Q is on top whatever opened first
    [InlineData("R", "R1")]
    [InlineData("R P", "P1 P2")] // a menu on a higher canvas is on top of one drawn later below it
    public void Tab_walks_only_the_buttons_of_the_topmost_open_menu(string open, string reached)
    {
        using var b = new Board(Screen);
        foreach (var menu in open.Split(' ', StringSplitOptions.RemoveEmptyEntries)) b[menu].SetActive(true);
        b.Step();
        var seen = new SortedSet<string>();
        for (int i = 0; i < 6; i++)
        {
            b.Key(Key.Tab);
            seen.Add(b.Focused);
        }
        Assert.Equal(reached, string.Join(' ', seen));
    }

    [Fact]
    public void The_arrows_and_Enter_leave_a_HUD_alone_and_Enter_presses_the_focused_button_only()
    {
        using var b = new Board(board =>
        {
            var hud = board.Canvas("Hud", hud: true);
            board.Button(hud, "Walk", 200, 600);
            board.Button(hud, "Brake", 900, 600);
            board["Brake"].Require<Button>().Shortcut = Key.Space;
            var dialogs = board.Canvas("Dialogs", 10);
            var pause = board.Menu(dialogs, "Pause");
            board.Button(pause, "Resume", 400, 300);
            board.Button(pause, "Menu", 700, 300);
        });
        foreach (var k in new[] { Key.Left, Key.Up, Key.Right, Key.Down, Key.Tab, Key.Enter })
        {
            b.Key(k);
            Assert.Equal("", b.Focused);
        }
        // Space belongs to the brake's own key
        b.Key(Key.Space);
        Assert.Equal(["Brake"], b.Clicks);

        b["Pause"].SetActive(true);
        b.Key(Key.Right);
        Assert.Equal("Resume", b.Focused);
        b.Key(Key.Right);
        Assert.Equal("Menu", b.Focused);
        b.Key(Key.Enter);
        Assert.Equal(["Brake", "Menu"], b.Clicks);
    }

    /// <summary>A film's screen whose skip answers Tab, over a menu screen, under a dialog with a shade that covers all of it.</summary>
    static void Film(Board b)
    {
        var screen = b.Canvas("Screen");
        b.Button(screen, "S1", 200, 100);
        b.Button(screen, "S2", 400, 100);
        var film = b.Canvas("Film", 5, hud: true);
        b.Button(film, "Skip", 1100, 100);
        b["Skip"].Require<Button>().Shortcut = Key.Tab;
        var dialogs = b.Canvas("Dialogs", 10);
        var pause = b.Menu(dialogs, "Pause");
        var shade = new SceneObject("Shade", pause);
        shade.Add<UiRect>().Fill();
        shade.Add<Image>();
        b.Button(pause, "P1", 200, 300);
        b.Button(pause, "P2", 400, 300);
    }

    [Theory]
    [InlineData("", "Skip Skip", "")] // the button's own key, however often
    [InlineData("Pause", "", "P1 P2")] // covered by a dialog, Tab walks the dialog
    [InlineData("no skip", "", "S1 S2")]
    public void A_button_with_Tab_for_its_key_takes_Tab_while_nothing_covers_it(string state, string clicked, string focused)
    {
        using var b = new Board(Film);
        if (state == "Pause") b["Pause"].SetActive(true);
        if (state == "no skip") b["Skip"].SetActive(false);
        b.Step();
        var seen = new SortedSet<string>();
        for (int i = 0; i < 2; i++)
        {
            b.Key(Key.Tab);
            if (b.Focused.Length > 0) seen.Add(b.Focused);
        }
        Assert.Equal(clicked, string.Join(' ', b.Clicks));
        Assert.Equal(focused, string.Join(' ', seen));
    }

    static void Row(Board b)
    {
        var screen = b.Canvas("Screen");
        b.Button(screen, "A", 200, 300);
        b.Button(screen, "B", 500, 300);
        b.Button(screen, "C", 900, 300);
        b.Button(screen, "Cover", 500, 300);
        b["Cover"].SetActive(false);
    }

    [Theory]
    [InlineData("switched off", "A")]
    [InlineData("destroyed", "A")]
    [InlineData("not pressable", "A")]
    [InlineData("covered", "A")]
    [InlineData("switched off with the rest", "")]
    public void A_focused_button_that_goes_away_hands_the_focus_to_the_nearest_one_left(string how, string expected)
    {
        using var b = new Board(Row);
        b.Key(Key.Tab);
        b.Key(Key.Right);
        Assert.Equal("B", b.Focused);
        switch (how)
        {
            case "switched off": b["B"].SetActive(false); break;
            case "destroyed": SceneObject.Destroy(b["B"]); break;
            case "not pressable": b["B"].Require<Button>().Interactable = false; break;
            case "covered": b["Cover"].SetActive(true); b["Cover"].Require<Button>().Interactable = false; break;
            default: foreach (var name in new[] { "A", "B", "C" }) b[name].SetActive(false); break;
        }
        b.Step();
        Assert.Equal(expected, b.Focused);
        Assert.True(b.Engine.Ui.Focused is null || b.Engine.Ui.CanFocus(b.Engine.Ui.Focused));
    }
}
