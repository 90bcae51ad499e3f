using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Vehicles;

/// <summary>
/// The family car: a rounded little hatchback about 4 units long facing +Z, with a cabin and
/// windows, bumpers, head and tail lights and four wheels that roll with its speed (the front
/// ones steer). The root is tagged "Car" and carries the rigid body, the box collider and the
/// <see cref="VehicleController"/>; "SitPoint" and "SitPoint2" mark the front seats.
/// </summary>
public static class FamilyCarPrefab
{
    public const string Name = "FamilyCar";
    public const float Length = 4f;
    public const float Width = 1.8f;
    const float WheelRadius = 0.38f;
    /// <summary>
    /// The driver's seat ("SitPoint"), low in the shell: seated and leaning back a little, a
    /// grown-up's head stands about 1.3 above the seat and her hair a little more, and the roof's
    /// underside is at 1.55.
    /// </summary>
    public static readonly Vector3 DriverSeat = new(-0.4f, 0.08f, -0.2f);
    /// <summary>The seats are not scaled: whoever sits is parented keeping her own size.</summary>
    public const float SeatScale = 1f;

    static readonly Rgba DefaultPaint = Rgba.Hex(0xf0675a);
    static readonly Rgba Glass = Rgba.Hex(0x5d9fc4);
    static readonly Rgba Trim = Rgba.Hex(0x4a3f4f);
    static readonly Rgba Tyre = Rgba.Hex(0x2f2a33);
    static readonly Rgba Hub = Rgba.Hex(0xd9d4dc);
    static readonly Rgba Roof = Rgba.Hex(0xfff6ec);

    /// <summary>A template that makes a new family car wherever the level needs one.</summary>
    public static Prefab Prefab(Rgba? paint = null) => new(Name, () => Build(paint));

    /// <summary>Builds a car at the origin of the scene being built (or the running scene).</summary>
    public static SceneObject Build(Rgba? paint = null, string name = Name)
    {
        var colour = paint ?? DefaultPaint;
        var root = new SceneObject(name) { Tag = Tags.Car };
        var body = root.Add<Rigidbody>();
        body.IsKinematic = false;
        body.UseGravity = false;
        var box = root.Add<BoxCollider>();
        // clear of the ground, so the push-out only ever acts against walls
        box.Center = new Vector3(0, 0.85f, 0);
        box.Size = new Vector3(Width, 1.3f, Length);

        var t = new SceneObject("Body", root.Transform).Transform;
        var lower = Props.Shape(t, "Shell", Shape.Box, colour, new Vector3(0, 0.68f, 0), new Vector3(Width, 0.62f, 3.9f));
        Props.Shape(t, "Hood", Shape.Box, colour, new Vector3(0, 1.0f, 1.25f), new Vector3(1.72f, 0.16f, 1.3f), new Vector3(6, 0, 0));
        Props.Shape(t, "Cabin", Shape.Box, colour, new Vector3(0, 1.27f, -0.35f), new Vector3(1.66f, 0.6f, 2.1f));
        Props.Shape(t, "Roof", Shape.Box, Roof, new Vector3(0, 1.6f, -0.38f), new Vector3(1.6f, 0.1f, 1.9f));
        Props.Shape(t, "Windshield", Shape.Box, Glass, new Vector3(0, 1.27f, 0.72f), new Vector3(1.5f, 0.54f, 0.06f), new Vector3(-28, 0, 0));
        Props.Shape(t, "RearWindow", Shape.Box, Glass, new Vector3(0, 1.3f, -1.42f), new Vector3(1.5f, 0.46f, 0.06f), new Vector3(14, 0, 0));
        Props.Shape(t, "WindowLeft", Shape.Box, Glass, new Vector3(-0.84f, 1.3f, -0.35f), new Vector3(0.04f, 0.42f, 1.85f));
        Props.Shape(t, "WindowRight", Shape.Box, Glass, new Vector3(0.84f, 1.3f, -0.35f), new Vector3(0.04f, 0.42f, 1.85f));
        Props.Shape(t, "BumperFront", Shape.Box, Trim, new Vector3(0, 0.42f, 1.97f), new Vector3(1.86f, 0.24f, 0.22f));
        Props.Shape(t, "BumperRear", Shape.Box, Trim, new Vector3(0, 0.42f, -1.97f), new Vector3(1.86f, 0.24f, 0.22f));
        Props.Shape(t, "Grille", Shape.Box, Trim, new Vector3(0, 0.72f, 1.955f), new Vector3(0.8f, 0.2f, 0.04f));
        Props.Shape(t, "PlateFront", Shape.Box, Rgba.Hex(0xfff1c2), new Vector3(0, 0.42f, 2.085f), new Vector3(0.5f, 0.14f, 0.03f));
        Props.Shape(t, "PlateRear", Shape.Box, Rgba.Hex(0xfff1c2), new Vector3(0, 0.64f, -1.955f), new Vector3(0.5f, 0.16f, 0.03f));
        Light(t, "HeadlightLeft", Rgba.Hex(0xfff3c4), new Vector3(-0.62f, 0.76f, 1.96f), new Vector3(0.34f, 0.18f, 0.06f));
        Light(t, "HeadlightRight", Rgba.Hex(0xfff3c4), new Vector3(0.62f, 0.76f, 1.96f), new Vector3(0.34f, 0.18f, 0.06f));
        Light(t, "TaillightLeft", Rgba.Hex(0xe0303a), new Vector3(-0.66f, 0.8f, -1.96f), new Vector3(0.3f, 0.16f, 0.06f));
        Light(t, "TaillightRight", Rgba.Hex(0xe0303a), new Vector3(0.66f, 0.8f, -1.96f), new Vector3(0.3f, 0.16f, 0.06f));
        _ = lower;

        var spinners = new List<Transform>();
        var steering = new List<Transform>();
        foreach (var (wheelName, x, z, front) in new[] { ("WheelFL", -0.86f, 1.25f, true), ("WheelFR", 0.86f, 1.25f, true), ("WheelRL", -0.86f, -1.25f, false), ("WheelRR", 0.86f, -1.25f, false) })
        {
            var mount = new SceneObject(wheelName, root.Transform);
            mount.Transform.LocalPosition = new Vector3(x, WheelRadius, z);
            var spinner = new SceneObject("Spin", mount.Transform);
            float side = MathF.Sign(x);
            Props.Shape(spinner.Transform, "Tyre", Shape.Cylinder, Tyre, Vector3.Zero, new Vector3(WheelRadius * 2, 0.3f, WheelRadius * 2), new Vector3(0, 0, 90));
            // the hub's bar shows the wheel turning
            Props.Shape(spinner.Transform, "Hub", Shape.Box, Hub, new Vector3(side * 0.13f, 0, 0), new Vector3(0.08f, 0.46f, 0.14f));
            spinners.Add(spinner.Transform);
            if (front) steering.Add(mount.Transform);
        }

        Seat(root.Transform, "SitPoint", DriverSeat);
        Seat(root.Transform, "SitPoint2", DriverSeat with { X = -DriverSeat.X });

        var controller = root.Add<VehicleController>();
        controller.WheelRadius = WheelRadius;
        controller.wheelSpinners = spinners.ToArray();
        controller.steerPivots = steering.ToArray();
        root.Add<Sounds.CarEngineSound>();
        return root;
    }

    static void Light(Transform parent, string name, Rgba colour, Vector3 at, Vector3 size)
    {
        var lamp = Props.Shape(parent, name, Shape.Box, colour, at, size);
        lamp.Require<MeshRenderer>().Material.Unlit = true;
    }

    static void Seat(Transform parent, string name, Vector3 at)
    {
        var seat = new SceneObject(name, parent);
        seat.Transform.LocalPosition = at;
    }
}
