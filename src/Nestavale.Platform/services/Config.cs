
namespace Nestavale.Platform;

public static class Config
{
    public static string Get(string key, string fallback = "") => Engine.Require().Config.Get(key, fallback);
}
