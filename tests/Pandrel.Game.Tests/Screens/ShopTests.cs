/*
 * Tests the popups that sell or announce songs, energy and VIP membership, without a home screen
 * beneath them. The private Open gives each popup the same song details and returns its object
 * once the view exists. The tests then call the view's handlers directly and check trial playback,
 * coins, open screens and purchase calls.
 */
namespace Pandrel.Game.Tests;

public sealed class ShopTests : PlayerTest
{
    private const string Song = "velvet-strut";
    /// <summary>
    /// The index and the name above refer to the same song, and Price has to match its price in the
    /// game's data, or the coin cases no longer sit on the boundary.
    /// </summary>
    private const int SongIndex = 4, Price = 500;
    private const string Buy = "Ui/Misc/BuySongPanel", Bought = "Ui/PurchaseSongUI/PurchasedPanel";
    private const string Unlocked = "Ui/UnlockSongUI/UnlockSongsPanel", VipWelcome = "Ui/VipUI/VipPanel";

    /// <summary>
    /// With just a UI root and no home screen, Game.Screens lists nothing but what a test opens.
    /// </summary>
    public ShopTests()
    {
        Game.Settle();
        Game.AddUiRoot();
        Game.Tick(2);
    }

    private static bool TrialPlays => Services.Mp3Listen.GetAudioSource().IsPlaying;

    [Theory]
    [InlineData(Buy, 0.5)]
    [InlineData(Bought, 1)]
    [InlineData(Unlocked, 1)]
    public void ATrialPlaysOnlyWhileItsPopupIsOpen(string path, double delay)
    {
        // Closed at once, well before the delay, on the ticks around its end, and while the file is on its way.
        var due = (int)Clock.ToTicks(delay);
        // Open has already run 2 ticks, so the popup's age at closing is 2 more than each number
        // here, and the last seven reach from due - 1 to due + 5.
        foreach (var ticks in new[] { 1, due / 2 }.Concat(Enumerable.Range(due - 3, 7)))
        {
            var popup = Open(path);
            Game.Tick(ticks);
            popup.Get<GameView>().Close();
            // Two seconds outlast either delay, so a trial that was still pending would be heard
            // by now.
            Game.RunPatiently(2);
            Assert.False(TrialPlays);
        }

        // Left open past its delay, the same popup must play, which shows that the silence above
        // came from closing it.
        var view = Open(path).Get<GameView>();
        Game.RunPatiently(delay + 0.5);
        Assert.True(TrialPlays);
        view.Close();
        Game.Tick(2);
        Assert.False(TrialPlays);
    }

    [Fact]
    public void AnEarlyPressOfTheCoverIsNotUndoneByTheAutomaticTrial()
    {
        var popup = Open(Buy).Get<BuySongPanel>();
        // OnListen toggles the trial. The automatic start falls within the next 2 seconds, and if
        // it toggled too, the music would stop.
        popup.OnListen();
        Game.RunPatiently(2);
        Assert.True(TrialPlays);
        popup.OnListen();
        Assert.False(TrialPlays);
    }

    /// <summary>
    /// The cases sit at the boundary: 499 coins leave the advertisement as the offer and lead to
    /// CoinPanel with nothing charged, exactly 500 buy the song and leave 0, and 1,500 leave 1,000
    /// after three presses.
    /// </summary>
    [Theory]
    [InlineData(Price - 1, "adButton", Price - 1, "CoinPanel")]
    [InlineData(Price, "buyButton", 0, "PurchasedPanel")]
    [InlineData(3 * Price, "buyButton", 2 * Price, "PurchasedPanel")]
    public void ASongIsChargedForOnceHoweverOftenItIsAskedFor(int coins, string offered, int left, string next)
    {
        State.ReplaceCoin(coins);
        var popup = Open(Buy);
        Assert.Equal([offered], new[] { "adButton", "buyButton" }.Where(name => popup.FindChild(name)!.IsActive));

        var view = popup.Get<BuySongPanel>();
        for (var click = 0; click < 3; click++)
        {
            view.OnBuy();
            // Runs 0, 1 and 2 ticks after the presses, so the second press comes before the game
            // has moved on and the third a tick later.
            Game.Tick(click);
        }
        Assert.Equal(left, State.coin.value);
        Assert.Equal([next], Game.Screens);
    }

    /// <summary>
    /// There is room up to an energy of 15 but not at 16, and with no stock the button stays closed
    /// even at 0.
    /// </summary>
    [Theory]
    [InlineData(14, 1, true)]
    [InlineData(15, 1, true)]
    [InlineData(16, 1, false)]
    [InlineData(0, 0, false)]
    public void TheEnergyAdvertisementNeedsOneInStockAndRoom(int energy, int stock, bool offered)
    {
        State.ReplaceEnergy(energy);
        State.ReplaceEnergyAdTimes(stock);
        State.ReplaceEnergyAdWatchTime(TimeUtils.UtcNowMS());
        Assert.Equal(offered, Open("Ui/Misc/EnergyVipPanel").FindChild("adButton")!.Get<Button>().TakesInput);
    }

    [Fact]
    public void TheVipShopSellsOnlyWhatTheStoreHasPriced()
    {
        // An entry without details leaves the yearly price as a question mark and the trial at 3
        // days. The string has three dollar signs, so single braces are plain JSON and triple
        // braces insert a value.
        Contexts.billing.UpdatePurchaseInfo($$$"""{"{{{BillingConsts.SkuVipYearly}}}": {}}""");
        var shop = Open("Ui/VipUI/VipShopPanel");
        Assert.Equal(("? / year", "3-day free trial"), (TextOf("yearlyText"), TextOf("trailText")));

        // P14D is the ISO 8601 form of 14 days.
        Contexts.billing.UpdateSkuDetails(
            $$$"""{"{{{BillingConsts.SkuVipMonthly}}}": {"price": "€5", "freeTrialPeriod": "P14D"}}""");
        Assert.Equal(("€5 / month", "14-day free trial"), (TextOf("monthlyText"), TextOf("trailText")));
        // Without a trial period the trial text is empty, and monthlyText moves to the centre of
        // its parent's coordinates.
        Contexts.billing.UpdateSkuDetails($$$"""{"{{{BillingConsts.SkuVipMonthly}}}": {"price": "€5"}}""");
        Assert.Equal(("", Vector3.Zero), (TextOf("trailText"), shop.FindChild("monthlyText")!.LocalPosition));

        // The yearly button has no price behind it, so it brings a toast; only the monthly one
        // reaches the store.
        shop.Get<VipShopPanel>().OnYearlyBtn();
        shop.Get<VipShopPanel>().OnMonthlyBtn();
        Assert.Equal([$"purchase({BillingConsts.SkuVipMonthly}, )"], Game.Platform.CallsOf("purchase"));
        Assert.Equal(["VipShopPanel", "Toast"], Game.Screens);
    }

    /// <summary>
    /// The confetti flies over the whole page, so it is drawn before every word on it: widgets are drawn in the order
    /// of the tree, and nothing may lift the confetti out of that order.
    /// </summary>
    [Theory]
    [InlineData(Bought, 1.1, "The Plum Section")]
    [InlineData(Unlocked, 1.1, "The Plum Section")]
    [InlineData(VipWelcome, 0.3, "Welcome, VIP!")]
    public void ConfettiFliesBehindEveryText(string path, double burst, string words)
    {
        var shards = Path.GetFileName(SignInBurst.Path);
        var popup = Open(path);
        Game.RunPatiently(burst);

        var drawn = popup.Tree().Where(part => part.IsActiveInScene).ToList();
        // Counts a particle system only if it has live particles at this moment, which is why the
        // wait before it is fitted to each popup.
        var confetti =
            drawn.Where(part => part.Find<ParticleSystem>() is { Count: > 0 } && part.Name == shards).ToList();
        Assert.NotEmpty(confetti);
        Assert.All(confetti, burst =>
        {
            Assert.Null(burst.Get<ParticleSystem>().SortingOrder);
            Assert.Null(burst.FindAbove<SortingGroup>());
        });
        var texts = drawn.Where(part => part.Find<Text>() is { Value: not "" }).ToList();
        // Positions in the tree can be compared only within one canvas, so that is checked first.
        Assert.All(texts, text => Assert.Same(confetti[0].FindAbove<Canvas>(), text.FindAbove<Canvas>()));
        Assert.Contains(texts, part => part.Get<Text>().Value == words);
        // The last confetti must come before the first text, which covers every other pair as
        // well.
        Assert.True(
            drawn.IndexOf(confetti[^1]) < drawn.IndexOf(texts[0]),
            $"\"{texts[0].Get<Text>().Value}\" lies under the confetti");
    }

    /// <summary>Opens a popup with all that any of them may ask about the song.</summary>
    private SceneObject Open(string path)
    {
        // The details are attached before the popup is requested, in the three forms that the
        // popups read: parameters, purchase information and the list of new songs. The view is
        // read after 2 ticks, once the game has created it.
        var entity = Contexts.ui.CreateEntity();
        entity.AddUiParameter(new Dictionary<string, object?> { ["songIdx"] = SongIndex, ["songId"] = Song });
        entity.AddPurchaseSongInfo(SongIndex, Song);
        Contexts.ui.ReplaceNewSongs([Song]);
        Contexts.ui.Popup(path, entity);
        Game.Tick(2);
        return entity.view.gameObject;
    }
}
