namespace Pandrel.Game;

/// <summary>
/// Saves the list of downloaded versions whenever one is set, so that the next start uses those copies.
/// </summary>
public sealed class PatchAssetUpdateSystem(Contexts contexts)
    : ReactiveSystem<AssetEntity>(contexts.asset.WhenAdded(AssetMatcher.PatchVersion))
{
    private readonly Group<AssetEntity> _downloaded = contexts.asset.GetGroup(AssetMatcher.PatchVersion);

    protected override bool Filter(AssetEntity entity) => entity.hasPatchVersion;

    protected override void Execute(List<AssetEntity> entities)
    {
        var items = _downloaded.Select(asset => new AssetItemModel
        {
            name = asset.assetId.value,
            type = asset.type.value,
            path = asset.path.value,
            version = asset.patchVersion.value,
        });
        Services.Storage.Save(SaveKeys.PatchAssetConfig, Json.Write(items.ToList()));
    }
}
