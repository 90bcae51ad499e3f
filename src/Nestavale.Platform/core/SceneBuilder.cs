namespace Nestavale.Platform;

/// <summary>
/// Creates one scene's objects, components and wiring, as a scene editor would have placed them.
/// A builder may work in steps: each <c>yield return</c> hands back how much of the scene is
/// built (0 to 1), and an asynchronous load runs one step per frame.
/// </summary>
public abstract class SceneBuilder
{
    public abstract string Name { get; }

    /// <summary>Builds the scene in steps; the default runs <see cref="Build"/> in one step.</summary>
    public virtual IEnumerable<float> BuildInSteps()
    {
        Build();
        yield return 1f;
    }

    protected virtual void Build() { }
}

/// <summary>An asynchronous scene load: wait on it in a routine, watch its progress.</summary>
public sealed class SceneLoad : IWait
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }
    /// <summary>Rises to at most 0.9 while the scene is built; 1 once it has replaced the old one.</summary>
    public float Progress { get; internal set; }
    /// <summary>True once the new scene is active, or the load has failed.</summary>
    public bool IsDone { get; internal set; }
    /// <summary>True when the scene could not be loaded (unknown name, or its builder failed).</summary>
    public bool Failed { get; internal set; }
    public bool IsOver => IsDone;

    internal Scene? Staging;
    internal IEnumerator<float>? Steps;
}
