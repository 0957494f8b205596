/*
 * Buying checks the price against the coins, asks for the charge, marks the record and confirms in
 * a popup; favouriting rewrites one mark and flags the collection list for a refresh. Both are
 * driven by request entities.
 */
namespace Pandrel.Game;

public sealed class BuySongSystem(Contexts contexts)
    : RequestSystem<SongRecordEntity>(contexts.songRecord, SongRecordMatcher.DoPurchase)
{
    /// <summary>
    /// The charge is only a request, so a second purchase in the tick would see the old balance:
    /// with 100 coins, two songs at 80 would both pass and leave 20.
    /// </summary>
    protected override bool HandlesFirstOnly => true;

    protected override void Handle(SongRecordEntity request)
    {
        var (songIndex, songId) = (request.doPurchase.songIndex, request.doPurchase.songId);
        if (contexts.songList.GetEntityWithSongListItem(songIndex)?.songListItem is not { } song) return;

        // A song already bought skips the charge and goes straight to the popup.
        if (contexts.songRecord.RecordOf(song.song_id)?.isPurchased != true)
        {
            if (contexts.userState.coin.value < song.price)
            {
                contexts.ui.Popup("Ui/Misc/CoinPanel");
                return;
            }
            contexts.userState.RequestCoins(-song.price);
            contexts.songRecord.MarkSong(song.song_id, isFavorited: true, isPurchased: true);
            contexts.analytics.LogEvent("ZovBuySongSuccess", new() { ["songId"] = songId, ["cost"] = song.price });
        }

        var popup = contexts.ui.CreateEntity();
        popup.AddPurchaseSongInfo(songIndex, songId);
        contexts.ui.Popup("Ui/PurchaseSongUI/PurchasedPanel", popup);
    }
}

/// <summary>Not in <see cref="GameSystems"/>: no screen offers to change a favourite.</summary>
public sealed class FavoriteSongSystem(Contexts contexts)
    : RequestSystem<SongRecordEntity>(contexts.songRecord, SongRecordMatcher.DoFavorite)
{
    protected override void Handle(SongRecordEntity request)
    {
        // Passes no isPurchased, so that mark stays as it is.
        contexts.songRecord.MarkSong(request.doFavorite.songId, request.doFavorite.isFavorite);
        contexts.ui.isRefreshCollectionList = true;
    }
}
