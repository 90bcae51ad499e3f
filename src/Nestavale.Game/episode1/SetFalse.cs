using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>Hides its object 2.5 seconds of game time after it first appears.</summary>
public sealed class SetFalse : Behaviour
{
    bool scheduled;

    protected override void OnEnable()
    {
        if (scheduled) return;
        scheduled = true;
        Invoke(nameof(SetFalseFun), 2.5f);
    }

    public void SetFalseFun() => Object.SetActive(false);
}
