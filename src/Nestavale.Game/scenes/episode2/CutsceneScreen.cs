using System.Numerics;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>
/// What the screen shows in cutscene mode: letterbox bars, the cutscene's lines, and the skip
/// button. The whole canvas is one of the manager's cutscene-mode objects, so it is up only
/// while a cutscene has the scene.
/// </summary>
public static class CutsceneScreen
{
    public const string Canvas = "CutsceneScreen";
    public const string SkipButton = "SkipCutscene";
    public const string PauseCanvas = "CutscenePauseScreen";
    public const string PauseButton = "PauseCutscene";
    const float Bar = 64f;
    /// <summary>
    /// Over the conversation box (which answers Esc with its own skip), under the level's dialogs:
    /// Esc in a film pauses it, and the pause dialog then covers the film's buttons.
    /// </summary>
    const int PauseOrder = 45;

    /// <summary>Builds the screen, showing <paramref name="player"/>'s lines; its skip button carries no handler until a cutscene plays.</summary>
    public static (SceneObject root, Button skip) Build(CutscenePlayer player)
    {
        var root = UiKit.Canvas(Canvas, sortOrder: 30, hud: true);
        var t = root.Transform;
        var film = Rgba.Hex(0x120a14);
        Stripe(t, "LetterboxTop", UiKit.TopCenter, new Vector2(0, Bar / 2), film);
        Stripe(t, "LetterboxBottom", UiKit.BottomCenter, new Vector2(0, -Bar / 2), film);

        var panel = UiKit.Box(t, "Subtitle", UiKit.BottomCenter, new Vector2(0, -Bar - 58), new Vector2(900, 92), Rgba.Hex(0x2b1830, 0.72f), 22f);
        panel.RaycastTarget = false;
        // the view writes each cue's translated text, so these carry no term of their own
        var speaker = UiKit.Text(panel.Object.Transform, "Speaker", "", UiKit.TopCenter, new Vector2(0, 18), new Vector2(860, 30), 24f, Palette.Sun, localize: false);
        var line = UiKit.Text(panel.Object.Transform, "Line", "", UiKit.Center, new Vector2(0, 12), new Vector2(860, 50), 30f, Rgba.White, localize: false);
        line.ShadowColor = Palette.Plum.WithAlpha(0.8f);
        var view = root.Add<SubtitleView>();
        view.Panel = panel.Object;
        view.Speaker = speaker;
        view.Line = line;
        panel.Object.SetActive(false);
        player.SubtitleChanged.AddPersistent(view.Show);

        // Tab, because Esc pauses and Enter and Space speak in the dialogue box
        var skip = UiKit.Button(t, SkipButton, "Skip", UiKit.TopRight, new Vector2(-120, Bar + 46), new Vector2(200, 60), ButtonStyle.Warm, null, "arrow_right", 26f, Key.Tab);
        return (root, skip);
    }

    /// <summary>
    /// The film's own pause button, for a level whose play screen (and its pause button) a film
    /// hides: it answers the pause key (Esc) as that one does. It sits on a small canvas of its own
    /// to be drawn over the conversation box; the caller shows it in cutscene mode only.
    /// </summary>
    public static SceneObject BuildPause(Action pause)
    {
        var root = UiKit.Canvas(PauseCanvas, sortOrder: PauseOrder, hud: true);
        // level with the skip button, in the opposite corner, clear of the top bar
        UiKit.RoundButton(root.Transform, PauseButton, "pause", UiKit.TopLeft, new Vector2(70, Bar + 46), 64, ButtonStyle.Plain, pause, Key.Pause);
        root.SetActive(false);
        return root;
    }

    static void Stripe(Transform parent, string name, Vector2 anchor, Vector2 offset, Rgba color)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Place(anchor, offset, new Vector2(1280 * 2, Bar));
        var img = o.Add<Image>();
        img.Color = color;
        img.RaycastTarget = false;
    }
}
