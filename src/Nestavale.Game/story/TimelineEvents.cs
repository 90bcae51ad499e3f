// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Platform.Core;

namespace Nestavale.Game.Story;

/// <summary>
/// Sits on an object a cutscene switches on for its length: its start list runs when the
/// cutscene switches it on, its end list when the cutscene switches it off, and the HUD's
/// target indicators are hidden in between.
/// </summary>
public sealed class TimelineEvents : Behaviour
{
    public SceneEvent OnTimelineStart = new();
    public SceneEvent OnTimelineEnd = new();
    public SceneObject? HudNavigation;

    protected override void OnEnable()
    {
        HudNavigation?.SetActive(false);
        OnTimelineStart?.Invoke();
    }

    protected override void OnDisable()
    {
        HudNavigation?.SetActive(true);
        OnTimelineEnd?.Invoke();
    }
}
