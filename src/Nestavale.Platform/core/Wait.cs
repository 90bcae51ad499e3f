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
    public static IWait Seconds(float seconds) => new GameSeconds(Clock.TimePrecise + seconds);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static IWait RealSeconds(float seconds) => new RealSecondsWait(Engine.Require().Time.RealTime + seconds);

    /// <summary>Until <paramref name="condition"/> answers true; checked once per frame.</summary>
    public static IWait Until(Func<bool> condition) => new UntilWait(condition);

    sealed class GameSeconds(double until) : IWait
    {
        public bool IsOver => Engine.Require().Time.Time >= until - 1e-6;
    }

    sealed class RealSecondsWait(double until) : IWait
    {
        public bool IsOver => Engine.Require().Time.RealTime >= until - 1e-6;
    }

    sealed class UntilWait(Func<bool> condition) : IWait
    {
        public bool IsOver => condition();
    }
}

/// <summary>A running timed routine; hand it to <see cref="Behaviour.StopRoutine"/> to end it early.</summary>
public sealed class Routine : IWait
{
    internal readonly Behaviour Owner;
    internal readonly Stack<System.Collections.IEnumerator> Frames = new();
    internal object? Current;
    internal long ResumeFrame;

    internal Routine(Behaviour owner, System.Collections.IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public bool IsRunning { get; internal set; } = true;
    public bool IsOver => !IsRunning;
}
