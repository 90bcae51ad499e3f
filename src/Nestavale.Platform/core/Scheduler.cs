using System.Collections;
using System.Reflection;

namespace Nestavale.Platform;

/// <summary>Delayed calls by operation name, timed routines and delayed destruction.</summary>
public sealed class Scheduler
{
    sealed class Delayed
    {
        public Behaviour Owner = null!;
        public string Method = "";
        public Action Call = null!;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    readonly Engine engine;
    readonly List<Delayed> delayed = new();
    readonly List<Routine> routines = new();
    readonly List<(SceneObject obj, double due)> destroys = new();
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
        if (!owner.IsAlive() || !owner.Object.ActiveInHierarchy)
        {
            engine.Logger.Error($"{owner}: a routine cannot start on an object that is switched off.");
            r.IsRunning = false;
            return r;
        }
        routines.Add(r);
        r.ResumeFrame = -1;
        Advance(r);
        return r;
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
        int count = delayed.Count;
        for (int i = 0; i < count; i++)
        {
            var d = delayed[i];
            if (d.Cancelled || !d.Owner.IsAlive()) { d.Cancelled = true; continue; }
            if (now < d.Due - 1e-6) continue;
            if (d.Repeat > 0f) d.Due += d.Repeat; else d.Cancelled = true;
            Engine.Guard(d.Owner, d.Method, d.Call);
        }
        delayed.RemoveAll(static d => d.Cancelled);

        count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning) continue;
            if (!r.Owner.IsAlive() || !r.Owner.Object.ActiveInHierarchy) { r.IsRunning = false; continue; }
            if (r.ResumeFrame == engine.Time.FrameCount) continue; // started this frame: a null wait lasts a frame
            if (r.Current is IWait w && !w.IsOver) continue;
            Wait.Recycle(r.Current);
            r.Current = null;
            Advance(r);
        }
        routines.RemoveAll(static r => !r.IsRunning);

        for (int i = destroys.Count - 1; i >= 0; i--)
        {
            if (now < destroys[i].due - 1e-6) continue;
            var obj = destroys[i].obj;
            destroys.RemoveAt(i);
            obj.DestroyNow();
        }
    }

    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Frames.Peek();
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
                r.Frames.Pop();
                if (r.Frames.Count == 0) { r.IsRunning = false; return; }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested) { r.Frames.Push(nested); continue; }
            r.Current = y;
            r.ResumeFrame = engine.Time.FrameCount;
            return;
        }
    }

    internal void Clear()
    {
        delayed.Clear();
        routines.Clear();
        destroys.Clear();
    }
}
