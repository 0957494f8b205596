/*
 * Times the flights of coins and energy bolts by running the game for fractions of a second and
 * counting the objects still in the air. The constructor builds a small canvas with a counter and
 * two icons, and each test starts a flight on it. One form of the coin flight only animates the
 * counter, while the other also pays the new balance when it ends.
 */
namespace Pandrel.Game.Tests;

public sealed class CoinFlyTests : GameTest
{
    private readonly CoinFlyAnimation _flight;
    private int _energyRefreshes;

    public CoinFlyTests()
    {
        _flight = new CoinFlyAnimation
        {
            coinText = Kit.Label("", Theme.Number).Get<Text>(),
            coinImage = Kit.Icon("coin", 56).At(-200, 600),
            energyImage = Kit.Icon("bolt", 56).At(100, 600),
            energyRefresh = () => _energyRefreshes++,
        };
        Kit.RootCanvas()
            .With(_flight).With(_flight.coinText.Object, _flight.coinImage, _flight.energyImage).SetParent(null);
        Game.Tick(2);
    }

    /// <summary>
    /// Searches anew on each access, so flyers that have landed and been destroyed are no longer
    /// counted.
    /// </summary>
    private SceneObject[] Flyers => [.. _flight.Object.FindAll<Animator>().Select(animator => animator.Object)];

    [Fact]
    public void SpreadCoinsLandOnTheIconWhileTheCounterCounts()
    {
        var balance = State.coin.value;
        // The returned 1.45 seconds match the steps run below, 0.7 + 0.15 + 0.6, after which the
        // counter must show its final value.
        Assert.Equal(1.45f, _flight.ShowCoinAnim(100, 1000), precision: 4);
        // Kept from the start, because landed coins can no longer be found by a search but their
        // last position is checked later.
        var coins = Flyers;
        Assert.Equal((15, "100"), (coins.Length, _flight.coinText.Value));

        Game.Run(0.7);
        Assert.Equal(("100", 14, 1), (_flight.coinText.Value, Flyers.Length, _flight.coinImage.ChildCount));
        Game.Run(0.15);
        Assert.Equal((11, 1), (Flyers.Length, _flight.coinImage.ChildCount));

        Game.Run(0.6);
        // The counter reaches 1000 while the balance stays the same: this form is for display
        // only.
        Assert.Equal(("1000", balance), (_flight.coinText.Value, State.coin.value));
        Assert.All(coins, coin => Assert.Equal((false, new Vector3(-200, 600, 0)), (coin.IsAlive, coin.LocalPosition)));

        Game.Run(1);
        Assert.Equal(0, _flight.coinImage.ChildCount);
    }

    /// <summary>
    /// Each case gives the final balance and then the balances set during a flight from 50 to 80.
    /// With 80 and then 50 the balance is back at its starting value, yet the flight must not pay
    /// again; with 20 last it must stay at 20.
    /// </summary>
    [Theory]
    [InlineData(80)]
    [InlineData(80, 80)]
    [InlineData(20, 80, 20)]
    [InlineData(50, 80, 50)]
    [InlineData(200, 80, 200)]
    public void ABurstPaysAtItsEndButUndoesNoChangeMadeMeanwhile(int expected, params int[] changes)
    {
        State.ReplaceCoin(50);
        _flight.ShowCoinAnim(_flight.energyImage!, 50, 80);
        Assert.Equal(14, Flyers.Length);
        foreach (var balance in changes)
        {
            Game.Run(0.5);
            State.CreateEntity().AddObtainCoin(State.coin.value, balance);
        }
        Game.Run(2.2);

        Assert.Equal((expected, $"{expected}"), (State.coin.value, _flight.coinText.Value));
    }

    /// <summary>
    /// One bolt flies per point gained: 3 to 5 gives two, 0 to 9 is limited to five, and a loss
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 2)]
    [InlineData(0, 9, 5)]
    [InlineData(5, 4, 0)]
    public void ABoltFliesForEachPointUpToFive(int ori, int now, int bolts)
    {
        _flight.ShowEnergyAnim(ori, now);
        Assert.Equal(bolts, Flyers.Length);
        Game.Run(1);
        // After one second only the first bolt has landed. Each landing refreshes the energy
        // display once, so the total ends up equal to the number of bolts.
        Assert.Equal(Math.Min(bolts, 1), _energyRefreshes);
        Game.Run(1.2);
        Assert.Equal((bolts, 0), (_energyRefreshes, Flyers.Length));
    }

    [Fact]
    public void AFlightEndsWithItsHost()
    {
        State.ReplaceCoin(50);
        _flight.ShowCoinAnim(_flight.energyImage!, 50, 80);
        Game.Run(0.6);
        // The host disappears in mid-flight, so the payment due at the end never happens and no
        // flyer may be left on screen.
        _flight.Object.Destroy();
        Game.Run(3);

        Assert.Equal(50, State.coin.value);
        Assert.DoesNotContain(Renderer.All, renderer => renderer.IsBelowCanvas);
    }
}
