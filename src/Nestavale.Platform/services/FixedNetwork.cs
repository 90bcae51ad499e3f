
namespace Nestavale.Platform.Services;

/// <summary>A network whose reachability is set by hand (tests, an operator's setting).</summary>
public sealed class FixedNetwork(bool reachable) : INetwork
{
    public bool IsReachable { get; set; } = reachable;
}
