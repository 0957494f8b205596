namespace Pandrel.Bake;

/// <summary>Curl of the first two fingers, of the last two and of the thumb, each 0 to 1.</summary>
public static class Fingers
{
    public static readonly Vector3 Open = new(0), Loose = new(0.2f, 0.38f, 0.3f), Fist = new(1), Point = new(0, 1, 1);
    public static readonly Vector3 Grip = new(0.7f, 0.8f, 1);
}

/// <summary>An arm, in the chest's space with x pointing outwards, so that one value serves either side.</summary>
/// <param name="Hand">The wrist, from the shoulder joint. The arm is 0.52 long.</param>
/// <param name="Elbow">The way that the elbow points.</param>
/// <param name="Wrist">Angles: x away from the thumb, y turning the palm ahead, z bending the hand back.</param>
/// <param name="Blade">The way that a held weapon points; zero leaves that to the wrist.</param>
public readonly record struct ArmPose(Vector3 Hand, Vector3 Elbow, Vector3 Curl, Vector3 Wrist = default,
    Vector3 Blade = default)
{
    /// <summary>The way that a held weapon's edge faces; none turns it away from the elbow.</summary>
    public Vector3? Edge { get; init; }

    public static readonly ArmPose Hanging = new(new(0.13f, -0.485f, 0.04f), new(0.3f, 0, -1), Fingers.Loose);
    public static readonly ArmPose OnHip = new(new(0.05f, -0.3f, 0.02f), new(1, 0, -0.35f), Fingers.Fist,
        new(0, 0, -15));

    public static ArmPose Lerp(ArmPose a, ArmPose b, float t) => new(
        // Reach is blended apart from direction, so that hands travel in arcs.
        Geometry.Unit(Vector3.Lerp(a.Hand, b.Hand, t)
            + Vector3.UnitZ * Vector3.Distance(a.Hand, b.Hand) * t * (1 - t) * 0.6f)
            * float.Lerp(a.Hand.Length(), b.Hand.Length(), t),
        Vector3.Lerp(a.Elbow, b.Elbow, t), Vector3.Lerp(a.Curl, b.Curl, Math.Clamp(t, 0, 1)),
        Vector3.Lerp(a.Wrist, b.Wrist, t), Vector3.Lerp(a.Blade, b.Blade, t));
}

/// <summary>A foot on the floor, with x pointing outwards from the middle.</summary>
/// <param name="Heel">Degrees that the heel is raised; below zero, the toe is.</param>
/// <param name="Out">Degrees that the toe and knee are turned out.</param>
public readonly record struct FootPose(float X, float Z = 0, float Heel = 0, float Out = 8, float Lift = 0)
{
    /// <summary>A foot that changes its place steps there instead of sliding.</summary>
    public static FootPose Lerp(FootPose a, FootPose b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var step = MathF.Min(0.09f, 0.4f * float.Hypot(b.X - a.X, b.Z - a.Z)) * 4 * t * (1 - t);
        return new FootPose(float.Lerp(a.X, b.X, t), float.Lerp(a.Z, b.Z, t), float.Lerp(a.Heel, b.Heel, t),
            float.Lerp(a.Out, b.Out, t), float.Lerp(a.Lift, b.Lift, t) + step);
    }
}

/// <summary>
/// A whole body, as an animator sets it. Angles are the role's own, not relative to the parent bone: x bows, y turns
/// to the right and z leans to the left.
/// </summary>
public sealed record Pose
{
    /// <summary>How far the hips are from their place at rest.</summary>
    public Vector3 Shift { get; init; }
    public Vector3 Pelvis { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }
    public ArmPose Right { get; init; } = ArmPose.Hanging;
    public ArmPose Left { get; init; } = ArmPose.Hanging;
    public FootPose RightFoot { get; init; } = new(0.12f);
    public FootPose LeftFoot { get; init; } = new(0.12f);

    /// <summary>Degrees that the whole role is turned on the spot.</summary>
    public float Spin { get; init; }

    /// <summary>Degrees that the weapon is rolled in the fist, to show its flat.</summary>
    public float Twirl { get; init; }

    /// <summary>The way of the blade arc: z where its head points, y square to its plane.</summary>
    public Quaternion Arc { get; init; } = Quaternion.Identity;

    public static Pose Lerp(Pose a, Pose b, float t) => new()
    {
        Shift = Vector3.Lerp(a.Shift, b.Shift, t),
        Pelvis = Vector3.Lerp(a.Pelvis, b.Pelvis, t),
        Chest = Vector3.Lerp(a.Chest, b.Chest, t),
        Head = Vector3.Lerp(a.Head, b.Head, t),
        Right = ArmPose.Lerp(a.Right, b.Right, t),
        Left = ArmPose.Lerp(a.Left, b.Left, t),
        RightFoot = FootPose.Lerp(a.RightFoot, b.RightFoot, t),
        LeftFoot = FootPose.Lerp(a.LeftFoot, b.LeftFoot, t),
        Spin = float.Lerp(a.Spin, b.Spin, t),
        Twirl = float.Lerp(a.Twirl, b.Twirl, t),
    };

    public Pose Mirror() => new()
    {
        Shift = Geometry.MirrorX(Shift),
        Pelvis = -Geometry.MirrorX(Pelvis),
        Chest = -Geometry.MirrorX(Chest),
        Head = -Geometry.MirrorX(Head),
        Right = Left,
        Left = Right,
        RightFoot = LeftFoot,
        LeftFoot = RightFoot,
        Spin = -Spin,
    };

    public Pose Arms(ArmPose both) => this with { Right = both, Left = both };

    public Pose Feet(FootPose both) => this with { RightFoot = both, LeftFoot = both };

    public Pose Raised(float height) => this with { Shift = Shift + Vector3.UnitY * height };
}
