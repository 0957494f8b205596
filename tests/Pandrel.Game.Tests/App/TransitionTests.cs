namespace Pandrel.Game.Tests;

public sealed class TransitionTests : BattleTest
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ADueInterstitialShowsOnceAfterTheWayHomeAndNeverToAVip(bool isVip, int shown)
    {
        Contexts.billing.isVip = isVip;
        Enter(new TestChart(60_000).Section());
        GameCommon.ShouldShowInterAd = true;
        GoHome();
        Assert.Empty(Game.Platform.CallsOf("showInterstitialAd"));

        Game.Run(1);
        Assert.Equal(
            Enumerable.Repeat("showInterstitialAd(PlaySongInterAd)", shown),
            Game.Platform.CallsOf("showInterstitialAd"));
        Assert.Equal((false, Constants.RoleScene), (GameCommon.ShouldShowInterAd, GameCommon.LastScene));
    }
}
