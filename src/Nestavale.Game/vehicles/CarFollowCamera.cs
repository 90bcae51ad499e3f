using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Vehicles;

/// <summary>
/// The car's chase camera. It rides behind and above <see cref="FollowedCar"/>, a little
/// further back the faster the car goes, and looks at a point ahead of the car's nose so the
/// player sees where the road leads. Its object is a rig: the camera itself sits on child 0 of
/// child 0, where the level hands it to the HUD navigation.
/// </summary>
public sealed class CarFollowCamera : Behaviour
{
    public const string RigName = "CarCam";

    VehicleController? followedCar;
    bool placed;

    public float Distance = 7f;
    public float Height = 3.1f;
    /// <summary>Extra distance per unit of speed, so speed reads on screen.</summary>
    public float SpeedPullBack = 0.12f;
    /// <summary>How far ahead of the car the camera looks.</summary>
    public float LookAhead = 5f;
    public float LookHeight = 0.9f;
    public float PositionDamping = 4f;
    public float RotationDamping = 8f;
    /// <summary>Optional: keeps the camera in front of walls between it and the car.</summary>
    public CameraBumper? bumper;

    /// <summary>The car the camera follows (the vehicle controller's camera reference); a new car is picked up at once, not swept to.</summary>
    public VehicleController? FollowedCar
    {
        get => followedCar;
        set
        {
            if (followedCar == value) return;
            followedCar = value;
            placed = false;
        }
    }

    /// <summary>The camera the rig carries, on child 0 of child 0; none on a rig without one.</summary>
    public Platform.Rendering.Camera? RigCamera =>
        Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0 ? Transform.GetChild(0).GetChild(0).Object.Get<Platform.Rendering.Camera>() : null;

    /// <summary>Builds the rig: this component on the root, a pivot as child 0, the camera as the pivot's child 0.</summary>
    public static CarFollowCamera Build(string name = RigName, VehicleController? car = null)
    {
        var root = new SceneObject(name);
        var pivot = new SceneObject("Pivot", root.Transform);
        var eye = new SceneObject("CarCamera", pivot.Transform);
        var camera = eye.Add<Platform.Rendering.Camera>();
        camera.FieldOfView = 58f;
        camera.Near = 0.2f;
        camera.Far = 400f;
        var follow = root.Add<CarFollowCamera>();
        follow.FollowedCar = car;
        return follow;
    }

    protected override void LateUpdate()
    {
        if (!followedCar.IsAlive()) return;
        var car = followedCar.Transform;
        var forward = Flat(car.Forward);
        float back = Distance + SpeedPullBack * MathF.Max(0f, followedCar.Speed);
        var wanted = car.Position - forward * back + Vector3.UnitY * Height;
        if (bumper != null) wanted = bumper.GetAdjustedPosition(car, Transform, wanted, 1f);
        var look = car.Position + forward * LookAhead + Vector3.UnitY * LookHeight;

        float dt = Clock.Delta;
        bool snap = !placed;
        placed = true;
        if (snap) Transform.Position = wanted;
        else Transform.Position = Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-PositionDamping * dt));

        var toLook = look - Transform.Position;
        if (toLook.LengthSquared() < 1e-6f) return;
        var goal = Platform.Core.Transform.LookRotation(toLook, Vector3.UnitY);
        Transform.Rotation = !snap ? Quaternion.Slerp(Transform.Rotation, goal, 1f - MathF.Exp(-RotationDamping * dt)) : goal;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(v);
    }
}
