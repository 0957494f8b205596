/*
 * Builds and updates the advertisement button that several popups share. ForCoins and ForEnergy
 * differ only in the icon and the object names they pass to Build, which wires the texts and the
 * badge into a new AdOffer and attaches it to the button. The owner then calls ShowCoins, which
 * reads the coin state itself, or Show with its own figures.
 */
using System.Globalization;
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>The button that gives coins or energy for an advertisement, with a badge for how many are left.</summary>
public sealed class AdOffer : Behaviour
{
    private SceneObject _badge = null!;
    private Text _amount = null!, _count = null!;

    public static SceneObject ForCoins(Action onAd, float width) =>
        Build(onAd, width, "coin", "coinAdPointImage", "coinAdCoinText", "coinAdCountText");

    public static SceneObject ForEnergy(Action onAd, float width) =>
        Build(onAd, width, "bolt", "energyAdPointImage", "energyAdEnergyText", "energyAdCountText");

    /// <returns>Whether a coin advertisement is to be had.</returns>
    public bool ShowCoins(Contexts contexts)
    {
        var left = contexts.userState.coinAdTimes.value;
        // With none left there is no next reward, so the button shows the first configured amount,
        // or 0 if that list is empty.
        var amount = left > 0 ? contexts.NextCoinAdReward() : contexts.config.addCoinByWatchAd.value.FirstOrDefault();
        Show(amount, left, available: left > 0);
        return left > 0;
    }

    public void Show(int amount, long left, bool available)
    {
        _amount.Value = Invariant($"+{amount}");
        // An unavailable offer keeps its old count, which is not seen because the badge is hidden
        // with it. The amount stays readable while the button takes no input.
        if (available) _count.Value = left.ToString(CultureInfo.InvariantCulture);
        _badge.SetActive(available);
        Object.Get<Button>().TakesInput = available;
    }

    private static SceneObject Build(
        Action onAd, float width, string icon, string badgeName, string amountName, string countName)
    {
        var offer = new AdOffer();
        var white = new ShapeStyle(Colour.White, ShapeStyle.Round) { Edge = Theme.Magenta, EdgeWidth = 3 };
        var count = Label("", Theme.Number with { Size = 28, Colour = Theme.Offer.Face.Side }, width: 34);
        var amount = Label("", Theme.Offer.Caption with { Size = 46 });
        // The behaviour has to sit on the raised button itself, because Show looks for the Button
        // on its own object.
        return Raised(Theme.Offer, width, 104, onAd,
            Row(8, Icon("ad", 56), Area(12, 0), Icon(icon, 56), amount.Wire(out offer._amount).Named(amountName)),
            Box(white, 48, 48, count.Wire(out offer._count).Named(countName).At(-1, 0))
                .Wire(out offer._badge).Named(badgeName).TopRight(-12, -16)).With(offer);
    }
}
