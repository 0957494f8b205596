/*
 * Turns a fully watched advertisement into a reward and one fewer left in its allowance. The
 * reward goes out as a coin or energy request, which the obtain systems apply.
 */
namespace Pandrel.Game;

public sealed class WatchCoinAdSystem(Contexts contexts)
    : RequestSystem<UserStateEntity>(contexts.userState, UserStateMatcher.DoWatchCoinAd)
{
    protected override void Handle(UserStateEntity request)
    {
        var state = contexts.userState;
        var left = state.coinAdTimes.value;
        if (left <= 0) return;

        // Leaving the cap starts the recovery clock; a later watch must not restart a period
        // already running.
        if (left == contexts.config.coinAdMaxTimes.value) state.ReplaceCoinAdWatchTime(TimeUtils.UtcNowMS());
        // Must come before the decrement: with 5 of 5 left the index is 0, the first reward.
        state.RequestCoins(contexts.NextCoinAdReward());
        state.ReplaceCoinAdTimes(left - 1);
    }
}

public sealed class WatchEnergyAdSystem(Contexts contexts)
    : RequestSystem<UserStateEntity>(contexts.userState, UserStateMatcher.DoWatchEnergyAd)
{
    protected override void Handle(UserStateEntity request)
    {
        var (state, config) = (contexts.userState, contexts.config);
        var left = state.energyAdTimes.value;
        if (left <= 0 || state.energy.value >= config.maxEnergy.value) return;

        if (left == config.energyAdMaxTimes.value) state.ReplaceEnergyAdWatchTime(TimeUtils.UtcNowMS());
        state.ReplaceEnergyAdTimes(left - 1);
        state.RequestEnergy(config.addEnergyByWatchAd.value);
    }
}
