/*
 * Runs the HTTP service against local servers and checks how a request ends when its answer is too
 * long or too slow. Each test sets up one answer, issues one GET through Fetch, and reads status,
 * body and error from the request once it is over. The size tests fix the boundary and the error
 * text of the cap. The timeout tests use an answer that stalls and one that trickles, and expect
 * the same error from both.
 */
using System.Diagnostics;
using Nestavale.Platform.Services;
using Nestavale.Tests.CrossPromo;

namespace Nestavale.Tests.Services;

/// <summary>A request's size cap and its timeout, against a server on 127.0.0.1.</summary>
public class HttpLimitsTests
{
    /// <summary>
    /// IsDone is checked after a wait of at most ten seconds, so a request that hangs fails here by
    /// name and not in a later assertion on a half-filled result.
    /// </summary>
    static HttpRequest Fetch(HttpService http, Func<HttpService, HttpRequest> get)
    {
        var request = get(http);
        http.WaitForAll(TimeSpan.FromSeconds(10));
        Assert.True(request.IsDone, "the request did not end");
        return request;
    }

    [Theory]
    [InlineData(1000, 1000L, false, true)]
    [InlineData(1001, 1000L, false, false)]
    [InlineData(1000, 1000L, true, true)]
    [InlineData(1001, 1000L, true, false)]
    [InlineData(0, 0L, false, true)]
    [InlineData(1, 0L, true, false)]
    [InlineData(300_000, 299_999L, true, false)] // past the cap several slices in
    [InlineData(300_000, 300_000L, true, true)]
    [InlineData(5_000_000, HttpService.NoLimit, true, true)]
    public void An_answer_longer_than_its_cap_is_an_error_whether_or_not_its_length_is_announced(int size, long cap, bool chunked, bool kept)
    {
        using var server = new CatalogueServer();
        // The cast keeps the low byte, so i = 37 gives 259 and is stored as 3. The pattern repeats
        // only every 256 bytes, which lets the comparison notice most lost or misplaced slices.
        var body = Enumerable.Range(0, size).Select(i => (byte)(i * 7)).ToArray();
        var url = server.Put("/body", body, chunked: chunked);
        using var http = new HttpService(TimeSpan.FromSeconds(10));

        var request = Fetch(http, h => h.Get(url, cap));

        Assert.Equal(200, request.StatusCode);
        // The cap itself is still allowed: 1000 bytes against 1000 are kept, 1001 are not. Past it
        // the status stays 200 and the part already received is not handed out.
        if (kept)
        {
            Assert.True(request.Succeeded, request.Error);
            Assert.Equal(body, request.Body);
            return;
        }
        Assert.False(request.Succeeded);
        Assert.Null(request.Body);
        Assert.Equal($"the answer is longer than {cap} bytes", request.Error);
    }

    [Fact]
    public void A_request_without_a_cap_keeps_what_it_always_kept()
    {
        using var server = new CatalogueServer();
        var url = server.Put("/page", "not found here", status: 404);
        using var http = new HttpService(TimeSpan.FromSeconds(10));

        var request = Fetch(http, h => h.Get(url));

        // A 404 is a complete answer, so its text is kept and Error stays null.
        Assert.Equal((404, "not found here", (string?)null), (request.StatusCode, request.Text, request.Error));
    }

    [Theory]
    [InlineData(0.4, null)]  // the service's own timeout
    [InlineData(30.0, 0.4)]  // the request's, shorter
    [InlineData(0.2, 0.4)]   // the request's, longer
    public void An_answer_that_stops_coming_ends_at_the_timeout_body_included(double serviceSeconds, double? requestSeconds)
    {
        using var server = new CatalogueServer();
        var url = server.Put("/slow", new byte[10_000], stallAfter: 100);
        using var http = new HttpService(TimeSpan.FromSeconds(serviceSeconds));
        var clock = Stopwatch.StartNew();

        // The last row sets 0.4 s on the request against 0.2 s on the service and still expects
        // 0.4, so the request's value replaces the service's; it is not the shorter that wins.
        var request = Fetch(http, h => h.Get(url, HttpService.NoLimit, requestSeconds is double s ? TimeSpan.FromSeconds(s) : null));

        Assert.Equal("no full answer within 0.4 s", request.Error);
        Assert.Null(request.Body);
        // The lower bound leaves a little room for timer error below 0.4 s.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.35, 5);
    }

    [Fact]
    public void An_answer_that_keeps_dribbling_in_ends_at_the_timeout()
    {
        // a byte every 10 ms: the cap is never reached, and no pause is long enough to look stalled
        using var server = new HostileServer(HostileServer.Kind.Dribbling);
        using var http = new HttpService(TimeSpan.FromSeconds(0.4));

        // The cap is 1,048,576 bytes, which would take almost three hours at this pace, so only
        // the timeout can end the request.
        var request = Fetch(http, h => h.Get(server.Url, 1L << 20));

        Assert.Equal("no full answer within 0.4 s", request.Error);
        Assert.Null(request.Body);
        Assert.True(server.ClientHungUp(TimeSpan.FromSeconds(10)), "the connection was kept after the request ended");
        Assert.InRange(server.BytesSent, 1, 1L << 20);
    }
}
