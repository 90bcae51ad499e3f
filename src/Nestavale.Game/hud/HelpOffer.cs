using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Hud;

/// <summary>
/// The balloon that points a new player to the controls card: on the level that teaches the
/// controls, the first time it is ever played. The offer is stored as it is made, so a restart
/// or a second play goes without it. It goes once the card is opened, or after a while.
/// </summary>
public sealed class HelpOffer : Behaviour
{
    /// <summary>How long the offer stays up unless the card is opened sooner, in game seconds.</summary>
    public const float ShownFor = 12f;

    float shown;

    protected override void Awake()
    {
        int level = StoredIndex.Level(Keys.CurentLevel);
        if (!Episode1Levels.All[level].Tutorial || Settings.Has(Keys.HelpOffered))
        {
            Object.SetActive(false);
            return;
        }
        Settings.Set(Keys.HelpOffered, 1);
        Settings.Save();
    }

    protected override void Update()
    {
        shown += Clock.Delta;
        var gm = GameManager.instance;
        if (shown >= ShownFor || (gm.IsAlive() && gm.controllsDailog.IsAlive() && gm.controllsDailog.ActiveSelf)) Object.SetActive(false);
    }
}
