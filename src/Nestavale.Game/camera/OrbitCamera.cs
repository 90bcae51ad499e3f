using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Camera;

/// <summary>Turns the camera slowly around a point: the gentle motion behind the menus.</summary>
public sealed class OrbitCamera : Behaviour
{
    public Vector3 Target;
    public float Distance = 12f;
    public float Height = 4f;
    public float DegreesPerSecond = 6f;
    /// <summary>Swing either side of <see cref="Angle"/>, in degrees; 0 turns all the way round.</summary>
    public float Sway = 25f;
    public float Angle;

    float elapsed;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        elapsed += Clock.UnscaledDelta;
        Place();
    }

    void Place()
    {
        float a = Sway > 0 ? Angle + Sway * MathF.Sin(elapsed * DegreesPerSecond / Sway) : Angle + elapsed * DegreesPerSecond;
        float r = a * MathF.PI / 180f;
        Transform.Position = Target + new Vector3(MathF.Sin(r) * Distance, Height, MathF.Cos(r) * Distance);
        Transform.LookAt(Target);
    }
}
