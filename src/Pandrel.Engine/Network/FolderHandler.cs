/*
 * Turns a GET for the in-process host into a read from disk, so that HttpRequest handles it like a
 * network answer: 200 with the whole file, 206 from the requested byte on, or a bodiless 404, 405
 * or 416.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Pandrel.Engine;

/// <summary>Answers as a static file host would, from <see cref="Hosts.Folder"/> and without opening a port.</summary>
internal sealed class FolderHandler : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var response = Answer(request);
        // HttpRequest disposes the request through this property once the exchange ends.
        response.RequestMessage = request;
        return Task.FromResult(response);
    }

    private static HttpResponseMessage Answer(HttpRequestMessage request)
    {
        if (request.Method != HttpMethod.Get) return new HttpResponseMessage(HttpStatusCode.MethodNotAllowed);
        var path = FileNames.Within(Hosts.Folder, Uri.UnescapeDataString(request.RequestUri!.AbsolutePath[1..]));
        if (!File.Exists(path)) return new HttpResponseMessage(HttpStatusCode.NotFound);

        var length = new FileInfo(path).Length;
        var start = request.Headers.Range?.Ranges.First().From;
        // Without a range, start is null and the comparison false, so even an empty file passes.
        if (start >= length) return new HttpResponseMessage(HttpStatusCode.RequestedRangeNotSatisfiable);

        // Stays open on return; disposing the response closes it through its content.
        var file = File.OpenRead(path);
        file.Position = start ?? 0;
        var content = new StreamContent(file);
        if (start is null) return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };

        // The last byte is inclusive: from 40 in a 100-byte file gives 40-99/100.
        content.Headers.ContentRange = new ContentRangeHeaderValue(start.Value, length - 1, length);
        return new HttpResponseMessage(HttpStatusCode.PartialContent) { Content = content };
    }
}
