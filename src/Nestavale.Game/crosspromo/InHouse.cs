namespace Nestavale.Game.CrossPromo;

/// <summary>The kind of an in-house placement; its member name is part of the placement's file names.</summary>
public enum InHouse
{
    TopBanner = 0,
    SmartBanner = 1,
    Icon = 2,
    Big = 3,
    Native = 4,
    InhouseAd = 5,
    AppOpen = 6,
}
