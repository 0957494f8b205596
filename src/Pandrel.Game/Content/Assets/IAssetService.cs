namespace Pandrel.Game;

/// <summary>Keeps the tables and the song files up with the versions that the configuration bucket lists.</summary>
public interface IAssetService
{
    /// <summary>Sets the remote versions from the stored version list, or else from the built-in one.</summary>
    void LoadRemoteAssetConfig();

    /// <summary>Asks the bucket for news, and fetches the tables that are outdated.</summary>
    void CheckAssetConfigLastUpdate();

    void LoadDefaultRoleList();

    void LoadDefaultWeaponList();

    /// <summary>Whether the newest known version of a song's file is on the device.</summary>
    /// <param name="doUpdate">Starts the download when it is not.</param>
    bool IsLatestAsset(string songId, string assetId, FileType fileType, bool doUpdate);

    /// <summary>What the newest version list says of the newest version's file; nothing where it is silent.</summary>
    FileDigest RemoteDigest(AssetEntity asset);
}
