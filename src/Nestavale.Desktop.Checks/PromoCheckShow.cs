using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Core;

namespace Nestavale.Desktop.Checks;

/// <summary>Asks the check placement for its first game once the scene runs; the placement rotates them from then on.</summary>
public sealed class PromoCheckShow : Behaviour
{
    public CrossPromoController? Placement;

    protected override void Update()
    {
        if (Placement is null || !Placement.IsAlive()) return;
        Placement.ShowAd();
        Enabled = false;
    }
}
