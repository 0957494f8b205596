namespace Pandrel.Game;

/// <summary>When no answer came, this gets no data, a negative status, false and an empty address.</summary>
public delegate void OnResponseDelegate(byte[]? data, int statusCode, bool isSuccess, string url);

/// <param name="totalLength">0 when the host does not say.</param>
public delegate void OnDownloadProgressDelegate(string url, long downloaded, long totalLength);

/// <summary>HTTP for the game. Every call returns at once and calls back on the main thread; none retries.</summary>
public interface INetworkService
{
    /// <summary>Callers that ask for an address in flight, here or as a download, share its one request.</summary>
    void Get(string url, OnResponseDelegate? callback);

    void Post(string url, Dictionary<string, string>? requestParams, OnResponseDelegate? callback);

    void Download(string? url, string destFilePath, OnResponseDelegate? callback);

    /// <summary>
    /// Fetches a file, going on from where an earlier attempt at this address and version stopped. The destination
    /// is replaced only by a whole file, and one that matches what is known of it. An answer that is refused, or too
    /// long, leaves nothing to go on from; one that is cut off leaves what came.
    /// </summary>
    void DownloadAsset(
        string? url, string destFilePath, long version, OnResponseDelegate? callback,
        OnDownloadProgressDelegate? onProgress, FileDigest expected = default);

    /// <summary>
    /// Gives up the download of that address, if one is under way, and what has been fetched of that version. The
    /// callers of a download under way get no answer.
    /// </summary>
    void CancelDownload(string url, long version);
}
