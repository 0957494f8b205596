/*
 * Keeps the two energy offers current and acts on their buttons. The advertisement's state is
 * worked out from its remaining count and the player's energy, when the popup opens and when that
 * count changes. The reward signal closes the popup, and MainPanel flies the energy in. The
 * subscription's price comes from VipOffer and is redrawn when store details arrive.
 */
namespace Pandrel.Game;

/// <summary>Offers two ways to more energy: an advertisement, or the monthly subscription.</summary>
public sealed partial class EnergyVipPanel : BasePopupPanel, IEventListener, IAnyEnergyAdTimesListener
{
    private const string VipClickEvent = "ZovVipClickSongViewPanelVipBtn";

    private AdOffer adButton = null!;
    private SceneObject shinyGo = null!;
    private TapText tipText = null!, vipText = null!;

    private int Energy => _contexts.userState.energy.value;

    public override void RefreshView(Contexts contexts, IEntity entity) => RefreshEnergyAd();

    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        contexts.userState.CreateEntityFor(this).AddAnyEnergyAdTimesListener(this);
        Listen(Signals.Get<AdRewardSignal>(), placeId =>
        {
            if (placeId == Constants.AdEnergePanelRewardAd) Close();
        });
    }

    public void OnAnyEnergyAdTimes(UserStateEntity entity, long value) => RefreshEnergyAd();

    public void OnAd()
    {
        SoundPlayer.Instance.ButtonClick();
        // Energy is read again at the tap, so a player at or above the maximum gets a message
        // instead of an advertisement.
        if (Energy < _contexts.config.maxEnergy.value) AdPlayer.ShowRewardAd(Constants.AdEnergePanelRewardAd);
        else _contexts.ui.Toast("FullEnergy");
    }

    public void OnVip()
    {
        Close();
        VipOffer.Monthly.Purchase(VipClickEvent);
    }

    public void OnClose() => Dismiss();

    protected override void OnStart()
    {
        // Shows what is known at once; the signal covers details that arrive while the popup is
        // open.
        RefreshSkuDetailsInfo();
        Listen(Signals.Get<SkuDetailsSignal>(), _ => RefreshSkuDetailsInfo());
    }

    private void RefreshEnergyAd()
    {
        var left = _contexts.userState.energyAdTimes.value;
        // Strictly above the maximum. This reason wins in the tip, even when no advertisements are
        // left.
        var overfull = Energy > _contexts.config.maxEnergy.value;
        var available = left >= 1 && !overfull;
        adButton.Show(_contexts.config.addEnergyByWatchAd.value, left, available);
        shinyGo.SetActive(available);
        tipText.str = available ? "EnergyOfferTip" : overfull ? "FullEnergy" : "AdOfferLater";
    }

    private void RefreshSkuDetailsInfo()
    {
        var offer = VipOffer.Monthly;
        // The trial is added in small type only where the offer has one; otherwise the price
        // stands alone.
        vipText.Value = offer.TrialText is { } trial ? $"{offer.PriceText} <size=18>({trial})</size>" : offer.PriceText;
    }
}
