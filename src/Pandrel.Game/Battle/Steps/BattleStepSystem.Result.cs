namespace Pandrel.Game;

// What the end of a play writes, pays and reports.
public sealed partial class BattleStepSystem
{
    /// <summary>Keeps a product such as 0.65 × 160, which floats put a hair under 104, from losing a coin.</summary>
    private const double CoinTolerance = 1e-3;

    private void Result()
    {
        EndPlay();
        DeviceUtils.ResetResolution();
        YoutubePlayer.StopVideo();

        // The play's garbage has waited, since a full collection would stall it: it goes now, beside the game, and
        // the result is built in its room rather than in more. The music, stopped, is among it.
        SoundPlayer.Instance.ReleaseMp3();
        Resources.UnloadUnused();

        var (songId, revivals) = (_battle.playSongId.value, _battle.revivalCount.value);
        var (stars, won) = (Math.Min(Services.Battle.GetStars(), Constants.MostStars), Services.Battle.IsWinning());
        var isFirstWin = won && _records.RecordOf(songId) is not { isWinning: true };
        var record = WriteRecord(songId, stars, won, revivals);
        AwardCoins(won && !_battle.IsAdPlay() ? CoinsFor(stars) : 0);
        if (won) UnlockLevelAfter(songId);

        ReportPlay("ZovBattleResult", songId, stars, record.revivalTime);
        if (isFirstWin) ReportFirstWin(record);
        Services.Battle.BattleOver();
        _ui.Popup("Ui/ResultUI/ResultPanel");
        _contexts.userState.ReplaceBattleCounter(_contexts.userState.battleCounter.value + 1);
        Services.Storage.Save(SaveKeys.RevivalAndFail, !won && revivals > 0);
        Services.Storage.Save(SaveKeys.Revival2AndWin, won && revivals > 1);
    }

    private SongRecordComponent WriteRecord(string songId, int stars, bool won, int revivals)
    {
        var entity = _records.GetEntityWithSongRecord(songId) ?? _records.CreateEntity();
        var old = entity.hasSongRecord ? entity.songRecord : new SongRecordComponent();
        if (stars > old.stars)
        {
            var total = _contexts.userState.totalStars.value;
            _contexts.userState.CreateEntity().AddObtainStars(total, total + stars - old.stars);
        }

        entity.ReplaceSongRecord(
            songId, Math.Max(old.combo, _battle.combo.count), Math.Max(old.stars, stars),
            old.isFavorited, old.isPurchased, newHasPlayed: true,
            Math.Max(old.percent, Services.Battle.GetTimeProgress()), old.isWinning || won,
            old.playTime + 1, old.revivalTime + revivals);
        return entity.songRecord;
    }

    /// <summary>A list of multipliers that is too short gives its last for the higher star counts.</summary>
    private int CoinsFor(int stars)
    {
        var config = _contexts.config;
        double multiplier = config.winCoinMultiple.value.Take(stars).LastOrDefault();
        var coins = multiplier * config.winCoin.value + Services.Battle.GetWinCoinEx() * config.winCoinEx.value;
        return (int)Math.Max(coins + CoinTolerance, 0);
    }

    private void AwardCoins(int coins)
    {
        _battle.ReplaceWinCoin(coins);

        // The home screen flies the coins in from the balance before the first result that it has not shown.
        if (!_ui.hasFlyCoins || _ui.flyCoins.oriCoins == Constants.NoCoinFlight)
            _ui.ReplaceFlyCoins(_contexts.userState.coin.value, false);
        if (coins == 0) return;
        _contexts.userState.RequestCoins(coins);
        _ui.ReplaceRefreshCoin(false);
    }

    private void UnlockLevelAfter(string songId)
    {
        var next = _contexts.songList.GetGroup(SongListMatcher.SongListTypeLevel)
            .Select(row => row.songListItem.song_id).SkipWhile(id => id != songId).ElementAtOrDefault(1);
        if (next is null || _records.RecordOf(next) is not null) return;
        _records.CreateEntity().ReplaceWithEmptyRecord(next);
        _ui.ReplaceNewSongs([next]);
    }

    private void ReportPlay(string eventName, string songId, int stars, int totalRevivals) =>
        _contexts.analytics.LogEvent(eventName, _contexts.DescribePlay(songId, stars, totalRevivals));

    private void ReportFirstWin(SongRecordComponent record) => _contexts.analytics.LogEvent("ZovTheSongPassInfo", new()
    {
        ["songId"] = record.songId,
        ["playTime"] = record.playTime,
        ["revivalCount"] = _battle.revivalCount.value,
        ["totalRevivalTime"] = record.revivalTime,
        ["uuid"] = _battle.battleGUID.value,
        ["isAdPlaySong"] = _battle.IsAdPlay(),
    });
}
