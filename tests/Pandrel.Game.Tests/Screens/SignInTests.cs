namespace Pandrel.Game.Tests;

public sealed class SignInTests : MenuTest
{
    private const int StartCoins = 100, FifthDayCoins = 400;

    public SignInTests()
    {
        OpenHome();
        State.ReplaceSignInRewardInfo(4, 0, 0);
        Open("Ui/SignInUI/SignInPanel");

        // The fifth day lies near where the offer's buttons come up.
        Click("day5", times: 5);
        Game.Run(1);
    }

    [Fact]
    public void TheFirstSaveAfterAClaimHoldsTheDayAndItsCoins()
    {
        Shown("SignInPanel")!.Get<SignInPanel>().OnGiveupBtn();
        Game.Restart();
        Assert.Equal((5, StartCoins + FifthDayCoins), (State.signInRewardInfo.day, State.coin.value));
    }

    [Fact]
    public void TheNextPopupWaitsUntilTheDressUpScreenOfARoleDayHasClosed()
    {
        Click("OnGiveupBtn");
        Game.Run(1);
        State.ReplaceSignInRewardInfo(6, 0, 0);
        State.ReplaceBattleCounter(1);
        Open("Ui/SignInUI/SignInPanel");
        Click("day7");
        Game.Run(2);
        Assert.DoesNotContain("WeaponPanel", Game.Screens);

        Click("DressPanel/OnBack");
        Game.Run(1);
        Assert.Contains("WeaponPanel", Game.Screens);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void AClaimPaysOnceWhateverFollowsIt(bool doubled)
    {
        Assert.Single(Game.Platform.EventsNamed("ZovSignInfo"));
        Assert.Empty(Game.Platform.CallsOf("showRewardAd"));

        if (doubled) Reward(Constants.AdDoubleSignInRewardAd);
        else Click("OnGiveupBtn", times: 3);
        Reward(Constants.AdDoubleSignInRewardAd);
        Assert.Equal($"{StartCoins}", TextOf("MainPanel/coinText"));

        // The popup goes before its coins can fly.
        Contexts.ui.CloseAllPopup();
        Game.Run(1.5);
        var coins = StartCoins + FifthDayCoins * (doubled ? 2 : 1);
        Assert.Equal($"{coins}", TextOf("MainPanel/coinText"));

        Game.Restart();
        var record = State.signInRewardInfo;
        Assert.Equal((coins, 5, doubled ? 1 << 4 : 0), (State.coin.value, record.day, record.doubleBit));
    }
}
