/*
 * Forwards to the current engine's ClockState, looked up on every access, so all but FixedDelta
 * throw when no engine runs.
 */
namespace Nestavale.Platform.Core;

/// <summary>Static face of the running engine's clock.</summary>
public static class Clock
{
    static ClockState State => Engine.Require().Time;

    public static float Scale { get => State.Scale; set => State.Scale = value; }
    public static float Delta => State.Delta;
    public static float UnscaledDelta => State.UnscaledDelta;
    /// <summary>
    /// Rounding to float grows coarser as the run lengthens; TimePrecise keeps the double.
    /// </summary>
    public static float Time => (float)State.Time;
    public static double TimePrecise => State.Time;
    public static float RealTime => (float)State.RealTime;
    public static float FixedDelta => ClockState.FixedStep;
    public static long FrameCount => State.FrameCount;
}
