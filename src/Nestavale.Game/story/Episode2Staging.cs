using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.SceneBuilders.Prefabs.World;

namespace Nestavale.Game.Story;

/// <summary>
/// Where Episode 2's films put bodies and what they put in their hands: each mark once, on the
/// place it belongs to (a cot's side is the cot's, the driver's seat the car's).
/// </summary>
public static class Episode2Staging
{
    /// <summary>Every mark, by name, in the frame of its place.</summary>
    public static class Marks
    {
        // the near rail of a cot stands 0.69 ahead of its spot: a foot's length short of it she leans over the rail, level with the baby's head
        public static readonly StageMark Cot1Side = new("Cot1Side", Episode2Places.NurseryCot1, X: -0.3f, Z: 0.38f);
        public static readonly StageMark Cot2Side = new("Cot2Side", Episode2Places.NurseryCot2, X: -0.3f, Z: 0.38f);
        // in the gap between the two cots, a step out from them, turned to the front of the room: one cot before her, one behind
        public static readonly StageMark BetweenCots = new("BetweenCots", Episode2Places.NurseryCot1, X: -1.6f, Z: 0.3f, Turned: 90f);
        // the delivery bed lies across the spot's view with its head to the right: she lies on it, feet to the left
        public static readonly StageMark DeliveryBedLying = new("DeliveryBedLying", Episode2Places.DeliveryBed, X: 0.1f, Z: 1.3f, Turned: -90f) { Y = 0.3f };
        // the doctor at the bed's near side by its foot, turned half to her and half to the room; the father across the bed from him
        public static readonly StageMark DeliveryBedDoctor = new("DeliveryBedDoctor", Episode2Places.DeliveryBed, X: -0.95f, Z: 0.45f, Turned: 140f);
        public static readonly StageMark DeliveryBedVisitor = new("DeliveryBedVisitor", Episode2Places.DeliveryBed, X: 0.55f, Z: 2.25f, Turned: 180f);
        /// <summary>The driver's seat, in the car's frame: the car's own "SitPoint" (see <see cref="Vehicles.FamilyCarPrefab"/>).</summary>
        public static readonly StageMark DriverSeat = new("DriverSeat", Episode2Cutscenes.Car, X: Vehicles.FamilyCarPrefab.DriverSeat.X, Z: Vehicles.FamilyCarPrefab.DriverSeat.Z)
        { Y = Vehicles.FamilyCarPrefab.DriverSeat.Y, Scale = Vehicles.FamilyCarPrefab.SeatScale };

        public static readonly StageMark[] All = [Cot1Side, Cot2Side, BetweenCots, DeliveryBedLying, DeliveryBedDoctor, DeliveryBedVisitor, DriverSeat];
    }

    /// <summary>Everything a film puts in a hand.</summary>
    public static class Held
    {
        public static readonly HeldProp MomBottle = new("MomBottle", Episode2Cutscenes.Mom, BodySide.Right, HeldLook.Bottle);
        public static readonly HeldProp DoctorNewborns = new("DoctorNewborns", Episode2Cutscenes.Doctor, BodySide.Right, HeldLook.Newborns) { Grip = new(-0.2f, -0.02f, 0.1f) };
        public static readonly HeldProp MomNewborns = new("MomNewborns", Episode2Cutscenes.Mom, BodySide.Right, HeldLook.Newborns) { Grip = new(-0.2f, -0.02f, 0.1f) };

        public static readonly HeldProp MomSpoon = new("MomSpoon", Episode2Cutscenes.Mom, BodySide.Right, HeldLook.Spoon);
        public static readonly HeldProp MomBowl = new("MomBowl", Episode2Cutscenes.Mom, BodySide.Left, HeldLook.Bowl);
        public static readonly HeldProp MomTeddy = new("MomTeddy", Episode2Cutscenes.Mom, BodySide.Right, HeldLook.Teddy);
        public static readonly HeldProp MomDuck = new("MomDuck", Episode2Cutscenes.Mom, BodySide.Right, HeldLook.Duck);
        public static readonly HeldProp MomTowels = new("MomTowels", Episode2Cutscenes.Mom, BodySide.Left, HeldLook.Towel) { Grip = new(0f, -0.02f, -0.08f) };
        /// <summary>One twin in her arms (with <see cref="Poses.Cradle"/>).</summary>
        public static readonly HeldProp MomBaby = new("MomBaby", Episode2Cutscenes.Mom, BodySide.Right, HeldLook.Baby) { Grip = new(-0.16f, -0.02f, 0.1f) };

        public static readonly HeldProp[] All = [MomBottle, DoctorNewborns, MomNewborns, MomSpoon, MomBowl, MomTeddy, MomDuck, MomTowels, MomBaby];
    }

    /// <summary>Everything a film lays down in a place.</summary>
    public static class Laid
    {
        // on the mattress beside the baby's hands, on the near side, where the camera over the rail sees it
        public static readonly LaidProp Cot2Teddy = new("Cot2Teddy", Episode2Places.NurseryCot2, HeldLook.Teddy, X: 0f, Y: HomeHouse.CotMattressTop + 0.12f, Z: 0.95f);
        public static readonly LaidProp Cot1Duck = new("Cot1Duck", Episode2Places.NurseryCot1, HeldLook.Duck, X: 0f, Y: HomeHouse.CotMattressTop + 0.12f, Z: 0.95f);

        public static readonly LaidProp[] All = [Cot2Teddy, Cot1Duck];
    }
}
