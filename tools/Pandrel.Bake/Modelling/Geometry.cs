namespace Pandrel.Bake;

/// <summary>The sums that modelling and posing share. Angles are in degrees.</summary>
public static class Geometry
{
    public static float Sin(float degrees) => MathF.Sin(float.DegreesToRadians(degrees));

    public static float Cos(float degrees) => MathF.Cos(float.DegreesToRadians(degrees));

    /// <summary>Turns about z, then x, then y, as the game does.</summary>
    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    /// <summary>The direction of <paramref name="v"/> once its part along a unit axis is taken out.</summary>
    public static Vector3 Across(Vector3 v, Vector3 axis) => Unit(v - axis * Vector3.Dot(v, axis));

    public static Vector3 MirrorX(Vector3 v) => v with { X = -v.X };

    /// <summary>The rotation that takes z to <paramref name="forward"/> and y towards <paramref name="up"/>.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = Unit(forward);
        var y = Across(up, z);
        var x = Vector3.Cross(y, z);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, level at both ends and beyond.</summary>
    public static float Ramp(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The four weights of a Catmull-Rom span, at <paramref name="t"/> between its middle points.</summary>
    public static Vector4 SplineWeights(float t) => 0.5f * new Vector4(
        t * (-1 + t * (2 - t)), 2 + t * t * (3 * t - 5), t * (1 + t * (4 - 3 * t)), t * t * (t - 1));

    /// <summary>A smooth curve through all the points, from <paramref name="t"/> = 0 to 1.</summary>
    public static Vector3 Spline(IReadOnlyList<Vector3> points, float t)
    {
        var last = points.Count - 1;
        var span = Math.Clamp((int)(t * last), 0, last - 1);
        var (b, c) = (points[span], points[span + 1]);
        var a = span > 0 ? points[span - 1] : 2 * b - c;
        var d = span + 2 <= last ? points[span + 2] : 2 * c - b;
        var w = SplineWeights(t * last - span);
        return a * w.X + b * w.Y + c * w.Z + d * w.W;
    }

    /// <summary>A smooth profile through evenly spaced values, from <paramref name="t"/> = 0 to 1.</summary>
    public static float Profile(float t, params float[] values) =>
        Spline([.. values.Select(value => new Vector3(value))], t).X;

    /// <summary>Points along a smooth curve through the given ones, <paramref name="steps"/> spans in all.</summary>
    public static Vector2[] Curve(int steps, params (float X, float Y)[] points)
    {
        Vector3[] through = [.. points.Select(p => new Vector3(p.X, p.Y, 0))];
        return [.. Steps(steps).Select(t => Spline(through, t).AsVector2())];
    }

    public static Vector2[] Points(params (float X, float Y)[] points) =>
        [.. points.Select(p => new Vector2(p.X, p.Y))];

    /// <summary>0 to 1 in <paramref name="count"/> equal steps, both ends included.</summary>
    public static IEnumerable<float> Steps(int count) => Enumerable.Range(0, count + 1).Select(i => (float)i / count);
}
