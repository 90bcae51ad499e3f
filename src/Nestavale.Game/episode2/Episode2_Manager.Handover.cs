using System.Numerics;
using Nestavale.Game.Hud;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Game.Episode2;

/// <summary>The operations the cutscenes' start and end lists call to hand control back and forth.</summary>
public sealed partial class Episode2_Manager
{
    /// <summary>The mother's body: the meshes on her first six children, and on child 7 when it has one.</summary>
    const int BodyChildren = 6, ExtraBodyChild = 7;

    /// <summary>Shows or hides the on-foot controls and the brief, and runs or stops the clock.</summary>
    public void Player_Cntrls(bool a)
    {
        PlayerControls[0].Enabled = a;
        PlayerControls[1].Enabled = a;
        runBtn.SetActive(a);
        var panel = BriefPanel;
        panel.SetActive(a);
        panel.Require<Animator>().SetBool(AnimParams.MissionAnim, a);
        TimeCounter = a;
    }

    /// <summary>The panel the mission brief sits on.</summary>
    SceneObject BriefPanel => MissionBrief.Transform.Parent!.Object;

    public void Player_Run(bool run) => anim.SetBool(AnimParams.IsRun, run);

    /// <summary>Folds the brief panel away or brings it back.</summary>
    public void BriefInfoAnim()
    {
        BriefPanel.Require<Animator>().SetBool(AnimParams.MissionAnim, !Briefanim);
        Briefanim = !Briefanim;
    }

    /// <summary>Shows or hides the mother's body, for cutscenes that show her as someone else sees her (or not at all).</summary>
    public void MomStuffOnOff(bool a)
    {
        var t = player.Transform;
        for (int i = 0; i < BodyChildren && i < t.ChildCount; i++) SetBody(t.GetChild(i), a);
        if (t.ChildCount > ExtraBodyChild) SetBody(t.GetChild(ExtraBodyChild), a);
    }

    static void SetBody(Transform child, bool a)
    {
        var body = child.Object.Get<BodyMesh>();
        if (body != null) body.Enabled = a;
    }

    /// <summary>Seats the mother in the car and gives her the wheel (true), or takes her out where she sits (false).</summary>
    public void Set_Player_Parent(bool car)
    {
        var nav = player.Get<HudNavigationSystem>();
        if (car)
        {
            var seat = PlayerCar.Require<CarConditioner_Ep2>().sitPoint.Transform;
            player.Transform.SetParent(seat, true);
            player.Transform.Position = seat.Position;
            player.Transform.Rotation = seat.Rotation;
            if (nav != null) nav.PlayerCamera = RigCamera(CarCam);
            Car.PlayerControlled = true;
            // seated at the wheel, her head stays under the roof
            anim?.SetInteger(AnimParams.StagePose, (int)Story.Poses.Drive);
        }
        else
        {
            anim?.SetInteger(AnimParams.StagePose, (int)Story.Poses.None);
            player.Transform.SetParent(null, true);
            if (nav != null) nav.PlayerCamera = RigCamera(PlayerCam);
        }
    }

    public void SetPlayer_Position_Rotation(SceneObject t)
    {
        player.Transform.Position = t.Transform.Position;
        player.Transform.Rotation = t.Transform.Rotation;
    }

    public void WhenPlayerControls() => PointNavigation(player, PlayerCam);

    public void WhenCarControls()
    {
        PointNavigation(PlayerCar, CarCam);
        Car.PlayerControlled = true;
    }

    /// <summary>
    /// Moves the screen's target indicators onto <paramref name="who"/>: distances are measured
    /// from it and the indicators placed in its camera's view.
    /// </summary>
    void PointNavigation(SceneObject who, SceneObject rig)
    {
        var t = hudNavSys.Transform;
        t.SetParent(who.Transform, true);
        t.Position = Vector3.Zero;
        hudNavSys.PlayerCamera = RigCamera(rig);
        hudNavSys.Player = who.Transform;
        hudNavSys.ReInitComponents();
    }

    static Platform.Rendering.Camera? RigCamera(SceneObject rig) => rig.Transform.GetChild(0).GetChild(0).Object.Get<Platform.Rendering.Camera>();

    VehicleController Car => PlayerCar.Require<VehicleController>();

    public void PlayTimeline_delevery2() => PlayCutscene(Cutscene.Delevery2);

    public void Play_BabyBathTimelines(int i)
    {
        if (i == 0) PlayCutscene(Cutscene.BabisBath_2);
        else if (i == 1) PlayCutscene(Cutscene.BabiesBath3_Finished);
    }

    public void BedBaby_CryTrue() => bedBaby1.Require<Animator>().SetBool(AnimParams.Cry, true);

    /// <summary>On the level the twins are unwell the babies in the pram look sick too.</summary>
    public void PramBabies_Sad()
    {
        if (!Plan.Sick) return;
        var pram = Conditioner.pram.Transform;
        pram.GetChild(0).Object.Require<Animator>().SetBool(AnimParams.Sick, true);
        pram.GetChild(1).Object.Require<Animator>().SetBool(AnimParams.Sick, true);
    }

    /// <summary>
    /// The second half of taking a toy, a second after the action: the toy is in her hand, the
    /// shelf's place for it is empty and the next step shows. The shelf stops offering itself.
    /// </summary>
    public void Player_Toys_Active()
    {
        var shelf = colObj.Transform;
        var pc = Conditioner;
        if (toys_Given == 0)
        {
            pc.toy1.SetActive(true);
            shelf.GetChild(1).Object.SetActive(false);
            ShowLevelChild(3);
            bedBaby1.Require<Animator>().SetBool(AnimParams.Cry, true);
        }
        else if (toys_Given == 1)
        {
            pc.toy2.SetActive(true);
            shelf.GetChild(2).Object.SetActive(false);
            ShowLevelChild(4);
        }
        shelf.GetChild(0).Object.SetActive(false);
        var box = colObj.Get<BoxCollider>();
        if (box != null) box.Enabled = false;
        var marker = colObj.Get<HudNavigationElement>();
        if (marker != null) marker.Enabled = false;
        toys_Given++;
    }
}
