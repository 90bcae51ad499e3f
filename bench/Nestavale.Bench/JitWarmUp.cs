using System.Diagnostics;

namespace Nestavale.Bench;

/// <summary>
/// Runs a pass of the benchmark, unmeasured, until the runtime has had time to compile the hot
/// methods again with optimisations (the bench starts the runtime's call counting at once, see
/// Program), so a figure taken earlier measures the compiler, not the game.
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
