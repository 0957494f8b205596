namespace Pandrel.Game;

public sealed class SongUpdateServices : ISongUpdateServices
{
    private static readonly Kind Music = new(nameof(UpdateSongMp3), "ZovDownloadSongMp3", IsMp3);
    private static readonly Kind Chart = new(nameof(UpdateZovFile), "ZovDownloadSongJson", IsChart, LogsTime: false);
    private static readonly Kind KeySound = new(nameof(UpdateSound), "ZovDownloadSongSound", IsMp3);

    /// <summary>When the last download of each address began, in Unix milliseconds.</summary>
    private readonly Dictionary<string, long> resInfo = [];

    public void UpdateSongMp3(string songId, AssetEntity assetEntity) =>
        Download(Music, songId, assetEntity, Services.Storage.SongMp3DownloadPath(assetEntity.assetId.value));

    public void UpdateZovFile(string songId, AssetEntity assetEntity) =>
        Download(Chart, songId, assetEntity, Services.Storage.SongZovDownloadPath(assetEntity.assetId.value));

    public void UpdateSound(string songId, AssetEntity assetEntity) =>
        Download(KeySound, songId, assetEntity, Services.Storage.SongSoundDownloadPath(assetEntity.assetId.value));

    private static bool IsChart(string path) => Services.Storage.LoadZovFile(path) is not null;

    /// <summary>An MP3 file opens with a tag or with the eleven set bits of a frame.</summary>
    private static bool IsMp3(string path)
    {
        using var file = File.OpenRead(path);
        return (file.ReadByte(), file.ReadByte(), file.ReadByte()) is ('I', 'D', '3') or (0xFF, >= 0xE0, _);
    }

    /// <summary>
    /// An error page that came with status 200 would otherwise pass for the song until its next version.
    /// </summary>
    private static bool KeepIfGenuine(Kind kind, string path)
    {
        if (Services.Storage.DownloadFileExists(path) && kind.IsGenuine(path)) return true;
        Services.Storage.DeleteFile(path);
        return false;
    }

    private void Download(Kind kind, string songId, AssetEntity asset, string destination)
    {
        var subject = $"{kind.Operation} for songId = {songId}";
        if (asset.hasDownloadStatus && asset.downloadStatus.value == Status.DOWNLOADING)
        {
            Log.Info($"{subject} asset is downloading");
            return;
        }

        // The version is taken now: a newer list may arrive while this file is on its way.
        var (url, version) = (Constants.ResAssetUrl + asset.path.value, asset.remoteVersion.value);
        var analytics = Contexts.sharedInstance.analytics;
        asset.ReplaceDownloadStatus(Status.DOWNLOADING);
        Log.Info($"{subject} start, downloadUrl = {url}");
        analytics.LogEvent(kind.Event, new() { ["songId"] = songId });
        resInfo[url] = TimeUtils.UtcNowMS();
        Services.Network.DownloadAsset(url, destination, version, Finish,
            (_, downloaded, total) => asset.ReplaceDownloadProgress((float)downloaded / total));

        void Finish(byte[]? body, int status, bool isSuccess, string address)
        {
            var elapsed = TimeUtils.UtcNowMS() - resInfo[url];
            var time = kind.LogsTime ? $", time = {elapsed}" : "";
            var parameters = new Dictionary<string, object?> { ["songId"] = songId, ["time"] = elapsed };
            if (isSuccess && ResumableFile.Delivers(status) && KeepIfGenuine(kind, destination))
            {
                Log.Info($"{subject} success, assetDir = {destination}{time}");
                analytics.LogEvent(kind.Event + "Success", parameters);
                asset.ReplacePatchVersion(version);
                asset.ReplaceDownloadStatus(Status.DOWNLOADED);
            }
            else
            {
                Log.Info($"{subject} http error, code = {status}{time}");
                analytics.LogEvent(kind.Event + "Error", parameters);
                asset.ReplaceDownloadStatus(Status.ERROR);
            }
        }
    }

    private sealed record Kind(string Operation, string Event, Func<string, bool> IsGenuine, bool LogsTime = true);
}
