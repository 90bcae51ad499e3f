using Nestavale.Game.CrossPromo;
using Nestavale.Tests.CrossPromo;

namespace Nestavale.Tests.Ads;

/// <summary>Our other games put straight into a placement, as its catalogue would have left it.</summary>
public static class OurGames
{
    public const string Id = "com.quorvik.pipsgarden";
    public const string Title = "Pip's Garden";

    /// <summary>Gives <paramref name="placement"/> one game, its image stored where a download puts it.</summary>
    public static void Put(CrossPromoController placement)
    {
        File.WriteAllBytes(Utils.GetImagePath(placement.inHouse, Id), TestImages.Png(8, 8, (240, 160, 90)));
        placement.Apps.Add(new AppItem { AppTitle = Title, IconUrl = "http://127.0.0.1:9/pip.png", Id = Id });
    }
}
