namespace Nestavale.Platform.Core;

/// <summary>
/// An object of a scene: a name, a tag, a transform and a list of components. Objects created
/// while a scene builder runs belong to the scene being built; otherwise to the active scene.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    bool destroyed;

    public SceneObject(string name, Transform? parent = null)
    {
        Name = name;
        var engine = Engine.Require();
        Transform = new Transform(this, engine.Changes);
        Scene = parent?.Object.Scene ?? engine.Scenes.ConstructionScene;
        if (parent is null) Scene.AddRoot(this);
        else Transform.SetParent(parent, keepWorld: false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = EngineTags.Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public bool ActiveSelf => activeSelf;
    public bool IsDestroyed => destroyed;

    /// <summary>True when this object and all its parents are switched on.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.Object.activeSelf || t.Object.destroyed) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;

    internal int RootIndex => Scene.RootIndexOf(this);

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        HierarchyActivationChanged(was);
    }

    /// <summary>Adds a component. On an active object outside a scene build, Awake and OnEnable run at once.</summary>
    public T Add<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Transform.Changes.Structure++;
        if (c is Behaviour b)
        {
            Scene.Register(b);
            if (!Scene.IsBuilding && ActiveInHierarchy) b.Activate();
        }
        return c;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components) if (c is T t && c.IsAlive()) return t;
        return null;
    }

    /// <summary>
    /// The component of type <typeparamref name="T"/> that the scene's wiring puts on this object;
    /// an object without one is a broken scene, reported by name rather than as a null reference later.
    /// </summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components) if (c is T t && c.IsAlive()) into.Add(t);
        foreach (var child in Transform.Children) child.Object.GetAllInChildren(into, includeInactive);
    }

    public T? GetInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Object.Get<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Keeps this root object alive when another scene replaces the current one.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        Engine.Require().Scenes.MakePersistent(this);
    }

    /// <summary>Destroys the object now, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        if (delay > 0f) { Engine.Require().Scheduler.DestroyLater(obj, delay); return; }
        obj.DestroyNow();
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        bool was = ActiveInHierarchy;
        for (int i = Transform.Children.Count - 1; i >= 0; i--) Transform.Children[i].Object.DestroyNow();
        if (was)
            foreach (var c in components) if (c is Behaviour b) b.Deactivate();
        destroyed = true;
        Transform.Destroyed();
        foreach (var c in components) c.MarkDestroyed();
        if (Transform.Parent is null) Scene.RemoveRoot(this);
        else Transform.Parent.Children.Remove(Transform);
        Transform.Changes.Structure++;
    }

    internal void RemoveComponent(Component c)
    {
        if (c is Behaviour b && ActiveInHierarchy) b.Deactivate();
        c.MarkDestroyed();
        components.Remove(c);
        Transform.Changes.Structure++;
    }

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene) return;
        var old = Scene;
        Scene = scene;
        foreach (var c in components)
            if (c is Behaviour b) { old.Detach(b); scene.Register(b); }
        foreach (var child in Transform.Children) child.Object.MoveToScene(scene);
    }

    internal void HierarchyActivationChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive || Scene.IsBuilding) return;
        Propagate(now);
    }

    void Propagate(bool nowActive)
    {
        foreach (var c in components)
            if (c is Behaviour b)
            {
                if (nowActive) b.Activate(); else b.Deactivate();
            }
        // a child switched off itself was not active before and stays inactive now; the children are
        // walked from a pooled copy because a child's OnEnable/OnDisable may reparent or destroy its siblings,
        // and panels switched on and off every few frames (subtitles) should not allocate
        var children = Transform.Children;
        int n = children.Count;
        if (n == 0) return;
        var copy = System.Buffers.ArrayPool<Transform>.Shared.Rent(n);
        try
        {
            children.CopyTo(copy);
            for (int i = 0; i < n; i++)
                if (copy[i].Object.activeSelf) copy[i].Object.Propagate(nowActive);
        }
        finally
        {
            Array.Clear(copy, 0, n);
            System.Buffers.ArrayPool<Transform>.Shared.Return(copy);
        }
    }

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => Engine.Require().Scenes.FindObject(name);

    public override string ToString() => $"{Name} (SceneObject)";
}
