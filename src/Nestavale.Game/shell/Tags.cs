namespace Nestavale.Game.Shell;

/// <summary>
/// The tags the levels put on their objects and the game's components look for: who walks into
/// a spot, and which button or step a spot offers.
/// </summary>
public static class Tags
{
    // who is who
    public const string Player = "Player";
    public const string Car = "Car";

    // the mother's spots
    /// <summary>A spot with the action button: pick up, deliver, shop, reach.</summary>
    public const string Action = "Action";
    /// <summary>A spot with the press-and-hold control: cooking and the other longer tasks.</summary>
    public const string ActionContinue = "ActionContinue";
    /// <summary>The car door, with the drive button.</summary>
    public const string EnterPoint = "EnterPoint";
    /// <summary>The end of a level's walk, won on entering.</summary>
    public const string EndPoint = "EndPoint";
    /// <summary>The car's boot after shopping: the car leaves with her.</summary>
    public const string CarBoot = "CarBoot";

    // the car's spots
    /// <summary>The parking bay, whose gauge fills while the car stands in it.</summary>
    public const string ParkPoint = "ParkPoint";

    // Episode 2's volumes
    /// <summary>A volume the mother walks into that offers the action button; its name says which step.</summary>
    public const string Trigger = "Trigger";
    /// <summary>A volume that stops the family car dead and hands the screen back to the mother.</summary>
    public const string Park = "Park";
}
