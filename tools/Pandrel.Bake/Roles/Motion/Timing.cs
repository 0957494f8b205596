namespace Pandrel.Bake;

/// <summary>Plays key poses.</summary>
public static class Timing
{
    public static float Smooth(float t) => Geometry.Ramp(0, 1, t);

    /// <summary>Gathers itself, goes fast, and lands a little past the mark before it settles.</summary>
    public static float Snap(float t) =>
        Geometry.Ramp(0.12f, 0.82f, t) + 0.09f * Geometry.Sin(180 * Geometry.Ramp(0.45f, 1, t));

    /// <summary>The pose at a time, eased from key to key; the first and last keys hold.</summary>
    public static Pose Play(float time, Func<float, float> ease, params (float Time, Pose Pose)[] keys)
    {
        var next = Array.FindIndex(keys, key => key.Time > time);
        if (next <= 0) return next == 0 ? keys[0].Pose : keys[^1].Pose;
        var (from, to) = (keys[next - 1], keys[next]);
        return Pose.Lerp(from.Pose, to.Pose, ease((time - from.Time) / (to.Time - from.Time)));
    }

    /// <summary>Lets the hips lead, and the chest, head and hands follow one after another.</summary>
    public static Func<float, Pose> Overlapped(float lag, Func<float, Pose> motion) => time =>
    {
        var (arms, late) = (motion(time - lag / 2), motion(time - lag));
        return motion(time + lag / 2) with
        {
            Chest = motion(time).Chest,
            Head = late.Head,
            Right = arms.Right with { Wrist = late.Right.Wrist },
            Left = arms.Left with { Wrist = late.Left.Wrist },
        };
    };

    /// <summary>A smooth closed curve through evenly spaced points, once round for each whole phase.</summary>
    public static Vector3 Cycle(float phase, params Vector3[] points)
    {
        var place = (phase - MathF.Floor(phase)) * points.Length;
        var w = Geometry.SplineWeights(place % 1);
        Vector3 Point(int offset) => points[((int)place + offset + points.Length) % points.Length];
        return Point(-1) * w.X + Point(0) * w.Y + Point(1) * w.Z + Point(2) * w.W;
    }
}
