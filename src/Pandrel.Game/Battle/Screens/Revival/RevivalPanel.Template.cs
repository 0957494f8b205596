/*
 * Builds the panel's two pages and, through the Wire calls, fills the fields that the rest of the
 * class works with. Both pages exist from the start; OnCreate shows the first, and OnClose may
 * swap it for the second. The advertisement buttons on both lead to OnAd, while the ring, the
 * number and the close button are driven by OnTick.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class RevivalPanel
{
    /// <summary>
    /// Names the clip for both the animator built here and the Play call in OnTick, so the two must
    /// agree.
    /// </summary>
    private const string Beat = "beat";
    /// <summary>
    /// The first page's height; the second is 112 shorter, at 776.
    /// </summary>
    private const float Height = 888;

    [Template("Prefabs/Ui/RevivalUI/RevivalPanel")]
    private static SceneObject Build()
    {
        var view = new RevivalPanel();
        return Page(view, view.Offer().Wire(out view.firstPanel), view.SecondThoughts().Wire(out view.secondPanel));
    }

    /// <summary>
    /// The two tips share one place at 580, which works because RefreshView empties tipText
    /// whenever it shows _adPlayTip.
    /// </summary>
    private SceneObject Offer()
    {
        var ring = Icon("ring", 320).Tinted(Theme.Magenta).Wire(out timeImage);
        // Radial filling lets OnTick drain the ring through FillAmount; the pale ring of the same
        // size stays whole and marks the full circle.
        timeImage.FillMode = FillMode.Radial;
        // The number jumps to 1.25 times its size and settles back within a quarter of a second,
        // well inside the one-second step that plays it.
        var beat = new AnimationClip(Beat).Scale(AnimationClip.Self, (0, 1.25f), (0.25f, 1, Ease.OutCubic));

        // The dialog gets no close action of its own, so refusing goes through the NoThanks
        // button, which stays hidden until OnTick shows it.
        return Dialog("RevivalTitle", Height, onClose: null,
            Area(320, 320,
                Halo(Theme.Magenta.WithAlpha(0.6f), 520),
                Box(Theme.Well with { Radius = ShapeStyle.Round }, 280, 280),
                Icon("ring", 320).Tinted(Theme.Violet.WithAlpha(0.25f)),
                ring,
                Icon("heart", 56).Tinted(Theme.Magenta).At(0, 76),
                Label("", Theme.BigNumber with { Size = 132 }).Wire(out timeText).With(new Animator(beat)).At(-4, -20))
                    .Top(128),
            Box(Theme.Well, 574, 104,
                Label("SongProgress", Theme.Caption).TopLeft(28, 22),
                Bar(400, 18).Wire(out percentImage).BottomLeft(28, 24),
                Label("", Theme.Title, 120).Wire(out percentText).Right(16)).Top(464),
            Label("", Theme.Body, 574, 88).Wire(out tipText).Top(580),
            Label("RevivalAdPlayTip", Theme.Body, 574, 88).Wire(out _adPlayTip).Top(580),
            AdButton("Revive", OnAd, 440, 104).With(Motion.Pulse(0.04f)).Bottom(108),
            TextButton("NoThanks", OnClose).Wire(out closeBtn).Bottom(36).Hidden());
    }

    /// <summary>Its way out lies elsewhere than the first page's, so that a double click does not take both.</summary>
    private SceneObject SecondThoughts() => Dialog("RevivalAgainTitle", Height - 112, OnClose,
        Area(0, 0, Rays(Theme.Gold.WithAlpha(0.45f), 400), Halo(Theme.Gold.WithAlpha(0.5f), 400), CoinHeap()).Top(280),
        Label("", Theme.BigNumber with { Gradient = Theme.GoldSheen }, 500, 104).Wire(out coinText).Top(400),
        Label("RevivalAgainTip", Theme.Body, 574, 88).Top(512),
        AdButton("Revive", OnAd, 440, 104).With(Motion.Pulse(0.04f)).Bottom(52));

    /// <summary>
    /// The area has no size, so the offsets count from its middle, and the bobbing moves the three
    /// coins as one.
    /// </summary>
    private static SceneObject CoinHeap() => Area(0, 0,
        Icon("coin", 120).Turned(18).At(-92, -28),
        Icon("coin", 120).Turned(-18).At(92, -28),
        Icon("coin", 184)).With(Motion.Bob());
}
