using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Nestavale.Tests.Analytics;

/// <summary>A collection endpoint on 127.0.0.1 that answers 200 to every GET and keeps each request's path and query.</summary>
public sealed class HitCollector : IDisposable
{
    readonly HttpListener listener = new();
    readonly BlockingCollection<string> hits = new();
    readonly TimeSpan answerDelay;

    /// <param name="answerAfter">how long each answer takes once the request has arrived (a slow endpoint)</param>
    public HitCollector(TimeSpan answerAfter = default)
    {
        answerDelay = answerAfter;
        Port = FreePort();
        Endpoint = $"http://127.0.0.1:{Port}";
        listener.Prefixes.Add(Endpoint + "/");
        listener.Start();
        _ = Serve();
    }

    public int Port { get; }
    /// <summary>Scheme and host, as the game's configuration holds it.</summary>
    public string Endpoint { get; }

    /// <summary>The next request that reached the endpoint (path and query exactly as sent).</summary>
    public string Next()
    {
        Assert.True(hits.TryTake(out var hit, TimeSpan.FromSeconds(10)), "no hit reached the collection endpoint");
        return hit!;
    }

    /// <summary>The query of the next request, after checking it went to "/collect".</summary>
    public string NextQuery()
    {
        var hit = Next();
        Assert.StartsWith("/collect?", hit);
        return hit["/collect?".Length..];
    }

    /// <summary>One query value of the next hit, still escaped.</summary>
    public string NextValue(string key)
    {
        foreach (var pair in NextQuery().Split('&'))
            if (pair.StartsWith(key + "=", StringComparison.Ordinal)) return pair[(key.Length + 1)..];
        Assert.Fail($"the hit has no \"{key}\"");
        return "";
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            hits.Add(context.Request.RawUrl ?? "");
            if (answerDelay > TimeSpan.Zero) await Task.Delay(answerDelay);
            context.Response.StatusCode = 200;
            context.Response.ContentLength64 = 0;
            context.Response.Close();
        }
    }

    /// <summary>A port on 127.0.0.1 that nothing listened on a moment ago.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        try { listener.Stop(); } catch (ObjectDisposedException) { }
        listener.Close();
        hits.Dispose();
    }
}
