namespace Nestavale.Game.Shell;

/// <summary>The settings-store keys that carry progress and choices between scenes and runs.</summary>
public static class Keys
{
    // progress
    public const string CurentLevel = "CurentLevel";
    public const string UnlockedLevel = "UnlockedLevel";
    public const string UnlockEpisodeTwo = "UnlockEpisodeTwo";
    public const string Ep2CurrentLvl = "Ep2_currentLvl";
    public const string Ep2UnlockedLevel = "EP2_UnlockedLevel";
    public const string Points = "Points";

    // settings
    public const string Volume = "Volume_";
    public const string CheckLanguage = "CheckLanguage";
    public const string LanguageSet = "LanguageSet";
    /// <summary>1 once the first level has pointed the player to the controls card: it does so only on the first play.</summary>
    public const string HelpOffered = "HelpOffered";

    // wardrobe: worn items
    public const string ShirtNo = "ShirtNo";
    public const string PentNo = "PentNo";
    public const string HairNo = "HairNo";
    public const string HatNo = "HatNo";
    public const string ShoeNo = "ShoeNo";

    // wardrobe: ownership prefixes, followed by the item's index
    public const string ShirtOwn = "ShirtOwn";
    public const string PentOwn = "PentOwn";
    public const string HairOwn = "HairOwn";
    public const string HatOwn = "HatOwn";
    public const string ShoesOwn = "ShoesOwn";

    /// <summary>An ownership key: the prefix and the item's index in plain decimal digits.</summary>
    public static string Owned(string prefix, int index) => prefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // advertising and services
    public const string AdsPurchased = "adspur";
    public const string IsAdsOff = "isAdsoff";
    public const string AmazonAds = "AmazonAds";
    public const string CanShowRate = "CanShowRate";
    public const string Banner = "Banner";
}
