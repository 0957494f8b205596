/*
 * Checks that a sign-in reward is paid once, survives a restart and holds the next popup back
 * until its own screens have closed. The constructor claims the fifth day before each test, so a
 * test begins with the offer to double that reward still open. It then answers the offer with
 * OnGiveupBtn or a rewarded ad, and reads the saved state back through Game.Restart, whose away
 * argument also moves the calendar.
 */
namespace Pandrel.Game.Tests;

public sealed class SignInTests : MenuTest
{
    private const int StartCoins = 100, FifthDayCoins = 400;

    public SignInTests()
    {
        OpenHome();
        // Four days claimed and a claim time of 0 leave day5 as the next one due.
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

    /// <summary>
    /// A calendar sent back opens a day never claimed, and put right again finds its own day taken: no calendar day
    /// is paid twice, however the calendar moves.
    /// </summary>
    [Fact]
    public void NoCalendarDayIsPaidTwice()
    {
        Shown("SignInPanel")!.Get<SignInPanel>().OnGiveupBtn();
        // If the claim fell on day D, the restarts go to D-1 (free), back to D (taken) and on to
        // D+1 (free).
        Game.Restart(away: TimeSpan.FromDays(-1));
        Assert.False(State.signInRewardInfo.IsClaimedToday());
        State.RecordClaimDay();
        State.ReplaceSignInRewardInfo(6, TimeUtils.UtcNow(), 0);

        // The record now holds the claim of D-1, so only the memory of the earlier claim can show
        // D as taken.
        Game.Restart(away: TimeSpan.FromDays(1));
        Assert.True(State.signInRewardInfo.IsClaimedToday());
        Game.Restart(away: TimeSpan.FromDays(1));
        Assert.False(State.signInRewardInfo.IsClaimedToday());
    }

    [Fact]
    public void TheNextPopupWaitsUntilTheDressUpScreenOfARoleDayHasClosed()
    {
        Click("OnGiveupBtn");
        Game.Run(1);
        State.ReplaceSignInRewardInfo(6, 0, 0);
        State.ReplaceSignInDays([]);
        State.ReplaceBattleCounter(1);
        Open("Ui/SignInUI/SignInPanel");
        Click("day7");
        Game.Run(2);
        // The role's dress-up screen is still open after two seconds, so the popup queue must not
        // have moved on.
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
        // The offer is already settled here, so this further ad reward must add nothing.
        Reward(Constants.AdDoubleSignInRewardAd);
        Assert.Equal($"{StartCoins}", TextOf("MainPanel/coinText"));

        // The popup goes before its coins can fly.
        Contexts.ui.CloseAllPopup();
        Game.Run(1.5);
        // Undoubled this is 100 + 400 = 500, doubled 100 + 800 = 900.
        var coins = StartCoins + FifthDayCoins * (doubled ? 2 : 1);
        Assert.Equal($"{coins}", TextOf("MainPanel/coinText"));

        Game.Restart();
        var record = State.signInRewardInfo;
        // Day 5 owns bit 4, one less than its number, so a doubled claim stores 16.
        Assert.Equal((coins, 5, doubled ? 1 << 4 : 0), (State.coin.value, record.day, record.doubleBit));
    }
}
