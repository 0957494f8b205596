using static Pandrel.Bake.Geometry;

namespace Pandrel.Bake;

/// <summary>The bones that all roles share, and how skin follows them. A role is 2 units tall and faces +z.</summary>
public static class Skeleton
{
    public const float UpperArm = 0.27f, Forearm = 0.25f, Thigh = 0.44f, Shin = 0.45f;
    public const float Wrist = -UpperArm - Forearm, Knuckles = -0.082f, FingerJoint = -0.12f;

    /// <summary>Hands are drawn larger than life, so that their signs can be read.</summary>
    public const float HandSize = 1.15f;

    public static readonly Vector3 Hips = new(0, 1.06f, 0);
    public static readonly Vector3 HipJoint = new(0.092f, 1.02f, 0);
    public static readonly Vector3 ShoulderJoint = new(0.158f, 1.455f, -0.008f);
    public static readonly float Ankle = HipJoint.Y - Thigh - Shin;

    /// <summary>Arms are modelled hanging from the origin, palm inwards and thumb ahead, then raised by this.</summary>
    public static readonly Quaternion ArmRest = Euler(0, 0, 45);

    private static readonly Bone[] RightSide =
    [
        new("ShoulderR", "Chest", new(0.04f, 1.47f, -0.008f)),
        new("ArmR", "ShoulderR", ShoulderJoint),
        new("ForearmR", "ArmR", OnArm(0, -UpperArm, 0)),
        new("HandR", "ForearmR", OnArm(0, Wrist, 0)),
        new("ThumbR", "HandR", OnHand(-0.006f, -0.025f, 0.025f)),
        new("PointR", "HandR", OnHand(0, Knuckles, 0)),
        new("PointTipR", "PointR", OnHand(0, FingerJoint, 0)),
        new("RingR", "HandR", OnHand(0, Knuckles, 0)),
        new("RingTipR", "RingR", OnHand(0, FingerJoint, 0)),
        new("ThighR", "Hips", HipJoint),
        new("ShinR", "ThighR", HipJoint with { Y = Ankle + Shin }),
        new("FootR", "ShinR", HipJoint with { Y = Ankle }),
    ];

    /// <summary>"Grip" holds the weapon along its y axis; "Arc" carries the light that trails a slash.</summary>
    public static readonly Bone[] Bones =
    [
        new("Hips", null, Hips),
        new("Spine", "Hips", new(0, 1.17f, 0)),
        new("Chest", "Spine", new(0, 1.31f, 0)),
        new("Neck", "Chest", new(0, 1.54f, -0.012f)),
        new("Head", "Neck", new(0, 1.64f, -0.005f)),
        .. RightSide,
        .. RightSide.Select(bone => bone.Mirror()),
        new("Grip", "HandR", OnHand(-0.027f, -0.08f, 0)),
        new("Arc", "Spine", new(0, 1.3f, 0.05f)),
    ];

    /// <summary>Skins a shape modelled on the hanging right arm, and puts it in its place.</summary>
    public static Shape AsArm(this Shape shape) => shape.Bind(p => Along(p.Y, "ShoulderR",
        (0.14f, 0.01f, "ArmR"), (0.07f - UpperArm, -0.06f - UpperArm, "ForearmR"),
        (Wrist + 0.025f, Wrist - 0.015f, "HandR"))).OntoArm();

    public static Shape OntoArm(this Shape shape) => shape.Turn(ArmRest).Move(ShoulderJoint);

    /// <summary>Skins a shape modelled about the y axis as the right leg, and puts it in its place.</summary>
    public static Shape AsLeg(this Shape shape) => shape.Move(HipJoint.X, 0, 0).Bind(p =>
        Along(p.Y, "Hips", (1.1f, 0.93f, "ThighR"), (0.65f, 0.52f, "ShinR"), (0.21f, 0.11f, "FootR")));

    public static Shape AsTorso(this Shape shape) => shape.Bind(p =>
    {
        var spine = Along(p.Y, "Hips",
            (1.08f, 1.22f, "Spine"), (1.22f, 1.38f, "Chest"), (1.52f, 1.59f, "Neck"), (1.59f, 1.67f, "Head"));
        var outwards = MathF.Abs(p.X);
        var shoulder = Weights.Lerp(spine, Sided("Shoulder", p),
            Ramp(0.06f, 0.17f, outwards) * Ramp(1.36f, 1.47f, p.Y));
        return Weights.Lerp(shoulder, Sided("Thigh", p), Ramp(1.1f, 0.93f, p.Y) * Ramp(0, 0.09f, outwards));
    });

    /// <summary>Skins cloth that hangs from the waist, so that the thighs push it along.</summary>
    public static Shape AsSkirt(this Shape shape) => shape.Bind(p => Weights.Lerp(
        Along(p.Y, "Hips", (1.08f, 1.22f, "Spine")), Weights.Lerp("ThighL", "ThighR", Ramp(-0.09f, 0.09f, p.X)),
        Ramp(1.14f, 0.88f, p.Y) * float.Lerp(0.5f, 0.85f, Ramp(-0.1f, 0.1f, p.Z))));

    /// <summary>Hands the skin from bone to bone as <paramref name="place"/> crosses each joint's stretch.</summary>
    public static Weights Along(float place, Weights first, params (float From, float To, string Bone)[] joints) =>
        joints.Aggregate(first, (weights, joint) =>
            Weights.Lerp(weights, joint.Bone, Ramp(joint.From, joint.To, place)));

    private static string Sided(string bone, Vector3 point) => bone + (point.X < 0 ? "L" : "R");

    private static Vector3 OnHand(float x, float y, float z) => OnArm(x * HandSize, Wrist + y * HandSize, z * HandSize);

    private static Vector3 OnArm(float x, float y, float z) => ShoulderJoint + Vector3.Transform(new(x, y, z), ArmRest);
}
