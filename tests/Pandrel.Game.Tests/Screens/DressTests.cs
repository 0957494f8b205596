/*
 * Walks through the dress panel as a player would, clicking named objects and then reading the
 * state, the open screens and the visible parts. The constructor publishes a table of five roles,
 * opens the home screen and enters the panel, so each test begins there. The tests cover buying a
 * role, earning one by advertisement, leaving the panel and previewing a weapon.
 */
namespace Pandrel.Game.Tests;

public sealed class DressTests : MenuTest
{
    private const int Price = 250;

    public DressTests()
    {
        // The id is the position plus one, while the cards are addressed from zero: _panel1/1 is
        // role 2, which is bought, and _panel1/2 is role 3, which comes by advertisement.
        ObtainWay[] ways = [ObtainWay.Default, ObtainWay.Buy, ObtainWay.Ad, ObtainWay.SignIn, ObtainWay.Buy];
        Site.PublishTable("RoleList", ways.Select((way, i) =>
            new { id = i + 1, mid = i + 1, type = (int)way, lv = i, value = $"{Price}" }));
        Site.PublishValues(("RoleList", "[1,2,3,4,5]"));
        OpenHome();
        // Repeated clicks must open the panel only once, as the screen lists checked below show.
        Click("OnDressBtn", times: 3);
        Game.Run(1);
    }

    /// <summary>
    /// Three clicks on the buy button may charge only once: 500 coins would cover two purchases but
    /// must leave 250. With 249 the coin panel opens and role 1 stays.
    /// </summary>
    [Theory]
    [InlineData(Price, 0, 2, "Toast"), InlineData(2 * Price, Price, 2, "Toast")]
    [InlineData(Price - 1, Price - 1, 1, "CoinPanel")]
    public void ARoleIsChargedForOnceAndOnlyIfTheCoinsReach(int coins, int left, int role, string opened)
    {
        State.ReplaceCoin(coins);
        Click("_panel1/1");
        Click("buyPanel", times: 3);
        Assert.Equal((left, role), (State.coin.value, State.roleId.value));
        Assert.Equal(["MainPanel", "DressPanel", opened], Game.Screens);
        Assert.Equal($"{left}", TextOf("_coinText"));
    }

    [Fact]
    public void ARoleComesForItsOwnAdvertisementAlone()
    {
        Assert.Equal(4, Shown("_panel1")!.FindAll<RoleCardCell>().Count);
        Click("_panel1/2");
        Click("adPanel");
        Assert.Equal(["showRewardAd(ShopRoleRewardAd)"], Game.Platform.CallsOf("showRewardAd"));

        // Role 3 is waiting for its advertisement here, and a reward from another placement must
        // not hand it over.
        Reward(Constants.AdDoubleSignInRewardAd);
        Assert.Equal([1], State.userRoleList.value);
        Reward(Constants.AdShopRoleRewardAd);
        Assert.Equal([1, 3], State.userRoleList.value);
        Assert.NotNull(Shown("_panel1/2/checkImg"));
        Assert.Equal(["MainPanel", "DressPanel"], Game.Screens);
    }

    [Fact]
    public void LeavingBringsBackTheRoleInUseAndTakesNoMoreClicks()
    {
        List<(int, bool)> shown = [];
        Click("_panel1/3");
        // Added after the preview click, so the list holds only what leaving sends: position 0,
        // the role in use. The card clicked after going back must add nothing.
        Signals.Get<ChangeRoleSignal>().AddListener((index, dancing) => shown.Add((index, dancing)));
        Click("OnBack");
        Click("_panel1/1");
        Game.Run(1);
        Assert.Equal([(0, true)], shown);
        Assert.Equal(["MainPanel"], Game.Screens);
        Assert.NotNull(Shown("MainPanel/topLayout"));
    }

    [Fact]
    public void ThePreviewedWeaponIsInViewAndHighlightedWhereverItStands()
    {
        // The preview changes before the weapon tab is opened, so the tab has to bring the entry
        // at position 10 into view by itself.
        Signals.Get<ChangeWeaponSignal>().Dispatch(10);
        Click("OnTabArms");
        Game.Run(0.5);
        Assert.NotNull(Shown("_panel2/10/selectImg"));
        Assert.NotNull(Shown("vipPanel"));
    }
}
