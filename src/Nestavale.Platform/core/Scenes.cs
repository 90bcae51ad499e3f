namespace Nestavale.Platform.Core;

/// <summary>Static face of the running engine's scene registry.</summary>
public static class Scenes
{
    static SceneManager M => Engine.Require().Scenes;
    public static Scene Active => M.Active;
    /// <summary>The scene new objects join: the one being built during a load, else the active one.</summary>
    public static Scene Building => M.ConstructionScene;
    public static bool Load(string name) => M.Load(name);
    public static SceneLoad LoadAsync(string name) => M.LoadAsync(name);
    /// <summary>Reloads the running scene at the end of this frame.</summary>
    public static void Reload() => M.Load(M.Active.Name);
    public static List<T> FindAll<T>() where T : class => M.FindAll<T>();
}
