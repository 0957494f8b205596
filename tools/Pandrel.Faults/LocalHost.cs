using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Pandrel.Faults;

internal enum HostFault
{
    None,

    /// <summary>Nobody listens: every connection is refused.</summary>
    Refuse,

    /// <summary>Reads the request and never answers.</summary>
    Stall,

    /// <summary>Promises the whole file and sends half of it.</summary>
    CutOff,

    /// <summary>Answers a request for a range with the whole file.</summary>
    IgnoreRanges,

    /// <summary>Answers with bytes that are no HTTP, or with a page of its own in place of the file.</summary>
    Nonsense,

    /// <summary>Cuts off the first answer; asked for the rest, it sends the file's first bytes in its place.</summary>
    ResumeFromStart,

    /// <summary>Cuts off the first answer; asked for the rest, it claims a larger whole and pads it out.</summary>
    FalseTotal,

    /// <summary>Sends half of the file with no length, and hangs up as if that were all.</summary>
    ShortWithoutLength,

    /// <summary>Honours ranges, gives no length, and after the file sends zeros until the game hangs up.</summary>
    Endless,
}

/// <summary>
/// A host on loopback that serves a folder, where files laid over it take the place of its own, and that can be told
/// to misbehave.
/// </summary>
internal sealed partial class LocalHost : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly string _folder;
    private readonly Dictionary<string, byte[]> _over = [];
    private readonly HashSet<string> _asked = [];
    private readonly CancellationTokenSource _closing = new();
    private readonly Random _random = new(1);
    private readonly int _port;
    private int _requests;
    private long _sent;

    public LocalHost(string folder, HostFault fault = HostFault.None)
    {
        _folder = folder;
        Fault = fault;
        _listener.Start();
        _port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        if (fault == HostFault.Refuse) _listener.Stop();
        else _ = Serve();
    }

    public HostFault Fault { get; set; }

    public string Address => $"http://127.0.0.1:{_port}/";

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>The bytes of the bodies of the files that it has sent.</summary>
    public long BytesSent => Interlocked.Read(ref _sent);

    public string[] Asked
    {
        get
        {
            lock (_asked) return [.. _asked];
        }
    }

    /// <summary>Whether the game has asked for a path, relative to the folder.</summary>
    public bool WasAsked(string path)
    {
        lock (_asked) return _asked.Contains(path);
    }

    /// <summary>Serves these bytes at that path, relative to the folder.</summary>
    public void LayOver(string path, byte[] bytes)
    {
        lock (_over) _over[path] = bytes;
    }

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Stop();
    }

    [GeneratedRegex(@"^GET /(\S*) HTTP/1\.[01]")]
    private static partial Regex RequestLine();

    [GeneratedRegex(@"^Range: bytes=(\d+)-\s*$", RegexOptions.Multiline | RegexOptions.IgnoreCase)]
    private static partial Regex RangeHeader();

    private async Task Serve()
    {
        while (!_closing.IsCancellationRequested)
        {
            try
            {
                var client = await _listener.AcceptTcpClientAsync(_closing.Token);
                _ = Task.Run(() => Answer(client));
            }
            catch (Exception failure) when (failure is OperationCanceledException or SocketException
                or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = await ReadHead(stream);
            Interlocked.Increment(ref _requests);
            if (Fault == HostFault.Stall)
            {
                await Task.Delay(Timeout.Infinite, _closing.Token);
                return;
            }
            if (Fault == HostFault.Nonsense)
            {
                await stream.WriteAsync(Nonsense());
                return;
            }

            var match = RequestLine().Match(head);
            var path = Uri.UnescapeDataString(match.Groups[1].Value.Split('?')[0]);
            lock (_asked) _asked.Add(path);
            var body = match.Success ? Find(path) : null;
            if (body is null)
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(
                    "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
                return;
            }

            var range = RangeHeader().Match(head);
            var from = range.Success && Fault != HostFault.IgnoreRanges
                ? long.Parse(range.Groups[1].Value, CultureInfo.InvariantCulture)
                : 0;
            if (await Lie(stream, body, (int)from)) return;
            if (from >= body.Length && from > 0)
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 416 Range Not Satisfiable\r\nContent-Range: bytes */{body.Length}\r\n"
                    + "Content-Length: 0\r\nConnection: close\r\n\r\n"));
                return;
            }
            var status = from > 0
                ? $"206 Partial Content\r\nContent-Range: bytes {from}-{body.Length - 1}/{body.Length}"
                : "200 OK";
            var length = body.Length - from;
            await stream.WriteAsync(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n"));
            var cutOff = Fault is HostFault.CutOff or HostFault.ResumeFromStart or HostFault.FalseTotal;
            await Send(stream, body.AsMemory((int)from, (int)(cutOff ? length / 2 : length)));
        }
        catch (Exception failure) when (failure is IOException or SocketException or OperationCanceledException)
        {
            // The game hung up, or this host is closing.
        }
    }

    /// <summary>Answers as the lying faults do, if this is one of them and the request one that they lie to.</summary>
    /// <param name="from">The byte asked for.</param>
    private async Task<bool> Lie(NetworkStream stream, byte[] body, int from)
    {
        var total = body.Length;
        switch (Fault)
        {
            case HostFault.ResumeFromStart when from > 0:
                await Head($"206 Partial Content\r\nContent-Range: bytes {from}-{total - 1}/{total}", total - from);
                await Send(stream, body.AsMemory(0, total - from));
                return true;
            case HostFault.FalseTotal when from > 0:
                var claimed = total + (total / 2);
                await Head($"206 Partial Content\r\nContent-Range: bytes {from}-{claimed - 1}/{claimed}",
                    claimed - from);
                await Send(stream, body.AsMemory(from));
                await Send(stream, new byte[claimed - total]);
                return true;
            case HostFault.ShortWithoutLength:
                await Head("200 OK", null);
                await Send(stream, body.AsMemory(0, total / 2));
                return true;
            case HostFault.Endless:
                const long terabyte = 1L << 40;
                var endless = $"206 Partial Content\r\nContent-Range: bytes {from}-{terabyte - 1}/{terabyte}";
                await Head(from > 0 ? endless : "200 OK", null);
                if (from < total) await Send(stream, body.AsMemory(from));
                for (var zeros = new byte[1 << 16]; !_closing.IsCancellationRequested;) await Send(stream, zeros);
                return true;
            default:
                return false;
        }

        Task Head(string status, long? length) => stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status}\r\n{(length is { } given ? $"Content-Length: {given}\r\n" : "")}"
            + "Connection: close\r\n\r\n")).AsTask();
    }

    private async Task Send(NetworkStream stream, ReadOnlyMemory<byte> bytes)
    {
        await stream.WriteAsync(bytes, _closing.Token);
        Interlocked.Add(ref _sent, bytes.Length);
    }

    private static async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && head.Length < 16384)
        {
            if (await stream.ReadAsync(buffer) == 0) break;
            head.Append((char)buffer[0]);
        }
        return head.ToString();
    }

    private byte[]? Find(string path)
    {
        lock (_over)
        {
            if (_over.TryGetValue(path, out var laid)) return laid;
        }
        var full = Path.GetFullPath(Path.Join(_folder, path));
        return full.StartsWith(_folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full)
            ? File.ReadAllBytes(full)
            : null;
    }

    private byte[] Nonsense()
    {
        lock (_random)
        {
            switch (_random.Next(3))
            {
                case 0:
                    var bytes = new byte[_random.Next(1, 2000)];
                    _random.NextBytes(bytes);
                    return bytes;
                case 1:
                    const string page = "<html><body>Sign in to this network</body></html>";
                    return Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 200 OK\r\nContent-Length: {page.Length}\r\nConnection: close\r\n\r\n{page}");
                default:
                    return Encoding.ASCII.GetBytes(
                        "HTTP/1.1 200 OK\r\nContent-Length: -5\r\nContent-Range: bytes 9-2/1\r\n\r\n\0\0\0");
            }
        }
    }
}
