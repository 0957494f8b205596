namespace Pandrel.Game;

public sealed class ObtainCoinSystem(Contexts contexts)
    : RequestSystem<UserStateEntity>(contexts.userState, UserStateMatcher.ObtainCoin)
{
    protected override void Handle(UserStateEntity request) =>
        contexts.userState.ReplaceCoin(request.obtainCoin.nowCoinCount);
}

public sealed class ObtainStarsSystem(Contexts contexts)
    : RequestSystem<UserStateEntity>(contexts.userState, UserStateMatcher.ObtainStars)
{
    protected override void Handle(UserStateEntity request) =>
        contexts.userState.ReplaceTotalStars(request.obtainStars.nowStarsCount);
}

public sealed class ObtainEnergySystem(Contexts contexts)
    : RequestSystem<UserStateEntity>(contexts.userState, UserStateMatcher.ObtainEnergy)
{
    protected override void Handle(UserStateEntity request)
    {
        var (state, change) = (contexts.userState, request.obtainEnergy);

        // The recovery clock stands still at the cap, and the first spend from there starts it.
        if (change.nowEnergyCount < change.oriEnergyCount && state.energy.value >= contexts.config.maxEnergy.value)
            state.ReplaceEnergyTimestamp(TimeUtils.UtcNowMS());

        // A VIP plays without the energy check, and so may spend what is not there.
        state.ReplaceEnergy(Math.Max(change.nowEnergyCount, 0));
    }
}
