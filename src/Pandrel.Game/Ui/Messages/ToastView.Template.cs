using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class ToastView
{
    /// <summary>Over any stack of popups.</summary>
    private const int SortingOrder = 5000;

    /// <summary>
    /// How much higher a toast stops while a popup is open: on the top bar, which the popup's backdrop dims, and clear
    /// of the popup's title.
    /// </summary>
    private const float OverPopupRise = 133;

    [Template("Prefabs/Ui/Misc/Toast")]
    private static SceneObject Build()
    {
        var view = new ToastView();
        var plate = Theme.Popup with
        {
            Radius = 36,
            Edge = Theme.CyanFill,
            Shadow = Theme.Cyan.WithAlpha(0.35f),
            ShadowBlur = 18,
        };
        var card = Row(0, Plate(plate), Label("", Theme.Body with { Font = FontStyle.Bold }).Wire(out view.msgText));
        view.msgText.MaxWidth = 590;

        var track = Area(0, 0, card.Padded(40, 24).Named("card").With(new Fade { Alpha = 0 })).Top(0);
        return Page(view, track.Wire(out view._track))
            .With(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder })
            .With(new Animator(DropIn("toast", depth: 200), DropIn("toast_liuhai", depth: 260)));
    }

    private static AnimationClip DropIn(string name, float depth) => new AnimationClip(name)
        .Y("card", (0, 80 - depth), (0.3f, -depth, Ease.OutBack), (2, -depth), (2.3f, 50 - depth, Ease.InQuad))
        .Number<Fade>("card", nameof(Fade.Alpha), (0, 0), (0.15f, 1), (2, 1), (2.3f, 0))
        .Event(2.3f, nameof(FrameEvent));
}
