/*
 * Exercises the home screen from end to end: song cards, covers, coin and energy counters, the
 * sign-in entry and the VIP button. A typical test publishes a song table, opens the screen
 * through the base class, changes a context or dispatches a signal, lets the game tick and reads
 * the widgets back by name. A published table takes effect at the restart inside OpenHome, so
 * publishing comes first. Cell, Cover and Cells look cards up by row, counted from 0.
 */
namespace Pandrel.Game.Tests;

public sealed class HomeTests : MenuTest
{
    /// <summary>
    /// Their order here is the order of the words in the strings that Cells returns, so reordering
    /// them breaks the expected values.
    /// </summary>
    private static readonly string[] CellParts =
        ["playBtn", "lockImage", "buyBtn", "adPlayBtn", "starLayout", "percentBgImg"];

    /// <summary>
    /// Row 3 waits for level 2, which is row 1, because the priced row 2 between them is passed
    /// over. A record for s1 is therefore enough to open row 3.
    /// </summary>
    [Fact]
    public void FreeSongsOpenInOrderPassingOverPricedOnesAndVipOpensAll()
    {
        PublishSongs(0, 0, 100, 0);
        OpenHome();
        Assert.Equal(
            ["playBtn starLayout percentBgImg", "lockImage", "buyBtn adPlayBtn starLayout", "lockImage"], Cells());
        Assert.Equal("Clear level 2 to unlock", TextOf("songList/3/lockText"));

        Contexts.songRecord.CreateEntity().AddSongRecord("s1", 0, 3, false, false, true, 100, true, 1, 0);
        Signals.Get<UpdateCellSignal>().Dispatch(true);
        Assert.Equal("playBtn starLayout percentBgImg", Cells()[3]);

        Contexts.billing.isVip = true;
        Game.Tick(3);
        // Comparing just the beginning lets a card show percentBgImg or leave it out.
        Assert.All(Cells(), parts => Assert.StartsWith("playBtn starLayout", parts, StringComparison.Ordinal));
        Assert.Equal("<size=50>∞</size>", TextOf("energyText"));
    }

    [Fact]
    public void CellsCatchUpWithWhatChangedWhileTheScreenWasHidden()
    {
        PublishSongs(0, 0, 100, 0);
        OpenHome();
        var panel = Contexts.ui.GetTopPanel()!;
        // The flag changes after a tick in hiding, and three more ticks pass before the panel
        // returns, so the change falls wholly within the hidden time.
        panel.isVisible = false;
        Game.Tick();
        Contexts.billing.isVip = true;
        Game.Tick(3);
        panel.isVisible = true;
        Game.Tick(3);

        Assert.All(Cells(), parts => Assert.StartsWith("playBtn", parts, StringComparison.Ordinal));
    }

    [Fact]
    public void AReusedCellNeverShowsOrStartsTheSongItHadBefore()
    {
        // At 8 pixels wide, the cover can be recognised by its width once it has loaded.
        Site.Write("songs/cover.png", Samples.Picture(8).EncodePng());
        Site.PublishTable("MusicLibrary", """[{"id": "s0", "json": "a", "name": "First", "picture": "cover.png"}]""");
        PublishSongs(0, 0);
        OpenHome();
        var (view, cover) = (Cell(0).FindAll<SongCellView>()[0], Cell(0).FindChild("songImage")!.Get<Picture>());
        Game.RunUntil(() => cover.Texture?.Width == 8);

        // Rebinds the cell that showed s0 to list index 1. The library has no row for s1, so the
        // default image is expected, and the second that runs gives anything left over from s0
        // time to turn up wrongly.
        view.FillData([SongListType.All, 1]);
        Game.Run(1);
        view.OnPlay();
        Game.Tick();
        Assert.Same(Resources.Load<Texture>(Constants.SongDefaultImage), cover.Texture);
        Assert.Equal("s1", (string?)Assert.Single(Game.Platform.EventsNamed("ZovClickMainSongPlay"))["songId"]);
    }

    /// <summary>
    /// A card's cover is 120 units wide: 86 pixels in a window 540 pixels across, for which a 512-pixel cover is
    /// halved twice, and 240 pixels in one of 1,500, for which it is halved once. Drawing makes no other copy of it.
    /// </summary>
    [Theory]
    [InlineData(540, 128)]
    [InlineData(1500, 256)]
    public void AListsCoverIsKeptAtTheSizeThatTheWindowDrawsItAt(int window, int kept)
    {
        Site.Write("songs/cover.jpg", new Texture(512, 512).EncodeJpeg());
        Site.PublishTable("MusicLibrary", """[{"id": "s0", "json": "a", "name": "First", "picture": "cover.jpg"}]""");
        PublishSongs(0);
        // The window size has to be set between the restart and the showing of the screen, so the
        // steps of OpenHome are spelled out here.
        Update();
        Screen.ShownSize = new Vector2(window, window * 16 / 9f);
        ShowHome();
        Game.Run(0.5);
        Game.RunUntil(() => Cover(0).Texture?.Width == kept);

        // Halving stops at the last size that still covers the drawn one: 512, 256, 128 for 86
        // pixels, since 64 would be too small, and 512, 256 for 240. A request at the scale that
        // remains must hand back the very same texture.
        var drawn = 120 * window / Canvas.DesignWidth;
        Assert.Same(Cover(0).Texture, Cover(0).Texture!.ReducedFor(drawn / kept));
    }

    [Fact]
    public void AListThatArrivesWhileTheScreenIsOpenFillsEveryCell()
    {
        // Forty zero prices make forty free songs. The screen is shown straight after the restart
        // and Settle comes later, so the list reaches a screen that is already open.
        PublishSongs([.. new int[40]]);
        Game.Restart();
        ShowHome();
        Game.Settle();
        Game.Run(1);
        Assert.Equal(
            ["s0", "s1", "s2", "s3"], Enumerable.Range(0, 4).Select(row => TextOf($"songList/{row}/songNameText")));
    }

    /// <summary>
    /// The coins and their flight are set before the screen exists. At half a second the counter
    /// still reads 120 and touchPanel is active; at 1.8 seconds it reads the real 150 and
    /// touchPanel is off. Spending 100 must then show 50, which proves that the counter follows the
    /// state again after the flight.
    /// </summary>
    [Fact]
    public void ThePlaysCoinsFlyInAndTheNextChangeStillReachesTheCounter()
    {
        Contexts.ui.ReplaceRefreshCoin(false);
        State.ReplaceCoin(150);
        Contexts.ui.ReplaceFlyCoins(120, true);
        Game.Tick();
        ShowHome();
        Game.Run(0.5);
        Assert.Equal(("120", true), (TextOf("coinText"), Home.FindChild("touchPanel")!.IsActive));
        Game.Run(1.3);
        Assert.Equal(("150", false), (TextOf("coinText"), Home.FindChild("touchPanel")!.IsActive));

        State.RequestCoins(-100);
        Game.Tick();
        Assert.Equal("50", TextOf("coinText"));
    }

    [Fact]
    public void ATapOnACellPlaysItsSongOrSaysHowToUnlockItOrOffersItForSale()
    {
        PublishSongs(0, 0, 100);
        OpenHome();
        void Tap(int row)
        {
            Cell(row).FindAll<SongCellView>()[0].OnCell();
            Game.Tick();
        }

        // Row 1 is still locked because row 0 has not been cleared, so the tap brings a toast and
        // no play event.
        Tap(1);
        Assert.Equal(["MainPanel", "Toast"], Game.Screens);
        Assert.Empty(Game.Platform.EventsNamed("ZovClickMainSongPlay"));

        Tap(2);
        // The popup's entity carries the song: songIdx counts from 1 and song ids from s0, so row
        // 2 is passed as 3 and s2.
        var offer = Contexts.ui.GetEntities(UiMatcher.UIType)
            .Single(screen => Path.GetFileName(screen.asset.name) == "BuySongPanel");
        Assert.Equal(
            new Dictionary<string, object?> { ["songIdx"] = 3, ["songId"] = "s2" },
            Assert.IsType<Dictionary<string, object?>>(offer.uiParameter.value));

        // Removes the offer first, so that the last tap is made with no purchase popup open.
        offer.isDestroyed = true;
        Game.Tick();
        Tap(0);
        Assert.Equal("s0", (string?)Assert.Single(Game.Platform.EventsNamed("ZovClickMainSongPlay"))["songId"]);
    }

    [Fact]
    public void TheTrialGuideWaitsForAPlayedSongAndGoesForGoodAtTheFirstTrial()
    {
        PublishSongs(0, 0);
        OpenHome();
        bool GuideShown() => Cell(0).FindChild("listenPanel")!.IsActiveInScene;
        Assert.False(GuideShown());

        // The record belongs to s1, yet the guide is expected on the first card and not on the
        // second. OnListen then sets trialListen, and the next refresh has to hide the guide.
        Contexts.songRecord.CreateEntity().AddSongRecord("s1", 0, 0, false, false, true, 10, false, 1, 0);
        Signals.Get<UpdateCellSignal>().Dispatch(true);
        Assert.True(GuideShown());
        Assert.True(Cell(0).FindChild("listenPanel")!.FindChild("shiting_tishi_dh")!.IsActiveInScene);
        Assert.False(Cell(1).FindChild("listenPanel")!.IsActiveInScene);

        Cell(0).FindAll<SongCellView>()[0].OnListen();
        Signals.Get<UpdateCellSignal>().Dispatch(true);
        Assert.Equal((false, true), (GuideShown(), State.trialListen.value));
    }

    [Fact]
    public void TheTrialGuideLiesWithinItsOwnCardClearOfItsTextsAndButtons()
    {
        PublishSongs(0, 0);
        OpenHome();
        Contexts.songRecord.CreateEntity().AddSongRecord("s0", 102, 5, false, false, true, 100, true, 1, 0);
        Signals.Get<UpdateCellSignal>().Dispatch(true);
        Game.Run(1);

        var cell = Cell(0);
        var card = cell.FindChild("songNameText")!.Parent!.Rect.WorldArea;
        var tag = Extent(cell.FindChild("Tag")!);
        // A union with the card that equals the card means that the part lies wholly inside it.
        // The comparison can be exact because Union picks existing coordinates and computes no new
        // ones.
        Assert.All(["Tag", "Finger", "Ripple"], part => Assert.Equal(card, Union(card, Extent(cell.FindChild(part)!))));
        Assert.All(["songNameText", "starLayout", "playBtn", "songTypeImg"],
            part => Assert.True(tag.Intersect(Extent(cell.FindChild(part)!)).IsEmpty, part));
        // The card with the guide gives up its author line, while the next card keeps its own.
        Assert.False(cell.FindChild("authorNameText")!.IsActiveInScene);
        Assert.True(Cell(1).FindChild("authorNameText")!.IsActiveInScene);

        // Joins the areas of the visible graphics under a part. Aggregate has no seed, so a part
        // with nothing visible throws and fails the test instead of passing as an empty area.
        static Bounds Extent(SceneObject part) => part.Tree()
            .Where(widget => widget.IsActiveInScene && widget.Find<Graphic>() is not null)
            .Select(widget => widget.Rect.WorldArea).Aggregate(Union);

        static Bounds Union(Bounds one, Bounds other) =>
            new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
    }

    [Fact]
    public void APlayAskedForDuringAnotherIsDroppedAndAnAdvertisementPlayKeepsItsSong()
    {
        PublishSongs(0, 100);
        OpenHome();
        Contexts.battle.ReplaceBattleStep("s0", BattleStep.LoadingMusic);
        // The signal counts songs from 1, so 2 asks for s1. While s0 is loading, the request must
        // leave the step alone, log a message and send no play event.
        Signals.Get<PlaySongSignal>().Dispatch(2, false);
        var step = Contexts.battle.battleStep;
        Assert.Equal(("s0", BattleStep.LoadingMusic), (step.SongId, step.Step));
        Assert.Contains("wrong BattleStep", Game.Logged());
        Assert.Empty(Game.Platform.EventsNamed("ZovClickMainSongPlay"));

        // With the step back at None, the reward can start the play. The 2 in adPlaySong selects
        // s1 and has to be there still once the play has begun.
        Contexts.battle.ReplaceBattleStep("", BattleStep.None);
        Contexts.battle.ReplaceAdPlaySong(2);
        Signals.Get<AdRewardSignal>().Dispatch(Constants.AdPlayAdSongRewardAd);
        Assert.Equal(("s1", 2), (Contexts.battle.battleStep.SongId, Contexts.battle.adPlaySong.songIndex));
    }

    /// <summary>
    /// A claim 86,400 seconds old was made yesterday, so the badge is lit. On day 7 with today's
    /// claim made, the entry itself disappears.
    /// </summary>
    [Theory]
    [InlineData(6, true, true, false)]
    [InlineData(6, false, true, true)]
    [InlineData(7, true, false, false)]
    public void TheSignInEntryStaysForAWeekAndItsBadgeUntilTodayIsClaimed(
        int day, bool claimedToday, bool entry, bool badge)
    {
        OpenHome();
        State.ReplaceSignInRewardInfo(day, claimedToday ? TimeUtils.UtcNow() : TimeUtils.UtcNow() - 86400, 0);
        Game.Tick();
        Assert.Equal((entry, badge), (Shown("_signInBtn") is not null, Shown("_signInBadge") is not null));
    }

    /// <summary>
    /// The net time elapsed is 1,000 - 500 = 500 milliseconds, so 3,599.5 of 3,600 seconds are left
    /// and show as 00:59:59. The second case is 26 hours, and 25:59:59 proves that hours run past
    /// 24 without wrapping into days.
    /// </summary>
    [Theory]
    [InlineData(3600, 1, "00:59:59")]
    [InlineData(93600, 1, "25:59:59")]
    public void TheCountdownsShowWhatIsLeftInWholeHours(int recoverSeconds, int secondsAgo, string shown)
    {
        OpenHome();
        // Half a second to spare, for the ticks that pass before the texts are read.
        var since = TimeUtils.UtcNowMS() - secondsAgo * 1000L + 500;
        Config.ReplaceCoinAdRecoverTime(recoverSeconds);
        Config.ReplaceEnergyRecoverTime(recoverSeconds);
        State.ReplaceCoinAdWatchTime(since);
        State.ReplaceCoinAdTimes(0);
        State.ReplaceEnergyTimestamp(since);
        // The energy countdown needs energy below the maximum. Once full, its text is empty and
        // energyText moves from 9 down to 0.
        State.ReplaceEnergy(Config.maxEnergy.value - 2);
        Game.Tick(2);
        Assert.Equal((shown, shown), (TextOf("coinAdTimeText"), TextOf("energyTimeText")));
        Assert.Equal(9, Home.FindChild("energyText")!.LocalPosition.Y);

        State.ReplaceEnergy(Config.maxEnergy.value);
        Game.Tick(2);
        Assert.Equal(("", 0f), (TextOf("energyTimeText") ?? "", Home.FindChild("energyText")!.LocalPosition.Y));
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(100, false)]
    public void TheVipButtonOpensTheShopOrIsMovedForGood(int drag, bool opens)
    {
        OpenHome();
        var start = PointOf("vipBtn");
        Touch.Press(start);
        // Makes eleven moves to the left, from no offset to the whole drag, with a tick after each
        // so that the game sees the finger travel. A drag of 20 still counts as a click, and one
        // of 100 moves the button.
        for (var step = 0; step <= 10; step++)
        {
            Touch.Move(start - new Vector2(drag * step / 10f, 0));
            Game.Tick();
        }
        Touch.Release();
        Game.Tick();
        Assert.Equal(opens, Game.Screens.Contains("VipShopPanel"));

        // OpenHome restarts the game, so a moved button can be in its new place only if that place
        // was stored.
        OpenHome();
        Assert.Equal(start.X - (opens ? 0 : drag), PointOf("vipBtn").X, 0.01);
    }

    [Fact]
    public void ABuiltInSongsCoverIsOnItsCardFromTheFirstPicture()
    {
        Update();
        ShowHome();
        // Stops at the first tick on which row 0 has a frame and a title, and no more time runs
        // before the cover is checked. IsUsing is tested before CellInfo is dereferenced.
        Game.RunUntil(() => Home.FindAll<SongCellFrame>().Any(cell => cell.IsUsing && cell.CellInfo!.index == 0)
            && TextOf("songList/0/songNameText") is { Length: > 0 });
        Assert.NotSame(Resources.Load<Texture>(Constants.SongDefaultImage), Cover(0).Texture);
        Assert.NotNull(Cover(0).Texture);
    }

    [Fact]
    public void EveryTitleHasTheSizeAtWhichTheLongestFits()
    {
        Site.PublishTable("MusicLibrary", """
            [{"id": "s0", "json": "a", "name": "Rain"},
             {"id": "s1", "json": "b", "name": "The Longest Night of the Whole Year"},
             {"id": "s2", "json": "c", "name": "Midnight Masquerade"}]
            """);
        PublishSongs(0, 0, 0);
        OpenHome();
        // The query is deferred, so each use reads the sizes anew. Turning it into a list would
        // make the last size check compare values from before the rename.
        var sizes = Enumerable.Range(0, 3).Select(row => Cell(row).FindChild("songNameText")!.Get<Text>().Style.Size);
        // A single distinct size means that the cards agree, and the long title pushes it below
        // the heading's size.
        Assert.True(Assert.Single(sizes.Distinct()) < Theme.Heading.Size);
        Assert.Equal("Midnight Masquerade", TextOf("songList/2/songNameText"));

        // The cards in sight follow a renamed song without waiting to be filled again.
        Contexts.songLib.GetEntityWithSongId("s1")!.ReplaceName("Dawn");
        Game.Tick();
        Assert.Equal(Theme.Heading.Size, Assert.Single(sizes.Distinct()));
        Assert.Equal("Dawn", TextOf("songList/1/songNameText"));
    }

    [Fact]
    public void APricedCardWithoutATrialSaysWhatItsPriceGivesWhereTheStarsWouldBe()
    {
        // Row 1 is priced with an advertisement play and row 2 without one. PublishSongs cannot
        // express the latter, as it derives adplay from the price.
        Site.PublishTable("SongList", new[] { (0, false), (100, true), (100, false), (0, false) }.Select((song, i) =>
            new { id = i + 1, song_id = $"s{i}", price = song.Item1, adplay = song.Item2 }));
        OpenHome();
        Assert.Equal(["buyBtn adPlayBtn starLayout", "buyBtn"], Cells()[1..3]);
        Assert.Equal("Buy it once, play it for good", TextOf("songList/2/lockText"));
        Assert.Null(Shown("songList/1/lockText"));

        Contexts.billing.isVip = true;
        Game.Tick(3);
        Assert.Null(Shown("songList/2/lockText"));
    }

    [Fact]
    public void TheSongPopupsCoinsLieOverTheHomeCounterFromTheFirstPicture()
    {
        PublishSongs(0, 100);
        OpenHome();
        Cell(1).FindAll<SongCellView>()[0].OnBuy();
        var home = Shown("MainPanel/coinText")!.Parent!.Rect;
        // The ticks add up, so the places are compared after 1, 6 and 36 of them, which covers the
        // popup's opening as well as its rest.
        foreach (var ticks in new[] { 1, 5, 30 })
        {
            Game.Tick(ticks);
            var purse = Shown("BuySongPanel/coinText")!.Parent!.Rect.WorldArea;
            Assert.Equal(home.WorldArea.Centre, purse.Centre);
            Assert.Equal(home.WorldArea.Size.X, purse.Size.X, 0.01);
        }
    }

    /// <summary>
    /// Table ids count from 1 while song ids start at s0, so row 2 is id 3 and song s2. A price
    /// above zero also turns the advertisement play on.
    /// </summary>
    private void PublishSongs(params int[] prices) => Site.PublishTable(
        "SongList", prices.Select((price, i) => new { id = i + 1, song_id = $"s{i}", price, adplay = price > 0 }));

    /// <summary>
    /// Single throws if no frame in use shows the row, or if two do, so a row must have its card
    /// before it is asked for.
    /// </summary>
    private SceneObject Cell(int row) =>
        Home.FindAll<SongCellFrame>().Single(cell => cell.IsUsing && cell.CellInfo!.index == row).Object;

    private Picture Cover(int row) => Cell(row).FindChild("songImage")!.Get<Picture>();

    /// <summary>
    /// Describes rows 0 to 3, one string a row, by the parts that are active. A list of fewer than
    /// four songs would make Cell throw.
    /// </summary>
    private string[] Cells() =>
        [.. Enumerable.Range(0, 4)
            .Select(row => string.Join(' ', CellParts.Where(part => Cell(row).FindChild(part)!.IsActiveInScene)))];
}
