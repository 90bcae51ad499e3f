/*
 * Holds the values that differ between episodes, which LevelGridScreen reads through its Episode
 * property so that both grids share one body of code.
 */
namespace Nestavale.Game.Shell;

/// <summary>What sets the two episodes' level grids apart: keys, scenes and log lines.</summary>
public sealed record LevelGridEpisode(
    int Number,
    string UnlockedKey,
    string CurrentLevelKey,
    string GameplayScene,
    string AnalyticsScreen,
    string AnalyticsFailure,
    string RewardedFailure,
    string InterstitialFailure)
{
    public static readonly LevelGridEpisode One = new(1, Keys.UnlockedLevel, Keys.CurentLevel, SceneNames.GamePlay,
        "Level Selection Ep1", "No Log Screen", "No rewarded Ads", "No ads");

    /// <summary>
    /// LevelSelectionEP2.Play names GameEpisode2 itself, while LOAD takes it from here, so a new
    /// scene must be set in both.
    /// </summary>
    public static readonly LevelGridEpisode Two = new(2, Keys.Ep2UnlockedLevel, Keys.Ep2CurrentLvl, SceneNames.GameEpisode2,
        "Level Selection EP2", "No anaylytic on main menu", "NO ads", "NO ads");
}
