using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>Removes its object 4 seconds of game time after it first appears.</summary>
public sealed class DestroyThisObject : Behaviour
{
    bool scheduled;

    protected override void OnEnable()
    {
        if (scheduled) return;
        scheduled = true;
        SceneObject.Destroy(Object, 4f);
    }
}
