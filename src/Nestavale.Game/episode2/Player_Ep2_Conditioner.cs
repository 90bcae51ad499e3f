// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Episode2;

/// <summary>
/// The mother's side of Episode 2's volumes: a "Trigger" volume offers the action button and is
/// remembered for it; the reach volumes act as soon as she walks in. Leaving a volume does nothing,
/// so the button acts on the last one entered wherever she stands when she presses it.
/// </summary>
public sealed class Player_Ep2_Conditioner : Behaviour
{
    /// <summary>The last "Trigger" volume she entered.</summary>
    public Collider colObj;
    public SceneObject feeder1, feeder2;
    /// <summary>The twin pram; its children 0 and 1 are the babies in it.</summary>
    public SceneObject pram;
    /// <summary>The shop trolley; its child 0 is the load of baby clothes.</summary>
    public SceneObject trali;
    public SceneObject toy1, toy2;
    public SceneObject tray;
    public string ltext;
    /// <summary>How often she has reached the car this level.</summary>
    public int reach;

    /// <summary>What the mother finds at the car the second time: the level's child 7.</summary>
    const int SecondReachChild = 7;

    protected override void OnTriggerEnter(Collider other)
    {
        var gm = Episode2_Manager.instance;
        // a lost level, a won one and one being left are over: her spots start nothing more
        if (!gm.InPlay) return;
        if (other.Tag == Tags.Trigger)
        {
            gm.ActionBtn.SetActive(true);
            colObj = other;
        }
        switch (other.Name)
        {
            case Episode2Spots.ReachCar:
                gm.PlayerCar.Require<CarConditioner_Ep2>().carBabies.SetActive(true);
                // the twins go from the pram to the back seat; the pram would otherwise ride along in her arms
                if (pram != null && pram.ActiveSelf)
                {
                    pram.SetActive(false);
                    gm.player.Require<Animator>().SetBool(AnimParams.IsWalker, false);
                }
                gm.PlayCutscene(Cutscene.FadeCar);
                gm.PlayerCar.Require<VehicleController>().PlayerControlled = true;
                if (reach > 0) LevelChild(gm, SecondReachChild).SetActive(true);
                reach++;
                other.Object.SetActive(false);
                break;
            case Episode2Spots.ReachPark:
                LevelChild(gm, 4).SetActive(true);
                other.Object.SetActive(false);
                SetBrief(gm, Episode2Texts.AtPark);
                break;
            case Episode2Spots.ReachPark2:
                gm.PlayCutscene(Cutscene.Park_Stuff);
                other.Object.SetActive(false);
                SetBrief(gm, Episode2Texts.AtPark2);
                break;
            case Episode2Spots.ReachHospital:
                gm.PlayCutscene(Cutscene.DrCheckUp_Lvl9);
                other.Object.SetActive(false);
                break;
        }
    }

    static SceneObject LevelChild(Episode2_Manager gm, int k) => gm.levels.Transform.GetChild(gm.currentLvl).GetChild(k).Object;


    void SetBrief(Episode2_Manager gm, string term)
    {
        ltext = Localization.Translate(term);
        gm.MissionBrief.Text = ltext;
    }
}
