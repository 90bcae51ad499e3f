
namespace Nestavale.Platform;

public static class Network
{
    public static bool IsReachable => Engine.Require().Network.IsReachable;
}
