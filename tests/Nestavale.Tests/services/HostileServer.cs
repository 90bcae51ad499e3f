using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nestavale.Tests.Services;

/// <summary>
/// A web server on 127.0.0.1 that answers every request with a body its client should not keep: one
/// that never ends, one that comes a byte at a time, or a very long one. It counts what it sent and
/// notices when the client hangs up.
/// </summary>
public sealed class HostileServer : IDisposable
{
    public enum Kind
    {
        /// <summary>A 200 without a length whose body goes on as fast as the client takes it.</summary>
        Endless,
        /// <summary>A 200 without a length whose body comes one byte every 10 ms, without end.</summary>
        Dribbling,
        /// <summary>A 200 of <see cref="LargeBytes"/> bytes, its length announced.</summary>
        Large,
        /// <summary>A 200 of <see cref="LargeBytes"/> bytes, its length not announced (the end of the connection ends it).</summary>
        LargeUnannounced,
    }

    /// <summary>The size of the long answers: what a hostile endpoint answered in the field.</summary>
    public const long LargeBytes = 196L << 20;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource closing = new();
    readonly Kind kind;
    readonly TaskCompletionSource hungUp = new(TaskCreationOptions.RunContinuationsAsynchronously);
    long sent;

    public HostileServer(Kind kind)
    {
        this.kind = kind;
        listener.Start();
        Endpoint = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        _ = Serve();
    }

    /// <summary>Scheme and host.</summary>
    public string Endpoint { get; }
    public string Url => Endpoint + "/answer";
    /// <summary>Body bytes handed to the connection so far, over every request.</summary>
    public long BytesSent => Interlocked.Read(ref sent);

    /// <summary>True once a client has closed a connection before its answer was over (waits up to <paramref name="limit"/>).</summary>
    public bool ClientHungUp(TimeSpan limit) => hungUp.Task.Wait(limit);

    async Task Serve()
    {
        while (!closing.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(closing.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Answer(client);
        }
    }

    async Task Answer(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var token = closing.Token;
            await ReadHead(stream, token);
            var head = "HTTP/1.1 200 OK\r\nContent-Type: image/gif\r\nConnection: close\r\n" +
                       (kind == Kind.Large ? $"Content-Length: {LargeBytes}\r\n" : "") + "\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
            var block = new byte[kind == Kind.Dribbling ? 1 : 64 * 1024];
            Array.Fill(block, (byte)'x');
            long left = kind is Kind.Large or Kind.LargeUnannounced ? LargeBytes : long.MaxValue;
            while (left > 0)
            {
                int n = (int)Math.Min(block.Length, left);
                await stream.WriteAsync(block.AsMemory(0, n), token);
                Interlocked.Add(ref sent, n);
                left -= n;
                if (kind == Kind.Dribbling) await Task.Delay(10, token);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            hungUp.TrySetResult();
        }
        catch (OperationCanceledException) { }
    }

    static async Task ReadHead(NetworkStream stream, CancellationToken token)
    {
        var seen = new List<byte>();
        var one = new byte[1];
        while (!(seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, token) == 0) throw new IOException("the client left before its request was over");
            seen.Add(one[0]);
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
        closing.Dispose();
    }
}
