namespace Nestavale.Game.Story;

/// <summary>
/// The poses a film stages on top of the dialogue's <see cref="Actions"/>: the value is what the
/// animator receives in "StagePose" (0, <see cref="None"/>, leaves the character to its actions).
/// </summary>
public enum Poses
{
    None = 0,
    /// <summary>Bent over a cot's rail, the right hand down at the baby.</summary>
    BendOver = 1,
    /// <summary>A baby held in both arms against the chest.</summary>
    Cradle = 2,
    /// <summary>Both arms held out, giving what they hold.</summary>
    HoldOut = 3,
    Sit = 4,
    /// <summary>Seated at the wheel.</summary>
    Drive = 5,
    /// <summary>On her back in a bed.</summary>
    Lie = 6,
    /// <summary>In the delivery bed, pushing.</summary>
    LieInLabour = 7,
    /// <summary>Standing, doubled over by a contraction.</summary>
    Contraction = 8,
    Point = 9,
    WaveHello = 10,
    /// <summary>On her back in a bed, the newborns in her arms on her chest.</summary>
    LieCradle = 11,
    /// <summary>A spoon raised to a baby's mouth in the right hand, the bowl held low in the left.</summary>
    FeedSpoon = 12,
    /// <summary>Bent over a cot, both hands down smoothing the blanket.</summary>
    TuckIn = 13,
    /// <summary>Both arms round someone in front.</summary>
    Hug = 14,
}
