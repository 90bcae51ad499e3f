using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Nestavale.Tests.Analytics;

namespace Nestavale.Tests.CrossPromo;

/// <summary>
/// A web server on 127.0.0.1 serving what a test puts on it (catalogues, images, errors), 404 for
/// anything else; it keeps the path and query of every request in the order they arrived.
/// </summary>
public sealed class CatalogueServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentDictionary<string, Answer> answers = new();
    readonly ConcurrentQueue<string> requests = new();
    readonly CancellationTokenSource closing = new();

    /// <param name="Chunked">sent without a length, as a stream of pieces</param>
    /// <param name="StallAfter">bytes sent before the answer stops coming (held until the server closes)</param>
    /// <param name="Location">where a redirect sends the client</param>
    sealed record Answer(int Status, byte[] Body, bool Chunked, int? StallAfter, string? Location = null);

    public CatalogueServer()
    {
        Endpoint = $"http://127.0.0.1:{HitCollector.FreePort()}";
        listener.Prefixes.Add(Endpoint + "/");
        listener.Start();
        _ = Serve();
    }

    /// <summary>Scheme and host.</summary>
    public string Endpoint { get; }

    public string Url(string path) => Endpoint + path;

    /// <summary>Serves <paramref name="body"/> at <paramref name="path"/>.</summary>
    public string Put(string path, byte[] body, int status = 200, bool chunked = false, int? stallAfter = null)
    {
        answers[path] = new Answer(status, body, chunked, stallAfter);
        return Url(path);
    }

    public string Put(string path, string text, int status = 200) => Put(path, Encoding.UTF8.GetBytes(text), status);

    /// <summary>Answers a request for <paramref name="path"/> with a redirect (302) to <paramref name="location"/>.</summary>
    public string Redirect(string path, string location)
    {
        answers[path] = new Answer(302, [], false, null, location);
        return Url(path);
    }

    /// <summary>Every request's path and query so far, in arrival order.</summary>
    public IReadOnlyList<string> Requests => requests.ToArray();

    /// <summary>The screen names of the analytics hits so far, unescaped, in arrival order.</summary>
    public IReadOnlyList<string> Screens => Requests
        .Where(r => r.StartsWith("/collect?", StringComparison.Ordinal))
        .Select(r => r["/collect?".Length..].Split('&').First(p => p.StartsWith("cd=", StringComparison.Ordinal))[3..])
        .Select(WebUtility.UrlDecode)
        .ToList()!;

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Answer1(context);
        }
    }

    async Task Answer1(HttpListenerContext context)
    {
        var raw = context.Request.RawUrl ?? "";
        requests.Enqueue(raw);
        var path = raw.Split('?')[0];
        var answer = raw.StartsWith("/collect?", StringComparison.Ordinal) ? new Answer(200, [], false, null)
            : answers.TryGetValue(path, out var a) ? a : new Answer(404, Encoding.UTF8.GetBytes("not here"), false, null);
        var response = context.Response;
        try
        {
            response.StatusCode = answer.Status;
            if (answer.Location != null) response.RedirectLocation = answer.Location;
            if (answer.Chunked) response.SendChunked = true;
            else response.ContentLength64 = answer.Body.Length;
            if (answer.StallAfter is int sent)
            {
                await response.OutputStream.WriteAsync(answer.Body.AsMemory(0, sent));
                await response.OutputStream.FlushAsync();
                await Task.Delay(Timeout.Infinite, closing.Token);
            }
            await response.OutputStream.WriteAsync(answer.Body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or InvalidOperationException) { }
    }

    public void Dispose()
    {
        closing.Cancel();
        try { listener.Stop(); } catch (ObjectDisposedException) { }
        listener.Close();
        closing.Dispose();
    }
}
