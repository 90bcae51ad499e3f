using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>
/// A target that a level opens without a step pointing the arrow at it (the rest on the sofa,
/// shown with the trail once the floor is swept): when it is shown, the mother's guide arrow
/// turns to it.
/// </summary>
public sealed class GuideArrowTarget : Behaviour
{
    protected override void OnEnable()
    {
        var arrow = PlayerConditioner.instance.IsAlive() ? PlayerConditioner.instance.arrow : null;
        var look = arrow.IsAlive() ? arrow.Get<ArrowLookAt>() : null;
        if (look != null) look.Target = Object;
    }
}
