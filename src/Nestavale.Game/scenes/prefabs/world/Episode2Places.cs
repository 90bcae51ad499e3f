namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The names of the spots of Episode 2's world (<see cref="HomeWorld.BuildForTwins"/>), for the
/// levels and cutscenes that put people and trigger volumes there. Each is an empty object on the
/// ground facing what the mother does there; read them with <see cref="WorldAnchors.this[string]"/>.
/// </summary>
public static class Episode2Places
{
    // the house, shared with Episode 1
    public const string FrontDoorInside = "FrontDoorInside";
    public const string FrontDoorOutside = "FrontDoorOutside";
    public const string FridgeFront = "FridgeFront";
    public const string KitchenStove = "KitchenStove";
    public const string KitchenTable = "KitchenTable";
    public const string LivingSofa = "LivingSofa";
    public const string LivingTv = "LivingTv";
    public const string PlayerStartKitchen = "PlayerStartKitchen";
    public const string PlayerStartLiving = "PlayerStartLiving";
    public const string GardenSwing = "GardenSwing";
    public const string PlayerStartGarden = "PlayerStartGarden";
    public const string DrivewayCar = "DrivewayCar";
    public const string CarDoorSpot = "CarDoorSpot";
    public const string StreetStart = "StreetStart";
    // the kitchen for the twins
    public const string KitchenOven = "KitchenOven";
    public const string KitchenWorktop = "KitchenWorktop";
    // the twins' nursery
    public const string NurseryCot1 = "NurseryCot1";
    public const string NurseryCot2 = "NurseryCot2";
    public const string NurseryToyShelf = "NurseryToyShelf";
    public const string NurseryChangingTable = "NurseryChangingTable";
    public const string NurseryMiddle = "NurseryMiddle";
    public const string PlayerStartNursery = "PlayerStartNursery";
    // the bathroom
    public const string BathTub = "BathTub";
    public const string BathroomBasin = "BathroomBasin";
    public const string PlayerStartBathroom = "PlayerStartBathroom";
    // the shop
    public const string ShopParking = "ShopParking";
    public const string ShopDoor = "ShopDoor";
    public const string ShopTrolleys = "ShopTrolleys";
    public const string ShopBabyClothes = "ShopBabyClothes";
    public const string ShopCounter = "ShopCounter";
    // the park
    public const string ParkParking = "ParkParking";
    public const string ParkGate = "ParkGate";
    public const string ParkPlayground = "ParkPlayground";
    public const string ParkBench = "ParkBench";
    // the hospital
    public const string HospitalParking = "HospitalParking";
    public const string HospitalDoor = "HospitalDoor";
    public const string HospitalReception = "HospitalReception";
    public const string HospitalWaiting = "HospitalWaiting";
    public const string DoctorRoomDoor = "DoctorRoomDoor";
    public const string DoctorDesk = "DoctorDesk";
    public const string DoctorChair = "DoctorChair";
    public const string ExamCouch = "ExamCouch";
    public const string DeliveryBed = "DeliveryBed";
    public const string PlayerStartHospital = "PlayerStartHospital";

    /// <summary>Every name above, for a check that the world has each of them.</summary>
    public static readonly string[] All =
    [
        FrontDoorInside, FrontDoorOutside, FridgeFront, KitchenStove, KitchenTable, LivingSofa, LivingTv, PlayerStartKitchen, PlayerStartLiving,
        GardenSwing, PlayerStartGarden, DrivewayCar, CarDoorSpot, StreetStart, KitchenOven, KitchenWorktop,
        NurseryCot1, NurseryCot2, NurseryToyShelf, NurseryChangingTable, NurseryMiddle, PlayerStartNursery,
        BathTub, BathroomBasin, PlayerStartBathroom,
        ShopParking, ShopDoor, ShopTrolleys, ShopBabyClothes, ShopCounter,
        ParkParking, ParkGate, ParkPlayground, ParkBench,
        HospitalParking, HospitalDoor, HospitalReception, HospitalWaiting, DoctorRoomDoor, DoctorDesk, DoctorChair, ExamCouch, DeliveryBed, PlayerStartHospital,
    ];
}
