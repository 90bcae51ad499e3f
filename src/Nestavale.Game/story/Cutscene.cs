namespace Nestavale.Game.Story;

/// <summary>Episode 2's cutscenes; each value is also the index of its asset in <see cref="TimelineManager.Custscens"/>.</summary>
public enum Cutscene
{
    EnterCar_Player = 0,
    ExitCar_Player = 1,
    Starting_Mom = 2,
    EnteringHospital = 3,
    MomLabour_Deleivery = 4,
    Delevery2 = 5,
    BabiesCry_Lvl3Start = 6,
    Fridge = 7,
    Oven = 8,
    BabiesMilk = 9,
    BabyCry_Lvl5Start = 10,
    BabyToys1 = 11,
    BabyToys2_Lvl5End = 12,
    BabiesBath_Lvl6Start = 13,
    BabiesBath_Continue = 14,
    BabisBath_2 = 15,
    BabiesBath3_Finished = 16,
    Cooking = 17,
    BabiesFood = 18,
    FadeCar = 19,
    Park_Stuff = 20,
    Babies_Sick_Lvl9Start = 21,
    Fade2 = 22,
    DrCheckUp_Lvl9 = 23,
    BabiesMilk_Sleep_Lvl9 = 24,
}
