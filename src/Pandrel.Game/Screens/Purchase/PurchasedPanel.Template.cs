/*
 * Builds the popup for a bought song: a song card that starts with its back showing, two effects
 * behind it, and the animation that turns it over. The clip from TurningOver finds its targets by
 * the object names songCard and back, and calls the CardAnimator's methods by name, so Build must
 * give the objects those names and put both components on the area around them.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class PurchasedPanel
{
    [Template("Prefabs/Ui/PurchaseSongUI/PurchasedPanel")]
    private static SceneObject Build()
    {
        var view = new PurchasedPanel();
        var back = Box(ShopKit.Glowing(Theme.Gold) with { ShadowBlur = 0 }, CardWidth, CardHeight,
            Plate(Theme.Highlight(Theme.Gold.WithAlpha(0.4f), 18) with { EdgeWidth = 2 }).Stretched(16, 16, 16, 16),
            ShopKit.Record(300));
        var card = view.SongCard(Theme.Gold).Named("songCard").With(back.Named("back"));

        var events = new CardAnimator
        {
            cardAnimator = new Animator(TurningOver()),
            baoEffect = ShopKit.Confetti().Named(nameof(CardAnimator.baoEffect)).Hidden(),
            liziEffect = ShopKit.Glitter().Named(nameof(CardAnimator.liziEffect)).Hidden(),
        };
        return view.Layout("SongBoughtTitle", "SongBoughtTip", Theme.Gold,
            Area(0, 0, events.liziEffect, events.baoEffect, card).With(events, events.cardAnimator));
    }

    private static AnimationClip TurningOver()
    {
        // The card narrows to no width at 0.6 s, and the back is hidden at that same moment, so
        // the swap is not seen. It is full width again at 1 s.
        const float start = 0.35f, edgeOn = 0.6f, settled = 1, end = 2;
        return new AnimationClip("turn")
            .Stretch("songCard",
                (start, Vector3.One),
                (edgeOn, new Vector3(0, 1.12f, 1), Ease.InQuad),
                (settled, Vector3.One, Ease.OutBack))
            .Active("back", (0, true), (edgeOn, false))
            .Event(edgeOn, nameof(CardAnimator.ShowEffect))
            .Event(end, nameof(CardAnimator.RemoveEffect))
            .Event(end, nameof(CardAnimator.StopAnimation));
    }
}
