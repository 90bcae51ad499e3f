using Nestavale.Game.Shell;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>The guide arrow: points at the level's next target; the mission steps repoint <see cref="Target"/>.</summary>
public sealed class ArrowLookAt : Behaviour
{
    public static ArrowLookAt? instance;

    public SceneObject? Target;

    protected override void Start()
    {
        instance = this;
        // every level's first target is its child 1
        if (GameManager.instance is not { } gm) return;
        Target = gm.levels.Transform.GetChild(StoredIndex.Level(Keys.CurentLevel)).GetChild(1).Object;
    }

    protected override void Update()
    {
        if (Target != null) Transform.LookAt(Target.Transform.Position);
    }
}
