namespace Nestavale.Game;

/// <summary>
/// Every sprite name the game's images may carry. The host paints one icon for each name on
/// this list when it starts, so a name the screens use must be here to show as its icon.
/// </summary>
public static class Sprites
{
    public static readonly IReadOnlyList<string> All =
    [
        "lock", "sound_on", "sound_off", "star", "play", "back", "video", "heart", "globe", "shield",
        "gamepad", "check", "arrow_right", "circle", "baby", "home", "close", "pause", "refresh", "coin",
        "shirt", "trousers", "hair", "hat", "shoe", "camera", "arrow_left", "question", "hanger", "sparkle",
        "car", "hand", "clock", "run", "walk", "hold", "brake", "cookie", "download", "gear",
    ];
}
