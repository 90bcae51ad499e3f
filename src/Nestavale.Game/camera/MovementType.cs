namespace Nestavale.Game.Camera;

/// <summary>How the camera's position or rotation approaches its goal each frame.</summary>
public enum MovementType
{
    Instant = 0,
    LinearInterpolation = 1,
    SphericalLinearInterpolation = 2,
}
