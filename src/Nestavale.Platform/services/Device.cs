namespace Nestavale.Platform;

public static class Device
{
    public static string UniqueIdentifier => Engine.Require().Device.UniqueIdentifier;
    public static string AppVersion => Engine.Require().Device.AppVersion;
}
