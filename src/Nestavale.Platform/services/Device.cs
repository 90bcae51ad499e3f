/*
 * Passes on the install identifier and app version held by the running engine.
 */
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

public static class Device
{
    public static string UniqueIdentifier => Engine.Require().Device.UniqueIdentifier;
    public static string AppVersion => Engine.Require().Device.AppVersion;
}
