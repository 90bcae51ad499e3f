using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Shell;

/// <summary>
/// Tells the player, once a run, that progress is not being saved: the settings file cannot be read
/// or written. It lives across scenes and shows its banner (its first child) for a few seconds of
/// real time, so the banner also clears while a dialog has stopped the game's clock.
/// </summary>
public sealed class SaveTroubleNotice : Behaviour
{
    public const string Message = "Your progress can't be saved right now, but you can keep playing";

    public float ShowSeconds = 6f;

    bool told;
    float left;

    SceneObject Banner => Transform.GetChild(0).Object;

    protected override void Update()
    {
        if (!told)
        {
            if (Settings.Trouble == SettingsTrouble.None) return;
            told = true;
            left = ShowSeconds;
            Banner.SetActive(true);
            return;
        }
        if (left <= 0f) return;
        left -= Clock.UnscaledDelta;
        if (left <= 0f) Banner.SetActive(false);
    }
}
