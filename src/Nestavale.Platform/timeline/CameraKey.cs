using System.Numerics;

namespace Nestavale.Platform.Timeline;

/// <summary>The camera's pose (position, Euler degrees) and field of view at <see cref="Time"/>, reached along <see cref="Ease"/>.</summary>
public readonly record struct CameraKey(float Time, Vector3 Position, Vector3 Rotation, float FieldOfView = 45f, Easing Ease = Easing.InOut);
