namespace Pandrel.Game;

/// <summary>Downloads a song's files, reporting status and progress on each file's entity.</summary>
public interface ISongUpdateServices
{
    void UpdateSongMp3(string songId, AssetEntity assetEntity);

    void UpdateZovFile(string songId, AssetEntity assetEntity);

    void UpdateSound(string songId, AssetEntity assetEntity);

    /// <summary>Gives up the file's download and what has been fetched of it.</summary>
    void CancelDownload(AssetEntity assetEntity);

    /// <summary>Whether the downloaded music and key sounds decode.</summary>
    MusicCheck MusicCheck { get; }
}
