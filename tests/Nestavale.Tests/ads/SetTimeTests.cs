/*
 * Runs the façade's SetTime routine in an otherwise empty scene and measures its effect on the
 * global clock. One test varies the starting scale and compares the game time gained over half a
 * real second. The other overlaps two calls to pin the order in which they restore the scale.
 */
using Nestavale.Game.Ads;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>The façade's half second of running time over a paused game.</summary>
public class SetTimeTests
{
    static GameHarness Game() =>
        new GameHarness(extraScenes: s => s.Register("Empty", () => new LambdaScene("Empty", () => { }))).Boot("Empty");

    /// <summary>
    /// A scale of 0.25 is raised to 1 and gains 0.5 game seconds; a scale of 2 is kept and gains 2
    /// × 0.5 = 1.0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5)]
    [InlineData(0.25f, 0.5)]
    [InlineData(1f, 0.5)]
    [InlineData(2f, 1.0)]
    public void Time_runs_at_least_at_scale_one_for_half_a_real_second_then_the_scale_is_put_back(float scale, double gameSeconds)
    {
        using var game = Game();
        var facade = AddsCalling.Instance!;
        Clock.Scale = scale;
        game.Step();
        double before = Clock.Time;

        facade.StartRoutine(facade.SetTime());
        Assert.Equal(Math.Max(scale, 1f), Clock.Scale);
        game.Seconds(0.5f);

        Assert.Equal(scale, Clock.Scale);
        Assert.InRange(Clock.Time - before, gameSeconds - 0.01, gameSeconds + 0.01);
    }

    [Fact]
    public void A_second_call_while_the_first_runs_saves_the_running_scale_so_a_paused_game_is_left_running()
    {
        using var game = Game();
        var facade = AddsCalling.Instance!;
        Clock.Scale = 0f;

        facade.StartRoutine(facade.SetTime());
        game.Seconds(0.25f);
        // This call starts at 0.25 s and saves the scale of 1 set by the first. The first puts
        // back 0 at 0.5 s, then this one puts back 1 at 0.75 s.
        facade.StartRoutine(facade.SetTime());
        game.Seconds(0.25f);
        Assert.Equal(0f, Clock.Scale); // the first one ended and restored what it found

        game.Seconds(0.25f);
        Assert.Equal(1f, Clock.Scale);
    }
}
