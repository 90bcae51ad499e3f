namespace Nestavale.Platform.Core;

/// <summary>A loaded scene: its root objects and the behaviours that live in it.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();
    internal readonly List<Behaviour> Behaviours = new();
    /// <summary>The behaviours the engine calls every frame, in the order of <see cref="Behaviours"/>: most are drawn or laid out only.</summary>
    internal readonly List<Behaviour> Ticking = new();
    bool behavioursDirty;
    // one of each kind: the builder leaves what it made for the scene's code to find, and a load
    // throws it away with the scene, so nothing of one run reaches the next
    readonly Dictionary<Type, object> parts = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    /// <summary>True while the scene builder is still creating objects: no life-cycle calls yet.</summary>
    public bool IsBuilding { get; internal set; }
    /// <summary>
    /// True while the scene wakes after its build or is torn down on a load: what switches on or off
    /// then was placed so, not opened or closed while the scene runs.
    /// </summary>
    public bool IsChanging { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>
    /// Keeps <paramref name="part"/> with this scene, found again by its type with <see cref="Get{T}"/>: what
    /// the builder made that others find their way with (the world's anchors, a film's rig).
    /// </summary>
    public void Set<T>(T part) where T : class => parts[typeof(T)] = part;

    /// <summary>What the builder kept with this scene as a <typeparamref name="T"/> (<see cref="Set{T}"/>), or null.</summary>
    public T? Get<T>() where T : class => parts.TryGetValue(typeof(T), out var part) ? (T)part : null;

    internal void AddRoot(SceneObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void Register(Behaviour b)
    {
        Behaviours.Add(b);
        if (b.WantsFrameCalls) Ticking.Add(b);
        Engine.StartsMayBePending();
    }

    internal void Unregister(Behaviour b) { behavioursDirty = true; }

    internal void Detach(Behaviour b)
    {
        Behaviours.Remove(b);
        if (b.WantsFrameCalls) Ticking.Remove(b);
    }

    internal void Compact()
    {
        if (!behavioursDirty) return;
        behavioursDirty = false;
        Behaviours.RemoveAll(static b => b.Destroyed);
        Ticking.RemoveAll(static b => b.Destroyed);
    }

    /// <summary>First object with this name, searched depth-first through the roots.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        foreach (var r in roots)
        {
            var f = Find(r, name, includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    static SceneObject? Find(SceneObject o, string name, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveSelf) return null;
        if (o.Name == name) return o;
        foreach (var c in o.Transform.Children)
        {
            var f = Find(c.Object, name, includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    internal void DestroyAll()
    {
        IsChanging = true;
        try
        {
            for (int i = roots.Count - 1; i >= 0; i--)
                if (i < roots.Count) roots[i].DestroyNow();
        }
        finally { IsChanging = false; }
        Behaviours.Clear();
        Ticking.Clear();
    }

    /// <summary>Wakes every object after the builder finished: Awake and OnEnable in creation order.</summary>
    internal void Awaken(Scene persistent)
    {
        IsBuilding = false;
        IsChanging = true;
        var snapshot = new List<Behaviour>(Behaviours);
        // objects the builder made persistent have moved out of this scene but wake with it
        foreach (var b in persistent.Behaviours) if (!b.Awoken) snapshot.Add(b);
        foreach (var b in snapshot)
            if (b.IsAlive() && b.Object.ActiveInHierarchy && !b.Awoken)
            {
                b.Awoken = true;
                Engine.Guard(b, "Awake", static x => x.CallAwake());
            }
        foreach (var b in snapshot)
            if (b.IsAlive() && b.Awoken && b.Enabled && b.Object.ActiveInHierarchy) b.Activate();
        IsChanging = false;
    }

    public override string ToString() => Name;
}
