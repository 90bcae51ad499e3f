// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode2;

/// <summary>Dresses a baby for the level as its content says: a diaper while they are small, then pajamas, and sick where they are unwell.</summary>
public sealed class CheckBabies_Pajamas : Behaviour
{
    public SceneObject diaper = null!;
    public SceneObject pajama = null!;
    public SceneObject body = null!;

    protected override void Start()
    {
        var plan = Episode2Levels.All[StoredIndex.Level(Keys.Ep2CurrentLvl)];
        if (plan.Pajamas)
        {
            diaper.SetActive(false);
            body.SetActive(false);
            pajama.SetActive(true);
        }
        if (plan.Sick) Require<Animator>().SetBool(AnimParams.Sick, true);
    }
}
