/*
 * Decides whether a song's file is on the device in its newest known version, and can start its
 * download. IsLatestAsset compares versions first and then has ConfirmNewestCopy look for the
 * file, since a version number can outlive its file. When that fails, Download hands the entity to
 * the song update service, which reports its progress there.
 */
namespace Pandrel.Game;

public sealed partial class AssetService
{
    public bool IsLatestAsset(string songId, string assetId, FileType fileType, bool doUpdate)
    {
        if (Assets.GetEntityWithAssetId(assetId) is not { } asset)
        {
            Log.Info(assetId + " is not exist, songId = " + songId);
            return false;
        }

        if (!asset.IsBehindRemote(absent: 0) && ConfirmNewestCopy(asset, fileType)) return true;
        // The answer is false even as a download starts, so the caller has to ask again later. The
        // download reads the remote version, which must therefore exist.
        if (doUpdate && asset.hasRemoteVersion) Download(songId, asset, fileType);
        return false;
    }

    /// <summary>Whether the newer copy is really there. One that has vanished loses its version.</summary>
    private static bool ConfirmNewestCopy(AssetEntity asset, FileType fileType)
    {
        var (storage, id) = (Services.Storage, asset.assetId.value);
        var (resourcePath, downloadPath) = fileType switch
        {
            FileType.ZOV => ("SongJson/" + id, storage.SongZovDownloadPath(id)),
            FileType.MP3 => ("Mp3/" + id, storage.SongMp3DownloadPath(id)),
            FileType.SOUND => ("KeySound/" + id, storage.SongSoundDownloadPath(id)),
            _ => ("", ""),
        };

        // A negative lead means that the built-in copy is the newer one; from zero up, the
        // downloaded copy is looked for.
        if (asset.DownloadLead < 0)
        {
            if (storage.ResourceFileExists(resourcePath)) return true;
            if (asset.hasLocalVersion) asset.RemoveLocalVersion();
            return false;
        }

        if (storage.DownloadFileExists(downloadPath)) return true;
        Log.Info("localVersion < patchVersion but " + downloadPath + " is not exists");
        if (asset.hasPatchVersion) asset.RemovePatchVersion();
        return false;
    }

    private static void Download(string songId, AssetEntity asset, FileType fileType)
    {
        if (fileType == FileType.ZOV) Services.SongUpdate.UpdateZovFile(songId, asset);
        else if (fileType == FileType.MP3) Services.SongUpdate.UpdateSongMp3(songId, asset);
        else if (fileType == FileType.SOUND) Services.SongUpdate.UpdateSound(songId, asset);
    }
}
