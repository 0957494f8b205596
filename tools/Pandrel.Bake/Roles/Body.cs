/*
 * Supplies the figures' unclothed forms: stacks of rings for torso, leg, arm and skull, plus
 * finished builders for the head and the right hand. The role classes cover the ring profiles with
 * painted bands at given heights, hang badges and piping on them, and then pose the result as
 * torso, arm or leg. Torsos, leg and skull share one set of body heights, while the arm is
 * measured from its own shoulder at 0 down to -0.53. Moving a ring therefore also moves the
 * clothes that are placed by those heights.
 */
using static Pandrel.Bake.Geometry;
using static Pandrel.Bake.Skeleton;

namespace Pandrel.Bake;

/// <summary>The anatomy under the clothes.</summary>
public static class Body
{
    /// <summary>
    /// Rings run upwards, with the waist at 1.21 and the neck ending at 1.68. That is above the
    /// skull's lowest ring at 1.612, so the open neck is hidden inside the head.
    /// </summary>
    public static readonly Dummy SlimTorso = new(16,
        new(0.935f, 0.02f, 0.03f), new(0.97f, 0.125f, 0.088f, -0.006f), new(1.04f, 0.168f, 0.112f, -0.012f),
        new(1.12f, 0.146f, 0.098f, -0.004f), new(1.21f, 0.108f, 0.078f, 0.006f), new(1.29f, 0.118f, 0.086f, 0.01f),
        new(1.34f, 0.132f, 0.106f, 0.022f), new(1.39f, 0.139f, 0.108f, 0.021f), new(1.45f, 0.146f, 0.084f, 0.002f),
        new(1.497f, 0.136f, 0.062f, -0.01f), new(1.535f, 0.056f, 0.047f, -0.012f), new(1.57f, 0.039f, 0.041f, -0.01f),
        new(1.68f, 0.04f, 0.043f, -0.002f));

    /// <summary>
    /// The waist is 0.135 wide at 1.22, against 0.108 at 1.21 on the slim torso. The top still ends
    /// at 1.68, inside the skull.
    /// </summary>
    public static readonly Dummy BroadTorso = new(16,
        new(0.92f, 0.02f, 0.03f), new(0.96f, 0.13f, 0.095f), new(1.04f, 0.165f, 0.112f, -0.006f),
        new(1.13f, 0.145f, 0.1f), new(1.22f, 0.135f, 0.095f, 0.005f), new(1.33f, 0.15f, 0.105f, 0.01f),
        new(1.44f, 0.16f, 0.098f, 0.004f), new(1.505f, 0.145f, 0.07f, -0.01f), new(1.545f, 0.064f, 0.054f, -0.012f),
        new(1.58f, 0.046f, 0.047f, -0.01f), new(1.68f, 0.046f, 0.048f, -0.002f));

    /// <summary>
    /// It starts at 0.12, above the ground, because footwear supplies the rest, and rises to 1.06,
    /// well past the torso's lower end, so that the hip shows no gap.
    /// </summary>
    public static readonly Dummy Leg = new(12,
        new(0.12f, 0.036f, 0.04f), new(0.22f, 0.036f, 0.04f, -0.002f), new(0.34f, 0.049f, 0.053f, -0.008f),
        new(0.45f, 0.059f, 0.065f, -0.012f), new(0.53f, 0.053f, 0.056f, -0.002f), new(0.58f, 0.053f, 0.057f, 0.005f),
        new(0.64f, 0.059f, 0.063f, 0.004f), new(0.76f, 0.074f, 0.079f, 0.004f), new(0.88f, 0.084f, 0.091f, 0.002f),
        new(0.97f, 0.085f, 0.094f, -0.004f), new(1.06f, 0.066f, 0.082f, -0.008f, -0.008f));

    /// <summary>
    /// The zero-width last ring closes the shoulder. The wrist end stays open and is covered by the
    /// hand.
    /// </summary>
    public static readonly Dummy Arm = new(10,
        new(-0.53f, 0.02f, 0.026f), new(-0.47f, 0.024f, 0.028f), new(-0.36f, 0.036f, 0.038f),
        new(-0.305f, 0.036f, 0.037f), new(-0.27f, 0.033f, 0.035f), new(-0.23f, 0.036f, 0.038f),
        new(-0.12f, 0.042f, 0.045f), new(-0.03f, 0.047f, 0.05f), new(0.015f, 0.043f, 0.046f),
        new(0.04f, 0.027f, 0.03f), new(0.052f, 0, 0));

    /// <summary>
    /// Both end rings have no width, which closes the chin and the crown.
    /// </summary>
    private static readonly Dummy Skull = new(24,
        new(1.612f, 0, 0, 0.108f), new(1.619f, 0.03f, 0.032f, 0.094f), new(1.642f, 0.072f, 0.078f, 0.06f),
        new(1.67f, 0.107f, 0.113f, 0.034f), new(1.698f, 0.129f, 0.135f, 0.018f), new(1.73f, 0.141f, 0.143f, 0.008f),
        new(1.77f, 0.147f, 0.148f, 0.002f), new(1.83f, 0.15f, 0.155f), new(1.89f, 0.128f, 0.135f),
        new(1.95f, 0, 0));

    /// <summary>Skin in the shadow of the chin.</summary>
    public static Paint Throat(Paint skin) => skin with { Rgb = skin.Rgb * new Vector3(0.95f, 0.8f, 0.82f) };

    /// <summary>The head, mapped from the front for a <see cref="Face"/> picture.</summary>
    public static Shape Head()
    {
        // Taken from the undeformed skull, which is also what the deformation below measures its
        // distances on.
        var noseTip = Skull.Point(1.698f, 0);
        var skull = Skull.Cover(new(1.612f, 0, Paint.White), new(1.95f, 0)).Deform(p =>
        {
            // A flatter front keeps the painted eyes from sliding round the sides.
            var cheeks = 0.014f * Ramp(0.03f, 0.1f, p.Z) * Ramp(0, 0.09f, MathF.Abs(p.X));
            // The nose rises 0.017 at its tip and fades out 0.03 away. The cheek term is zero on
            // the midline, so the two do not add up there.
            return p + Vector3.UnitZ * (cheeks + 0.017f * Ramp(0.03f, 0, Vector3.Distance(p, noseTip)));
        });
        var ear = Shapes.Sphere(1, 6).Scale(0.012f, 0.034f, 0.022f).Turn(-12, -25, -12).Move(0.146f, 1.735f, 0);
        // The triangle's centre picks the mapping for all three corners, so no triangle stretches
        // between the picture and the bare-skin spot. The ears reach about 0.02 forward, short of
        // 0.03, and stay bare skin.
        return new Shape((skull + ear.BothSides()).Triangles.Select(t => t.Map(v => v with
        {
            Uv = t.Centre.Z > 0.03f ? Face.Map(v.Position) : Face.BareSkin,

            // Shadows that follow every curve make a drawn face look old.
            Normal = Unit(v.Normal + new Vector3(0, 0.35f, 0.7f) * Ramp(0.02f, 0.13f, v.Position.Z)),
        }))).Bind("Head");
    }

    /// <summary>The right hand; a glove without fingers has two paints.</summary>
    public static Shape Hand(Paint palm, Paint fingers)
    {
        // The bend is shared between bones by height in the hand's own units, so binding comes
        // before the scaling below. The root starts 0.012 above the knuckles, buried in the palm.
        Shape Finger(string bone, float z, float length, float spread) => Digit(0.0125f,
                new(0, Knuckles + 0.012f, z), new(0, FingerJoint, z + spread / 2),
                new(0, Knuckles - length, z + spread))
            .Bind(p => Along(p.Y, "HandR", (-0.07f, -0.095f, bone + "R"), (-0.108f, -0.132f, bone + "TipR")));

        var back = Shapes.Loft(8,
            new(-0.098f, 0, 0), new(-0.088f, 0.015f, 0.044f), new(-0.05f, 0.021f, 0.046f),
            new(-0.012f, 0.019f, 0.028f), new(0.012f, 0.015f, 0.02f)).Bind("HandR");
        var thumb = Digit(0.0145f, new(-0.004f, -0.02f, 0.018f), new(-0.012f, -0.052f, 0.052f),
            new(-0.016f, -0.09f, 0.07f));
        // Four fingers share two bones, so neighbours bend in pairs. The thumb counts as a finger
        // for the paint.
        var digits = Finger("Point", 0.031f, 0.08f, 0.018f) + Finger("Point", 0.01f, 0.088f, -0.004f)
            + Finger("Ring", -0.011f, 0.08f, -0.004f) + Finger("Ring", -0.031f, 0.066f, -0.011f) + thumb.Bind("ThumbR");
        return (back.Paint(palm) + digits.Paint(fingers)).Scale(HandSize).Move(0, Wrist, 0).OntoArm();
    }

    private static Shape Digit(float radius, params Vector3[] path)
    {
        // Expects three points: root, joint and tip. The extra sample at 0.9 keeps the finger
        // thick until just before its end.
        Vector3[] joints = [path[0], Spline(path, 0.28f), path[1], Spline(path, 0.9f), path[2]];
        // The radius shrinks by 11% at half-way, from 0.0125 to about 0.0111, and drops to zero at
        // the end to close the tip.
        return Shapes.Sweep(5, 4, joints, t => new Vector2(t < 1 ? radius * (1 - 0.22f * t) : 0));
    }
}
