/*
 * Lays out the popup that offers weapon charges, with its close and advertisement buttons bound to
 * the view's OnClose and OnAd.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class RechargeWeaponPanel
{
    [Template("Prefabs/Ui/WeaponUI/RechargeWeaponPanel")]
    private static SceneObject Build()
    {
        // The view comes first because its handlers and countText are bound below; the count stays
        // empty until OnStart writes it.
        var view = new RechargeWeaponPanel();
        return PopupFrame(view, "ChargeWeapon", height: 832, view.OnClose,
            Area(0, 0,
                Rays(Theme.Gold.WithAlpha(0.4f), 420),
                Halo(Theme.Gold.WithAlpha(0.4f), 440),
                Art("Battle/smash", 420, 320).With(Motion.Bob(6))).Top(296),
            Row(16,
                Label("", Theme.BigNumber with { Gradient = Theme.GoldSheen }).Wire(out view.countText),
                Label("ChargeCount", Theme.Heading)).Top(456),
            Label("ChargeTip", Theme.Body with { Colour = Theme.SecondText }, 574, 88).Top(564),
            AdButton("ChargeNow", view.OnAd, 440, 104).With(Motion.Pulse(0.04f)).Bottom(52));
    }
}
