namespace Nestavale.Platform.Core;

/// <summary>
/// A list of operations called in order when the event fires. Persistent listeners are wired by
/// the scene builder and stay; run-time listeners are added and removed by game code.
/// </summary>
public class SceneEvent
{
    readonly List<Action> persistent = new();
    readonly List<Action> runtime = new();

    public int PersistentCount => persistent.Count;
    public int RuntimeCount => runtime.Count;

    /// <summary>Wires a listener as the scene editor would; <see cref="RemoveAllListeners"/> leaves it.</summary>
    /// <remarks>
    /// An event with no listeners is normal (a hold button acts on press and release only) and
    /// fires quietly. An empty listener is refused here, where the wiring is wrong, rather than
    /// failing on every press.
    /// </remarks>
    public void AddPersistent(Action listener) => persistent.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
    public void AddListener(Action listener) => runtime.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
    public void RemoveListener(Action listener) => runtime.Remove(listener);
    /// <summary>Removes the run-time listeners only.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    /// <summary>Calls every listener, persistent ones first; a failing listener is logged and the rest still run.</summary>
    public void Invoke()
    {
        int n = persistent.Count;
        for (int i = 0; i < n && i < persistent.Count; i++) Run(persistent[i]);
        n = runtime.Count;
        for (int i = 0; i < n && i < runtime.Count; i++) Run(runtime[i]);
    }

    static void Run(Action a)
    {
        try { a(); }
        catch (Exception e) { Engine.Current?.Logger.Exception(e, "event listener"); }
    }
}

/// <summary>A <see cref="SceneEvent"/> that carries one value to its listeners.</summary>
public class SceneEvent<T>
{
    readonly List<Action<T>> persistent = new();
    readonly List<Action<T>> runtime = new();

    public void AddPersistent(Action<T> listener) => persistent.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
    public void AddListener(Action<T> listener) => runtime.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
    public void RemoveListener(Action<T> listener) => runtime.Remove(listener);
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke(T value)
    {
        int n = persistent.Count;
        for (int i = 0; i < n && i < persistent.Count; i++) Run(persistent[i], value);
        n = runtime.Count;
        for (int i = 0; i < n && i < runtime.Count; i++) Run(runtime[i], value);
    }

    static void Run(Action<T> a, T value)
    {
        try { a(value); }
        catch (Exception e) { Engine.Current?.Logger.Exception(e, "event listener"); }
    }
}
