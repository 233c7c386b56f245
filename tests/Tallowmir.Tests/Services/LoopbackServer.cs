using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tallowmir.Tests.Services;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port. It answers every request with a fixed
/// reply, or holds the connection open without a word (<see cref="Silent"/>). It counts the
/// connections and the requests it has read, and stops by itself after a minute at most.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    public const string Ok = "HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(60);
    private const int MaxRequestBytes = 16 * 1024;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(Lifetime);
    private readonly byte[]? reply;
    private readonly bool holdOpen;
    private int requests;
    private int connections;

    /// <param name="reply">What to send back; null sends nothing and holds the connection open.</param>
    /// <param name="holdOpen">Keep the connection open after the reply (for a body that never comes).</param>
    public LoopbackServer(string? reply = Ok, bool holdOpen = false)
    {
        this.reply = reply == null ? null : Encoding.ASCII.GetBytes(reply);
        this.holdOpen = holdOpen || reply == null;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public static LoopbackServer Silent() => new(null);

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}/";
    public int Requests => Volatile.Read(ref requests);

    /// <summary>Connections accepted, whether or not a request came on them.</summary>
    public int Connections => Volatile.Read(ref connections);

    private async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                Interlocked.Increment(ref connections);
                _ = Serve(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                if (!await ReadRequestHead(stream)) return;
                Interlocked.Increment(ref requests);
                if (reply != null) await stream.WriteAsync(reply, stop.Token);
                if (holdOpen) await Task.Delay(Timeout.Infinite, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>Reads up to the blank line that ends the request head.</summary>
    private async Task<bool> ReadRequestHead(NetworkStream stream)
    {
        var buffer = new byte[MaxRequestBytes];
        int filled = 0;
        while (filled < buffer.Length)
        {
            var n = await stream.ReadAsync(buffer.AsMemory(filled), stop.Token);
            if (n == 0) return false;
            filled += n;
            if (buffer.AsSpan(0, filled).IndexOf("\r\n\r\n"u8) >= 0) return true;
        }
        return false;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
