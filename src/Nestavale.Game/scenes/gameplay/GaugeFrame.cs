// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>Shows a gauge's frame only while its fill is shown.</summary>
public sealed class GaugeFrame : Behaviour
{
    public Image Fill;
    Image frame;

    protected override void Start() => frame = Get<Image>();

    protected override void LateUpdate() => frame.Enabled = Fill.Object.ActiveSelf;
}
