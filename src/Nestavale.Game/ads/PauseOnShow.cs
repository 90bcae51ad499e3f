using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Game.Ads;

/// <summary>
/// On a window that stops play: time and sound stand still while it is shown, and time comes back
/// at the pace it had when the window opened (a slowed level stays slowed).
/// </summary>
public sealed class PauseOnShow : Behaviour
{
    /// <summary>The time scale when the pause began; kept from one showing to the next.</summary>
    public float currentTimeScale;

    protected override void OnEnable() => PauseApp(true);

    protected override void OnDisable()
    {
        Audio.Paused = false;
        Clock.Scale = currentTimeScale;
    }

    /// <summary>True pauses time and sound, false resumes them; also for buttons.</summary>
    public void PauseApp(bool state)
    {
        Audio.Paused = state;
        if (state)
        {
            currentTimeScale = Clock.Scale;
            Clock.Scale = 0f;
        }
        else Clock.Scale = currentTimeScale;
    }
}
