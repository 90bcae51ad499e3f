// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Game.Episode1;

/// <summary>The family car's side of the spots: the parking gauge fills while it stands in the bay.</summary>
public sealed class CarConditioner : Behaviour
{
    const float ParkRate = 0.25f;

    public SceneObject arrow = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.ParkPoint) GameManager.Required.ParkFill.Object.SetActive(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Tag != Tags.ParkPoint) return;
        var fill = GameManager.Required.ParkFill;
        fill.FillAmount += Clock.Delta * ParkRate;
        if (fill.FillAmount >= 1f) GameManager.Required.LevelCompletefunction();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != Tags.ParkPoint) return;
        var fill = GameManager.Required.ParkFill;
        fill.Object.SetActive(false);
        fill.FillAmount = 0f;
    }
}
