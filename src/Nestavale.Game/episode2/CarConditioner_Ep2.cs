// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Game.Episode2;

/// <summary>
/// The family car's side of Episode 2's volumes: a "Park" volume stops the car dead, takes the
/// wheel from the player and hands the screen's indicators back to the mother; its name says
/// what happens there (the hospital, home, a stop on the way).
/// </summary>
public sealed class CarConditioner_Ep2 : Behaviour
{
    /// <summary>Where the mother sits when she is seated in the car.</summary>
    public SceneObject sitPoint = null!;
    /// <summary>The seat that takes over once she has got in at the door.</summary>
    public SceneObject sitPoint2 = null!;
    /// <summary>The marker at the driver's door where she gets in.</summary>
    public SceneObject carEnterPoint = null!;
    /// <summary>The babies on the back seat.</summary>
    public SceneObject carBabies = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Park) return;
        var gm = Episode2_Manager.instance;
        // behind the lost dialog or the loading screen the car still creeps on: a spot it reaches
        // there neither plays its film nor ends the level
        if (!gm.InPlay) return;
        var car = Require<VehicleController>();
        car.PlayerControlled = false;
        car.Halt();
        var level = gm.levels.Transform.GetChild(gm.currentLvl);
        switch (other.Name)
        {
            case Episode2Spots.HospitalLvl1:
                gm.PlayCutscene(Cutscene.EnteringHospital);
                break;
            case Episode2Spots.Home:
                gm.LevelCompletefunction();
                break;
            case Episode2Spots.Stop:
                gm.PlayCutscene(Cutscene.ExitCar_Player);
                other.Object.SetActive(false);
                carEnterPoint.SetActive(false);
                // what leads on from the stop is the level's own
                if (Episode2Levels.All[gm.currentLvl].AtStop is not { } stop) break;
                foreach (int group in stop.Shows) level.GetChild(group).Object.SetActive(true);
                if (stop.Pram)
                {
                    gm.player.Require<Player_Ep2_Conditioner>().pram.SetActive(true);
                    gm.player.Require<Animator>().SetBool(AnimParams.IsWalker, true);
                    gm.PramBabies_Sad();
                }
                break;
        }
        gm.WhenPlayerControls();
    }

    /// <summary>Takes the babies out of the back seat.</summary>
    public void CarBabiesFalse() => carBabies.SetActive(false);

}
