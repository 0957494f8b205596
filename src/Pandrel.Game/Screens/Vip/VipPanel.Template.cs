/*
 * Lays out the VIP welcome screen: two tilted gift cards over glitter and confetti, and a button
 * that calls OnSure. The view is made first because the layout fills its vipImg and binds its
 * method.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class VipPanel
{
    [Template("Prefabs/Ui/VipUI/VipPanel")]
    private static SceneObject Build()
    {
        var view = new VipPanel();
        var gifts = Area(0, 0,
            Gift("Cards/weapon11", 272, 362, artHeight: 272).Turned(-9).At(172, -36),
            Gift("Cards/role4", 354, 472, artHeight: 472).Turned(5).At(-112, 0))
            .With(new Canvas { OverrideSorting = true });
        return Showcase.Of(view, "VipWelcomeTitle", "VipWelcomeTip", Theme.Gold,
            Area(0, 0, ShopKit.Glitter(), ShopKit.Confetti(), gifts.Wire(out view.vipImg)),
            PushButton(Theme.Purchase, "VipWelcomeClose", view.OnSure, 440, 104));
    }

    /// <summary>
    /// The box is 8 units larger than the card, leaving a rim of 4 round full-size art; the
    /// weapon's art is shorter than its card, 272 of 362.
    /// </summary>
    private static SceneObject Gift(string art, float width, float height, float artHeight) =>
        Box(ShopKit.Glowing(Theme.Gold) with { Fill = VipOffer.Velvet.Fill }, width + 8, height + 8,
            Halo(Theme.Magenta.WithAlpha(0.7f), width),
            Art(art, width, artHeight));
}
