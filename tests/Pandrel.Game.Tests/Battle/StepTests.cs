/*
 * Follows a play through its steps, from checking the song to the way home, and what it leaves in
 * the player's state, records, files and messages. GoTo asks for a step, and the game's ticks
 * carry it out and may lead on to further ones. Install and InstallMusic put files in place
 * beforehand, good or damaged. Several tests ask for steps late or twice, since a play must be
 * paid, recorded and reported once.
 */
namespace Pandrel.Game.Tests;

public sealed class StepTests : BattleTest
{
    /// <summary>Four of five notes for a runner who stays in the middle, and 20 of the trail's 47 coins.</summary>
    private static TestChart Easy => new TestChart(4000).Section().Notes(1, 500, 1000, 1500, 2000).Notes(3, 1000);

    /// <summary>
    /// Looked up anew at each use, and null while the song has no record.
    /// </summary>
    private SongRecordComponent? Record => Contexts.songRecord.GetEntityWithSongRecord(SongId)?.songRecord;

    /// <summary>
    /// Four of five notes is 0.8 and earns four stars. The fourth multiple makes 160 * 0.65 = 104
    /// coins, and the trail adds 20 of its 47. The second play is worse and must not lower the best
    /// combo or stars; it counts as a play but brings no coins.
    /// </summary>
    [Fact]
    public void AFirstWinPaysAndUnlocksAndAWorseOneOnlyPays()
    {
        Song.ReplaceStarPercent([0.2f, 0.4f, 0.6f, 0.8f, 1]);
        Contexts.config.ReplaceWinCoin(160);
        Contexts.config.ReplaceWinCoinMultiple([0.1f, 0.2f, 0.3f, 0.65f, 1]);
        Contexts.config.ReplaceWinCoinEx(47);
        var lastRow = Contexts.songList.CreateEntity();
        lastRow.AddSongListItem(999, "encore", 0, false);
        lastRow.isSongListTypeLevel = true;
        var next = Contexts.songList.GetEntities(SongListMatcher.SongListTypeLevel)[1].songListItem.song_id;
        var coins = State.coin.value;

        Play(Easy);
        RunToEnd();
        // Four seconds of chart and five of coin trail.
        Assert.InRange(Battle.GetCurTime(), 9, 9.02);
        Assert.Equal((coins + 104 + 20, 4), (State.coin.value, State.totalStars.value));
        Assert.Equal(
            (4, 4, true, 100, 1), (Record!.combo, Record.stars, Record.isWinning, Record.percent, Record.playTime));
        Assert.Equal([next], Contexts.ui.newSongs.songIds);
        Assert.Equal(coins, Contexts.ui.flyCoins.oriCoins);
        Assert.Contains("ResultPanel", Game.Screens);

        GoHome();
        coins = State.coin.value;
        Contexts.battle.ReplaceAdPlaySong(1);
        Play(new TestChart(2000).Section().Notes(1, 500).Notes(3, 1000));
        RunToEnd();
        Game.Tick();
        // This play ends with its chart, without the trail's five seconds.
        Assert.InRange(Battle.GetCurTime(), 2, 2.02);
        Assert.Equal((coins, 4, 0), (State.coin.value, State.totalStars.value, Contexts.battle.winCoin.value));
        Assert.Equal((4, 4, 2), (Record!.combo, Record.stars, Record.playTime));
        Assert.Equal(1, (int?)Assert.Single(Game.Platform.EventsNamed("ZovTheSongPassInfo"))["playTime"]);
    }

    /// <summary>
    /// After the result has been asked for, a second result, a revival and a resume arrive, and the
    /// way home is taken twice. The run must stay paused, and the play is recorded, counted and
    /// reported once, with the one revival from before.
    /// </summary>
    [Fact]
    public void ALostPlayEndsOnceWhateverArrivesLate()
    {
        var coins = State.coin.value;
        Play(Easy.Bombs(1, 3000, 3100));
        RunToEnd();
        Revive();
        Battle.Resume();
        RunTo(2.5);
        GoTo(BattleStep.PauseBattle);

        GoTo(BattleStep.Result);
        GoTo(BattleStep.Result);
        Revive();
        Battle.Resume();
        Assert.Equal(BattleState.Pause, RunState);
        GoTo(BattleStep.BackHome);
        GoHome();

        Assert.Equal((false, 1, 1), (Record!.isWinning, Record.playTime, Record.revivalTime));
        Assert.Equal((coins, 1, BattleStep.None), (State.coin.value, State.battleCounter.value, Step));
        Assert.True(Services.Storage.Load<bool>(SaveKeys.RevivalAndFail));
        Assert.Single(Game.Platform.EventsNamed("ZovBattleResult"));
    }

    /// <summary>One that cannot be read may come whole next time; one that can is refused for what it asks.</summary>
    [Theory]
    [InlineData("unreadable", "LoadingError")]
    [InlineData("standing still", "ChartError")]
    [InlineData("crowded", "ChartError")]
    public void ABadChartCostsNothingIsDroppedAndIsNamed(string fault, string message)
    {
        var energy = State.energy.value;
        Install(fault switch
        {
            "standing still" => new TestChart(9000).Section(speed: -1).ToBytes(),
            "crowded" => new TestChart(9000).Section().Notes(1, Enumerable.Repeat(1000, 99_990)).ToBytes(),
            _ => [1, 2, 3],
        });

        GoTo(BattleStep.ValidateSongId);
        Game.Tick(5);

        Assert.Equal(message, Assert.Single(Contexts.ui.GetEntities(UiMatcher.Message)).message.value);
        // The pattern also fails when there is no record, so it covers both a song without one and
        // a record not marked as played.
        Assert.Equal((BattleStep.None, energy, false), (Step, State.energy.value, Record is { hasPlayed: true }));
        Assert.False(File.Exists(ChartFile));
    }

    [Fact]
    public void MusicThatDoesNotDecodeCostsNothingAndIsFetchedAgain()
    {
        var (energy, music, random) = (State.energy.value, Samples.Song(), new Random(1));
        // Only the second half is damaged, so the file still begins like sound music. The fixed
        // seed spoils the same bytes in each run.
        for (var i = 0; i < 2000; i++) music[random.Next(music.Length / 2, music.Length)] = (byte)random.Next(256);
        var file = InstallMusic(music);
        Install(Easy.ToBytes());

        GoTo(BattleStep.ValidateSongId);
        // Stops at either outcome, so that a play wrongly let through fails below instead of
        // running out of time.
        Game.RunUntil(() => Step == BattleStep.None || GameCommon.LastScene == Constants.BattleScene, 10);
        Game.Tick(5);

        Assert.Equal("MusicError", Assert.Single(Contexts.ui.GetEntities(UiMatcher.Message)).message.value);
        Assert.Equal((BattleStep.None, energy, false), (Step, State.energy.value, Record is { hasPlayed: true }));
        Assert.False(File.Exists(file));
        // InstallMusic gave the file the highest possible version, so it can only count as
        // outdated because the failure reset that.
        Assert.False(Services.Asset.IsLatestAsset(SongId, Song.mp3FileName.value, FileType.MP3, doUpdate: false));
    }

    /// <summary>
    /// The music ends long before the chart's 500 s and its note at 400 s. The play must still be
    /// won, with the progress at 100, five seconds of trail after the music.
    /// </summary>
    [Fact]
    public void APlayEndsWithItsMusicWhenTheChartRunsOn()
    {
        // The first 48 kB of the song: some two seconds, and then the coin trail's five.
        InstallMusic(Samples.Song()[..48_000]);
        Enter(new TestChart(500_000).Section().Notes(1, 500, 1000, 400_000), withMusic: true);
        Start();
        RunToEnd();

        var music = SoundPlayer.Instance.Mp3Length!.Value;
        Assert.InRange(music, 1, 4);
        Assert.InRange(Battle.GetCurTime(), music + 5, music + 5.1);
        Assert.Equal((true, 100f), (Battle.IsWinning(), Battle.GetTimeProgress()));

        // The result has no more need of the music's samples.
        Assert.Null(SoundPlayer.Instance.mp3AudioSource.Clip);
    }

    /// <summary>
    /// The chart passes the check and is emptied before the battle scene loads, so the failure
    /// comes at a later step. It must still lead home without counting as a play.
    /// </summary>
    [Fact]
    public void AChartThatGoesBadOnTheWayLeadsHomeAgain()
    {
        Install(Easy.ToBytes());
        GoTo(BattleStep.ValidateSongId);
        Game.RunUntil(() => Step == BattleStep.LoadBattleScene);
        Install([]);

        AwaitScene(Constants.RoleScene);

        Assert.Equal((BattleStep.None, false), (Step, Record is { hasPlayed: true }));
        Assert.Equal("LoadingError", Assert.Single(Contexts.ui.GetEntities(UiMatcher.Message)).message.value);
        Assert.False(File.Exists(ChartFile));
    }

    [Fact]
    public void APlayLeavesNoEntityBehind()
    {
        // The first play may create what is meant to last, such as the song's record. Only growth
        // from the first count to the second is a leak.
        Assert.Equal(CountsAfterAPlay(), CountsAfterAPlay());

        int[] CountsAfterAPlay()
        {
            Play(Easy.Bombs(1, 3000));
            RunToEnd();
            Game.Run(2);
            Revive();
            Battle.Resume();
            RunTo(2);
            GoTo(BattleStep.PauseBattle);
            GoTo(BattleStep.Result);
            GoHome();
            Contexts.ui.CloseAllPopup();
            Game.Run(1);
            return
            [
                Contexts.battle.Count, Contexts.ui.Count, State.Count, Contexts.userInfo.Count, Contexts.billing.Count,
                Contexts.songRecord.Count, Contexts.asset.Count, Contexts.input.Count, Scenes.Roots.Count(),
            ];
        }
    }

    /// <summary>
    /// The video fails while the runner lies there. Reviving and resuming must then bring up the
    /// video's popup and leave the run paused.
    /// </summary>
    [Fact]
    public void ARunDoesNotSetOffWithAVideoThatFailedDuringTheFall()
    {
        Song.ReplaceYoutubeID("clip");
        Enter(Easy.Bombs(1, 3000));
        Bridge.Send("YoutubeListenner", "OnVideoStateChange", "3");
        Start();
        RunToEnd();
        Bridge.Send("YoutubeListenner", "OnVideoStateChange", "7");
        Revive();
        Battle.Resume();
        Game.Tick(2);

        Assert.Equal(BattleState.Pause, RunState);
        Assert.Contains("LoadVideoPanel", Game.Screens);
    }

    /// <summary>
    /// An unknown song is refused with a toast, and missing energy with the offer of more. VIP goes
    /// on to the scene with no energy at all.
    /// </summary>
    [Theory]
    [InlineData("missing", 1, false, "Toast")]
    [InlineData(null, 0, false, "EnergyVipPanel")]
    [InlineData(null, 0, true, null)]
    public void APlayNeedsItsSongAndEnergyOrVip(string? songId, int energy, bool vip, string? refusal)
    {
        State.ReplaceEnergy(energy);
        Contexts.billing.isVip = vip;

        Contexts.battle.ReplaceBattleStep(songId ?? SongId, BattleStep.ValidateSongId);
        Game.Tick(4);

        Assert.Equal(refusal is null ? BattleStep.LoadBattleScene : BattleStep.None, Step);
        // This also fails if more than one screen is open.
        Assert.Equal(refusal, Game.Screens.SingleOrDefault());
    }

    /// <summary>Stores the bytes as the song's newest music download.</summary>
    private string InstallMusic(byte[] music)
    {
        var file = Services.Storage.SongMp3DownloadPath(Song.mp3FileName.value);
        File.WriteAllBytes(file, music);
        // With the highest version no newer one can call for a download. The asset's entity must
        // exist by now.
        Contexts.asset.GetEntityWithAssetId(Song.mp3FileName.value)!.ReplacePatchVersion(long.MaxValue);
        return file;
    }
}
