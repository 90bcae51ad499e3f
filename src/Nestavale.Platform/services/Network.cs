using System.Net.NetworkInformation;

namespace Nestavale.Platform;

/// <summary>Whether the internet can be reached at all; a cheap local test, not a request.</summary>
public interface INetwork
{
    bool IsReachable { get; }
}

/// <summary>Reachable when a network interface other than loopback is up.</summary>
public sealed class SystemNetwork : INetwork
{
    double checkedAt = double.NegativeInfinity;
    bool last;

    public bool IsReachable
    {
        get
        {
            var now = Environment.TickCount64 / 1000.0;
            if (now - checkedAt < 2.0) return last;
            checkedAt = now;
            try
            {
                last = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException) { last = false; }
            return last;
        }
    }
}

/// <summary>A network whose reachability is set by hand (tests, an operator's setting).</summary>
public sealed class FixedNetwork(bool reachable) : INetwork
{
    public bool IsReachable { get; set; } = reachable;
}

public static class Network
{
    public static bool IsReachable => Engine.Require().Network.IsReachable;
}
