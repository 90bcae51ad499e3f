using System.Collections;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Episode1;

/// <summary>
/// The end of the shopping trip: when the mother reaches the car's boot she gets in, the car
/// backs out of the bay watched from outside by the car's camera, the walk controls gone with her,
/// and the end-of-walk step follows a moment later, winning the level.
/// </summary>
public sealed class CarLeavesSpot : Behaviour
{
    public float Outro = 2f;
    bool started;

    protected override void OnTriggerEnter(Collider other)
    {
        if (started || other.Tag != Tags.Player) return;
        started = true;
        StartRoutine(Leave());
    }

    IEnumerator Leave()
    {
        if (GameManager.instance is not { } gm) yield break;
        var spawn = gm.levels.Transform.GetChild(StoredIndex.Level(Keys.CurentLevel)).GetChild(Episode1Levels.CarChild);
        // she gets in: her figure goes, the camera riding on her stays
        var figure = new List<MeshRenderer>();
        gm.player.GetAllInChildren(figure);
        foreach (var r in figure) r.Enabled = false;
        if (gm.CarClone.IsAlive()) gm.CarClone.Transform.SetParent(spawn, keepWorld: true);
        gm.SeeTheCarOff();
        spawn.Object.Require<CarMove>().Enabled = true;
        yield return Wait.Seconds(Outro);
        Move.instance?.EndFunction();
    }
}
