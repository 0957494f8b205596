using static Pandrel.Bake.Geometry;
using static Pandrel.Bake.Timing;

namespace Pandrel.Bake;

/// <summary>The run, and the slashes that the upper body makes over it, as functions of seconds.</summary>
public static class Running
{
    public const float StrideSeconds = 0.5f, SlashSeconds = 0.22f;

    /// <summary>
    /// A slash plays at about two thirds of its speed, so the blade is straight ahead a tenth of a second after the
    /// start, which is when the note breaks.
    /// </summary>
    private const float Impact = 0.062f;

    private const float Lean = 18;

    public static Pose Run(float time)
    {
        var phase = time / StrideSeconds;
        var swing = Cos(360 * phase + 30);
        var bounce = Cos(720 * (phase - 0.42f));
        var weight = Cos(360 * (phase - 0.14f));
        return new Pose
        {
            Shift = new(0.02f * weight, -0.075f + 0.045f * bounce, 0.04f),
            Pelvis = new(Lean, -13 * swing, 5 * weight),
            Chest = new(27 - 2.5f * bounce, 17 * swing, -3 * weight),
            Head = new(5 - 2 * Cos(720 * (phase - 0.5f)), 3 * swing, 0),
            RightFoot = Stride(phase),
            LeftFoot = Stride(phase + 0.5f),
            Right = new(new(0.27f, -0.35f + 0.02f * bounce, -0.08f - 0.11f * swing), new(-0.6f, 0.2f, -1), Fingers.Grip,
                Blade: new(0.78f, -0.24f + 0.06f * Cos(720 * (phase - 0.55f)), -0.55f)),
            Left = new(Cycle(phase + 0.06f, new(-0.02f, -0.04f, 0.3f), new(0.1f, -0.32f, 0.12f),
                new(0.15f, -0.29f, -0.2f),
                new(0.1f, -0.33f, 0.1f)), new(0.35f, -0.3f, -1), Fingers.Fist),
        };
    }

    /// <summary>From high on the right, down across the body.</summary>
    public static Pose Forehand(float time) => Slash(time, tilt: 32, side: 1, bow: 10);

    /// <summary>A level sweep from the left.</summary>
    public static Pose Backhand(float time) => Slash(time, tilt: -6, side: -1, bow: 4);

    /// <summary>From over the left shoulder, steeply down.</summary>
    public static Pose Overhead(float time) => Slash(time, tilt: -52, side: -1, bow: 22);

    private static FootPose Stride(float phase)
    {
        // Ahead, above the floor, and the heel's angle: strike, load, push, trail, fold, pass, drive, reach.
        var foot = Cycle(phase,
            new(0.33f, 0, -8), new(0, -0.01f, 2), new(-0.4f, 0, 42), new(-0.62f, 0.24f, 92),
            new(-0.5f, 0.47f, 120), new(-0.17f, 0.4f, 85), new(0.26f, 0.33f, 32), new(0.5f, 0.17f, -8));
        return new FootPose(0.075f + 0.07f * foot.Y, foot.X, foot.Z, 3, MathF.Max(0, foot.Y));
    }

    /// <summary>
    /// A cut in a plane rolled by <paramref name="tilt"/>, starting on the right (<paramref name="side"/> 1) or on
    /// the left (-1). It opens already wound up, as there is no time to see a wind-up.
    /// </summary>
    private static Pose Slash(float time, float tilt, int side, float bow)
    {
        // 1 when wound up, 0 at the impact, -1 at the end of the follow-through.
        float Sweep(float t) => t < Impact
            ? 1 - MathF.Pow(MathF.Max(t, 0) / Impact, 1.7f)
            : -(1 - MathF.Exp((Impact - t) * 30));

        var plane = Euler(-3, 0, 0) * Euler(0, 0, tilt);
        var sweep = Sweep(time);
        var turn = side * Sweep(time + 0.008f);
        var chest = new Vector3(20 - bow * sweep, (turn * 50 - 12) * (0.45f + 0.55f * Cos(tilt)), 0.2f * tilt * turn);
        Vector3 InChest(float angle) =>
            Vector3.Transform(Vector3.UnitZ, Quaternion.Inverse(Euler(chest)) * plane * Euler(0, angle, 0));

        var blade = side * (sweep > 0 ? 150 * sweep : 118 * sweep) + side * 8;
        var arm = side * (88 * sweep - 22);
        return new Pose
        {
            Pelvis = new(Lean, 0, 0),
            Chest = chest,
            Head = new(6, chest.Y * 0.25f, 0),
            Right = new(InChest(arm) * (0.5f - 0.12f * MathF.Max(0, sweep)), new(0.7f, -0.8f, -0.3f), Fingers.Grip,
                Blade: InChest(blade))
            { Edge = InChest(blade - side * 90) },
            Left = new(new(0.3f, -0.22f, 0.02f + 0.22f * turn), new(0.4f, -0.5f, -1), Fingers.Loose),
            Arc = plane * Euler(0, blade, side > 0 ? 0 : 180),
        };
    }
}
