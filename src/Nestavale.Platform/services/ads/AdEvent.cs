namespace Nestavale.Platform.Services.Ads;

/// <summary>What an advertisement object tells the game.</summary>
internal enum AdEvent
{
    Loaded,
    LoadFailed,
    Opened,
    OpenFailed,
    Closed,
    RewardEarned,
}
