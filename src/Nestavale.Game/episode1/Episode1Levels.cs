using System.Numerics;
using Nestavale.Game.Shell;
// the world's spots: the house's, shared with Episode 2, and those only Episode 1's world has
using W = Nestavale.Game.SceneBuilders.Prefabs.World.Episode2Places;
using W1 = Nestavale.Game.SceneBuilders.Prefabs.World.Episode1Places;

namespace Nestavale.Game.Episode1;

/// <summary>
/// The ten Episode 1 levels of "Game Play", as content: what each level holds under the levels
/// root, where its items lie, where the mother starts and which way she faces, the son, the trail
/// and the mission texts. The scene builder reads this table and nothing else about a level.
/// </summary>
/// <remarks>
/// The child order is what the steps rely on: child 0 the start, child 1 the guide arrow's first
/// target (the car's spot on the two driving levels), child 2 the target a first step opens (a
/// delivery spot has its ring as its child 1, put out on delivery), child 3 the shopping trip's
/// way back to the car.
/// </remarks>
public static class Episode1Levels
{
    /// <summary>What a level's trail calls the start.</summary>
    public const string StartId = "StartPoint";

    /// <summary>The car's spot on the driving levels, the guide arrow's first target.</summary>
    public const int CarChild = 1;
    /// <summary>The shopping trip's way back to the car.</summary>
    public const int WayBackChild = 3;

    /// <summary>What <see cref="LevelPlan.ShownAtWin"/> calls the son.</summary>
    public const string SonId = "Son";
    /// <summary>What an <see cref="EndSeat"/> calls the mother.</summary>
    public const string MotherId = "Mother";

    // the props the level props know by name
    public const string SleepingBaby = "SleepingBaby", Pan = "Pan", BottleWarmer = "BottleWarmer", Plate = "Plate",
        FeedingBottle = "FeedingBottle", SchoolBag = "SchoolBag", Cookies = "Cookies", Broom = "Broom", Laundry = "Laundry";

    static readonly UnusedPiece Unused = new();

    public static readonly IReadOnlyList<LevelPlan> All =
    [
        // 0: the baby from her play mat in the living room to her cot in the nursery
        new()
        {
            Task = "Baby's Nap Time",
            Info = "Pick up your baby girl from her play mat in the living room",
            // by the sofa, facing the mat's ring across the rug: the baby lies off her right hand,
            // clear of her for the camera behind her, and a straight walk ends in the ring
            Start = new(W.PlayerStartLiving) { Offset = new(2.0f, 0, -1.1f), Facing = -26 },
            Pieces =
            [
                new SpotPiece("baby", Tags.Action, new(W1.LivingPlayMat))
                {
                    Item = new(SleepingBaby, new("PlayMat", -3.25f, -2.35f)),
                },
                new SpotPiece("dropPointBaby", Tags.Action, new(W1.NurseryCot))
                {
                    Shown = false,
                    // on the mattress, her legs under the blanket, her head at the end with the mobile
                    Delivered = new(SleepingBaby, new("CotMattress", 9.42f, -3.78f)),
                },
                Unused,
            ],
            Trail = [TrailPlan.Walk(StartId, "baby"), TrailPlan.Walk("baby", "dropPointBaby")],
            ShownAtWin = "dropPointBaby",
            Tutorial = true,
        },

        // 1: breakfast cooked on the hob and served at the kitchen table, where the son waits
        new()
        {
            Task = "Breakfast for My Son",
            Info = "Go to the kitchen and cook breakfast on the stove",
            Start = new(W.PlayerStartKitchen) { Facing = 50 },
            Pieces =
            [
                new SpotPiece("CookPoint", Tags.ActionContinue, new(W.KitchenStove))
                {
                    Item = new(Pan, new("Hob", -6.4f, 6.42f)),
                },
                new SpotPiece("dropPointBreakFast", Tags.Action, new(W.KitchenTable))
                {
                    Shown = false,
                    Delivered = new(Plate, new("KitchenTable", -4.5f, 2.35f)),
                },
                Unused,
            ],
            // at the end of the table, turned to where she serves
            Son = new(new(W.KitchenTable) { Offset = new Vector3(0.9f, 0, 0), Facing = -90 }),
            Trail = [TrailPlan.Walk(StartId, "CookPoint"), TrailPlan.Walk("CookPoint", "dropPointBreakFast")],
            ShownAtWin = "dropPointBreakFast",
        },

        // 2: a bottle warmed on the worktop by the fridge for the baby asleep in her cot
        new()
        {
            Task = "Bottle for the Baby",
            Info = "Warm a bottle of milk in the kitchen",
            Start = new(W.PlayerStartKitchen) { Facing = 80 },
            Pieces =
            [
                new SpotPiece("CookPoint2", Tags.ActionContinue, new(W.FridgeFront) { Offset = new Vector3(-0.55f, 0, 0) })
                {
                    Item = new(BottleWarmer, new("Worktop", -2.85f, 6.55f)),
                },
                new SpotPiece("dropPointBreakFast", Tags.Action, new(W1.NurseryCot))
                {
                    Shown = false,
                    Delivered = new(FeedingBottle, new("CotMattress", 9.66f, -3.62f, 180)),
                },
                Unused,
            ],
            Scenery = [new(SleepingBaby, new("CotMattress", 9.42f, -3.78f))],
            Trail = [TrailPlan.Walk(StartId, "CookPoint2"), TrailPlan.Walk("CookPoint2", "dropPointBreakFast")],
            ShownAtWin = "dropPointBreakFast",
        },

        // 3: the school bag left on the sofa, taken to the son's desk
        new()
        {
            Task = "The Forgotten School Bag",
            Info = "Find your son's school bag in the living room",
            Start = new(W.PlayerStartLiving) { Facing = 130 },
            Pieces =
            [
                new SpotPiece("Pickable", Tags.Action, new(W.LivingSofa))
                {
                    Item = new(SchoolBag, new("SofaSeat", -3.9f, -4.4f)),
                },
                new SpotPiece("dropPointBag", Tags.Action, new(W1.SonDesk))
                {
                    Shown = false,
                    Delivered = new(SchoolBag, new("DeskTop", 5.0f, 6.5f, 180)),
                },
                Unused,
            ],
            Son = new(new(W1.SonDesk) { Offset = new Vector3(0.8f, 0, 0.3f), Facing = 180 }),
            Trail = [TrailPlan.Walk(StartId, "Pickable"), TrailPlan.Walk("Pickable", "dropPointBag")],
            ShownAtWin = "dropPointBag",
        },

        // 4: from the car into the shop, cookies from the shelf, paid at the counter, back to the car's boot
        new()
        {
            Task = "Shopping Day",
            Info = "Walk into the shop and pick up the groceries",
            Start = new(W.ShopParking) { Offset = new Vector3(2.2f, 0, 0), Facing = 150 },
            Pieces =
            [
                new MarkerPiece("CarSpawn", new(W.ShopParking)) { DrivesOff = true },
                new SpotPiece("ObjectCount", Tags.Action, new(W.ShopCounter))
                {
                    Key = "Counter",
                    Shown = false,
                    Item = new(Cookies, new("CounterTop", 77.75f, -38.6f, 90)),
                },
                new SpotPiece("CarBoot", Tags.CarBoot, new(W.ShopParking) { Offset = new Vector3(0, 0, 3.2f) }) { Shown = false },
                new SpotPiece("ObjectCount", Tags.Action, new(W1.ShopShelf))
                {
                    Key = "Shelf",
                    Item = new(Cookies, new("MiddleShelfTop", 71.0f, -41.25f)),
                },
            ],
            Trail = [TrailPlan.Walk(StartId, "Shelf"), TrailPlan.Walk("Shelf", "Counter"), TrailPlan.Walk("Counter", "CarBoot")],
            NeedsCar = true,
            DrivesOffAtEnd = true,
        },

        // 5: the son follows her out of the garden door to the swing
        new()
        {
            Task = "Playtime in the Garden",
            Info = "Take your son out to the swing in the garden",
            // he walks straight at her, round nothing: from the hall he keeps behind her through the
            // one doorway on the way, where a start in his room loses him at its door
            Start = new(W1.BackDoorInside) { Offset = new Vector3(0, 0, -2.5f) },
            Pieces = [new SpotPiece("EndPoint", Tags.EndPoint, new(W.GardenSwing)), Unused, Unused],
            // just behind her as she sets off, so he falls in behind her
            Son = new(new(W1.BackDoorInside) { Offset = new Vector3(0.3f, 0, -3.7f) }, Follows: true),
            Trail = [TrailPlan.Walk(StartId, "EndPoint")],
            ShownAtWin = SonId,
            // he sits on the swing's seat facing her, his feet off the ground
            SeatedAtEnd = new(SonId, new("GardenSwing") { Offset = new Vector3(0, 0, 1.35f), Facing = 180 }, Height: 0.285f),
        },

        // 6: into the car on the driveway and off to the park's bay
        new()
        {
            Task = "A Trip to the Park",
            Info = "Get into the car and drive the family to the park",
            Start = new(W.CarDoorSpot) { Offset = new Vector3(0, 0, -4f), Facing = 0 },
            Pieces =
            [
                new MarkerPiece("CarSpawn", new(W.DrivewayCar)),
                new SpotPiece("ParkBay", Tags.ParkPoint, new(W.ParkParking)) { Size = new Vector3(3.2f, 2f, 5.2f), Ring = false },
                Unused,
                new SpotPiece("EnterPoint", Tags.EnterPoint, new(W.CarDoorSpot)),
            ],
            Trail = [TrailPlan.Walk(StartId, "EnterPoint"), TrailPlan.DriveAlong("DriveToPark")],
            NeedsCar = true,
        },

        // 7: the guitar in the living room's corner, played to the room
        new()
        {
            Task = "A Song for the Family",
            Info = "Go to the living room and play the guitar",
            Start = new(W.PlayerStartLiving) { Facing = -140 },
            Pieces =
            [
                // she turns from the guitar stand to play to the room
                new SpotPiece("ReachPoint", Tags.Action, new(W1.LivingGuitarCorner) { Facing = 45 }),
                new ViewPiece("GuitarView", new Vector3(0.9f, 1.5f, 2.8f), 45f),
                Unused,
            ],
            Trail = [TrailPlan.Walk(StartId, "ReachPoint")],
            TakesUpGuitar = true,
            // the song played to the room is the whole task
            HoldWins = true,
        },

        // 8: the kitchen floor swept by the table, then a rest on the living-room sofa
        new()
        {
            Task = "Tidy Kitchen",
            Info = "Sweep the kitchen floor, then take a rest on the sofa",
            Start = new(W.PlayerStartKitchen) { Facing = -175 },
            Pieces =
            [
                new SpotPiece("TaskPoint", Tags.ActionContinue, new(W.KitchenTable))
                {
                    Item = new(Broom, new("KitchenFloor", -4.3f, 1.7f)),
                    // the swept spot stays, but its glow goes out with the sweeping
                    RingOnTrail = 0,
                },
                Unused,
                Unused,
            ],
            Trail =
            [
                TrailPlan.Walk(StartId, "TaskPoint"),
                // the rest opens once the floor is swept: it lies on the trail's second stretch
                TrailPlan.Walk("TaskPoint", "EndPoint") with
                {
                    Spots = [new SpotPiece("EndPoint", Tags.EndPoint, new(W.LivingSofa)) { DrawsArrow = true }],
                },
            ],
            // she sits down on the sofa's seat, facing the room
            SeatedAtEnd = new(MotherId, new("LivingSofa") { Offset = new Vector3(0, 0, -0.95f), Facing = 0 }, Shows: "SofaSeat"),
        },

        // 9: the baby's clothes folded at the changing table
        new()
        {
            Task = "Laundry Time",
            Info = "Fold the baby's clothes in the nursery",
            Start = new(W.PlayerStartNursery) { Facing = 175 },
            Pieces =
            [
                new SpotPiece("TaskPoint2", Tags.ActionContinue, new(W.NurseryChangingTable))
                {
                    Item = new(Laundry, new("ChangingPad", 5.85f, -6.55f)),
                },
                Unused,
                Unused,
            ],
            Trail = [TrailPlan.Walk(StartId, "TaskPoint2")],
            HoldWins = true,
        },
    ];
}
