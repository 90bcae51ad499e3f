using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders;
using Nestavale.Platform;
using static Nestavale.Game.Story.Episode2CutsceneKit;

namespace Nestavale.Game.Story;

/// <summary>
/// Episode 2's 25 cutscenes as data, in <see cref="Cutscene"/> order: the twins' story from the
/// last weeks of waiting to the night the doctor sends them home to sleep. Positions are in the
/// frame of a named place (its spot faces the furniture: +Z towards it, +X to its right), or of
/// the car wherever it stands, so no film depends on where a level put anyone.
/// </summary>
public static class Episode2Cutscenes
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
        new(Cutscene.EnterCar_Player, Film(Cutscene.EnterCar_Player, 5.5f,
            Walk(Mom, Car, K(0f, -2.6f, 1.2f, 160f), K(2.2f, -1.7f, -0.2f, 90f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(2.2f, AnimParams.Walk), On(2.4f, AnimParams.Action), Set(2.4f, AnimParams.ActionType, Actions.Driving), Off(5.4f, AnimParams.Action)),
            Filmed(Car, Shot(0f, -5.5f, 2.4f, 3.5f, -1.5f, 1f, 0f, 50f), Shot(5.5f, -3.6f, 1.7f, -2.8f, -0.6f, 1f, 0.2f, 40f))
                with { LookAt = Mom },
            Lines(Say(0.6f, 4.8f, "Seat belt on. Here we go!", DialogueLines.Mum))), CutsceneHandback.IntoCar),

        new(Cutscene.ExitCar_Player, Film(Cutscene.ExitCar_Player, 5f,
            Walk(Mom, Car, K(0f, -1.7f, -0.2f, -90f), K(2.4f, -2.8f, 0.9f, -30f, Easing.Out)),
            Act(Mom, On(0.3f, AnimParams.Walk), Off(2.4f, AnimParams.Walk), On(2.6f, AnimParams.Action), Set(2.6f, AnimParams.ActionType, Actions.Happy), Off(4.9f, AnimParams.Action)),
            Filmed(Car, Shot(0f, -4.5f, 2.2f, 4.5f, -1.7f, 1f, 0f, 45f), Shot(5f, -5.2f, 1.8f, -1.5f, -2.6f, 1f, 0.8f, 42f))
                with { LookAt = Mom },
            Lines(Say(0.4f, 4.6f, "Here we are. Out we get!", DialogueLines.Mum))), CutsceneHandback.OutOfCar) { LeavesSeat = true, TwinsOutOfCar = true },

        new(Cutscene.Starting_Mom, Film(Cutscene.Starting_Mom, 10f,
            Walk(Mom, Episode2Places.LivingSofa, K(0f, -1.8f, -1.4f, 60f), K(2.2f, -0.7f, 0.3f, 60f, Easing.Out)),
            Walk(Dad, Episode2Places.LivingSofa, K(0f, 0.6f, 0.9f, -120f)),
            Act(Mom, On(0f, AnimParams.Walk), Off(2.2f, AnimParams.Walk), On(2.3f, AnimParams.Action), Set(2.3f, AnimParams.ActionType, Actions.Happy), Off(9.9f, AnimParams.Action)),
            Filmed(Episode2Places.LivingSofa, Shot(0f, -3.2f, 2.6f, -3.4f, -0.3f, 1f, 0.4f, 50f), Shot(10f, 1.9f, 1.9f, -2.6f, -0.1f, 1.1f, 0.5f, 40f)),
            Lines(Say(0.2f, 2.2f, "Four weeks before the twins arrive")),
            Beats(5f, 7.6f)), CutsceneHandback.LevelStart) { Talk = FatherExpecting, Speaker = Dad },

        new(Cutscene.EnteringHospital, Film(Cutscene.EnteringHospital, 7f,
            Walk(Mom, Episode2Places.HospitalDoor, K(0f, 0.3f, -3.4f, 0f), K(5.5f, 0f, 0.2f, 0f, Easing.Out)),
            Walk(Doctor, Episode2Places.HospitalDoor, K(0f, 0.4f, 1.8f, 180f), K(3f, 0.7f, -0.4f, 200f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(5.5f, AnimParams.Walk), On(5.6f, AnimParams.Action), Set(5.6f, AnimParams.ActionType, Actions.Dizzy), Off(6.9f, AnimParams.Action)),
            Act(Doctor, On(0f, AnimParams.Walk), Off(3f, AnimParams.Walk), On(3.1f, AnimParams.Action), Set(3.1f, AnimParams.ActionType, Actions.Convo), Off(6.9f, AnimParams.Action)),
            Filmed(Episode2Places.HospitalDoor, Shot(0f, -3.4f, 2.6f, -5.8f, 0f, 1.1f, -1.5f, 50f), Shot(7f, -2.3f, 1.9f, -2.6f, 0.2f, 1.1f, 0.2f, 44f)),
            Lines(Say(0.5f, 3.2f, "Breathe, breathe... we made it!", DialogueLines.Mum),
                Say(3.4f, 6.8f, "This way, please. Your babies are on their way!", DialogueLines.Doctor))),
            CutsceneHandback.Next) { Next = Cutscene.Delevery2, LeavesSeat = true },

        new(Cutscene.MomLabour_Deleivery, Film(Cutscene.MomLabour_Deleivery, 8f,
            Walk(Mom, Episode2Places.LivingSofa, K(0f, -0.8f, 0.2f, 60f)),
            Walk(Dad, Episode2Places.LivingSofa, K(0f, 2.5f, -1.5f, -60f), K(2.5f, 0.4f, 0.4f, -100f, Easing.Out)),
            Act(Mom, On(0.2f, AnimParams.Action), Set(0.2f, AnimParams.ActionType, Actions.Dizzy), Set(4f, AnimParams.ActionType, Actions.Shout), Off(7.9f, AnimParams.Action)),
            Act(Dad, On(0f, AnimParams.IsRun), Off(2.5f, AnimParams.IsRun), On(2.6f, AnimParams.Action), Set(2.6f, AnimParams.ActionType, Actions.Shout), Off(7.9f, AnimParams.Action)),
            Filmed(Episode2Places.LivingSofa, Shot(0f, -2.6f, 1.6f, -2.2f, -0.6f, 1f, 0.2f, 46f), Shot(8f, -1.4f, 2.2f, -3f, -0.2f, 1f, 0.3f, 52f)),
            Lines(Say(0.3f, 3.8f, "Oh! I think the babies are coming!", DialogueLines.Mum),
                Say(4f, 7.8f, "Stay calm! I'll get the car.", DialogueLines.Dad))), CutsceneHandback.LevelStart),

        new(Cutscene.Delevery2, Film(Cutscene.Delevery2, 9f,
            Walk(Mom, Episode2Places.DeliveryBed, K(0f, 0f, 0.6f, 180f)),
            Walk(Doctor, Episode2Places.DeliveryBed, K(0f, 1f, 1.5f, 200f)),
            Walk(Dad, Episode2Places.DeliveryBed, K(0f, -1.6f, -0.8f, 40f), K(2f, -1f, 0.2f, 70f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Action), Set(0f, AnimParams.ActionType, Actions.Dizzy), Set(4.5f, AnimParams.ActionType, Actions.Happy), Off(8.9f, AnimParams.Action)),
            Act(Doctor, On(0f, AnimParams.Action), Set(0f, AnimParams.ActionType, Actions.Thinking), Set(3.5f, AnimParams.ActionType, Actions.Giving), Off(8.9f, AnimParams.Action)),
            Act(Dad, On(0f, AnimParams.Walk), Off(2f, AnimParams.Walk), On(4.5f, AnimParams.Action), Set(4.5f, AnimParams.ActionType, Actions.Happy), Off(8.9f, AnimParams.Action)),
            Filmed(Episode2Places.DeliveryBed, Shot(0f, 2.4f, 2.4f, -2.4f, 0f, 1f, 0.6f, 50f), Shot(9f, 1.4f, 1.7f, -1.8f, 0f, 1f, 0.6f, 38f)),
            Lines(Say(0.4f, 3.4f, "One last push...", DialogueLines.Doctor),
                Say(3.6f, 8.8f, "Two healthy babies. Congratulations!", DialogueLines.Doctor))), CutsceneHandback.LevelWon),

        new(Cutscene.BabiesCry_Lvl3Start, Film(Cutscene.BabiesCry_Lvl3Start, 7f,
            Walk(Mom, Episode2Places.NurseryMiddle, K(0f, -1.9f, -1f, 90f), K(2.6f, 0f, 0f, 90f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(2.6f, AnimParams.Walk), On(2.7f, AnimParams.Action), Set(2.7f, AnimParams.ActionType, Actions.Thinking), Off(6.9f, AnimParams.Action)),
            Act(Baby1, On(0f, AnimParams.Cry)), Act(Baby2, On(0f, AnimParams.Cry)),
            Filmed(Episode2Places.NurseryMiddle, Shot(0f, -1.4f, 2.3f, -2.2f, 0f, 0.6f, 1.5f, 50f), Shot(7f, -0.6f, 1.8f, -1.6f, 0.4f, 0.7f, 1.6f, 42f)),
            Lines(Say(0.4f, 3f, "Both of them awake at once!", DialogueLines.Mum),
                Say(3.2f, 6.8f, "Hungry tummies. Time for some milk.", DialogueLines.Mum))), CutsceneHandback.LevelStart),

        new(Cutscene.Fridge, Film(Cutscene.Fridge, 4.5f,
            Walk(Mom, Episode2Places.FridgeFront, K(0f, 0f, -0.9f, 0f), K(1.2f, 0f, 0f, 0f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(1.2f, AnimParams.Walk), On(1.3f, AnimParams.Action), Set(1.3f, AnimParams.ActionType, Actions.Place), Off(4.4f, AnimParams.Action)),
            Filmed(Episode2Places.FridgeFront, Shot(0f, 1.6f, 1.9f, -1.8f, 0f, 1.1f, 0.5f, 50f), Shot(4.5f, 1.1f, 1.6f, -1.2f, 0f, 1.1f, 0.6f, 42f)),
            Lines(Say(0.3f, 4.3f, "Two bottles of milk, coming up.", DialogueLines.Mum))), CutsceneHandback.Controls),

        new(Cutscene.Oven, Film(Cutscene.Oven, 4.5f,
            Walk(Mom, Episode2Places.KitchenOven, K(0f, -0.6f, -0.8f, 20f), K(1.2f, 0f, 0f, 0f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(1.2f, AnimParams.Walk), On(1.3f, AnimParams.Action), Set(1.3f, AnimParams.ActionType, Actions.Place), Off(4.4f, AnimParams.Action)),
            Filmed(Episode2Places.KitchenOven, Shot(0f, -1.5f, 1.9f, -1.9f, 0f, 1f, 0.5f, 50f), Shot(4.5f, -1f, 1.5f, -1.3f, 0f, 1f, 0.6f, 42f)),
            Lines(Say(0.3f, 4.3f, "Warm, not hot. Just right.", DialogueLines.Mum))), CutsceneHandback.Controls),

        new(Cutscene.BabiesMilk, Film(Cutscene.BabiesMilk, 7f,
            Walk(Mom, Episode2Places.NurseryCot1, K(0f, 0f, -0.8f, 0f), K(1.3f, 0f, 0f, 0f, Easing.Out), K(4f, 0f, 0f, 0f), K(4.8f, -0.2f, 1.5f, 0f, Easing.InOut)),
            Act(Mom, On(0f, AnimParams.Walk), Off(1.3f, AnimParams.Walk), On(1.4f, AnimParams.Action), Set(1.4f, AnimParams.ActionType, Actions.Giving), Off(4f, AnimParams.Action),
                On(4f, AnimParams.Walk), Off(4.8f, AnimParams.Walk), On(4.9f, AnimParams.Action), Off(6.9f, AnimParams.Action)),
            Act(Baby1, Off(2f, AnimParams.Cry)), Act(Baby2, Off(5.2f, AnimParams.Cry)),
            Filmed(Episode2Places.NurseryCot1, Shot(0f, -1.8f, 2.3f, -1.2f, 0.6f, 0.6f, 0.6f, 50f), Shot(7f, -1.8f, 2.2f, 0.2f, 0.6f, 0.6f, 1.4f, 46f)),
            Lines(Say(0.3f, 3.8f, "Here you go, little one.", DialogueLines.Mum),
                Say(4f, 6.8f, "And one for you. Two happy tummies!", DialogueLines.Mum))), CutsceneHandback.LevelWon),

        new(Cutscene.BabyCry_Lvl5Start, Film(Cutscene.BabyCry_Lvl5Start, 6f,
            Walk(Mom, Episode2Places.NurseryCot2, K(0f, -1.4f, -0.8f, 60f), K(2f, 0f, 0f, 0f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(2f, AnimParams.Walk), On(2.1f, AnimParams.Action), Set(2.1f, AnimParams.ActionType, Actions.Thinking), Off(5.9f, AnimParams.Action)),
            Act(Baby2, On(0f, AnimParams.Cry)),
            Filmed(Episode2Places.NurseryCot2, Shot(0f, -1.6f, 2.2f, -1.6f, 0.6f, 0.6f, 0.6f, 50f), Shot(6f, -0.8f, 1.8f, -1.3f, 0.8f, 0.6f, 0.8f, 42f)),
            Lines(Say(0.3f, 2.8f, "What is it, sweetheart?", DialogueLines.Mum),
                Say(3f, 5.8f, "You want to play! Let's find your toys.", DialogueLines.Mum))), CutsceneHandback.LevelStart),

        new(Cutscene.BabyToys1, Film(Cutscene.BabyToys1, 5.5f,
            Walk(Mom, Episode2Places.NurseryCot2, K(0f, 0f, -0.6f, 0f), K(1f, 0f, 0f, 0f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(1f, AnimParams.Walk), On(1.1f, AnimParams.Action), Set(1.1f, AnimParams.ActionType, Actions.Giving), Off(5.4f, AnimParams.Action)),
            Act(Baby2, Off(2.4f, AnimParams.Cry), On(2.5f, AnimParams.Action), Set(2.5f, AnimParams.ActionType, Actions.Happy)),
            Filmed(Episode2Places.NurseryCot2, Shot(0f, -1.7f, 2.1f, -1.1f, 0.6f, 0.6f, 0.6f, 48f), Shot(5.5f, -1.2f, 1.7f, -0.3f, 0.7f, 0.6f, 0.7f, 40f)),
            Lines(Say(0.3f, 2.6f, "Here is your teddy.", DialogueLines.Mum),
                Say(2.8f, 5.3f, "Oh no, now your sister wants one too!", DialogueLines.Mum))), CutsceneHandback.Controls),

        new(Cutscene.BabyToys2_Lvl5End, Film(Cutscene.BabyToys2_Lvl5End, 6f,
            Walk(Mom, Episode2Places.NurseryCot1, K(0f, 0f, -0.6f, 0f), K(1f, 0f, 0f, 0f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(1f, AnimParams.Walk), On(1.1f, AnimParams.Action), Set(1.1f, AnimParams.ActionType, Actions.Giving), Set(3.5f, AnimParams.ActionType, Actions.Happy), Off(5.9f, AnimParams.Action)),
            Act(Baby1, Off(2.4f, AnimParams.Cry), On(2.5f, AnimParams.Action), Set(2.5f, AnimParams.ActionType, Actions.Happy)),
            Act(Baby2, On(0f, AnimParams.Action), Set(0f, AnimParams.ActionType, Actions.Happy)),
            Filmed(Episode2Places.NurseryCot1, Shot(0f, -1.8f, 2.2f, -1.3f, 0.6f, 0.6f, 0.8f, 48f), Shot(6f, -2.2f, 2.6f, 0.6f, 0.6f, 0.6f, 1.6f, 52f)),
            Lines(Say(0.3f, 5.8f, "One toy each. Now everybody is smiling.", DialogueLines.Mum))), CutsceneHandback.LevelWon),

        new(Cutscene.BabiesBath_Lvl6Start, Film(Cutscene.BabiesBath_Lvl6Start, 6.5f,
            Walk(Mom, Episode2Places.BathTub, K(0f, -1.2f, -1f, 40f), K(2f, 0f, 0f, 0f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(2f, AnimParams.Walk), On(2.1f, AnimParams.Action), Set(2.1f, AnimParams.ActionType, Actions.Happy), Off(6.4f, AnimParams.Action)),
            Filmed(Episode2Places.BathTub, Shot(0f, -1.4f, 2.3f, -1.6f, 0.3f, 0.5f, 1.4f, 52f), Shot(6.5f, -0.9f, 1.9f, -1f, 0.1f, 0.5f, 1.45f, 44f)),
            Lines(Say(0.3f, 3f, "Splish, splash! Bath time!", DialogueLines.Mum),
                Say(3.2f, 6.3f, "The water is nice and warm.", DialogueLines.Mum))), CutsceneHandback.LevelStart),

        new(Cutscene.BabiesBath_Continue, Film(Cutscene.BabiesBath_Continue, 5f,
            Walk(Mom, Episode2Places.BathTub, K(0f, 0f, -0.5f, 0f), K(0.8f, 0f, 0.2f, 0f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(0.8f, AnimParams.Walk), On(0.9f, AnimParams.Action), Set(0.9f, AnimParams.ActionType, Actions.Brushing), Off(4.9f, AnimParams.Action)),
            Filmed(Episode2Places.BathTub, Shot(0f, 1.2f, 1.9f, -1f, 0f, 0.5f, 1.45f, 50f), Shot(5f, 0.8f, 1.6f, -0.2f, 0f, 0.5f, 1.45f, 44f)),
            Lines(Say(0.3f, 4.8f, "Bubbles for you, and bubbles for you!", DialogueLines.Mum))), CutsceneHandback.Next) { Next = Cutscene.BabisBath_2 },

        new(Cutscene.BabisBath_2, Film(Cutscene.BabisBath_2, 11f,
            Walk(Mom, Episode2Places.BathTub, K(0f, 0f, 0.2f, 0f)),
            Act(Mom, On(0f, AnimParams.Action), Set(0f, AnimParams.ActionType, Actions.Happy), Off(10.9f, AnimParams.Action)),
            Act(TubBaby1, Set(0f, AnimParams.ActionType, Actions.Happy), Set(10.9f, AnimParams.ActionType, Actions.Sitting)),
            Filmed(Episode2Places.BathTub, Shot(0f, 1.7f, 2.3f, -0.5f, -0.1f, 0.5f, 1.2f, 56f), Shot(11f, 1.5f, 2.1f, 0.1f, -0.1f, 0.5f, 1.3f, 50f)),
            Beats(3.6f, 6.2f, 8.6f)), CutsceneHandback.Next) { Next = Cutscene.BabiesBath3_Finished, Talk = DialogueLines.MotherWithTwins, Speaker = Mom },

        new(Cutscene.BabiesBath3_Finished, Film(Cutscene.BabiesBath3_Finished, 5.5f,
            Walk(Mom, Episode2Places.BathTub, K(0f, 0f, 0.2f, 0f), K(2f, -0.6f, -0.6f, 30f, Easing.InOut)),
            Act(Mom, On(0f, AnimParams.Action), Set(0f, AnimParams.ActionType, Actions.Carrying), Set(2f, AnimParams.ActionType, Actions.Happy), Off(5.4f, AnimParams.Action)),
            Filmed(Episode2Places.BathTub, Shot(0f, -1.3f, 2.1f, -1.5f, 0f, 0.7f, 1f, 50f), Shot(5.5f, -1.8f, 2.4f, -2f, 0f, 0.7f, 1f, 56f)),
            Lines(Say(0.3f, 5.3f, "All clean! Into your warm towels.", DialogueLines.Mum))), CutsceneHandback.LevelWon),

        new(Cutscene.Cooking, Film(Cutscene.Cooking, 5f,
            Walk(Mom, Episode2Places.KitchenStove, K(0f, 0f, -0.8f, 0f), K(1f, 0f, 0f, 0f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(1f, AnimParams.Walk), On(1.1f, AnimParams.Action), Set(1.1f, AnimParams.ActionType, Actions.Place), Off(4.9f, AnimParams.Action)),
            Filmed(Episode2Places.KitchenStove, Shot(0f, 1.6f, 2f, -1.7f, 0f, 1f, 0.5f, 50f), Shot(5f, 1f, 1.6f, -1.1f, 0f, 1f, 0.6f, 42f)),
            Lines(Say(0.3f, 4.8f, "A little mashed carrot for my little ones.", DialogueLines.Mum))), CutsceneHandback.Controls),

        new(Cutscene.BabiesFood, Film(Cutscene.BabiesFood, 6.5f,
            Walk(Mom, Episode2Places.NurseryCot1, K(0f, 0f, -0.8f, 0f), K(1.2f, 0f, 0f, 0f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(1.2f, AnimParams.Walk), On(1.3f, AnimParams.Action), Set(1.3f, AnimParams.ActionType, Actions.Giving), Off(6.4f, AnimParams.Action)),
            Act(Baby1, Off(0f, AnimParams.Cry), On(2f, AnimParams.Action), Set(2f, AnimParams.ActionType, Actions.Happy)),
            Act(Baby2, Off(0f, AnimParams.Cry), On(3f, AnimParams.Action), Set(3f, AnimParams.ActionType, Actions.Happy)),
            Filmed(Episode2Places.NurseryCot1, Shot(0f, -1.8f, 2.2f, -1.2f, 0.6f, 0.6f, 0.8f, 50f), Shot(6.5f, -1.9f, 2.3f, 0.3f, 0.6f, 0.6f, 1.5f, 48f)),
            Lines(Say(0.3f, 3f, "Open wide... yum!", DialogueLines.Mum),
                Say(3.2f, 6.3f, "Every last spoonful. Well done, you two!", DialogueLines.Mum))), CutsceneHandback.LevelWon),

        new(Cutscene.FadeCar, Film(Cutscene.FadeCar, 5.5f,
            Walk(Mom, Car, K(0f, -2f, -1.4f, 90f), K(1.8f, -1.7f, -0.2f, 90f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(1.8f, AnimParams.Walk), On(1.9f, AnimParams.Action), Set(1.9f, AnimParams.ActionType, Actions.Place), Off(5.4f, AnimParams.Action)),
            Act(CarBaby1, Set(2.4f, AnimParams.ActionType, Actions.Happy), Set(5.4f, AnimParams.ActionType, Actions.Sitting)),
            Filmed(Car, Shot(0f, -4.8f, 2.2f, -3.4f, -0.6f, 0.9f, -0.5f, 48f), Shot(5.5f, -3.3f, 1.7f, -0.2f, 0f, 0.9f, -0.6f, 40f)),
            Lines(Say(0.3f, 5.3f, "Babies buckled in. Off we go!", DialogueLines.Mum))), CutsceneHandback.IntoCar) { TwinsIntoCar = true },

        new(Cutscene.Park_Stuff, Film(Cutscene.Park_Stuff, 8f,
            Walk(Mom, Episode2Places.ParkPlayground, K(0f, 0f, -3f, 0f), K(4f, 0f, 0f, 0f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.IsWalker), On(0f, AnimParams.Walk), Off(4f, AnimParams.Walk), On(4.1f, AnimParams.Action), Set(4.1f, AnimParams.ActionType, Actions.Happy), Off(7.9f, AnimParams.Action)),
            // the twins stay seated: a pram baby's sitting is its action, so any other action would stand it up in the pram for the rest of the walk
            Filmed(Episode2Places.ParkPlayground, Shot(0f, 4.5f, 2.6f, 1.8f, 0f, 0.9f, -2f, 50f), Shot(8f, 2.6f, 2f, 2.6f, 0f, 0.9f, 0.6f, 44f)),
            Lines(Say(0.3f, 3.8f, "Look at the swings! Do you like the park?", DialogueLines.Mum),
                Say(4f, 7.8f, "What a lovely afternoon. Time to head home.", DialogueLines.Mum))), CutsceneHandback.Controls),

        new(Cutscene.Babies_Sick_Lvl9Start, Film(Cutscene.Babies_Sick_Lvl9Start, 7f,
            Walk(Mom, Episode2Places.NurseryMiddle, K(0f, -1.5f, 0.5f, 90f), K(2f, 0f, 0f, 90f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.Walk), Off(2f, AnimParams.Walk), On(2.1f, AnimParams.Action), Set(2.1f, AnimParams.ActionType, Actions.Thinking), Off(6.9f, AnimParams.Action)),
            Act(Baby1, On(0f, AnimParams.Sick)), Act(Baby2, On(0f, AnimParams.Sick)),
            Filmed(Episode2Places.NurseryMiddle, Shot(0f, -1.2f, 2.4f, -2f, 0f, 0.6f, 1.5f, 50f), Shot(7f, -0.4f, 1.8f, -1.4f, 0.4f, 0.7f, 1.6f, 42f)),
            Lines(Say(0.3f, 3.2f, "They feel so warm...", DialogueLines.Mum),
                Say(3.4f, 6.8f, "We should see the doctor today.", DialogueLines.Mum))), CutsceneHandback.LevelStart),

        new(Cutscene.Fade2, Film(Cutscene.Fade2, 4.5f,
            Act(Mom, On(0f, AnimParams.Action), Set(0f, AnimParams.ActionType, Actions.Thinking), Off(4.4f, AnimParams.Action)),
            Filmed(Mom, Shot(0f, 0f, 3.2f, -3.5f, 0f, 1f, 0f, 55f), Shot(4.5f, 1.5f, 2.1f, -2.6f, 0f, 1f, 0f, 45f)),
            Lines(Say(0.3f, 4.3f, "A little later..."))), CutsceneHandback.Controls),

        new(Cutscene.DrCheckUp_Lvl9, Film(Cutscene.DrCheckUp_Lvl9, 12f,
            Walk(Mom, Episode2Places.DoctorDesk, K(0f, 0.6f, -1.6f, 0f), K(1.8f, 0.3f, -0.4f, 0f, Easing.Out)),
            Walk(Doctor, Episode2Places.DoctorDesk, K(0f, 0f, 2.7f, 180f), K(1.6f, -0.4f, 1.2f, 170f, Easing.Out)),
            Act(Mom, On(0f, AnimParams.IsWalker), On(0f, AnimParams.Walk), Off(1.8f, AnimParams.Walk), Off(11.9f, AnimParams.IsWalker)),
            Act(Doctor, On(0f, AnimParams.Walk), Off(1.6f, AnimParams.Walk)),
            Act(PramBaby1, Off(10f, AnimParams.Sick)), Act(PramBaby2, Off(10.5f, AnimParams.Sick)),
            Filmed(Episode2Places.DoctorDesk, Shot(0f, 2.9f, 2.1f, -0.6f, 0f, 1f, 0.4f, 52f), Shot(12f, 2.3f, 1.8f, 0.9f, -0.1f, 1.1f, 0.4f, 44f)),
            Present(Doctor, 12f),
            Beats(3.4f, 6f, 8.6f)), CutsceneHandback.LevelWon) { Talk = DialogueLines.DoctorAtHospital, Speaker = Doctor },

        new(Cutscene.BabiesMilk_Sleep_Lvl9, Film(Cutscene.BabiesMilk_Sleep_Lvl9, 8f,
            Walk(Mom, Episode2Places.NurseryCot1, K(0f, 0f, -0.8f, 0f), K(1.2f, 0f, 0f, 0f, Easing.Out), K(4f, 0f, 0f, 0f), K(4.8f, -0.2f, 1.5f, 0f, Easing.InOut)),
            Act(Mom, On(0f, AnimParams.Walk), Off(1.2f, AnimParams.Walk), On(1.3f, AnimParams.Action), Set(1.3f, AnimParams.ActionType, Actions.Giving), Off(4f, AnimParams.Action),
                On(4f, AnimParams.Walk), Off(4.8f, AnimParams.Walk), On(4.9f, AnimParams.Action), Set(4.9f, AnimParams.ActionType, Actions.Happy), Off(7.9f, AnimParams.Action)),
            Act(Baby1, Off(2f, AnimParams.Cry)), Act(Baby2, Off(5.2f, AnimParams.Cry)),
            Filmed(Episode2Places.NurseryCot1, Shot(0f, -1.8f, 2.3f, -1.2f, 0.6f, 0.6f, 0.6f, 50f), Shot(8f, -2.4f, 2.8f, 0.8f, 0.6f, 0.6f, 0.8f, 56f)),
            Lines(Say(0.3f, 3.8f, "Milk, a cuddle, and off to dreamland.", DialogueLines.Mum),
                Say(4f, 7.8f, "Goodnight, my darlings.", DialogueLines.Mum))), CutsceneHandback.LevelWon),
    ];

    /// <summary>The 25 assets, element N for <see cref="Cutscene"/> value N, as <see cref="TimelineManager.Custscens"/> holds them.</summary>
    public static IReadOnlyList<CutsceneAsset> All { get; } = Entries.Select(e => e.Asset).ToArray();

    /// <summary>
    /// Puts the cutscenes into the scene: binds the cast and the places the films name, makes each
    /// cutscene's events object (its start list takes the scene into cutscene mode and hands the
    /// cast over, its end list hands them back and gives the level what <see cref="Episode2Cutscene.End"/>
    /// says), hangs a <see cref="TimelineHandler"/> on every character, builds the dialogue box when
    /// the scene has none, and fills <see cref="TimelineManager.Custscens"/> in <see cref="Cutscene"/> order.
    /// Without a level manager (a check view) the hand-overs to the level do nothing.
    /// </summary>
    public static void Build(Episode2Stage stage, Episode2_Manager? m)
    {
        // while the scene is being built its components have not woken, so the slot may still be empty
        var timeline = stage.Timeline?.Manager ?? TimelineManager.Instance ?? throw new InvalidOperationException("the scene has no timeline manager to hold Episode 2's cutscenes");
        var player = timeline.cutscenePlayer;
        var dialogue = DialogueManager.Instance ?? DialogueBox.Build();
        var cast = Cast(stage);
        foreach (var (name, o) in cast) player.Bind(name, o);
        foreach (var (place, at) in stage.World.All) player.Bind(place, at.Object);

        var handlers = new Dictionary<string, TimelineHandler>(StringComparer.Ordinal);
        foreach (var name in new[] { Mom, Dad, Doctor, Baby1, Baby2 })
            handlers[name] = cast[name].Get<TimelineHandler>() ?? cast[name].Add<TimelineHandler>();

        // the films' "NextLine" moments turn the dialogue box's page for a viewer who only watches
        player.OnMarker.AddPersistent(marker =>
        {
            if (marker == NextLine && dialogue.isDialoging) dialogue.DisplayNextSentence(true);
        });

        foreach (var entry in Entries)
        {
            var events = new SceneObject(entry.EventsObject, stage.AllCutscenesAssets.Transform);
            events.SetActive(false);
            var lists = events.Add<TimelineEvents>();
            var acting = Acting(entry.Asset).Where(handlers.ContainsKey).Select(n => handlers[n]).ToArray();
            DialogueTrigger? talk = null;
            if (entry.Talk is { } script)
            {
                talk = events.Add<DialogueTrigger>();
                var speaker = cast[entry.Speaker];
                talk.dialogue = script.For(speaker.Get<Animator>(), speaker);
            }

            lists.OnTimelineStart.AddPersistent(() =>
            {
                // the HUD's indicators may be built after the films, so they are found when the first film starts
                if (lists.HudNavigation is null && m?.hudNavSys != null)
                {
                    lists.HudNavigation = m.hudNavSys.Display;
                    lists.HudNavigation.SetActive(false);
                }
                if (m != null) HideHudInFilms(timeline, m);
                m?.Player_Cntrls(false);
                if (entry.LeavesSeat) m?.Set_Player_Parent(false);
                if (m != null) MoveTwins(m, entry);
                timeline.isTimeLine(true);
                foreach (var h in acting) h.IsTimeLine(true);
                talk?.TriggerDialogue();
            });
            lists.OnTimelineEnd.AddPersistent(() =>
            {
                // an events object also goes off when the scene is unloaded under a playing film:
                // only the film's own end hands anything back (no points for quitting mid-film)
                if (player.Asset != entry.Asset || player.Time < player.Duration) return;
                if (talk != null && dialogue.isDialoging) dialogue.EndDialogue();
                foreach (var h in acting) h.IsTimeLine(false);
                timeline.isTimeLine(false);
                if (m != null) HandBack(m, entry);
            });
            player.Bind(entry.EventsObject, events);
        }
        timeline.Custscens = [.. All];
    }

    /// <summary>
    /// The play screen (timer, buttons, the mother's own target arrows) joins what cutscene mode
    /// hides. The HUD is built after the films, so it is looked up when the first film starts.
    /// </summary>
    static void HideHudInFilms(TimelineManager timeline, Episode2_Manager m)
    {
        var hide = new List<SceneObject>(timeline.CutscenesHideObjects);
        var hud = m.timerText?.Transform;
        while (hud?.Parent != null) hud = hud.Parent;
        if (hud != null && !hide.Contains(hud.Object)) hide.Add(hud.Object);
        var own = m.player.Get<Hud.HudNavigationSystem>();
        if (own != null && own != m.hudNavSys && !hide.Contains(own.Display)) hide.Add(own.Display);
        if (hide.Count != timeline.CutscenesHideObjects.Length) timeline.CutscenesHideObjects = [.. hide];
    }

    /// <summary>Where the twins are once the film has begun: on the back seat, or out of it with her.</summary>
    static void MoveTwins(Episode2_Manager m, Episode2Cutscene entry)
    {
        if (entry.TwinsOutOfCar) m.PlayerCar.Require<CarConditioner_Ep2>().CarBabiesFalse();
        if (!entry.TwinsIntoCar) return;
        var pram = m.player.Require<Player_Ep2_Conditioner>().pram;
        if (pram != null && pram.ActiveSelf)
        {
            pram.SetActive(false);
            // nothing left to push: she walks (and sits) as herself again
            m.anim?.SetBool(AnimParams.IsWalker, false);
        }
        m.bedBaby1.SetActive(false);
        m.bedBaby2.SetActive(false);
    }

    /// <summary>What the level gets back when a film ends.</summary>
    static void HandBack(Episode2_Manager m, Episode2Cutscene entry)
    {
        switch (entry.End)
        {
            case CutsceneHandback.Controls:
                m.Player_Cntrls(true);
                break;
            case CutsceneHandback.LevelStart:
                m.SetPlayer_Position_Rotation(m.levels.Transform.GetChild(m.currentLvl).GetChild(0).Object);
                m.Player_Cntrls(true);
                break;
            case CutsceneHandback.IntoCar:
                m.Set_Player_Parent(true);
                m.WhenCarControls();
                m.Player_Cntrls(true);
                break;
            case CutsceneHandback.OutOfCar:
                m.Set_Player_Parent(false);
                m.SetPlayer_Position_Rotation(m.PlayerCar.Require<CarConditioner_Ep2>().carEnterPoint);
                m.WhenPlayerControls();
                m.Player_Cntrls(true);
                break;
            case CutsceneHandback.Next:
                if (entry.Next == Cutscene.Delevery2) m.PlayTimeline_delevery2();
                else if (entry.Next == Cutscene.BabisBath_2) m.Play_BabyBathTimelines(0);
                else if (entry.Next == Cutscene.BabiesBath3_Finished) m.Play_BabyBathTimelines(1);
                break;
            case CutsceneHandback.LevelWon:
                m.LevelCompletefunction();
                break;
        }
        // the second toy needs the shelf to offer itself again once the first is given
        if (entry.Id == Cutscene.BabyToys1) ToyShelfBack(m);
    }

    static void ToyShelfBack(Episode2_Manager m)
    {
        // the shelf is one of the level's own spots, so it sits in a group of the level, not on it
        var shelf = FindBelow(m.levels.Transform.GetChild(m.currentLvl), Episode2Spots.Toys)?.Object;
        if (shelf is null) return;
        var box = shelf.Get<BoxCollider>();
        if (box != null) box.Enabled = true;
        var marker = shelf.Get<Hud.HudNavigationElement>();
        if (marker != null) marker.Enabled = true;
    }

    /// <summary>The first object named <paramref name="name"/> anywhere under <paramref name="t"/>, nearest levels first.</summary>
    static Transform? FindBelow(Transform t, string name)
    {
        if (t.Find(name) is { } child) return child;
        for (int i = 0; i < t.ChildCount; i++)
            if (FindBelow(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>The names the films use, each for its object on the stage.</summary>
    static Dictionary<string, SceneObject> Cast(Episode2Stage stage)
    {
        var car = stage.PlayerCar.Transform;
        var carBabies = car.Find("CarBabies");
        var cast = new Dictionary<string, SceneObject>(StringComparer.Ordinal)
        {
            [Mom] = stage.Mother.Root,
            [Dad] = stage.Husband.Root,
            [Doctor] = stage.Doctor.Root,
            [Baby1] = stage.BedBaby1.Root,
            [Baby2] = stage.BedBaby2.Root,
            [TubBaby1] = stage.TubBabies.Transform.GetChild(0).Object,
            [TubBaby2] = stage.TubBabies.Transform.GetChild(1).Object,
            [PramBaby1] = stage.Pram.Transform.GetChild(0).Object,
            [PramBaby2] = stage.Pram.Transform.GetChild(1).Object,
            [Car] = stage.PlayerCar,
        };
        if (carBabies != null)
        {
            cast[CarBaby1] = carBabies.GetChild(0).Object;
            cast[CarBaby2] = carBabies.GetChild(1).Object;
        }
        return cast;
    }

    /// <summary>Whom a film moves or makes act.</summary>
    public static IEnumerable<string> Acting(CutsceneAsset asset) =>
        asset.Tracks.Where(t => t is TransformTrack or AnimatorTrack).Select(t => t.Target).Distinct();

}
