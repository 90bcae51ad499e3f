using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Vehicles;

/// <summary>
/// The car's controls while its panel is shown: the panel's hold buttons "Accelerate",
/// "Reverse", "SteerLeft", "SteerRight" and "Brake", and on the keyboard W or Up, S or Down,
/// A or Left, D or Right and Space. They drive <see cref="car"/> (when empty, the car in the
/// scene tagged "Car") while the player has control of it. Hiding the panel lets go of
/// everything, so the car rolls to a stop.
/// </summary>
public sealed class CarInput : Behaviour
{
    public const string AccelerateButton = "Accelerate";
    public const string ReverseButton = "Reverse";
    public const string SteerLeftButton = "SteerLeft";
    public const string SteerRightButton = "SteerRight";
    public const string BrakeButton = "Brake";

    /// <summary>The car these controls drive; found by its "Car" tag when empty.</summary>
    public VehicleController? car;
    /// <summary>The object whose buttons are read; empty means this object.</summary>
    public SceneObject? panel;

    Button? accelerate, reverse, left, right, brake;

    protected override void Update()
    {
        if (!car.IsAlive()) car = FindCar();
        if (car == null) return;
        if (!car.PlayerControlled)
        {
            Release(car);
            return;
        }
        bool ahead = Held(ref accelerate, AccelerateButton) || Input.GetKey(Key.W) || Input.GetKey(Key.Up);
        bool back = Held(ref reverse, ReverseButton) || Input.GetKey(Key.S) || Input.GetKey(Key.Down);
        bool toLeft = Held(ref left, SteerLeftButton) || Input.GetKey(Key.A) || Input.GetKey(Key.Left);
        bool toRight = Held(ref right, SteerRightButton) || Input.GetKey(Key.D) || Input.GetKey(Key.Right);
        car.Throttle = (ahead ? 1f : 0f) - (back ? 1f : 0f);
        car.Steering = (toRight ? 1f : 0f) - (toLeft ? 1f : 0f);
        car.Brake = Held(ref brake, BrakeButton) || Input.GetKey(Key.Space);
    }

    protected override void OnDisable()
    {
        if (car.IsAlive()) Release(car);
    }

    static void Release(VehicleController c)
    {
        c.Throttle = 0f;
        c.Steering = 0f;
        c.Brake = false;
    }

    bool Held(ref Button? button, string name)
    {
        if (!button.IsAlive()) button = FindButton((panel.IsAlive() ? panel : Object).Transform, name);
        return button != null && button.IsHeld && button.Interactable;
    }

    static Button? FindButton(Transform under, string name)
    {
        for (int i = 0; i < under.ChildCount; i++)
        {
            var child = under.GetChild(i);
            if (child.Object.Name == name && child.Object.Get<Button>() is { } b) return b;
            var deeper = FindButton(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>The car the player drives: an active car tagged "Car", the one under the player's control first.</summary>
    public static VehicleController? FindCar()
    {
        VehicleController? any = null;
        foreach (var c in Scenes.FindAll<VehicleController>())
        {
            if (c.Tag != Tags.Car || !c.IsActiveAndEnabled) continue;
            if (c.PlayerControlled) return c;
            any ??= c;
        }
        return any;
    }
}
