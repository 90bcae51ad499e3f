using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Episode1;

/// <summary>
/// The visible guide arrow under an object that turns to the target: a flat arrow pointing the
/// target's way on the ground, laid on a board tilted towards the camera so that a camera
/// behind and just above it sees its face rather than its edge, bobbing gently. Right above its
/// target (the car's arrow over the car's own spot, before anyone drives) it has no way to
/// point, and is not drawn; nor is it while the camera it is read from is switched off.
/// </summary>
public sealed class ArrowDisplay : Behaviour
{
    /// <summary>The camera the arrow is read from; without one it lies flat.</summary>
    public Transform? View;
    /// <summary>How far the board leans towards the camera: 1 is 45 degrees.</summary>
    public float Lean = 1f;
    public float BobHeight = 0.08f;
    public float BobSpeed = 3f;

    float t;
    readonly List<MeshRenderer> shapes = new();
    bool drawn = true;

    protected override void Start() => Object.GetAllInChildren(shapes, includeInactive: true);

    protected override void LateUpdate()
    {
        var pointer = Transform.Parent;
        if (pointer is null) return;
        t += Clock.Delta;
        Transform.Position = pointer.Position + new Vector3(0, BobHeight * MathF.Sin(t * BobSpeed), 0);

        var way = Flat(pointer.Forward);
        // within about ten degrees of straight down the way on the ground is no way at all; and
        // while its camera is off (the close view of her playing the guitar has the screen) it
        // would only hang over the picture
        bool readable = View is null || View.Object.ActiveInHierarchy;
        Show(readable && way.LengthSquared() > 0.03f);
        if (!drawn) return;
        way = Vector3.Normalize(way);
        var up = Vector3.UnitY;
        if (View is { } view && view.Object.ActiveInHierarchy)
        {
            var towards = Flat(view.Position - Transform.Position);
            if (towards.LengthSquared() > 1e-4f) up = Vector3.Normalize(Vector3.UnitY + Lean * Vector3.Normalize(towards));
        }
        // the way on the ground, raised or lowered onto the board: seen from above it keeps its heading
        var along = way - Vector3.Dot(way, up) / up.Y * Vector3.UnitY;
        Transform.Rotation = Platform.Core.Transform.LookRotation(Vector3.Normalize(along), up);
    }

    void Show(bool show)
    {
        if (show == drawn) return;
        drawn = show;
        foreach (var r in shapes) r.Enabled = show;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
