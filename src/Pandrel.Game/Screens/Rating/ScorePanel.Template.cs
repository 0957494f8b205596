/*
 * Builds the rating popup, with the stars handed to the panel's fields and the buttons wired to
 * its OnClose and OnSure.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class ScorePanel
{
    [Template("Prefabs/Ui/ScoreUI/ScorePanel")]
    private static SceneObject Build()
    {
        var view = new ScorePanel();
        var stars = Stars(96, out view.lightStars);
        // The button sits on the parent of each lit star, because Rate hides lit stars, and a
        // hidden one could not be pressed to raise the score again.
        view.starBtns = [.. view.lightStars.Select((star, i) =>
            star.With(Motion.PopIn()).Parent!.Named(Invariant($"star{i + 1}")).Add(new Button()))];

        return PopupFrame(view, "RateTitle", height: 784, view.OnClose,
            Area(0, 0, Halo(Theme.Magenta.WithAlpha(0.6f), 420), Art("Battle/fan", 300, 220).With(Motion.Pulse(0.05f)))
                .Top(248),
            Label("RateTip", Theme.Body, 574, 88).Top(368),
            Box(Theme.Well, 574, 136, stars).Top(468),
            PushButton(Theme.Primary, "RateSend", view.OnSure, 440).Bottom(48));
    }
}
