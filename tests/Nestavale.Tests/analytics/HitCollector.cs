using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Nestavale.Tests.Analytics;

/// <summary>A collection endpoint on 127.0.0.1 that answers 200 to every GET and keeps each request's path and query.</summary>
public sealed class HitCollector : IDisposable
{
    readonly HttpListener listener = new();
    readonly BlockingCollection<string> hits = new();
    // every request in arrival order, whether a test has taken it with Next or not
    readonly ConcurrentQueue<string> received = new();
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

    /// <summary>
    /// The screen names, unescaped and in arrival order, of every hit that reached the endpoint so
    /// far, once the requests <paramref name="engine"/> has in flight have been answered.
    /// </summary>
    public List<string> ScreensSent(Nestavale.Platform.Core.Engine engine)
    {
        engine.Http.WaitForAll(TimeSpan.FromSeconds(5));
        var screens = new List<string>();
        foreach (var hit in received)
        {
            int q = hit.IndexOf('?');
            if (q < 0) continue;
            foreach (var pair in hit[(q + 1)..].Split('&'))
                if (pair.StartsWith("cd=", StringComparison.Ordinal)) screens.Add(WebUtility.UrlDecode(pair[3..]));
        }
        return screens;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            received.Enqueue(context.Request.RawUrl ?? "");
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
