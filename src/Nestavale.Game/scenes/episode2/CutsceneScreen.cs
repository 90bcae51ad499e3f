using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Timeline;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Episode2;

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
    /// <summary>The height of each letterbox bar, in reference pixels of the 1280×720 screen.</summary>
    public const float Bar = 64f;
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

        var panel = UiKit.Box(t, new BoxPiece("Subtitle")
        {
            At = UiKit.BottomCenter, Offset = new(0, -Bar - 58), Size = new(900, 92), Color = Rgba.Hex(0x2b1830, 0.72f), Radius = 22f,
        });
        panel.RaycastTarget = false;
        // the view writes each cue's translated text, so these carry no term of their own
        var speaker = UiKit.Text(panel.Object.Transform, new TextPiece("Speaker")
        {
            At = UiKit.TopCenter, Offset = new(0, 18), Size = new(860, 30),
            Term = "", Color = Palette.Sun, FontSize = 24f, Localize = false,
        });
        var line = UiKit.Text(panel.Object.Transform, new TextPiece("Line")
        {
            Offset = new(0, 12), Size = new(860, 50), Term = "", Color = Rgba.White, FontSize = 30f, Localize = false,
        });
        line.ShadowColor = Palette.Plum.WithAlpha(0.8f);
        var view = root.Add<SubtitleView>();
        view.Panel = panel.Object;
        view.Speaker = speaker;
        view.Line = line;
        panel.Object.SetActive(false);
        player.SubtitleChanged.AddPersistent(view.Show);

        // Tab, because Esc pauses and Enter and Space speak in the dialogue box
        var skip = UiKit.Button(t, new ButtonPiece(SkipButton)
        {
            At = UiKit.TopRight, Offset = new(-120, Bar + 46), Size = new(200, 60),
            Term = "Skip", Icon = "arrow_right", Style = ButtonStyle.Warm, FontSize = 26f, Key = Key.Tab,
        });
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
        UiKit.RoundButton(root.Transform, new RoundButtonPiece(PauseButton)
        {
            At = UiKit.TopLeft, Offset = new(70, Bar + 46), Size = 64,
            Icon = "pause", Style = ButtonStyle.Plain, OnClick = pause, Key = Key.Pause,
        });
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
