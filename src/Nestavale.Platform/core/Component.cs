
namespace Nestavale.Platform.Core;

/// <summary>A piece of behaviour or data attached to a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    SceneObject? owner;
    bool destroyed;

    protected Component() => InstanceId = Engine.Current?.NextInstanceId() ?? 0;

    /// <summary>A number no other component of this run has (0 for one made with no engine running).</summary>
    public int InstanceId { get; }

    public SceneObject Object => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;
    public string Tag => Object.Tag;
    internal bool Destroyed => destroyed || (owner?.IsDestroyed ?? true);
    internal bool SelfDestroyed => destroyed;

    internal void Attach(SceneObject o) => owner = o;
    internal virtual void MarkDestroyed() => destroyed = true;

    public T? Get<T>() where T : class => Object.Get<T>();
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Object.GetInChildren<T>(includeInactive);
    public T? GetInParent<T>() where T : class => Object.GetInParent<T>();

    /// <summary>The component of type <typeparamref name="T"/> on this object, which the scene's wiring guarantees; see <see cref="SceneObject.Require{T}"/>.</summary>
    public T Require<T>() where T : class => Object.Require<T>();

    /// <summary>Removes a single component from its object.</summary>
    public static void Destroy(Component? c)
    {
        if (c is null || c.Destroyed) return;
        c.Object.RemoveComponent(c);
    }

    public override string ToString() => $"{(owner?.Name ?? "?")} ({GetType().Name})";
}
