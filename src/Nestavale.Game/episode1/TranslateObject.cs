using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>
/// Shuttles its object between x = −7 and x = +7 at 2 units per second on the game clock,
/// so every shuttle in the game moves in step, starting at −7 when the game starts.
/// </summary>
public sealed class TranslateObject : Behaviour
{
    protected override void Update()
    {
        double t = Clock.TimePrecise;
        double phase = (2.0 * t) % 28.0;
        if (phase < 0) phase += 28.0;
        var p = Transform.Position;
        Transform.Position = p with { X = (float)(7.0 - Math.Abs(phase - 14.0)) };
    }
}
