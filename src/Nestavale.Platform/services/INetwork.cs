
namespace Nestavale.Platform.Services;

/// <summary>Whether the internet can be reached at all; a cheap local test, not a request.</summary>
public interface INetwork
{
    bool IsReachable { get; }
}
