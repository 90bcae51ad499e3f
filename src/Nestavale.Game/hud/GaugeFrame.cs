// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Hud;

/// <summary>Shows a gauge's frame only while its fill is shown.</summary>
public sealed class GaugeFrame : Behaviour
{
    public Image Fill = null!;
    // taken in Start, which the engine runs before the first LateUpdate
    Image frame = null!;

    protected override void Start() => frame = Require<Image>();

    protected override void LateUpdate() => frame.Enabled = Fill.Object.ActiveSelf;
}
