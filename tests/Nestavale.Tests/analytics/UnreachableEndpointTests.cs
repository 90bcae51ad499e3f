using System.Net;
using System.Net.Sockets;
using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Analytics;

/// <summary>An endpoint that refuses or never answers must not cost a screen a single frame.</summary>
public class UnreachableEndpointTests
{
    [Theory]
    [InlineData("closed port")]
    [InlineData("never answers")]
    public void FramesKeepRunningWithHitsInFlight(string endpointKind)
    {
        // A listener that accepts connections (the kernel's backlog does) but never reads or answers.
        var silent = endpointKind == "never answers" ? new TcpListener(IPAddress.Loopback, 0) : null;
        silent?.Start(512);
        int port = silent is null ? HitCollector.FreePort() : ((IPEndPoint)silent.LocalEndpoint).Port;
        try
        {
            UpdateCounter counter = null!;
            using var rig = new AnalyticsRig(() =>
            {
                new SceneObject("Analytics").Add<GoogleAnalytics>();
                counter = new SceneObject("Screen").Add<UpdateCounter>();
            }, endpoint: $"http://127.0.0.1:{port}");

            rig.Step(300);

            Assert.Equal(300, counter.Updates);
            Assert.DoesNotContain(rig.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
            if (silent != null) Assert.True(rig.Engine.Http.InFlight > 0, "the silent endpoint's hits should still be waiting");
        }
        finally
        {
            silent?.Stop();
        }
    }
}
