/*
 * Checks the steering speed by turning for a number of frames and reading the resulting forward
 * vector.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class PlayerTurnTests
{
    [Theory]
    [InlineData(1, 45, 1f, 0f)]    // a quarter turn right in 0.75 s
    [InlineData(-1, 45, -1f, 0f)]
    [InlineData(1, 90, 0f, -1f)]
    [InlineData(0, 60, 0f, 1f)]
    public void Holding_a_steering_control_turns_her_at_120_degrees_a_second(int turn, int frames, float x, float z)
    {
        PlayerTurn steer = null!;
        using var e = new BareEngine().Scene("S", () => steer = new SceneObject("Player").Add<PlayerTurn>());
        e.Engine.Start("S");
        steer.SetTurn(turn);
        // At 60 frames a second, 90 frames are 1.5 s, or 180 degrees, so she faces -Z.
        e.Step(frames);
        steer.SetTurn(0);
        // Thirty more frames without input would expose a turn that carries on.
        e.Step(30);
        var f = steer.Transform.Forward;
        Assert.Equal(x, f.X, 3);
        Assert.Equal(0f, f.Y, 5);
        Assert.Equal(z, f.Z, 3);
    }
}
