// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Timeline;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Story;

/// <summary>Shows the cutscene's current line along the bottom of the screen, with who says it.</summary>
public sealed class SubtitleView : Behaviour
{
    public SceneObject Panel = null!;
    public Label Speaker = null!;
    public Label Line = null!;

    public void Show(SubtitleCue? cue)
    {
        Panel.SetActive(cue != null);
        if (cue is null) return;
        Speaker.Object.SetActive(cue.Speaker.Length > 0);
        Speaker.Text = cue.Speaker.Length > 0 ? Localization.Translate(cue.Speaker) : "";
        Line.Text = Localization.Translate(cue.Text);
    }
}
