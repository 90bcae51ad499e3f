using Nestavale.Platform;

namespace Nestavale.Game.Ads;

/// <summary>
/// The store's web page of an app: the configured store address (<c>storeWebAddress</c>) with
/// "/store/apps/details?id=" and the app's identifier.
/// </summary>
public static class StorePage
{
    /// <summary>The details page of <paramref name="appId"/>.</summary>
    /// <remarks>
    /// The identifier is escaped: identifiers reach here from the downloaded catalogue too, and an
    /// "&amp;" or "#" in one must not change which page opens.
    /// </remarks>
    public static string Url(string appId) =>
        Config.Get("storeWebAddress").TrimEnd('/') + "/store/apps/details?id=" + Uri.EscapeDataString(appId ?? "");

    /// <summary>Opens the details page of <paramref name="appId"/> in the desktop's browser (always logged).</summary>
    public static void Open(string appId) => Urls.Open(Url(appId));
}
