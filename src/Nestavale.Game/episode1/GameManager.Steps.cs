/*
 * Carries the player through a level's steps: picking up, delivering, shopping, driving off and
 * press-and-hold tasks. The button handlers read the object in PlayerConditioner.instance.CollInfo
 * and choose the step by its name. A step typically retires its spot, shows a later child of the
 * level and moves the arrow, hint or trail on. A hold spans three methods: ActionContinueFun sets
 * ActionFilling, Update fills the gauge and finishes the step, and ActionContinueCancleFun ends
 * it. Wins go through LevelCompletefunction, at once from a hold or two seconds after a delivery.
 */
using Nestavale.Game.Hud;
using Nestavale.Game.Shell;
using Nestavale.Game.Sounds;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Episode1;

public sealed partial class GameManager
{
    /// <summary>
    /// Gauge share filled per second of Clock.Delta: 1 / 0.15 is about 6.7 seconds of unbroken
    /// holding. A frame of 0.1 seconds adds 0.015.
    /// </summary>
    const float CookRate = 0.15f;

    /// <summary>
    /// Looks the stored index up on each use, while Plan goes by currentLevel, read once in Awake.
    /// Next and SkipYes write the following level to the store, and from then on the two differ.
    /// </summary>
    Transform Level => levels.Transform.GetChild(StoredIndex.Level(Keys.CurentLevel));
    /// <summary>The content of the level being played.</summary>
    LevelPlan Plan => Episode1Levels.All[currentLevel];
    /// <summary>
    /// Counts children by their order in the scene, so reordering them changes which object a step
    /// shows. Child 0 is the player's start; the steps here use 2 and 3.
    /// </summary>
    SceneObject LevelChild(int k) => Level.GetChild(k).Object;

    /// <summary>Moves the level's guide trail from its first segment to its second.</summary>
    void AdvanceTrail()
    {
        // Sets fixed states instead of counting, so a second call, as when Deliver follows PickUp,
        // leaves the trail on its second segment.
        var trail = Trails[StoredIndex.Level(Keys.CurentLevel)].Transform;
        trail.GetChild(0).Object.SetActive(false);
        trail.GetChild(1).Object.SetActive(true);
    }

    /// <summary>
    /// Replaces the hint under MissionBrief2 and keeps the translated text in ltext; MissionBrief
    /// itself is not touched.
    /// </summary>
    void ShowInstruction(string term)
    {
        ltext = Localization.Translate(term);
        MissionBrief2.Transform.GetChild(0).Object.Require<Label>().Text = ltext;
    }

    static void PointArrow(SceneObject arrow, SceneObject target) => arrow.Require<ArrowLookAt>().Target = target;

    public void ActionBtnFun()
    {
        var pc = PlayerConditioner.instance;
        var spot = pc.CollInfo;
        // The scene object's name selects the step, so renaming a spot breaks its case. With no
        // spot, or an unlisted name, the default only hides the button.
        switch (spot?.Name)
        {
            case "baby":
                pc.BabyChild.SetActive(true);
                PickUp(pc, spot, StepTexts.BabyPickedUp);
                Audio.Play(GameSounds.BabyGiggle);
                break;
            case "Pickable":
                pc.Bag.SetActive(true);
                // The activity number is set before PickUp turns Activity on, so the animator has
                // both values together.
                anim.SetInteger(AnimParams.ActivityNo, 2);
                PickUp(pc, spot, StepTexts.BagPickedUp);
                break;
            case "dropPointBaby":
                pc.BabyChild.SetActive(false);
                Deliver(spot);
                break;
            case "dropPointBreakFast":
                pc.BreakFastPlate.SetActive(false);
                pc.Feeder.SetActive(false);
                SceneObject.Destroy(pc.BreakFastPlate);
                Deliver(spot);
                // breakfast and the bottle go to the little ones
                Audio.Play(GameSounds.BabyGiggle);
                break;
            case "dropPointBag":
                pc.Bag.SetActive(false);
                SceneObject.Destroy(pc.Bag);
                Deliver(spot);
                break;
            case "ObjectCount":
                Shop(pc);
                // The spot goes off once used, so the next shopping step has to come from another
                // spot.
                spot.SetActive(false);
                ActionBtn.SetActive(false);
                break;
            case "ReachPoint":
                ActionContinueBtn.SetActive(true);
                PlayerCam.SetActive(false);
                PlayerControls[0].Enabled = false;
                player.Transform.Rotation = spot.Transform.Rotation;
                LevelChild(2).SetActive(true);
                if (Plan.TakesUpGuitar) pc.Guitar.SetActive(true);
                spot.SetActive(false);
                AdvanceTrail();
                ActionBtn.SetActive(false);
                break;
            default:
                ActionBtn.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Shared by the baby and the bag: child 2 of the level becomes the next goal, and is both
    /// switched on and given to the arrow. The caller shows the carried object first.
    /// </summary>
    void PickUp(PlayerConditioner pc, SceneObject spot, string text)
    {
        Audio.Play(GameSounds.PickUp);
        anim.SetBool(AnimParams.Activity, true);
        PointArrow(pc.arrow, LevelChild(2));
        ShowInstruction(text);
        spot.Transform.GetChild(0).Object.SetActive(false);
        LevelChild(2).SetActive(true);
        spot.SetActive(false);
        AdvanceTrail();
        ActionBtn.SetActive(false);
    }

    void Deliver(SceneObject spot)
    {
        Audio.Play(GameSounds.Deliver);
        LevelChild(2).Transform.GetChild(1).Object.SetActive(false);
        // The spot's own first child appears in place of the carried object, which the caller has
        // already hidden.
        spot.Transform.GetChild(0).Object.SetActive(true);
        anim.SetBool(AnimParams.Activity, false);
        // With its collider off, the spot cannot be triggered again while the win is pending.
        spot.Require<BoxCollider>().Enabled = false;
        AdvanceTrail();
        // the won dialog covers the middle of the screen: the camera comes round in the two
        // seconds before it, while the player can still see what she has done, with the hints
        // and the buttons out of the way
        HidePlayHud();
        // LevelCompletefunction makes this call again, which has no effect once the camera's
        // WonSpot is set.
        ShowWhatSheDid();
        // The win is checked again when it fires: if the clock runs out within these two seconds,
        // lost is set and LevelCompletefunction returns without adding points.
        Invoke(nameof(LevelCompletefunction), 2f);
        ActionBtn.SetActive(false);
    }

    void Shop(PlayerConditioner pc)
    {
        var trail = Trails[StoredIndex.Level(Keys.CurentLevel)].Transform;
        Audio.Play(GameSounds.PickUp);
        // The first purchase finds ShopingCount at 0, shows child 2 and the first bag, and raises
        // it to 1. The next finds 1 and goes on to child 3 and the second bag.
        if (ShopingCount < 1)
        {
            LevelChild(2).SetActive(true);
            PointArrow(pc.arrow, LevelChild(2));
            pc.ShopingBags.SetActive(true);
            pc.ShopingBags.Transform.GetChild(0).Object.SetActive(true);
            ShowInstruction(StepTexts.FirstShopping);
            ShopingCount++;
            trail.GetChild(0).Object.SetActive(false);
            trail.GetChild(1).Object.SetActive(true);
            return;
        }
        PointArrow(pc.arrow, LevelChild(3));
        pc.ShopingBags.Transform.GetChild(1).Object.SetActive(true);
        ShowInstruction(StepTexts.SecondShopping);
        LevelChild(3).SetActive(true);
        // AdvanceTrail only covers segments 0 to 1, so the second purchase moves the trail from 1
        // to 2 itself.
        trail.GetChild(1).Object.SetActive(false);
        trail.GetChild(2).Object.SetActive(true);
    }

    public void DriveBtnFun()
    {
        var spot = PlayerConditioner.instance.CollInfo;
        // Beyond this check CarClone is required, and Start creates it only for a plan with
        // NeedsCar.
        if (spot?.Name != "EnterPoint") return;
        runBtn.SetActive(false);
        CarCam.SetActive(true);
        PlayerCam.SetActive(false);
        player.SetActive(false);
        PlayerControls[0].Enabled = false;
        PlayerControls[1].Enabled = false;
        CarControls.SetActive(true);
        var car = CarClone.Require<VehicleController>();
        CarCam.Require<CarFollowCamera>().FollowedCar = car;
        // the mother is at the wheel now: the car answers to the car controls
        car.PlayerControlled = true;
        PointArrow(CarClone.Require<CarConditioner>().arrow, LevelChild(2));
        DriveBtn.SetActive(false);
        AdvanceTrail();
        LevelChild(2).Require<HudNavigationElement>().Enabled = true;
        // The navigation HUD moves from the player, now inactive, to the car. Its camera and
        // Player are assigned before ReInitComponents runs.
        hudsys.Transform.SetParent(CarClone.Transform);
        hudsys.Transform.Position = System.Numerics.Vector3.Zero;
        var hud = hudsys.Require<HudNavigationSystem>();
        hud.PlayerCamera = CarCam.Transform.GetChild(0).GetChild(0).Object.Get<Platform.Rendering.Camera>();
        hud.Player = CarClone.Transform;
        hud.ReInitComponents();
    }

    /// <summary>Whether this level's press-and-hold task has been done: its gauge stays full.</summary>
    public bool HoldDone => ActionFill.FillAmount >= 1f;

    public void ActionContinueFun()
    {
        ActionFill.Object.SetActive(true);
        ActionFilling = true;
        // A gauge that is already full starts no new activity animation.
        if (ActionFill.FillAmount >= 1f) return;
        switch (PlayerConditioner.instance.CollInfo?.Name)
        {
            case "CookPoint":
            case "CookPoint2":
                anim.SetInteger(AnimParams.ActivityNo, 1);
                anim.SetBool(AnimParams.Activity, true);
                break;
            case "TaskPoint":
                anim.SetInteger(AnimParams.ActivityNo, 3);
                anim.SetBool(AnimParams.Activity, true);
                break;
            case "TaskPoint2":
                anim.SetInteger(AnimParams.ActivityNo, 4);
                break;
        }
    }

    public void ActionContinueCancleFun()
    {
        ActionFilling = false;
        ActionFill.Object.SetActive(false);
        // A full gauge is left alone so that HoldDone stays true. Anything less goes back to zero:
        // letting go at 0.9, after six seconds, means starting over.
        if (ActionFill.FillAmount >= 1f) return;
        ActionFill.FillAmount = 0f;
        anim.SetBool(AnimParams.Activity, false);
    }

    /// <summary>The press-and-hold gauge fills while held; full, it finishes the activity.</summary>
    protected override void Update()
    {
        if (!ActionFilling) return;
        ActionFill.FillAmount += Clock.Delta * CookRate;
        if (ActionFill.FillAmount < 1f) return;
        var spot = PlayerConditioner.instance.CollInfo;
        if (spot?.Name is "CookPoint" or "CookPoint2")
        {
            var pc = PlayerConditioner.instance;
            int activity;
            string text;
            if (spot.Name == "CookPoint") { pc.BreakFastPlate.SetActive(true); activity = 0; text = StepTexts.BreakfastCooked; }
            else { pc.Feeder.SetActive(true); activity = 2; text = StepTexts.BottleWarmed; }
            ActionContinueBtn.SetActive(false);
            // Only the activity number changes here; Activity stays on while she carries the food,
            // until Deliver clears it.
            anim.SetInteger(AnimParams.ActivityNo, activity);
            ShowInstruction(text);
            PointArrow(pc.arrow, LevelChild(2));
            LevelChild(2).SetActive(true);
            spot.SetActive(false);
            ActionFill.Object.SetActive(false);
        }
        // a finished hold is done with: its button, its gauge and "Press and Hold" go, even while
        // she still stands in the spot (the swept floor stays a spot of the level)
        ActionContinueBtn.SetActive(false);
        ActionFill.Object.SetActive(false);
        if (Plan.HoldWins) LevelCompletefunction();
        Baloon2.SetActive(false);
        // Clearing the flag makes the finishing steps run once, not on each later frame with the
        // gauge still full.
        ActionFilling = false;
        AdvanceTrail();
    }
}
