/*
 * Checks the order in which popups are offered to a player, one for each trigger. Trigger raises
 * the request and returns the screens that came up, so a test reads as a list of successive
 * answers. Each step depends on the ones before it, because an offer already made is passed over
 * the next time.
 */
namespace Pandrel.Game.Tests;

public sealed class PopupChainTests : PlayerTest
{
    [Fact]
    public void ANewPlayerIsLeftAlone()
    {
        Assert.Empty(Trigger());
        Assert.Empty(Trigger());
        Assert.False(Services.Storage.KeyExists(SaveKeys.NotificationAuth));
    }

    [Fact]
    public void EachTriggerOffersTheNextThingThatIsDue()
    {
        State.ReplaceBattleCounter(1);
        State.ReplaceTotalStars(10);
        Services.Storage.Save(SaveKeys.VipState, true);
        Game.Restart(away: TimeSpan.FromDays(1));
        Game.Tick();
        Contexts.ui.ReplaceNewSongs([Contexts.songList.GetEntityWithSongListItem(1)!.songListItem.song_id]);

        // The first trigger opens no screen but puts on the VIP role and weapon, as the next line
        // shows.
        Assert.Empty(Trigger());
        Assert.Equal((VipRole, VipWeapon), (State.roleId.value, State.weaponId.value));
        Assert.Equal(["SignInPanel"], Trigger());
        Assert.Equal(["WeaponPanel"], Trigger());
        Assert.Equal(["UnlockSongsPanel"], Trigger());
        // With the new songs gone, the chain can move on to the score panel.
        Contexts.ui.ReplaceNewSongs([]);
        Assert.Equal(["ScorePanel"], Trigger());
        Assert.Empty(Trigger());
        Assert.True(Services.Storage.Load<bool>(SaveKeys.NotificationAuth));
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(3, 1)]
    public void SignInIsNotOfferedWhenFinishedOrClaimedToday(int day, int claimedNow)
    {
        State.ReplaceRegTime(0);
        // A factor of 0 gives a claim time of 0, so the first case rests on day 7 alone; a factor
        // of 1 claims today.
        State.ReplaceSignInRewardInfo(day, claimedNow * TimeUtils.UtcNow(), 0);
        Assert.Empty(Trigger());
    }

    private List<string> Trigger()
    {
        // Two requests in the same tick must still bring up no more than one offer.
        Contexts.ui.CreateEntity().isUITrigger = true;
        Contexts.ui.CreateEntity().isUITrigger = true;
        return TickAndCatchScreens();
    }
}
