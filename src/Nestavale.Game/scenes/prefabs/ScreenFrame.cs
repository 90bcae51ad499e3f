using System.Numerics;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>The frame every menu screen shares: the canvas, a title, and the Back and Rate corners.</summary>
public static class ScreenFrame
{
    public static SceneObject Canvas(string title, Action back, Action rate, float titleSize = 60f)
    {
        var canvas = UiKit.Canvas("Canvas");
        var t = canvas.Transform;
        if (title.Length > 0) UiKit.Title(t, "Title", title, UiKit.TopCenter, new Vector2(0, 70), titleSize);
        if (back != null)
            UiKit.RoundButton(t, "Back", "back", UiKit.TopLeft, new Vector2(70, 70), 84, ButtonStyle.Plain, back, Key.Escape);
        if (rate != null)
            UiKit.RoundButton(t, "Rate", "star", UiKit.TopRight, new Vector2(-70, 70), 84, ButtonStyle.Warm, rate);
        return canvas;
    }

    /// <summary>The loading panel on its own canvas above everything else.</summary>
    public static (SceneObject panel, Slider bar, Label percent) Loading(LoadingShows shows = LoadingShows.BarAndPercent)
    {
        var canvas = UiKit.Canvas("LoadingCanvas", 100);
        return UiKit.LoadingPanel(canvas.Transform, shows);
    }
}
