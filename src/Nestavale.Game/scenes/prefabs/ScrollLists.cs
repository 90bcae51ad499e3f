using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>Scrolling lists on the game's cards: a view filling its parent, the items' content, a slim scrollbar at the right.</summary>
public static class ScrollLists
{
    /// <summary>The scrollbar's hit area; the line drawn in it is narrower, so it is easy to grab without looking heavy.</summary>
    const float BarWidth = 24f, LineWidth = 8f;
    /// <summary>How far items fade out at an edge of the view they are scrolled past.</summary>
    const float FadeDepth = 28f;

    /// <summary>
    /// A list filling <paramref name="parent"/> less <paramref name="margin"/>, its items the children of
    /// the object named <paramref name="contentName"/> (the list's child 0, drawn under the scrollbar);
    /// items scrolled past an edge fade into <paramref name="background"/>, the colour behind the list.
    /// </summary>
    public static ScrollList Build(Transform parent, string name, string contentName, float margin, Rgba background)
    {
        var view = new SceneObject(name, parent);
        view.Add<UiRect>().Fill(margin, margin, margin, margin);
        var list = view.Add<ScrollList>();
        var content = new SceneObject(contentName, view.Transform);
        content.Add<UiRect>();
        list.Content = content;
        list.FadeTop = Fade(view.Transform, "FadeTop", UiKit.TopLeft, UiKit.TopRight, 0f, FadeDepth, background, background.WithAlpha(0.01f));
        list.FadeBottom = Fade(view.Transform, "FadeBottom", UiKit.BottomLeft, UiKit.BottomRight, -FadeDepth, 0f, background.WithAlpha(0.01f), background);

        var bar = new SceneObject("Scrollbar", view.Transform);
        var barRect = bar.Add<UiRect>();
        barRect.AnchorMin = UiKit.TopRight;
        barRect.AnchorMax = UiKit.BottomRight;
        barRect.OffsetMin = new(-BarWidth, 12f);
        barRect.OffsetMax = new(0f, -12f);
        bar.Add<Image>().Color = Rgba.Clear;
        Line(bar.Transform, "Track", Palette.Plum.WithAlpha(0.16f));

        var thumb = new SceneObject("Thumb", bar.Transform);
        thumb.Add<UiRect>();
        thumb.Add<Image>().Color = Rgba.Clear;
        Line(thumb.Transform, "Grip", Palette.PlumSoft.WithAlpha(0.85f));
        list.Scrollbar = bar;
        list.Thumb = thumb;
        return list;
    }

    // a gradient whose clear end keeps a trace of alpha: a fully clear end would draw as no gradient at all
    static SceneObject Fade(Transform view, string name, Vector2 anchorMin, Vector2 anchorMax, float top, float bottom, Rgba from, Rgba to)
    {
        var o = new SceneObject(name, view);
        var r = o.Add<UiRect>();
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.OffsetMin = new(0f, top);
        r.OffsetMax = new(0f, bottom);
        var img = o.Add<Image>();
        img.Color = from;
        img.GradientTo = to;
        img.RaycastTarget = false;
        o.SetActive(false);
        return o;
    }

    static void Line(Transform parent, string name, Rgba color)
    {
        var o = new SceneObject(name, parent);
        var r = o.Add<UiRect>();
        r.AnchorMin = UiKit.TopCenter;
        r.AnchorMax = UiKit.BottomCenter;
        r.OffsetMin = new(-LineWidth / 2f, 0f);
        r.OffsetMax = new(LineWidth / 2f, 0f);
        var img = o.Add<Image>();
        img.Color = color;
        img.Radius = LineWidth / 2f;
        // the bar's own area catches the pointer: the thumb for dragging, the rest for paging
        img.RaycastTarget = false;
    }
}
