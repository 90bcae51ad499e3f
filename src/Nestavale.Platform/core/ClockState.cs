namespace Nestavale.Platform.Core;

/// <summary>The running engine's clock: game time stretches with <see cref="Scale"/>, real time does not.</summary>
public sealed class ClockState
{
    /// <summary>Length of one fixed (physics) step in game seconds.</summary>
    public const float FixedStep = 0.02f;
    /// <summary>A frame never owes more fixed steps than this, so a slow frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    float scale = 1f;

    public float Scale
    {
        get => scale;
        set
        {
            scale = value < 0f ? 0f : value;
            ScaleWrites++;
        }
    }

    /// <summary>Counts every setting of <see cref="Scale"/>, so a holder of the clock can tell whether anybody set it since.</summary>
    internal int ScaleWrites { get; private set; }

    /// <summary>Scaled seconds of this frame (the fixed step while fixed steps run).</summary>
    public float Delta { get; internal set; }
    public float UnscaledDelta { get; internal set; }
    /// <summary>Game seconds since the engine started; advances only while <see cref="Scale"/> is above 0.</summary>
    public double Time { get; internal set; }
    /// <summary>Real seconds since the engine started, as the frames count them (each frame at most 1/3 s).</summary>
    public double RealTime { get; internal set; }
    /// <summary>
    /// Seconds since the engine started on the machine's monotonic clock, read at the start of each
    /// frame: unlike <see cref="RealTime"/>, a slow frame rate does not stretch it.
    /// </summary>
    public double WallTime { get; internal set; }
    public float FixedDelta => FixedStep;
    public long FrameCount { get; internal set; }
    internal float FixedAccumulator;
}
