using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;

namespace Nestavale.Tests.Analytics;

/// <summary>Quitting right after a hit is sent (a level won, then the window closed) still delivers it.</summary>
public class HitsAtExitTests
{
    [Fact]
    public void A_hit_sent_just_before_quitting_reaches_the_endpoint_and_is_answered()
    {
        // the endpoint takes a moment to answer, as a real one across the internet does
        using var slow = new HitCollector(answerAfter: TimeSpan.FromMilliseconds(300));
        using var rig = new AnalyticsRig(() => new SceneObject("Analytics").Add<GoogleAnalytics>(), endpoint: slow.Endpoint);
        rig.Step();

        GoogleAnalytics.Instance!.LogScreen("Level 3 Completed V16");
        rig.Engine.Dispose();

        Assert.Equal("Level+3+Completed+V16", slow.NextValue("cd"));
        Assert.Equal(0, rig.Engine.Http.InFlight);
    }

    [Fact]
    public void An_endpoint_that_never_answers_holds_the_exit_only_briefly()
    {
        // accepts connections (the kernel's backlog does) but never reads or answers
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start(16);
        try
        {
            int port = ((IPEndPoint)silent.LocalEndpoint).Port;
            using var rig = new AnalyticsRig(() => new SceneObject("Analytics").Add<GoogleAnalytics>(), endpoint: $"http://127.0.0.1:{port}");
            rig.Step();
            GoogleAnalytics.Instance!.LogScreen("Main Menu");
            GoogleAnalytics.Instance!.LogScreen("Level 1 Completed V16");

            var clock = Stopwatch.StartNew();
            rig.Engine.Dispose();

            // the grace is one second in all, not one per request; this bound only catches a wait for the HTTP timeout
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"closing waited {clock.Elapsed.TotalSeconds:0.0} s for an endpoint that never answers");
        }
        finally
        {
            silent.Stop();
        }
    }
}
