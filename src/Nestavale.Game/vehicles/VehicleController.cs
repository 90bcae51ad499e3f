using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Game.Vehicles;

/// <summary>
/// The family car's driving: an arcade car on its own rigid body that drives along its forward
/// axis over flat ground. Throttle speeds it up to <see cref="MaxSpeed"/> forwards or
/// <see cref="MaxReverseSpeed"/> backwards, the brake and rolling friction slow it, and steering
/// turns it faster the faster it goes (a standing car does not turn). Walls stop it through the
/// physics push-out. Input counts only while <see cref="PlayerControlled"/> is set; without it
/// the car ignores its pedals and wheel and rolls to a stop.
/// </summary>
public sealed class VehicleController : Behaviour
{
    /// <summary>The flag that gives the player control of the car.</summary>
    public bool PlayerControlled = true;

    /// <summary>−1 (full reverse) .. 1 (full ahead), set by the car's controls each frame.</summary>
    public float Throttle;
    /// <summary>−1 (full left) .. 1 (full right).</summary>
    public float Steering;
    /// <summary>Held brake.</summary>
    public bool Brake;

    public float MaxSpeed = 12f;
    public float MaxReverseSpeed = 4f;
    /// <summary>Units per second gained each second at full throttle.</summary>
    public float Acceleration = 7f;
    public float ReverseAcceleration = 5f;
    /// <summary>Units per second lost each second with the brake held, or when the pedal fights the motion.</summary>
    public float BrakeDeceleration = 18f;
    /// <summary>Units per second lost each second when nothing is pressed.</summary>
    public float RollingFriction = 3.5f;
    /// <summary>Degrees per second at full lock, once the car is going at <see cref="FullSteerSpeed"/>.</summary>
    public float MaxTurnRate = 85f;
    public float FullSteerSpeed = 4f;
    /// <summary>Share of the turn rate lost at top speed, so fast driving is steadier.</summary>
    public float HighSpeedSteerLoss = 0.35f;
    /// <summary>How far the front wheels turn at full lock, in degrees.</summary>
    public float MaxWheelAngle = 30f;
    public float WheelRadius = 0.38f;

    /// <summary>Spinning wheel meshes: they turn about their local X axis with the car's speed.</summary>
    public Transform[] wheelSpinners = [];
    /// <summary>Front wheel mounts: they turn about their local Y axis with the steering.</summary>
    public Transform[] steerPivots = [];

    Rigidbody? body;
    float wheelTurn;
    float steerShown;

    /// <summary>Speed along the car's forward axis; negative when reversing.</summary>
    public float Speed { get; private set; }

    /// <summary>The car's rigid body; none makes a car that stands still.</summary>
    public Rigidbody? Body => body ??= Get<Rigidbody>();

    protected override void Awake() => ConfigureBody();

    protected override void Start() => ConfigureBody();

    /// <summary>
    /// The car moves itself over flat ground: a body that the push-out can move (not kinematic)
    /// and that does not fall, since the ground is not a collider it stands on.
    /// </summary>
    void ConfigureBody()
    {
        var b = Body;
        if (b == null) return;
        b.IsKinematic = false;
        b.UseGravity = false;
    }

    protected override void FixedUpdate()
    {
        var b = Body;
        if (b == null) return;
        float dt = Clock.Delta;
        var forward = Flat(Transform.Forward);
        // what the last step left of the speed: a wall the car ran into has taken it away
        float speed = Vector3.Dot(b.Velocity, forward);

        float throttle = PlayerControlled ? Math.Clamp(Throttle, -1f, 1f) : 0f;
        float steering = PlayerControlled ? Math.Clamp(Steering, -1f, 1f) : 0f;
        bool brake = PlayerControlled && Brake;

        if (brake) speed = Toward(speed, 0f, BrakeDeceleration * dt);
        else if (throttle > 0f)
            speed = speed < -0.05f ? Toward(speed, 0f, BrakeDeceleration * throttle * dt) : MathF.Min(MaxSpeed, speed + Acceleration * throttle * dt);
        else if (throttle < 0f)
            speed = speed > 0.05f ? Toward(speed, 0f, BrakeDeceleration * -throttle * dt) : MathF.Max(-MaxReverseSpeed, speed + ReverseAcceleration * throttle * dt);
        else speed = Toward(speed, 0f, RollingFriction * dt);
        speed = Math.Clamp(speed, -MaxReverseSpeed, MaxSpeed);

        float grip = Math.Clamp(MathF.Abs(speed) / FullSteerSpeed, 0f, 1f) * (1f - HighSpeedSteerLoss * Math.Clamp(MathF.Abs(speed) / MaxSpeed, 0f, 1f));
        // backing up, the same turn of the wheel swings the nose the other way
        float yawRate = steering * MaxTurnRate * grip * MathF.Sign(speed);
        if (yawRate != 0f)
        {
            float yaw = MathF.Atan2(forward.X, forward.Z) + yawRate * dt * MathF.PI / 180f;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            forward = Flat(Transform.Forward);
        }

        Speed = speed;
        b.Velocity = forward * speed;
    }

    protected override void Update()
    {
        float dt = Clock.Delta;
        float steering = PlayerControlled ? Math.Clamp(Steering, -1f, 1f) : 0f;
        steerShown += (steering * MaxWheelAngle - steerShown) * Math.Clamp(dt * 10f, 0f, 1f);
        wheelTurn = (wheelTurn + Speed * dt / MathF.Max(0.05f, WheelRadius) * 180f / MathF.PI) % 360f;
        var spin = Platform.Core.Transform.Euler(wheelTurn, 0, 0);
        foreach (var w in wheelSpinners) if (w != null) w.LocalRotation = spin;
        var steer = Platform.Core.Transform.Euler(0, steerShown, 0);
        foreach (var p in steerPivots) if (p != null) p.LocalRotation = steer;
    }

    /// <summary>Stops the car dead where it is.</summary>
    public void Halt()
    {
        Speed = 0f;
        if (Body != null) Body.Velocity = Vector3.Zero;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(v);
    }

    static float Toward(float value, float goal, float step) =>
        value < goal ? MathF.Min(goal, value + step) : MathF.Max(goal, value - step);
}
