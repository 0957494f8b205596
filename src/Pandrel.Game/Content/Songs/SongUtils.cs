namespace Pandrel.Game;

public static class SongUtils
{
    /// <summary>The song's chart, from the download when that is the newer copy; none when it cannot be read.</summary>
    public static SongModel? CreateSongModel(string songId)
    {
        var (contexts, storage) = (Contexts.sharedInstance, Services.Storage);
        var name = contexts.songLib.GetEntityWithSongId(songId)?.jsonFileName.value ?? "";
        try
        {
            var chart = contexts.asset.HasNewerDownload(name)
                ? storage.LoadZovFile(storage.SongZovDownloadPath(name))
                : storage.LoadZovFileFromResources("SongJson/" + name);
            if (chart is not null) return chart;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Info(failure.Message);
        }

        Log.Info("songModel == null && CreateSongModel jsonFilename = " + name);
        return null;
    }
}
