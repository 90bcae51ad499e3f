/*
 * Runs the mission step for the spot the mother stands at when the action button is pressed.
 * ActionBtnFunc copies the spot from her trigger handler into the shared colObj field and picks
 * the step by that object's name. A step may start a cutscene, show the next children of the
 * level, change what she carries or set a new brief. Whatever the step, the button is then hidden,
 * and the spot too unless the level's plan keeps its spots.
 */
using Nestavale.Game.Shell;
using Nestavale.Game.Sounds;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Game.Episode2;

/// <summary>The action button: the step of the last "Trigger" volume the mother walked into.</summary>
public sealed partial class Episode2_Manager
{
    public void ActionBtnFunc()
    {
        var pc = Conditioner;
        // A spot destroyed since she touched it becomes null here, so no case runs and the button
        // is just hidden.
        colObj = pc.colObj.IsAlive() ? pc.colObj.Object : null;
        switch (colObj?.Name)
        {
            case Episode2Spots.EnterCar:
                Enter_Car();
                foreach (int group in Plan.OnGettingIn) ShowLevelChild(group);
                break;
            case Episode2Spots.Fridge:
                PlayCutscene(Cutscene.Fridge);
                SetBrief(Episode2Texts.AfterFridge);
                break;
            case Episode2Spots.Oven:
                PlayCutscene(Cutscene.Oven);
                SetBrief(Episode2Texts.AfterOven);
                break;
            case Episode2Spots.BabiesCry:
                Audio.Play(GameSounds.Deliver);
                Audio.Play(GameSounds.BabyGiggle);
                // the milk given is the level's last film, by day or by night
                PlayCutscene(Plan.Finale ?? Cutscene.BabiesMilk);
                break;
            case Episode2Spots.Trolley:
                Audio.Play(GameSounds.PickUp);
                // Hidden here as well as at the end, so it goes even on a level whose plan sets
                // SpotsStay.
                colObj.SetActive(false);
                pc.trali.SetActive(true);
                anim.SetBool(AnimParams.IsWalker, true);
                SetBrief(Episode2Texts.AfterTrolley);
                ShowLevelChild(2);
                break;
            case Episode2Spots.BabyClothes:
                Audio.Play(GameSounds.PickUp);
                colObj.SetActive(false);
                pc.trali.Transform.GetChild(0).Object.SetActive(true);
                ShowLevelChild(3);
                SetBrief(Episode2Texts.AfterBabyClothes);
                break;
            case Episode2Spots.Counter:
                Audio.Play(GameSounds.Deliver);
                colObj.SetActive(false);
                // Stops the clock before the 2.5 second wait for the win. With 2 seconds left, a
                // running clock would reach zero first, and LevelCompletefunction would then
                // refuse the win because InPlay is false.
                Player_Cntrls(false);
                LevelCompleteAfterTime();
                break;
            case Episode2Spots.Toys:
                Audio.Play(GameSounds.PickUp);
                // Player_Toys_Active reads colObj again a second later, so the field must still
                // hold the shelf then. It uses toys_Given to choose the toy: 0 gives toy1 and
                // shows level child 3, 1 gives toy2 and shows child 4.
                Invoke(nameof(Player_Toys_Active), 1f);
                anim.SetBool(AnimParams.UseObj, true);
                SetBrief(Episode2Texts.AfterToys);
                break;
            case Episode2Spots.Baby2:
                Audio.Play(GameSounds.Deliver);
                Audio.Play(GameSounds.BabyGiggle);
                PlayCutscene(Cutscene.BabyToys1);
                SetBrief(Episode2Texts.AfterBaby2);
                bedBaby1.Require<Animator>().SetBool(AnimParams.Cry, true);
                break;
            case Episode2Spots.Baby1:
                Audio.Play(GameSounds.Deliver);
                Audio.Play(GameSounds.BabyGiggle);
                PlayCutscene(Cutscene.BabyToys2_Lvl5End);
                break;
            case Episode2Spots.BabiesInTub:
                Audio.Play(GameSounds.BabyGiggle);
                PlayCutscene(Cutscene.BabiesBath_Continue);
                break;
            case Episode2Spots.CookFood:
                PlayCutscene(Cutscene.Cooking);
                SetBrief(Episode2Texts.AfterCookFood);
                break;
            case Episode2Spots.Tray:
                Audio.Play(GameSounds.PickUp);
                Level.GetChild(3).GetChild(0).Object.SetActive(false);
                ShowLevelChild(2);
                anim.SetBool(AnimParams.Holding, true);
                pc.tray.SetActive(true);
                break;
            case Episode2Spots.BabiesFood:
                Audio.Play(GameSounds.Deliver);
                Audio.Play(GameSounds.BabyGiggle);
                PlayCutscene(Cutscene.BabiesFood);
                // Undoes both parts of the Tray step, the object in her hands and the holding
                // pose.
                pc.tray.SetActive(false);
                anim.SetBool(AnimParams.Holding, false);
                break;
            case Episode2Spots.Fade2:
                PlayCutscene(Cutscene.Fade2);
                break;
        }
        ActionBtn.SetActive(false);
        // where the level's spots stay (the toy shelf gives both toys) a link puts the used one away
        if (!Plan.SpotsStay && colObj != null) colObj.SetActive(false);
    }

    /// <summary>The mother gets into the car at its door; the car is hers to drive once she is seated.</summary>
    public void Enter_Car()
    {
        PlayCutscene(Cutscene.EnterCar_Player);
        // Moves just the target indicators to the car; the wheel becomes hers in
        // Set_Player_Parent(true) or WhenCarControls.
        PointNavigation(PlayerCar, CarCam);
        var car = PlayerCar.Require<CarConditioner_Ep2>();
        car.carEnterPoint.SetActive(false);
        // Must change before Set_Player_Parent(true) parents her to sitPoint. FrameTheWin compares
        // her parent with the current sitPoint, so a later change of seat would make it treat her
        // as on foot.
        car.sitPoint = car.sitPoint2;
    }

    /// <summary>Shows a step's brief in the current language.</summary>
    void SetBrief(string term)
    {
        ltext = Localization.Translate(term);
        MissionBrief.Text = ltext;
    }
}
