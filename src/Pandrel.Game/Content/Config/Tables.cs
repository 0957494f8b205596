namespace Pandrel.Game;

/// <summary>The tables that the game knows, by asset id, and the reading of their rows.</summary>
public static class Tables
{
    public const string Value = "Value", Sounds = "Sounds", LanguageMusic = "LanguageMusic";
    public const string RoleList = "RoleList", WeaponList = "WeaponList";
    public const string MusicLibrary = "MusicLibrary", SongList = "SongList", CityLooks = "CityLooks";

    public static bool IsKnown(string id) => CheckOf(id) is not null;

    public static bool IsSongList(string id) => id.Contains(SongList, StringComparison.Ordinal);

    /// <summary>Whether a text is that table, as opposed to an error page or some other file.</summary>
    public static bool ReadsAs(string id, string text) => CheckOf(id)?.Invoke(text) == true;

    /// <summary>The rows of the built-in copy, which the readers of every table build on.</summary>
    /// <exception cref="BuiltInFileException">The game has no built-in copy.</exception>
    public static List<T> BuiltIn<T>(string id) where T : TableRow =>
        Usable(Services.Storage.ArrayFromJsonFile<T>($"Configs/{id}.json")
            ?? throw StorageService.Missing($"Configs/{id}.json"));

    /// <summary>The usable rows of a text; none of them when it is not a table.</summary>
    public static List<T> Read<T>(string text) where T : TableRow => Usable(JsonUtils.ArrayFromJson<T>(text));

    private static Func<string, bool>? CheckOf(string id) => id switch
    {
        _ when IsSongList(id) => Holds<SongListItemModel>,
        MusicLibrary => Holds<SongLibItemModel>,
        Value => Holds<ValueConfigModel>,
        Sounds => Holds<SoundItemModel>,
        LanguageMusic => Holds<LanguageMusicModel>,
        CityLooks => Holds<CityLookModel>,
        RoleList => Holds<RoleConfigModel>,
        WeaponList => Holds<WeaponConfigModel>,
        _ => null,
    };

    private static bool Holds<T>(string text) where T : TableRow =>
        Json.Parse(text) is List<object?> elements && (elements.Count == 0 || Read<T>(text).Count > 0);

    private static List<T> Usable<T>(T[]? rows) where T : TableRow
    {
        var usable = new List<T>();
        foreach (var row in rows ?? [])
        {
            if (row.IsUsable()) usable.Add(row);
            else Log.Warning($"This {typeof(T).Name} cannot be used and is skipped: {row}");
        }
        return usable;
    }
}
