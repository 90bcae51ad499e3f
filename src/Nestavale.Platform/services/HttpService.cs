namespace Nestavale.Platform.Services;

/// <summary>GET requests with the body in memory; completions are delivered on the main thread.</summary>
public sealed class HttpService : IDisposable
{
    /// <summary>The size cap of a request that names none: the answer is kept whatever its size.</summary>
    public const long NoLimit = long.MaxValue;

    // Read in slices, so a cap holds without ever holding more than one slice past it.
    const int Slice = 64 * 1024;

    readonly HttpClient client;
    readonly TimeSpan timeout;
    readonly List<HttpRequest> inFlight = new();

    /// <param name="timeout">how long a request may take in all, answer included, unless it asks for its own</param>
    public HttpService(TimeSpan timeout)
    {
        this.timeout = timeout;
        // each request keeps its own time, body included: the client's clock stops at the headers
        client = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Nestavale/1.0");
    }

    public int InFlight => inFlight.Count;

    /// <summary>Starts a GET of <paramref name="url"/> with the service's timeout and no size cap.</summary>
    public HttpRequest Get(string url) => Get(url, NoLimit);

    /// <summary>
    /// Starts a GET of <paramref name="url"/> whose answer may be at most <paramref name="maxBytes"/>
    /// long (a longer one ends as an error, its body dropped) and which ends as an error when it
    /// has not been answered in full within <paramref name="within"/> (null: the service's timeout).
    /// </summary>
    public HttpRequest Get(string url, long maxBytes, TimeSpan? within = null)
    {
        var request = new HttpRequest(url);
        if (!TryParse(url, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Error = "not an http or https address";
            request.IsDone = true;
            return request;
        }
        request.Task = Send(uri, Math.Max(0, maxBytes), within ?? timeout);
        inFlight.Add(request);
        return request;
    }

    // An address that is already escaped (nothing but printable ASCII) goes out exactly as written:
    // left to itself Uri rewrites "%c3%a9" as "%C3%A9", and analytics names must arrive as escaped.
    static bool TryParse(string url, out Uri uri)
    {
        bool escaped = url.All(static c => c > ' ' && c < (char)127);
        var parsed = escaped
            ? Uri.TryCreate(url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }, out var u)
            : Uri.TryCreate(url, UriKind.Absolute, out u);
        uri = u!;
        return parsed && u!.IsAbsoluteUri;
    }

    async Task<(int, byte[]?, string?)> Send(Uri uri, long maxBytes, TimeSpan within)
    {
        using var clock = new CancellationTokenSource(within);
        int status = 0;
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, clock.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength is long announced && announced > maxBytes)
                return (status, null, TooLong(maxBytes));
            using var stream = await response.Content.ReadAsStreamAsync(clock.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var slice = new byte[maxBytes < Slice ? (int)maxBytes + 1 : Slice];
            int read;
            while ((read = await stream.ReadAsync(slice, clock.Token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > maxBytes) return (status, null, TooLong(maxBytes));
                body.Write(slice, 0, read);
            }
            return (status, body.ToArray(), null);
        }
        catch (OperationCanceledException) when (clock.IsCancellationRequested)
        {
            return (status, null, $"no full answer within {within.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            return (status, null, e.Message);
        }
    }

    static string TooLong(long maxBytes) => $"the answer is longer than {maxBytes} bytes";

    /// <summary>Step 1 of the frame: hands finished requests to the main thread.</summary>
    internal void Deliver()
    {
        for (int i = inFlight.Count - 1; i >= 0; i--)
        {
            var r = inFlight[i];
            if (!r.Task!.IsCompleted) continue;
            var (status, body, error) = r.Task.Result;
            r.StatusCode = status;
            r.Body = body;
            r.Error = error;
            r.IsDone = true;
            r.Task = null;
            inFlight.RemoveAt(i);
        }
    }

    /// <summary>
    /// Blocks until the requests in flight now have finished, or until <paramref name="limit"/> has
    /// passed in all (quitting, tests); requests started meanwhile are not waited for.
    /// </summary>
    public void WaitForAll(TimeSpan limit)
    {
        var tasks = inFlight.Where(r => r.Task != null).Select(r => (Task)r.Task!).ToArray();
        if (tasks.Length > 0) System.Threading.Tasks.Task.WaitAll(tasks, limit);
        Deliver();
    }

    public void Dispose() => client.Dispose();
}
