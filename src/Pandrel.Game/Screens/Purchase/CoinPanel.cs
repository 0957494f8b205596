/*
 * Shows whether a coin advertisement is to be had and starts it on a tap. RefreshCoinAd runs when
 * the popup opens and whenever the count changes. The reward signal for this popup's own placement
 * closes it, and MainPanel answers the same signal with the flying coins.
 */
namespace Pandrel.Game;

/// <summary>Offers the coin advertisement. The screen below flies the reward in.</summary>
public sealed partial class CoinPanel : BasePopupPanel, IEventListener, IAnyCoinAdTimesListener
{
    private AdOffer adButton = null!;
    private SceneObject shinyGo = null!;
    private TapText tipText = null!;

    public override void RefreshView(Contexts contexts, IEntity entity) => RefreshCoinAd();

    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        contexts.userState.CreateEntityFor(this).AddAnyCoinAdTimesListener(this);
        Listen(Signals.Get<AdRewardSignal>(), placeId =>
        {
            if (placeId == Constants.AdCoinPanelRewardAd) Close();
        });
    }

    public void OnAnyCoinAdTimes(UserStateEntity entity, int value) => RefreshCoinAd();

    public void OnAd()
    {
        SoundPlayer.Instance.ButtonClick();
        AdPlayer.ShowRewardAd(Constants.AdCoinPanelRewardAd);
    }

    public void OnClose() => Dismiss();

    private void RefreshCoinAd()
    {
        // ShowCoins both updates the button and reports availability, so rays and tip cannot
        // disagree with it.
        var available = adButton.ShowCoins(_contexts);
        shinyGo.SetActive(available);
        tipText.str = available ? "CoinOfferTip" : "AdOfferLater";
    }
}
