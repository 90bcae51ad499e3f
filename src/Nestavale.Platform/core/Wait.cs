namespace Nestavale.Platform;

/// <summary>Something a timed routine can wait for: <c>yield return</c> it.</summary>
public interface IWait
{
    /// <summary>True once the routine may go on.</summary>
    bool IsOver { get; }
}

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

/// <summary>A running timed routine; hand it to <see cref="Behaviour.StopRoutine"/> to end it early.</summary>
public sealed class Routine : IWait
{
    internal Behaviour Owner;
    // the body being run, and the bodies it is nested in (made only when a routine yields another):
    // most routines never nest, so starting one costs a single object besides its iterator
    internal System.Collections.IEnumerator? Top;
    Stack<System.Collections.IEnumerator>? outer;
    internal object? Current;
    internal long ResumeFrame;

    internal Routine(Behaviour owner, System.Collections.IEnumerator body)
    {
        Owner = owner;
        Top = body;
    }

    public bool IsRunning { get; internal set; } = true;
    public bool IsOver => !IsRunning;

    /// <summary>True for a routine whose handle never left the scheduler, which may run another body once this one ends.</summary>
    internal bool Reusable;

    internal void Reuse(Behaviour owner, System.Collections.IEnumerator body)
    {
        Owner = owner;
        Top = body;
        outer?.Clear();
        Current = null;
        IsRunning = true;
    }

    internal void Enter(System.Collections.IEnumerator nested)
    {
        (outer ??= new Stack<System.Collections.IEnumerator>()).Push(Top!);
        Top = nested;
    }

    /// <summary>Back to the body that yielded the finished one; false when the routine's own body finished.</summary>
    internal bool Leave()
    {
        Top = outer is { Count: > 0 } ? outer.Pop() : null;
        return Top != null;
    }
}
