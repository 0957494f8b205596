using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pandrel.Game.Tests;

/// <summary>
/// A server on loopback that answers every request with the same bytes, be they HTTP or not: each character of the
/// answer is one byte.
/// </summary>
public sealed class ScriptedHost : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private long _bodySent;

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

    /// <summary>Goes on after the answer with zeros, until the other side hangs up.</summary>
    public bool Streams { get; set; }

    /// <summary>The bytes of the body that the last answer sent after its head.</summary>
    public long BodySent => Interlocked.Read(ref _bodySent);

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
        var answer = Encoding.Latin1.GetBytes(Answer);
        var head = answer.AsSpan().IndexOf("\r\n\r\n"u8) is >= 0 and var end ? end + 4 : answer.Length;
        Interlocked.Exchange(ref _bodySent, answer.Length - head);
        await stream.WriteAsync(answer);
        if (Stalls) _ = await stream.ReadAsync(buffer);
        try
        {
            for (var zeros = new byte[1 << 16]; Streams; Interlocked.Add(ref _bodySent, zeros.Length))
                await stream.WriteAsync(zeros);
        }
        catch (IOException)
        {
            // The game has hung up.
        }
    }
}
