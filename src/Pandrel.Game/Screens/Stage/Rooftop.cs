/*
 * Builds the rooftop scenery as two separate trees: Stage, and LightShow, which RoleScene lists
 * among its quality objects so that it can be treated apart. Looping clips do the moving, with
 * lengths that are multiples of Beat, so floor, loudspeakers, equaliser and dial stay in step.
 * Halo, dial and equaliser share HaloCentre and must move together.
 */
using static Pandrel.Game.CityLooks;

namespace Pandrel.Game;

/// <summary>
/// The stage behind the menus. What beats, beats with the menu music, which starts when the scene does.
/// </summary>
public static class Rooftop
{
    private const string Roof = "Rooftop";
    /// <summary>
    /// In seconds, so 120 beats a minute; a change here retimes the clips and searchlights
    /// together.
    /// </summary>
    private const float Beat = 0.5f;
    private const int BeatsInLoop = 8;
    /// <summary>
    /// With the middle bar this makes 2 * 22 + 1 = 45 bars.
    /// </summary>
    private const int BarsASide = 22;
    private const float HaloRadius = 1.38f;

    private static readonly Vector3 HaloCentre = new(0, 1.02f, 1.7f);

    /// <summary>The boulevard's night under a small moon, for the camera of the stage.</summary>
    public static readonly CityLook Night = CityLook.Of(new CityLookModel { disc = "moon", discSize = 0.022f });

    /// <summary>What is there at every quality.</summary>
    public static SceneObject Stage()
    {
        // The floor fades to 55% within a beat and jumps back to white as the clip loops; that
        // jump is the flash.
        var beat = new AnimationClip("beat", loops: true)
            .Tint<MeshRenderer>(
                "Floor", nameof(Renderer.Tint), (0, Colour.White), (Beat, Colour.White * 0.55f, Ease.OutQuad));
        // One full turn in 24 seconds. It ends at the angle where it began, so the loop shows no
        // jerk.
        var turn = new AnimationClip("turn", loops: true).Roll(AnimationClip.Self, (0, 0), (48 * Beat, -360));
        return new SceneObject("Stage", new Animator(beat)).With(
            Sky(disc: new Vector2(0.166f, 0.214f)),
            Piece(Roof, "Towers", Tower),
            Piece(Roof, "Set"),
            Piece(Roof, "Floor", Shaded("Roof")),
            Piece(Roof, "Halo").Placed(HaloCentre),
            Piece(Roof, "Dial").Placed(HaloCentre).With(new Animator(turn)),
            Loudspeakers(side: -1, Theme.Cyan),
            Loudspeakers(side: 1, Theme.Magenta));
    }

    /// <summary>What a slow machine can do without.</summary>
    public static SceneObject LightShow() => new SceneObject("LightShow").With(
        Equaliser(),
        Spotlight(x: -1.75f, Theme.Cyan, from: 14, to: -24, beats: 16),
        Spotlight(x: 1.75f, Theme.Magenta, from: -14, to: 24, beats: 16),
        Spotlight(x: -0.8f, Theme.Violet, from: -6, to: 30, beats: 8),
        Spotlight(x: 0.8f, Theme.Violet, from: 6, to: -30, beats: 8),
        Motes());

    /// <summary>
    /// Timing is given in beats and passed on in seconds: 16 beats make 8.
    /// </summary>
    private static SceneObject Spotlight(float x, Colour colour, float from, float to, int beats) =>
        Searchlight(colour.WithAlpha(0.5f), new Vector2(1.5f, 5.5f), from, to, beats * Beat)
            .Placed(new Vector3(x, -0.1f, 2.8f));

    /// <summary>
    /// The side, -1 or 1, mirrors both the place and the inward or outward turn of the pair.
    /// </summary>
    private static SceneObject Loudspeakers(int side, Colour colour)
    {
        // Each cone jumps to 1.1 times its radius on the beat and settles back by the next, 0.2585
        // to 0.235 for the lower one.
        SceneObject Cone(float y, float radius) => Piece(Roof, "Cone", tint: colour)
            .Placed(new Vector3(0, y, -0.25f))
            .With(new Animator(new AnimationClip("pump", loops: true)
                .Scale(AnimationClip.Self, (0, radius * 1.1f), (Beat, radius, Ease.OutQuart))));

        return new SceneObject("Loudspeakers").Placed(new Vector3(side * 1.92f, 0, 1.3f), new Vector3(0, side * 24, 0))
            .With(Cone(y: 0.22f, radius: 0.235f), Cone(y: 0.84f, radius: 0.165f));
    }

    /// <summary>Bars round the halo: each beat throws them out, in a wave that runs up both sides.</summary>
    private static SceneObject Equaliser()
    {
        var bars = new SceneObject("Equaliser").Placed(HaloCentre);
        var clip = new AnimationClip("levels", loops: true);
        for (var i = -BarsASide; i <= BarsASide; i++)
        {
            var share = (float)i / BarsASide;
            // The side's full colour is reached at a share of 1 / 2.4, so from the tenth bar
            // outwards the tint no longer changes.
            var colour =
                Colour.Lerp(Theme.Violet, i < 0 ? Theme.Cyan : Theme.Magenta, Math.Min(Math.Abs(share) * 2.4f, 1));
            // The clip finds its bars by name, so each needs its own.
            var bar = Piece(Roof, "Bar", tint: colour).Named(Invariant($"bar{i}"));
            // Bars fan from the top to 120 degrees on either side, leaving the lowest third of the
            // circle open. The angle is set first because the next line turns the bar's place by
            // the same rotation, which makes it point outwards.
            bar.LocalAngles = new Vector3(0, 0, -120 * share);
            bar.LocalPosition = Vector3.Transform(new Vector3(0, HaloRadius, 0), bar.LocalRotation);
            bars.With(bar);
            // The absolute index gives both sides the same movement.
            clip.Stretch(bar.Name, Levels(Math.Abs(i)));
        }
        return bars.With(new Animator(clip));
    }

    /// <summary>
    /// Keys for one bar over 8 beats, or 4 seconds. Each beat peaks 0.05 seconds in and is back at
    /// 0.03 by the next; the last key equals the first, so the loop closes without a jump.
    /// </summary>
    private static Key<Vector3>[] Levels(int bar)
    {
        List<Key<Vector3>> keys = [(0, Length(0.03f))];
        for (var beat = 0; beat < BeatsInLoop; beat++)
        {
            // A product of sines stays within -1 and 1, so peaks lie between 0.05 and 0.29, above
            // the resting length. Bar 0 on beat 0 gives 0 and peaks at 0.17.
            var swell = MathF.Sin(bar * 0.42f + beat * 1.9f) * MathF.Sin(bar * 1.27f - beat * 2.6f);
            keys.Add((beat * Beat + 0.05f, Length(0.17f + 0.12f * swell), Ease.OutQuad));
            keys.Add(((beat + 1) * Beat, Length(0.03f), Ease.InOutSine));
        }
        return [.. keys];

        static Vector3 Length(float length) => new(1, length, 1);
    }

    private static SceneObject Motes() => new SceneObject("Motes", new ParticleSystem
    {
        Material = Specks.Light,
        Area = Specks.AreaOf(Speck.Glow),
        Rate = 9,
        Duration = float.PositiveInfinity,
        Emitter = Emitter.Box(new Vector3(4.6f, 1.2f, 2)),
        Life = (2.5f, 4.5f),
        Speed = (0.15f, 0.45f),
        Size = (0.04f, 0.11f),
        Colours = [Theme.Cyan, Theme.Magenta, Specks.PaleGold],
        AlphaOverLife = Specks.Swell,
    }).Placed(new Vector3(0, 0.5f, 1.2f));
}
