using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.CrossPromo;

/// <summary>
/// The title label of a placement's window: shows the title of the game the placement has on
/// show. A game's title is its own name, the same in every language, so it is not translated.
/// The catalogue's titles can be any length: one too long for the label even at the smallest
/// readable size loses its last words to an ellipsis.
/// </summary>
public sealed class PromoTitle : Behaviour
{
    CrossPromoController? placement;
    Label? label;
    AppItem? shown;

    protected override void Awake()
    {
        label = Get<Label>();
        placement = GetInParent<CrossPromoController>();
    }

    // the window comes on in the same frame as its game: catch up before it is drawn
    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var now = placement != null && placement.IsAlive() ? placement.Shown : null;
        if (now is null || ReferenceEquals(now, shown) || label is null || !label.IsAlive()) return;
        shown = now;
        label.Text = Shortened(label, now.AppTitle ?? "");
    }

    /// <summary>The longest start of <paramref name="title"/> (whole words where it can) that fits the label, "…" ending a cut one.</summary>
    public static string Shortened(Label label, string title)
    {
        var text = title.Trim();
        label.Text = text;
        while (text.Length > 0 && !label.Layout().Fits)
        {
            var kept = text.TrimEnd('…');
            int cut = kept.LastIndexOf(' ');
            kept = cut > 0 ? kept[..cut] : kept[..^1];
            text = kept.Length > 0 ? kept.TrimEnd(' ', ',', ':', ';', '-') + "…" : "";
            label.Text = text;
        }
        return text;
    }
}
