using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using O = Nestavale.Game.Episode2.Episode2Opening;
using S = Nestavale.Game.Episode2.Episode2Spots;
using W = Nestavale.Game.SceneBuilders.Prefabs.World.Episode2Places;

namespace Nestavale.Game.Episode2;

/// <summary>
/// The ten Episode 2 levels of "GameEpisode2", as content: the task and brief, the time, where
/// the mother and the car start, how the level opens, the trigger volumes of each step and the
/// steps between them.
/// The scene builder reads this table and nothing else about a level.
/// </summary>
/// <remarks>
/// Each level under the levels root: child 0 the mother's start, child 1 the car's, children 2
/// to 7 the step groups the handlers switch on (2 after the trolley or the tray, 3 after the
/// clothes or the first toy, 4 after the second toy or the park gate, 7 at the car the second time,
/// and those a level's <see cref="Episode2LevelPlan.OnGettingIn"/> and <see cref="Episode2LevelPlan.AtStop"/>
/// name as she gets in at the car's door and out at its stop), child 8 the
/// level's own spots, shown from the start or offered by its links. The cutscenes that hand the
/// level on: "EnterCar_Player" and "FadeCar" seat her and give her the car, "ExitCar_Player" puts
/// her back on foot, and each level's <see cref="Episode2LevelPlan.Finale"/> wins it at its end.
/// </remarks>
public static class Episode2Levels
{
    /// <summary>The group of a level's own spots, after the step groups.</summary>
    public const int OwnSpots = 8;
    public const int FirstStep = 2, LastStep = 7;

    // the props a spot can hold
    public const string ShelfToy1 = "ShelfToy1", ShelfToy2 = "ShelfToy2", TableTray = "TableTray";

    // the two times she reaches the car on the park walk
    const string CarAtHome = "ReachCarAtHome", CarAtPark = "ReachCarAtPark";

    /// <summary>The tag of the volumes the mother acts on by walking in.</summary>
    public const string Reach = EngineTags.Untagged;

    /// <summary>A parking bay's volume, so that the car meets it wherever in the bay it stops.</summary>
    public static readonly Vector3 Bay = new(4f, 2f, 6f);
    /// <summary>Around the parked car, so that she meets it from whichever side she comes.</summary>
    public static readonly Vector3 AroundCar = new(6f, 2f, 6f);

    /// <summary>The park's car park, clear of the hedge she walks back through the gate from.</summary>
    static readonly Place ParkCarPark = new(W.ParkParking) { Offset = new Vector3(0, 0, -1f) };

    static Place At(string anchor) => new(anchor);

    static Episode2SpotPlan Act(string name, string anchor) => new(name, Tags.Trigger, At(anchor));
    static Episode2SpotPlan Arrive(string name, string anchor) => new(name, Reach, At(anchor));
    static Episode2SpotPlan Car(string name, string anchor) => new(name, Tags.Park, At(anchor)) { Size = Bay };
    static Episode2SpotPlan AtCar(Place at) => new(S.ReachCar, Reach, at) { Size = AroundCar };

    static readonly Place Driveway = At(W.DrivewayCar);

    /// <summary>Level 2: three months on, both twins crying for milk; level 9 is this walk again at night.</summary>
    static readonly Episode2LevelPlan HungryTwins = new()
    {
        Task = "Hungry twins",
        Info = "The babies are crying. Get the milk from the Fridge.",
        Seconds = 120f,
        Start = new(W.PlayerStartKitchen),
        CarStart = Driveway,
        Opening = new()
        {
            Shown = [O.ThreeMonthsLater],
            Moods = [(O.Baby1, AnimParams.Cry), (O.Baby2, AnimParams.Cry)],
            Film = Cutscene.BabiesCry_Lvl3Start,
        },
        Spots =
        [
            Act(S.Fridge, W.FridgeFront),
            Act(S.Oven, W.KitchenOven) with { Shown = false },
            Act(S.BabiesCry, W.NurseryMiddle) with { Shown = false },
        ],
        Links = [new(S.Fridge, S.Oven), new(S.Oven, S.BabiesCry)],
        Finale = Cutscene.BabiesMilk,
    };

    public static readonly IReadOnlyList<Episode2LevelPlan> All =
    [
        // 0: at the shop with the twins on the way: a trolley, the baby clothes, the counter
        new()
        {
            Task = "Shopping for the twins",
            Info = "Take a trolley and buy clothes for the babies.",
            Seconds = 150f,
            Start = new(W.ShopDoor),
            CarStart = Driveway,
            Opening = new() { Shown = [O.Dad], Film = Cutscene.Starting_Mom },
            // the shop is on foot: the car is not hers today
            CarReady = false,
            Expecting = true,
            Spots =
            [
                Act(S.Trolley, W.ShopTrolleys),
                Act(S.BabyClothes, W.ShopBabyClothes) with { Step = 2 },
                Act(S.Counter, W.ShopCounter) with { Step = 3 },
            ],
        },

        // 1: the labour starts at home: into the car and across the road to the hospital
        new()
        {
            Task = "The big day",
            Info = "The babies are coming! Drive to the hospital.",
            Seconds = 150f,
            Start = new(W.PlayerStartLiving),
            CarStart = Driveway,
            Opening = new() { Shown = [O.Dad, O.Doctor], Film = Cutscene.MomLabour_Deleivery },
            Expecting = true,
            Spots =
            [
                Act(S.EnterCar, W.CarDoorSpot),
                Car(S.HospitalLvl1, W.HospitalParking),
            ],
            Finale = Cutscene.Delevery2,
        },

        // 2: three months on, both twins crying for milk
        HungryTwins,

        // 3: the first trip to the park: the car door, the park, the playground and home again
        new()
        {
            Task = "A trip to the park",
            Info = "Get in the car and drive the babies to the park.",
            Seconds = 180f,
            Start = new(W.FrontDoorOutside),
            CarStart = Driveway,
            // she starts at once, at the car's door
            Opening = new() { Shown = [O.CarDoor] },
            // seated, the way to the park's bay shows; out of the car, the way to the park's gate
            OnGettingIn = [4],
            AtStop = new() { Shows = [5] },
            Spots =
            [
                Act(S.EnterCar, W.CarDoorSpot),
                Car(S.Stop, W.ParkParking) with { Step = 4 },
                Arrive(S.ReachPark, W.ParkGate) with { Step = 5 },
                Arrive(S.ReachPark2, W.ParkPlayground) with { Shown = false },
                AtCar(ParkCarPark) with { Shown = false },
                Car(S.Home, W.DrivewayCar) with { Shown = false },
            ],
            Links = [new(S.ReachPark, S.ReachPark2), new(S.ReachPark2, S.ReachCar), new(S.ReachCar, S.Home)],
        },

        // 4: one toy from the shelf for each twin, the crying one first
        new()
        {
            Task = "Toy time",
            Info = "Take a toy from the shelf for the crying baby.",
            Seconds = 150f,
            Start = new(W.PlayerStartNursery),
            CarStart = Driveway,
            Opening = new() { Moods = [(O.Baby2, AnimParams.Cry)], Film = Cutscene.BabyCry_Lvl5Start },
            Spots =
            [
                Act(S.Toys, W.NurseryToyShelf) with
                {
                    Items =
                    [
                        new(ShelfToy1, new(W.NurseryToyShelf) { Offset = new Vector3(-0.3f, 0, 0.95f) }, Episode2Props.ToyShelfTop),
                        new(ShelfToy2, new(W.NurseryToyShelf) { Offset = new Vector3(0.3f, 0, 0.95f) }, Episode2Props.ToyShelfTop),
                    ],
                },
                Act(S.Baby2, W.NurseryCot2) with { Step = 3 },
                Act(S.Baby1, W.NurseryCot1) with { Step = 4 },
            ],
            // the shelf's spots stay on this level: the second toy comes from it again once the first is given
            Links = [new(S.Baby2, S.Toys) { PutsAway = true }],
            SpotsStay = true,
            Finale = Cutscene.BabyToys2_Lvl5End,
        },

        // 5: bath time in the tub
        new()
        {
            Task = "Bath time",
            Info = "Give the babies a warm bath.",
            Seconds = 150f,
            Start = new(W.PlayerStartBathroom),
            CarStart = Driveway,
            // the twins wait in the tub, not in their cots
            Opening = new() { Shown = [O.TubBabies], Hidden = [O.Baby1, O.Baby2], Film = Cutscene.BabiesBath_Lvl6Start },
            Spots = [Act(S.BabiesInTub, W.BathTub)],
            Finale = Cutscene.BabiesBath3_Finished,
        },

        // 6: dinner cooked, a little wait at the table, then the tray carried to the twins' cots
        new()
        {
            Task = "Dinner for the twins",
            Info = "Cook some food for the babies.",
            Seconds = 150f,
            Start = new(W.PlayerStartKitchen),
            CarStart = Driveway,
            Opening = new() { Hidden = [O.Baby1, O.Baby2] },
            Pajamas = true,
            Spots =
            [
                Act(S.CookFood, W.KitchenStove),
                Act(S.Fade2, W.KitchenTable) with { Shown = false },
                Act(S.Tray, W.KitchenWorktop) with
                {
                    Step = 3,
                    Shown = false,
                    Items = [new(TableTray, new(W.KitchenWorktop) { Offset = new Vector3(0, 0, 0.55f) }, 0.92f)],
                },
                Act(S.BabiesFood, W.NurseryCot1) with { Step = 2 },
            ],
            Links = [new(S.CookFood, S.Fade2), new(S.Fade2, S.Tray)],
            Finale = Cutscene.BabiesFood,
        },

        // 7: a drive to the park, a walk there with the pram, and home
        new()
        {
            Task = "A walk in the park",
            Info = "Drive to the park and take the babies for a walk.",
            Seconds = 180f,
            Start = new(W.FrontDoorOutside),
            CarStart = Driveway,
            // the twins are in the pram she pushes, not in their cots
            Opening = new() { Shown = [O.Pram], Hidden = [O.Baby1, O.Baby2], Moods = [(O.Mom, AnimParams.IsWalker)] },
            Spots =
            [
                AtCar(Driveway) with { Key = CarAtHome },
                Car(S.Stop, W.ParkParking) with { Shown = false },
                Arrive(S.ReachPark, W.ParkGate) with { Step = 3 },
                Arrive(S.ReachPark2, W.ParkPlayground) with { Step = 4 },
                AtCar(ParkCarPark) with { Step = 4, Shown = false, Key = CarAtPark },
                Car(S.Home, W.DrivewayCar) with { Step = 7 },
            ],
            Links = [new(CarAtHome, S.Stop), new(S.ReachPark2, CarAtPark)],
            // out of the car at the park she pushes the pram to the gate
            AtStop = new() { Shows = [3], Pram = true },
            Pajamas = true,
        },

        // 8: the twins are unwell: to the hospital and the doctor's room with the pram
        new()
        {
            Task = "The babies feel unwell",
            Info = "Drive the sick babies to the doctor.",
            Seconds = 180f,
            Start = new(W.PlayerStartNursery),
            CarStart = Driveway,
            Opening = new() { Moods = [(O.Baby1, AnimParams.Sick), (O.Baby2, AnimParams.Sick)], Film = Cutscene.Babies_Sick_Lvl9Start },
            Spots =
            [
                AtCar(Driveway),
                Car(S.Stop, W.HospitalParking) with { Shown = false },
                Arrive(S.ReachHospital, W.DoctorRoomDoor) with { Step = 3 },
            ],
            Links = [new(S.ReachCar, S.Stop)],
            Finale = Cutscene.DrCheckUp_Lvl9,
            // out of the car at the hospital she pushes the pram to the doctor's door
            AtStop = new() { Shows = [3], Pram = true },
            Pajamas = true,
            Sick = true,
        },

        // 9: a sleepless night: warm milk again, until they fall asleep
        HungryTwins with
        {
            Task = "A sleepless night",
            Info = "The babies cannot sleep. Warm some milk for them.",
            // the "three months later" picture was the first milk level's
            Opening = HungryTwins.Opening with { Shown = [] },
            Finale = Cutscene.BabiesMilk_Sleep_Lvl9,
            Pajamas = true,
        },
    ];
}
