/*
 * Composes three animated pictures from shapes, icons and looping clips. Track is a road in
 * perspective: towers, lane lines and boxes are all placed from VanishingY and NearY, and their
 * motion is timed in beats of BeatSeconds, so a change to either carries through the scene. Stars
 * and Crown share the backdrop that Prize makes and differ in the icon and in what appears above
 * it.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Platform;

/// <summary>The moving pictures of the house cards.</summary>
internal static class AdScenes
{
    public const float Width = Theme.InnerWidth, Height = 576;

    private const string Self = AnimationClip.Self;
    private const float BeatSeconds = 0.5f;
    /// <summary>
    /// The road runs from y = 70 down to the lower edge at -288, where each lane is 132 wide.
    /// </summary>
    private const float VanishingY = 70, NearY = -Height / 2, LaneWidth = 132;

    public static ShapeStyle Sky => Theme.Well with { Fill = new Gradient(Theme.Zenith, Theme.Horizon) };

    /// <summary>Boxes rush down four lanes, out of a setting sun, to a swinging blade.</summary>
    public static SceneObject Track()
    {
        var ground = Theme.Well with { Fill = new Gradient(Theme.Dusk, Theme.Zenith), EdgeWidth = 0, Radius = 0 };
        // The position in this list is the box's beat: lane 1 starts on beat 0, lane 3 on beat 1.
        // Left and right lanes alternate, and the blade makes one stroke per beat, so each box
        // gets its own.
        int[] laneOrder = [1, 3, 0, 2];
        return Layer(
        [
            Halo(Theme.Magenta, 560).At(0, VanishingY + 30),
            Box(new ShapeStyle(new Gradient(Theme.Gold, Theme.Magenta), ShapeStyle.Round), 220, 220)
                .At(0, VanishingY + 56),
            .. Enumerable.Range(0, 12).Select(Tower),
            Plate(ground with { Radius = Theme.Corner }).Stretched(top: Height / 2 - VanishingY),
            Plate(ground with { Fill = Theme.Dusk })
                .Stretched(top: Height / 2 - VanishingY, bottom: VanishingY - NearY - Theme.Corner),
            Rule(Width, Theme.Magenta).At(0, VanishingY),
            .. Enumerable.Range(-2, 5).Select(LaneLine),
            .. laneOrder.Select(Note),
            Icon("sword", 170).At(0, -196).With(new Animator(new AnimationClip("swing", loops: true)
                .Roll(Self, (0, 110), (BeatSeconds, -20, Ease.OutQuart), (2 * BeatSeconds, 110, Ease.OutQuart)))),
        ]);
    }

    /// <summary>Five stars land one by one over a spinning prize.</summary>
    public static SceneObject Stars() => Prize("coin",
        Enumerable.Range(-2, 5).Select(place => Icon("star", 112 - 10 * Math.Abs(place))
            .At(place * 108, 190 - place * place * 17).Turned(place * -12).With(Motion.PopIn(0.9f + place * 0.3f))));

    /// <summary>
    /// Three pills in a shallow arch at x = -168, 0 and 168, the middle one 32 higher, with PopIn
    /// values of 0.3, 0.6 and 0.9.
    /// </summary>
    public static SceneObject Crown() => Prize("crown",
        new[] { "bolt", "note", "sword" }.Select((icon, place) => Box(Theme.Pill, 112, 112, Icon(icon, 72))
            .At((place - 1) * 168, place == 1 ? 196 : 164).With(Motion.PopIn(0.3f + place * 0.3f))));

    /// <summary>
    /// The four sparkles pulse at 0.8, 0.95, 1.1 and 1.25, so that they drift out of step with each
    /// other.
    /// </summary>
    private static SceneObject Prize(string icon, IEnumerable<SceneObject> above) => Layer(
    [
        Area(0, 0,
            Rays(Theme.Gold.WithAlpha(0.6f), 560),
            Halo(Theme.Gold.WithAlpha(0.6f), 420),
            Icon(icon, 240).With(Motion.Bob(12))).At(0, -70),
        .. new Vector2[] { new(-210, -20), new(200, -60), new(-160, -200), new(170, -210) }.Select((spot, number) =>
            Icon("sparkle", 44).At(spot.X, spot.Y).With(Motion.Pulse(0.6f, 0.8f + number * 0.15f))),
        .. above,
    ]);

    /// <summary>A building that jumps to the music. Its lower half is hidden by the ground.</summary>
    private static SceneObject Tower(int number)
    {
        var place = number - 5.5f;
        // Doubled because the box is centred on the horizon and only its upper half shows. Towers
        // grow towards the sides, and the remainder adds 0, 16 or 32 for an uneven skyline: number
        // 0 gets 2 * (10 + 93.5 + 0) = 207, number 5 gets 2 * (10 + 8.5 + 32) = 101.
        var height = 2 * (10 + Math.Abs(place) * 17 + number * 7 % 3 * 16);
        var look = new ShapeStyle(Theme.CardDark, 4) { Edge = Theme.Violet, EdgeWidth = 2 };
        return Box(look, 42, height).At(place * 48, VanishingY)
            .With(Motion.Pulse(0.08f, BeatSeconds * (1 + number % 2)));
    }

    private static SceneObject LaneLine(int number)
    {
        // The vector from the vanishing point to the line's near end. The strip is as long as this
        // vector, centred on its midpoint and turned by its angle from straight down: number 2
        // gives (264, -358), a length of about 445 and a turn of about 36 degrees.
        var near = new Vector2(number * LaneWidth, NearY - VanishingY);
        return Area(4, near.Length(), Wash(new Gradient(Theme.Cyan.WithAlpha(0.1f), Theme.Cyan)))
            .At(near.X / 2, VanishingY + near.Y / 2).Turned(float.RadiansToDegrees(MathF.Atan2(near.X, -near.Y)));
    }

    /// <summary>A box that sets out on its beat, and again in every bar.</summary>
    private static SceneObject Note(int lane, int beat)
    {
        // In seconds, a bar is 2, the arrival 1.5 and the end 1.7.
        const float bar = 4 * BeatSeconds, arrival = 3 * BeatSeconds, gone = arrival + 0.2f;
        const float reach = 0.75f;
        var colour = lane % 2 == 0 ? Theme.Cyan : Theme.Magenta;
        var look = new ShapeStyle(new Gradient(Colour.White, colour), 14)
        {
            Edge = colour,
            EdgeWidth = 8,
            Shadow = colour,
            ShadowBlur = 20,
        };
        // The box stops three quarters of the way down its lane, lane 0 at x = -1.5 * 132 * 0.75 =
        // -148.5. The last key holds the scale at 0 until the bar ends, which hides the jump back
        // to the horizon and keeps the loop four beats long.
        var note = Box(look, 88, 88).Hidden().With(new Animator(new AnimationClip("rush", loops: true)
            .X(Self, (0, 0), (arrival, (lane - 1.5f) * LaneWidth * reach, Ease.InQuad))
            .Y(Self, (0, VanishingY), (arrival, float.Lerp(VanishingY, NearY, reach) + 30, Ease.InQuad))
            .Scale(Self, (0, 0), (arrival, 1, Ease.InQuad), (gone, 0, Ease.InBack), (bar, 0))));
        // The loops are equally long, so this first delay alone keeps the boxes a beat apart: beat
        // 2 sets out after 1 second.
        Tweens.Delay(note, beat * BeatSeconds, () => note.SetActive(true));
        return note;
    }
}
