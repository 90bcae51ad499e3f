using Nestavale.Platform.Core;

namespace Nestavale.Tests.Platform.Ads;

/// <summary>Every event of the network's two advertisement objects, as "kind Event" or "kind Event: error", with the frame it came in.</summary>
public sealed class AdEventLog
{
    readonly Engine engine;
    public readonly List<(long frame, string what)> Events = new();

    public AdEventLog(Engine engine)
    {
        this.engine = engine;
        var sdk = engine.AdSdk;
        sdk.Initialized += (ok, error) => Note(ok ? "Initialized" : $"Initialized failed: {error}");
        foreach (var ad in new[] { sdk.Interstitial, sdk.Rewarded })
        {
            ad.Loaded += a => Note($"{a} Loaded");
            ad.LoadFailed += (a, e) => Note($"{a} LoadFailed: {e}");
            ad.Opened += a => Note($"{a} Opened");
            ad.OpenFailed += (a, e) => Note($"{a} OpenFailed: {e}");
            ad.Closed += a => Note($"{a} Closed");
            ad.RewardEarned += a => Note($"{a} RewardEarned");
        }
    }

    void Note(string what) => Events.Add((engine.Time.FrameCount, what));

    public IEnumerable<string> What => Events.Select(e => e.what);
}
