// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Game.Shell;
using Nestavale.Platform;

namespace Nestavale.Game.Episode2;

/// <summary>Dresses a baby for the level: a diaper while they are small, pajamas from level 6, and sick on level 8.</summary>
public sealed class CheckBabies_Pajamas : Behaviour
{
    public SceneObject diaper = null!;
    public SceneObject pajama = null!;
    public SceneObject body = null!;

    const int PajamasFrom = 6, SickLevel = 8;

    protected override void Start()
    {
        int level = StoredIndex.Level(Keys.Ep2CurrentLvl);
        if (level >= PajamasFrom)
        {
            diaper.SetActive(false);
            body.SetActive(false);
            pajama.SetActive(true);
        }
        if (level == SickLevel) Require<Animator>().SetBool(AnimParams.Sick, true);
    }
}
