using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Camera;

/// <summary>
/// The follow camera: each frame it applies the player's camera controls to its four bounded
/// quantities (height above the target, distance behind it, sideways and vertical pan), then
/// eases towards the spot they define and turns to look at the target, with separate damping for
/// movement and rotation. A <see cref="CameraBumper"/> brings it in front of walls in the way,
/// both on the way to its spot and wherever the target's turning has carried it.
/// The static operations act on the scene's one camera, <see cref="Instance"/>.
/// </summary>
public sealed class SmoothCameraAdvanced : Behaviour
{
    const float SamePlace = 9.99999944e-11f;

    public static SmoothCameraAdvanced? instance;

    public Transform? ourCameraNode;
    public Transform? target;
    public CameraBumper? bumper;
    public List<CameraControl> controls = new();
    public Vector3 lookAtOffset;
    /// <summary>Kept for the scene's sake; the look point takes the pans through <see cref="RuntimeOffset"/>.</summary>
    public Vector3 runtimeOffset;
    public MovementType rotationType = MovementType.SphericalLinearInterpolation;
    public MovementType translationType = MovementType.SphericalLinearInterpolation;
    public LimitedFloat distance = new(3f, 1f, 10f);
    public LimitedFloat height = new(1f, 1f, 5f);
    public LimitedFloat panX = new(0f, -1f, 1f);
    public LimitedFloat panY = new(0f, 0f, 2f);
    public float damping = 5f;
    public float rotationDamping = 10f;
    /// <summary>
    /// The first frame it follows, the camera stands at its spot behind the target at once rather
    /// than sweeping there from wherever the scene put it: a level opens on what lies ahead of her.
    /// </summary>
    public bool CutsIn;

    // ---- the scene's camera -------------------------------------------------------------

    /// <summary>
    /// The camera the static operations use. An empty slot takes an active follow camera of the
    /// loaded scenes, else gets one added to the main camera (the camera tagged "MainCamera");
    /// it stays empty when there is neither.
    /// </summary>
    public static SmoothCameraAdvanced? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = null;
            if (Engine.Current is null) return null;
            foreach (var cam in Scenes.FindAll<SmoothCameraAdvanced>())
                if (cam.IsActiveAndEnabled) return instance = cam;
            var main = MainCamera();
            if (main != null) instance = main.Object.Add<SmoothCameraAdvanced>();
            return instance;
        }
    }

    /// <summary>The enabled camera on an active object tagged "MainCamera", if the scene has one.</summary>
    public static Platform.Rendering.Camera? MainCamera()
    {
        foreach (var cam in Scenes.FindAll<Platform.Rendering.Camera>())
            if (cam.Enabled && cam.Tag == EngineTags.MainCamera) return cam;
        return null;
    }

    static SmoothCameraAdvanced Require() =>
        Instance ?? throw new InvalidOperationException("the scene has no follow camera and no main camera to put one on");

    /// <summary>The camera's own node; on first use it is taken from the camera and the bumper ignores it.</summary>
    public static Transform CameraNode => Require().OwnNode;

    /// <summary>What the camera follows; a new target takes the old one's place in the bumper's ignore list.</summary>
    public static Transform? Target
    {
        get => Require().target;
        set => Require().SetTarget(value);
    }

    public static CameraBumper? Bumper { get => Require().bumper; set => Require().bumper = value; }
    public static List<CameraControl> Controls { get => Require().controls; set => Require().controls = value; }
    public static Vector3 LookAtOffset { get => Require().lookAtOffset; set => Require().lookAtOffset = value; }
    public static MovementType RotationType { get => Require().rotationType; set => Require().rotationType = value; }
    public static MovementType TranslationType { get => Require().translationType; set => Require().translationType = value; }
    public static LimitedFloat Distance { get => Require().distance; set => Require().distance = value; }
    public static LimitedFloat Height { get => Require().height; set => Require().height = value; }
    public static LimitedFloat PanX { get => Require().panX; set => Require().panX = value; }
    public static LimitedFloat PanY { get => Require().panY; set => Require().panY = value; }
    public static float Damping { get => Require().damping; set => Require().damping = value; }
    public static float RotationDamping { get => Require().rotationDamping; set => Require().rotationDamping = value; }

    /// <summary>The pans as an offset of the look point: (pan x, pan y, 0).</summary>
    public static Vector3 RuntimeOffset => Require().PanOffset;

    /// <summary>Makes <paramref name="argTarget"/> the target, rides along with it and, for a character, frames it by its size.</summary>
    public static void FocusOn(Transform? argTarget) => Require().Focus(argTarget);

    /// <summary>Looks at the target's head again and centres the sideways pan.</summary>
    public static void ResetPosition() => Require().Reset();

    // ---- this camera --------------------------------------------------------------------

    Transform? wonSubject;
    Vector3 wonEye, wonLook;

    /// <summary>Where the won view stands and looks, once <see cref="ShowWon"/> has been called.</summary>
    public (Vector3 Eye, Vector3 Look)? WonSpot => wonSubject != null ? (wonEye, wonLook) : null;

    /// <summary>
    /// At the win: the camera leaves her back and comes round to a three-quarter front view that
    /// frames her with <paramref name="subject"/> (see <see cref="WonView"/>), and stays there.
    /// </summary>
    public void ShowWon(Transform subject)
    {
        if (target == null || bumper == null) return;
        wonSubject = subject;
        (wonEye, wonLook) = WonView.Frame(target, subject, bumper, OwnNode, Object.Get<Platform.Rendering.Camera>());
    }

    void UpdateWonView()
    {
        var node = OwnNode;
        // the won dialog holds game time still, and the view comes round behind it all the same
        float dt = Clock.UnscaledDelta;
        float t = Math.Clamp(dt * damping * 0.6f, 0f, 1f);
        // round the point it frames rather than straight across, which would pass through her
        var position = wonLook + Slerp(node.Position - wonLook, wonEye - wonLook, t);
        if (Vector3.DistanceSquared(position, wonEye) < 1e-4f) position = wonEye;
        node.Position = bumper!.KeepInView(target!, node, position, wonEye);
        var toLook = wonLook - node.Position;
        if (toLook.LengthSquared() < SamePlace) return;
        var goal = Platform.Core.Transform.LookRotation(toLook, Vector3.UnitY);
        node.Rotation = Quaternion.Slerp(node.Rotation, goal, Math.Clamp(dt * rotationDamping * 0.6f, 0f, 1f));
    }

    internal Vector3 PanOffset => new(panX.Current, panY.Current, 0f);

    internal Transform OwnNode
    {
        get
        {
            if (ourCameraNode == null)
            {
                ourCameraNode = Transform;
                bumper?.Ignore(ourCameraNode);
            }
            return ourCameraNode;
        }
    }

    void SetTarget(Transform? value)
    {
        if (bumper != null && target != null) bumper.StopIgnoring(target);
        target = value;
        bumper?.Ignore(target);
    }

    void Focus(Transform? argTarget)
    {
        SetTarget(argTarget);
        if (argTarget == null) return;
        OwnNode.SetParent(argTarget, keepWorld: true);
        var rig = argTarget.Object.Get<RigDescriptor>();
        if (rig == null) return;
        float h = rig.Height;
        lookAtOffset = new Vector3(0, h, 0);
        height.Current = h + 0.5f;
        distance.Current = h + 1f;
        panY.Current = 0f;
        panX.Current = 0f;
    }

    void Reset()
    {
        var rig = target?.Object.Get<RigDescriptor>();
        if (rig == null) return;
        lookAtOffset = new Vector3(0, rig.Height, 0);
        panX.Current = 0f;
    }

    protected override void Start()
    {
        if (target != null) Focus(target);
    }

    protected override void LateUpdate()
    {
        // without a target or a bumper there is nothing to follow or nothing to ask
        if (target == null || bumper == null || !target.Object.IsAlive()) return;
        if (wonSubject != null)
        {
            UpdateWonView();
            return;
        }
        UpdateControls();
        UpdateCameraPosition();
    }

    // the cut comes before anything that reads the camera late in the frame (the guide arrow
    // leans its board towards it) and after every start, so she already stands where the level put her
    protected override void Update()
    {
        if (!CutsIn || target == null || bumper == null || !target.Object.IsAlive() || wonSubject != null) return;
        CutsIn = false;
        CutToSpot();
    }

    /// <summary>Puts the camera at its spot behind the target, turned to the look point, in one frame.</summary>
    void CutToSpot()
    {
        var node = OwnNode;
        var wanted = target!.TransformPoint(new Vector3(panX.Current, height.Current, -distance.Current));
        var goal = bumper!.GetAdjustedPosition(target, node, wanted, 1f);
        node.Position = bumper.KeepInView(target, node, goal, goal);
        var toLook = target.TransformPoint(lookAtOffset + PanOffset) - node.Position;
        if (toLook.LengthSquared() >= SamePlace) node.Rotation = Platform.Core.Transform.LookRotation(toLook, target.Up);
    }

    /// <summary>Applies this frame's control values to the quantities they are bound to, in list order.</summary>
    public void UpdateControls()
    {
        foreach (var control in controls)
        {
            float v = control.Value;
            if (v == 0f) continue;
            switch (control.Target)
            {
                case TargetEnum.Height: height += v; break;
                case TargetEnum.Distance: distance += v; break;
                case TargetEnum.PanX: panX += v; break;
                case TargetEnum.PanY: panY += v; break;
            }
        }
    }

    /// <summary>Moves the camera towards its spot behind the target and turns it to the look point.</summary>
    public void UpdateCameraPosition()
    {
        if (target == null || bumper == null) return;
        var node = OwnNode;
        var wanted = target.TransformPoint(new Vector3(panX.Current, height.Current, -distance.Current));
        var position = node.Position;
        // riding on the target, a camera at its spot stays there as she walks and turns, and her
        // turning can swing that spot behind a wall: then, and only then, it does not rest
        if ((wanted - position).LengthSquared() < SamePlace && bumper.InView(target, node, position)) return;

        float dt = Clock.Delta;
        var goal = bumper.GetAdjustedPosition(target, node, wanted, dt * damping);
        float t = dt * damping;
        switch (translationType)
        {
            case MovementType.Instant: node.Position = goal; break;
            case MovementType.LinearInterpolation: node.Position = Vector3.Lerp(position, goal, Math.Clamp(t, 0f, 1f)); break;
            case MovementType.SphericalLinearInterpolation: node.Position = Slerp(position, goal, Math.Clamp(t, 0f, 1f)); break;
        }
        // the easing alone would leave a camera that her turn swung behind a wall there for a
        // while: it never ends a frame hidden from her
        node.Position = bumper.KeepInView(target, node, node.Position, goal);

        var look = target.TransformPoint(lookAtOffset + PanOffset);
        var toLook = look - node.Position;
        if (toLook.LengthSquared() < SamePlace) return;
        var goalRotation = Platform.Core.Transform.LookRotation(toLook, target.Up);
        float r = Math.Clamp(dt * rotationDamping, 0f, 1f);
        switch (rotationType)
        {
            case MovementType.Instant: node.Rotation = goalRotation; break;
            case MovementType.LinearInterpolation: node.Rotation = Quaternion.Lerp(node.Rotation, goalRotation, r); break;
            case MovementType.SphericalLinearInterpolation: node.Rotation = Quaternion.Slerp(node.Rotation, goalRotation, r); break;
        }
    }

    /// <summary>
    /// Spherical interpolation of two points taken as vectors from the world origin: the direction
    /// turns along the great arc, the length changes evenly.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var da = a / la;
        var db = b / lb;
        float dot = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        float angle = MathF.Acos(dot);
        float length = la + (lb - la) * t;
        if (angle < 1e-5f) return Vector3.Normalize(Vector3.Lerp(da, db, t)) * length;
        // opposite directions have no single arc: turn through any axis square to them
        var axis = Vector3.Cross(da, db);
        if (axis.LengthSquared() < 1e-12f)
        {
            axis = Vector3.Cross(da, MathF.Abs(da.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        axis = Vector3.Normalize(axis);
        var turned = Vector3.Transform(da, Quaternion.CreateFromAxisAngle(axis, angle * t));
        return turned * length;
    }
}
