namespace Nestavale.Game.Story;

/// <summary>
/// The conversations of Episode 2, by name, for its cutscenes to open. Every speaker and every
/// sentence is a term of the localization table.
/// </summary>
public static class DialogueLines
{
    public const string Doctor = "Doctor", Dad = "Dad", Mum = "Mum";

    /// <summary>The doctor looks the feverish twins over at the hospital and sends them home to rest.</summary>
    public static readonly DialogueScript DoctorAtHospital = new(Doctor,
    [
        "Good morning! Let me have a look at these two little ones.",
        "Just a little fever. Nothing to worry about.",
        "Keep them warm, give them plenty to drink and let them sleep.",
        "They will be smiling again by tomorrow.",
    ],
    [Actions.Convo, Actions.Thinking, Actions.Giving, Actions.Happy]);

    /// <summary>The father welcomes the mother home after a day with the twins.</summary>
    public static readonly DialogueScript FatherAtHome = new(Dad,
    [
        "You're home! The house was far too quiet without you.",
        "The twins kept me busy, but they are finally asleep.",
        "Sit down for a moment. I'll make us some tea.",
        "We make a good team, don't we?",
    ],
    [Actions.Happy, Actions.Convo, Actions.Giving, Actions.Happy]);

    /// <summary>The mother with the twins at home, from bath time to bedtime.</summary>
    /// <summary>Her words to the twins in the bath; her goodnight is said at their cots, on the sleepless night's last film (<see cref="SleepWell"/>).</summary>
    public static readonly DialogueScript MotherWithTwins = new(Mum,
    [
        "There you are, my two little stars.",
        "First a warm bath, then a full tummy.",
        "No more tears now. Mummy is right here.",
    ],
    [Actions.Happy, Actions.Carrying, Actions.Convo]);

    /// <summary>Her last words to the twins at bedtime, once both are fed and tucked in.</summary>
    public const string SleepWell = "Sleep well, my darlings. Tomorrow is another big day.";

    public static readonly IReadOnlyDictionary<string, DialogueScript> ByName = new Dictionary<string, DialogueScript>(StringComparer.Ordinal)
    {
        [nameof(DoctorAtHospital)] = DoctorAtHospital,
        [nameof(FatherAtHome)] = FatherAtHome,
        [nameof(MotherWithTwins)] = MotherWithTwins,
    };
}
