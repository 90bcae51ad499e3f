using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Hud;

/// <summary>
/// A place the HUD points the player to: while this component is enabled on a shown object,
/// every HUD navigation system draws a marker over it, or an arrow at the screen's edge when it
/// is out of sight, each with the distance from the player.
/// </summary>
public sealed class HudNavigationElement : Behaviour
{
    /// <summary>The sign on the marker.</summary>
    public string Icon = Sprites.Star;
    public Rgba Color = Palette.Coral;
    /// <summary>How high above the object's origin the marker floats, in world units.</summary>
    public float MarkerHeight = 2.4f;
    public bool ShowDistance = true;

    protected override void OnEnable() => HudNavigationSystem.Register(this);
    protected override void OnDisable() => HudNavigationSystem.Unregister(this);
}
