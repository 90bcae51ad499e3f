
/*
 * Asks the running engine's network object afresh on each read.
 */
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

public static class Network
{
    public static bool IsReachable => Engine.Require().Network.IsReachable;
}
