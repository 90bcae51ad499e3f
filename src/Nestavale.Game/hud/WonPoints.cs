using System.Globalization;
using Nestavale.Game.Episode1;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Hud;

/// <summary>
/// The won dialog's points line: what the win just added, which is 400 for the very first win
/// of all (the running total starts at 200 before the win's own 200) and 200 after.
/// </summary>
public sealed class WonPoints : Behaviour
{
    public const string Term = "+{0} points";

    /// <summary>What the win added; Episode 1's level manager when not set.</summary>
    public Func<int?>? Added;

    protected override void OnEnable()
    {
        var label = Get<Label>();
        var gm = GameManager.instance;
        int? added = Added != null ? Added() : gm.IsAlive() ? gm.PointsAdded : null;
        if (label is null || added is not int points) return;
        label.Localize = false;
        label.Text = Localization.Translate(Term).Replace("{0}", points.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
