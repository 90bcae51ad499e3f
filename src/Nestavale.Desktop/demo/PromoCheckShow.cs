/*
 * Cycles a cross-promotion placement through a list of pictures from Update, showing the first at
 * once and then one per Placement.RefreshTime of real time. Placement and Pictures are set from
 * outside, and until both are filled each frame returns early.
 */
using Nestavale.Game.CrossPromo;
using Nestavale.Platform;

namespace Nestavale.Desktop;

/// <summary>Shows the check placement's first sample game as soon as the scene runs, and the next every few seconds.</summary>
public sealed class PromoCheckShow : Behaviour
{
    public CrossPromoController? Placement;
    public IReadOnlyList<string> Pictures = [];
    readonly List<Label> titles = new();
    int shown = -1;
    float next;

    protected override void Update()
    {
        if (Placement is null || !Placement.IsAlive() || Pictures.Count == 0 || Clock.RealTime < next) return;
        next = Clock.RealTime + Placement.RefreshTime;
        // Starting from -1, three pictures give 0, 1, 2, then 0 again; Apps is read at the same
        // index, so it needs at least as many entries as Pictures.
        shown = (shown + 1) % Pictures.Count;
        Placement.PromoImage.Sprite = Pictures[shown];
        Placement.PromoWindow.SetActive(true);
        titles.Clear();
        Placement.PromoWindow.GetAllInChildren(titles, includeInactive: true);
        foreach (var title in titles)
            if (title.Object.Name == Game.SceneBuilders.CrossPromoWindows.TitleName) title.Text = Game.SceneBuilders.PromoTitle.Shortened(title, Placement.Apps[shown].AppTitle ?? "");
        if (Placement.AppName.IsAlive()) Placement.AppName.Text = "Nestavale";
    }
}
