/*
 * Downloads charts, music and key sounds along one path, with a Kind holding what differs: the
 * names to log, the event and the check. Download marks the entity as DOWNLOADING and starts the
 * transfer, Arrive sends a delivered file through KeepIfGenuine, and Finish writes the outcome to
 * the entity. The check may answer in a later tick, so the status stays DOWNLOADING until Finish
 * runs.
 */
namespace Pandrel.Game;

public sealed class SongUpdateServices : ISongUpdateServices
{
    private static readonly Kind Chart = new(nameof(UpdateZovFile), "ZovDownloadSongJson", IsChart, LogsTime: false);

    private readonly Kind _music, _keySound;

    /// <summary>When the last download of each address began, in Unix milliseconds.</summary>
    private readonly Dictionary<string, long> resInfo = [];

    /// <summary>
    /// These two kinds need the instance's MusicCheck, which a field initializer could not reach.
    /// The property's own initializer has already run when this body starts.
    /// </summary>
    public SongUpdateServices()
    {
        _music = new(nameof(UpdateSongMp3), "ZovDownloadSongMp3", MusicCheck.Check);
        _keySound = new(nameof(UpdateSound), "ZovDownloadSongSound", MusicCheck.Check);
    }

    public MusicCheck MusicCheck { get; } = new();

    public void UpdateSongMp3(string songId, AssetEntity assetEntity) =>
        Download(_music, songId, assetEntity, Services.Storage.SongMp3DownloadPath(assetEntity.assetId.value));

    public void UpdateZovFile(string songId, AssetEntity assetEntity) =>
        Download(Chart, songId, assetEntity, Services.Storage.SongZovDownloadPath(assetEntity.assetId.value));

    public void UpdateSound(string songId, AssetEntity assetEntity) =>
        Download(_keySound, songId, assetEntity, Services.Storage.SongSoundDownloadPath(assetEntity.assetId.value));

    public void CancelDownload(AssetEntity assetEntity)
    {
        if (!assetEntity.hasRemoteVersion) return;
        var url = Constants.ResAssetUrl + assetEntity.path.value;
        Services.Network.CancelDownload(url, assetEntity.remoteVersion.value);
    }

    private static void IsChart(string path, Action<bool> then) => then(Services.Storage.LoadZovFile(path) is not null);

    /// <summary>
    /// An error page that came with status 200 would otherwise pass for the song until its next version.
    /// </summary>
    private static void KeepIfGenuine(Kind kind, string path, Action<bool> then)
    {
        if (!Services.Storage.DownloadFileExists(path))
        {
            then(false);
            return;
        }
        kind.Check(path, genuine =>
        {
            // The file is deleted before the outcome is passed on, so whoever reacts to the error
            // no longer finds it on disk.
            if (!genuine) Services.Storage.DeleteFile(path);
            then(genuine);
        });
    }

    private void Download(Kind kind, string songId, AssetEntity asset, string destination)
    {
        var subject = $"{kind.Operation} for songId = {songId}";
        // Only DOWNLOADING blocks a new request, so callers may ask repeatedly; after ERROR or
        // DOWNLOADED the next call starts afresh.
        if (asset.hasDownloadStatus && asset.downloadStatus.value == Status.DOWNLOADING)
        {
            Log.Info($"{subject} asset is downloading");
            return;
        }

        // The version is taken now: a newer list may arrive while this file is on its way.
        var (url, version) = (Constants.ResAssetUrl + asset.path.value, asset.remoteVersion.value);
        var digest = Services.Asset.RemoteDigest(asset);
        var analytics = Contexts.sharedInstance.analytics;
        asset.ReplaceDownloadStatus(Status.DOWNLOADING);
        Log.Info($"{subject} start, downloadUrl = {url}");
        analytics.LogEvent(kind.Event, new() { ["songId"] = songId });
        // Has to be stored before the request goes out, because Finish reads this entry without
        // checking that it exists.
        resInfo[url] = TimeUtils.UtcNowMS();
        // The cast comes before the division to keep the fraction: 512 of 2048 gives 0.25.
        Services.Network.DownloadAsset(url, destination, version, Arrive,
            (_, downloaded, total) => asset.ReplaceDownloadProgress((float)downloaded / total), digest);

        void Arrive(byte[]? body, int status, bool isSuccess, string address)
        {
            if (isSuccess && ResumableFile.Delivers(status))
                KeepIfGenuine(kind, destination, genuine => Finish(genuine, status));
            else
                Finish(false, status);
        }

        void Finish(bool isWhole, int status)
        {
            // Includes the time the check took, since Finish runs after it. Analytics gets this
            // figure for charts too; LogsTime affects only the log text.
            var elapsed = TimeUtils.UtcNowMS() - resInfo[url];
            var time = kind.LogsTime ? $", time = {elapsed}" : "";
            var parameters = new Dictionary<string, object?> { ["songId"] = songId, ["time"] = elapsed };
            if (isWhole)
            {
                Log.Info($"{subject} success, assetDir = {destination}{time}");
                analytics.LogEvent(kind.Event + "Success", parameters);
                // The version goes in before the status, so a listener that hears DOWNLOADED
                // already finds it. If the download began at version 7 and the list has since
                // moved to 8, this records 7, and the file still counts as outdated.
                asset.ReplacePatchVersion(version);
                asset.ReplaceDownloadStatus(Status.DOWNLOADED);
            }
            else
            {
                Log.Info($"{subject} http error, code = {status}{time}");
                analytics.LogEvent(kind.Event + "Error", parameters);
                // The patch version is left as it was, so a failed download is not recorded as a
                // new copy.
                asset.ReplaceDownloadStatus(Status.ERROR);
            }
        }
    }

    /// <param name="Check">Tells whether the file is what it claims to be, now or in a later tick.</param>
    private sealed record Kind(
        string Operation, string Event, Action<string, Action<bool>> Check, bool LogsTime = true);
}
