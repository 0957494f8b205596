using System.Net;
using System.Net.Http.Headers;

namespace Pandrel.Engine;

/// <summary>
/// One HTTP exchange on a connection of its own, with no cache. It runs beside the main thread and calls back on it;
/// a request that is under way when the run ends is dropped.
/// </summary>
public sealed class HttpRequest(HttpMethod method, string url)
{
    /// <summary>A longer body is taken for a host gone wrong.</summary>
    public const int LargestBody = 128 << 20;

    /// <summary>The most room that is set aside for a body on the word of its header.</summary>
    private const int LargestTrustedLength = 16 << 20;

    private const int ReadSize = 64 << 10;

    private static CancellationTokenSource _run = new();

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
                Post(() => Log.Info($"No answer from {url}: {failure.Message}"), run);
            }
            Post(() => onDone(response), run);
        });
    }

    private static void Post(Action action, CancellationToken run) => MainThread.Post(() =>
    {
        if (!run.IsCancellationRequested) action();
    });

    private static HttpResponse Describe(HttpResponseMessage answer)
    {
        var headers = answer.Content.Headers;
        if (answer.StatusCode != HttpStatusCode.PartialContent)
            return new HttpResponse((int)answer.StatusCode, 0, headers.ContentLength ?? 0);

        return headers.ContentRange is { From: { } from, To: { } to } range
            ? new HttpResponse((int)answer.StatusCode, from, range.Length ?? to + 1)
            : throw new HttpRequestException("A partial answer does not say which part it is.");
    }

    private static Uri Allowed(string address) => Hosts.TryParse(address, out var uri)
        ? uri
        : throw new HttpRequestException("Only HTTPS, or HTTP on loopback, is allowed.");

    private async Task<HttpResponse> Exchange(CancellationToken run)
    {
        var uri = Allowed(url);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(run);
        deadline.CancelAfter(Timeout);

        using var request = new HttpRequestMessage(method, uri);
        request.Headers.ConnectionClose = true;
        if (RangeStart > 0) request.Headers.Range = new RangeHeaderValue(RangeStart, null);
        if (Form is not null) request.Content = new FormUrlEncodedContent(Form);

        using var client = new HttpClient(uri.Host == Hosts.InProcess
            ? new FolderHandler()
            : new SocketsHttpHandler { ConnectTimeout = ConnectTimeout, UseProxy = !uri.IsLoopback });
        using var answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);

        // A redirect may have led somewhere else.
        Allowed(request.RequestUri!.AbsoluteUri);

        var response = Describe(answer);
        await using var stream = await answer.Content.ReadAsStreamAsync(deadline.Token);
        var expected = OnFragment is null ? answer.Content.Headers.ContentLength ?? 0 : 0;
        using var body = new MemoryStream((int)Math.Min(expected, LargestTrustedLength));
        var buffer = new byte[ReadSize];
        long received = 0;
        for (int count; (count = await stream.ReadAsync(buffer, deadline.Token)) > 0;)
        {
            if ((received += count) > LargestBody) throw new HttpRequestException("The answer is too long.");
            if (OnFragment is null) body.Write(buffer, 0, count);
            else Deliver(response, buffer[..count], received, run);
        }
        return response with { Body = body.Length == body.Capacity ? body.GetBuffer() : body.ToArray() };
    }

    private void Deliver(HttpResponse response, byte[] bytes, long received, CancellationToken run) => Post(() =>
    {
        for (var start = 0; start < bytes.Length; start += FragmentSize)
            OnFragment!(response, bytes.AsSpan(start, Math.Min(FragmentSize, bytes.Length - start)));
        if (response.IsSuccess) OnProgress?.Invoke(response.Offset + received, response.TotalLength);
    }, run);
}
