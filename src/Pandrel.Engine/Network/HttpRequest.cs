using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Pandrel.Engine;

/// <summary>
/// One HTTP exchange on a connection of its own, with no cache. All exchanges share one client, and each keeps its own
/// timeouts. It runs beside the main thread and calls back on it; a request that is under way when the run ends is
/// dropped.
/// </summary>
public sealed class HttpRequest(HttpMethod method, string url)
{
    /// <summary>A longer file is taken for a host gone wrong.</summary>
    public const int LargestBody = 128 << 20;

    /// <summary>The most room that is set aside for a body on the word of its header.</summary>
    private const int LargestTrustedLength = 16 << 20;

    private const int ReadSize = 64 << 10;

    /// <summary>Redirects followed before the last one is taken for the answer.</summary>
    private const int MostRedirects = 10;

    private static readonly HttpRequestOptionsKey<TimeSpan> ConnectPatience = new(nameof(ConnectTimeout));

    /// <summary>The host answered in the process, and every other. Neither follows redirects by itself.</summary>
    private static readonly HttpClient InProcess = Shared(new FolderHandler());

    private static readonly HttpClient Network = Shared(new SocketsHttpHandler
    {
        Proxy = new DirectOnLoopback(HttpClient.DefaultProxy),
        AllowAutoRedirect = false,
        ConnectCallback = Connect,
    });

    private static CancellationTokenSource _run = new();

    private readonly CancellationTokenSource _cancel = new();

    static HttpRequest() => Runtime.Stopped += () =>
    {
        _run.Cancel();
        _run = new CancellationTokenSource();
    };

    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>For the whole exchange, the last byte of the body included.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    public IReadOnlyDictionary<string, string>? Form { get; set; }

    /// <summary>When above 0, asks for the file from this byte on.</summary>
    public long RangeStart { get; set; }

    /// <summary>The most bytes that <see cref="OnFragment"/> gets at a time.</summary>
    public int FragmentSize { get; set; } = ReadSize;

    /// <summary>When set, takes the body piece by piece in place of <see cref="HttpResponse.Body"/>.</summary>
    public Action<HttpResponse, ReadOnlySpan<byte>>? OnFragment { get; set; }

    /// <summary>Bytes so far and total length, both of the whole file, while a successful answer streams.</summary>
    public Action<long, long>? OnProgress { get; set; }

    /// <summary>
    /// When above 0, the length that the whole file is known to have: an answer that gives it another, or a body
    /// that would end before or after it, is refused.
    /// </summary>
    public long ExpectedLength { get; set; }

    /// <summary>
    /// Whether the answer was refused for what it said, rather than lost: a part that is not the one asked for, a
    /// length that contradicts the file's, or a body that is too long or too short. Set before the callback runs.
    /// </summary>
    public bool IsRefused { get; private set; }

    /// <summary>Gives the request up; the callback gets none.</summary>
    public void Cancel() => _cancel.Cancel();

    /// <param name="onDone">Gets none when no whole answer came: refused, timed out, cut off or not HTTP.</param>
    public void Send(Action<HttpResponse?> onDone)
    {
        var run = _run.Token;
        Workers.Track(async () =>
        {
            HttpResponse? response = null;
            try
            {
                response = await Exchange(run);
            }
            // What a handler throws at a malformed answer is not documented, and the caller must hear in any case.
            catch (Exception failure)
            {
                IsRefused = failure is RefusedAnswerException;
                Post(() => Log.Info($"No answer from {url}: {failure.Message}"), run);
            }
            Post(() => onDone(response), run);
        });
    }

    private static void Post(Action action, CancellationToken run) => MainThread.Post(() =>
    {
        if (!run.IsCancellationRequested) action();
    });

    private HttpResponse Describe(HttpResponseMessage answer)
    {
        var headers = answer.Content.Headers;
        if (answer.StatusCode != HttpStatusCode.PartialContent)
        {
            var length = headers.ContentLength ?? 0;
            if (answer.IsSuccessStatusCode && length > 0 && ExpectedLength > 0 && length != ExpectedLength)
                throw new RefusedAnswerException($"The file is {ExpectedLength} bytes long, not {length}.");
            return new HttpResponse((int)answer.StatusCode, 0, length);
        }

        if (headers.ContentRange is not { From: { } from, To: { } to } range)
            throw new RefusedAnswerException("A partial answer does not say which part it is.");
        if (from != RangeStart)
            throw new RefusedAnswerException($"The part asked for starts at byte {RangeStart}, not at {from}.");
        var total = range.Length ?? to + 1;
        if (ExpectedLength > 0 && total != ExpectedLength)
            throw new RefusedAnswerException($"The file is {ExpectedLength} bytes long, not {total}.");
        return new HttpResponse((int)answer.StatusCode, from, total);
    }

    private static Uri Allowed(string address) => Hosts.TryParse(address, out var uri)
        ? uri
        : throw new HttpRequestException("Only HTTPS, or HTTP on loopback, is allowed.");

    private async Task<HttpResponse> Exchange(CancellationToken run)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(run, _cancel.Token);
        deadline.CancelAfter(Timeout);
        using var answer = await Follow(Allowed(url), deadline.Token);
        using var request = answer.RequestMessage;

        var response = Describe(answer);
        await using var stream = await answer.Content.ReadAsStreamAsync(deadline.Token);
        var expected = OnFragment is null ? answer.Content.Headers.ContentLength ?? 0 : 0;
        using var body = new MemoryStream((int)Math.Min(expected, LargestTrustedLength));
        var buffer = new byte[ReadSize];
        // Where the body must end at the latest, counted in the whole file.
        var isFile = answer.IsSuccessStatusCode && ExpectedLength > 0;
        var known = isFile ? ExpectedLength : response.TotalLength;
        var end = known > 0 ? Math.Min(known, LargestBody) : LargestBody;
        long received = 0;
        for (int count; (count = await stream.ReadAsync(buffer, deadline.Token)) > 0;)
        {
            if (response.Offset + (received += count) > end)
                throw new RefusedAnswerException("The answer is longer than the file.");
            if (OnFragment is null) body.Write(buffer, 0, count);
            else Deliver(response, buffer[..count], received, run);
        }

        // A host that gives no length can only be caught out by a file whose length is known.
        if (isFile && response.Offset + received != ExpectedLength)
            throw new RefusedAnswerException("The answer is shorter than the file.");
        return response with { Body = body.Length == body.Capacity ? body.GetBuffer() : body.ToArray() };
    }

    /// <summary>
    /// Sends the request, and follows redirects only to addresses that are allowed, each checked before it is asked.
    /// </summary>
    private async Task<HttpResponseMessage> Follow(Uri uri, CancellationToken cancellation)
    {
        for (var redirects = 0; ; redirects++)
        {
            var client = uri.Host == Hosts.InProcess ? InProcess : Network;
            var request = new HttpRequestMessage(method, uri);
            request.Headers.ConnectionClose = true;
            request.Options.Set(ConnectPatience, ConnectTimeout);
            if (RangeStart > 0) request.Headers.Range = new RangeHeaderValue(RangeStart, null);
            if (Form is not null) request.Content = new FormUrlEncodedContent(Form);
            HttpResponseMessage answer;
            try
            {
                answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
            }
            catch
            {
                request.Dispose();
                throw;
            }
            if (redirects == MostRedirects || RedirectOf(answer) is not { } location) return answer;

            answer.Dispose();
            request.Dispose();
            uri = Allowed(new Uri(uri, location).AbsoluteUri);
        }
    }

    /// <summary>Each request keeps its own deadline.</summary>
    private static HttpClient Shared(HttpMessageHandler handler) =>
        new(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>Opens the connection within the patience of the request that asks for it.</summary>
    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        if (context.InitialRequestMessage.Options.TryGetValue(ConnectPatience, out var patience))
            deadline.CancelAfter(patience);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, deadline.Token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Where the answer sends a GET on to, if it does.</summary>
    private Uri? RedirectOf(HttpResponseMessage answer) => method == HttpMethod.Get
        && answer.StatusCode is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect
        ? answer.Headers.Location
        : null;

    private void Deliver(HttpResponse response, byte[] bytes, long received, CancellationToken run) => Post(() =>
    {
        for (var start = 0; start < bytes.Length; start += FragmentSize)
            OnFragment!(response, bytes.AsSpan(start, Math.Min(FragmentSize, bytes.Length - start)));
        if (response.IsSuccess) OnProgress?.Invoke(response.Offset + received, response.TotalLength);
    }, run);
}

/// <summary>The system's proxy, for every host but those on loopback.</summary>
internal sealed class DirectOnLoopback(IWebProxy system) : IWebProxy
{
    public ICredentials? Credentials
    {
        get => system.Credentials;
        set => system.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
}

/// <summary>An answer that was had, and that is not to be believed.</summary>
internal sealed class RefusedAnswerException(string message) : HttpRequestException(message);
