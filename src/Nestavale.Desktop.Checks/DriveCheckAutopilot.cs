using Nestavale.Platform.Core;
using Nestavale.Platform.Input;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// Holds the driving keys as a player would for the driving check's "moving" view: the up arrow
/// all along and the right arrow for a while, so a scripted run shows the car under way, its
/// pedal and steering buttons held and the chase camera swinging after it.
/// </summary>
public sealed class DriveCheckAutopilot : Behaviour
{
    public float SteerFrom = 1.3f;
    public float SteerUntil = 2.4f;

    float elapsed;

    protected override void Update()
    {
        elapsed += Clock.Delta;
        var input = Engine.Require().Input;
        input.SetKey(Key.Up, true, KeySource.Script);
        input.SetKey(Key.Right, elapsed >= SteerFrom && elapsed < SteerUntil, KeySource.Script);
    }
}
