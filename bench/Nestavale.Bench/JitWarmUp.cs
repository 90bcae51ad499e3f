using System.Diagnostics;

namespace Nestavale.Bench;

/// <summary>
/// Runs a pass of the benchmark, unmeasured, for a few seconds before the figures are taken: every
/// method the measured frames call is compiled by then, the game's caches are filled and the
/// collector has settled, so a figure measures the game, not its first steps.
/// </summary>
public static class JitWarmUp
{
    public static readonly TimeSpan Length = TimeSpan.FromSeconds(3);

    public static void Run(Action pass)
    {
        var watch = Stopwatch.StartNew();
        do pass(); while (watch.Elapsed < Length);
    }
}
