using Nestavale.Game.Shell;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>The first level's opening hint: shown there, taken away on every other level.</summary>
public sealed class LevelHint : Behaviour
{
    public int Level;

    protected override void Awake()
    {
        if (StoredIndex.Level(Keys.CurentLevel) != Level) Object.SetActive(false);
    }
}
