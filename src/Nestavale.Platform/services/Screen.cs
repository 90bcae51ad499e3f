using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

/// <summary>The screen: its size and whether it may sleep.</summary>
public static class Screen
{
    /// <summary>Never let the display dim or sleep.</summary>
    public const int NeverSleep = -1;
    public static int Width => Engine.Require().Device.ScreenWidth;
    public static int Height => Engine.Require().Device.ScreenHeight;
    public static int SleepTimeout { get => Engine.Require().SleepTimeout; set => Engine.Require().SleepTimeout = value; }
}
