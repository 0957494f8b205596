/*
 * Lays out the energy popup as two cards of one shape, stacked: the advertisement above, the
 * subscription below. Offer fixes the arrangement of a card, and Heading and Tip give both the
 * same text styles. Only the parts that change at run time are wired into the view.
 */
using static Pandrel.Engine.Kit;
using static Pandrel.Game.ShopKit;

namespace Pandrel.Game;

public sealed partial class EnergyVipPanel
{
    private const float OfferHeight = 356, ArtSize = 184, TextWidth = 328;
    private const float ButtonWidth = Theme.InnerWidth - 2 * Theme.Margin;

    [Template("Prefabs/Ui/Misc/EnergyVipPanel")]
    private static SceneObject Build()
    {
        var view = new EnergyVipPanel();
        var refill = Offer(Theme.Well,
            Area(ArtSize, ArtSize,
                Rays(Theme.Green.WithAlpha(0.45f), 236).Wire(out view.shinyGo),
                Illustration("battery", ArtSize, Theme.Green)),
            Heading("EnergyOfferHeading", Theme.Green),
            Tip("").Wire(out view.tipText),
            AdOffer.ForEnergy(view.OnAd, ButtonWidth).Wire(out view.adButton));
        var subscription = Offer(VipOffer.Velvet,
            Illustration("endless", ArtSize, Theme.Gold),
            Heading("EnergyVipHeading", Theme.GoldSheen),
            Tip("EnergyVipTip"),
            Raised(Theme.Purchase, ButtonWidth, 104, view.OnVip,
                Label("", Theme.Purchase.Caption, ButtonWidth - 48).Wire(out view.vipText)));

        // The second card starts at 140 + 356 + 24 = 520 and ends at 876, which leaves 148 of the
        // 1024 for the privacy links. A change to OfferHeight has to be weighed against that
        // height.
        return PopupFrame(view, "EnergyOfferTitle", height: 1024, view.OnClose,
            refill.Top(140),
            subscription.Top(140 + OfferHeight + 24),
            VipPrivacyPolicyPanel.Build().Bottom(16));
    }

    private static SceneObject Heading(string term, Gradient colour) =>
        Label(term, Theme.Number with { Size = 40, Gradient = colour, Align = TextStyle.Left }, TextWidth);

    private static SceneObject Tip(string term) => Label(term, Theme.Note with { Align = TextStyle.Left }, TextWidth);

    /// <summary>
    /// The art takes the left side up to 28 + 184 = 212, the texts stand to the right, raised by 68
    /// to clear the button, and the button runs along the bottom.
    /// </summary>
    private static SceneObject Offer(
        ShapeStyle style, SceneObject art, SceneObject heading, SceneObject tip, SceneObject button) =>
        Box(style, Theme.InnerWidth, OfferHeight,
            art.TopLeft(28, 20),
            Column(6, heading, tip).Right(Theme.Margin, 68),
            button.Bottom(Theme.Margin));
}
