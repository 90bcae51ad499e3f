using System.Numerics;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

public enum ButtonStyle { Primary, Secondary, Warm, Locked, Plain }

/// <summary>The recurring pieces of the game's screens: canvases, panels, buttons, texts, the loading panel.</summary>
public static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
    public static Vector2 CenterLeft() => new(0f, 0.5f);

    /// <summary>
    /// A canvas filling the screen, less the strip of a banner shown above it; a <paramref name="hud"/>
    /// holds play controls, which the keyboard focus never visits.
    /// </summary>
    public static SceneObject Canvas(string name, int sortOrder = 0, bool hud = false)
    {
        var o = new SceneObject(name);
        var canvas = o.Add<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Hud = hud;
        canvas.KeepsClear = true;
        o.Add<UiRect>().Fill();
        return o;
    }

    /// <summary>An empty rectangle to group elements.</summary>
    public static SceneObject Group(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Place(anchor, offset, size);
        return o;
    }

    /// <summary>A rectangle filling its parent less margins.</summary>
    public static SceneObject FillGroup(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Fill();
        return o;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Rgba color, float radius = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Place(anchor, offset, size);
        var img = o.Add<Image>();
        img.Color = color;
        img.Radius = radius;
        return img;
    }

    /// <summary>A full-screen shade that also blocks clicks on what lies beneath.</summary>
    public static Image Shade(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Fill();
        var img = o.Add<Image>();
        img.Color = Palette.Shade;
        return img;
    }

    /// <summary>A cream card with a soft shadow.</summary>
    public static Image Card(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var img = Box(parent, name, anchor, offset, size, Palette.Cream, 30f);
        img.Shadow = true;
        img.Outline = Rgba.Hex(0xffffff, 0.8f);
        img.OutlineWidth = 3f;
        return img;
    }

    public static Label Text(Transform parent, string name, string term, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize = 28f, Rgba? color = null, TextAlign align = TextAlign.Center, bool localize = true)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Place(anchor, offset, size);
        var label = o.Add<Label>();
        label.Text = term;
        label.Size = fontSize;
        label.Color = color ?? Palette.Ink;
        label.Align = align;
        label.Localize = localize;
        return label;
    }

    /// <summary>The big title with a soft shadow.</summary>
    public static Label Title(Transform parent, string name, string term, Vector2 anchor, Vector2 offset, float fontSize = 64f)
    {
        var label = Text(parent, name, term, anchor, offset, new Vector2(1000, fontSize * 1.4f), fontSize, Rgba.White);
        label.ShadowColor = Palette.Plum.WithAlpha(0.7f);
        return label;
    }

    public static Image Icon(Transform parent, string name, string sprite, Vector2 anchor, Vector2 offset, float size, Rgba color)
    {
        var img = Box(parent, name, anchor, offset, new Vector2(size, size), color);
        img.Sprite = sprite;
        img.RaycastTarget = false;
        return img;
    }

    static (Rgba face, Rgba edge, Rgba text) Colors(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (Palette.Coral, Palette.CoralDark, Rgba.White),
        ButtonStyle.Secondary => (Palette.Teal, Palette.TealDark, Rgba.White),
        ButtonStyle.Warm => (Palette.Sun, Palette.SunDark, Palette.Ink),
        ButtonStyle.Locked => (Palette.Lilac, Palette.LilacDark, Rgba.White),
        _ => (Palette.Cream, Palette.PlumSoft, Palette.Plum),
    };

    /// <summary>A rounded button with a caption (a term) and an optional icon to its left.</summary>
    public static Button Button(Transform parent, string name, string term, Vector2 anchor, Vector2 offset, Vector2 size,
        ButtonStyle style, Action? onClick, string icon = "", float fontSize = 30f, Key shortcut = Key.None)
    {
        var (face, edge, text) = Colors(style);
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Place(anchor, offset, size);
        var img = o.Add<Image>();
        img.Color = face;
        img.Radius = Math.Min(size.Y / 2, 28f);
        img.Outline = edge;
        img.OutlineWidth = 4f;
        img.Shadow = true;
        var b = o.Add<Button>();
        // a button wired after it is made (or a hold control) has no click of its own to add
        if (onClick != null) b.OnClick.AddPersistent(onClick);
        b.Shortcut = shortcut;
        float iconSize = Math.Min(size.Y * 0.55f, 44f);
        bool hasText = term.Length > 0;
        if (icon.Length > 0)
        {
            var iconOffset = hasText ? new Vector2(-size.X / 2 + iconSize * 0.5f + 18, 0) : Vector2.Zero;
            Icon(o.Transform, "Icon", icon, Center, iconOffset, iconSize, text);
        }
        if (hasText)
        {
            float left = icon.Length > 0 ? iconSize + 22 : 14;
            var label = Text(o.Transform, "Text", term, Center, new Vector2((left - 14) / 2, 0), new Vector2(size.X - left - 14, size.Y - 8), fontSize, text);
            label.ShadowColor = style == ButtonStyle.Plain || style == ButtonStyle.Warm ? Rgba.Clear : edge.WithAlpha(0.9f);
        }
        return b;
    }

    /// <summary>A round icon-only button.</summary>
    public static Button RoundButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 offset, float size,
        ButtonStyle style, Action? onClick, Key shortcut = Key.None)
    {
        var b = Button(parent, name, "", anchor, offset, new Vector2(size, size), style, onClick, icon, shortcut: shortcut);
        b.Require<Image>().Radius = size / 2;
        return b;
    }

    /// <summary>
    /// The loading panel: a shade, the game's name, and below it what the load behind it can
    /// show: a bar with its percentage, the bar alone, or, where nothing is measured, dots that
    /// hop so the screen never looks stuck.
    /// </summary>
    public static (SceneObject panel, Slider bar, Label percent) LoadingPanel(Transform parent, LoadingShows shows = LoadingShows.BarAndPercent)
    {
        var panel = new SceneObject("Loading", parent);
        panel.Add<UiRect>().Fill();
        var back = panel.Add<Image>();
        back.Color = Rgba.Hex(0xffb199);
        back.GradientTo = Rgba.Hex(0xf47c9a);
        Title(panel.Transform, "Name", "Nestavale", Center, new Vector2(0, -120), 84f).Localize = false;
        var heart = Icon(panel.Transform, "Heart", "heart", Center, new Vector2(0, -10), 70, Rgba.White);
        Text(panel.Transform, "Caption", "Loading...", Center, new Vector2(0, 70), new Vector2(600, 44), 32f, Rgba.White);
        var barObj = new SceneObject("LoadingBar", panel.Transform);
        barObj.Add<UiRect>().Place(Center, LoadingTrackAt, new Vector2(620, 34));
        var bar = barObj.Add<Slider>();
        bar.Background = Rgba.Hex(0x5b2a4e, 0.35f);
        bar.Fill = Rgba.White;
        barObj.SetActive(shows != LoadingShows.Busy);
        Label percent = Text(panel.Transform, "LoadingText", "0%", Center, new Vector2(0, 180), new Vector2(300, 44), 32f, Rgba.White, localize: false);
        percent.ShadowColor = Palette.Plum.WithAlpha(0.5f);
        percent.Object.SetActive(shows == LoadingShows.BarAndPercent);
        if (shows == LoadingShows.Busy)
        {
            // the heart beats and three dots hop in a wave, as on the splash
            heart.Object.Add<Bounce>().Pulse = 0.12f;
            var dots = Group(panel.Transform, "LoadingDots", Center, LoadingTrackAt, new Vector2(160, 40));
            for (int i = 0; i < 3; i++)
            {
                var dot = Box(dots.Transform, "Dot" + i, Center, new Vector2(-44 + i * 44, 6), new Vector2(22, 22), Rgba.White, 11);
                dot.RaycastTarget = false;
                var hop = dot.Object.Add<Bounce>();
                hop.Pulse = 0f;
                hop.Hop = 16f;
                hop.Speed = 1.2f;
                hop.Phase = i * 0.25f;
            }
        }
        // the loading screen covers everything: a banner over it would only be cut in half
        panel.Add<Ads.HideBanner>();
        panel.SetActive(false);
        return (panel, bar, percent);
    }

    static readonly Vector2 LoadingTrackAt = new(0, 130);
}
