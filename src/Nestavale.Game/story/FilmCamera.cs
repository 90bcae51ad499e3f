using Nestavale.Game.Shell;
using Nestavale.Platform.Timeline;

namespace Nestavale.Game.Story;

/// <summary>
/// Small words for the films' staging on top of <see cref="Episode2CutsceneKit"/>: the task poses
/// the rig knows besides the dialogue's actions.
/// </summary>
public static class FilmCamera
{
    /// <summary>At <paramref name="at"/> seconds she takes up the task pose <paramref name="task"/> (the spots' activities: 1 stirring a pan, 2 a bottle hanging from the hand, 4 folding).</summary>
    public static ParameterKey Doing(float at, int task) => new(at, AnimParams.ActivityNo, task);
}
