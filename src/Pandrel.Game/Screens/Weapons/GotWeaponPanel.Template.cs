/*
 * Builds the showcase around a swaying stand, whose empty child playerWeapon only marks the place:
 * RefreshView takes the stand from its parent and puts the weapon's model there instead.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class GotWeaponPanel
{
    [Template("Prefabs/Ui/WeaponUI/GotWeaponPanel")]
    private static SceneObject Build()
    {
        var view = new GotWeaponPanel();
        var (left, right) = (new Vector3(0, -30, 0), new Vector3(0, 30, 0));
        // The key at 4 repeats the one at 0, so the loop closes without a jump.
        var sway = new AnimationClip("sway", loops: true)
            .Angles(AnimationClip.Self, (0, left), (2, right, Ease.InOutSine), (4, left, Ease.InOutSine));
        var stand = new SceneObject("stand", new Animator(sway)).Placed(Vector3.Zero, scale: 1.2f);

        // The light takes the weapon's rarity once the weapon is known.
        return Showcase.Of(view, "GotWeaponTitle", "GotWeaponTip", Colour.White,
            Area(0, 0, stand.With(new SceneObject("").Wire(out view.playerWeapon))),
            PushButton(Theme.Primary, "GotWeaponClose", view.OnClose, 440, 104));
    }
}
