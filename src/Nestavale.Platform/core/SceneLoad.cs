namespace Nestavale.Platform.Core;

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
