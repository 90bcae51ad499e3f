namespace Nestavale.Game.Shell;

/// <summary>
/// The animator parameters the game sets and the character rig and the panels read. Their
/// spelling, odd ones included, is what the scenes' animators are made with.
/// </summary>
public static class AnimParams
{
    // the legs
    public const string Walk = "Walk";
    public const string HoldWalk = "HoldWalk";
    public const string IsRun = "IsRun";
    public const string IsWalker = "isWalker";

    // the upper body
    /// <summary>On while she does a spot's task; <see cref="ActivityNo"/> says which.</summary>
    public const string Activity = "Activity";
    public const string ActivityNo = "ActivityNo";
    public const string UseObj = "useObj";
    public const string Holding = "Holding";
    /// <summary>On while a character plays a dialogue action; <see cref="ActionType"/> says which.</summary>
    public const string Action = "Action";
    public const string ActionType = "ActionType";
    public const string Cry = "Cry";
    public const string Sick = "sick";
    /// <summary>
    /// A film's staged pose (<see cref="Story.Poses"/>; 0 for none): over every other pose while
    /// set, so a film can sit, lay down or bend a character without touching the dialogue's actions.
    /// </summary>
    public const string StagePose = "StagePose";

    // the level's screen
    /// <summary>On while the instruction panel is shown.</summary>
    public const string MissionAnim = "MissionAnim";
    /// <summary>On while the dialogue box is open.</summary>
    public const string IsOpen = "IsOpen";
}
