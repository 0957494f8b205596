/*
 * Builds one role's Figure from painted clothes fitted over Dummy shapes, sculpted hair and two
 * kinds of swinging chain. Build joins hair, torso and scarf to one arm and one leg, which it
 * mirrors into pairs. The Scarf and Quiff chains are shared: Hairdo and Muffler skin vertices to
 * their links, while Build supplies the matching bones, so both uses must stay in step. Lengths
 * are in metres, and angles run in degrees round from the front.
 */
using static Pandrel.Bake.Geometry;
using static Pandrel.Bake.Wardrobe;

namespace Pandrel.Bake;

/// <summary>Role 2: silver spikes, an amber street jacket, cargo trousers and a long scarf.</summary>
public static class Racer
{
    /// <summary>
    /// The painted face and the Skin paint share this tone, so throat, arms and hands match the
    /// face texture.
    /// </summary>
    private const uint SkinTone = 0xFAD2A4;

    private static readonly Paint Skin = Paint.Hex(SkinTone), White = Paint.Hex(0xF4F2FF), Slate = Paint.Hex(0x4A54A0);
    private static readonly Paint Amber = Paint.Hex(0xFFA826), Black = Paint.Hex(0x2C2960), Teal = Paint.Hex(0x19C4DE);
    private static readonly Paint Neon = Paint.Hex(0x31FDFF, 0.9f);
    private static readonly Hair Hair = new(Paint.Hex(0xC4DCFF), Paint.Hex(0x3F8CFF), Paint.White);

    /// <summary>
    /// Gives both the Scarf chain its curve and the cloth in Muffler its spine, so bones and cloth
    /// follow one line. It must stay above Scarf: static fields are set in written order, and the
    /// chain would otherwise receive null.
    /// </summary>
    private static readonly Vector3[] ScarfPath =
        [new(0.05f, 1.57f, -0.1f), new(0.1f, 1.44f, -0.19f), new(0.16f, 1.2f, -0.215f), new(0.24f, 0.9f, -0.23f)];

    private static readonly Chain Scarf = new("ScarfR", "Chest", 4, ScarfPath);
    private static readonly Chain Quiff = new("Quiff", "Head", 1, Hair.Scalp(0, 5), Hair.Scalp(180, 20, 0.14f));

    public static Figure Build() => new(
        new Face(SkinTone, 0x9A3A08, 0xFFC83A, 0x4A5596, Mouth.Smirk, Openness: 0.72f, Slant: 6, Frown: 11)
        {
            Lashes = false,
            Mark = ("M-104 36 l34 6 l-1 5 l-34 -6Z M-100 47 l26 5 l-1 5 l-26 -5Z", 0x19B4DE),
        },
        Shape.Join(Hairdo(), Top(), Muffler(), (Arm() + Leg()).BothSides()),
        [.. Scarf.BothSides, .. Quiff.Bones]);

    private static Shape Hairdo()
    {
        // The root lies 42° nearer the crown and 3 cm under the scalp, which buries its open end.
        // Spike(180, 72, 0.13f) passes 30°, 58° and 76° down at lifts of -0.03, 0.039 and 0.13;
        // its tip is then raised 4 cm and set back 2 cm.
        static Shape Spike(float round, float down, float length, float width = 0.068f) => Hair.Tuft(width,
            Hair.Scalp(round, down - 42, -0.03f), Hair.Scalp(round, down - 14, length * 0.3f),
            Hair.Scalp(round, down + 4, length) + new Vector3(0, 0.04f, -0.02f));

        // A lock sets off at round minus curl and ends at round, so the first one sweeps from 16°
        // to -6°.
        var fringe = Shape.Join(
            Hair.Lock(-6, 106, 0.036f, -22, lift: 0.022f), Hair.Lock(-32, 94, 0.04f, -18, 0.015f),
            Hair.Lock(20, 86, 0.038f, -6, 0.02f), Hair.Lock(44, 95, 0.038f, 12, 0.02f),
            Hair.Lock(-55, 102, 0.036f, -10, 0.025f));
        var side = Shape.Join(
            Hair.Lock(70, 126, 0.032f, -6), Hair.Lock(94, 98, 0.048f, 0, 0.035f),
            Hair.Lock(124, 130, 0.055f, 0, 0.035f),
            Hair.Lock(160, 140, 0.06f, 0, 0.03f), Spike(76, 70, 0.085f), Spike(116, 92, 0.095f),
            Spike(156, 104, 0.085f), Spike(136, 62, 0.12f));
        // Carry replaces the head binding that Tuft gave the five inner spikes, so they swing
        // while the first stays fixed to the head.
        var crest = Spike(180, 72, 0.13f) + Quiff.Carry(
            Spike(170, 28, 0.14f) + Spike(75, 40, 0.09f) + Spike(-92, 44, 0.1f) + Spike(-60, 20, 0.1f)
            + Spike(30, 34, 0.075f));
        return Hair.Cap() + fringe + side.BothSides() + crest;
    }

    private static Shape Top()
    {
        var jacket = new Dummy(16,
            new(1.03f, 0.186f, 0.132f), new(1.07f, 0.184f, 0.132f), new(1.13f, 0.19f, 0.14f),
            new(1.23f, 0.178f, 0.132f),
            new(1.34f, 0.18f, 0.133f, 0.004f), new(1.45f, 0.184f, 0.118f), new(1.52f, 0.16f, 0.088f, -0.01f),
            new(1.56f, 0.075f, 0.066f, -0.014f));
        // A seam's paint runs up to the next seam, so the last seam only marks the top. The 20°
        // must match the zip's angle below, or the piping leaves the edge of the gap.
        var shell = jacket.Open(_ => 20,
            new(1.03f, 0, Black), new(1.07f, 0, Amber), new(1.37f, 0, White), new(1.405f, 0, Black), new(1.56f, 0));
        var zip = jacket.Piping(Black, 0.007f, 0.004f, (1.03f, 20), (1.2f, 20), (1.38f, 20), (1.52f, 20));
        var pocket = jacket.Piping(Black, 0.008f, 0.005f, (1.12f, 58), (1.21f, 42));
        var bolt = Emblem(Points((0.03f, 0.09f), (-0.05f, -0.015f), (-0.008f, -0.015f), (-0.03f, -0.09f),
            (0.05f, 0.02f), (0.008f, 0.02f)), Neon);
        var body = Body.BroadTorso.Cover(
            new(0.92f, -0.02f, Slate), new(1, 0.008f, Black), new(1.04f, 0.01f, White),
            new(1.55f, 0, Body.Throat(Skin)),
            new(1.68f, 0));
        var buckle = Body.BroadTorso.Badge(Shapes.Box(0.05f, 0.034f, 0.014f, 0.005f).Paint(Neon), 1.02f, 0, 0.014f);
        return Shape.Join(shell.Lined(Black), (zip + pocket).BothSides(), jacket.Badge(bolt, 1.23f, 180, 0.005f), body,
            Body.BroadTorso.Badge(bolt.Scale(0.6f).Paint(Teal), 1.33f, 0, 0.008f), buckle).AsTorso();
    }

    private static Shape Muffler()
    {
        var wraps = Shapes.Torus(0.088f, 0.036f, 12, 6).Turn(16, 0, 0).Move(0, 1.545f, 0.002f).Paint(Teal * 0.85f)
            + Shapes.Torus(0.07f, 0.028f, 12, 6).Turn(12, 0, 7).Move(0, 1.588f, -0.006f).Paint(Teal);
        // The size drops to zero at t = 1, which closes the tip.
        var end = Shapes.Sweep(4, 10, ScarfPath,
                t => t < 1 ? new(Profile(t, 0.03f, 0.052f, 0.06f, 0.062f), 0.012f) : default,
                _ => -Vector3.UnitZ)
            .Paint(Teal).Band(White, 1.06f, 1.09f).Paint(Neon, p => p.Y - 1.03f);
        // The end is skinned to the right-hand chain first and mirrored after, matching the
        // mirrored bones from Scarf.BothSides.
        return wraps.Bind("Chest") + Scarf.Carry(end).BothSides();
    }

    private static Shape Arm()
    {
        var sleeve = new Dummy(12,
            new(-0.37f, 0.05f, 0.052f), new(-0.33f, 0.058f, 0.06f), new(-0.3f, 0.068f, 0.07f),
            new(-0.25f, 0.066f, 0.069f),
            new(-0.2f, 0.068f, 0.072f), new(-0.1f, 0.07f, 0.074f), new(-0.02f, 0.07f, 0.076f),
            new(0.025f, 0.066f, 0.072f),
            new(0.06f, 0.04f, 0.046f), new(0.072f, 0, 0));
        // The first 2 mm band turns the cuff inwards by 14 mm, hiding the hollow sleeve. The
        // forearm below runs up to -0.35, 2 cm inside it.
        var cloth = sleeve.Cover(
            new(-0.37f, -0.014f, Black), new(-0.368f, 0, Black), new(-0.33f, 0, Amber), new(-0.115f, 0, White),
            new(-0.08f, 0, Black), new(0.072f, 0));
        var forearm = Body.Arm.Cover(
            new(-0.53f, 0.003f, Black), new(-0.5f, 0.012f, Neon), new(-0.48f, 0.012f, Black), new(-0.46f, 0.011f, Skin),
            new(-0.455f, 0.004f, Skin), new(-0.35f, 0.005f));
        return (cloth + forearm).AsArm() + Body.Hand(Black, Skin);
    }

    private static Shape Leg()
    {
        var trousers = new Dummy(12,
            new(0.22f, 0.042f, 0.046f), new(0.28f, 0.048f, 0.052f), new(0.32f, 0.074f, 0.08f),
            new(0.42f, 0.083f, 0.09f),
            new(0.52f, 0.078f, 0.084f), new(0.58f, 0.08f, 0.088f, 0.005f), new(0.65f, 0.083f, 0.09f, 0.004f),
            new(0.8f, 0.09f, 0.1f), new(0.95f, 0.094f, 0.106f, 0, -0.012f),
            new(1.07f, 0.075f, 0.095f, -0.004f, -0.02f));
        var cloth = trousers.Cover(new(0.22f, 0, Black), new(0.28f, 0, Slate), new(0.44f, 0, Neon),
            new(0.455f, 0, Slate),
            new(1.07f, 0));
        // The flap is slightly wider and deeper than the pocket, so its faces do not coincide with
        // the pocket's.
        var pocket = Shapes.Box(0.095f, 0.12f, 0.034f, 0.01f).Paint(Black)
            + Shapes.Box(0.102f, 0.036f, 0.042f, 0.008f).Paint(Amber).Move(0, 0.05f, 0);
        return (cloth + trousers.Badge(pocket, 0.77f, 90, 0.008f) + Trainer(Amber, White, Black, Neon, 1.1f)).AsLeg();
    }
}
