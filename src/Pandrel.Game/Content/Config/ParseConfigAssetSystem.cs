namespace Pandrel.Game;

/// <summary>
/// Reads each table into its context: in the first tick, and again whenever a newer copy has been stored.
/// </summary>
public sealed partial class ParseConfigAssetSystem(Contexts contexts)
    : ReactiveSystem<AssetEntity>(contexts.asset.WhenAdded(AssetMatcher.LocalVersion, AssetMatcher.PatchVersion)),
        IInitializeSystem
{
    /// <summary>
    /// The rows of the table's newer copy. The built-in copy stands in for a stored one that yields none; a table that
    /// the built-in version list does not name may have none.
    /// </summary>
    public static List<T> LoadConfigAsset<T>(AssetEntity assetEntity, string assetId) where T : TableRow
    {
        if (!assetEntity.hasPatchVersion) return assetEntity.hasLocalVersion ? Tables.BuiltIn<T>(assetId) : [];

        Log.Info("LoadConfigAsset hasPatchVersion, assetId = " + assetId);
        if (assetEntity.hasLocalVersion && assetEntity.DownloadLead <= 0) return Tables.BuiltIn<T>(assetId);

        if (!Services.Storage.KeyExists(assetId))
            Log.Info($"LoadConfigAsset {(assetEntity.hasLocalVersion ? 1 : 2)} not key = {assetId}");
        else if (Tables.Read<T>(Services.Storage.Load<string>(assetId) ?? "") is { Count: > 0 } rows)
            return rows;
        return assetEntity.hasLocalVersion || Services.Storage.ResourceExists($"Configs/{assetId}")
            ? Tables.BuiltIn<T>(assetId)
            : [];
    }

    /// <summary>
    /// The player's state is restored before the first tick. It needs the tuning values, and it drops items by what
    /// their tables say, so those must not be the built-in ones while newer ones are stored.
    /// </summary>
    public void Initialize()
    {
        if (contexts.asset.GetEntityWithAssetId(Tables.Value) is { } values) ParseValueConfig(values);
        if (contexts.asset.GetEntityWithAssetId(Tables.RoleList) is { hasPatchVersion: true } roles)
            ParseRoleList(roles);
        if (contexts.asset.GetEntityWithAssetId(Tables.WeaponList) is { hasPatchVersion: true } weapons)
            ParseWeaponList(weapons);
    }

    protected override bool Filter(AssetEntity entity) => entity.IsTable;

    protected override void Execute(List<AssetEntity> entities)
    {
        foreach (var asset in entities)
        {
            switch (asset.assetId.value)
            {
                case var id when Tables.IsSongList(id): ParseSongList(asset); break;
                case Tables.MusicLibrary: ParseSongLib(asset); break;
                case Tables.Value: ParseValueConfig(asset); break;
                case Tables.Sounds: ParseSounds(asset); break;
                case Tables.LanguageMusic: ParseLanguageMusic(asset); break;
                case Tables.CityLooks: ParseCityLooks(asset); break;
                case Tables.RoleList: ParseRoleList(asset); break;
                case Tables.WeaponList: ParseWeaponList(asset); break;
            }
        }
    }

    private static void ParseValueConfig(AssetEntity asset)
    {
        // Readers take every value for granted, so the built-in ones lie beneath a downloaded table.
        if (asset.hasPatchVersion) ValueConfig.Parse(Tables.BuiltIn<ValueConfigModel>(Tables.Value));
        ValueConfig.Parse(LoadConfigAsset<ValueConfigModel>(asset, Tables.Value));
    }

    /// <summary>
    /// One row for each item that the game has a model of, in the order of their ids. An item that the table lacks,
    /// or gives a picture that does not exist, keeps its built-in row.
    /// </summary>
    private static List<T> LoadItems<T>(AssetEntity asset, string assetId) where T : ItemConfigModel
    {
        var (builtIn, rows) = (Tables.BuiltIn<T>(assetId), LoadConfigAsset<T>(asset, assetId));
        return builtIn.ConvertAll(item => rows.Find(row => row.id == item.id && row.mid <= builtIn.Count) ?? item);
    }

    private void ParseSounds(AssetEntity asset)
    {
        var config = contexts.config;
        foreach (var sound in config.GetEntities(ConfigMatcher.Sound)) sound.Destroy();
        foreach (var row in LoadConfigAsset<SoundItemModel>(asset, Tables.Sounds))
            (config.GetEntityWithSound(row.id) ?? config.CreateEntity()).ReplaceSound(row.id, row.name);
    }

    private void ParseLanguageMusic(AssetEntity asset)
    {
        var config = contexts.config;
        foreach (var row in LoadConfigAsset<LanguageMusicModel>(asset, Tables.LanguageMusic))
        {
            var names = new Dictionary<string, string>
            {
                ["zh"] = row.CN,
                ["zh-CN"] = row.CN,
                ["zh-HK"] = row.TW,
                ["zh-MO"] = row.TW,
                ["zh-TW"] = row.TW,
                ["pt"] = row.PT,
                ["ko"] = row.KO,
                ["ja"] = row.JA,
                ["es"] = row.ES,
            };
            (config.GetEntityWithLanguageMusic(row.TID) ?? config.CreateEntity()).ReplaceLanguageMusic(row.TID, names);
        }
    }

    /// <summary>A song that the table leaves out plays in the sunset boulevard.</summary>
    private void ParseCityLooks(AssetEntity asset)
    {
        var config = contexts.config;
        foreach (var city in config.GetEntities(ConfigMatcher.CityLook)) city.Destroy();
        foreach (var row in LoadConfigAsset<CityLookModel>(asset, Tables.CityLooks))
            (config.GetEntityWithCityLook(row.id) ?? config.CreateEntity()).ReplaceCityLook(row.id, CityLook.Of(row));
    }

    private void ParseRoleList(AssetEntity asset) =>
        contexts.config.ReplaceRoleListCnf(LoadItems<RoleConfigModel>(asset, Tables.RoleList));

    private void ParseWeaponList(AssetEntity asset) =>
        contexts.config.ReplaceWeaponListCnf(LoadItems<WeaponConfigModel>(asset, Tables.WeaponList));
}
