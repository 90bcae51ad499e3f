using Nestavale.Platform.Services;

namespace Nestavale.Platform.Core;

/// <summary>The registry of scene builders and the scene that is running.</summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly List<string> order = new();
    readonly Dictionary<string, Func<SceneBuilder>> builders = new();
    string? pendingLoad;
    SceneLoad? asyncLoad;
    Scene? building;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        Active = new Scene("");
        Persistent = new Scene("DontDestroyOnLoad");
    }

    public Scene Active { get; private set; }
    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene Persistent { get; }
    public IReadOnlyList<string> Names => order;

    /// <summary>Raised after a new scene replaced the old one.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>
    /// Raised when a new scene has replaced the old one, just before its objects wake: what a
    /// handler makes and keeps across loads is there for the scene's first <c>Awake</c>.
    /// </summary>
    public event Action<Scene>? Waking;

    /// <summary>The scene new objects join: the one a builder is making during a load, else the active one.</summary>
    public Scene ConstructionScene => building ?? Active;

    /// <summary>Registers a scene; the first one registered is the first scene of the game.</summary>
    public void Register(string name, Func<SceneBuilder> builder)
    {
        if (!builders.ContainsKey(name)) order.Add(name);
        builders[name] = builder;
    }

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of this frame; false (and an error in the log) when the game has no such scene.</summary>
    public bool Load(string name)
    {
        if (!Known(name)) return false;
        pendingLoad = name;
        return true;
    }

    /// <summary>Starts building a scene over the next frames; it replaces the current one when built.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name);
        if (!Known(name)) { load.Failed = true; load.IsDone = true; return load; }
        asyncLoad = load;
        return load;
    }

    bool Known(string name)
    {
        if (builders.ContainsKey(name)) return true;
        engine.Logger.Error($"Scene \"{LogText.Outside(name)}\" cannot be loaded: no scene of that name is in the game. Staying on \"{Active.Name}\".");
        return false;
    }

    /// <summary>Loads the first scene at once (engine start).</summary>
    public void LoadNow(string name)
    {
        if (!Known(name)) return;
        var scene = BuildAll(name);
        if (scene != null) Activate(scene);
    }

    /// <summary>Step 6 of the frame.</summary>
    internal void ProcessLoads()
    {
        if (pendingLoad != null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            if (asyncLoad != null) { FailAsync(asyncLoad); asyncLoad = null; }
            var scene = BuildAll(name);
            if (scene != null) Activate(scene);
            return;
        }
        if (asyncLoad is { } load) StepAsync(load);
    }

    void StepAsync(SceneLoad load)
    {
        if (load.Staging is null)
        {
            load.Staging = new Scene(load.SceneName) { IsBuilding = true };
            load.Steps = builders[load.SceneName]().BuildInSteps().GetEnumerator();
        }
        if (load.Progress >= 0.9f && load.Steps is null)
        {
            asyncLoad = null;
            Activate(load.Staging);
            load.Progress = 1f;
            load.IsDone = true;
            return;
        }
        building = load.Staging;
        try
        {
            if (load.Steps!.MoveNext())
                load.Progress = Math.Clamp(load.Steps.Current, 0f, 1f) * 0.9f;
            else
            {
                load.Steps.Dispose();
                load.Steps = null;
                load.Progress = 0.9f;
            }
        }
        catch (Exception e)
        {
            engine.Logger.Exception(e, $"building scene \"{load.SceneName}\"");
            building = null;
            FailAsync(load);
            asyncLoad = null;
        }
        finally { building = null; }
    }

    void FailAsync(SceneLoad load)
    {
        load.Failed = true;
        load.IsDone = true;
        load.Staging?.DestroyAll();
    }

    Scene? BuildAll(string name)
    {
        var scene = new Scene(name) { IsBuilding = true };
        building = scene;
        try
        {
            foreach (var _ in builders[name]().BuildInSteps()) { }
            return scene;
        }
        catch (Exception e)
        {
            engine.Logger.Exception(e, $"building scene \"{name}\"");
            scene.DestroyAll();
            return null;
        }
        finally { building = null; }
    }

    void Activate(Scene scene)
    {
        var old = Active;
        Active = scene;
        Engine.StartsMayBePending();
        old.DestroyAll();
        engine.Ui.SceneChanged();
        engine.Audio.SceneChanged();
        Waking?.Invoke(scene);
        scene.Awaken(Persistent);
        Loaded?.Invoke(scene);
    }

    internal void MakePersistent(SceneObject root)
    {
        if (root.Scene == Persistent) return;
        root.Scene.RemoveRoot(root);
        root.MoveToScene(Persistent);
        Persistent.AddRoot(root);
    }

    internal SceneObject? FindObject(string name) => Active.Find(name) ?? Persistent.Find(name);

    /// <summary>Every live component of type T on active objects in the loaded scenes.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var r in Active.Roots) r.GetAllInChildren(list);
        foreach (var r in Persistent.Roots) r.GetAllInChildren(list);
        return list;
    }

    internal void Compact()
    {
        Active.Compact();
        Persistent.Compact();
    }
}
