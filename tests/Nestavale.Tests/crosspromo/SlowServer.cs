using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nestavale.Tests.CrossPromo;

/// <summary>
/// A server on 127.0.0.1 that never finishes an answer: either it takes the connection and says
/// nothing at all, or it starts a long answer and sends one byte a second.
/// </summary>
public sealed class SlowServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource closing = new();
    readonly List<TcpClient> clients = new();

    /// <param name="trickle">false: the kernel takes the connection and nobody ever reads it; true: one byte a second</param>
    public SlowServer(bool trickle)
    {
        listener.Start(64);
        Endpoint = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        if (trickle) _ = Serve();
    }

    /// <summary>Scheme and host.</summary>
    public string Endpoint { get; }

    async Task Serve()
    {
        while (!closing.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(closing.Token); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException) { return; }
            lock (clients) clients.Add(client);
            _ = Trickle(client);
        }
    }

    async Task Trickle(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = new StringBuilder();
            var buffer = new byte[1024];
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                int read = await stream.ReadAsync(buffer, closing.Token);
                if (read == 0) return;
                request.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 100000\r\nConnection: close\r\n\r\n"u8.ToArray(), closing.Token);
            while (true)
            {
                await stream.WriteAsync(new byte[] { (byte)'x' }, closing.Token);
                await Task.Delay(TimeSpan.FromSeconds(1), closing.Token);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException) { }
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
        lock (clients) foreach (var c in clients) c.Dispose();
        closing.Dispose();
    }
}
