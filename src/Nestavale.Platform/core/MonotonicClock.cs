using System.Diagnostics;

namespace Nestavale.Platform.Core;

/// <summary>
/// The machine's monotonic clock (<see cref="Stopwatch"/>), in seconds: it never jumps when the date
/// or the time zone changes, and it runs on at its own pace however slowly the frames come. The
/// player's window hands it to the engine as <see cref="EngineOptions.WallClock"/>.
/// </summary>
public static class MonotonicClock
{
    public static double Seconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
