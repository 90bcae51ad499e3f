using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

/// <summary>Static face of the running engine's settings store.</summary>
public static class Settings
{
    static ISettingsStore S => Engine.Require().Settings;
    public static int Get(string key) => S.Get(key);
    public static void Set(string key, int value) => S.Set(key, value);
    public static bool Has(string key) => S.Has(key);
    public static void Save() => S.Save();
    /// <summary>Whether progress is being kept on disk; the game tells the player when it is not.</summary>
    public static SettingsTrouble Trouble => S.Trouble;
}
