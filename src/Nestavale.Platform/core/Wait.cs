namespace Nestavale.Platform.Core;

/// <summary>The waits a timed routine can yield besides <c>null</c> (one frame).</summary>
public static class Wait
{
    /// <summary>Seconds of game time: stretched by the time scale, frozen at scale 0.</summary>
    public static IWait Seconds(float seconds) => Timed(false, Clock.TimePrecise + seconds);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static IWait RealSeconds(float seconds) => Timed(true, Engine.Require().Time.RealTime + seconds);

    // Timed waits are handed back by the routine that yielded them once it moves on, so a
    // routine that ticks every second (the level timer, the trails) does not allocate.
    [ThreadStatic] static Stack<TimedWait>? pool;

    static TimedWait Timed(bool real, double until)
    {
        pool ??= new Stack<TimedWait>();
        var w = pool.Count > 0 ? pool.Pop() : new TimedWait();
        w.Pooled = false;
        w.Real = real;
        w.Until = until;
        return w;
    }

    internal static void Recycle(object? wait)
    {
        if (wait is TimedWait w && w.Pooled == false)
        {
            w.Pooled = true;
            (pool ??= new Stack<TimedWait>()).Push(w);
        }
    }

    internal sealed class TimedWait : IWait
    {
        public bool Real;
        public double Until;
        public bool Pooled;

        public bool IsOver
        {
            get
            {
                var t = Engine.Require().Time;
                return (Real ? t.RealTime : t.Time) >= Until - 1e-6;
            }
        }
    }

    /// <summary>Until <paramref name="condition"/> answers true; checked once per frame.</summary>
    public static IWait Until(Func<bool> condition) => new UntilWait(condition);

    sealed class UntilWait(Func<bool> condition) : IWait
    {
        public bool IsOver => condition();
    }
}
