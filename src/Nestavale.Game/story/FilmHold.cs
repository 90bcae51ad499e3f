// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Platform.Core;
using Nestavale.Platform.Timeline;

namespace Nestavale.Game.Story;

/// <summary>
/// On the level's pause dialog: a film playing under it stands still (not even the paused
/// level's creep moves it) until the dialog goes, so Resume carries on from the same frame and a
/// film's end never hands anything to a level the player has paused or is leaving.
/// </summary>
public sealed class FilmHold : Behaviour
{
    public CutscenePlayer? Player;

    protected override void OnEnable()
    {
        if (Player.IsAlive()) Player.Enabled = false;
        if (DialogueManager.Instance.IsAlive()) DialogueManager.Instance.Held = true;
    }

    protected override void OnDisable()
    {
        if (Player.IsAlive()) Player.Enabled = true;
        if (DialogueManager.Instance.IsAlive()) DialogueManager.Instance.Held = false;
    }
}
