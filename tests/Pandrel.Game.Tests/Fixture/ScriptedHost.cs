using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pandrel.Game.Tests;

/// <summary>A server on loopback that answers every request with the same bytes, be they HTTP or not.</summary>
public sealed class ScriptedHost : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public ScriptedHost()
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}/";
        _ = Task.Run(async () =>
        {
            while (true) _ = Serve(await _listener.AcceptTcpClientAsync());
        });
    }

    public string Address { get; }

    public string Answer { get; set; } = "";

    /// <summary>Says no more after the answer, but does not hang up.</summary>
    public bool Stalls { get; set; }

    public ConcurrentQueue<string> Requests { get; } = [];

    /// <param name="head">The status, then any headers, each after a bar.</param>
    public static string Http(string head, string body = "") =>
        $"HTTP/1.1 {head.Replace("|", "\r\n", StringComparison.Ordinal)}\r\n\r\n{body}";

    public void Dispose() => _listener.Dispose();

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var (stream, buffer) = (client.GetStream(), new byte[4096]);
        Requests.Enqueue(Encoding.ASCII.GetString(buffer, 0, await stream.ReadAsync(buffer)));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(Answer));
        if (Stalls) _ = await stream.ReadAsync(buffer);
    }
}
