using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Prefabs;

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
    public static SceneObject Group(Transform parent, GroupPiece piece)
    {
        var o = new SceneObject(piece.Name, parent);
        o.Add<UiRect>().Place(piece.At, piece.Offset, piece.Size);
        return o;
    }

    /// <summary>A rectangle filling its parent less margins.</summary>
    public static SceneObject FillGroup(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Fill();
        return o;
    }

    public static Image Box(Transform parent, BoxPiece piece)
    {
        var o = new SceneObject(piece.Name, parent);
        o.Add<UiRect>().Place(piece.At, piece.Offset, piece.Size);
        var img = o.Add<Image>();
        img.Color = piece.Color;
        img.Radius = piece.Radius;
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
    public static Image Card(Transform parent, CardPiece piece)
    {
        var img = Box(parent, new BoxPiece(piece.Name) { At = piece.At, Offset = piece.Offset, Size = piece.Size, Color = Palette.Cream, Radius = 30f });
        img.Shadow = true;
        img.Outline = Rgba.Hex(0xffffff, 0.8f);
        img.OutlineWidth = 3f;
        return img;
    }

    public static Label Text(Transform parent, TextPiece piece)
    {
        var o = new SceneObject(piece.Name, parent);
        o.Add<UiRect>().Place(piece.At, piece.Offset, piece.Size);
        var label = o.Add<Label>();
        label.Text = piece.Term;
        label.Size = piece.FontSize;
        label.Color = piece.Color ?? Palette.Ink;
        label.Align = piece.Align;
        label.Localize = piece.Localize;
        return label;
    }

    /// <summary>The big title with a soft shadow.</summary>
    public static Label Title(Transform parent, TitlePiece piece)
    {
        var label = Text(parent, new TextPiece(piece.Name)
        {
            At = piece.At, Offset = piece.Offset, Size = new Vector2(1000, piece.FontSize * 1.4f),
            Term = piece.Term, FontSize = piece.FontSize, Color = Rgba.White,
        });
        label.ShadowColor = Palette.Plum.WithAlpha(0.7f);
        return label;
    }

    public static Image Icon(Transform parent, IconPiece piece)
    {
        var img = Box(parent, new BoxPiece(piece.Name) { At = piece.At, Offset = piece.Offset, Size = new Vector2(piece.Size, piece.Size), Color = piece.Color });
        img.Sprite = piece.Sprite;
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
    public static Button Button(Transform parent, ButtonPiece piece)
    {
        var (face, edge, text) = Colors(piece.Style);
        var size = piece.Size;
        var o = new SceneObject(piece.Name, parent);
        o.Add<UiRect>().Place(piece.At, piece.Offset, size);
        var img = o.Add<Image>();
        img.Color = face;
        img.Radius = Math.Min(size.Y / 2, 28f);
        img.Outline = edge;
        img.OutlineWidth = 4f;
        img.Shadow = true;
        var b = o.Add<Button>();
        // a button wired after it is made (or a hold control) has no click of its own to add
        if (piece.OnClick != null) b.OnClick.AddPersistent(piece.OnClick);
        b.Shortcut = piece.Key;
        float iconSize = Math.Min(size.Y * 0.55f, 44f);
        bool hasText = piece.Term.Length > 0;
        if (piece.Icon.Length > 0)
        {
            var iconOffset = hasText ? new Vector2(-size.X / 2 + iconSize * 0.5f + 18, 0) : Vector2.Zero;
            Icon(o.Transform, new IconPiece("Icon") { Sprite = piece.Icon, Offset = iconOffset, Size = iconSize, Color = text });
        }
        if (hasText)
        {
            float left = piece.Icon.Length > 0 ? iconSize + 22 : 14;
            var label = Text(o.Transform, new TextPiece("Text")
            {
                Offset = new Vector2((left - 14) / 2, 0), Size = new Vector2(size.X - left - 14, size.Y - 8),
                Term = piece.Term, FontSize = piece.FontSize, Color = text,
            });
            label.ShadowColor = piece.Style == ButtonStyle.Plain || piece.Style == ButtonStyle.Warm ? Rgba.Clear : edge.WithAlpha(0.9f);
        }
        return b;
    }

    /// <summary>A round icon-only button.</summary>
    public static Button RoundButton(Transform parent, RoundButtonPiece piece)
    {
        var b = Button(parent, new ButtonPiece(piece.Name)
        {
            At = piece.At, Offset = piece.Offset, Size = new Vector2(piece.Size, piece.Size),
            Term = "", Icon = piece.Icon, Style = piece.Style, OnClick = piece.OnClick, Key = piece.Key,
        });
        b.Require<Image>().Radius = piece.Size / 2;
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
        Title(panel.Transform, new TitlePiece("Name") { Offset = new(0, -120), Term = "Nestavale", FontSize = 84f }).Localize = false;
        var heart = Icon(panel.Transform, new IconPiece("Heart")
        {
            Offset = new(0, -10), Size = 70, Sprite = "heart", Color = Rgba.White,
        });
        Text(panel.Transform, new TextPiece("Caption")
        {
            Offset = new(0, 70), Size = new(600, 44), Term = "Loading...", Color = Rgba.White, FontSize = 32f,
        });
        var barObj = new SceneObject("LoadingBar", panel.Transform);
        barObj.Add<UiRect>().Place(Center, LoadingTrackAt, new Vector2(620, 34));
        var bar = barObj.Add<Slider>();
        bar.Background = Rgba.Hex(0x5b2a4e, 0.35f);
        bar.Fill = Rgba.White;
        barObj.SetActive(shows != LoadingShows.Busy);
        Label percent = Text(panel.Transform, new TextPiece("LoadingText")
        {
            Offset = new(0, 180), Size = new(300, 44), Term = "0%", Color = Rgba.White, FontSize = 32f, Localize = false,
        });
        percent.ShadowColor = Palette.Plum.WithAlpha(0.5f);
        percent.Object.SetActive(shows == LoadingShows.BarAndPercent);
        if (shows == LoadingShows.Busy)
        {
            // the heart beats and three dots hop in a wave, as on the splash
            heart.Object.Add<Bounce>().Pulse = 0.12f;
            var dots = Group(panel.Transform, new GroupPiece("LoadingDots") { Offset = LoadingTrackAt, Size = new(160, 40) });
            for (int i = 0; i < 3; i++)
            {
                var dot = Box(dots.Transform, new BoxPiece("Dot" + i)
                {
                    Offset = new(-44 + i * 44, 6), Size = new(22, 22), Color = Rgba.White, Radius = 11,
                });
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
