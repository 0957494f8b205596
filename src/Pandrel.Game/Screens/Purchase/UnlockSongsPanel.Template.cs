/*
 * Builds the popup for an unlocked song: a song card under a locked veil, a level badge and
 * confetti. Two animations run side by side, one on the veil from Padlock and one on the area
 * around the card, and only the shared constant Breaking keeps them and the badge in step.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

public sealed partial class UnlockSongsPanel
{
    /// <summary>Seconds after opening at which the lock gives way.</summary>
    private const float Breaking = 0.85f;

    [Template("Prefabs/Ui/UnlockSongUI/UnlockSongsPanel")]
    private static SceneObject Build()
    {
        var view = new UnlockSongsPanel();
        var level = Icon("level-open", 112).With(Label("", Theme.Title, width: 72).Wire(out view.lvText).At(-2, 0));
        var card = view.SongCard(Theme.Cyan, Padlock()).With(level.TopLeft(-40, -36).With(Motion.PopIn(Breaking)));
        // Confetti bursts as soon as it is shown, so it stays hidden until the lock breaks.
        var celebration = new AnimationClip("celebrate").Active("confetti", (0, false), (Breaking, true));
        return view.Layout("SongUnlockedTitle", "SongUnlockedTip", Theme.Cyan,
            Area(0, 0, ShopKit.Confetti().Hidden(), card).With(new Animator(celebration)));
    }

    /// <summary>A veil over the cover, whose lock rattles and bursts.</summary>
    private static SceneObject Padlock()
    {
        // From 0.85 s to 1.15 s the veil fades out, and only then does Disappear destroy it.
        const float gone = Breaking + 0.3f;
        var burst = new AnimationClip("burst")
            .Roll("lock", (0.4f, 0), (0.48f, 14), (0.56f, -14), (0.64f, 18), (0.72f, -18), (Breaking, 0))
            .Scale("lock", (0.4f, 1), (Breaking, 0.85f), (gone, 2.2f, Ease.OutCubic))
            .Fade(AnimationClip.Self, (Breaking, 1), (gone, 0))
            .Event(gone, nameof(CellAnimator.Disappear));
        return Plate(new ShapeStyle(Theme.Zenith.WithAlpha(0.78f), CoverRadius - 2)).Named("padlock")
            .With(Icon("lock", 168).Tinted(Theme.Locked))
            .With(new Fade(), new CellAnimator(), new Animator(burst));
    }
}
