/*
 * Checks that the fan component plays the rotation clip from the scene's start when its flag is
 * on, and plays nothing when it is off.
 */
using Nestavale.Game.Episode1;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class PlayCeilingFanAnimationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fan_switched_on_in_the_scene_turns_from_the_start(bool turnFanOn)
    {
        ClipPlayer player = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            var fan = new SceneObject("CeilingFan");
            player = fan.Add<ClipPlayer>();
            // Another clip is added first, so a component that merely played the first clip on the
            // player would fail.
            player.AddClip(new AnimationClip("Wobble", 1f, loop: true, (_, _) => { }));
            player.AddClip(new AnimationClip("CeilingFanRotate", 1f, loop: true,
                (t, time) => t.LocalRotation = Transform.Euler(0, 360 * time, 0)));
            fan.Add<PlayCeilingFanAnimation>().TurnFanOn = turnFanOn;
        });
        e.Engine.Start("S");
        e.Step(10);
        // With the flag off no clip is current at all, hence the null.
        Assert.Equal(turnFanOn ? "CeilingFanRotate" : null, player.Current?.Name);
    }
}
