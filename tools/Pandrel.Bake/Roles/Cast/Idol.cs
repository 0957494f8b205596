/*
 * Builds the figure as a face, one joined shape and the bones of two swinging tails. Each clothing
 * part is laid over a ring profile, either the shared body or a looser one defined here for jacket
 * and sleeve, and then posed as torso, skirt, arm or leg. Arm, leg, tail and side hair exist for
 * the right and are mirrored; the fringe and curl are not. Layers are kept apart by small offsets,
 * so a change to one thickness has to respect its neighbours.
 */
using static Pandrel.Bake.Geometry;
using static Pandrel.Bake.Wardrobe;

namespace Pandrel.Bake;

/// <summary>Role 1: pink twin tails, headphones, a cropped bomber jacket and a pleated skirt.</summary>
public static class Idol
{
    private const uint SkinTone = 0xFFDDBC;

    private static readonly Paint Skin = Paint.Hex(SkinTone), White = Paint.Hex(0xF4F2FF), Navy = Paint.Hex(0x342E86);
    private static readonly Paint Pink = Paint.Hex(0xFF3DA6), Blue = Paint.Hex(0x3F6BF2),
        Neon = Paint.Hex(0x31FDFF, 0.9f);
    private static readonly Hair Hair = new(Paint.Hex(0xFF7DBE), Paint.Hex(0xA56BFF), Paint.Hex(0xFFD3EA));

    private static readonly Vector3[] TailPath =
    [
        new(0.11f, 1.91f, -0.07f), new(0.21f, 1.965f, -0.1f), new(0.3f, 1.895f, -0.13f), new(0.335f, 1.74f, -0.155f),
        new(0.315f, 1.55f, -0.18f), new(0.3f, 1.37f, -0.19f), new(0.37f, 1.19f, -0.18f),
    ];

    /// <summary>
    /// The chain leaves out the first point, so the tail's root stays with the head and the bones
    /// begin at the top of its arc.
    /// </summary>
    private static readonly Chain Tail = new("TailR", "Head", 4, TailPath[1..]);

    public static Figure Build() => new(
        new Face(SkinTone, 0x1B3FA8, 0x3FF0FF, 0xC2487F, Mouth.Laugh, Openness: 1, Slant: 2, Frown: -3)
        {
            Mark = ("M92 44 l3 7 l8 1 l-6 5 l2 8 l-7 -4 l-7 4 l2 -8 l-6 -5 l8 -1Z", 0x22C8F0),
        },
        Shape.Join(Hairdo(), EarCups(White, Navy, Neon), Headband(White), Top(), Bottom(), (Arm() + Leg()).BothSides()),
        Tail.BothSides);

    private static Shape Hairdo()
    {
        // These locks are placed one by one on both sides of the face at unequal angles, and so
        // are left out of the mirroring.
        var fringe = Shape.Join(
            Hair.Lock(-2, 101, 0.036f, 10, lift: 0.018f), Hair.Lock(22, 91, 0.04f, 8), Hair.Lock(-25, 92, 0.04f, -6),
            Hair.Lock(45, 98, 0.038f, 6), Hair.Lock(-47, 99, 0.038f, -6));
        var side = Hair.Lock(60, 158, 0.034f, -14, lift: 0.016f) + Hair.Lock(88, 100, 0.05f)
            + Hair.Lock(116, 134, 0.052f, flick: 0.01f) + Hair.Lock(142, 142, 0.052f, 5)
            + Hair.Lock(167, 146, 0.052f, 4);
        // Each strand leaves the path gradually: hardly at all over the first fifth, then by twice
        // its stray at the end, so 0.045 becomes 0.09. The roots therefore stay bundled inside the
        // tie.
        Shape Strand(float width, Vector3 stray, float length) => Hair.Tress(Tail, new Vector2(width, width * 0.8f),
            [.. Steps(12).Select(t => Spline(TailPath, t * length) + stray * (Ramp(0.2f, 0.7f, t) + t * t * t))]);
        // Lengths of 1, 0.74 and 0.86 stagger the ends, so the tail tapers instead of being cut
        // off straight.
        var tail = Strand(0.074f, default, 1) + Strand(0.052f, new(0.045f, 0, 0.02f), 0.74f)
            + Strand(0.05f, new(-0.035f, 0, -0.045f), 0.86f);
        // The tie is turned about its own centre and then moved to the root. It is bound to the
        // head below, so it stays put while the strands swing.
        var tie = Shapes.Torus(0.04f, 0.015f, 10, 5).Paint(Neon).Turn(-22, 0, -56).Move(0.152f, 1.942f, -0.082f);
        var curl = Hair.Tuft(0.02f, new(0, 1.95f, 0.08f), new(-0.012f, 2.04f, 0.085f), new(0.035f, 2.08f, 0.09f),
            new(0.095f, 2.05f, 0.095f));
        return Hair.Cap() + fringe + curl + (side + tail + tie.Bind("Head")).BothSides();
    }

    private static Shape Top()
    {
        // Looser than the body, 0.14 against 0.118 wide at 1.29, and cropped: it begins at 1.255,
        // which leaves the waist in view.
        var jacket = new Dummy(16,
            new(1.255f, 0.132f, 0.1f, 0.004f), new(1.29f, 0.14f, 0.108f, 0.004f), new(1.33f, 0.16f, 0.13f, 0.008f),
            new(1.4f, 0.164f, 0.13f, 0.008f), new(1.46f, 0.166f, 0.106f), new(1.512f, 0.146f, 0.082f, -0.01f),
            new(1.545f, 0.082f, 0.07f, -0.016f), new(1.605f, 0.098f, 0.086f, -0.024f));
        // Degrees from the front's midline to the jacket's edge: 26 up to 1.45, widening to 46 at
        // 1.6 for the collar.
        static float Opening(float y) => 26 + 20 * Ramp(1.45f, 1.6f, y);
        var shell = jacket.Open(Opening,
            new(1.255f, 0, Pink), new(1.29f, 0, White), new(1.46f, 0, Blue), new(1.545f, 0, Pink), new(1.605f, 0));
        // Uses the same opening function as the shell, so the zip stays on the edge when the
        // opening changes.
        var zip = jacket.Piping(Neon, 0.007f, 0.004f,
            [.. new[] { 1.255f, 1.33f, 1.44f, 1.53f }.Select(y => (y, Opening(y)))]);
        var star = jacket.Badge(Emblem(Shapes.Star(5, 0.068f, 0.032f), Pink with { Glow = 0.6f }), 1.385f, 180, 0.004f);
        // Navy begins at 1.12, below the belt's lower edge, so no gap shows between them. Skin
        // lies between 1.47 and 1.565, inside the open collar.
        var body = Body.SlimTorso.Cover(
            new(1.12f, 0, Navy), new(1.215f, 0, Neon), new(1.228f, 0.002f, Navy), new(1.47f, 0.002f, Skin),
            new(1.565f, 0, Navy), new(1.59f, 0.001f, Body.Throat(Skin)), new(1.68f, 0));
        var heart = Body.SlimTorso.Badge(Emblem(Shapes.Star(4, 0.036f, 0.013f), Neon), 1.375f, 0, 0.004f);
        // The open front shows the inside of the shell, so it needs a lining, in a darker pink.
        return Shape.Join(shell.Lined(Pink * 0.6f), zip.BothSides(), star, body, heart).AsTorso();
    }

    private static Shape Bottom()
    {
        var torso = Body.SlimTorso;
        // The last stop goes 0.002 below the surface, which tucks the belt's upper edge into the
        // body.
        var belt = torso.Cover(new(1.125f, 0.014f, White), new(1.165f, 0.014f, White), new(1.17f, -0.002f))
            + torso.Badge(Shapes.Box(0.05f, 0.044f, 0.016f, 0.006f).Paint(Paint.Hex(0xFFC93C)), 1.145f, 0, 0.018f);
        // The skirt starts 0.008 out at 1.135, beneath a belt that stands 0.014 out. The navy band
        // closes the body underneath.
        return (belt + torso.Cover(new(0.935f, 0, Navy), new(1.04f, 0))).AsTorso()
            + Skirt(torso.At(1.135f, 0.008f), new(0.83f, 0.265f, 0.225f, -0.008f), 14, 0.2f, Blue, White).AsSkirt();
    }

    private static Shape Arm()
    {
        var sleeve = new Dummy(12,
            new(-0.49f, 0.03f, 0.033f), new(-0.45f, 0.036f, 0.039f), new(-0.42f, 0.06f, 0.063f),
            new(-0.35f, 0.067f, 0.069f), new(-0.27f, 0.06f, 0.063f), new(-0.2f, 0.062f, 0.065f),
            new(-0.1f, 0.061f, 0.065f), new(-0.02f, 0.06f, 0.066f), new(0.02f, 0.055f, 0.062f),
            new(0.05f, 0.034f, 0.04f), new(0.06f, 0, 0));
        // The first two stops turn the cuff's rim inwards: 0.03 less 0.012 gives 0.018, narrower
        // than the wrist inside it, so no open edge shows.
        var cloth = sleeve.Cover(
            new(-0.49f, -0.012f, Pink), new(-0.488f, 0, Pink), new(-0.45f, 0, White), new(-0.17f, 0, Pink),
            new(-0.145f, 0, White), new(-0.125f, 0, Neon), new(-0.11f, 0, Blue), new(0.06f, 0));
        // The arm is covered just from -0.53 to -0.47, because the sleeve hides it from -0.49 up;
        // the 0.02 overlap closes the join. Palm and fingers get different paints for a fingerless
        // glove.
        return (cloth + Body.Arm.Cover(new(-0.53f, 0, Navy), new(-0.47f, 0))).AsArm() + Body.Hand(Navy, Skin);
    }

    /// <summary>
    /// The pink garter stands out 0.004 and drops back to bare skin at 0.725. Navy starts at 0.85,
    /// above the skirt's hem at 0.83, and the top is drawn in by 0.006 to stay inside the torso.
    /// </summary>
    private static Shape Leg() => (Trainer(White, Pink, White, Neon) + Body.Leg.Cover(
        new(0.22f, 0, Navy), new(0.655f, 0.001f, Neon), new(0.67f, 0.001f, Navy), new(0.69f, 0.002f, Pink),
        new(0.72f, 0.004f, Skin), new(0.725f, 0, Skin), new(0.85f, 0, Navy), new(1.06f, -0.006f))).AsLeg();
}
