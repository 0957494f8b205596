/*
 * Asks for a rewarded advertisement in OnAd and closes the popup when the reward signal for that
 * same placement arrives; rewards for other placements leave it open.
 */
namespace Pandrel.Game;

/// <summary>
/// Offers weapon charges for an advertisement. The play display, which hears the same reward, grants them.
/// </summary>
public sealed partial class RechargeWeaponPanel : BasePopupPanel, IEventListener
{
    private Text countText = null!;

    public void RegisterListeners(Contexts contexts, IEntity? entity) =>
        Listen(Signals.Get<AdRewardSignal>(), OnAdReward);

    public void OnAd()
    {
        SoundPlayer.Instance.ButtonClick();
        AdPlayer.ShowRewardAd(Constants.AdRechargeWeaponExRewardAd);
    }

    public void OnClose()
    {
        // OfferRecharge opens the popup at the next play while either key is set, so a dismissal
        // clears both.
        Services.Storage.Save(SaveKeys.RevivalAndFail, false);
        Services.Storage.Save(SaveKeys.Revival2AndWin, false);
        Close();
    }

    protected override void OnStart() =>
        countText.Value = Invariant($"+{_contexts.config.rechargeWeaponCount.value}");

    private void OnAdReward(string placeId)
    {
        if (placeId == Constants.AdRechargeWeaponExRewardAd) Close();
    }
}
