/*
 * Drives the bar below the cards: what it shows for the previewed item and what its buttons do.
 * Change signals carry a list index, which is turned into the id kept in _selRoleId or
 * _selWeaponId. Buying and rewarded ads both end in ObtainRole or ObtainWeapon, which add the
 * item, equip it and refresh the bar, cards and badges. RefreshObtainPanels derives the bar's
 * state from ownership, the equipped id and the item's type.
 */
namespace Pandrel.Game;

// The bottom bar: what can be done with the item that is being tried on.
public sealed partial class DressPanel
{
    private SceneObject itemBar = null!, inUseMark = null!;
    private SceneObject usePanel = null!, signPanel = null!, vipPanel = null!, adPanel = null!, buyPanel = null!;
    private TapText nameText = null!, rarityText = null!, signPanelText = null!, buyPanelText = null!;

    private bool IsOnRoles => _selTabIdx == RoleTab;

    /// <summary>
    /// On the guide tab this is Weapons too, but the bar is hidden there.
    /// </summary>
    private ItemKind Kind => IsOnRoles ? ItemKind.Roles : ItemKind.Weapons;

    private ItemConfigModel Previewed =>
        IsOnRoles ? Services.Config.GetRoleCnfById(_selRoleId) : Services.Config.GetWeaponCnfById(_selWeaponId);

    public void OnChangeRoleSignal(int idx, bool isDance)
    {
        _selRoleId = ItemKind.Roles.RowAt(idx).id;
        RefreshObtainPanels();
    }

    public void OnChangeWeaponSignal(int idx)
    {
        _selWeaponId = ItemKind.Weapons.RowAt(idx).id;
        RefreshObtainPanels();
    }

    public void OnUseBtn()
    {
        SoundPlayer.Instance.ButtonClick();
        Kind.Equipped = Previewed.id;
        RefreshObtainPanels();
        if (IsOnRoles) _contexts.analytics.LogEvent("ZovChangeRole", new() { ["role_id"] = _selRoleId });
        else _contexts.analytics.LogEvent("ZovChangeWeapon", new() { ["weapon_id"] = _selWeaponId });
    }

    public void OnBuyBtn()
    {
        SoundPlayer.Instance.ButtonClick();
        // An owned item is not charged for again.
        if (Kind.Owned.Contains(Previewed.id)) return;
        var price = Previewed.Amount();
        // The exact price is enough: 500 coins buy an item of 500, while 499 open the coin panel.
        if (_contexts.userState.coin.value < price)
        {
            OnCoin();
            return;
        }

        _contexts.userState.RequestCoins(-price);
        if (IsOnRoles)
        {
            ObtainRole();
            _contexts.ui.Toast("UnlockNewDress");
        }
        else
        {
            // No toast here, since ObtainWeapon opens its own popup.
            ObtainWeapon();
        }
    }

    public void OnAdBtn()
    {
        SoundPlayer.Instance.ButtonClick();
        AdPlayer.ShowRewardAd(IsOnRoles ? Constants.AdShopRoleRewardAd : Constants.AdShopWeaponRewardAd);
    }

    /// <summary>
    /// The ad button just starts the ad; the item is granted here, when the reward signal names the
    /// placement. The placement, not the open tab, decides between role and weapon.
    /// </summary>
    public void OnAdReward(string placeId)
    {
        if (!IsLive) return;
        switch (placeId)
        {
            case Constants.AdShopRoleRewardAd: ObtainRole(); break;
            case Constants.AdShopWeaponRewardAd: ObtainWeapon(); break;
            case Constants.AdCoinPanelRewardAd: _flights.ShowCoinAdReward(); break;
        }
    }

    private void OnVipBtn() => _contexts.ui.Popup("Ui/VipUI/VipShopPanel");

    private void ObtainRole()
    {
        Services.UserState.AddRole(_selRoleId);
        ItemKind.Roles.Equipped = _selRoleId;
        RefreshOwnership();
    }

    private void ObtainWeapon()
    {
        Services.UserState.AddWeapon(_selWeaponId);
        ItemKind.Weapons.Equipped = _selWeaponId;
        RefreshOwnership();
        _contexts.ui.Popup("Ui/WeaponUI/GotWeaponPanel", parameters: new() { ["weaponId"] = _selWeaponId });
    }

    private void RefreshOwnership()
    {
        RefreshObtainPanels();
        RefreshCards();
    }

    /// <summary>
    /// Redraws both lists, the hidden one included, so that a tab opened later shows the current
    /// ownership.
    /// </summary>
    private void RefreshCards()
    {
        _roleCardList.RefreshData();
        _weaponCardList.RefreshData();
        RefreshRedPoint();
    }

    private void RefreshObtainPanels()
    {
        itemBar.SetActive(_selTabIdx != LotteryTab);
        var row = Previewed;
        var (owned, inUse) = (Kind.Owned.Contains(row.id), Kind.Equipped == row.id);
        // Default matches none of the four panels below, so an owned item shows either the in-use
        // mark or the use button. An unowned one of type Buy shows the buy panel alone.
        var way = owned ? ObtainWay.Default : row.type;

        nameText.str = row.NameTerm();
        rarityText.ShowRarity(row);
        inUseMark.SetActive(owned && inUse);
        usePanel.SetActive(owned && !inUse);
        signPanel.SetActive(way == ObtainWay.SignIn);
        buyPanel.SetActive(way == ObtainWay.Buy);
        vipPanel.SetActive(way == ObtainWay.Vip);
        adPanel.SetActive(way == ObtainWay.Ad);
        signPanelText.Format("ObtainBySign", row.value);
        buyPanelText.Value = row.value;
    }
}
