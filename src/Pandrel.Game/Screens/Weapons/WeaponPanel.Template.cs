/*
 * Builds the offer for the weapon in tarWeaponId, which is a constant, so its picture and rarity
 * light can be set here and need no later refresh.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class WeaponPanel
{
    [Template("Prefabs/Ui/WeaponUI/WeaponPanel")]
    private static SceneObject Build()
    {
        var view = new WeaponPanel();
        var light = Services.Config.GetWeaponCnfById(tarWeaponId).RarityColour();
        return Showcase.Of(view, "WeaponOfferTitle", "WeaponOfferTip", light,
            Art(Invariant($"Cards/weapon{tarWeaponId}"), 480, 480),
            AdButton("WeaponOfferClaim", view.OnAd, 440, 104).With(Motion.Pulse(0.04f)),
            TextButton("NoThanks", view.OnClose));
    }
}
