// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Game.Sounds;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Timeline;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Story;

/// <summary>
/// Gameplay's way to ask for a cutscene: write <see cref="Cutscene"/>, then call <see cref="Play"/>.
/// A controller can also play its own <see cref="OverideThisTimeline"/> on a player a scene event gives it.
/// </summary>
public sealed class TimelineController : Behaviour
{
    public Cutscene Cutscene;
    public CutsceneAsset? OverideThisTimeline;
    public Button? SkipButton;
    public CutscenePlayer? cutscenePlayer;

    public void Play()
    {
        Audio.Play(GameSounds.Whoosh, 0.6f);
        TimelineManager.Instance?.PlayFromTimelines(Cutscene);
    }

    public void PlayThisTimeline(CutscenePlayer? playable)
    {
        if (playable is null || OverideThisTimeline is null) return;
        playable.Play(OverideThisTimeline);
        cutscenePlayer = playable;
        if (SkipButton is null)
        {
            Platform.Services.Log.Error("NoSkipButtton");
            return;
        }
        SkipButton.OnClick.RemoveAllListeners();
        SkipButton.OnClick.AddListener(SkipCutscene);
    }

    /// <summary>Jumps to 0.2 s before the end, so the cutscene's end still plays out once.</summary>
    public void SkipCutscene()
    {
        if (cutscenePlayer is null) return;
        cutscenePlayer.Time = cutscenePlayer.Duration - 0.2f;
    }
}
