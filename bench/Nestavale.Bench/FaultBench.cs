/*
 * Builds a scene with one component that throws in each Update and times the engine stepping it,
 * once with the exception caught inside the component and once with it escaping to the engine.
 * Both cases pay for the throw, so the difference between their rows is what the engine adds by
 * catching and reporting. A third measurement calls the logger directly with a ready-made
 * exception, which separates the reporting from the throw and the frame.
 */
using System.Diagnostics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Bench;

/// <summary>
/// What a component failing every frame costs the engine on top of the throw itself: bytes and
/// time per frame with the failure caught inside the component, then with it left to the engine's log.
/// </summary>
public static class FaultBench
{
    const int WarmFrames = 600, MeasuredFrames = 20_000;
    const float Frame = 1f / 60f;

    sealed class Failing : Behaviour
    {
        /// <summary>
        /// Set by the scene right after the component is added, before the first frame is stepped.
        /// </summary>
        public bool CatchItself;

        protected override void Update()
        {
            if (!CatchItself) throw new InvalidOperationException("no target");
            try { throw new InvalidOperationException("no target"); }
            catch (InvalidOperationException) { }
        }
    }

    public static void Run()
    {
        Console.WriteLine($"{"failure every frame",-28} {"frames/s",12} {"bytes/frame",12} {"log lines",10}");
        Measure("caught in the component", catchItself: true);
        Measure("left to the engine", catchItself: false);
        MeasureRepeatAlone();
    }

    /// <summary>The log's own share: the same thrown exception reported again and again from one place.</summary>
    static void MeasureRepeatAlone()
    {
        using var engine = new Engine(new EngineOptions { DataDir = null, LogToConsole = false, Network = new FixedNetwork(false) });
        Exception thrown;
        // Thrown for real rather than just constructed, so the exception carries a stack trace
        // like one coming from a component.
        try { throw new InvalidOperationException("no target"); }
        catch (InvalidOperationException e) { thrown = e; }
        // The same exception, place and method name go into each call, so after the first one the
        // logger sees only repeats; the warm-up takes that first report.
        var place = new object();
        for (int i = 0; i < WarmFrames; i++) engine.Logger.Exception(thrown, place, "Update");
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) engine.Logger.Exception(thrown, place, "Update");
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Here the rate column holds logger calls per second, since no frame is stepped.
        Console.WriteLine($"{"one repeat logged, per call",-28} {MeasuredFrames / sw.Elapsed.TotalSeconds,12:N0} {allocated / (double)MeasuredFrames,12:N1} {engine.Logger.Lines.Count,10}");
    }

    static void Measure(string label, bool catchItself)
    {
        // A fresh engine for each case keeps one case's log lines out of the other's count.
        using var engine = new Engine(new EngineOptions { DataDir = null, LogToConsole = false, Network = new FixedNetwork(false) });
        engine.Scenes.Register("Faults", () => new FaultScene(catchItself));
        engine.Start("Faults");
        for (int i = 0; i < WarmFrames; i++) engine.Step(Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        // In the uncaught case this loop relies on Step keeping the component's exception to
        // itself; one that got out would end the bench.
        for (int i = 0; i < MeasuredFrames; i++) engine.Step(Frame);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The line count covers the warm-up too, so it stands against 20,600 failures, not 20,000.
        Console.WriteLine($"{label,-28} {MeasuredFrames / sw.Elapsed.TotalSeconds,12:N0} {allocated / (double)MeasuredFrames,12:N1} {engine.Logger.Lines.Count,10}");
    }

    sealed class FaultScene(bool catchItself) : SceneBuilder
    {
        public override string Name => "Faults";

        protected override void Build() => new SceneObject("Arrow").Add<Failing>().CatchItself = catchItself;
    }
}
