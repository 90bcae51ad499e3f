using System.Globalization;

namespace Nestavale.Desktop.App;

/// <summary>
/// What a timing run measured: each frame's duration (summarised as the median and the 99th
/// percentile), the average share of its parts, and the managed memory the frames allocated.
/// </summary>
public sealed class FrameTimes
{
    readonly double[] milliseconds;
    double stepMs, drawMs, presentMs;
    long stepBytes, drawBytes;

    public FrameTimes(int capacity) => milliseconds = new double[capacity];

    public int Count { get; private set; }

    /// <param name="step">input and the engine's frame</param>
    /// <param name="draw">issuing the 3D and UI drawing</param>
    /// <param name="present">finishing the picture and showing it</param>
    public void Add(double total, double step, double draw, double present, long allocatedInStep, long allocatedInDraw)
    {
        if (Count == milliseconds.Length) return;
        milliseconds[Count++] = total;
        stepMs += step;
        drawMs += draw;
        presentMs += present;
        stepBytes += allocatedInStep;
        drawBytes += allocatedInDraw;
    }

    /// <summary>The duration that <paramref name="fraction"/> of the frames stay within (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var sorted = milliseconds.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }

    public string Report()
    {
        double median = Percentile(0.5), p99 = Percentile(0.99);
        return string.Format(CultureInfo.InvariantCulture,
            "frametime: {0} frames, median {1:F2} ms ({2:F0} fps), p99 {3:F2} ms ({4:F0} fps)",
            Count, median, 1000.0 / Math.Max(median, 1e-6), p99, 1000.0 / Math.Max(p99, 1e-6));
    }

    public string Breakdown()
    {
        double n = Math.Max(1, Count);
        return string.Format(CultureInfo.InvariantCulture,
            "frame parts (mean): engine step {0:F2} ms, drawing {1:F2} ms, finishing and showing {2:F2} ms; allocated per frame: engine step {3:F0} B, drawing {4:F0} B",
            stepMs / n, drawMs / n, presentMs / n, stepBytes / n, drawBytes / n);
    }
}
