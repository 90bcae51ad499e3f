using Nestavale.Game.Shell;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Hud;

/// <summary>The first level's opening hint: shown there, taken away on every other level.</summary>
public sealed class LevelHint : Behaviour
{
    public int Level;

    protected override void Awake()
    {
        if (StoredIndex.Level(Keys.CurentLevel) != Level) Object.SetActive(false);
    }
}
