namespace Pandrel.Game;

/// <summary>A version list: the files of the game or of its hosts, each with its version.</summary>
public sealed class AssetConfigModel
{
    public long vers;
    public long lastupdate;
    public AssetItemModel[]? items;
}

public sealed class AssetItemModel
{
    /// <summary>The asset id.</summary>
    public string name = "";

    public string type = "";
    public string path = "";
    public long version;

    /// <summary>The file's length in bytes, where the list gives it.</summary>
    public long size;

    /// <summary>The file's SHA-256 in lower-case hex, where the list gives it.</summary>
    public string sha256 = "";

    public FileDigest Digest() => new(size, sha256);
}

/// <summary>The bucket's manifest: a stamp that rises with every change of its version list.</summary>
public sealed class AssetLastUpdateModel
{
    public long asset_last_update;
}

internal static class VersionLists
{
    /// <summary>A built-in version list, or none when the game has no such file.</summary>
    public static AssetConfigModel? BuiltIn(string fileName) =>
        Services.Storage.LoadJsonResource(PathOf(fileName), typeof(AssetConfigModel)) as AssetConfigModel;

    /// <summary>A built-in version list that the game cannot do without.</summary>
    /// <exception cref="BuiltInFileException">There is no such file.</exception>
    public static AssetConfigModel RequireBuiltIn(string fileName) =>
        BuiltIn(fileName) ?? throw StorageService.Missing(PathOf(fileName));

    private static string PathOf(string fileName) => $"Configs/{fileName}";

    /// <summary>The entity of each acceptable item. An id that is new is registered on the way.</summary>
    public static IEnumerable<(AssetEntity Asset, AssetItemModel Item)> Register(
        this AssetContext context, AssetItemModel[]? items)
    {
        foreach (var item in (items ?? []).Where(item => AssetIds.Accept(item.name)))
        {
            var asset = context.GetEntityWithAssetId(item.name);
            if (asset is null)
            {
                asset = context.CreateEntity();
                asset.AddAssetId(item.name);
                asset.AddType(item.type);
                asset.AddPath(item.path);
            }
            yield return (asset, item);
        }
    }
}

/// <summary>How the versions of a file's copies compare.</summary>
public static class AssetVersions
{
    /// <summary>Whether a song's file is to be read from its download. A tie goes to the built-in copy.</summary>
    public static bool HasNewerDownload(this AssetContext context, string assetId) =>
        context.GetEntityWithAssetId(assetId) is { DownloadLead: > 0 };

    extension(AssetEntity asset)
    {
        public bool IsTable => asset.hasType && asset.type.value == Constants.AssetTypeExcel;

        public long? BuiltInVersion => asset.hasLocalVersion ? asset.localVersion.value : null;

        public long? DownloadedVersion => asset.hasPatchVersion ? asset.patchVersion.value : null;

        /// <summary>Above 0 when the downloaded copy is the newer, below 0 when the built-in one is.</summary>
        public int DownloadLead => (asset.DownloadedVersion ?? 0).CompareTo(asset.BuiltInVersion ?? 0);

        /// <summary>Whether the bucket lists a newer version than either copy.</summary>
        /// <param name="absent">The version that a missing copy counts as.</param>
        public bool IsBehindRemote(long absent) => asset.hasRemoteVersion
            && Math.Max(asset.BuiltInVersion ?? absent, asset.DownloadedVersion ?? absent) < asset.remoteVersion.value;
    }
}
