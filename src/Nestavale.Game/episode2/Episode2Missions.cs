namespace Nestavale.Game.Episode2;

/// <summary>
/// What each of Episode 2's ten levels asks and how long it gives: the main task, the brief the
/// level opens with (both terms in English) and the time limit in seconds. The scene hands them to
/// <see cref="Episode2_Manager"/>, which keeps its own copy of the times to count down.
/// </summary>
public static class Episode2Missions
{
    public static readonly string[] MainTasks =
    [
        "Shopping for the twins",
        "The big day",
        "Hungry twins",
        "A trip to the park",
        "Toy time",
        "Bath time",
        "Dinner for the twins",
        "A walk in the park",
        "The babies feel unwell",
        "A sleepless night",
    ];

    public static readonly string[] TaskInfo =
    [
        "Take a trolley and buy clothes for the babies.",
        "The babies are coming! Drive to the hospital.",
        "The babies are crying. Get the milk from the Fridge.",
        "Get in the car and drive the babies to the park.",
        "Take a toy from the shelf for the crying baby.",
        "Give the babies a warm bath.",
        "Cook some food for the babies.",
        "Drive to the park and take the babies for a walk.",
        "Drive the sick babies to the doctor.",
        "The babies cannot sleep. Warm some milk for them.",
    ];

    /// <summary>Seconds for each level: the drives and the walks get the longest.</summary>
    public static readonly float[] Times = [150f, 150f, 120f, 180f, 150f, 150f, 150f, 180f, 180f, 120f];
}
