/*
 * Follows a VIP subscription from the store's purchase texts to the items it brings. Tests hand
 * JSON to the billing controller, which sets the VIP flag, and then check the role, weapon, panels
 * and events that depend on it. The remaining tests cover product details, the role positions sent
 * to listeners, and the badges for items that can be unlocked.
 */
namespace Pandrel.Game.Tests;

public sealed class VipTests : PlayerTest
{
    private const string Monthly = "\"com.zov.pandrel.vip_monthly\"";
    private const string Subscribed = "{" + Monthly + """:{"isPurchased":1,"isPending":0,"isAcknowledged":1}}""";

    private static BillingController Store => BillingController.Instance;

    [Fact]
    public void VipBeginsOnceOutlastsARestartAndEndsWithItsItems()
    {
        // The store may report the same purchase repeatedly; the single event and the single panel
        // below show that only the first report counts as a beginning.
        Store.OnPurchasesInfoUpdate(Subscribed);
        Store.OnPurchasesInfoUpdate(Subscribed);
        Game.Tick(5);
        Assert.Equal(["VipPanel"], TickAndCatchScreens());
        Assert.Equal(
            BillingConsts.SkuVipMonthly, (string?)Assert.Single(Game.Platform.EventsNamed("ZovVipOpenedVip"))["sku"]);

        // Weapon 2 is an ordinary one, there to show that the end of VIP takes away only the VIP
        // items.
        Services.UserState.AddWeapon(2);
        Services.UserState.AddVipRole();
        Services.UserState.AddVipWeapon();
        Game.Restart();
        Assert.Equal((true, VipRole, VipWeapon), (Contexts.billing.isVip, State.roleId.value, State.weaponId.value));

        // An ordinary weapon is in use when a readable text without the product ends VIP. It stays
        // equipped, while the VIP role gives way to role 1.
        State.ReplaceWeaponId(2);
        Store.OnPurchasesInfoUpdate("{}");
        Assert.Equal((false, 1, 2), (Contexts.billing.isVip, State.roleId.value, State.weaponId.value));
        Assert.Equal([1, 2], State.userWeaponList.value);
    }

    [Fact]
    public void TheVipItemsAreSavedInTheTickOfThePurchaseAndComeBackAfterAnEndBeforeTheWelcome()
    {
        Services.UserState.AddWeapon(2);
        Game.Tick();
        Store.OnPurchasesInfoUpdate(Subscribed);
        // The game ends before the welcome panel has opened. No panel appears after the restart,
        // but the items must be owned and in use.
        Game.Restart();
        Assert.Empty(TickAndCatchScreens());
        Assert.Equal((VipRole, VipWeapon), (State.roleId.value, State.weaponId.value));
        Assert.Contains(VipRole, State.userRoleList.value);
        Assert.Contains(VipWeapon, State.userWeaponList.value);
    }

    /// <summary>
    /// A purchase that is unacknowledged or has a state other than 1 ends VIP. A number given as a
    /// string, a faulty neighbouring entry or a cut-off text makes the whole text unusable, and VIP
    /// stays as it was.
    /// </summary>
    [Theory]
    [InlineData("""{"isPurchased":1,"isAcknowledged":0}""", false)]
    [InlineData("""{"isPurchased":2,"isAcknowledged":1}""", false)]
    [InlineData("""{"isPurchased":"0"}""", true)]
    [InlineData("""{"isPurchased":0},"other":3""", true)]
    [InlineData("""{"isPurch""", true)]
    public void OnlyATextThatParsesCanEndVip(string product, bool staysVip)
    {
        Services.Storage.Save(SaveKeys.VipState, true);
        Store.OnPurchasesInfoUpdate(Subscribed);
        Store.OnPurchasesInfoUpdate($"{{{Monthly}:{product}}}");
        Assert.Equal((staysVip, staysVip), (Contexts.billing.isVip, Contexts.billing.IsVip()));
    }

    [Fact]
    public void DetailsTakeDefaultsAndAFaultyTextChangesNone()
    {
        // An empty product gets the price "0" and no trial period. In the second text the price of
        // b is a number, so the valid "$1" for a is discarded with it.
        Store.OnSkuDetailsUpdate("""{"a":{}}""");
        Store.OnSkuDetailsUpdate("""{"a":{"price":"$1"},"b":{"price":2}}""");
        var product = Contexts.billing.GetEntityWithSku("a")!;
        Assert.Equal(("0", ""), (product.price.Value, product.freeTrialPeriod.Value));
    }

    [Fact]
    public void TheVipRoleOperationsSendPositionsInTheOfferedList()
    {
        // In this order the VIP role stands at position 1 and role 1 at position 2, counted from
        // zero. Adding sends 1 and removing sends 2; repeating either one sends nothing.
        Config.ReplaceRoleList([3, VipRole, 1, 2]);
        List<int> positions = [];
        Signals.Get<ChangeRoleSignal>().AddListener((position, _) => positions.Add(position));
        Services.UserState.AddVipRole();
        Services.UserState.AddVipRole();
        Services.UserState.RemoveVipRole();
        Services.UserState.RemoveVipRole();
        Assert.Equal([1, 2], positions);
    }

    /// <summary>
    /// 599 and 600 coins lie on either side of a weapon's price. In the last case stars and the
    /// sign-in day light both badges without any coins.
    /// </summary>
    [Theory]
    [InlineData(599, 0, 1, false, false)]
    [InlineData(600, 0, 1, true, false)]
    [InlineData(0, 1, 2, true, true)]
    public void BadgesShowWhatCanBeUnlocked(int coins, int stars, int day, bool weapon, bool role)
    {
        State.ReplaceCoin(coins);
        State.ReplaceTotalStars(stars);
        State.ReplaceSignInRewardInfo(day, 0, 0);
        Assert.Equal(
            (weapon, role), (Services.UserState.ShouldShowWeaponBadge(), Services.UserState.ShouldShowRoleBadge()));
    }
}
