namespace Pandrel.Game;

/// <summary>
/// Grows energy and the two advertisement allowances back. Each clock gives one unit a tick at most and moves on by
/// a whole period, so time spent away is credited in full and the rest of a period keeps running. A clock that was
/// started while the calendar ran ahead lies after now once the calendar is put right: it starts again from now, so
/// at most the part of one period already run is lost, and nothing waits for the calendar to catch up.
/// </summary>
public sealed class UserStateTimerSystem(Contexts contexts) : IExecuteSystem
{
    private readonly UserStateContext _state = contexts.userState;
    private readonly ConfigContext _config = contexts.config;

    private readonly Group<UserStateEntity> _waitingEnergyRequests = contexts.userState.GetGroup(
        UserStateMatcher.AllOf(UserStateMatcher.ObtainEnergy).NoneOf(UserStateMatcher.Destroyed));

    public void Execute()
    {
        // Requests are absolute: one made on top of an advertisement's would undo its reward.
        if (_state.hasEnergy && _state.hasEnergyTimestamp && _waitingEnergyRequests.Count == 0) RecoverEnergy();
        if (_state.hasCoinAdTimes && _state.hasCoinAdWatchTime) RecoverCoinAd();
        if (_state.hasEnergyAdTimes && _state.hasEnergyAdWatchTime) RecoverEnergyAd();
    }

    private void RecoverEnergy()
    {
        var (energy, cap) = (_state.energy.value, _config.maxEnergy.value);
        if (energy >= cap) return;
        if (IsAfterNow(_state.energyTimestamp.value)) _state.ReplaceEnergyTimestamp(TimeUtils.UtcNowMS());
        if (PeriodEnd(_state.energyTimestamp.value, _config.energyRecoverTime.value) is not { } end) return;

        _state.RequestEnergy(1);
        if (energy + 1 < cap) _state.ReplaceEnergyTimestamp(end);
    }

    private void RecoverCoinAd()
    {
        var (left, cap) = (_state.coinAdTimes.value, _config.coinAdMaxTimes.value);
        if (left >= cap) return;
        if (IsAfterNow(_state.coinAdWatchTime.value)) _state.ReplaceCoinAdWatchTime(TimeUtils.UtcNowMS());
        if (PeriodEnd(_state.coinAdWatchTime.value, _config.coinAdRecoverTime.value) is not { } end) return;

        _state.ReplaceCoinAdTimes(left + 1);
        if (left + 1 < cap) _state.ReplaceCoinAdWatchTime(end);
    }

    private void RecoverEnergyAd()
    {
        var (left, cap) = (_state.energyAdTimes.value, _config.energyAdMaxTimes.value);
        if (left >= cap) return;
        if (IsAfterNow(_state.energyAdWatchTime.value)) _state.ReplaceEnergyAdWatchTime(TimeUtils.UtcNowMS());
        if (PeriodEnd(_state.energyAdWatchTime.value, _config.energyAdRecoverTime.value) is not { } end) return;

        _state.ReplaceEnergyAdTimes(left + 1);
        if (left + 1 < cap) _state.ReplaceEnergyAdWatchTime(end);
    }

    private static bool IsAfterNow(long time) => time > TimeUtils.UtcNowMS();

    /// <summary>When the period that began at this time ended, both in Unix milliseconds; none while it runs.</summary>
    private static long? PeriodEnd(long start, long seconds) =>
        TimeUtils.UtcNowMS() - start > seconds * 1000 ? start + seconds * 1000 : null;
}
