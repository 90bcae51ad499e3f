/*
 * Checks how the engine logs exceptions that components throw again and again. Scene builds two
 * Thrower components whose hooks fail on demand, the tests step the engine through simulated
 * seconds, and the helpers sort the error lines into full reports, which span several lines, and
 * one-line summaries of repeats. The counts must add up: one report plus the summed repeats equals
 * the number of failures.
 */
using System.Text.RegularExpressions;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Services;

/// <summary>Fails in its frame hooks for as long as it is told to.</summary>
public sealed class Thrower : Behaviour
{
    /// <summary>
    /// Each function gets the current frame number and returns the exception to throw, or null to
    /// let the hook pass.
    /// </summary>
    public Func<int, Exception?>? InUpdate, InLateUpdate;
    public int Frames, Updates;

    protected override void Update()
    {
        // Counted before the throw, so Updates shows that the hook ran even in a frame where it
        // failed.
        Updates++;
        if (InUpdate?.Invoke(Frames) is { } e) throw e;
    }

    protected override void LateUpdate()
    {
        // The number goes up before any throw, so a failing LateUpdate cannot freeze it. Update
        // and LateUpdate of one frame see the same value.
        var e = InLateUpdate?.Invoke(Frames++);
        if (e != null) throw e;
    }
}

public partial class RepeatedExceptionTests
{
    const int PerSecond = 60;

    /// <summary>
    /// The second group matches only for a number, so "once" leaves it empty and Summaries has to
    /// supply the 1 itself.
    /// </summary>
    [GeneratedRegex(@"\(repeated (once|(\d+) times) in the last ([\d.]+) s\)$")]
    private static partial Regex Summary();

    static List<string> Errors(BareEngine e) => e.Engine.Logger.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    /// <summary>Full reports carry their stack on the lines below the first.</summary>
    static List<string> Reports(BareEngine e) => Errors(e).Where(t => t.Contains('\n')).ToList();

    static List<(int count, string seconds)> Summaries(BareEngine e) =>
        Errors(e).Select(t => Summary().Match(t)).Where(m => m.Success)
            .Select(m => (m.Groups[2].Success ? int.Parse(m.Groups[2].Value) : 1, m.Groups[3].Value)).ToList();

    /// <summary>
    /// A lambda cannot capture out parameters, so locals receive the components and are copied out
    /// after Start has run the scene's builder.
    /// </summary>
    static BareEngine Scene(out Thrower thrower, out Thrower bystander, Action<Thrower>? more = null)
    {
        Thrower t = null!, b = null!;
        var e = new BareEngine().Scene("S", () =>
        {
            t = new SceneObject("Arrow").Add<Thrower>();
            b = new SceneObject("Bystander").Add<Thrower>();
            more?.Invoke(t);
        });
        e.Engine.Start("S");
        thrower = t;
        bystander = b;
        return e;
    }

    [Fact]
    public void A_failure_every_frame_is_written_once_with_its_stack_then_summed_up_every_five_seconds()
    {
        using var e = Scene(out var arrow, out var bystander);
        arrow.InUpdate = _ => new InvalidOperationException("no target");
        e.Step(12 * PerSecond);

        // Twelve seconds give 720 failures: the first is the report, summaries follow after about
        // five and ten seconds, and the rest is still pending.
        var report = Assert.Single(Reports(e));
        Assert.StartsWith("Arrow (Thrower).Update: InvalidOperationException: no target\n", report.ReplaceLineEndings("\n"));
        Assert.Contains("Thrower.Update()", report);
        var summaries = Summaries(e);
        Assert.Equal(2, summaries.Count);
        Assert.All(summaries, s => Assert.Equal("5", s.seconds));
        Assert.All(Errors(e).Where(t => Summary().IsMatch(t)), t => Assert.StartsWith("Arrow (Thrower).Update: InvalidOperationException: no target (repeated", t));
        // the engine goes on: every frame still runs every component
        Assert.Equal(12 * PerSecond, arrow.Updates);
        Assert.Equal(12 * PerSecond, bystander.Updates);

        // quitting writes what is still counted: no failure goes unaccounted for
        e.Dispose();
        // Disposing wrote the pending count as a last summary, so the report and all repeats now
        // reach 720. The using disposes the engine a second time, which it has to tolerate.
        Assert.Equal(12 * PerSecond, 1 + Summaries(e).Sum(s => s.count));
    }

    [Fact]
    public void Failures_from_another_component_hook_type_or_message_are_each_written_in_full()
    {
        using var e = Scene(out var arrow, out var bystander);
        arrow.InUpdate = _ => new InvalidOperationException("same");
        arrow.InLateUpdate = _ => new InvalidOperationException("same");
        // Exceptions alternate between frames, so each kind must be remembered on its own.
        // Comparing only with the previous failure would write a new report every frame.
        bystander.InUpdate = f => f % 2 == 0 ? new InvalidOperationException("same") : new ArgumentException("same");
        bystander.InLateUpdate = f => new InvalidOperationException(f % 2 == 0 ? "even" : "odd");
        e.Step(2 * PerSecond);

        // Only first lines are compared, sorted on both sides, since the order in which the hooks
        // fail is not the point.
        var heads = Reports(e).Select(r => r.ReplaceLineEndings("\n").Split('\n')[0]).Order().ToArray();
        Assert.Equal(new[]
        {
            "Arrow (Thrower).LateUpdate: InvalidOperationException: same",
            "Arrow (Thrower).Update: InvalidOperationException: same",
            "Bystander (Thrower).LateUpdate: InvalidOperationException: even",
            "Bystander (Thrower).LateUpdate: InvalidOperationException: odd",
            "Bystander (Thrower).Update: ArgumentException: same",
            "Bystander (Thrower).Update: InvalidOperationException: same",
        }.Order(), heads);
        // Two seconds are shorter than the five-second window, so the repeats are counted but not
        // yet written.
        Assert.Empty(Summaries(e));
        e.Dispose();
    }

    [Fact]
    public void A_failure_that_stops_is_summed_up_and_written_in_full_again_when_it_comes_back()
    {
        using var e = Scene(out var arrow, out _);
        bool failing = true;
        arrow.InUpdate = _ => failing ? new NullReferenceException("gone") : null;
        e.Step(7 * PerSecond);
        failing = false;
        e.Step(10 * PerSecond);
        // The 420 failures over seven seconds make one report and 419 repeats, and the quiet ten
        // seconds give the second window time to close.
        Assert.Single(Reports(e));
        // the two seconds after the first summary are summed up a window later
        Assert.Equal(7 * PerSecond, 1 + Summaries(e).Sum(s => s.count));

        failing = true;
        e.Step(PerSecond);
        // After a quiet spell the failure counts as new and gets its stack again, not just a
        // higher count.
        Assert.Equal(2, Reports(e).Count);
        Assert.All(Reports(e), r => Assert.Contains("Thrower.Update()", r));
        e.Dispose();
    }

    [Fact]
    public void A_failure_outside_the_frame_hooks_carries_its_stack_too()
    {
        using var e = new BareEngine();
        var ev = new SceneEvent();
        ev.AddPersistent(() => throw new FormatException("bad term"));
        // Invoke returns normally although the listener throws: the exception ends up in the log.
        ev.Invoke();
        var report = Assert.Single(Reports(e));
        Assert.StartsWith("event listener: FormatException: bad term", report);
        // The listener is a lambda, and its stack frame carries the name of the method around it.
        Assert.Contains(nameof(A_failure_outside_the_frame_hooks_carries_its_stack_too), report);
    }
}
