/*
 * Combines a face, a joined shape and two kinds of swinging bones: a cable on the midline and a
 * mirrored pair of braids. The suit is painted straight onto the shared body profiles, and armour
 * is the same surface with a larger offset, stepping up and down between closely spaced stops.
 * Neon lines, gems and belt are set further out than whatever lies beneath them. Arm and leg are
 * modelled once for the right side and mirrored in Build.
 */
using static Pandrel.Bake.Geometry;
using static Pandrel.Bake.Wardrobe;

namespace Pandrel.Bake;

/// <summary>
/// Role 3: a mint bob under cat-ear headphones, a light-lined suit with white armour, and a cable tail.
/// </summary>
public static class Lynx
{
    private const uint SkinTone = 0xE3AC7C;

    private static readonly Paint Skin = Paint.Hex(SkinTone), White = Paint.Hex(0xF0F4FF), Suit = Paint.Hex(0x3C3184);
    private static readonly Paint Violet = Paint.Hex(0x8A4DFF), Neon = Paint.Hex(0x5CFF9D, 0.9f);
    private static readonly Hair Hair = new(Paint.Hex(0x82F7BC), Paint.Hex(0x1FA6C9), Paint.Hex(0xE6FFF5));

    private static readonly Vector3[] TailPath =
    [
        new(0, 1.08f, -0.11f), new(0, 0.96f, -0.27f), new(0.04f, 0.9f, -0.45f), new(0.1f, 1.02f, -0.6f),
        new(0.14f, 1.22f, -0.6f),
    ];

    private static readonly Vector3[] BraidPath =
        [new(0.115f, 1.88f, 0.07f), new(0.148f, 1.74f, 0.085f), new(0.135f, 1.6f, 0.11f), new(0.135f, 1.45f, 0.145f)];

    /// <summary>
    /// Unlike the braid, the cable uses its whole path, since it swings from the very point where
    /// it leaves the hips.
    /// </summary>
    private static readonly Chain Tail = new("Tail", "Hips", 4, TailPath);
    private static readonly Chain Braid = new("BraidR", "Head", 2, BraidPath[1..]);

    public static Figure Build() => new(
        new Face(SkinTone, 0x6A1FB8, 0xFF8BE8, 0x1B7F86, Mouth.Feline, Openness: 0.88f, Slant: 10, Frown: 6)
        {
            Mark = ("M76 48 l32 -6 l0 5Z M78 56 l28 1 l-2 5Z M-76 48 l-32 -6 l0 5Z M-78 56 l-28 1 l2 5Z", 0xFFFFFF),
        },
        Shape.Join(Hairdo(), Headset(), Torso(), Cable(), (Arm() + Leg()).BothSides()),
        [.. Tail.Bones, .. Braid.BothSides]);

    private static Shape Hairdo()
    {
        // The fringe is uneven and covers both sides by itself; the locks from 62 degrees round to
        // the back are mirrored.
        var fringe = Shape.Join(
            Hair.Lock(8, 100, 0.04f, 20, lift: 0.02f), Hair.Lock(32, 96, 0.04f, 18), Hair.Lock(-16, 90, 0.038f, 4),
            Hair.Lock(-40, 95, 0.04f, -10), Hair.Lock(50, 104, 0.036f, 8));
        var side = Shape.Join(
            Hair.Lock(62, 140, 0.036f, -10), Hair.Lock(88, 100, 0.05f), Hair.Lock(112, 152, 0.052f, -6, 0.06f, 0.024f),
            Hair.Lock(132, 156, 0.055f, -4, 0.055f, 0.03f), Hair.Lock(152, 153, 0.055f, -4, 0.05f, 0.026f),
            Hair.Lock(171, 158, 0.055f, -2, 0.045f, 0.03f), Hair.Tress(Braid, new Vector2(0.024f, 0.028f), BraidPath));
        return Hair.Cap() + fringe + side.BothSides();
    }

    private static Shape Headset()
    {
        // Gives half of the ear, from its tip at 0.15 to its base, and the other half is reflected
        // from it.
        var outline = Shapes.Symmetric(Curve(4, (0, 0.15f), (0.045f, 0.085f), (0.068f, 0)));
        // The neon inlay is the same outline at about half size, raised 0.025 and set 0.022
        // forward so that it lies on the front face.
        var ear = Shapes.Extrude(outline, 0.05f, 0.014f, 0.02f, Suit, White)
            + Emblem(outline, Neon, 0.02f).Scale(0.5f, 0.55f, 1).Move(0, 0.025f, 0.022f);
        // BothSides belongs to the ear alone, as the calls bind tighter than the plus signs. The
        // ear is turned about its base before it is moved onto the head.
        return EarCups(White, Suit, Neon) + Headband(Suit)
            + ear.Turn(0, 12, -27).Move(0.1f, 1.955f, 0.005f).Bind("Head").BothSides();
    }

    private static Shape Torso()
    {
        var torso = Body.SlimTorso;
        // The chest plate and collar come from offset steps: the collar jumps from 0.002 to 0.012
        // between 1.56 and 1.565, and falls back to the throat at 1.602.
        var suit = torso.Cover(
            new(0.935f, 0, Suit), new(1.3f, 0, Neon), new(1.312f, 0.006f, White), new(1.45f, 0.008f, Violet),
            new(1.47f, 0.002f, Suit), new(1.56f, 0.002f, Violet), new(1.565f, 0.012f, Violet),
            new(1.6f, 0.012f, Body.Throat(Skin)),
            new(1.602f, 0, Body.Throat(Skin)), new(1.68f, 0));
        // The first line runs up the front, the second up the back near 180 degrees; both are
        // mirrored when joined.
        var lines = torso.Piping(Neon, 0.005f, 0.004f, (1.13f, 24), (1.21f, 28), (1.3f, 48))
            + torso.Piping(Neon, 0.005f, 0.004f, (1.13f, 160), (1.21f, 158), (1.3f, 138));
        var bell = Shapes.Sphere(0.024f, 8).Paint(Paint.Hex(0xFFC93C, 0.3f)).Move(0, 1.555f, 0.056f);
        // The box's rear face is at -0.125, and the ring is turned to face backwards and centred
        // at -0.127, so half of it stands out.
        var pack = Shapes.Box(0.14f, 0.13f, 0.05f, 0.018f).Paint(Suit).Move(0, 1.39f, -0.1f)
            + Shapes.Torus(0.034f, 0.009f, 10, 4).Paint(Neon).Turn(90, 0, 0).Move(0, 1.39f, -0.127f);
        // At 0.016 out, the belt covers the skirt's upper edge, which starts at 1.11 and 0.01 out.
        var belt = torso.Cover(new(1.1f, 0.016f, White), new(1.14f, 0.016f, White), new(1.146f, 0))
            + torso.Badge(Gem(0.026f, Neon), 1.12f, 0, 0.02f);
        var skirt = Skirt(torso.At(1.11f, 0.01f), new(0.92f, 0.255f, 0.2f, -0.01f), 8, 0.06f, Violet, Neon,
            points: 0.06f, train: 0.03f);
        return Shape.Join(suit, lines.BothSides(), bell, pack, belt, torso.Badge(Gem(0.024f, Neon), 1.39f, 0, 0.01f))
            .AsTorso() + skirt.AsSkirt();
    }

    /// <summary>
    /// The last radius of zero closes the tip. Faces are coloured by their place along the cable,
    /// and 16 steps put the rows at multiples of 0.0625: the white window catches just 0.625 and
    /// neon starts at 0.75. Another step count would shift or lose the white ring.
    /// </summary>
    private static Shape Cable() => Tail.Carry(
        Shapes.Sweep(6, 16, TailPath, t => new Vector2(Profile(t, 0.018f, 0.018f, 0.022f, 0.028f, 0.036f, 0.04f, 0)))
            .Paint(Violet).PaintFaces(White, t => t.A.Uv.Y is > 0.6f and < 0.67f)
            .PaintFaces(Neon, t => t.A.Uv.Y > 0.72f));

    private static Shape Arm()
    {
        // The forearm guard stands about 0.02 out between -0.495 and -0.33, with a sharp step at
        // both ends. Above -0.145 the arm is bare up to the shoulder guard.
        var arm = Body.Arm.Cover(
            new(-0.53f, 0.002f, Suit), new(-0.5f, 0.004f, Neon), new(-0.495f, 0.02f, Neon), new(-0.475f, 0.021f, White),
            new(-0.33f, 0.018f, Suit), new(-0.325f, 0.001f, Suit), new(-0.16f, 0.002f, Neon),
            new(-0.145f, 0.002f, Skin),
            new(0.052f, 0));
        var fin = Emblem(Points((0, -0.47f), (0.035f, -0.4f), (0.05f, -0.27f), (0, -0.35f)), Violet, 0.022f)
            .Move(0.04f, 0, 0);
        // The guard ends at 0.064, above the arm's own top at 0.052, so it encloses the shoulder.
        // Its two colours part at a height of -0.03, and painting before the turn makes that line
        // tilt with it.
        var guard = Shapes.Lathe(10, (0.045f, -0.055f), (0.068f, -0.05f), (0.068f, -0.005f), (0.056f, 0.033f),
                (0.032f, 0.056f), (0, 0.064f))
            .Smooth().Paint(White).Paint(Violet, p => p.Y + 0.03f).Turn(0, 0, -14).Move(0.008f, 0, 0);
        return (arm + fin + guard).AsArm() + Body.Hand(Suit, White);
    }

    private static Shape Leg()
    {
        // Shin armour ends in a violet rim that drops from 0.02 to the bare suit between 0.52 and
        // 0.525.
        var leg = Body.Leg.Cover(
            new(0.22f, 0.012f, White), new(0.49f, 0.014f, Violet), new(0.52f, 0.02f, Suit), new(0.525f, 0, Suit),
            new(1.06f, 0));
        // The line down the calf sits 0.016 out, because the armour there is up to 0.014 thick and
        // would bury it at the 0.004 used on the suit.
        var lines = Body.Leg.Piping(Neon, 0.005f, 0.004f, (0.64f, 20), (0.76f, 50), (0.86f, 30), (0.98f, 25))
            + Body.Leg.Piping(Neon, 0.005f, 0.004f, (0.62f, 170), (0.76f, 150), (0.92f, 165))
            + Body.Leg.Piping(Neon, 0.008f, 0.016f, (0.27f, 180), (0.47f, 180));
        // Centred at 0.575, clear of the shin armour's upper edge at 0.525.
        var knee = Body.Leg.Badge(Gem(0.048f, Violet), 0.575f, 0, 0.006f);
        return (leg + lines + knee + Trainer(White, Violet, Suit, Neon)).AsLeg();
    }
}
