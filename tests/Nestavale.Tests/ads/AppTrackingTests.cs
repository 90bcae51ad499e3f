using Nestavale.Game.Ads;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>When the tracking-consent step comes, and what the desktop says at it.</summary>
public class AppTrackingTests
{
    /// <summary>The frame in which the tracking step logged, stepping at most <paramref name="seconds"/> of real time.</summary>
    static long? StepFrame(BareEngine bare, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            bare.Step();
            if (bare.Engine.Logger.Contains(AppTracking.NoPromptLine)) return bare.Engine.Time.FrameCount;
        }
        return null;
    }

    static BareEngine Scene(bool manual)
    {
        var bare = new BareEngine().Scene("S", () => new SceneObject("Tracking").Add<AppTracking>().Manual = manual);
        bare.Engine.Start("S");
        return bare;
    }

    [Fact]
    public void The_step_comes_nine_game_seconds_after_the_start_and_a_frame_later_when_manual()
    {
        long started, plain, manual;
        using (var bare = Scene(manual: false))
        {
            started = bare.Engine.Time.FrameCount;
            Assert.Null(StepFrame(bare, 8.98f));
            plain = StepFrame(bare, 1f) ?? throw new Xunit.Sdk.XunitException("no tracking step within ten seconds");
            Assert.Equal(1, bare.Engine.Logger.Count(AppTracking.NoPromptLine));
        }
        using (var bare = Scene(manual: true))
            manual = StepFrame(bare, 10f) ?? throw new Xunit.Sdk.XunitException("no manual tracking step within ten seconds");

        // nine seconds, then the step's own hundredth of a second: the frame after
        Assert.Equal(started + 9 * 60 + 1, plain);
        Assert.Equal(plain + 1, manual);
    }

    [Fact]
    public void A_stopped_clock_postpones_the_step_until_time_runs_again()
    {
        using var bare = Scene(manual: false);
        Assert.Null(StepFrame(bare, 5f));
        Clock.Scale = 0f;
        Assert.Null(StepFrame(bare, 30f));

        Clock.Scale = 1f;
        Assert.Null(StepFrame(bare, 3.9f));
        Assert.NotNull(StepFrame(bare, 0.2f));
    }
}
