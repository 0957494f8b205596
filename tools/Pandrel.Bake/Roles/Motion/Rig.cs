using static Pandrel.Bake.Geometry;
using static Pandrel.Bake.Skeleton;

namespace Pandrel.Bake;

/// <summary>Turns poses into bone rotations, by inverse kinematics for the limbs.</summary>
public static class Rig
{
    /// <summary>Degrees that a hilt leans from the thumb's side towards the fingers.</summary>
    private const float GripSlant = 24;

    private const float ToeLength = 0.15f, HeelLength = 0.07f;

    /// <summary>Samples a motion, given as a function of seconds, into a clip.</summary>
    public static Clip Record(string name, float seconds, int framesPerSecond, Func<float, Pose> motion)
    {
        Pose[] poses = [.. Steps((int)MathF.Round(seconds * framesPerSecond)).Select(t => motion(t * seconds))];
        var frames = poses.Select(Solve).ToArray();
        return new Clip(name, seconds,
        [
            .. Bones.Select(bone => new Track(bone.Name, Unbroken([.. frames.Select(frame => frame[bone.Name])]),
                bone.Parent is null ? [.. poses.Select(HipsPlace)] : null)),
        ]);
    }

    /// <summary>Each bone's place and turn in the model, for a pose. Bones that swing stay as they hang.</summary>
    public static Dictionary<string, Matrix4x4> Place(IEnumerable<Bone> bones, Pose pose)
    {
        var turns = Solve(pose);
        var rest = bones.ToDictionary(bone => bone.Name, bone => bone.Position);
        Dictionary<string, Matrix4x4> placed = [];
        foreach (var (name, parent, position) in bones)
        {
            var turn = Matrix4x4.CreateFromQuaternion(turns.GetValueOrDefault(name, Quaternion.Identity));
            placed[name] = parent is null
                ? turn * Matrix4x4.CreateTranslation(HipsPlace(pose))
                : turn * Matrix4x4.CreateTranslation(position - rest[parent]) * placed[parent];
        }

        return placed;
    }

    private static Vector3 HipsPlace(Pose pose) => Vector3.Transform(Hips + pose.Shift, Euler(0, pose.Spin, 0));

    private static Dictionary<string, Quaternion> Solve(Pose pose)
    {
        var (pelvis, chest, head) = (Euler(pose.Pelvis), Euler(pose.Chest), Euler(pose.Head));
        var spine = Quaternion.Slerp(pelvis, chest, 0.5f);
        var neck = Quaternion.Slerp(chest, head, 0.45f);
        Dictionary<string, Quaternion> turns = new()
        {
            ["Hips"] = Euler(0, pose.Spin, 0) * pelvis,
            ["Spine"] = Within(pelvis, spine),
            ["Chest"] = Within(spine, chest),
            ["Neck"] = Within(chest, neck),
            ["Head"] = Within(neck, head),
            ["Grip"] = ArmRest * Euler(GripSlant, 0, 0) * Look(-Vector3.UnitX, Vector3.UnitZ) * Euler(0, pose.Twirl, 0),
            ["Arc"] = Within(spine, pose.Arc),
        };
        foreach (var (bone, turn) in Arm(pose.Right).Concat(Leg(pose))) turns[bone + "R"] = turn;
        foreach (var (bone, turn) in Arm(pose.Left).Concat(Leg(pose.Mirror())))
            turns[bone + "L"] = new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W);
        return turns;
    }

    private static (string, Quaternion)[] Arm(ArmPose arm)
    {
        var shoulder = Euler(0, -12 * Ramp(0.1f, 0.5f, arm.Hand.Z), 20 * Ramp(-0.2f, 0.5f, arm.Hand.Y));
        var (upper, lower) = Bend(arm.Hand, arm.Elbow, UpperArm, Forearm, front: -1);
        var hand = lower * Euler(0, arm.Wrist.Y, 0) * Euler(arm.Wrist.X, 0, arm.Wrist.Z);
        if (arm.Blade != Vector3.Zero)
            hand = Look(arm.Blade, -arm.Edge ?? Vector3.Transform(Vector3.UnitY, lower)) * Euler(-GripSlant, 0, 0);

        // The forearm takes half of the hand's twist, or the wrist would wring itself thin. Near a half turn it
        // lets go, since it would have to jump from one way round to the other.
        var wrist = Within(lower, hand);
        var twist = float.RadiansToDegrees(2 * MathF.Atan(wrist.Y / wrist.W));
        lower *= Euler(0, twist / 2 * Ramp(180, 110, MathF.Abs(twist)), 0);

        var fromRest = Quaternion.Inverse(ArmRest);
        Quaternion Curl(float share, float degrees) => Euler(0, 0, -share * degrees);
        return
        [
            ("Shoulder", shoulder), ("Arm", Within(shoulder, upper * fromRest)),
            ("Forearm", Within(upper * fromRest, lower * fromRest)),
            ("Hand", Within(lower * fromRest, hand * fromRest)),
            ("Point", Curl(arm.Curl.X, 85)), ("PointTip", Curl(arm.Curl.X, 100)),
            ("Ring", Curl(arm.Curl.Y, 88)), ("RingTip", Curl(arm.Curl.Y, 100)),
            ("Thumb", ArmRest * Euler(28 * arm.Curl.Z, -30 * arm.Curl.Z, -25 * arm.Curl.Z) * fromRest),
        ];
    }

    private static (string, Quaternion)[] Leg(Pose pose)
    {
        var (foot, pelvis) = (pose.RightFoot, Euler(pose.Pelvis));
        var sole = Euler(foot.Heel, foot.Out, 0);
        var pivot = Vector3.UnitZ * (foot.Heel > 0 ? ToeLength : -HeelLength);
        var roll = pivot + Vector3.Transform(Vector3.UnitY * Ankle - pivot, Euler(MathF.Min(foot.Heel, 60), 0, 0));
        var ankle = new Vector3(foot.X, foot.Lift, foot.Z) + Vector3.Transform(roll, Euler(0, foot.Out, 0));
        var reach = ankle - (Hips + pose.Shift + Vector3.Transform(HipJoint - Hips, pelvis));
        var hinge = Vector3.Transform(Vector3.UnitX, Euler(0, float.Lerp(foot.Out, pose.Pelvis.Y, 0.25f), 0));
        var (thigh, shin) = Bend(reach, Vector3.Cross(reach, hinge), Thigh, Shin, front: 1);
        return [("Thigh", Within(pelvis, thigh)), ("Shin", Within(thigh, shin)), ("Foot", Within(shin, sole))];
    }

    /// <summary>
    /// The turns of two bones that hang along -y and must reach a point, with their joint towards
    /// <paramref name="pole"/>. <paramref name="front"/> is the side in z that the joint sticks out to.
    /// </summary>
    private static (Quaternion, Quaternion) Bend(Vector3 reach, Vector3 pole, float first, float second, int front)
    {
        var along = Unit(reach);
        var aside = Across(pole, along);

        // A limb eases into its full stretch; otherwise the joint snaps straight.
        var give = (first + second) * 0.035f;
        var excess = MathF.Max(0, reach.Length() - (first + second - give));
        var length = reach.Length() - excess + give * MathF.Tanh(excess / give);
        var toJoint = (first * first - second * second + length * length) / (2 * length);
        var joint = along * toJoint + aside * MathF.Sqrt(MathF.Max(0, first * first - toJoint * toJoint));
        var hinge = Vector3.Cross(aside * front, along);
        Quaternion Hanging(Vector3 bone) => Look(Vector3.Cross(bone, hinge), -bone);
        return (Hanging(joint), Hanging(along * length - joint));
    }

    private static Quaternion Within(Quaternion parent, Quaternion child) => Quaternion.Inverse(parent) * child;

    /// <summary>Keeps neighbouring frames in one hemisphere, so that any player blends them the short way.</summary>
    private static Quaternion[] Unbroken(Quaternion[] frames)
    {
        for (var i = 1; i < frames.Length; i++)
            if (Quaternion.Dot(frames[i - 1], frames[i]) < 0) frames[i] = -frames[i];
        return frames;
    }
}
