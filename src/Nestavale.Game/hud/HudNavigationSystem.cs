using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Hud;

/// <summary>
/// Draws, on its own canvas, an indicator for every enabled <see cref="HudNavigationElement"/>:
/// a pin over the target with the distance from <see cref="Player"/> while the target is in
/// <see cref="PlayerCamera"/>'s view, and an arrow at the screen's edge pointing towards it
/// while it is off screen or behind. The canvas is a child of this object, so the system keeps
/// working wherever the level moves it (under the car, under the mother).
/// </summary>
public sealed class HudNavigationSystem : Behaviour
{
    public const string DisplayName = "HudNavigation";
    /// <summary>Room kept between an edge arrow and the screen's border, in reference units.</summary>
    public const float EdgeMargin = 58f;
    /// <summary>A target this close to the border already counts as off screen, in reference units.</summary>
    public const float ScreenInset = 24f;

    static readonly List<HudNavigationElement> registered = new();

    readonly Dictionary<HudNavigationElement, HudIndicator> indicators = new();
    readonly List<HudNavigationElement> gone = new();
    SceneObject? display;

    /// <summary>The camera whose view the indicators are placed in.</summary>
    public Platform.Rendering.Camera? PlayerCamera { get; set; }
    /// <summary>What distances are measured from; the camera when empty.</summary>
    public Transform? Player { get; set; }
    /// <summary>
    /// The bottom corners where the thumbs' controls sit, in reference units (width, height):
    /// an edge arrow that would land there slides along its edge out of the corner.
    /// </summary>
    public Vector2 ControlCorners { get; set; } = new(400f, 340f);
    /// <summary>
    /// Draw order of the indicators' canvas: under every screen panel (the brief, the task, the
    /// controls, dialogs), since a marker is a pointer into the world and must not hide what the
    /// panels say; the indicators never catch the pointer either way.
    /// </summary>
    public int SortOrder { get; set; } = -10;

    /// <summary>The canvas the indicators are drawn on (named "HudNavigation").</summary>
    public SceneObject Display => EnsureDisplay();

    /// <summary>The indicator shown for <paramref name="element"/>, if it has one yet.</summary>
    public HudIndicator? IndicatorFor(HudNavigationElement element) => indicators.GetValueOrDefault(element);

    internal static void Register(HudNavigationElement e)
    {
        if (!registered.Contains(e)) registered.Add(e);
    }

    internal static void Unregister(HudNavigationElement e) => registered.Remove(e);

    protected override void Awake() => EnsureDisplay();

    protected override void OnEnable() => EnsureDisplay().SetActive(true);

    protected override void OnDisable()
    {
        if (display.IsAlive()) display.SetActive(false);
    }

    protected override void Start() => Resolve();

    /// <summary>
    /// Starts over with the current <see cref="PlayerCamera"/> and <see cref="Player"/>: throws
    /// away every indicator and makes new ones for the enabled elements of the loaded scenes.
    /// An empty camera falls back to the scene's main camera.
    /// </summary>
    public void ReInitComponents()
    {
        foreach (var ind in indicators.Values) ind.Destroy();
        indicators.Clear();
        registered.RemoveAll(static e => !e.IsAlive());
        if (Engine.Current != null)
            foreach (var e in Scenes.FindAll<HudNavigationElement>())
                if (e.IsActiveAndEnabled) Register(e);
        EnsureDisplay();
        Resolve();
        Refresh();
    }

    void Resolve()
    {
        if (!PlayerCamera.IsAlive()) PlayerCamera = Camera.SmoothCameraAdvanced.MainCamera();
    }

    SceneObject EnsureDisplay()
    {
        if (display.IsAlive()) return display;
        display = new SceneObject(DisplayName, Transform);
        var canvas = display.Add<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.Hud = true;
        display.Add<UiRect>().Fill();
        return display;
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Places every indicator for this frame's view.</summary>
    public void Refresh()
    {
        var canvas = EnsureDisplay().Transform;
        gone.Clear();
        foreach (var e in indicators.Keys)
            if (!e.IsAlive() || !registered.Contains(e)) gone.Add(e);
        foreach (var e in gone)
        {
            indicators[e].Destroy();
            indicators.Remove(e);
        }

        var cam = PlayerCamera.IsAlive() && PlayerCamera.IsActiveAndEnabled ? PlayerCamera : null;
        for (int i = 0; i < registered.Count; i++)
        {
            var e = registered[i];
            if (!e.IsAlive() || !e.IsActiveAndEnabled) continue;
            if (!indicators.TryGetValue(e, out var ind))
            {
                ind = new HudIndicator(canvas, e);
                indicators[e] = ind;
            }
            if (cam is null) ind.Hide();
            else Place(ind, cam);
        }
    }

    void Place(HudIndicator ind, Platform.Rendering.Camera cam)
    {
        var ui = Engine.Require().Ui;
        float scale = ui.ScaleFactor;
        // the screen in reference units: the canvas spans the whole window
        var screen = new Vector2(ui.ScreenWidth, ui.ScreenHeight) / scale;
        var e = ind.Element;
        var at = e.Transform.Position;
        var from = Player != null && Player.Object.IsAlive() ? Player.Position : cam.Transform.Position;
        int distance = e.ShowDistance ? (int)MathF.Round(Vector3.Distance(from, at)) : -1;

        var view = ToView(cam, at);
        var projected = Project(cam, view, screen);
        if (projected is { } p && Inside(p, screen, ScreenInset))
        {
            var above = Project(cam, ToView(cam, at + Vector3.UnitY * e.MarkerHeight), screen) ?? p;
            ind.ShowMarker(above, distance);
            return;
        }

        var centre = screen / 2f;
        Vector2 dir;
        if (projected is { } q && view.Z > 0f) dir = q - centre;
        // behind the camera the projection turns over: the view-space side still tells left from right
        else dir = new Vector2(view.X, -view.Y);
        if (dir.LengthSquared() < 1e-6f) dir = Vector2.UnitY;
        dir = Vector2.Normalize(dir);
        var half = centre - new Vector2(EdgeMargin);
        float reach = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue,
                                MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue);
        float degrees = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        ind.ShowEdge(OutOfCorners(centre + dir * reach, screen), degrees, distance);
    }

    Vector2 OutOfCorners(Vector2 p, Vector2 screen)
    {
        var keep = ControlCorners;
        bool inCorner = p.Y > screen.Y - keep.Y && (p.X < keep.X || p.X > screen.X - keep.X);
        if (!inCorner) return p;
        bool onBottom = p.Y >= screen.Y - EdgeMargin - 0.5f;
        if (onBottom) p.X = Math.Clamp(p.X, keep.X, screen.X - keep.X);
        else p.Y = screen.Y - keep.Y;
        return p;
    }

    /// <summary>A world point in the camera's own axes: x right, y up, z ahead.</summary>
    public static Vector3 ToView(Platform.Rendering.Camera cam, Vector3 world)
    {
        var t = cam.Transform;
        var rel = world - t.Position;
        return new Vector3(Vector3.Dot(rel, t.Right), Vector3.Dot(rel, t.Up), Vector3.Dot(rel, t.Forward));
    }

    /// <summary>
    /// Where a view-space point shows on a screen of <paramref name="screen"/> reference units
    /// (origin top-left, y down); null when it is not in front of the camera's near plane.
    /// </summary>
    public static Vector2? Project(Platform.Rendering.Camera cam, Vector3 view, Vector2 screen)
    {
        if (view.Z <= cam.Near) return null;
        float focal = screen.Y / (2f * MathF.Tan(cam.FieldOfView * MathF.PI / 360f));
        return new Vector2(screen.X / 2f + view.X / view.Z * focal, screen.Y / 2f - view.Y / view.Z * focal);
    }

    /// <summary>Where a world point shows on screen, in reference units; null when behind the camera.</summary>
    public static Vector2? WorldToScreen(Platform.Rendering.Camera cam, Vector3 world)
    {
        var ui = Engine.Require().Ui;
        return Project(cam, ToView(cam, world), new Vector2(ui.ScreenWidth, ui.ScreenHeight) / ui.ScaleFactor);
    }

    static bool Inside(Vector2 p, Vector2 screen, float inset) =>
        p.X >= inset && p.X <= screen.X - inset && p.Y >= inset && p.Y <= screen.Y - inset;

    protected override void OnDestroy()
    {
        indicators.Clear();
    }
}
