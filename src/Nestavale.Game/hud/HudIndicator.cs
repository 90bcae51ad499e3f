using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Hud;

/// <summary>
/// The widgets that show one navigation element: a pin with its sign and distance while the
/// element is on screen, an arrow at the edge with a badge and the distance while it is not.
/// </summary>
public sealed class HudIndicator
{
    public const float PinSize = 50f;
    public const float ArrowSize = 50f;
    public const float BadgeSize = 40f;

    public HudIndicator(Transform canvas, HudNavigationElement element)
    {
        Element = element;
        Root = new SceneObject("Indicator " + element.Name, canvas);
        Rect = Root.Add<UiRect>();
        Rect.AnchorMin = Rect.AnchorMax = Vector2.Zero;
        Rect.OffsetMin = Rect.OffsetMax = Vector2.Zero;
        var t = Root.Transform;

        Marker = UiKit.FillGroup(t, "Marker");
        // the pin hangs over the point, its distance under it
        Pin = UiKit.Icon(Marker.Transform, new IconPiece("Pin")
        {
            Offset = new(0, -PinSize / 2 - 18), Size = PinSize, Sprite = "circle", Color = element.Color,
        });
        Pin.Shadow = true;
        UiKit.Icon(Pin.Transform, new IconPiece("Ring") { Size = PinSize * 0.84f, Sprite = "circle", Color = Rgba.White.WithAlpha(0.95f) });
        UiKit.Icon(Pin.Transform, new IconPiece("Face") { Size = PinSize * 0.7f, Sprite = "circle", Color = element.Color });
        UiKit.Icon(Pin.Transform, new IconPiece("Sign") { Size = PinSize * 0.42f, Sprite = element.Icon, Color = Rgba.White });
        UiKit.Icon(Marker.Transform, new IconPiece("Dot") { Size = 12f, Sprite = "circle", Color = element.Color }).Shadow = true;
        MarkerDistance = DistanceLabel(Marker.Transform, new Vector2(0, -PinSize - 34));

        Edge = UiKit.FillGroup(t, "Edge");
        // a white arrow a little larger behind the coloured one rims it, so it reads on any ground
        ArrowRim = UiKit.Icon(Edge.Transform, new IconPiece("ArrowRim")
        {
            Size = ArrowSize + 12f, Sprite = "arrow_right", Color = Rgba.White,
        });
        ArrowRim.Shadow = true;
        Arrow = UiKit.Icon(Edge.Transform, new IconPiece("Arrow") { Size = ArrowSize, Sprite = "arrow_right", Color = element.Color });
        Badge = UiKit.Icon(Edge.Transform, new IconPiece("Badge") { Size = BadgeSize, Sprite = "circle", Color = element.Color });
        Badge.Shadow = true;
        UiKit.Icon(Badge.Transform, new IconPiece("Ring")
        {
            Size = BadgeSize * 0.84f, Sprite = "circle", Color = Rgba.White.WithAlpha(0.95f),
        });
        UiKit.Icon(Badge.Transform, new IconPiece("Face") { Size = BadgeSize * 0.7f, Sprite = "circle", Color = element.Color });
        UiKit.Icon(Badge.Transform, new IconPiece("Sign") { Size = BadgeSize * 0.42f, Sprite = element.Icon, Color = Rgba.White });
        EdgeDistance = DistanceLabel(Edge.Transform, Vector2.Zero);
        Edge.SetActive(false);
    }

    public HudNavigationElement Element { get; }
    public SceneObject Root { get; }
    public UiRect Rect { get; }
    /// <summary>Shown while the element is on screen.</summary>
    public SceneObject Marker { get; }
    public Image Pin { get; }
    public Label MarkerDistance { get; }
    /// <summary>Shown while the element is off screen or behind the camera.</summary>
    public SceneObject Edge { get; }
    public Image Arrow { get; }
    public Image ArrowRim { get; }
    public Image Badge { get; }
    public Label EdgeDistance { get; }

    /// <summary>Where the indicator stands, in reference units from the screen's top-left corner.</summary>
    public Vector2 Point => Rect.OffsetMin;

    public bool OnScreen => Root.ActiveSelf && Marker.ActiveSelf;
    public bool AtEdge => Root.ActiveSelf && Edge.ActiveSelf;

    static Label DistanceLabel(Transform parent, Vector2 at)
    {
        var label = UiKit.Text(parent, new TextPiece("Distance")
        {
            Offset = at, Size = new(120, 30), Term = "", Color = Rgba.White, FontSize = 22f, Localize = false,
        });
        label.ShadowColor = Palette.Ink.WithAlpha(0.8f);
        return label;
    }

    /// <summary>Stands the indicator at <paramref name="point"/> (reference units).</summary>
    public void MoveTo(Vector2 point)
    {
        Rect.OffsetMin = point;
        Rect.OffsetMax = point;
    }

    int shownMetres = int.MinValue;
    string distanceText = "";

    /// <summary>The distance as the labels show it ("24 m"), remade only when the whole metres change.</summary>
    string Distance(int metres)
    {
        if (metres == shownMetres) return distanceText;
        shownMetres = metres;
        distanceText = metres < 0 ? "" : metres.ToString(System.Globalization.CultureInfo.InvariantCulture) + " m";
        return distanceText;
    }

    /// <summary>Shows the pin at <paramref name="point"/> with the distance in whole metres (negative: none).</summary>
    public void ShowMarker(Vector2 point, int metres)
    {
        Root.SetActive(true);
        MoveTo(point);
        Marker.SetActive(true);
        Edge.SetActive(false);
        MarkerDistance.Text = Distance(metres);
    }

    /// <summary>Shows the edge arrow at <paramref name="point"/> pointing <paramref name="degrees"/> clockwise from the right.</summary>
    public void ShowEdge(Vector2 point, float degrees, int metres)
    {
        Root.SetActive(true);
        MoveTo(point);
        Marker.SetActive(false);
        Edge.SetActive(true);
        Arrow.Rotation = degrees;
        ArrowRim.Rotation = degrees;
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // the arrow leans out towards the target; the badge sits inwards of it, and the distance
        // inwards again at the top and bottom edges, under the badge at the sides
        Place(Arrow, dir * 26f);
        Place(ArrowRim, dir * 26f);
        var badge = -dir * 20f;
        Place(Badge, badge);
        var label = MathF.Abs(dir.Y) > 0.7f ? badge - new Vector2(0, MathF.Sign(dir.Y) * (BadgeSize / 2 + 15)) : badge + new Vector2(0, BadgeSize / 2 + 15);
        Place(EdgeDistance, label);
        EdgeDistance.Text = Distance(metres);
    }

    public void Hide() => Root.SetActive(false);

    static void Place(Component widget, Vector2 at)
    {
        var r = widget.Require<UiRect>();
        var size = r.Size;
        r.Place(UiKit.Center, at, size);
    }

    public void Destroy() => SceneObject.Destroy(Root);
}
