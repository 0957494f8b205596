/*
 * Answers look-ups about songs, weapons and roles from the shared contexts and stores no results,
 * so a replaced table shows at the next call. Song methods walk the song list group, with
 * CountFreeRowsThrough counting for both level methods. Weapon and role look-ups go from index to
 * id through the list on offer, then from id to row through RowOf.
 */
namespace Pandrel.Game;

public sealed class ConfigService : IConfigService
{
    private static readonly string[] LanguagesWithRegions = ["pt", "es"];

    private static ConfigContext Config => Contexts.sharedInstance.config;

    private static Group<SongListEntity> Rows =>
        Contexts.sharedInstance.songList.GetGroup(SongListMatcher.SongListTypeAll);

    public string GetSongName(string tid)
    {
        if (Config.GetEntityWithLanguageMusic(tid)?.languageMusic.songName is not { } names) return tid;
        var code = Localisation.LanguageCode;
        var family = Array.Find(LanguagesWithRegions, language => code.Contains(language, StringComparison.Ordinal));
        // An exact code wins over its family: "zh-TW" has a key of its own, while "pt-BR" has none
        // and becomes "pt". A code without any key, like an empty name, gives the text id.
        if (!names.ContainsKey(code)) code = family ?? code;
        return names.GetValueOrDefault(code) is { Length: > 0 } name ? name : tid;
    }

    /// <summary>
    /// An unlisted id gets past the price test, as null &gt; 0 is false, and then yields the count
    /// of all free rows.
    /// </summary>
    public int GetSongLevel(string songId) =>
        GetListSongEntity(songId)?.songListItem.price > 0 ? 0 : CountFreeRowsThrough(id => id == songId);

    public int GetSongIndex(string songId) => GetListSongEntity(songId)?.songListItem.index ?? 0;

    public int GetMaxLevel() =>
        CountFreeRowsThrough(id => Contexts.sharedInstance.songRecord.GetEntityWithSongRecord(id) is null);

    public List<string> GetSongIdListBySearch(string? keyword)
    {
        if (string.IsNullOrWhiteSpace(keyword)) return [];
        return [.. Rows.Select(row => row.songListItem.song_id).Where(IsMatch)];

        bool IsMatch(string songId) =>
            Contexts.sharedInstance.songLib.GetEntityWithSongId(songId)
                is { name.value: var name, author.value: var author }
            && new[] { name, author, GetSongName(name), GetSongName(author) }
                .Any(text => text.Contains(keyword, StringComparison.OrdinalIgnoreCase));
    }

    public SongListEntity? GetListSongEntity(string songId) =>
        Rows.FirstOrDefault(row => row.songListItem.song_id == songId);

    /// <summary>
    /// Out of bounds, ElementAtOrDefault gives 0, which is no valid id, so RowOf returns the first
    /// row.
    /// </summary>
    public WeaponConfigModel GetWeaponCnfByIndex(int idx) =>
        GetWeaponCnfById(Config.weaponList.value.ElementAtOrDefault(idx));

    public WeaponConfigModel GetWeaponCnfById(int id) => RowOf(Config.weaponListCnf.value, id);

    public RoleConfigModel GetRoleCnfByIndex(int idx) => GetRoleCnfById(Config.roleList.value.ElementAtOrDefault(idx));

    public RoleConfigModel GetRoleCnfById(int id) => RowOf(Config.roleListCnf.value, id);

    public int GetWeaponIdx(int weaponId) => Math.Max(Config.weaponList.value.IndexOf(weaponId), 0);

    public int GetRoleIdx(int roleId) => Math.Max(Config.roleList.value.IndexOf(roleId), 0);

    /// <summary>
    /// Row i holds id i + 1, so id 3 reads table[2]. The table must not be empty, since the
    /// fallback reads table[0].
    /// </summary>
    private static T RowOf<T>(List<T> table, int id) => table[id >= 1 && id <= table.Count ? id - 1 : 0];

    /// <summary>Counts up to and including the first row whose song id passes the test.</summary>
    private static int CountFreeRowsThrough(Func<string, bool> isLast)
    {
        var count = 0;
        foreach (var row in Rows)
        {
            // Counted before the test, so a free row that ends the walk is included; a priced one
            // ends it uncounted.
            if (row.songListItem.price == 0) count++;
            if (isLast(row.songListItem.song_id)) break;
        }
        return count;
    }
}
