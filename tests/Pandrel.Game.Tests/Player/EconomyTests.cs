namespace Pandrel.Game.Tests;

public sealed class EconomyTests : PlayerTest
{
    private const int Index = 9000, Price = 60;

    private int Cap => Config.maxEnergy.value;

    private TimeSpan Period => TimeSpan.FromSeconds(Config.energyRecoverTime.value);

    [Fact]
    public void EnergyRecoversInWholePeriodsFromTheFirstSpendAlsoWhileAway()
    {
        State.RequestEnergy(-1);
        Game.Tick();
        var start = State.energyTimestamp.value;
        Assert.Equal(TimeUtils.UtcNowMS(), start);

        Clock.Skip(Period * 0.75);
        State.RequestEnergy(-4);
        Game.Tick();
        Assert.Equal((Cap - 5, start), (State.energy.value, State.energyTimestamp.value));

        Game.Restart(away: Period * 2);
        Game.Tick(10);
        Assert.Equal(Cap - 3, State.energy.value);
        Clock.Skip(Period * 0.25);
        Game.Tick(10);
        Assert.Equal(Cap - 2, State.energy.value);
        Clock.Skip(Period * 50);
        Game.Tick(60);
        Assert.Equal(Cap, State.energy.value);
    }

    /// <summary>
    /// A calendar sent back two days: a spend at the cap and advertisements from a full allowance start their clocks
    /// there, and putting the calendar right must not pay the two days out, nor take what ran before. The game may be
    /// closed and opened again while the calendar is wrong.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void ACalendarSentBackEarnsNothingAndLosesNothing(bool restarts)
    {
        var back = TimeSpan.FromDays(2);
        var adPeriod = TimeSpan.FromSeconds(Config.coinAdRecoverTime.value);
        var (coinAds, energyAds) = (Config.coinAdMaxTimes.value, Config.energyAdMaxTimes.value);
        State.RequestEnergy(-1);
        Game.Tick();
        Clock.Skip(Period * 0.75);
        State.RequestEnergy(-1);
        Game.Tick();

        if (restarts) Game.Restart(away: -back);
        else Clock.Skip(-back);
        Game.Tick(10);
        Assert.Equal(Cap - 2, State.energy.value);
        Reward(Constants.AdCoinPanelRewardAd);
        Reward(Constants.AdEnergePanelRewardAd);
        State.RequestEnergy(-Cap);
        Game.Tick();
        var left = Cap - 2 + Config.addEnergyByWatchAd.value - Cap;

        Clock.Skip(back + Period * 0.3);
        Game.Tick(10);
        Assert.Equal((left, coinAds - 1, energyAds - 1),
            (State.energy.value, State.coinAdTimes.value, State.energyAdTimes.value));
        Clock.Skip(Period * 0.75);
        Game.Tick(10);
        Assert.Equal(left + 1, State.energy.value);
        Clock.Skip(adPeriod);
        Game.Tick(10);
        Assert.Equal((coinAds, energyAds), (State.coinAdTimes.value, State.energyAdTimes.value));
    }

    [Theory]
    [InlineData(-2, true), InlineData(-0.5, true), InlineData(0, true), InlineData(1, false)]
    public void ADayIsNewOnlyWhenTheCalendarHasMovedOnPastTheLastClaim(double days, bool claimed)
    {
        Game.Run(1);
        State.ReplaceSignInRewardInfo(1, TimeUtils.UtcNow(), 0);
        Game.Restart(away: TimeSpan.FromDays(days));
        Assert.Equal(claimed, State.signInRewardInfo.IsClaimedToday());
    }

    [Fact]
    public void EnergyNeverGoesBelowZero()
    {
        State.RequestEnergy(-Cap - 1);
        Game.Tick();
        Assert.Equal(0, State.energy.value);
    }

    [Fact]
    public void CoinAdvertisementsPayDownTheListUntilNoneAreLeftAndThenGrowBack()
    {
        foreach (var reward in Config.addCoinByWatchAd.value.Append(0))
        {
            var before = State.coin.value;
            Reward(Constants.AdCoinPanelRewardAd);
            Assert.Equal(before + reward, State.coin.value);
        }
        Clock.Skip(TimeSpan.FromSeconds(Config.coinAdRecoverTime.value * 2.5));
        Game.Tick(10);
        Assert.Equal(2, State.coinAdTimes.value);

        Config.ReplaceAddCoinByWatchAd([9]);
        Assert.Equal(9, Contexts.NextCoinAdReward());
        Config.ReplaceAddCoinByWatchAd([]);
        Assert.Equal(0, Contexts.NextCoinAdReward());
    }

    [Fact]
    public void AnEnergyAdvertisementPaysOnlyBelowTheCapAndARecoveryInItsTickTakesNothingAway()
    {
        var stock = State.energyAdTimes.value;
        Reward(Constants.AdEnergePanelRewardAd);
        Assert.Equal((Cap, stock), (State.energy.value, State.energyAdTimes.value));

        State.RequestEnergy(-2);
        Game.Tick();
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
        Controller.OnAdRewarded(Constants.AdResultPanelRewardAd);
        Reward(Constants.AdMainPanelRewardAd);

        Assert.Equal([Constants.AdResultPanelRewardAd], heard);
        Assert.Equal(Config.originalCoin.value + Config.resultAdCoin.value, State.coin.value);
        Assert.False(Contexts.ui.refreshCoin.value);
        Assert.Empty(Contexts.input.GetEntities(InputMatcher.AdRewarded));
        Assert.Single(Game.Platform.EventsNamed("ZovAdRewarded_ResultPanelRewardAd"));
    }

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
        var entity = Contexts.songRecord.CreateEntity();
        entity.AddSongRecord("song", 40, 3, false, false, true, 0.5f, true, 2, 1);

        State.ReplaceCoin(Price - 1);
        Assert.Equal(["CoinPanel"], Buy());
        Assert.False(entity.songRecord.isPurchased);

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

    private List<string> Buy()
    {
        Contexts.songRecord.CreateEntity().AddDoPurchase(Index, "song");
        return TickAndCatchScreens();
    }
}
