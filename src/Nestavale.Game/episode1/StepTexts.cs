namespace Nestavale.Game.Episode1;

/// <summary>The instructions the mission steps show once the first task is under way, as terms in English.</summary>
public static class StepTexts
{
    public const string BabyPickedUp = "Now take your baby Girl to the baby Cot";
    public const string BagPickedUp = "Now take this bag and give it to your son";
    public const string FirstShopping = "Now Buy some cookies";
    public const string SecondShopping = "Now Return Back to your Car";
    public const string BreakfastCooked = "Now Take it and give to your son!";
    public const string BottleWarmed = "Now Take the Feeder to you baby girl";
    /// <summary>Shown, untranslated, on the hint balloon while she stands at a press-and-hold spot.</summary>
    public const string PressAndHold = "Press and Hold";

    /// <summary>Every instruction a step can show.</summary>
    public static readonly string[] All = [BabyPickedUp, BagPickedUp, FirstShopping, SecondShopping, BreakfastCooked, BottleWarmed];
}
