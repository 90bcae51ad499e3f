using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>Sets a ceiling fan turning when it first appears, if the scene switched it on.</summary>
public sealed class PlayCeilingFanAnimation : Behaviour
{
    public bool TurnFanOn;

    bool begun;

    protected override void OnEnable()
    {
        if (begun) return;
        begun = true;
        if (TurnFanOn) Get<ClipPlayer>()?.Play("CeilingFanRotate");
    }
}
