/*
 * Builds the template of a canvas with two hidden banners, one for the second section and one for
 * the fourth, and an animator with a clip for each. A trigger starts the matching clip, which
 * shows the shared "effect" area and its own banner, sweeps it in for the downbeat, and hides
 * "effect" at the end. Clip and hierarchy are tied by name alone, so the paths in Sweep have to
 * match the names given in Build and Banner.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Game;

/// <summary>Receives the events of the section announcement's animation.</summary>
public sealed class AnimationPlayer : Behaviour
{
    public void ProcessAnim_PlaySound() => SoundPlayer.Instance.BattleStep();

    /// <summary>
    /// The clip raises this event by name at its end, so the method has to exist although it has
    /// nothing to do.
    /// </summary>
    public void ProcessAnim_End() { }
}

/// <summary>A banner that sweeps across the sky, clear of the track, in the colour of the notes to come.</summary>
public static class SectionAnnouncement
{
    /// <summary>Seconds from the trigger, which comes twenty ticks early, to the section's first beat.</summary>
    private const float Downbeat = 20 * Clock.Delta;

    /// <summary>
    /// The way out takes the 0.25 seconds between these two: fade, band, words and chevrons all end
    /// together.
    /// </summary>
    private const float Leave = 1.45f, End = 1.7f;
    private const float BandWidth = Canvas.DesignWidth, BandHeight = 104;

    [Template("Prefabs/Effect/ProcessAnim")]
    private static SceneObject Build()
    {
        // Section indices start at 0, so the second section has colour 1 and the fourth colour 3.
        var effect = Area(0, 0,
            Banner("Second", "SectionWarmUp", NoteLooks.SectionColours[1]),
            Banner("Fourth", "SectionFullPower", NoteLooks.SectionColours[3])).Named("effect").Top(250).Hidden();

        // No transition leads back to idle. Each starts from any state, so the fourth section's
        // trigger works though the animator still stands in the second's.
        var controller = new AnimatorController();
        controller.Base.Add("idle");
        controller.Base.AnyTo(controller.Base.Add(Sweep("Second"))).When(BattleJieduanAnimator.SecondSection);
        controller.Base.AnyTo(controller.Base.Add(Sweep("Fourth"))).When(BattleJieduanAnimator.FourthSection);

        // Under the screens, so that a popup covers it.
        return RootCanvas(sortingOrder: -2).With(effect).With(
            new Animator(controller), new AnimationPlayer(), new UIParticleAdaptor(),
            new BattleJieduanAnimator { effect = effect });
    }

    private static SceneObject Banner(string name, string term, Colour colour)
    {
        var sheen = new Gradient(Colour.White, Colour.Lerp(colour, Colour.White, 0.7f));
        var words = Theme.Title with { Size = 68, Gradient = sheen };
        return Area(0, 0,
            Area(BandWidth, BandHeight,
                Wash(new Gradient(Theme.Zenith.WithAlpha(0.92f), (colour * 0.3f).WithAlpha(0.92f))),
                Area(BandWidth, 4, Wash(colour)).Top(0),
                Area(BandWidth, 4, Wash(colour)).Bottom(0)).Named("Band"),
            Chevrons(colour).Named("Left").At(-300, 0),
            Chevrons(colour).Named("Right").At(300, 0).Turned(180),
            Label(term, words, width: 440, height: BandHeight).Named("Words"),
            Specks.Sparks(22, reach: 300, [colour, Colour.White], sparks => sparks.Size = (6, 12))
                .Named("Sparks").Hidden())
            .Named(name).With(new Fade()).Hidden();
    }

    /// <summary>
    /// Opacity rises along the row from 0.3 to 1. Banner turns the right-hand row by 180 degrees,
    /// so that it mirrors the left.
    /// </summary>
    private static SceneObject Chevrons(Colour colour) =>
        Row(-34, [.. new[] { 0.3f, 0.6f, 1 }.Select(alpha => Icon("next", 60).Tinted(colour.WithAlpha(alpha)))]);

    /// <summary>
    /// Keys stand in order of time within a track, so Downbeat has to stay between 0.15 and Leave.
    /// The sparks are switched off at 0 and on at Downbeat, so that their burst starts on the beat
    /// at each showing.
    /// </summary>
    private static AnimationClip Sweep(string banner) => new AnimationClip(banner)
        .Active("effect", (0, true), (End, false))
        .Active(banner, (0, true))
        .Fade(banner, (Leave, 1), (End, 0))
        .Stretch($"{banner}/Band",
            (0, new Vector3(0, 0.06f, 1)),
            (0.15f, new Vector3(1, 0.06f, 1), Ease.OutQuad),
            (Downbeat, Vector3.One, Ease.OutBack),
            (Leave, Vector3.One),
            (End, new Vector3(1, 0.06f, 1), Ease.InCubic))
        .X($"{banner}/Words", (0.1f, -700), (Downbeat, -12, Ease.OutCubic), (Leave, 12), (End, 700, Ease.InCubic))
        .Scale($"{banner}/Words",
            (Downbeat, 1), (Downbeat + 0.06f, 1.14f, Ease.OutQuad), (Downbeat + 0.3f, 1, Ease.OutQuad))
        .X($"{banner}/Left", (0.2f, -480), (0.5f, -300, Ease.OutBack), (Leave, -300), (End, -480, Ease.InCubic))
        .X($"{banner}/Right", (0.2f, 480), (0.5f, 300, Ease.OutBack), (Leave, 300), (End, 480, Ease.InCubic))
        .Active($"{banner}/Sparks", (0, false), (Downbeat, true))
        .Event(Downbeat, nameof(AnimationPlayer.ProcessAnim_PlaySound))
        .Event(End, nameof(AnimationPlayer.ProcessAnim_End))
        .Event(End, nameof(BattleJieduanAnimator.StopEffect));
}
