/*
 * Turns the song library table and the song list table into entities of two contexts. Both parsers
 * flag the present entities as destroyed, look up each row's entity by its key, fill it and clear
 * the flag, so what stays flagged has no row any more. ParseSongLib leaves such songs flagged,
 * while ParseSongList destroys its leftovers itself and then announces the new list. Which list
 * table counts depends on the language stored at the first start.
 */
using System.Globalization;

namespace Pandrel.Game;

// The catalogue is rebuilt in place, so a view that holds one of its entities keeps a live one.
public sealed partial class ParseConfigAssetSystem
{
    private const int EasiestLevel = 1, HardestLevel = 3;

    /// <summary>The table that a language would like; whether it exists is up to the version lists.</summary>
    private static string SongListOf(string language)
    {
        if (Has("en")) return Has("GB") ? $"{Tables.SongList}_en" : Tables.SongList;
        // "zh-CN" gets the suffix zh, while a code with none of the three parts, such as "fr", is
        // its own suffix.
        return $"{Tables.SongList}_{Array.Find(["zh", "pt", "es"], Has) ?? language}";

        bool Has(string part) => language.Contains(part, StringComparison.Ordinal);
    }

    /// <summary>The language of the first start, until the settings write another.</summary>
    private static string DeviceLanguage()
    {
        var storage = Services.Storage;
        // Written only while the key is missing, so a later change of the device's language does
        // not switch the song list.
        if (!storage.KeyExists(SaveKeys.DeviceLanguage))
            storage.Save(SaveKeys.DeviceLanguage, Localisation.LanguageCode);
        return storage.LoadOr(SaveKeys.DeviceLanguage, Localisation.LanguageCode);
    }

    /// <summary>No numbers for a blank cell, nor for one that does not parse.</summary>
    private static T[] Numbers<T>(SongLibItemModel row, string cell) where T : INumber<T>
    {
        if (string.IsNullOrWhiteSpace(cell)) return [];
        // One infinite or NaN element rejects the whole cell, not just itself.
        if (JsonUtils.ArrayFromJson<T>(cell) is { } numbers && numbers.All(T.IsFinite)) return numbers;
        Log.Warning($"The cell \"{cell}\" of song {row.id} is not a list of numbers and is skipped.");
        return [];
    }

    private void ParseSongLib(AssetEntity assetEntity)
    {
        var library = contexts.songLib;
        var rows = LoadConfigAsset<SongLibItemModel>(assetEntity, Tables.MusicLibrary);
        foreach (var song in library.GetEntities()) song.isDestroyed = true;
        foreach (var row in rows)
        {
            // A second row with the same id finds the first one's entity and overwrites it.
            var song = library.GetEntityWithSongId(row.id) ?? library.CreateEntity();
            song.ReplaceSongId(row.id);
            song.ReplaceName(row.name);
            song.ReplaceAuthor(row.author);
            song.ReplaceTrialUrl(row.trial);
            song.ReplaceJsonFileName(row.json);
            song.ReplaceMp3FileName(row.mp3);
            song.ReplaceYoutubeID(row.ytId);
            song.ReplaceMuteYoutubeId(row.youtubeId);
            song.ReplaceYoutubeTime(row.youtubeTime);
            song.ReplaceLife(row.life);
            // A level out of range becomes the easiest, not the nearest: 7 gives 1, not 3.
            song.ReplaceLevel(row.level is >= EasiestLevel and <= HardestLevel ? row.level : EasiestLevel);
            song.ReplacePicture(row.picture);
            song.ReplaceSpeed(Numbers<float>(row, row.speed) is { Length: > 0 } speed ? speed : [1, 1, 1, 1]);
            // The brackets make the cell a JSON array: "1,3" is read as [1,3] and gives 1 | 4 = 5,
            // and a blank cell gives 0.
            song.ReplaceSongType(Numbers<int>(row, $"[{row.type}]").Aggregate(0, (bits, t) => bits | (1 << (t - 1))));
            song.ReplaceSounds(Numbers<int>(row, row.sounds));
            song.ReplaceStarPercent([.. Numbers<float>(row, row.percent).Take(Constants.MostStars)]);
            song.isDestroyed = false;
        }
    }

    private void ParseSongList(AssetEntity assetEntity)
    {
        var common = contexts.asset.GetEntityWithAssetId(Tables.SongList);
        var own = contexts.asset.GetEntityWithAssetId(SongListOf(DeviceLanguage()));
        var hasOwn = own is { IsTable: true } and ({ hasLocalVersion: true } or { hasPatchVersion: true });
        // Only the chosen table is parsed; otherwise the common list could overwrite the
        // language's own.
        if (assetEntity != (hasOwn ? own : common)) return;

        var rows = LoadConfigAsset<SongListItemModel>(assetEntity, assetEntity.assetId.value);
        // An own table that yields no rows falls back to the common one.
        if (rows.Count == 0) rows = LoadConfigAsset<SongListItemModel>(common ?? assetEntity, Tables.SongList);

        var previous = contexts.songList.GetEntities(SongListMatcher.SongListItem);
        foreach (var entry in previous) entry.isDestroyed = true;
        var inPaidRun = false;
        foreach (var row in rows)
        {
            var entry = PlaceInList(row);
            // Prices 0, 50, 80, 0, 30 give free, paid 1, paid 2, free, paid 1. The row with index
            // 1 gets the free cell even when priced, and so does not start a run.
            var isPaidCell = entry.songListItem.index != 1 && row.price != 0;
            var paidCell = inPaidRun ? CellType.PaidSongCell2 : CellType.PaidSongCell1;
            entry.ReplaceSongListCellType(isPaidCell ? paidCell : CellType.FreeSongCell);
            inPaidRun = isPaidCell;
        }

        foreach (var entry in previous.Where(entry => entry.isDestroyed)) entry.Destroy();
        contexts.ui.ReplaceMainSongListUpdate(true);
    }

    private SongListEntity PlaceInList(SongListItemModel row)
    {
        // Throws on an id that is not a number, which SongListItemModel.IsUsable tests with the
        // same culture.
        var index = int.Parse(row.id, CultureInfo.InvariantCulture);
        var entry = contexts.songList.GetEntityWithSongListItem(index) ?? contexts.songList.CreateEntity();
        entry.ReplaceSongListItem(index, row.song_id, row.price, row.adplay);

        // Leaving the groups and entering them again puts old and new rows in the table's order.
        entry.isSongListTypeAll = entry.isSongListTypeLevel = entry.isSongListTypePaid = false;
        entry.isSongListTypeAll = true;
        if (row.price != 0) entry.isSongListTypePaid = true;
        else entry.isSongListTypeLevel = true;
        // Spares the entry from the sweep that ends ParseSongList.
        entry.isDestroyed = false;
        return entry;
    }
}
