/*
 * Lays out the VIP shop: a poster of perks, the monthly plan, the weekly and yearly plans side by
 * side, and the small print. Build makes the panel first, so that the buttons can be bound to its
 * handlers. The price and trial texts are empty here and wired to fields that
 * RefreshSkuDetailsInfo fills when the panel starts.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class VipShopPanel
{
    /// <summary>
    /// Two halves and the row's gap of 24 add up to the inner width.
    /// </summary>
    private const float PosterHeight = 512, HalfWidth = (Theme.InnerWidth - 24) / 2;

    [Template("Prefabs/Ui/VipUI/VipShopPanel")]
    private static SceneObject Build()
    {
        var view = new VipShopPanel();
        var caption = Theme.Purchase.Caption;
        var monthly = Raised(Theme.Purchase, Theme.InnerWidth, 128, view.OnMonthlyBtn,
            Label("", caption with { Size = 46 }, Theme.InnerWidth - 64).Wire(out view.monthlyText),
            Label("", caption with { Size = 28, Font = FontStyle.Bold }, Theme.InnerWidth - 64)
                .Wire(out view.trailText).At(0, -27));

        // The poster ends at 140 + 512 = 652 and the monthly button at 684 + 128 = 812, each 32
        // above what follows.
        return PopupFrame(view, "VipShopTitle", height: 1096, view.OnClose,
            Poster().Top(140),
            monthly.With(Motion.Pulse(0.02f)).Top(684),
            Row(24,
                Plan(view.OnWeeklyBtn).Wire(out view.weeklyText),
                Plan(view.OnYearlyBtn).Wire(out view.yearlyText)).Top(844),
            VipPrivacyPolicyPanel.Build().Bottom(16),
            Icon("crown", 128).Turned(18).With(new Shine()).TopLeft(-24, -48));
    }

    private static SceneObject Plan(Action onClick) =>
        Raised(Theme.Secondary, HalfWidth, Theme.ButtonHeight, onClick, Label("", Theme.Number, HalfWidth - 32));

    private static SceneObject Poster()
    {
        var picture = Layer(
            Rays(Theme.Gold.WithAlpha(0.4f), 720).At(130, 70),
            Halo(Theme.Magenta.WithAlpha(0.7f), 560).At(130, 40),
            Art("Cards/role4", 366, 488).BottomRight(-24, 0));
        var perks = Column(20,
            Perk(Icon("bolt", 52), "VipPerkEnergy"),
            Perk(Icon("note", 46).Tinted(Theme.Cyan), "VipPerkSongs"),
            Perk(Art("Shop/no-ads", 54, 54), "VipPerkAds"),
            Perk(Art("Cards/weapon11", 96, 96), "VipPerkItems"));
        // Clipping keeps the rays and the halo, both larger than the poster's height of 512,
        // inside its edge.
        return Box(VipOffer.Velvet, Theme.InnerWidth, PosterHeight,
            picture.Stretched(3, 3, 3, 3).With(new Clipping()),
            perks.Left(20));
    }

    /// <summary>
    /// The fixed box keeps the labels in line, though the icons run from 46 to 96 wide.
    /// </summary>
    private static SceneObject Perk(SceneObject icon, string term) => Row(12,
        Box(Theme.Pill with { Edge = Theme.Gold.WithAlpha(0.7f) }, 76, 76, icon),
        Label(term, Theme.Overlay with { Size = 28, Align = TextStyle.Left, Wraps = true }, 176, 100));
}
