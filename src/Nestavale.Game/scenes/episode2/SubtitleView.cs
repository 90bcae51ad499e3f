// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>Shows the cutscene's current line along the bottom of the screen, with who says it.</summary>
public sealed class SubtitleView : Behaviour
{
    public SceneObject Panel;
    public Label Speaker;
    public Label Line;

    public void Show(SubtitleCue cue)
    {
        Panel.SetActive(cue != null);
        if (cue is null) return;
        Speaker.Object.SetActive(cue.Speaker.Length > 0);
        Speaker.Text = cue.Speaker.Length > 0 ? Localization.Translate(cue.Speaker) : "";
        Line.Text = Localization.Translate(cue.Text);
    }
}
