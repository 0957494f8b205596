/*
 * Sends the game's HTTP requests, and lets calls to Get and DownloadAsset for one address share a
 * request. The first caller's callback opens a list in urlToCallbackDict; later ones only join it,
 * until Complete takes the list out and answers each. A download's fragments go to a
 * ResumableFile, whose Finish decides what the callers are told. The dictionaries have no lock, so
 * calls and answers must not overlap.
 */
namespace Pandrel.Game;

public sealed class NetworkService : INetworkService
{
    private const int NoResponse = -1;
    private const int FragmentSize = 1024;

    /// <summary>In seconds. A negative value leaves the HTTP layer's own.</summary>
    public int connectTimeout = 8, requestTimeout = 16;

    /// <summary>Who waits for each address; an address is here exactly while its request is in flight.</summary>
    private readonly Dictionary<string, List<OnResponseDelegate?>> urlToCallbackDict = [];

    private readonly Dictionary<string, OnDownloadProgressDelegate> urlToOnProgressDict = [];

    /// <summary>The downloads in flight, by address.</summary>
    private readonly Dictionary<string, (HttpRequest Request, ResumableFile File)> _downloads = [];

    public void Get(string url, OnResponseDelegate? callback)
    {
        if (Join(url, callback)) return;
        urlToCallbackDict[url] = [callback];
        NewRequest(HttpMethod.Get, url).Send(response => Complete(url, response));
    }

    /// <summary>
    /// Two posts to one address send two requests, and each answer goes straight to its own
    /// callback.
    /// </summary>
    public void Post(string url, Dictionary<string, string>? requestParams, OnResponseDelegate? callback)
    {
        var request = NewRequest(HttpMethod.Post, url);
        request.Form = requestParams;
        request.Send(response =>
        {
            Log.Info("HandlePostResponse url = " + url);
            Answer(callback, url, response);
        });
    }

    /// <summary>
    /// The default digest has size 0 and no hash, which matches any file, so only the total length
    /// in the answer, if it gives one, is checked.
    /// </summary>
    public void Download(string? url, string destFilePath, OnResponseDelegate? callback) =>
        DownloadAsset(url, destFilePath, 0, callback, null);

    public void DownloadAsset(
        string? url, string destFilePath, long version, OnResponseDelegate? callback,
        OnDownloadProgressDelegate? onProgress, FileDigest expected = default)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Info("Download error, url is null or empty!");
            callback?.Invoke(null, Constants.HttpResponseErrorUrlIsNull, false, "");
            return;
        }

        // Comes before Join, which ends the method for an address in flight; a joining caller's
        // progress delegate would be lost otherwise.
        if (onProgress is not null) urlToOnProgressDict[url] = urlToOnProgressDict.GetValueOrDefault(url) + onProgress;
        if (Join(url, callback)) return;

        var file = new ResumableFile(url, TemporaryPath(url, version), destFilePath, expected);
        var request = NewRequest(HttpMethod.Get, url);
        // With 3000 bytes in the temporary file the request starts at byte 3000, with no file at
        // 0. Append then writes at the offset that the answer gives.
        request.RangeStart = file.Length;
        request.ExpectedLength = expected.Size;
        request.FragmentSize = FragmentSize;
        request.OnFragment = file.Append;
        // Looked up at each report, so that a caller who joined later hears the rest.
        request.OnProgress = (done, total) => urlToOnProgressDict.GetValueOrDefault(url)?.Invoke(url, done, total);
        urlToCallbackDict[url] = [callback];
        _downloads[url] = (request, file);
        request.Send(response =>
        {
            // Removed before the callbacks run, so that one which starts this download again keeps
            // its new entry. Finish runs before Complete, so a whole file is already in place when
            // they are told.
            _downloads.Remove(url);
            Complete(url, file.Finish(response, request.IsRefused));
        });
    }

    public void CancelDownload(string url, long version)
    {
        if (_downloads.TryGetValue(url, out var download))
        {
            Log.Info($"The download of {url} is cancelled.");
            // Marked before the request is cancelled, so that Finish sees it, deletes the
            // temporary file and returns null.
            download.File.Abandon();
            download.Request.Cancel();
        }
        else
        {
            ResumableFile.Discard(TemporaryPath(url, version));
        }
    }

    /// <summary>
    /// The version is in the name, so that bytes left from version 3 are not continued with those
    /// of version 4.
    /// </summary>
    private static string TemporaryPath(string url, long version) =>
        Services.Storage.TempPath(Invariant($"{url}_{version}"));

    private static void Answer(OnResponseDelegate? callback, string url, HttpResponse? response)
    {
        if (response is null) callback?.Invoke(null, NoResponse, false, "");
        else callback?.Invoke(response.Body, response.StatusCode, response.IsSuccess, url);
    }

    private HttpRequest NewRequest(HttpMethod method, string url)
    {
        var request = new HttpRequest(method, url);
        if (connectTimeout >= 0) request.ConnectTimeout = TimeSpan.FromSeconds(connectTimeout);
        if (requestTimeout >= 0) request.Timeout = TimeSpan.FromSeconds(requestTimeout);
        return request;
    }

    /// <summary>Adds the callback to the address's request, if one is in flight.</summary>
    private bool Join(string url, OnResponseDelegate? callback)
    {
        if (!urlToCallbackDict.TryGetValue(url, out var waiting)) return false;
        waiting.Add(callback);
        return true;
    }

    /// <summary>The address is released first, so that a callback may ask for it again.</summary>
    private void Complete(string url, HttpResponse? response)
    {
        urlToOnProgressDict.Remove(url);
        if (!urlToCallbackDict.Remove(url, out var waiting)) return;
        foreach (var callback in waiting) Runtime.Guard(() => Answer(callback, url, response));
    }
}
