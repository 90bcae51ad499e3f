using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Game.Shell;
using Nestavale.Platform.Timeline;
using static Nestavale.Game.Story.Episode2CutsceneKit;
using static Nestavale.Game.Story.Episode2Staging;

namespace Nestavale.Game.Story;

/// <summary>
/// Episode 2's 25 cutscenes as data, in <see cref="Cutscene"/> order: the twins' story from the
/// last weeks of waiting to the night the doctor sends them home to sleep. Positions are in the
/// frame of a named place (its spot faces the furniture: +Z towards it, +X to its right), or of
/// the car wherever it stands, so no film depends on where a level put anyone.
/// </summary>
public static partial class Episode2Cutscenes
{
    /// <summary>The names the films give the cast; <see cref="Build"/> binds each to the stage's object.</summary>
    public const string Mom = "Mom", Dad = "Dad", Doctor = "Doctor", Baby1 = "Baby1", Baby2 = "Baby2",
        TubBaby1 = "TubBaby1", TubBaby2 = "TubBaby2", PramBaby1 = "PramBaby1", PramBaby2 = "PramBaby2",
        Car = "Car", CarBaby1 = "CarBaby1", CarBaby2 = "CarBaby2";

    /// <summary>The father's words to the mother in the last weeks before the twins come.</summary>
    public static readonly DialogueScript FatherExpecting = new(DialogueLines.Dad,
    [
        "Only a few weeks to go. How are you feeling?",
        "Twins! We will need two of everything.",
        "Don't worry. We will do this together.",
    ],
    [Actions.Convo, Actions.Thinking, Actions.Happy]);

    /// <summary>Every cutscene, element N for <see cref="Cutscene"/> value N.</summary>
    public static readonly IReadOnlyList<Episode2Cutscene> Entries =
    [
        new(Cutscene.EnterCar_Player, Film(Cutscene.EnterCar_Player, seconds: 5.5f,
            // to the driver's door, then in through it onto the driver's seat, under the roof
            Walk(Mom, Car, Mark(at: 0f, x: -2.6f, z: 1.2f, turned: 160f), Mark(at: 2.2f, x: -1.7f, z: -0.2f, turned: 90f, ease: Easing.Out),
                Mark(at: 2.5f, x: -1.7f, z: -0.2f, turned: 0f), At(at: 3.4f, Marks.DriverSeat, ease: Easing.InOut)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 2.2f, AnimParams.Walk), On(at: 2.4f, AnimParams.Action), Set(at: 2.4f, AnimParams.ActionType, to: Actions.Driving), Pose(at: 2.5f, Poses.Drive), Off(at: 5.4f, AnimParams.Action)),
            // the driver's side stands open while she gets in and sits, so her face shows at the
            // wheel under the roof; it is shut again as the film ends
            CarSideOpen.Opened(CarSideOpen.Panel, from: 2.4f, seconds: 5.5f), CarSideOpen.Opened(CarSideOpen.Window, from: 2.4f, seconds: 5.5f),
            // behind her to the door, then round to the front quarter, far enough out that no part
            // of the car fills the lens, level with her face through the open side
            Filmed(Car,
                Shot(at: 0f, eye: V(-3.8f, 2.2f, -3.6f), look: V(-2f, 1f, 0.2f), fov: 50f),
                Shot(at: 2.2f, eye: V(-3.7f, 2f, -1.9f), look: V(-1.7f, 1f, -0.2f), fov: 48f),
                Shot(at: 3.6f, eye: V(-3.8f, 1.5f, 2.8f), look: V(-0.4f, 1.2f, -0.2f), fov: 40f),
                Shot(at: 5.5f, eye: V(-3.5f, 1.5f, 2.6f), look: V(-0.4f, 1.2f, -0.2f), fov: 38f))
                with { LookAt = Mom },
            Lines(Say(from: 3.3f, until: 5.4f, "Seat belt on. Here we go!", by: DialogueLines.Mum))), CutsceneHandback.IntoCar),

        new(Cutscene.ExitCar_Player, Film(Cutscene.ExitCar_Player, seconds: 5f,
            // out of the door and up beside the bonnet towards the camera, in the gap the driveway leaves between the car and the hedge
            Walk(Mom, Car, Mark(at: 0f, x: -1.7f, z: -0.2f, turned: -40f), Mark(at: 0.8f, x: -1.75f, z: 0.1f, turned: -5f), Mark(at: 2.4f, x: -1.75f, z: 1.3f, turned: -10f, ease: Easing.Out)),
            Act(Mom, On(at: 0.3f, AnimParams.Walk), Off(at: 2.4f, AnimParams.Walk), On(at: 2.6f, AnimParams.Action), Set(at: 2.6f, AnimParams.ActionType, to: Actions.Convo), Off(at: 4.9f, AnimParams.Action)),
            Filmed(Car,
                Shot(at: 0f, eye: V(-2.3f, 2f, 5.2f), look: V(-1.5f, 1f, 0f), fov: 45f),
                Shot(at: 5f, eye: V(-2.2f, 1.7f, 4.4f), look: V(-1.6f, 1.1f, 1.2f), fov: 42f))
                with { LookAt = Mom },
            Lines(Say(from: 0.4f, until: 4.6f, "Here we are. Out we get!", by: DialogueLines.Mum))), CutsceneHandback.OutOfCar) { LeavesSeat = true, TwinsOutOfCar = true },

        new(Cutscene.Starting_Mom, Film(Cutscene.Starting_Mom, seconds: 10f,
            Walk(Mom, Episode2Places.LivingSofa, Mark(at: 0f, x: -1.8f, z: -1.4f, turned: 60f), Mark(at: 2.2f, x: -0.7f, z: 0.1f, turned: 60f, ease: Easing.Out)),
            // he talks to her and half to the camera, so both faces are in the picture
            Walk(Dad, Episode2Places.LivingSofa, Mark(at: 0f, x: 0.6f, z: 0.25f, turned: -150f)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 2.2f, AnimParams.Walk), On(at: 2.3f, AnimParams.Action), Set(at: 2.3f, AnimParams.ActionType, to: Actions.Convo), Set(at: 7.6f, AnimParams.ActionType, to: Actions.Happy), Off(at: 9.9f, AnimParams.Action)),
            Filmed(Episode2Places.LivingSofa,
                Shot(at: 0f, eye: V(-3.2f, 2.6f, -3.4f), look: V(-0.3f, 1f, 0.4f), fov: 50f),
                Shot(at: 10f, eye: V(1.9f, 1.9f, -2.6f), look: V(-0.1f, 1.1f, 0.5f), fov: 40f)),
            Lines(Say(from: 0.2f, until: 2.2f, "Four weeks before the twins arrive")),
            Beats(5f, 7.6f)), CutsceneHandback.LevelStart) { Talk = FatherExpecting, Speaker = Dad },

        new(Cutscene.EnteringHospital, Film(Cutscene.EnteringHospital, seconds: 7f,
            Walk(Mom, Episode2Places.HospitalDoor, Mark(at: 0f, x: 0.3f, z: -3.4f, turned: 0f), Mark(at: 5.5f, x: 0f, z: 0.2f, turned: 0f, ease: Easing.Out)),
            // the doctor comes out through the middle of the doorway to meet her and talks to her and the camera both
            Walk(Doctor, Episode2Places.HospitalDoor, Mark(at: 0f, x: 0.3f, z: 1.8f, turned: 180f), Mark(at: 1.6f, x: 0.3f, z: 0.4f, turned: 200f, ease: Easing.Linear), Mark(at: 3f, x: 1.3f, z: -0.2f, turned: 190f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 5.5f, AnimParams.Walk), On(at: 5.6f, AnimParams.Action), Set(at: 5.6f, AnimParams.ActionType, to: Actions.Dizzy), Off(at: 6.9f, AnimParams.Action)),
            Act(Doctor, On(at: 0f, AnimParams.Walk), Off(at: 3f, AnimParams.Walk), On(at: 3.1f, AnimParams.Action), Set(at: 3.1f, AnimParams.ActionType, to: Actions.Convo), Off(at: 6.9f, AnimParams.Action)),
            // ahead of her and to the side, by the door, so she walks towards the camera as she speaks;
            // then a cut to the doctor's side for his line, the two of them side by side
            Filmed(Episode2Places.HospitalDoor,
                Shot(at: 0f, eye: V(-2.6f, 1.7f, -0.2f), look: V(0.2f, 1.1f, -2.2f), fov: 50f),
                Shot(at: 3.25f, eye: V(-2.6f, 1.8f, 0f), look: V(0.3f, 1.1f, -0.9f), fov: 48f),
                Shot(at: 3.3f, eye: V(2.8f, 1.8f, -2.2f), look: V(0.6f, 1.1f, -0.3f), fov: 46f),
                Shot(at: 7f, eye: V(2.5f, 1.8f, -1.9f), look: V(0.4f, 1.1f, -0.2f), fov: 44f)),
            Lines(Say(from: 0.5f, until: 3.2f, "Breathe, breathe... we made it!", by: DialogueLines.Mum),
                Say(from: 3.4f, until: 6.8f, "This way, please. Your babies are on their way!", by: DialogueLines.Doctor))),
            CutsceneHandback.Next) { Next = Cutscene.Delevery2, LeavesSeat = true },

        new(Cutscene.MomLabour_Deleivery, Film(Cutscene.MomLabour_Deleivery, seconds: 8f,
            // her back to the sofa, facing the camera; he runs in beside her and turns to it too
            Walk(Mom, Episode2Places.LivingSofa, Mark(at: 0f, x: -0.8f, z: 0.2f, turned: 180f)),
            Walk(Dad, Episode2Places.LivingSofa, Mark(at: 0f, x: 2.5f, z: -1.5f, turned: -60f), Mark(at: 2.5f, x: 0.5f, z: 0.1f, turned: -145f, ease: Easing.Out)),
            Act(Mom, On(at: 0.2f, AnimParams.Action), Set(at: 0.2f, AnimParams.ActionType, to: Actions.Dizzy), Set(at: 4f, AnimParams.ActionType, to: Actions.Shout), Off(at: 7.9f, AnimParams.Action)),
            Act(Dad, On(at: 0f, AnimParams.IsRun), Off(at: 2.5f, AnimParams.IsRun), On(at: 2.6f, AnimParams.Action), Set(at: 2.6f, AnimParams.ActionType, to: Actions.Shout), Off(at: 7.9f, AnimParams.Action)),
            Filmed(Episode2Places.LivingSofa,
                Shot(at: 0f, eye: V(-1.6f, 1.5f, -2.6f), look: V(-0.5f, 1.1f, 0.2f), fov: 46f),
                Shot(at: 8f, eye: V(-0.2f, 1.7f, -3.2f), look: V(-0.2f, 1.1f, 0.3f), fov: 50f)),
            Lines(Say(from: 0.3f, until: 3.8f, "Oh! I think the babies are coming!", by: DialogueLines.Mum),
                Say(from: 4f, until: 7.8f, "Stay calm! I'll get the car.", by: DialogueLines.Dad))), CutsceneHandback.LevelStart),

        new(Cutscene.Delevery2, Film(Cutscene.Delevery2, seconds: 9f,
            // she lies in the delivery bed; the doctor stands at its near side by her feet, the father across it
            Walk(Mom, At(at: 0f, Marks.DeliveryBedLying)),
            Walk(Doctor, At(at: 0f, Marks.DeliveryBedDoctor)),
            Walk(Dad, At(at: 0f, Marks.DeliveryBedVisitor)),
            Act(Mom, On(at: 0f, AnimParams.Action), Set(at: 0f, AnimParams.ActionType, to: Actions.Dizzy), Pose(at: 0f, Poses.LieInLabour), Set(at: 4.5f, AnimParams.ActionType, to: Actions.Happy), Pose(at: 3.6f, Poses.Lie), Pose(at: 6.3f, Poses.LieCradle), Off(at: 8.9f, AnimParams.Action)),
            Act(Doctor, On(at: 0f, AnimParams.Action), Set(at: 0f, AnimParams.ActionType, to: Actions.Thinking), Set(at: 3.5f, AnimParams.ActionType, to: Actions.Giving), Pose(at: 3.5f, Poses.Cradle), Pose(at: 5.6f, Poses.HoldOut), Pose(at: 6.5f, Poses.None), Off(at: 8.9f, AnimParams.Action)),
            Act(Dad, On(at: 0f, AnimParams.Action), Set(at: 0f, AnimParams.ActionType, to: Actions.Thinking), Set(at: 4.5f, AnimParams.ActionType, to: Actions.Happy), Off(at: 8.9f, AnimParams.Action)),
            Holds(Held.DoctorNewborns, from: 3.5f, until: 6.3f),
            Holds(Held.MomNewborns, from: 6.3f, until: 9f),
            Filmed(Episode2Places.DeliveryBed,
                Shot(at: 0f, eye: V(0.1f, 2.3f, -2.3f), look: V(0.1f, 0.9f, 1.2f), fov: 50f),
                Shot(at: 9f, eye: V(0.3f, 2.1f, -1.9f), look: V(0.3f, 0.9f, 1.3f), fov: 46f)),
            Lines(Say(from: 0.4f, until: 3.4f, "One last push...", by: DialogueLines.Doctor),
                Say(from: 3.6f, until: 6.2f, "Two healthy babies. Congratulations!", by: DialogueLines.Doctor) with { Shows = [Held.DoctorNewborns.Name] }),
            Born(at: 3.6f)), CutsceneHandback.LevelWon),

        new(Cutscene.BabiesCry_Lvl3Start, Film(Cutscene.BabiesCry_Lvl3Start, seconds: 7f,
            // filmed from beside the cots, so the crying twins are behind her and her face is to the camera
            Walk(Mom, Episode2Places.NurseryMiddle, Mark(at: 0f, x: -1.9f, z: -1f, turned: 90f), Mark(at: 2.6f, x: 0f, z: 0f, turned: 60f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 2.6f, AnimParams.Walk), On(at: 2.7f, AnimParams.Action), Set(at: 2.7f, AnimParams.ActionType, to: Actions.Dizzy), Set(at: 3.2f, AnimParams.ActionType, to: Actions.Convo), Off(at: 6.9f, AnimParams.Action)),
            Act(Baby1, On(at: 0f, AnimParams.Cry)), Act(Baby2, On(at: 0f, AnimParams.Cry)),
            Filmed(Episode2Places.NurseryMiddle,
                Shot(at: 0f, eye: V(1.9f, 1.9f, -0.9f), look: V(-0.6f, 0.9f, 0.4f), fov: 52f),
                Shot(at: 7f, eye: V(1.9f, 1.8f, -1f), look: V(-0.2f, 1f, 0.8f), fov: 52f)),
            Lines(Say(from: 0.4f, until: 3f, "Both of them awake at once!", by: DialogueLines.Mum),
                Say(from: 3.2f, until: 6.8f, "Hungry tummies. Time for some milk.", by: DialogueLines.Mum))), CutsceneHandback.LevelStart),

        new(Cutscene.Fridge, Film(Cutscene.Fridge, seconds: 4.5f,
            // at the fridge half turned, so the camera on the kitchen's side sees her face as she takes the milk out
            Walk(Mom, Episode2Places.FridgeFront, Mark(at: 0f, x: 0f, z: -0.9f, turned: -50f), Mark(at: 1.2f, x: 0f, z: 0f, turned: -55f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 1.2f, AnimParams.Walk), On(at: 1.3f, AnimParams.Action), Set(at: 1.3f, AnimParams.ActionType, to: Actions.Place), Off(at: 4.4f, AnimParams.Action)),
            Filmed(Episode2Places.FridgeFront,
                Shot(at: 0f, eye: V(-2.6f, 1.8f, -1.1f), look: V(0f, 1.1f, 0f), fov: 48f),
                Shot(at: 4.5f, eye: V(-2.5f, 1.7f, -0.9f), look: V(0f, 1.05f, 0.3f), fov: 46f)),
            Lines(Say(from: 0.3f, until: 4.3f, "Two bottles of milk, coming up.", by: DialogueLines.Mum))), CutsceneHandback.Controls),

        new(Cutscene.Oven, Film(Cutscene.Oven, seconds: 4.5f,
            // she comes in from the camera's side and warms the bottles half turned to it
            Walk(Mom, Episode2Places.KitchenOven, Mark(at: 0f, x: 0.8f, z: -0.9f, turned: -40f), Mark(at: 1.2f, x: 0f, z: 0f, turned: -55f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 1.2f, AnimParams.Walk), On(at: 1.3f, AnimParams.Action), Set(at: 1.3f, AnimParams.ActionType, to: Actions.Place), Off(at: 4.4f, AnimParams.Action)),
            Filmed(Episode2Places.KitchenOven,
                Shot(at: 0f, eye: V(-1.9f, 1.8f, -1f), look: V(0f, 1f, 0.2f), fov: 50f),
                Shot(at: 4.5f, eye: V(-1.8f, 1.7f, -1.1f), look: V(0.1f, 1f, 0.4f), fov: 50f)),
            Lines(Say(from: 0.3f, until: 4.3f, "Warm, not hot. Just right.", by: DialogueLines.Mum))), CutsceneHandback.Controls),

        new(Cutscene.BabiesMilk, Film(Cutscene.BabiesMilk, seconds: 7f,
            // at the first cot's side, over the rail with the bottle; along to the second cot, and over its rail
            Walk(Mom, At(at: 0f, Marks.Cot1Side, back: 0.8f), At(at: 1.2f, Marks.Cot1Side, ease: Easing.Out), At(at: 3.2f, Marks.Cot1Side, back: 0.15f), At(at: 4.8f, Marks.Cot2Side, ease: Easing.InOut)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 1.2f, AnimParams.Walk), On(at: 1.3f, AnimParams.Action), Set(at: 1.3f, AnimParams.ActionType, to: Actions.Giving), Pose(at: 1.3f, Poses.BendOver), Pose(at: 3.2f, Poses.None), Off(at: 3.2f, AnimParams.Action),
                On(at: 3.2f, AnimParams.Walk), Off(at: 4.8f, AnimParams.Walk), On(at: 4.9f, AnimParams.Action), Pose(at: 4.9f, Poses.BendOver), Pose(at: 6.9f, Poses.None), Off(at: 6.9f, AnimParams.Action)),
            Act(Baby1, Off(at: 2f, AnimParams.Cry)), Act(Baby2, Off(at: 5.6f, AnimParams.Cry)),
            Holds(Held.MomBottle, from: 0f, until: 7f),
            // from the gap between the cots, her face and the baby's over the rail
            Filmed(Episode2Places.NurseryCot1,
                Shot(at: 0f, eye: V(-2.2f, 2f, 1.2f), look: V(-0.2f, 1f, 0.4f), fov: 52f),
                Shot(at: 3.2f, eye: V(-2.2f, 2f, 1.2f), look: V(-0.4f, 1f, 0.4f), fov: 52f),
                Shot(at: 4.8f, eye: V(-1f, 2f, 1.2f), look: V(-3f, 1f, 0.4f), fov: 52f),
                Shot(at: 7f, eye: V(-1f, 1.9f, 1.2f), look: V(-3f, 1f, 0.4f), fov: 50f)),
            Lines(Say(from: 0.3f, until: 3.2f, "Here you go, little one.", by: DialogueLines.Mum) with { Shows = [Held.MomBottle.Name] },
                Say(from: 4.8f, until: 6.8f, "And one for you. Two happy tummies!", by: DialogueLines.Mum) with { Shows = [Held.MomBottle.Name] })), CutsceneHandback.LevelWon),

        new(Cutscene.BabyCry_Lvl5Start, Film(Cutscene.BabyCry_Lvl5Start, seconds: 6f,
            // filmed from the other side of the cot: she comes to it facing the camera, the baby in front of her
            Walk(Mom, Episode2Places.NurseryCot2, Mark(at: 0f, x: -1.4f, z: -0.8f, turned: 60f), Mark(at: 2f, x: 0f, z: 0f, turned: 45f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 2f, AnimParams.Walk), On(at: 2.1f, AnimParams.Action), Set(at: 2.1f, AnimParams.ActionType, to: Actions.Thinking), Set(at: 3f, AnimParams.ActionType, to: Actions.Convo), Off(at: 5.9f, AnimParams.Action)),
            Act(Baby2, On(at: 0f, AnimParams.Cry)),
            Filmed(Episode2Places.NurseryCot2,
                Shot(at: 0f, eye: V(1.7f, 1.9f, -0.5f), look: V(-0.4f, 0.9f, 0.3f), fov: 52f),
                Shot(at: 6f, eye: V(2f, 1.8f, -0.5f), look: V(-0.1f, 1.1f, 0.5f), fov: 54f)),
            Lines(Say(from: 0.3f, until: 2.8f, "What is it, sweetheart?", by: DialogueLines.Mum),
                Say(from: 3f, until: 5.8f, "You want to play! Let's find your toys.", by: DialogueLines.Mum))), CutsceneHandback.LevelStart),

        new(Cutscene.BabyToys1, Film(Cutscene.BabyToys1, seconds: 5.5f,
            // at the cot's side with the teddy, over the rail into the cot beside the baby; back from the rail, then round to the camera
            Walk(Mom, At(at: 0f, Marks.Cot2Side, back: 0.6f), At(at: 1f, Marks.Cot2Side, ease: Easing.Out), At(at: 2.6f, Marks.Cot2Side), At(at: 3f, Marks.Cot2Side, back: 0.3f), At(at: 3.5f, Marks.Cot2Side, back: 0.3f, turned: 70f)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 1f, AnimParams.Walk), On(at: 1.1f, AnimParams.Action), Set(at: 1.1f, AnimParams.ActionType, to: Actions.Giving), Pose(at: 1.1f, Poses.BendOver), Pose(at: 3f, Poses.None),
                Set(at: 3f, AnimParams.ActionType, to: Actions.Convo), Off(at: 5.4f, AnimParams.Action)),
            Act(Baby2, Off(at: 2.4f, AnimParams.Cry), On(at: 2.5f, AnimParams.Action), Set(at: 2.5f, AnimParams.ActionType, to: Actions.Happy)),
            Holds(Held.MomTeddy, from: 0f, until: 2.65f),
            Lies(Laid.Cot2Teddy, from: 2.65f, until: 5.5f),
            // from the gap between the cots, her face and the baby's over the rail, far enough back that her head clears the bar as she straightens
            Filmed(Episode2Places.NurseryCot2,
                Shot(at: 0f, eye: V(2.2f, 2f, 1.2f), look: V(0.2f, 1f, 0.4f), fov: 52f),
                Shot(at: 5.5f, eye: V(2.3f, 1.9f, 1.1f), look: V(0.1f, 1.05f, 0.5f), fov: 54f)),
            Lines(Say(from: 0.3f, until: 2.6f, "Here is your teddy.", by: DialogueLines.Mum) with { Shows = [Held.MomTeddy.Name] },
                Say(from: 2.8f, until: 5.3f, "Oh no, now your sister wants one too!", by: DialogueLines.Mum))), CutsceneHandback.Controls)
            // the second toy comes from the shelf again once the first is given
            { AfterEnd = new() { OffersAgain = Episode2Spots.Toys } },

        new(Cutscene.BabyToys2_Lvl5End, Film(Cutscene.BabyToys2_Lvl5End, seconds: 6f,
            // the duck over the first cot's rail beside its baby, the teddy already in the other cot; then back between the cots to say it, both toys behind her
            Walk(Mom, At(at: 0f, Marks.Cot1Side, back: 0.6f), At(at: 1f, Marks.Cot1Side, ease: Easing.Out), At(at: 2.3f, Marks.Cot1Side), At(at: 2.7f, Marks.Cot1Side, back: 0.3f), At(at: 3.8f, Marks.BetweenCots, ease: Easing.InOut)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 1f, AnimParams.Walk), On(at: 1.1f, AnimParams.Action), Set(at: 1.1f, AnimParams.ActionType, to: Actions.Giving), Pose(at: 1.1f, Poses.BendOver), Pose(at: 2.7f, Poses.None), Off(at: 2.7f, AnimParams.Action), On(at: 2.7f, AnimParams.Walk), Off(at: 3.8f, AnimParams.Walk),
                On(at: 3.9f, AnimParams.Action), Set(at: 3.9f, AnimParams.ActionType, to: Actions.Convo), Off(at: 5.9f, AnimParams.Action)),
            Act(Baby1, Off(at: 2.4f, AnimParams.Cry), On(at: 2.5f, AnimParams.Action), Set(at: 2.5f, AnimParams.ActionType, to: Actions.Happy)),
            Act(Baby2, On(at: 0f, AnimParams.Action), Set(at: 0f, AnimParams.ActionType, to: Actions.Happy)),
            Holds(Held.MomDuck, from: 0f, until: 2.2f),
            Lies(Laid.Cot1Duck, from: 2.2f, until: 6f),
            Lies(Laid.Cot2Teddy, from: 0f, until: 6f),
            // over the rail from the gap between the cots, then a cut to the front of the room, along the row of cots, both toys in the picture
            Filmed(Episode2Places.NurseryCot1,
                Shot(at: 0f, eye: V(-2.2f, 2f, 1.2f), look: V(-0.2f, 1f, 0.4f), fov: 52f),
                Shot(at: 2.3f, eye: V(-2.2f, 2f, 1.2f), look: V(-0.4f, 1f, 0.5f), fov: 52f),
                Shot(at: 2.35f, eye: V(1.3f, 3f, -0.4f), look: V(-1.5f, 0.4f, 0.7f), fov: 58f),
                Shot(at: 6f, eye: V(1.3f, 2.95f, -0.45f), look: V(-1.5f, 0.45f, 0.7f), fov: 56f)),
            Lines(Say(from: 3.9f, until: 5.8f, "One toy each. Now everybody is smiling.", by: DialogueLines.Mum) with { Shows = [Laid.Cot1Duck.Name, Laid.Cot2Teddy.Name] })), CutsceneHandback.LevelWon),

        new(Cutscene.BabiesBath_Lvl6Start, Film(Cutscene.BabiesBath_Lvl6Start, seconds: 6.5f,
            // filmed from the towel rail's side, so she comes to the tub facing the camera
            Walk(Mom, Episode2Places.BathTub, Mark(at: 0f, x: -1.2f, z: -1f, turned: 40f), Mark(at: 2f, x: 0f, z: 0f, turned: 50f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 2f, AnimParams.Walk), On(at: 2.1f, AnimParams.Action), Set(at: 2.1f, AnimParams.ActionType, to: Actions.Happy), Set(at: 3.2f, AnimParams.ActionType, to: Actions.Convo), Off(at: 6.4f, AnimParams.Action)),
            Filmed(Episode2Places.BathTub,
                Shot(at: 0f, eye: V(1.7f, 2f, -0.8f), look: V(-0.5f, 0.9f, 0.6f), fov: 52f),
                Shot(at: 6.5f, eye: V(1.6f, 1.7f, -0.3f), look: V(0f, 1.1f, 0.8f), fov: 50f)),
            Lines(Say(from: 0.3f, until: 3f, "Splish, splash! Bath time!", by: DialogueLines.Mum),
                Say(from: 3.2f, until: 6.3f, "The water is nice and warm.", by: DialogueLines.Mum))), CutsceneHandback.LevelStart),

        new(Cutscene.BabiesBath_Continue, Film(Cutscene.BabiesBath_Continue, seconds: 5f,
            Walk(Mom, Episode2Places.BathTub, Mark(at: 0f, x: 0f, z: -0.5f, turned: 30f), Mark(at: 0.8f, x: 0f, z: 0.2f, turned: 50f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 0.8f, AnimParams.Walk), On(at: 0.9f, AnimParams.Action), Set(at: 0.9f, AnimParams.ActionType, to: Actions.Brushing), Off(at: 4.9f, AnimParams.Action)),
            Filmed(Episode2Places.BathTub,
                Shot(at: 0f, eye: V(1.9f, 1.9f, -0.6f), look: V(0f, 0.9f, 0.8f), fov: 50f),
                Shot(at: 5f, eye: V(2.2f, 1.8f, -0.3f), look: V(0f, 1.05f, 0.8f), fov: 52f)),
            Lines(Say(from: 0.3f, until: 4.8f, "Bubbles for you, and bubbles for you!", by: DialogueLines.Mum))), CutsceneHandback.Next) { Next = Cutscene.BabisBath_2 },

        new(Cutscene.BabisBath_2, Film(Cutscene.BabisBath_2, seconds: 9f,
            // kneeling side on at the tub's edge, her face to the camera over the twins: bath-time words only, the goodnight waits for their cots
            Walk(Mom, Episode2Places.BathTub, Mark(at: 0f, x: 0f, z: 0.2f, turned: 50f)),
            Act(Mom, On(at: 0f, AnimParams.Action), Set(at: 0f, AnimParams.ActionType, to: Actions.Happy), Off(at: 8.9f, AnimParams.Action)),
            Act(TubBaby1, Set(at: 0f, AnimParams.ActionType, to: Actions.Happy), Set(at: 8.9f, AnimParams.ActionType, to: Actions.Sitting)),
            Filmed(Episode2Places.BathTub,
                Shot(at: 0f, eye: V(1.7f, 2.3f, -0.5f), look: V(-0.1f, 0.5f, 1.2f), fov: 56f),
                Shot(at: 9f, eye: V(2.3f, 2f, -0.2f), look: V(-0.1f, 0.8f, 1f), fov: 56f)),
            Beats(3.2f, 6.1f)), CutsceneHandback.Next) { Next = Cutscene.BabiesBath3_Finished, Talk = DialogueLines.MotherWithTwins, Speaker = Mom },

        new(Cutscene.BabiesBath3_Finished, Film(Cutscene.BabiesBath3_Finished, seconds: 5.5f,
            // from the tub to the towel rail beside it, the towels behind her as she says it
            Walk(Mom, Episode2Places.BathTub, Mark(at: 0f, x: 0f, z: 0.2f, turned: 50f), Mark(at: 2f, x: 2f, z: 0.9f, turned: 80f, ease: Easing.InOut), Mark(at: 2.6f, x: 2f, z: 0.9f, turned: 125f)),
            Act(Mom, On(at: 0f, AnimParams.Action), Set(at: 0f, AnimParams.ActionType, to: Actions.Carrying), Set(at: 2.6f, AnimParams.ActionType, to: Actions.Giving), Off(at: 5.4f, AnimParams.Action)),
            Filmed(Episode2Places.BathTub,
                Shot(at: 0f, eye: V(3.6f, 1.8f, -0.8f), look: V(1f, 0.9f, 0.9f), fov: 52f),
                Shot(at: 5.5f, eye: V(3.7f, 1.7f, -0.6f), look: V(1.8f, 1f, 1.2f), fov: 50f)),
            Lines(Say(from: 0.3f, until: 5.3f, "All clean! Into your warm towels.", by: DialogueLines.Mum))), CutsceneHandback.LevelWon),

        new(Cutscene.Cooking, Film(Cutscene.Cooking, seconds: 5f,
            // she stirs the pan half turned to the camera at her side, framed from far enough for her head to stay clear of the bars
            Walk(Mom, Episode2Places.KitchenStove, Mark(at: 0f, x: -0.8f, z: -0.9f, turned: 40f), Mark(at: 1f, x: 0f, z: 0f, turned: 55f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 1f, AnimParams.Walk), FilmCamera.Doing(at: 1.1f, task: 1), On(at: 1.1f, AnimParams.Activity), Off(at: 4.9f, AnimParams.Activity)),
            Filmed(Episode2Places.KitchenStove,
                Shot(at: 0f, eye: V(2.6f, 1.8f, -0.9f), look: V(0f, 1f, 0.2f), fov: 50f),
                Shot(at: 5f, eye: V(3f, 1.8f, -0.8f), look: V(0f, 1f, 0.3f), fov: 46f)),
            Lines(Say(from: 0.3f, until: 4.8f, "A little mashed carrot for my little ones.", by: DialogueLines.Mum))), CutsceneHandback.Controls),

        new(Cutscene.BabiesFood, Film(Cutscene.BabiesFood, seconds: 6.5f,
            // spoon and bowl over the first cot's rail, along to the second, and over its rail
            Walk(Mom, At(at: 0f, Marks.Cot1Side, back: 0.8f), At(at: 1.2f, Marks.Cot1Side, ease: Easing.Out), At(at: 3f, Marks.Cot1Side, back: 0.15f), At(at: 4.4f, Marks.Cot2Side, ease: Easing.InOut)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 1.2f, AnimParams.Walk), On(at: 1.3f, AnimParams.Action), Set(at: 1.3f, AnimParams.ActionType, to: Actions.Giving), Pose(at: 1.3f, Poses.BendOver), Pose(at: 3f, Poses.None), Off(at: 3f, AnimParams.Action),
                On(at: 3f, AnimParams.Walk), Off(at: 4.4f, AnimParams.Walk), On(at: 4.5f, AnimParams.Action), Pose(at: 4.5f, Poses.BendOver), Pose(at: 6.4f, Poses.None), Off(at: 6.4f, AnimParams.Action)),
            Holds(Held.MomSpoon, from: 0f, until: 6.5f),
            Holds(Held.MomBowl, from: 0f, until: 6.5f),
            Act(Baby1, Off(at: 0f, AnimParams.Cry), On(at: 2f, AnimParams.Action), Set(at: 2f, AnimParams.ActionType, to: Actions.Happy)),
            Act(Baby2, Off(at: 0f, AnimParams.Cry), On(at: 5f, AnimParams.Action), Set(at: 5f, AnimParams.ActionType, to: Actions.Happy)),
            Filmed(Episode2Places.NurseryCot1,
                Shot(at: 0f, eye: V(-2.2f, 2f, 1.2f), look: V(-0.2f, 1f, 0.4f), fov: 52f),
                Shot(at: 3f, eye: V(-2.2f, 2f, 1.2f), look: V(-0.4f, 1f, 0.4f), fov: 52f),
                Shot(at: 4.4f, eye: V(-1f, 2f, 1.2f), look: V(-3f, 1f, 0.4f), fov: 52f),
                Shot(at: 6.5f, eye: V(-1f, 1.9f, 1.2f), look: V(-3f, 1f, 0.4f), fov: 50f)),
            Lines(Say(from: 0.3f, until: 3f, "Open wide... yum!", by: DialogueLines.Mum) with { Shows = [Held.MomSpoon.Name, Held.MomBowl.Name] },
                Say(from: 3.2f, until: 6.3f, "Every last spoonful. Well done, you two!", by: DialogueLines.Mum))), CutsceneHandback.LevelWon),

        new(Cutscene.FadeCar, Film(Cutscene.FadeCar, seconds: 5.5f,
            // up the car's side to the back door, a quick buckle, then round to the camera for "off we go"
            Walk(Mom, Car, Mark(at: 0f, x: -2.2f, z: -2.4f, turned: 0f), Mark(at: 1.5f, x: -1.75f, z: -0.45f, turned: 10f, ease: Easing.Out), Mark(at: 1.8f, x: -1.7f, z: -0.2f, turned: 90f), Mark(at: 2.4f, x: -1.7f, z: -0.2f, turned: 90f), Mark(at: 2.75f, x: -1.7f, z: -0.2f, turned: -40f)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 1.8f, AnimParams.Walk), On(at: 1.8f, AnimParams.Action), Set(at: 1.8f, AnimParams.ActionType, to: Actions.Place), Set(at: 2.6f, AnimParams.ActionType, to: Actions.Convo), Off(at: 5.4f, AnimParams.Action)),
            Act(CarBaby1, Set(at: 2.4f, AnimParams.ActionType, to: Actions.Happy), Set(at: 5.4f, AnimParams.ActionType, to: Actions.Sitting)),
            Filmed(Car,
                Shot(at: 0f, eye: V(-3.6f, 1.8f, 1.8f), look: V(-1.8f, 1f, -0.6f), fov: 50f),
                Shot(at: 5.5f, eye: V(-3.3f, 1.7f, 1.4f), look: V(-1.2f, 0.9f, -0.4f), fov: 44f)),
            // said once they are buckled in and she has turned round from the door
            Lines(Say(from: 2.8f, until: 5.3f, "Babies buckled in. Off we go!", by: DialogueLines.Mum))), CutsceneHandback.IntoCar) { TwinsIntoCar = true },

        new(Cutscene.Park_Stuff, Film(Cutscene.Park_Stuff, seconds: 8f,
            // she pushes the pram in towards the camera, the swings behind her to the left of the picture
            Walk(Mom, Episode2Places.ParkPlayground, Mark(at: 0f, x: 0f, z: -1.8f, turned: 0f), Mark(at: 4f, x: 0f, z: 0f, turned: 30f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.IsWalker), On(at: 0f, AnimParams.Walk), Off(at: 4f, AnimParams.Walk), On(at: 4.1f, AnimParams.Action), Set(at: 4.1f, AnimParams.ActionType, to: Actions.Convo), Off(at: 7.9f, AnimParams.Action)),
            // the twins stay seated: a pram baby's sitting is its action, so any other action would stand it up in the pram for the rest of the walk
            Filmed(Episode2Places.ParkPlayground,
                Shot(at: 0f, eye: V(3.5f, 2.2f, 1f), look: V(-1f, 1f, 0f), fov: 55f),
                Shot(at: 3.8f, eye: V(3.4f, 2.1f, 1.2f), look: V(-1.2f, 1f, 0.6f), fov: 55f),
                Shot(at: 8f, eye: V(2.6f, 1.8f, 2.4f), look: V(-0.4f, 1f, 0f), fov: 46f)),
            Lines(Say(from: 0.3f, until: 3.8f, "Look at the swings! Do you like the park?", by: DialogueLines.Mum),
                Say(from: 4f, until: 7.8f, "What a lovely afternoon. Time to head home.", by: DialogueLines.Mum))), CutsceneHandback.Controls),

        new(Cutscene.Babies_Sick_Lvl9Start, Film(Cutscene.Babies_Sick_Lvl9Start, seconds: 7f,
            // filmed from beside the cots, the poorly twins behind her, her worried face to the camera
            Walk(Mom, Episode2Places.NurseryMiddle, Mark(at: 0f, x: -1.5f, z: 0.5f, turned: 90f), Mark(at: 2f, x: 0f, z: 0f, turned: 60f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 2f, AnimParams.Walk), On(at: 2.1f, AnimParams.Action), Set(at: 2.1f, AnimParams.ActionType, to: Actions.Thinking), Set(at: 3.4f, AnimParams.ActionType, to: Actions.Convo), Off(at: 6.9f, AnimParams.Action)),
            Act(Baby1, On(at: 0f, AnimParams.Sick)), Act(Baby2, On(at: 0f, AnimParams.Sick)),
            Filmed(Episode2Places.NurseryMiddle,
                Shot(at: 0f, eye: V(1.9f, 1.9f, -0.9f), look: V(-0.5f, 0.9f, 0.5f), fov: 52f),
                Shot(at: 7f, eye: V(1.9f, 1.8f, -1f), look: V(-0.2f, 1f, 0.8f), fov: 52f)),
            Lines(Say(from: 0.3f, until: 3.2f, "They feel so warm...", by: DialogueLines.Mum),
                Say(from: 3.4f, until: 6.8f, "We should see the doctor today.", by: DialogueLines.Mum))), CutsceneHandback.LevelStart),

        new(Cutscene.Fade2, Film(Cutscene.Fade2, seconds: 4.5f,
            Act(Mom, On(at: 0f, AnimParams.Action), Set(at: 0f, AnimParams.ActionType, to: Actions.Thinking), Off(at: 4.4f, AnimParams.Action)),
            Filmed(Mom,
                Shot(at: 0f, eye: V(0f, 3.2f, -3.5f), look: V(0f, 1f, 0f), fov: 55f),
                Shot(at: 4.5f, eye: V(1.5f, 2.1f, -2.6f), look: V(0f, 1f, 0f), fov: 45f)),
            Lines(Say(from: 0.3f, until: 4.3f, "A little later..."))), CutsceneHandback.Controls),

        new(Cutscene.DrCheckUp_Lvl9, Film(Cutscene.DrCheckUp_Lvl9, seconds: 12f,
            Walk(Mom, Episode2Places.DoctorDesk, Mark(at: 0f, x: 0.6f, z: -1.6f, turned: 0f), Mark(at: 1.8f, x: 0.3f, z: -0.4f, turned: 0f, ease: Easing.Out)),
            // the doctor gets up from his chair and talks to her across his desk
            Walk(Doctor, Episode2Places.DoctorDesk, Mark(at: 0f, x: 0f, z: 2.7f, turned: 180f), Mark(at: 1.6f, x: 0.5f, z: 2.55f, turned: 200f, ease: Easing.Out)),
            Act(Mom, On(at: 0f, AnimParams.IsWalker), On(at: 0f, AnimParams.Walk), Off(at: 1.8f, AnimParams.Walk), Off(at: 11.9f, AnimParams.IsWalker)),
            Act(Doctor, On(at: 0f, AnimParams.Walk), Off(at: 1.6f, AnimParams.Walk)),
            Act(PramBaby1, Off(at: 10f, AnimParams.Sick)), Act(PramBaby2, Off(at: 10.5f, AnimParams.Sick)),
            Filmed(Episode2Places.DoctorDesk,
                Shot(at: 0f, eye: V(2.9f, 2.1f, -0.6f), look: V(0f, 1f, 0.4f), fov: 52f),
                // back a little from the desk's end, so the doctor behind it and she in front of it are both in the picture
                Shot(at: 12f, eye: V(3.2f, 2f, 0.6f), look: V(0.2f, 1.1f, 1.05f), fov: 48f)),
            Present(Doctor, seconds: 12f),
            Beats(3.4f, 6f, 8.6f)), CutsceneHandback.LevelWon) { Talk = DialogueLines.DoctorAtHospital, Speaker = Doctor },

        new(Cutscene.BabiesMilk_Sleep_Lvl9, Film(Cutscene.BabiesMilk_Sleep_Lvl9, seconds: 10.5f,
            // milk over the first cot's rail, along to the second to tuck her in, a wave goodnight, then a step back turned to the camera to wish them sleep
            Walk(Mom, At(at: 0f, Marks.Cot1Side, back: 0.8f), At(at: 1.2f, Marks.Cot1Side, ease: Easing.Out), At(at: 3.6f, Marks.Cot1Side, back: 0.15f), At(at: 5.2f, Marks.Cot2Side, ease: Easing.InOut), At(at: 6.4f, Marks.Cot2Side), At(at: 7f, Marks.Cot2Side, back: 0.3f, ease: Easing.Out), At(at: 8.2f, Marks.Cot2Side, back: 0.3f, turned: 45f)),
            Act(Mom, On(at: 0f, AnimParams.Walk), Off(at: 1.2f, AnimParams.Walk), On(at: 1.3f, AnimParams.Action), Set(at: 1.3f, AnimParams.ActionType, to: Actions.Giving), Pose(at: 1.3f, Poses.BendOver), Pose(at: 3.6f, Poses.None), Off(at: 3.6f, AnimParams.Action),
                On(at: 3.6f, AnimParams.Walk), Off(at: 5.2f, AnimParams.Walk), On(at: 5.3f, AnimParams.Action), Set(at: 5.3f, AnimParams.ActionType, to: Actions.Happy), Pose(at: 5.3f, Poses.BendOver), Pose(at: 6.6f, Poses.WaveHello), Pose(at: 7.9f, Poses.None), Set(at: 7.9f, AnimParams.ActionType, to: Actions.Convo), Off(at: 10.4f, AnimParams.Action)),
            Act(Baby1, Off(at: 2f, AnimParams.Cry)), Act(Baby2, Off(at: 5.6f, AnimParams.Cry)),
            Holds(Held.MomBottle, from: 0f, until: 3.9f),
            Filmed(Episode2Places.NurseryCot1,
                Shot(at: 0f, eye: V(-2.2f, 2f, 1.2f), look: V(-0.2f, 1f, 0.4f), fov: 52f),
                Shot(at: 3.6f, eye: V(-2.2f, 2f, 1.2f), look: V(-0.4f, 1f, 0.4f), fov: 52f),
                Shot(at: 5.2f, eye: V(-1f, 2f, 1.2f), look: V(-3f, 1f, 0.4f), fov: 52f),
                Shot(at: 8f, eye: V(-1f, 2.1f, 1f), look: V(-3f, 1.1f, 0.3f), fov: 56f),
                Shot(at: 10.5f, eye: V(-1.1f, 2f, 0.8f), look: V(-3f, 1.1f, 0.3f), fov: 54f)),
            Lines(Say(from: 0.3f, until: 3.6f, "Milk, a cuddle, and off to dreamland.", by: DialogueLines.Mum) with { Shows = [Held.MomBottle.Name] },
                Say(from: 4f, until: 7.8f, "Goodnight, my darlings.", by: DialogueLines.Mum),
                Say(from: 8.1f, until: 10.3f, DialogueLines.SleepWell, by: DialogueLines.Mum))), CutsceneHandback.LevelWon),
    ];

    /// <summary>The 25 assets, element N for <see cref="Cutscene"/> value N, as <see cref="TimelineManager.Custscens"/> holds them.</summary>
    public static IReadOnlyList<CutsceneAsset> All { get; } = Entries.Select(e => e.Asset).ToArray();
}
