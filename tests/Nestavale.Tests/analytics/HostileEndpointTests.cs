using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Services;

namespace Nestavale.Tests.Analytics;

/// <summary>A hit's answer is never looked at: however much an endpoint sends back, the game reads a few kilobytes of it at most.</summary>
public class HostileEndpointTests
{
    // What the two sockets of a loopback connection may buffer between them, with room to spare;
    // reading a hostile answer to its end would take hundreds of megabytes past it.
    const long BufferedOnTheWay = 32L << 20;

    [Theory]
    [InlineData(HostileServer.Kind.Endless)]
    [InlineData(HostileServer.Kind.Large)]
    [InlineData(HostileServer.Kind.LargeUnannounced)]
    public void A_hit_stops_reading_its_answer_after_a_few_kilobytes(HostileServer.Kind kind)
    {
        using var server = new HostileServer(kind);
        using var rig = new AnalyticsRig(() => new SceneObject("Analytics").Add<GoogleAnalytics>(), endpoint: server.Endpoint);
        rig.Step();

        // a screen view, to the endpoint of the game's configuration
        GoogleAnalytics.Instance!.LogScreen("Main_Menu");
        rig.Step();
        rig.Engine.Http.WaitForAll(TimeSpan.FromSeconds(20));

        Assert.Equal(0, rig.Engine.Http.InFlight);
        Assert.True(server.ClientHungUp(TimeSpan.FromSeconds(20)), "the hit read its answer to the end, or is still reading it");
        Assert.InRange(server.BytesSent, 1, BufferedOnTheWay);

        // the sending routine itself, to see what its request keeps
        var routine = GoogleAnalytics.Instance.Process(server.Url);
        Assert.True(routine.MoveNext());
        var request = Assert.IsType<HttpRequest>(routine.Current);
        rig.Engine.Http.WaitForAll(TimeSpan.FromSeconds(20));

        Assert.True(request.IsDone, "the hit did not end");
        Assert.Equal(200, request.StatusCode);
        Assert.Null(request.Body);
        Assert.Equal($"the answer is longer than {AnalyticsSender.AnswerMaxBytes} bytes", request.Error);
        Assert.InRange(server.BytesSent, 1, 2 * BufferedOnTheWay);
        Assert.False(routine.MoveNext());
    }
}
