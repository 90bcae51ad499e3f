/*
 * Creates the canvases that menu screens start from. Canvas returns one carrying the title and
 * corner buttons a screen asks for, to which the caller adds its own content, while Loading puts a
 * loading panel on a separate, higher canvas and returns its parts for the caller to drive.
 */
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>The frame every menu screen shares: the canvas, a title, and the Back and Rate corners.</summary>
public static class ScreenFrame
{
    /// <summary>
    /// Each part is optional: an empty title, or a null back or rate action, leaves that part out.
    /// The title itself must not be null, because its length is read. Back also answers to Escape,
    /// so a screen without it has no Escape key from this frame.
    /// </summary>
    public static SceneObject Canvas(string title, Action back, Action rate, float titleSize = 60f)
    {
        var canvas = UiKit.Canvas("Canvas");
        var t = canvas.Transform;
        if (title.Length > 0) UiKit.Title(t, new TitlePiece("Title")
        {
            At = UiKit.TopCenter, Offset = new(0, 70), Term = title, FontSize = titleSize,
        });
        if (back != null)
            UiKit.RoundButton(t, new RoundButtonPiece("Back")
            {
                At = UiKit.TopLeft, Offset = new(70, 70), Size = 84,
                Icon = "back", Style = ButtonStyle.Plain, OnClick = back, Key = Key.Escape,
            });
        if (rate != null)
            UiKit.RoundButton(t, new RoundButtonPiece("Rate")
            {
                At = UiKit.TopRight, Offset = new(-70, 70), Size = 84, Icon = "star", Style = ButtonStyle.Warm, OnClick = rate,
            });
        return canvas;
    }

    /// <summary>The loading panel on its own canvas above everything else.</summary>
    public static (SceneObject panel, Slider bar, Label percent) Loading(LoadingShows shows = LoadingShows.BarAndPercent)
    {
        // Order 100 puts the panel above the settings canvas at its default of 70, and below the
        // save notice at 200 and the popups at 300.
        var canvas = UiKit.Canvas("LoadingCanvas", 100);
        return UiKit.LoadingPanel(canvas.Transform, shows);
    }
}
