/*
 * Turns the stored song records into songRecord entities and back. ReplaceSongRecord merges a
 * parsed map into the entities by song id and copies the favourite mark to the song list's rows,
 * while SongRecordText writes the unmarked entities under the same key. CleanSongRecord empties
 * and marks the records, clears the rows' marks and passes the resulting text to ReplaceDoNotSave.
 */
namespace Pandrel.Game;

// The "SongRecord" text.
public static partial class UserData
{
    private const string RecordsKey = "song_records";

    private static SongRecordEntity[] Records => Contexts.songRecord.GetEntities(SongRecordMatcher.SongRecord);

    private static SongListEntity[] SongRows => Contexts.songList.GetEntities(SongListMatcher.SongListItem);

    /// <summary>Merges: the records of songs that the map does not name stay as they are.</summary>
    public static void ReplaceSongRecord(Dictionary<string, object?> map)
    {
        if (map.GetValueOrDefault(RecordsKey) is not Dictionary<string, object?> records) return;

        var rows = SongRows.ToLookup(row => row.songListItem.song_id);
        foreach (var (songId, value) in records)
        {
            if (value is not Dictionary<string, object?> fields) continue;
            var stored = new StoredMap(fields);
            if (stored.Has("isFavorited"))
            {
                // A song can have several rows or none: the lookup gives an empty sequence for an
                // unknown id.
                foreach (var row in rows[songId]) row.isSongListTypeCollection = stored.Bool("isFavorited");
            }

            // The entity may be one that a reset in this same tick has yet to sweep away.
            var entity = Contexts.songRecord.GetEntityWithSongRecord(songId) ?? Contexts.songRecord.CreateEntity();
            // SongRecordText leaves out marked entities, so a restored record that kept the mark
            // would be missing from the text.
            entity.isDestroyed = false;
            // The record is replaced whole: a field missing from the map becomes 0 or false, and a
            // score of -5 becomes 0.
            entity.ReplaceSongRecord(
                songId,
                stored.Count("score"),
                Math.Min(stored.Count("stars"), Constants.MostStars),
                stored.Bool("isFavorited"),
                stored.Bool("isPurchased"),
                stored.Bool("hasPlayed"),
                stored.Float("Percent"),
                stored.Bool("isWinning"),
                stored.Count("playTime"),
                stored.Count("revivalTime"));
        }
    }

    public static void CleanSongRecord()
    {
        foreach (var entity in Records)
        {
            // Emptied first, so that the song's cell hears of it before the entity goes.
            entity.ReplaceWithEmptyRecord(entity.songRecord.songId);
            entity.isDestroyed = true;
        }
        foreach (var row in SongRows) row.isSongListTypeCollection = false;
        Contexts.ui.ReplaceMainSongListUpdate(true);
        // The text is taken after the marking, so it holds an empty map of records.
        Contexts.songRecord.ReplaceDoNotSave(true, SongRecordText());
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so a song may have only one unmarked entity.
    /// ReplaceSongRecord keeps to this by looking for an entity before it creates one.
    /// </summary>
    internal static string SongRecordText() => Json.Write(new Dictionary<string, object?>
    {
        [RecordsKey] = Records
            .Where(entity => !entity.isDestroyed)
            .ToDictionary(entity => entity.songRecord.songId, entity => (object?)Fields(entity.songRecord)),
    });

    /// <summary>
    /// The keys must match those that ReplaceSongRecord reads; note that "score" is filled from
    /// combo.
    /// </summary>
    private static Dictionary<string, object?> Fields(SongRecordComponent record) => new()
    {
        ["score"] = record.combo,
        ["stars"] = record.stars,
        ["isFavorited"] = record.isFavorited,
        ["isPurchased"] = record.isPurchased,
        ["hasPlayed"] = record.hasPlayed,
        ["Percent"] = record.percent,
        ["isWinning"] = record.isWinning,
        ["playTime"] = record.playTime,
        ["revivalTime"] = record.revivalTime,
    };
}
