/*
 * Runs the game on the real desktop platform, with its database files in a data folder, and
 * answers its sheets by tapping their buttons. The nested Desktop makes a fresh platform for each
 * run: it closes the old one, lets a test damage the folder, and then opens the new one. Most
 * checks restart the game and look at what it loads, so they prove what was stored and not what
 * was in memory. Sql looks into the files, or spoils them, behind the game's back.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Pandrel.Platform;

namespace Pandrel.Game.Tests;

/// <summary>The game on the real platform side, with its sheets answered by the finger.</summary>
public sealed class DesktopPlatformTests : GameTest
{
    private readonly Desktop _desktop;

    public DesktopPlatformTests() : this(new Desktop()) { }

    /// <summary>
    /// The base constructor already starts the game, before _desktop is assigned, so the start has
    /// to capture the parameter and not the field.
    /// </summary>
    private DesktopPlatformTests(Desktop desktop) : base(new HeadlessGame(_ => desktop.Start()))
    {
        _desktop = desktop;
        Game.Tick();
    }

    private int Coins => State.coin.value;

    public override void Dispose()
    {
        _desktop.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AWebAddressReachesTheDesktopAndTheStorePageOnlyTheLog()
    {
        Game.Settle();
        // Drops whatever the start itself launched, so that the one command counted below is the
        // link's.
        _desktop.Commands.Clear();
        DeviceUtils.gotoRate();
        Links.Open("https://example.org/terms");
        Game.Settle();

        // Only the ending is compared, since the program put before the address is not what is
        // tested.
        Assert.EndsWith(" https://example.org/terms", Assert.Single(_desktop.Commands));
        Assert.Contains("LinkOpener, not a web address, url=market://details?id=com.zov.pandrel", Game.Logged());
    }

    [Fact]
    public void AnAdvertisementPaysOnceAndOnlyAfterItsCountdown()
    {
        var (before, reward) = (Coins, Contexts.NextCoinAdReward());
        AdPlayer.ShowRewardAd(Constants.AdCoinPanelRewardAd);
        // Just short of the countdown's end: there is no confirm button yet, and leaving now pays
        // nothing.
        Game.Run(4.5);
        Assert.True(Audio.IsMuted);
        Assert.Null(Scenes.FindObject("confirm"));
        Tap("cancel");
        Assert.Equal((before, false), (Coins, Audio.IsMuted));

        AdPlayer.ShowRewardAd(Constants.AdCoinPanelRewardAd);
        // The second request, made while the first sheet is up, must neither queue another sheet
        // nor pay again.
        AdPlayer.ShowRewardAd(Constants.AdCoinPanelRewardAd);
        Game.Run(5);
        Tap("confirm");
        Assert.Null(Scenes.FindObject("AdSheet"));

        AdPlayer.ShowInterstitialAd(Constants.AdPlaySongInterAd);
        Game.Run(5);
        Tap("confirm");
        // After a restart the coins come from the store, so the reward was saved, and saved once.
        Game.Restart();
        Assert.Equal(before + reward, Coins);
        Assert.Equal(
            [
                "ZovAdClosed_CoinPanelRewardAd", "ZovAdRewarded_CoinPanelRewardAd", "ZovAdClosed_CoinPanelRewardAd",
                "ZovAdClosed_PlaySongInterAd",
            ],
            File.ReadLines(Path.Join(Game.DataFolder, "analytics.jsonl"))
                .Select(line => (string)Json.ParseMap(line)!["name"]!)
                .Where(name => name.StartsWith("ZovAd", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An answered sheet lets its card go before it uncovers the game, which has meanwhile acted on the answer, so
    /// that the card never lies over what the answer brings.
    /// </summary>
    [Fact]
    public void AnAnsweredSheetFadesItsCardBeforeItUncoversTheGame()
    {
        var before = Coins;
        AdPlayer.ShowRewardAd(Constants.AdCoinPanelRewardAd);
        Game.Run(5.5);
        var sheet = Scenes.FindObject("AdSheet")!;
        var whole = sheet.Get<Fade>();
        // Exactly one child may carry a fade of its own, or Single throws.
        var card = sheet.Children.ToArray().Select(part => part.Find<Fade>()).OfType<Fade>().Single();
        Tap("confirm");
        // The reward is already there while the sheet still covers the game.
        Assert.NotEqual(before, Coins);

        var cardFading = 0;
        while (sheet.IsAlive)
        {
            // The sheet as a whole may begin to fade only when its card is fully gone.
            Assert.True(whole.Alpha >= 1 || card.Alpha <= 0, "the card lies over the game");
            if (card.Alpha is > 0 and < 1) cardFading++;
            Game.Tick();
        }
        // Counts the ticks at which the card was half seen, so a card that vanishes at once fails
        // as well.
        Assert.InRange(cardFading, 5, 20);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASubscriptionOutlastsARestartAndRunsOut(bool whileAway)
    {
        // P3D is the ISO 8601 form of three days.
        Assert.Equal("P3D", Contexts.billing.GetEntityWithSku(BillingConsts.SkuVipMonthly)?.freeTrialPeriod.Value);
        BillingHelper.Purchase(BillingConsts.SkuVipWeekly, "test");
        Tap("cancel");
        Assert.False(Contexts.billing.isVip);

        BillingHelper.Purchase(BillingConsts.SkuVipWeekly, "test");
        Tap("confirm");
        Services.UserState.AddVipRole();
        // The week is tried just before and just after its end: 6.9 days away leaves the role in
        // force, and another 0.2 makes 7.1 and takes it back to 1. The end has to be noticed both
        // at a start and in a running game.
        Game.Restart(away: TimeSpan.FromDays(6.9));
        Game.Tick(2);
        Assert.Equal((true, 4), (Contexts.billing.isVip, State.roleId.value));

        if (whileAway) Game.Restart(away: TimeSpan.FromDays(0.2));
        else Clock.Skip(TimeSpan.FromDays(0.2));
        Game.Tick(2);
        Assert.Equal((false, 1), (Contexts.billing.isVip, State.roleId.value));
    }

    [Fact]
    public void LoggingInAndOutLosesNothing()
    {
        Earn(500, "a");
        LogIn(LoginType.Google);
        Earn(600, "b");
        // The first login to an account takes over what was earned on the device, without asking.
        // After logging out the device therefore holds a new player.
        Expect(600, ["a", "b"], "Echo");

        LogOut();
        Expect(Contexts.config.originalCoin.value, [], null);
        Earn(30, "c");

        // Refused, and then left unanswered.
        LogIn(LoginType.Google);
        // Now device and account both have progress, so the player is asked. Refusing, or closing
        // the game with the question open, leaves the device's progress as it was and nobody
        // logged in.
        Offer().Action1!();
        Game.Tick(3);
        Assert.False(Contexts.login.isLogin);
        Expect(30, ["c"], null);
        LogIn(LoginType.Google);
        Expect(30, ["c"], null);

        LogIn(LoginType.Facebook);
        Expect(30, ["c"], "Nova");
        LogOut();
        Earn(40, "d");

        LogIn(LoginType.Google);
        Offer().Action2!();
        // Accepting joins the songs of both sides but keeps the account's coins: 600, not the
        // device's 40.
        Expect(600, ["a", "b", "d"], "Echo");
        LogOut();

        LogIn(LoginType.Facebook);
        Offer().Action2!();
        // Song "d" went to the other account and is not handed out twice. The coins stay at 30,
        // although a new player on the device has more.
        Expect(30, ["c"], "Nova");
    }

    [Fact]
    public void WhatATickGrantsIsInTheFileWhenThatTickEnds()
    {
        State.RequestCoins(23);
        Game.Tick();
        // A new player's 100 coins and the 23 requested.
        Assert.Equal(123, Coins);
        // Read over a second connection while the game is still running, so only what has been
        // committed is seen.
        Assert.Contains("\"coin\":123", Sql("SELECT value FROM entries WHERE key = 'device/UserState'"));
    }

    [Fact]
    public void AFailedWriteKeepsTheLastWholeTickTellsThePlayerAndIsMadeGoodLater()
    {
        Earn(500, "a");
        // Refuses the song records alone. The coins could still be written by themselves, so
        // finding 500 below shows that one tick's changes are stored together or not at all.
        Sql("""
            CREATE TRIGGER full BEFORE INSERT ON entries WHEN new.key LIKE '%SongRecord'
            BEGIN SELECT RAISE(ABORT, 'full'); END
            """);
        Earn(100, "b");
        Assert.NotNull(Scenes.FindObject("StorageSheet"));
        Assert.Contains("\"coin\":500", Sql("SELECT value FROM entries WHERE key = 'device/UserState'"));

        Tap("confirm");
        Sql("DROP TRIGGER full");
        // Nothing changes any more, so the game must repeat the failed write of its own accord.
        Game.Run(5);
        Assert.Contains("\"coin\":100", Sql("SELECT value FROM entries WHERE key = 'device/UserState'"));
        Expect(100, ["a", "b"], null);
    }

    [Fact]
    public void ASettingThatCannotBeWrittenHoldsForTheRunTellsThePlayerAndGoesWithTheNext()
    {
        Sql("CREATE TRIGGER full BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'full'); END", SaveFile.FileName);
        Services.Storage.Save(SaveKeys.LastPlaySongId, "a");
        Game.Tick();
        Assert.NotNull(Scenes.FindObject("StorageSheet"));
        // The value is served although the file refused it.
        Assert.Equal("a", Services.Storage.LoadOr(SaveKeys.LastPlaySongId, ""));

        Sql("DROP TRIGGER full", SaveFile.FileName);
        // Saving another key carries the earlier one along; the query below looks for the first
        // key, not this one.
        Services.Storage.Save(SaveKeys.Mp3Delay, 90);
        var query = $"SELECT value FROM entries WHERE key = '{SaveKeys.LastPlaySongId}'";
        Assert.Equal("String:a", Sql(query, SaveFile.FileName));
    }

    /// <summary>
    /// Progress kept at a clean exit, then more of it, and the store damaged while the game is closed: the next start
    /// brings back what the last good copy held, says so once, and keeps what it could not read.
    /// </summary>
    [Theory]
    [InlineData("cut", "All of your progress")]
    [InlineData("empty", "All of your progress")]
    [InlineData("UserState", "Coins, energy, outfits and weapons")]
    [InlineData("SongRecord", "Song records")]
    public void ADamagedStoreIsRestoredFromTheLastGoodCopyAndThePlayerIsTold(string damage, string restored)
    {
        // Each amount replaces the one before. Getting 700 back, and not 500, shows that the copy
        // used is newer than the first restart.
        Earn(500, "a");
        Game.Restart();
        Earn(700, "b");

        var store = Path.Join(Game.DataFolder, "platform.db");
        var texts = StartDamaged(() =>
        {
            if (damage is "cut" or "empty")
            {
                // SQLite's write-ahead log and its index lie beside the database. Left there, they
                // could supply pages that the damage is meant to take away. Deleting a file that
                // is not there does nothing.
                foreach (var ending in (string[])["-wal", "-shm"]) File.Delete(store + ending);
                var bytes = File.ReadAllBytes(store);
                File.WriteAllBytes(store, damage == "cut" ? bytes[..(bytes.Length / 2)] : []);
            }
            else
            {
                // NaN is not valid JSON, so this one text cannot be read while the database around
                // it stays whole.
                Sql($"UPDATE entries SET value = '{{\"coin\":NaN}}' WHERE key = 'device/{damage}'");
            }
        });
        Assert.Contains(restored, texts);
        Assert.Contains(Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), texts);
        Tap("confirm");
        var aside = Sql($"SELECT value FROM entries WHERE key = 'device/{damage}.unreadable.1'");
        // A damaged text is put aside under a key of its own and a cut file under a new name; an
        // empty file leaves nothing to keep.
        if (damage is "UserState" or "SongRecord") Assert.Equal("{\"coin\":NaN}", aside);
        else Assert.Equal(damage == "cut", File.Exists(store + ".damaged-1"));

        // This starts the game once more, so the check after it shows that the player is told only
        // once.
        Expect(700, ["a", "b"], null);
        Assert.Null(Scenes.FindObject("RestoreSheet"));
    }

    /// <summary>
    /// The store, or a text in it, and its last good copy both damaged, or the copy missing: the game starts that
    /// afresh, and says at once that the progress could not be read and where the damaged data was kept.
    /// </summary>
    [Theory]
    [InlineData("cut", "garbled", "here:")]
    [InlineData("cut", "missing", "here:")]
    [InlineData("empty", "cut", "its file was empty")]
    [InlineData("UserState", "missing", "Part of your saved progress (Coins, energy, outfits and weapons)")]
    public void ADamagedStoreWithoutAGoodCopyStartsANewPlayerAndThePlayerIsToldWhereTheFileWasKept(
        string store, string copy, string said)
    {
        Earn(500, "a");
        Game.Restart();
        Earn(700, "b");
        var file = Path.Join(Game.DataFolder, "platform.db");
        var copyFile = Path.Join(Game.DataFolder, "platform-copy.json");
        var texts = StartDamaged(() =>
        {
            // Has to come before the side files are deleted: when the last connection closes,
            // SQLite writes its log back into the database, and the change with it.
            if (store == "UserState") Sql("UPDATE entries SET value = '{\"coin\":NaN}' WHERE key = 'device/UserState'");
            foreach (var ending in (string[])["-wal", "-shm"]) File.Delete(file + ending);
            var bytes = File.ReadAllBytes(file);
            if (store != "UserState") File.WriteAllBytes(file, store == "cut" ? bytes[..(bytes.Length / 2)] : []);
            // Read even when the copy is to be deleted, so a copy that was never made fails the
            // test here.
            var kept = File.ReadAllText(copyFile);
            if (copy == "missing") File.Delete(copyFile);
            else File.WriteAllText(copyFile, copy == "cut" ? kept[..(kept.Length / 2)] : "{\"taken\":\"soon\"}");
        });
        Assert.Contains("Progress could not be read", texts);
        Assert.Contains(said, texts);
        // Only the cut store is moved aside and named in the text. A single bad text stays within
        // the database, so there the sheet names the database itself.
        Assert.Equal(store == "cut", texts.Contains(file + ".damaged-1", StringComparison.Ordinal));
        Assert.Equal(store == "cut", File.Exists(file + ".damaged-1"));
        if (store == "UserState")
        {
            Assert.Contains(file, texts);
            var aside = Sql("SELECT value FROM entries WHERE key = 'device/UserState.unreadable.1'");
            Assert.Equal("{\"coin\":NaN}", aside);
        }
        Tap("confirm");
        Assert.Null(Scenes.FindObject("RestoreSheet"));
        Assert.Equal(Config.originalCoin.value, Coins);

        // The new player's progress must survive the next start, and the old damage must not be
        // announced again.
        Earn(900, "c");
        Game.Restart();
        Game.Tick(2);
        Assert.Null(Scenes.FindObject("RestoreSheet"));
        Assert.Equal(900, Coins);
    }

    /// <summary>Starts the game again after this damage to its data folder: the texts of the sheet shown.</summary>
    private string StartDamaged(Action damage)
    {
        // Invoked during the restart, once the old platform has closed its files and before the
        // new one opens them.
        _desktop.BeforeStart = damage;
        Game.Restart();
        // Cleared so that later restarts in the same test leave the folder alone.
        _desktop.BeforeStart = null;
        Game.Tick(2);
        var sheet = Scenes.FindObject("RestoreSheet");
        Assert.NotNull(sheet);
        // Parts without a text add empty lines, which the searches by content do not mind.
        return string.Join('\n', sheet!.Tree().Select(part => part.Find<Text>()?.Value));
    }

    /// <summary>
    /// Gives the first column of the first row, or null when there is no row or the value is not
    /// text; statements that return nothing run through it too. Without pooling, the file is let go
    /// as soon as the connection is disposed.
    /// </summary>
    private string? Sql(string text, string file = "platform.db")
    {
        using var connection = new SqliteConnection($"Data Source={Game.DataFolder}/{file};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        return command.ExecuteScalar() as string;
    }

    /// <summary>
    /// Sets the coins to this amount, it does not add to them, and marks one more song. The tick is
    /// what gets both stored.
    /// </summary>
    private void Earn(int coins, string songId)
    {
        State.ReplaceCoin(coins);
        Contexts.songRecord.MarkSong(songId, isFavorited: true);
        Game.Tick();
    }

    /// <summary>What the next start finds.</summary>
    private void Expect(int coins, string[] songs, string? name)
    {
        Game.Restart();
        Game.Tick();
        Assert.Equal((coins, name is not null), (Coins, Contexts.login.isLogin));
        Assert.Equal(name, Contexts.userInfo.userNameEntity?.userName.name);
        // The found songs are sorted, so the expected ones have to be given in order.
        Assert.Equal(
            songs,
            Contexts.songRecord.GetEntities(SongRecordMatcher.SongRecord).Select(e => e.songRecord.songId).Order());
    }

    /// <summary>
    /// The confirm tapped here belongs to the platform's login sheet. A question about joining
    /// progress comes after it and is left to Offer.
    /// </summary>
    private void LogIn(LoginType type)
    {
        Contexts.login.ReplaceDoLogin(type);
        Tap("confirm");
    }

    private void LogOut()
    {
        // Needs a login entity, so call it only when logged in.
        Contexts.login.loginEntity!.isDoLogout = true;
        Game.Tick(3);
    }

    /// <summary>
    /// Fails unless exactly one message box is open. Its Action1 refuses to join the progress and
    /// its Action2 accepts.
    /// </summary>
    private MsgBoxComponent Offer() => Assert.Single(Contexts.ui.GetEntities(UiMatcher.MsgBox)).msgBox;

    /// <summary>The platform side of each run in turn, with the programs that it would have started.</summary>
    private sealed class Desktop : IDisposable
    {
        private DesktopPlatform? _platform;

        public ConcurrentQueue<string> Commands { get; } = [];

        /// <summary>What is done to the data folder between one run and the next.</summary>
        public Action? BeforeStart { get; set; }

        /// <summary>
        /// The order matters: the old platform must have let go of its files before they are
        /// damaged, and the damage must be done before the new platform reads them.
        /// </summary>
        public void Start()
        {
            Dispose();
            BeforeStart?.Invoke();
            _platform = new DesktopPlatform(Record);
        }

        /// <summary>
        /// Also called before the first start, when there is no platform yet.
        /// </summary>
        public void Dispose() => _platform?.Dispose();

        /// <summary>
        /// Handed to the platform in place of really starting a program: the command line is only
        /// noted, with the program first.
        /// </summary>
        private string? Record(string program, params string[] arguments)
        {
            Commands.Enqueue(string.Join(' ', [program, .. arguments]));
            return null;
        }
    }
}
