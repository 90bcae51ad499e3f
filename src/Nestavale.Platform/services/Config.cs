
/*
 * Reads configuration text from the running engine, or the caller's fallback.
 */
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

public static class Config
{
    public static string Get(string key, string fallback = "") => Engine.Require().Config.Get(key, fallback);
}
