namespace Nestavale.Game.Episode2;

/// <summary>The mission-brief texts Episode 2's steps show, as terms in English.</summary>
public static class Episode2Texts
{
    public const string AfterFridge = "now warm milk in the Oven!";
    public const string AfterOven = "now take the milk to the Babies!";
    public const string AfterTrolley = "Go and collect the clothes for Babies.";
    public const string AfterBabyClothes = "Now take the Clothes to the Counter";
    public const string AfterToys = "Give the Toy to the Baby.";
    public const string AfterBaby2 = "Take another Toy and give it to the Other Baby.";
    public const string AfterCookFood = "now take the Baby food to the Babies.";
    public const string AtPark = "Enter the park and take your babies near the play Ground.";
    public const string AtPark2 = "Return home back with Babies.";

    /// <summary>The caption of the picture that opens level 2, when the twins are three months old.</summary>
    public const string After3Months = "After 3 months";

    /// <summary>Every brief a step can show.</summary>
    public static readonly string[] Steps =
        [AfterFridge, AfterOven, AfterTrolley, AfterBabyClothes, AfterToys, AfterBaby2, AfterCookFood, AtPark, AtPark2];
}
