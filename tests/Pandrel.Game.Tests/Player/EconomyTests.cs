/*
 * Exercises the player's economy against a movable clock: energy and advertisement counts that
 * grow back with time, the daily sign-in claim, advertisement payouts and song purchases. A test
 * changes state through a request or a replaced component, moves time with Clock.Skip or with a
 * restart that has time away, and then ticks the game so that its systems act before State is
 * read. Expected values are built from Config, so they follow the configured cap, periods and
 * rewards instead of fixed numbers.
 */
namespace Pandrel.Game.Tests;

public sealed class EconomyTests : PlayerTest
{
    private const int Index = 9000, Price = 60;

    private int Cap => Config.maxEnergy.value;

    private TimeSpan Period => TimeSpan.FromSeconds(Config.energyRecoverTime.value);

    [Fact]
    public void EnergyRecoversInWholePeriodsFromTheFirstSpendAlsoWhileAway()
    {
        // The first spend from a full stock is what starts the recovery clock, so its timestamp
        // must equal the present time.
        State.RequestEnergy(-1);
        Game.Tick();
        var start = State.energyTimestamp.value;
        Assert.Equal(TimeUtils.UtcNowMS(), start);

        // A second spend during a running period must not restart it: 1 + 4 points are missing,
        // but the timestamp is still that of the first spend.
        Clock.Skip(Period * 0.75);
        State.RequestEnergy(-4);
        Game.Tick();
        Assert.Equal((Cap - 5, start), (State.energy.value, State.energyTimestamp.value));

        // By now 0.75 + 2 = 2.75 periods have run since the first spend. Two whole ones count,
        // giving Cap - 5 + 2 = Cap - 3, and the remaining 0.75 must carry over so that the next
        // quarter period completes a third point.
        Game.Restart(away: Period * 2);
        Game.Tick(10);
        Assert.Equal(Cap - 3, State.energy.value);
        Clock.Skip(Period * 0.25);
        Game.Tick(10);
        Assert.Equal(Cap - 2, State.energy.value);
        // Only two points are missing, so fifty periods check that recovery stops at the cap.
        Clock.Skip(Period * 50);
        Game.Tick(60);
        Assert.Equal(Cap, State.energy.value);
    }

    /// <summary>
    /// A calendar a year or ten years ahead for one start, then put right, with energy and advertisements spent before,
    /// while or after it was wrong: from the corrected time every clock grows back at its usual rate. The calendar may
    /// be put right while the game runs or between two starts.
    /// </summary>
    [Theory]
    [InlineData(1, "before", true), InlineData(1, "while", true), InlineData(1, "after", true)]
    [InlineData(1, "before while after", false), InlineData(10, "while", true), InlineData(10, "while after", false)]
    public void AClockThatRanAheadAndWasPutRightGrowsBackAtItsUsualRate(int years, string spends, bool restarts)
    {
        var ahead = TimeSpan.FromDays(365.25 * years);
        // The longer of the two advertisement periods, so that one skip later on is long enough
        // for either kind to recover.
        var adPeriod = TimeSpan.FromSeconds(Math.Max(Config.coinAdRecoverTime.value, Config.energyAdRecoverTime.value));
        if (spends.Contains("before")) Spend();
        Game.Restart(away: ahead);
        Game.Tick(3 * Cap);
        // The battle counter belongs to the saved user state, so this changes something worth
        // saving under the wrong calendar even when nothing is spent there.
        State.ReplaceBattleCounter(1);
        if (spends.Contains("while")) Spend();
        Game.Tick();

        // A negative time moves the calendar back, either between two starts or under the running
        // game.
        if (restarts) Game.Restart(away: -ahead);
        else Clock.Skip(-ahead);
        Game.Tick(2);
        // Energy spent only before the jump may have grown back to the cap during the time ahead.
        // Without a new spend there would be no recovery left to measure.
        if (spends.Contains("after") || State.energy.value == Cap) Spend();
        var (energy, coinAds, energyAds) = (State.energy.value, State.coinAdTimes.value, State.energyAdTimes.value);
        // Guards the rest of the test: a count already at its maximum would pass the final check
        // without having grown.
        Assert.True(energy < Cap && coinAds < Config.coinAdMaxTimes.value && energyAds < Config.energyAdMaxTimes.value);

        // Slightly more than one period gives exactly one point. A timestamp still lying a year
        // ahead would give none, and one counted wrongly as long past would give more.
        Clock.Skip(Period * 1.05);
        Game.Tick(10);
        Assert.Equal(energy + 1, State.energy.value);
        Clock.Skip(Period * Cap + adPeriod);
        Game.Tick(Cap + 10);
        Assert.Equal((Cap, Config.coinAdMaxTimes.value, Config.energyAdMaxTimes.value),
            (State.energy.value, State.coinAdTimes.value, State.energyAdTimes.value));

        // Lowers energy by 3 in total and uses up one advertisement of each kind. The energy has
        // to be spent and ticked first because an energy advertisement pays nothing at the cap;
        // the second request then takes back what that advertisement paid.
        void Spend()
        {
            Reward(Constants.AdCoinPanelRewardAd);
            State.RequestEnergy(-3);
            Game.Tick();
            Reward(Constants.AdEnergePanelRewardAd);
            State.RequestEnergy(-Config.addEnergyByWatchAd.value);
            Game.Tick();
        }
    }

    /// <summary>
    /// A calendar sent back past a running clock starts it again from now: the part of a period already run is lost,
    /// and nothing is gained, whether the game runs or starts again while the calendar is wrong.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void ACalendarSentBackPastARunningClockStartsItAgainFromNow(bool restarts)
    {
        var back = TimeSpan.FromDays(2);
        State.RequestEnergy(-2);
        Game.Tick();
        Clock.Skip(Period * 0.75);
        Game.Tick();

        // After this the timestamp of the first spend lies almost two days in the future.
        if (restarts) Game.Restart(away: -back);
        else Clock.Skip(-back);
        Game.Tick(2);
        // Half a period gives nothing, although 0.75 + 0.5 would have completed one if the earlier
        // part still counted. Another 0.55 makes 1.05 periods since the calendar moved, which is
        // one point.
        Clock.Skip(Period * 0.5);
        Game.Tick(10);
        Assert.Equal(Cap - 2, State.energy.value);
        Clock.Skip(Period * 0.55);
        Game.Tick(10);
        Assert.Equal(Cap - 1, State.energy.value);
    }

    /// <summary>
    /// A day is claimed when the last claim fell on the same calendar day. A claim made while the calendar ran a year
    /// ahead leaves the days after the calendar is put right open; a calendar sent back to a claimed day pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true), InlineData(0, 1, false), InlineData(0, -2, false)]
    [InlineData(365, -365, false), InlineData(3650, -3649, false), InlineData(0.3, -0.29, true)]
    public void ADayIsClaimedOnlyOnTheCalendarDayOfTheLastClaim(double claimedAt, double thenAway, bool claimed)
    {
        // Both offsets add up. With 0.3 and then -0.29 the claim lies about seven hours in the
        // future but on the same day, so it counts; with 3650 and then -3649 the game stands one
        // day after its start, and the claim almost ten years ahead does not block it.
        Game.Restart(away: TimeSpan.FromDays(claimedAt));
        State.ReplaceSignInRewardInfo(1, TimeUtils.UtcNow(), 0);
        Game.Restart(away: TimeSpan.FromDays(thenAway));
        Assert.Equal(claimed, State.signInRewardInfo.IsClaimedToday());
    }

    [Fact]
    public void EnergyNeverGoesBelowZero()
    {
        // Asks for one point more than a full stock holds. The request is cut off at zero, neither
        // refused as a whole nor carried out to -1.
        State.RequestEnergy(-Cap - 1);
        Game.Tick();
        Assert.Equal(0, State.energy.value);
    }

    [Fact]
    public void CoinAdvertisementsPayDownTheListUntilNoneAreLeftAndThenGrowBack()
    {
        // The appended 0 stands for one advertisement more than the list has entries: it must
        // leave the balance as it is. The loop also fixes the order, since each payout is compared
        // with its own entry.
        foreach (var reward in Config.addCoinByWatchAd.value.Append(0))
        {
            var before = State.coin.value;
            Reward(Constants.AdCoinPanelRewardAd);
            Assert.Equal(before + reward, State.coin.value);
        }
        // From an empty stock, 2.5 periods bring back two advertisements, as only whole periods
        // count.
        Clock.Skip(TimeSpan.FromSeconds(Config.coinAdRecoverTime.value * 2.5));
        Game.Tick(10);
        Assert.Equal(2, State.coinAdTimes.value);

        // The list is now shorter than the stock of two suggests, so the choice of entry has to
        // stay inside the list; an empty list has to yield 0 instead of failing.
        Config.ReplaceAddCoinByWatchAd([9]);
        Assert.Equal(9, Contexts.NextCoinAdReward());
        Config.ReplaceAddCoinByWatchAd([]);
        Assert.Equal(0, Contexts.NextCoinAdReward());
    }

    [Fact]
    public void AnEnergyAdvertisementPaysOnlyBelowTheCapAndARecoveryInItsTickTakesNothingAway()
    {
        var stock = State.energyAdTimes.value;
        // At the cap the advertisement is turned down completely: no energy is added and none of
        // the stock is used.
        Reward(Constants.AdEnergePanelRewardAd);
        Assert.Equal((Cap, stock), (State.energy.value, State.energyAdTimes.value));

        State.RequestEnergy(-2);
        Game.Tick();
        // A recovery point falls due in the same tick as the payout. The expected sum holds the
        // full payout on top of Cap - 2, without the recovered point.
        Clock.Skip(Period * 1.1);
        Reward(Constants.AdEnergePanelRewardAd);
        Assert.Equal(
            (Cap - 2 + Config.addEnergyByWatchAd.value, stock - 1), (State.energy.value, State.energyAdTimes.value));

        Clock.Skip(TimeSpan.FromSeconds(Config.energyAdRecoverTime.value));
        Game.Tick();
        Assert.Equal(stock, State.energyAdTimes.value);
    }

    [Fact]
    public void OfTwoRewardsInOneTickOnlyTheFirstPays()
    {
        List<string> heard = [];
        Signals.Get<AdRewardSignal>().AddListener(heard.Add);
        // Left without a tick, so this reward is still waiting when the second one arrives and one
        // tick has to deal with both.
        Controller.OnAdRewarded(Constants.AdResultPanelRewardAd);
        Reward(Constants.AdMainPanelRewardAd);

        Assert.Equal([Constants.AdResultPanelRewardAd], heard);
        Assert.Equal(Config.originalCoin.value + Config.resultAdCoin.value, State.coin.value);
        Assert.False(Contexts.ui.refreshCoin.value);
        // The losing reward must be removed as well, or it would pay in a later tick.
        Assert.Empty(Contexts.input.GetEntities(InputMatcher.AdRewarded));
        Assert.Single(Game.Platform.EventsNamed("ZovAdRewarded_ResultPanelRewardAd"));
    }

    /// <summary>
    /// Starting from 4 plays, closing the interstitial brings the counter to 0, while closing a
    /// reward advertisement leaves it at 4.
    /// </summary>
    [Theory]
    [InlineData(Constants.AdPlaySongInterAd, 0)]
    [InlineData(Constants.AdCoinPanelRewardAd, 4)]
    public void OnlyTheInterstitialResetsThePlayCounter(string placement, int plays)
    {
        State.ReplaceBattleCounter(4);
        Controller.OnAdClosed(placement);
        Game.Tick();
        Assert.Equal(plays, State.battleCounter.value);
    }

    [Fact]
    public void ASongIsPaidForOnceAndKeepsItsRecord()
    {
        Contexts.songList.CreateEntity().AddSongListItem(Index, "song", Price, false);
        // This record exists before the purchase and has a distinct value in most fields, so a
        // purchase that rebuilt the record instead of only setting isPurchased would show.
        var entity = Contexts.songRecord.CreateEntity();
        entity.AddSongRecord("song", 40, 3, false, false, true, 0.5f, true, 2, 1);

        // One coin short: the coin panel opens instead and the song stays unbought.
        State.ReplaceCoin(Price - 1);
        Assert.Equal(["CoinPanel"], Buy());
        Assert.False(entity.songRecord.isPurchased);

        // Twice the price, 120, makes a double charge visible: one charge leaves 60, a second
        // would leave 0. The further Buy below must change nothing.
        State.ReplaceCoin(Price * 2);
        Assert.Equal(["PurchasedPanel"], Buy());
        Buy();
        Assert.Equal(Price, (int?)Stored("UserState")?["coin"]);
        Assert.True(entity.songRecord is
        {
            isPurchased: true, isFavorited: true, combo: 40, stars: 3, percent: 0.5f, isWinning: true, playTime: 2,
            revivalTime: 1,
        });
        Assert.Equal(Price, (int?)Assert.Single(Game.Platform.EventsNamed("ZovBuySongSuccess"))["cost"]);
    }

    /// <summary>
    /// Puts the request on an entity of its own, as the game's systems expect to find it, and
    /// returns the names of the screens opened by the tick that handles it.
    /// </summary>
    private List<string> Buy()
    {
        Contexts.songRecord.CreateEntity().AddDoPurchase(Index, "song");
        return TickAndCatchScreens();
    }
}
