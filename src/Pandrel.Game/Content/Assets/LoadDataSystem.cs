namespace Pandrel.Game;

/// <summary>
/// Registers the built-in and the downloaded files, starts the update check and restores the settings.
/// </summary>
public sealed class LoadDataSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var storage = Services.Storage;
        // Without it no built-in table is known, and there is no song list to show.
        var builtIn = VersionLists.RequireBuiltIn(Constants.AssetVersionConfigFile);
        foreach (var (asset, item) in contexts.asset.Register(builtIn.items))
        {
            if (!asset.hasLocalVersion) asset.AddLocalVersion(item.version);
        }

        var downloaded = JsonUtils.ArrayFromJson<AssetItemModel>(storage.LoadOr(SaveKeys.PatchAssetConfig, "[]"));
        foreach (var (asset, item) in contexts.asset.Register(downloaded)) asset.ReplacePatchVersion(item.version);

        Services.Asset.LoadRemoteAssetConfig();
        Services.Asset.CheckAssetConfigLastUpdate();
        Services.Asset.LoadDefaultRoleList();
        Services.Asset.LoadDefaultWeaponList();

        GameCommon.Vibrate = storage.LoadOr(SaveKeys.VibrateState, Constants.IsVibrateOn);
        GameCommon.Mp3Delay = storage.LoadOr(SaveKeys.Mp3Delay, GameCommon.DefaultMp3Delay);
        GameCommon.VideoDelay = storage.LoadOr(SaveKeys.VideoDelay, GameCommon.DefaultVideoDelay);
        GameCommon.BgmVolume = storage.LoadOr(SaveKeys.BgmVolume, GameCommon.DefaultBgmVolume);
    }
}
