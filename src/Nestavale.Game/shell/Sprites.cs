/*
 * Pairs a constant for each sprite name with All, a list of those same constants. Screens assign a
 * constant to an image's Sprite, as SettingsScreen.Show does for its sound icon, while All serves
 * code that has to walk the whole set.
 */
namespace Nestavale.Game.Shell;

/// <summary>
/// Every sprite name the game's images may carry. The host paints one icon for each name on
/// this list when it starts, so a name the screens use must be here to show as its icon.
/// </summary>
public static class Sprites
{
    public const string Lock = "lock";
    /// <summary>
    /// SettingsScreen.Show picks this name only when the value stored under Keys.Volume is exactly
    /// 1; any other value, such as 0, gives SoundOff.
    /// </summary>
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";
    public const string Star = "star";
    public const string Play = "play";
    public const string Back = "back";
    public const string Video = "video";
    public const string Heart = "heart";
    public const string Globe = "globe";
    public const string Shield = "shield";
    public const string Gamepad = "gamepad";
    public const string Check = "check";
    public const string ArrowRight = "arrow_right";
    public const string Circle = "circle";
    public const string Baby = "baby";
    public const string Home = "home";
    public const string Close = "close";
    public const string Pause = "pause";
    public const string Refresh = "refresh";
    public const string Coin = "coin";
    public const string Shirt = "shirt";
    public const string Trousers = "trousers";
    public const string Hair = "hair";
    public const string Hat = "hat";
    public const string Shoe = "shoe";
    public const string Camera = "camera";
    public const string ArrowLeft = "arrow_left";
    public const string Question = "question";
    public const string Hanger = "hanger";
    public const string Sparkle = "sparkle";
    public const string Car = "car";
    public const string Hand = "hand";
    /// <summary>
    /// Within this class the bare name Clock means this string, not the Clock whose UnscaledDelta
    /// times the banner in SaveTroubleNotice.
    /// </summary>
    public const string Clock = "clock";
    public const string Run = "run";
    public const string Walk = "walk";
    public const string Hold = "hold";
    public const string Brake = "brake";
    public const string Cookie = "cookie";
    public const string Download = "download";
    /// <summary>
    /// Nothing ties the constants to All: a new one compiles without its entry there, but would
    /// then be missing from the icons painted at start.
    /// </summary>
    public const string Gear = "gear";

    public static readonly IReadOnlyList<string> All =
    [
        Lock, SoundOn, SoundOff, Star, Play, Back, Video, Heart, Globe, Shield, Gamepad, Check, ArrowRight,
        Circle, Baby, Home, Close, Pause, Refresh, Coin, Shirt, Trousers, Hair, Hat, Shoe, Camera, ArrowLeft,
        Question, Hanger, Sparkle, Car, Hand, Clock, Run, Walk, Hold, Brake, Cookie, Download, Gear,
    ];
}
