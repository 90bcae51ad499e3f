namespace Nestavale.Game.Episode2;

/// <summary>
/// The names of Episode 2's trigger volumes. The handlers tell the steps apart by these exact
/// names, so the levels' content and the code must spell them alike.
/// </summary>
public static class Episode2Spots
{
    // tagged "Trigger": the mother's action button acts on them
    public const string EnterCar = "Enter_Car";
    public const string Fridge = "Fridge";
    public const string Oven = "Oven";
    public const string BabiesCry = "BabiesCry";
    public const string Trolley = "trali";
    public const string BabyClothes = "BabyClothes";
    public const string Counter = "Counter";
    public const string Toys = "Toys";
    public const string Baby2 = "Baby2";
    public const string Baby1 = "Baby1";
    public const string BabiesInTub = "BabiesInTub";
    public const string CookFood = "CookFood";
    public const string Tray = "Tray";
    public const string BabiesFood = "BabiesFood";
    public const string Fade2 = "Fade2";

    // any tag: act as soon as the mother walks in
    public const string ReachCar = "ReachCar";
    public const string ReachPark = "ReachPark";
    public const string ReachPark2 = "ReachPark2";
    public const string ReachHospital = "ReachHospital";

    // tagged "Park": act as soon as the car drives in
    public const string HospitalLvl1 = "Hospital_Lvl1";
    public const string Home = "Home";
    public const string Stop = "Stop";

    /// <summary>The volumes the action button acts on.</summary>
    public static readonly string[] ActionSpots =
        [EnterCar, Fridge, Oven, BabiesCry, Trolley, BabyClothes, Counter, Toys, Baby2, Baby1, BabiesInTub, CookFood, Tray, BabiesFood, Fade2];

    /// <summary>The volumes that act when the mother reaches them.</summary>
    public static readonly string[] ReachSpots = [ReachCar, ReachPark, ReachPark2, ReachHospital];

    /// <summary>The volumes that act when the car reaches them.</summary>
    public static readonly string[] CarSpots = [HospitalLvl1, Home, Stop];
}
