/*
 * Handles the advertisement entities that GameController creates from the platform's messages.
 * Both systems log an event that carries the placement, dispatch a signal for whoever listens, and
 * then do the work tied to certain placements.
 */
namespace Pandrel.Game;

/// <summary>Gives the part of a reward that is not some screen's to give.</summary>
public sealed class AdRewardedSystem(Contexts contexts)
    : RequestSystem<InputEntity>(contexts.input, InputMatcher.AdRewarded)
{
    protected override bool HandlesFirstOnly => true;

    protected override void Handle(InputEntity request)
    {
        var placement = request.adRewarded.adPlaceId;
        contexts.analytics.LogEvent($"ZovAdRewarded_{placement}");
        Signals.Get<AdRewardSignal>().Dispatch(placement);

        // A placement that is not listed gets the event and the signal only. Coin and energy
        // placements leave a marked request without an amount, while the result panel asks for the
        // configured number of coins itself. A revival changes the battle's step and needs no
        // refresh.
        switch (placement)
        {
            case Constants.AdMainPanelRewardAd or Constants.AdCoinPanelRewardAd or Constants.AdCoinSongPanelRewardAd:
                contexts.userState.CreateEntity().isDoWatchCoinAd = true;
                contexts.ui.ReplaceRefreshCoin(false);
                break;
            case Constants.AdEnergePanelRewardAd:
                contexts.userState.CreateEntity().isDoWatchEnergyAd = true;
                contexts.ui.ReplaceRefreshEnergy(false);
                break;
            case Constants.AdResultPanelRewardAd:
                contexts.userState.RequestCoins(contexts.config.resultAdCoin.value);
                contexts.ui.ReplaceRefreshCoin(false);
                break;
            case Constants.AdRevivalPanelRewardAd:
                contexts.battle.ReplaceBattleStep("", BattleStep.Revival);
                break;
        }
    }
}

public sealed class AdClosedSystem(Contexts contexts)
    : RequestSystem<InputEntity>(contexts.input, InputMatcher.AdClosed)
{
    protected override bool HandlesFirstOnly => true;

    protected override void Handle(InputEntity request)
    {
        var placement = request.adClosed.adPlaceId;
        contexts.analytics.LogEvent($"ZovAdClosed_{placement}");
        Signals.Get<AdCloseSignal>().Dispatch(placement);
        // Closing is enough to restart the count, with or without a reward; other placements leave
        // it as it is.
        if (placement == Constants.AdPlaySongInterAd) contexts.userState.ReplaceBattleCounter(0);
    }
}
