/*
 * Checks three components that hide or destroy their object after a delay, by running one timeline
 * against each: hidden, shown, toggled, paused, then stepped to just before and just after the due
 * time.
 */
using Nestavale.Game.Episode1;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class SetFalseDestroyThisTests
{
    [Theory]
    [InlineData(nameof(SetFalse), 2.5f, false)]
    [InlineData(nameof(DestroyThis), 7f, true)]
    [InlineData(nameof(DestroyThisObject), 4f, true)]
    public void An_object_goes_away_its_delay_of_game_time_after_it_first_appears(string component, float delay, bool destroys)
    {
        SceneObject prop = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            prop = new SceneObject("Prop");
            // The object starts inactive, so the first 60 frames must not count towards the delay.
            prop.SetActive(false);
            _ = component switch
            {
                nameof(SetFalse) => prop.Add<SetFalse>(),
                nameof(DestroyThis) => prop.Add<DestroyThis>(),
                _ => (Behaviour)prop.Add<DestroyThisObject>(),
            };
        });
        e.Engine.Start("S");
        e.Step(60);
        prop.SetActive(true);                // the count starts here, at 1 s
        e.Step(30);
        prop.SetActive(false);               // switching it off and on again does not restart the count
        prop.SetActive(true);
        e.Engine.Time.Scale = 0f;            // a paused game holds the count
        e.Step(120);
        e.Engine.Time.Scale = 1f;
        // Thirty frames of the delay are already used. For 2.5 s that leaves 150 - 30 = 120: after
        // 118 the object is still there, and after 122 it must be gone. The margin of two frames
        // absorbs rounding.
        int due = (int)Math.Round(delay * 60) - 30;
        e.Step(due - 2);
        Assert.True(prop.IsAlive() && prop.ActiveSelf);

        e.Step(4);
        if (destroys) Assert.False(prop.IsAlive());
        else
        {
            Assert.False(prop.ActiveSelf);
            // only the first appearance counts: shown again, it stays
            prop.SetActive(true);
            // Five seconds is twice the hiding delay, so a restarted count would show.
            e.Step(5 * 60);
            Assert.True(prop.ActiveSelf);
        }
    }
}
