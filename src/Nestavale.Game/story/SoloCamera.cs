using Nestavale.Platform.Core;

namespace Nestavale.Game.Story;

/// <summary>
/// Sits on the cutscene camera: while it is on, the other cameras that draw to the screen stand
/// down, and when it goes off exactly those come back. A cutscene covers the whole screen, so
/// drawing the mother's or the car's view beneath it would double the frame's cost for nothing.
/// </summary>
public sealed class SoloCamera : Behaviour
{
    readonly List<Platform.Rendering.Camera> all = new();
    readonly List<Platform.Rendering.Camera> stoodDown = new();

    protected override void OnEnable()
    {
        var own = Get<Platform.Rendering.Camera>();
        all.Clear();
        foreach (var root in Object.Scene.Roots) root.GetAllInChildren(all);
        foreach (var c in all)
            if (c != own && c.IsActiveAndEnabled && c.TargetTexture is null)
            {
                c.Enabled = false;
                stoodDown.Add(c);
            }
    }

    protected override void OnDisable()
    {
        foreach (var c in stoodDown) if (c.IsAlive()) c.Enabled = true;
        stoodDown.Clear();
    }
}
