namespace Nestavale.Platform.Core;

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
