using System.Text;

namespace Pandrel.Game;

/// <summary>
/// The update of the tables, once a run: the manifest, the version list if the manifest is newer, then the outdated
/// tables, which are stored together or not at all.
/// </summary>
public sealed partial class AssetService : IAssetService
{
    private readonly List<AssetEntity> _updatingAssets = [];
    private readonly Dictionary<AssetEntity, byte[]> _updatedAssets = [];

    /// <summary>What the configuration bucket's list says of each file's newest version, by asset id.</summary>
    private readonly Dictionary<string, FileDigest> _remoteDigests = [];

    private static AssetContext Assets => Contexts.sharedInstance.asset;

    public void LoadRemoteAssetConfig()
    {
        Log.Info("LoadRemoteAssetConfig");
        _updatingAssets.Clear();

        // What an earlier list said of a file must not outlive it.
        _remoteDigests.Clear();
        var stored = Services.Storage.LoadOr(SaveKeys.RemoteAssetConfig, "");
        if (stored.Length == 0)
        {
            LoadDefaultRemoteAssetConfig();
            return;
        }

        foreach (var (asset, item) in Assets.Register(Json.Read<AssetConfigModel>(stored)?.items))
        {
            ListRemotely(asset, item);
            if (!isNeedUpdateAsset(asset) || _updatingAssets.Contains(asset)) continue;
            _updatedAssets.Remove(asset);
            _updatingAssets.Add(asset);
        }
    }

    public void CheckAssetConfigLastUpdate()
    {
        Log.Info("CheckAssetConfigLastUpdate start");
        Fetch(Constants.AssetLastUpdateFile, onFailure: UpdateAsset, onArrival: body =>
        {
            if (Json.Read<AssetLastUpdateModel>(TextOf(body)) is not { asset_last_update: var remote })
            {
                Log.Info("CheckAssetConfigLastUpdate Error Json");
                return;
            }

            var local = Services.Storage.LoadOr(SaveKeys.PatchAssetVersion, 0L);
            Log.Info($" version localVersion={local} remoteVersion={remote} ");
            if (local < remote) LoadRemoteAssetConfigFormService(remote);
            else UpdateAsset();
        });
    }

    public void LoadDefaultRoleList()
    {
        Log.Info("LoadDefaultRoleList");
        Contexts.sharedInstance.config.ReplaceRoleListCnf(Tables.BuiltIn<RoleConfigModel>(Tables.RoleList));
    }

    public void LoadDefaultWeaponList()
    {
        Log.Info("LoadDefaultWeaponList");
        Contexts.sharedInstance.config.ReplaceWeaponListCnf(Tables.BuiltIn<WeaponConfigModel>(Tables.WeaponList));
    }

    /// <summary>
    /// Only known tables count: a table is stored under its id, which could otherwise be any setting's key.
    /// </summary>
    private static bool isNeedUpdateAsset(AssetEntity asset) =>
        asset.IsTable && Tables.IsKnown(asset.assetId.value) && asset.IsBehindRemote(absent: -1);

    public FileDigest RemoteDigest(AssetEntity asset) => _remoteDigests.GetValueOrDefault(asset.assetId.value);

    private void LoadDefaultRemoteAssetConfig()
    {
        Log.Info("LoadDefaultRemoteAssetConfig");
        if (VersionLists.BuiltIn(Constants.DefaultAssetVersionConfigFile) is not { } defaults)
        {
            // The bucket's own list says the same once it has been fetched; till then the built-in files are played.
            Log.Warning($"The game has no {Constants.DefaultAssetVersionConfigFile}, and assumes no newer versions.");
            return;
        }
        foreach (var (asset, item) in Assets.Register(defaults.items)) ListRemotely(asset, item);
    }

    /// <summary>Sets what a list of the configuration bucket says of a file.</summary>
    private void ListRemotely(AssetEntity asset, AssetItemModel item)
    {
        asset.ReplaceRemoteVersion(item.version);
        _remoteDigests[item.name] = item.Digest();
    }

    private static void Fetch(string path, Action<byte[]> onArrival, Action? onFailure = null) =>
        Services.Network.Get(Constants.CnfAssetUrl + path, (body, status, isSuccess, _) =>
        {
            if (isSuccess && status == Constants.HttpResponseOk) onArrival(body ?? []);
            else onFailure?.Invoke();
        });

    private static string TextOf(byte[] body) => Encoding.UTF8.GetString(body).TrimStart('\uFEFF');

    private void LoadRemoteAssetConfigFormService(long remoteVersion)
    {
        Log.Info($"LoadRemoteAssetConfigFormService remoteVersion = {remoteVersion}");
        Fetch(Constants.AssetVersionConfigFile, body =>
        {
            // Once stored, a list that names nothing would hide every song that has to be downloaded.
            var text = TextOf(body);
            if (Json.Read<AssetConfigModel>(text)?.items?.Any(item => FileNames.IsPlain(item.name)) != true)
            {
                Log.Info("LoadRemoteAssetConfigFormService Error Json");
                return;
            }

            Services.Storage.Save(SaveKeys.RemoteAssetConfig, text);
            Services.Storage.Save(SaveKeys.PatchAssetVersion, remoteVersion);
            Log.Info($"LoadRemoteAssetConfigFormService update PatchAssetVersion = {remoteVersion}");
            LoadRemoteAssetConfig();
            UpdateAsset();
        });
    }

    private void UpdateAsset()
    {
        foreach (var asset in _updatingAssets)
        {
            Log.Info("Do Services.Network.Get =========== " + asset.assetId.value);
            Fetch(asset.path.value, body => HandleAssetUpdateResponse(asset, body));
        }
    }

    private void HandleAssetUpdateResponse(AssetEntity asset, byte[] data)
    {
        if (!RemoteDigest(asset).Matches(data))
        {
            Log.Warning($"What the host sent for {asset.assetId.value} is not what the version list describes.");
            return;
        }
        if (!Tables.ReadsAs(asset.assetId.value, TextOf(data)))
        {
            Log.Warning($"What the host sent for {asset.assetId.value} is not that table.");
            return;
        }

        _updatedAssets[asset] = data;
        if (_updatingAssets.All(_updatedAssets.ContainsKey)) SaveAsset();
    }

    private void SaveAsset()
    {
        foreach (var (asset, data) in _updatedAssets)
        {
            Log.Info($"saveAsset assetId = {asset.assetId.value}, remoteVersion = {asset.remoteVersion.value}");
            Services.Storage.Save(asset.assetId.value, TextOf(data));
            asset.ReplacePatchVersion(asset.remoteVersion.value);
        }
    }
}
