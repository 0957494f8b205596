namespace Pandrel.Game;

public static class EconomyExtensions
{
    /// <summary>What the next coin advertisement pays: the more have been watched, the further down the list.</summary>
    public static int NextCoinAdReward(this Contexts contexts)
    {
        var rewards = contexts.config.addCoinByWatchAd.value;
        var watched = contexts.config.coinAdMaxTimes.value - contexts.userState.coinAdTimes.value;
        return watched >= 0 && watched < rewards.Count ? rewards[watched] : rewards.FirstOrDefault();
    }

    /// <summary>Asks for the coins to become what they are now, plus the change.</summary>
    public static void RequestCoins(this UserStateContext state, int change) =>
        state.CreateEntity().AddObtainCoin(state.coin.value, Sum(state.coin.value, change));

    /// <summary>Asks for the energy to become what it is now, plus the change.</summary>
    public static void RequestEnergy(this UserStateContext state, int change) =>
        state.CreateEntity().AddObtainEnergy(state.energy.value, Sum(state.energy.value, change));

    private static int Sum(int count, int change) => int.CreateSaturating((long)count + change);
}
