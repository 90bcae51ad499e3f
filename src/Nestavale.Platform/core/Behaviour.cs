using System.Collections;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Platform.Core;

/// <summary>
/// A component with a life cycle. The engine calls, for each behaviour:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the behaviour first exists on an active object
/// (for objects made by a scene builder: after the whole scene is built);</item>
/// <item><see cref="OnEnable"/> on every activation (object switched on, or <see cref="Enabled"/> set);</item>
/// <item><see cref="Start"/> once, before its first <see cref="Update"/>;</item>
/// <item>every frame: input and button handlers, then <see cref="FixedUpdate"/> and the trigger calls
/// once per fixed step owed, then <see cref="Update"/>, then due delayed calls and routines,
/// then <see cref="LateUpdate"/>, then a requested scene load, then rendering
/// (<see cref="OnWillRender"/>);</item>
/// <item><see cref="OnDisable"/> when switched off, <see cref="OnDestroy"/> when destroyed.</item>
/// </list>
/// A failure inside any of these is logged and ends only that call.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool Awoken, Started, EnabledCalled;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Awoken || !Object.ActiveInHierarchy || Object.Scene.IsBuilding) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && !Destroyed && Object.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnWillRender(Camera camera) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    internal void CallAwake() => Awake();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallWillRender(Camera camera) => OnWillRender(camera);
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);

    /// <summary>Whether the engine should call <see cref="Update"/> and friends: skipped for pure data behaviours.</summary>
    internal readonly bool WantsFrameCalls;

    // which of the frame's hooks the behaviour has: the engine calls only those, every frame
    internal readonly bool WantsFixedUpdate, WantsUpdate, WantsLateUpdate;

    protected Behaviour()
    {
        var t = GetType();
        WantsFixedUpdate = Overrides(t, nameof(FixedUpdate));
        WantsUpdate = Overrides(t, nameof(Update));
        WantsLateUpdate = Overrides(t, nameof(LateUpdate));
        WantsFrameCalls = WantsUpdate || WantsLateUpdate || WantsFixedUpdate || Overrides(t, nameof(Start));
        WantsWillRender = Overrides(t, nameof(OnWillRender));
    }

    /// <summary>Whether the host should tell this behaviour before a camera draws it.</summary>
    internal readonly bool WantsWillRender;

    static readonly Dictionary<(Type, string), bool> overrideCache = new();

    static bool Overrides(Type t, string method)
    {
        lock (overrideCache)
        {
            if (overrideCache.TryGetValue((t, method), out var v)) return v;
            var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
            v = m != null && m.DeclaringType != typeof(Behaviour);
            overrideCache[(t, method)] = v;
            return v;
        }
    }

    internal void Activate()
    {
        if (Destroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Engine.Guard(this, nameof(Awake), static b => b.Awake());
            if (Destroyed || !Object.ActiveInHierarchy) return;
        }
        if (enabled) CallEnable();
    }

    internal void Deactivate()
    {
        Engine.Current?.Scheduler.StopRoutines(this);
        if (EnabledCalled) CallDisable();
    }

    internal override void MarkDestroyed()
    {
        bool already = SelfDestroyed;
        base.MarkDestroyed();
        if (already) return;
        var engine = Engine.Current;
        engine?.Scheduler.Forget(this);
        if (Awoken) Engine.Guard(this, nameof(OnDestroy), static b => b.OnDestroy());
        Object.Scene.Unregister(this);
    }

    void CallEnable()
    {
        if (EnabledCalled) return;
        EnabledCalled = true;
        if (!Started) Engine.StartsMayBePending();
        Engine.Guard(this, nameof(OnEnable), static b => b.OnEnable());
    }

    void CallDisable()
    {
        if (!EnabledCalled) return;
        EnabledCalled = false;
        Engine.Guard(this, nameof(OnDisable), static b => b.OnDisable());
    }

    // ---- delayed calls -------------------------------------------------------------------

    /// <summary>Calls the named operation of this behaviour after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string methodName, float seconds) => Engine.Require().Scheduler.Invoke(this, methodName, seconds, 0f);

    /// <summary>Calls the named operation after <paramref name="seconds"/>, then every <paramref name="repeat"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeat) => Engine.Require().Scheduler.Invoke(this, methodName, seconds, repeat);

    /// <summary>Cancels the pending delayed calls of the named operation.</summary>
    public void CancelInvoke(string methodName) => Engine.Require().Scheduler.CancelInvoke(this, methodName);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => Engine.Require().Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(string methodName) => Engine.Require().Scheduler.IsInvoking(this, methodName);

    // ---- timed routines ------------------------------------------------------------------

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first wait now, then resumes it when each wait is over.
    /// It stops when this object is destroyed or switched off.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Require().Scheduler.Start(this, routine);

    /// <summary>
    /// Runs <paramref name="routine"/> as <see cref="StartRoutine"/> does, for a caller that will never stop it
    /// or wait for it by itself (it still stops with its object): no handle is made, and the engine's
    /// bookkeeping for it is reused once it ends, so a behaviour that starts routines all the time does not allocate.
    /// </summary>
    public void RunRoutine(IEnumerator routine) => Engine.Require().Scheduler.Run(this, routine);

    public void StopRoutine(Routine? routine) { if (routine != null) Engine.Require().Scheduler.Stop(routine); }

    public void StopAllRoutines() => Engine.Require().Scheduler.StopRoutines(this);
}
