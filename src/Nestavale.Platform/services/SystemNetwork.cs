/*
 * Scans the machine's network interfaces on demand and reuses the result for two seconds, so
 * frequent reads stay cheap.
 */
using System.Net.NetworkInformation;

namespace Nestavale.Platform.Services;

/// <summary>Reachable when a network interface other than loopback is up.</summary>
public sealed class SystemNetwork : INetwork
{
    /// <summary>
    /// Negative infinity makes the first read scan, as the elapsed time is then infinite.
    /// </summary>
    double checkedAt = double.NegativeInfinity;
    bool last;

    public bool IsReachable
    {
        get
        {
            var now = Environment.TickCount64 / 1000.0;
            if (now - checkedAt < 2.0) return last;
            // Stamped before the scan, so a failed scan's false is also kept two seconds.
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
