using Nestavale.Platform;

namespace Nestavale.Game.Story;

/// <summary>
/// Small words for the films' staging on top of <see cref="Episode2CutsceneKit"/>: which way to turn
/// someone so the camera sees the face, and the task poses the rig knows besides the dialogue's.
/// </summary>
public static class FilmCamera
{
    /// <summary>
    /// The turn (degrees from the frame's facing, as a mark takes it) that faces someone standing at
    /// (<paramref name="x"/>, <paramref name="z"/>) towards the point (<paramref name="toX"/>, <paramref name="toZ"/>) of the same frame.
    /// </summary>
    public static float Toward(float x, float z, float toX, float toZ) => MathF.Atan2(toX - x, toZ - z) * 180f / MathF.PI;

    /// <summary>At <paramref name="at"/> seconds she takes up the task pose <paramref name="task"/> (the spots' activities: 1 stirring a pan, 2 a bottle hanging from the hand, 4 folding).</summary>
    public static ParameterKey Doing(float at, int task) => new(at, AnimParams.ActivityNo, task);
}
