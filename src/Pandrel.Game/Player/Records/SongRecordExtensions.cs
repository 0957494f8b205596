namespace Pandrel.Game;

public static class SongRecordExtensions
{
    /// <summary>None for a song that has not been played, bought or unlocked.</summary>
    public static SongRecordComponent? RecordOf(this SongRecordContext context, string songId) =>
        context.GetEntityWithSongRecord(songId)?.songRecord;

    public static void ReplaceWithEmptyRecord(this SongRecordEntity entity, string songId) =>
        entity.ReplaceSongRecord(songId, 0, 0, false, false, false, 0, false, 0, 0);

    /// <summary>
    /// Sets the two marks of a song's record, making the record if need be, and keeps its bests and counts.
    /// </summary>
    /// <param name="isPurchased">None leaves the mark as it is.</param>
    public static void MarkSong(
        this SongRecordContext context, string songId, bool isFavorited, bool? isPurchased = null)
    {
        var entity = context.GetEntityWithSongRecord(songId) ?? context.CreateEntity();
        if (!entity.hasSongRecord) entity.ReplaceWithEmptyRecord(songId);

        var record = entity.songRecord;
        entity.ReplaceSongRecord(
            songId, record.combo, record.stars, isFavorited, isPurchased ?? record.isPurchased, record.hasPlayed,
            record.percent, record.isWinning, record.playTime, record.revivalTime);
    }
}
