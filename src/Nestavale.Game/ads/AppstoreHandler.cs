using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Ads;

/// <summary>The store-link opener the ads test panel reaches through <see cref="Singleton{T}.Instance"/>.</summary>
public sealed class AppstoreHandler : Singleton<AppstoreHandler>
{
    /// <summary>
    /// Shows <paramref name="appID"/> in the store. A phone would open the store's own page inside
    /// the app; the desktop has no store app, so this opens the store's web page for the identifier
    /// in the browser (logged like every address the game opens), with the identifier escaped.
    /// </summary>
    public void openAppInStore(string appID) => Urls.Open(CrossPromoController.StoreLink(appID));
}
