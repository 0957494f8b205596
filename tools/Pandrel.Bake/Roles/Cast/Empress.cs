/*
 * Assembles the figure from a face, one joined shape and the bones of its hanging parts. Wing, arm
 * and leg are modelled for the right side and mirrored in Build, while hair, crown and gown come
 * back complete. Hair paths serve twice, as the line of a tress and as the line of the bones that
 * swing it, so both change together. Clothes are bands over the shared body profiles, where a
 * paint runs from its own height up to the next stop.
 */
using static Pandrel.Bake.Geometry;
using static Pandrel.Bake.Wardrobe;

namespace Pandrel.Bake;

/// <summary>Role 4, the VIP's: long golden hair, a crown, wings of light and a gown with a train.</summary>
public static class Empress
{
    private const uint SkinTone = 0xFFE0C2;

    private static readonly Paint Skin = Paint.Hex(SkinTone), White = Paint.Hex(0xFBF7FF), Royal = Paint.Hex(0x6A2FD6);
    private static readonly Paint Gold = Paint.Hex(0xFFC226, 0.25f), Light = Paint.Hex(0xFFC94F, 0.55f);
    private static readonly Paint Rose = Paint.Hex(0xFF3DA6, 0.5f);
    private static readonly Hair Hair = new(Paint.Hex(0xFFE88F), Paint.Hex(0xFFA98F), Paint.Hex(0xFFFBEA));

    private static readonly Vector3[] ManePath =
    [
        new(0.04f, 1.92f, -0.09f), new(0.075f, 1.72f, -0.165f), new(0.09f, 1.48f, -0.19f), new(0.12f, 1.28f, -0.215f),
        new(0.1f, 1.08f, -0.28f),
    ];

    private static readonly Vector3[] RingletPath =
        [new(0.115f, 1.88f, 0.06f), new(0.155f, 1.72f, 0.075f), new(0.125f, 1.56f, 0.105f), new(0.155f, 1.4f, 0.14f)];

    /// <summary>
    /// The bones start at the second point, so the hair between the roots at 1.92 and 1.72 stays
    /// outside the chain.
    /// </summary>
    private static readonly Chain Mane = new("ManeR", "Head", 3, ManePath[1..]);
    private static readonly Chain Ringlet = new("RingletR", "Head", 2, RingletPath[1..]);
    /// <summary>
    /// Lies on the midline behind the hips, which is why Build takes its bones once and mirrors
    /// those of the hair.
    /// </summary>
    private static readonly Chain Train = new("Train", "Hips", 2, new(0, 1.12f, -0.11f), new(0, 0.58f, -0.38f));

    public static Figure Build() => new(
        new Face(SkinTone, 0x8E1256, 0xFF7AB8, 0xC08A3E, Mouth.Smile, Openness: 0.9f, Slant: 5, Frown: 1),
        Shape.Join(Hairdo(), Crown(), Gown(), (Wing() + Arm() + Leg()).BothSides()),
        [.. Train.Bones, .. Mane.BothSides, .. Ringlet.BothSides]);

    private static Shape Hairdo()
    {
        // Follows the mane's path up to the fraction given by length, drifting sideways on the
        // way. The drift reaches twice the spread at the end: -0.03 moves the tip from 0.1 to
        // 0.04, which still keeps it clear of its mirrored twin.
        Shape Fall(float spread, float forward, float length) => Hair.Tress(Mane, new Vector2(0.07f, 0.036f),
        [
            .. Steps(5).Select(t => Spline(ManePath, t * length)
                + new Vector3(spread * (Ramp(-0.2f, 0.3f, t) + t * t), 0, forward)),
        ]);

        var half = Shape.Join(
            Hair.Lock(24, 92, 0.036f, 18, lift: 0.018f), Hair.Lock(50, 106, 0.04f, 24, lift: 0.02f),
            Hair.Lock(76, 140, 0.046f, 6), Hair.Lock(100, 150, 0.055f, lift: 0.018f),
            Hair.Lock(130, 160, 0.056f, lift: 0.02f),
            Hair.Lock(164, 150, 0.058f, 0, 0.06f, 0.03f), Fall(-0.03f, -0.008f, 1), Fall(0.06f, 0.04f, 0.88f),
            Hair.Tress(Ringlet, new Vector2(0.03f, 0.022f), RingletPath));
        // The cap and the lock at angle 0 sit on the midline and must stay out of the mirrored
        // half, or they would be doubled.
        return Hair.Cap() + Hair.Lock(0, 98, 0.028f, 4) + half.BothSides();
    }

    private static Shape Crown()
    {
        var band = Shapes.Surface(14, 2, (u, v) =>
        {
            // Even columns rise to a point and odd ones stay at 0.04, which gives seven points,
            // from 0.125 at the front to lower ones behind. The column count must be even, so that
            // the first and last columns meet at the same height. Rounding guards against a
            // product that lands just below a whole number.
            var peak = (int)MathF.Round(u * 14) % 2 == 0 ? 0.095f + 0.03f * Cos(360 * u) : 0.04f;
            var height = v < 1 ? v * 0.05f : peak;
            // The band flares with height: the front point, 0.125 high, stands at a radius of
            // 0.1195.
            return new Ring(height, 0.082f + height * 0.3f, 0.082f + height * 0.3f).At(360 * u);
        }).Paint(Gold).Lined(Gold * 0.7f, 0.002f);
        var crown = band + Shapes.Torus(0.086f, 0.01f, 14, 3).Paint(White).Move(0, 0.012f, 0)
            + Gem(0.02f, Rose).Move(0, 0.052f, 0.1f);
        // The crown is built round the origin and tilted there before it is lifted, so it leans
        // about its own centre.
        return crown.Turn(-4, 0, 0).Move(0, 1.972f, 0).Bind("Head");
    }

    private static Shape Gown()
    {
        var torso = Body.SlimTorso;
        // Two stops at almost the same height make a hard edge: the gold waistband's 0.012 drops
        // to 0.002 between 1.175 and 1.18. Skin lies at offset 0 from 1.45 to 1.55.
        var bodice = torso.Cover(
            new(1.14f, 0.012f, Gold), new(1.175f, 0.012f, Royal), new(1.18f, 0.002f, Royal), new(1.3f, 0.002f, Gold),
            new(1.315f, 0.004f, White), new(1.425f, 0.005f, Gold), new(1.445f, 0.006f, Skin), new(1.45f, 0, Skin),
            new(1.55f, 0, Gold), new(1.585f, 0.003f, Body.Throat(Skin)), new(1.68f, 0));
        var jewels = torso.Badge(Gem(0.028f, Rose), 1.42f, 0, 0.012f) + torso.Badge(Gem(0.013f, Rose), 1.56f, 0, 0.005f)
            + torso.Badge(Emblem(Shapes.Star(4, 0.05f, 0.018f), Light), 1.16f, 0, 0.022f)
            + torso.Piping(Gold, 0.005f, 0.006f, (1.18f, 14), (1.3f, 30)).BothSides()
            + torso.Piping(Gold, 0.005f, 0.005f, (1.445f, 3), (1.5f, 22), (1.55f, 60)).BothSides();
        // The top ring is taken from the torso 0.004 out, beneath the waistband's 0.012, so the
        // seam is hidden.
        var skirt = Skirt(torso.At(1.15f, 0.004f), new(0.83f, 0.245f, 0.21f), 11, 0.16f, White, Gold, points: 0.02f);
        // Starts 0.014 out and has a wider hem, so that it lies over the white skirt, which shows
        // through the opening.
        var train = Skirt(torso.At(1.16f, 0.014f), new(0.88f, 0.34f, 0.32f, -0.05f), 7, 0.1f, Royal, Light,
                points: 0.07f, train: 0.3f, opening: 38);
        // The train's chain takes over from front to back: none of it at z 0.1, half at -0.075 and
        // all from -0.25. The legs' skirt binding has to be in place first, as the front keeps it.
        return (bodice + jewels + torso.Cover(new(0.935f, 0, White), new(1.04f, 0))).AsTorso() + skirt.AsSkirt()
            + Train.Carry(train.AsSkirt(), p => Ramp(0.1f, -0.25f, p.Z));
    }

    private static Shape Wing()
    {
        // A feather of 0.68 is widest at 0.46 and starts 0.1 from the pivot, which keeps the roots
        // apart. It is painted while still upright because the blend reads its height; turning
        // comes last.
        static Shape Feather(float angle, float length) =>
            Shapes.Lathe(4, (0, 0.1f), (0.048f, length * 0.68f), (0, length))
            .Scale(1, 1, 0.25f).Smooth().Paint(p => Paint.Lerp(Rose, Light, Ramp(0.1f, length * 0.7f, p.Y)))
            .Turn(0, 0, -angle);

        return Shape.Join(Feather(46, 0.68f), Feather(66, 0.6f), Feather(87, 0.5f), Feather(110, 0.41f))
            .Turn(0, 24, 0).Move(0.06f, 1.38f, -0.12f).Bind("Chest");
    }

    private static Shape Arm()
    {
        // The cover stops at -0.08, since the puffed sleeve wraps the arm from -0.105 upwards.
        var glove = Body.Arm.Cover(
            new(-0.53f, 0.001f, White), new(-0.5f, 0.006f, Gold), new(-0.475f, 0.006f, White), new(-0.47f, 0, White),
            new(-0.2f, 0.002f, Gold), new(-0.175f, 0.009f, Skin), new(-0.172f, 0, Skin), new(-0.08f, 0));
        // The gold cuff is the strip between the two lowest rings. Its limit of -0.085 is the
        // second ring's height, so move both together.
        var puff = Shapes.Loft(12, new(-0.105f, 0.044f, 0.047f), new(-0.085f, 0.052f, 0.055f),
            new(-0.06f, 0.072f, 0.074f),
            new(-0.01f, 0.076f, 0.078f), new(0.028f, 0.062f, 0.066f), new(0.052f, 0.036f, 0.04f), new(0.06f, 0, 0));
        return (glove + puff.Paint(White).PaintFaces(Gold, t => t.Centre.Y < -0.085f)).AsArm()
            + Body.Hand(White, White);
    }

    private static Shape Leg()
    {
        // Above the stocking, skin ends at 0.85, just over the skirt's hem at 0.83. The last stop
        // pulls the top 0.008 inwards, inside the torso.
        var leg = Body.Leg.Cover(
            new(0.2f, 0.008f, Gold), new(0.23f, 0.008f, White), new(0.235f, 0.003f, White), new(0.68f, 0.003f, Gold),
            new(0.715f, 0.01f, Skin), new(0.718f, 0, Skin), new(0.85f, 0, White), new(1.06f, -0.008f));
        var trim = Body.Leg.Piping(Gold, 0.007f, 0.007f, (0.24f, 0), (0.45f, 0), (0.66f, 0))
            + Body.Leg.Badge(Gem(0.024f, Rose), 0.695f, 0, 0.01f);
        return (leg + trim + Boot(White, Gold, Royal)).AsLeg();
    }
}
