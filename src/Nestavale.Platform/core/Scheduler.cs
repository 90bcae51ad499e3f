/*
 * Runs work that game code puts off: operations called by name after a delay, routines written as
 * iterators, and objects destroyed later. Requests wait in lists, and RunDue goes through them on
 * each pass: calls first, then routines, then destructions. A routine runs to its first wait as
 * soon as it starts, and RunDue resumes it from there. Cancelling or stopping only sets a flag,
 * and RunDue drops flagged entries after each loop, so callbacks may cancel or add work while a
 * list is being walked.
 */
using System.Collections;
using System.Reflection;

namespace Nestavale.Platform.Core;

/// <summary>Delayed calls by operation name, timed routines and delayed destruction.</summary>
public sealed class Scheduler
{
    sealed class Delayed
    {
        public Behaviour Owner = null!;
        public string Method = "";
        public Action Call = null!;
        public double Due;
        /// <summary>
        /// Seconds between calls; zero or less means the call happens once.
        /// </summary>
        public float Repeat;
        public bool Cancelled;
    }

    readonly Engine engine;
    readonly List<Delayed> delayed = new();
    readonly List<Routine> routines = new();
    readonly Stack<Routine> spareRoutines = new();
    readonly List<(SceneObject obj, double due)> destroys = new();
    /// <summary>
    /// Shared by all schedulers, hence the lock in Find. A failed lookup is stored as null, so a
    /// wrong name is searched for only once per type.
    /// </summary>
    static readonly Dictionary<(Type, string), MethodInfo?> methods = new();

    internal Scheduler(Engine engine) => this.engine = engine;

    public int PendingCalls => delayed.Count;
    public int RunningRoutines => routines.Count;

    internal void Invoke(Behaviour owner, string method, float seconds, float repeat)
    {
        var info = Find(owner.GetType(), method);
        if (info is null)
        {
            engine.Logger.Error($"{owner}: there is no operation named \"{method}\" to call later.");
            return;
        }
        // A negative delay counts as zero. The delegate is bound once here, so repeats need no
        // reflection.
        delayed.Add(new Delayed
        {
            Owner = owner, Method = method, Due = engine.Time.Time + Math.Max(0f, seconds), Repeat = repeat,
            Call = (Action)Delegate.CreateDelegate(typeof(Action), owner, info),
        });
    }

    static MethodInfo? Find(Type t, string name)
    {
        lock (methods)
        {
            if (methods.TryGetValue((t, name), out var m)) return m;
            // Matches only methods without parameters; a private method declared in a base class
            // is not found through the derived type.
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            methods[(t, name)] = m;
            return m;
        }
    }

    internal void CancelInvoke(Behaviour owner, string? method)
    {
        foreach (var d in delayed)
            if (d.Owner == owner && (method is null || d.Method == method)) d.Cancelled = true;
    }

    internal bool IsInvoking(Behaviour owner, string method)
    {
        foreach (var d in delayed)
            if (!d.Cancelled && d.Owner == owner && d.Method == method) return true;
        return false;
    }

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        Begin(r);
        return r;
    }

    /// <summary>Starts a routine whose handle nobody gets, so that it can run another body once this one has ended.</summary>
    internal void Run(Behaviour owner, IEnumerator body)
    {
        Routine r;
        if (spareRoutines.Count > 0)
        {
            r = spareRoutines.Pop();
            r.Reuse(owner, body);
        }
        else r = new Routine(owner, body) { Reusable = true };
        // one that ends at once is handed back with the others after this frame's routines have run
        if (!Begin(r)) spareRoutines.Push(r);
    }

    /// <summary>Runs the routine up to its first wait; false when its object is switched off, so it never runs.</summary>
    bool Begin(Routine r)
    {
        var owner = r.Owner;
        if (!owner.IsAlive() || !owner.Object.ActiveInHierarchy)
        {
            engine.Logger.Error($"{owner}: a routine cannot start on an object that is switched off.");
            r.IsRunning = false;
            return false;
        }
        routines.Add(r);
        r.ResumeFrame = -1;
        Advance(r);
        return true;
    }

    internal void Stop(Routine r) => r.IsRunning = false;

    internal void StopRoutines(Behaviour owner)
    {
        foreach (var r in routines) if (r.Owner == owner) r.IsRunning = false;
    }

    internal void Forget(Behaviour owner)
    {
        StopRoutines(owner);
        CancelInvoke(owner, null);
    }

    internal void DestroyLater(SceneObject obj, float delay) => destroys.Add((obj, engine.Time.Time + delay));

    /// <summary>Step 4 of the frame: delayed calls and routines whose wait is over.</summary>
    internal void RunDue()
    {
        double now = engine.Time.Time;
        // The count is taken first, so calls added by a callback wait for the next pass, even with
        // no delay.
        int count = delayed.Count;
        for (int i = 0; i < count; i++)
        {
            var d = delayed[i];
            if (d.Cancelled || !d.Owner.IsAlive()) { d.Cancelled = true; continue; }
            if (now < d.Due - 1e-6) continue;
            // Settled before the call, so the operation can cancel its own repeat. The next time
            // counts from the previous due time, not from now: due at 1.0 with repeat 0.5 and run
            // at 1.2, it is next due at 1.5.
            if (d.Repeat > 0f) d.Due += d.Repeat; else d.Cancelled = true;
            Engine.Guard(d.Owner, d.Method, d.Call);
        }
        delayed.RemoveAll(static d => d.Cancelled);

        count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning) continue;
            // Switching the owner off ends the routine for good; switching it on again does not
            // resume it.
            if (!r.Owner.IsAlive() || !r.Owner.Object.ActiveInHierarchy) { r.IsRunning = false; continue; }
            if (r.ResumeFrame == engine.Time.FrameCount) continue; // started this frame: a null wait lasts a frame
            if (r.Current is IWait w && !w.IsOver) continue;
            Wait.Recycle(r.Current);
            r.Current = null;
            Advance(r);
        }
        // Closes the gaps in place and keeps the order: with A running, B ended and C running, C
        // moves to slot 1 and one slot is cut. Routines started during the loop above are
        // included.
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsRunning) routines[kept++] = r;
            else if (r.Reusable) spareRoutines.Push(r);
        }
        routines.RemoveRange(kept, routines.Count - kept);

        // Walked backwards because RemoveAt shifts only the entries already visited.
        for (int i = destroys.Count - 1; i >= 0; i--)
        {
            if (now < destroys[i].due - 1e-6) continue;
            var obj = destroys[i].obj;
            destroys.RemoveAt(i);
            obj.DestroyNow();
        }
    }

    /// <summary>
    /// A yielded iterator is entered at once, and when it ends its caller continues in the same
    /// pass, so nesting itself costs no frame. An exception at any depth ends the whole routine.
    /// </summary>
    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Top!;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                engine.Logger.Exception(e, r.Owner, "routine");
                r.IsRunning = false;
                return;
            }
            if (!more)
            {
                if (!r.Leave()) { r.IsRunning = false; return; }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested) { r.Enter(nested); continue; }
            r.Current = y;
            // Holds the frame in which the routine paused; RunDue skips it until the frame count
            // differs.
            r.ResumeFrame = engine.Time.FrameCount;
            return;
        }
    }

    internal void Clear()
    {
        delayed.Clear();
        routines.Clear();
        spareRoutines.Clear();
        destroys.Clear();
    }
}
