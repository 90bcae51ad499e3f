using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>
/// The run control: while it is held the mother walks twice as fast and the rig plays the run.
/// It sets <see cref="Move.RunMultiplier"/> on the same object.
/// </summary>
public sealed class PlayerRun : Behaviour
{
    /// <summary>How much faster running is than walking.</summary>
    public const float RunFactor = 2f;

    public bool Held { get; private set; }

    /// <summary>Pressing the run control gives true, releasing false.</summary>
    public void Hold(bool held)
    {
        Held = held;
        var move = Get<Move>();
        if (move != null) move.RunMultiplier = held ? RunFactor : 1f;
        Get<Animator>()?.SetBool(AnimParams.IsRun, held);
    }
}
