/*
 * Checks the engine's core rules: the order of lifecycle calls, scaled and real time, routines,
 * scene loading and scene events. Tests describe scenes as builder callbacks on a BareEngine,
 * start one by name and then advance it frame by frame with Step. Recorder components write
 * "Id.Call" entries into a journal, which is often one list shared by several recorders so that
 * order across objects can be compared. A Step without a frame length lasts 1/60 s, so 60 steps
 * make one real second.
 */
using System.Collections;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

/// <summary>
/// Waking and enabling happen when the scene is ready or when an object is switched on, while Start
/// waits for the next frame. These tests pin that order by comparing whole journals.
/// </summary>
public class LifecycleTests
{
    [Fact]
    public void Scene_objects_wake_after_the_build_then_start_before_their_first_update()
    {
        var journal = new List<string>();
        using var e = new BareEngine().Scene("S", () =>
        {
            var a = new SceneObject("A").Add<Recorder>();
            // Journal and Id can be set after Add because objects made inside a scene builder do
            // not wake until the build is over.
            a.Journal = journal; a.Id = "A";
            var b = new SceneObject("B").Add<Recorder>();
            b.Journal = journal; b.Id = "B";
        });
        e.Engine.Start("S");
        Assert.Equal(["A.Awake", "B.Awake", "A.OnEnable", "B.OnEnable"], journal);
        journal.Clear();
        e.Step(1, 0.02f);
        // Fixed updates are filtered out here and checked on their own below: a Start has to come
        // before them as well.
        Assert.Equal(["A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], journal.Where(s => !s.EndsWith("FixedUpdate")));
        Assert.DoesNotContain("A.FixedUpdate", journal.Take(2));
    }

    [Fact]
    public void An_object_switched_on_later_wakes_then_starts_once_and_disables_and_destroys_in_order()
    {
        var journal = new List<string>();
        Recorder late = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            var o = new SceneObject("Late");
            late = o.Add<Recorder>();
            late.Journal = journal; late.Id = "L";
            // Switched off while the scene is still being built, so Awake is held back until the
            // object is first switched on.
            o.SetActive(false);
        });
        e.Engine.Start("S");
        e.Step(3);
        Assert.Empty(journal);

        late.Object.SetActive(true);
        // Both calls run inside SetActive, before any step.
        Assert.Equal(["L.Awake", "L.OnEnable"], journal);
        e.Step();
        Assert.Equal("L.Start", journal[2]);
        late.Object.SetActive(false);
        late.Object.SetActive(true);
        e.Step();
        // Switching off and on again repeats OnEnable but neither Awake nor Start, which run once
        // in a component's life.
        Assert.Single(journal, "L.Start");
        Assert.Single(journal, "L.Awake");
        journal.Clear();
        SceneObject.Destroy(late.Object);
        // Destroying takes effect at once: both calls are journaled before the next step, and that
        // step adds nothing.
        Assert.Equal(["L.OnDisable", "L.OnDestroy"], journal);
        Assert.False(late.IsAlive());
        e.Step();
        Assert.Equal(2, journal.Count);
    }

    /// <summary>
    /// Lets a test run its own code inside the engine's start and update passes.
    /// </summary>
    sealed class Hook : Behaviour
    {
        public Action? OnStart, OnUpdate;
        protected override void Start() => OnStart?.Invoke();
        protected override void Update() => OnUpdate?.Invoke();
    }

    [Fact]
    public void What_a_start_or_an_update_switches_on_or_makes_starts_before_its_own_first_update()
    {
        var journal = new List<string>();
        Recorder Make(string id, bool active)
        {
            // Outside a scene builder an active object wakes during Add, before Journal and Id are
            // set. That is why N's Awake and OnEnable are missing from the shared journal in the
            // checks below.
            var r = new SceneObject(id).Add<Recorder>();
            r.Journal = journal; r.Id = id;
            r.Object.SetActive(active);
            return r;
        }
        Recorder waiting = null!;
        int frame = 0;
        using var e = new BareEngine().Scene("S", () =>
        {
            waiting = Make("W", false);
            var hook = new SceneObject("Hook").Add<Hook>();
            hook.OnStart = () => waiting.Object.SetActive(true);
            // The count goes up before the comparison, so N is made during the third update.
            hook.OnUpdate = () => { if (++frame == 3) Make("N", true); };
        });
        e.Engine.Start("S");
        e.Step(1, 0.02f);
        // switched on by a Start in this frame's start pass: started before this frame's updates
        Assert.Equal(["W.Awake", "W.OnEnable", "W.Start", "W.Update"], journal.Where(s => !s.EndsWith("FixedUpdate") && !s.EndsWith("LateUpdate")));
        journal.Clear();
        e.Step(2, 0.02f);
        // made in frame 3's update: it has no late update before its start
        Assert.Equal(3, frame);
        Assert.DoesNotContain(journal, s => s.StartsWith("N."));
        e.Step(1, 0.02f);
        // N starts one frame after it was made, in the next start pass, and gets its first update
        // in that same frame.
        Assert.Equal(["N.Start", "N.Update"], journal.Where(s => s.StartsWith("N.") && !s.EndsWith("FixedUpdate") && !s.EndsWith("LateUpdate")));
    }

    [Fact]
    public void Fixed_steps_run_before_update_as_many_as_the_scaled_time_owes()
    {
        var journal = new List<string>();
        using var e = new BareEngine().Scene("S", () =>
        {
            var r = new SceneObject("R").Add<Recorder>();
            r.Journal = journal; r.Id = "R";
        });
        e.Engine.Start("S");
        // A frame of 0.1 s owes five fixed steps of 0.02 s.
        e.Step(1, 0.1f);
        Assert.Equal(5, journal.Count(s => s == "R.FixedUpdate"));
        Assert.True(journal.LastIndexOf("R.FixedUpdate") < journal.IndexOf("R.Update"));
        journal.Clear();
        // At scale zero no game time passes, so no fixed steps are owed, but Update still runs
        // once a frame.
        e.Engine.Time.Scale = 0f;
        e.Step(10, 0.1f);
        Assert.DoesNotContain("R.FixedUpdate", journal);
        Assert.Equal(10, journal.Count(s => s == "R.Update"));
    }
}

/// <summary>
/// Delayed calls and Wait.Seconds count scaled game time, while Wait.RealSeconds ignores the scale.
/// Each test starts from Boot and disposes of the engine it returns.
/// </summary>
public class TimeTests
{
    static (BareEngine e, Recorder r, List<string> journal) Boot()
    {
        var journal = new List<string>();
        Recorder r = null!;
        var e = new BareEngine().Scene("S", () =>
        {
            r = new SceneObject("R").Add<Recorder>();
            r.Journal = journal; r.Id = "R";
        });
        e.Engine.Start("S");
        // Drops the Awake and OnEnable entries; Start has not run yet and will still be journaled
        // on the first step.
        journal.Clear();
        return (e, r, journal);
    }

    [Fact]
    public void Half_time_scale_stretches_game_waits_but_not_real_time_waits()
    {
        var (e, r, journal) = Boot();
        using var _ = e;
        e.Engine.Time.Scale = 0.5f;
        r.StartRoutine(r.Every(() => Wait.Seconds(1f), "game"));
        r.StartRoutine(r.Every(() => Wait.RealSeconds(1f), "real"));
        r.Invoke(nameof(Recorder.Ping), 1f);
        // One real second has passed but only half a second of game time, so only the real-time
        // wait is over. The next 60 frames complete the game second.
        e.Step(60);
        Assert.Equal(1, journal.Count(s => s == "R.real"));
        Assert.Equal(0, journal.Count(s => s == "R.game"));
        Assert.DoesNotContain("R.Ping", journal);
        e.Step(60);
        Assert.Equal(2, journal.Count(s => s == "R.real"));
        Assert.Equal(1, journal.Count(s => s == "R.game"));
        Assert.Contains("R.Ping", journal);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_waits_and_delayed_calls()
    {
        var (e, r, journal) = Boot();
        using var _ = e;
        r.Invoke(nameof(Recorder.Ping), 0.5f);
        e.Engine.Time.Scale = 0f;
        e.Step(600);
        Assert.DoesNotContain("R.Ping", journal);
        e.Engine.Time.Scale = 1f;
        // Half a second takes 30 frames; the extra one allows for rounding in the summed frame
        // times.
        e.Step(31);
        Assert.Contains("R.Ping", journal);
    }

    [Fact]
    public void Cancelling_a_delayed_call_by_name_leaves_the_others()
    {
        var (e, r, journal) = Boot();
        using var _ = e;
        r.Invoke(nameof(Recorder.Ping), 1f);
        r.Invoke(nameof(Recorder.Ping), 2f);
        // A second component on the same object: cancelling by name works per component, so its
        // call must survive.
        var other = r.Object.Add<Recorder>();
        other.Journal = journal; other.Id = "O";
        other.Invoke(nameof(Recorder.Ping), 1f);
        Assert.True(r.IsInvoking(nameof(Recorder.Ping)));
        // One cancel removes both of r's pending calls of that name.
        r.CancelInvoke(nameof(Recorder.Ping));
        Assert.False(r.IsInvoking(nameof(Recorder.Ping)));
        // Three seconds, longer than either cancelled delay.
        e.Step(180);
        Assert.DoesNotContain("R.Ping", journal);
        Assert.Contains("O.Ping", journal);
    }

    [Fact]
    public void A_delayed_call_of_an_unknown_operation_is_reported()
    {
        var (e, r, _) = Boot();
        using var __ = e;
        // The name is checked when the call is requested, so the error is logged without a step.
        r.Invoke("NoSuchThing", 1f);
        Assert.Contains(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("NoSuchThing"));
    }
}

/// <summary>
/// Routines are iterators that the engine resumes as their waits end, and each is bound to the
/// component that started it. Besides stopping and nesting, the tests cover the reuse of internal
/// records by routines that were run without a handle.
/// </summary>
public class RoutineTests
{
    /// <summary>
    /// Never ends by itself and adds one tick per resume, so the list's length shows how often it
    /// has run.
    /// </summary>
    static IEnumerator Counter(List<int> ticks)
    {
        for (int i = 0; ; i++)
        {
            ticks.Add(i);
            yield return null;
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("switch off")]
    [InlineData("switch off parent")]
    public void A_routine_stops_with_its_object(string how)
    {
        Recorder r = null!;
        SceneObject parent = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            parent = new SceneObject("P");
            r = new SceneObject("R", parent.Transform).Add<Recorder>();
        });
        e.Engine.Start("S");
        var ticks = new List<int>();
        var routine = r.StartRoutine(Counter(ticks));
        Assert.Single(ticks); // runs to its first wait at once
        e.Step(3);
        // One tick from the start itself and one for each of the three frames.
        Assert.Equal(4, ticks.Count);
        switch (how)
        {
            case "destroy": SceneObject.Destroy(r.Object); break;
            case "switch off": r.Object.SetActive(false); break;
            default: parent.SetActive(false); break;
        }
        e.Step(5);
        Assert.Equal(4, ticks.Count);
        Assert.False(routine.IsRunning);
        if (how != "destroy")
        {
            // Both are switched on, so the object is active again whichever of the two was
            // switched off.
            r.Object.SetActive(true);
            parent.SetActive(true);
            e.Step(3);
            Assert.Equal(4, ticks.Count); // a stopped routine does not come back
        }
    }

    [Fact]
    public void Routines_wait_for_nested_routines_and_conditions()
    {
        Recorder r = null!;
        using var e = new BareEngine().Scene("S", () => r = new SceneObject("R").Add<Recorder>());
        e.Engine.Start("S");
        var log = new List<string>();
        bool go = false;
        // Yielding an iterator runs it as a nested body: Outer goes on only after Inner has ended.
        IEnumerator Inner() { log.Add("inner"); yield return Wait.Seconds(0.5f); log.Add("inner done"); }
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); yield return Wait.Until(() => go); log.Add("go"); }
        r.StartRoutine(Outer());
        // The half-second wait takes 30 frames, so 29 are too few and two more are enough.
        e.Step(29);
        Assert.Equal(["inner"], log);
        e.Step(2);
        Assert.Equal(["inner", "inner done", "outer"], log);
        e.Step(10);
        go = true;
        // The condition is looked at again on a frame, so setting go needs one step to take
        // effect.
        e.Step();
        Assert.Equal("go", log[^1]);
    }

    [Fact]
    public void Routines_run_without_a_handle_each_run_only_their_own_body_when_their_records_are_reused()
    {
        Recorder r = null!, other = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            r = new SceneObject("R").Add<Recorder>();
            other = new SceneObject("Other").Add<Recorder>();
        });
        e.Engine.Start("S");
        var log = new List<string>();
        // With zero frames it never yields and finishes inside the call that runs it, which is how
        // "b end" lands before "x in".
        IEnumerator Steps(string name, int frames)
        {
            for (int i = 0; i < frames; i++) { log.Add(name + i); yield return null; }
            log.Add(name + " end");
        }
        IEnumerator Nest(string name)
        {
            log.Add(name + " in");
            yield return Steps(name + ".inner", 3);
            log.Add(name + " out");
        }

        r.RunRoutine(Steps("a", 1));
        r.RunRoutine(Steps("b", 0));
        other.RunRoutine(Nest("x"));
        // Resumes a to its end and takes x's nested body to its second entry.
        e.Step();
        // x is stopped inside its nested body; the routine that takes over its record must not go back to x's outer body
        other.Object.SetActive(false);
        e.Step();
        // If y's record still held x's outer body, "x out" would appear after "y end".
        r.RunRoutine(Steps("y", 1));
        e.Step(3);
        // a routine whose handle was handed out keeps it: its record is never given to another
        var handed = r.StartRoutine(Steps("h", 0));
        e.Step();
        r.RunRoutine(Steps("z", 1));
        // z is still waiting at this point. Had it been given h's record, the old handle would
        // report a running routine.
        Assert.False(handed.IsRunning);
        Assert.Equal(["a0", "b end", "x in", "x.inner0", "a end", "x.inner1", "y0", "y end", "h end", "z0"], log);
    }
}

/// <summary>
/// A requested load takes effect on a later step, not inside the call. The replaced scene's objects
/// are destroyed then, except those marked with DontDestroyOnLoad.
/// </summary>
public class SceneTests
{
    [Fact]
    public void Persistent_objects_survive_a_load_and_the_rest_are_destroyed()
    {
        Recorder keeper = null!, local = null!;
        using var e = new BareEngine()
            .Scene("A", () =>
            {
                keeper = new SceneObject("Keeper").Add<Recorder>();
                keeper.Object.DontDestroyOnLoad();
                local = new SceneObject("Local").Add<Recorder>();
            })
            .Scene("B", () => new SceneObject("InB"));
        e.Engine.Start("A");
        e.Step();
        Scenes.Load("B");
        e.Step();
        Assert.Equal("B", Scenes.Active.Name);
        Assert.True(keeper.IsAlive());
        Assert.False(local.IsAlive());
        Assert.NotNull(SceneObject.Find("Keeper"));
        Assert.NotNull(SceneObject.Find("InB"));
        // The recorder was given no Id, so its entries begin with the dot.
        int updates = keeper.Journal.Count(s => s == ".Update");
        e.Step(2);
        // Exactly two more updates in two frames: the kept object goes on running and is not
        // updated twice.
        Assert.Equal(updates + 2, keeper.Journal.Count(s => s == ".Update"));
    }

    [Fact]
    public void What_a_handler_makes_as_the_first_scene_wakes_is_awake_before_the_scene_and_kept_across_loads()
    {
        var journal = new List<string>();
        using var e = new BareEngine()
            .Scene("A", () => new SceneObject("InA").Add<Recorder>().Journal = journal)
            .Scene("B", () => new SceneObject("InB"));
        void OnWaking(Scene _)
        {
            // Unsubscribes itself first, so that a later scene's waking does not make a second
            // keeper.
            e.Engine.Scenes.Waking -= OnWaking;
            var keeper = new SceneObject("Keeper");
            // Off while it is set up: the engine is running, so an active object would wake in
            // Add, before its Journal and Id are set.
            keeper.SetActive(false);
            keeper.DontDestroyOnLoad();
            var r = keeper.Add<Recorder>();
            r.Journal = journal;
            r.Id = "Keeper";
            keeper.SetActive(true);
        }
        e.Engine.Scenes.Waking += OnWaking;
        e.Engine.Start("A");
        // The keeper wakes inside SetActive in the handler, ahead of the scene's own recorder,
        // whose entries have no Id.
        Assert.Equal(["Keeper.Awake", "Keeper.OnEnable", ".Awake", ".OnEnable"], journal);
        Scenes.Load("B");
        e.Step();
        Assert.NotNull(SceneObject.Find("Keeper"));
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_the_current_scene_keeps_running()
    {
        Recorder r = null!;
        using var e = new BareEngine().Scene("A", () => r = new SceneObject("R").Add<Recorder>());
        e.Engine.Start("A");
        Scenes.Load("Nowhere");
        var load = Scenes.LoadAsync("Nowhere");
        e.Step(3);
        Assert.Equal("A", Scenes.Active.Name);
        Assert.True(r.IsAlive());
        // A failed load also counts as done, so code that waits for IsDone is not left hanging.
        Assert.True(load.IsDone && load.Failed);
        // One error from Load and one from LoadAsync.
        Assert.Equal(2, e.Engine.Logger.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("\"Nowhere\"")));
    }

    [Fact]
    public void An_asynchronous_load_rises_to_at_most_0_9_until_the_new_scene_replaces_the_old()
    {
        using var e = new BareEngine()
            .Scene("A", () => new SceneObject("InA"))
            .Scene("Slow", () => new SceneObject("InSlow"), 0.25f, 0.5f, 0.75f);
        e.Engine.Start("A");
        var load = Scenes.LoadAsync("Slow");
        var seen = new List<float>();
        while (!load.IsDone)
        {
            Assert.Equal("A", Scenes.Active.Name);
            e.Step();
            seen.Add(load.Progress);
        }
        Assert.Equal("Slow", Scenes.Active.Name);
        // The scene's own progress is scaled by 0.9, so 0.25 shows as 0.225 and 0.75 as 0.675. It
        // rests at 0.9 until the swap, and 1 appears together with IsDone.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 1f], seen.Select(p => MathF.Round(p, 3)));
        Assert.Null(SceneObject.Find("InA"));
    }

    [Fact]
    public void Reload_builds_the_active_scene_afresh()
    {
        int builds = 0;
        using var e = new BareEngine().Scene("A", () => { builds++; new SceneObject("X"); });
        e.Engine.Start("A");
        var first = SceneObject.Find("X");
        Scenes.Reload();
        e.Step();
        // One build from Start and one from Reload, so the scene is made anew rather than reset.
        Assert.Equal(2, builds);
        Assert.False(first.IsAlive());
        Assert.True(SceneObject.Find("X").IsAlive());
    }
}

/// <summary>
/// A SceneEvent keeps two groups of listeners: persistent ones, called first, and run-time ones,
/// called after them. The event is not handed an engine, yet a listener's failure ends up in the
/// running engine's log.
/// </summary>
public class SceneEventTests
{
    [Fact]
    public void Removing_all_listeners_removes_only_the_run_time_ones_and_order_is_kept()
    {
        using var e = new BareEngine();
        var calls = new List<string>();
        var ev = new SceneEvent();
        ev.AddPersistent(() => calls.Add("wired 1"));
        ev.AddListener(() => calls.Add("runtime"));
        ev.AddPersistent(() => calls.Add("wired 2"));
        ev.Invoke();
        // The run-time listener was added second but is called last: order holds within a group,
        // and persistent listeners go first.
        Assert.Equal(["wired 1", "wired 2", "runtime"], calls);
        calls.Clear();
        ev.RemoveAllListeners();
        ev.Invoke();
        Assert.Equal(["wired 1", "wired 2"], calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_next_still_runs()
    {
        using var e = new BareEngine();
        var calls = new List<string>();
        var ev = new SceneEvent<int>();
        ev.AddPersistent(_ => throw new InvalidOperationException("boom"));
        ev.AddPersistent(v => calls.Add("got " + v));
        // The exception does not reach the caller of Invoke.
        ev.Invoke(7);
        Assert.Equal(["got 7"], calls);
        Assert.Contains(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    [Fact]
    public void An_event_without_listeners_fires_quietly_and_an_empty_listener_is_refused_where_it_is_wired()
    {
        using var e = new BareEngine();
        var ev = new SceneEvent();
        ev.Invoke();
        Assert.Throws<ArgumentNullException>(() => ev.AddPersistent(null!));
        Assert.Throws<ArgumentNullException>(() => ev.AddListener(null!));
        Assert.Throws<ArgumentNullException>(() => new SceneEvent<int>().AddPersistent(null!));
        // The refused nulls left nothing behind in the list, so firing again logs no error.
        ev.Invoke();
        Assert.DoesNotContain(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
    }
}
