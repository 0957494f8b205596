namespace Pandrel.Engine;

/// <summary>Rotations as degrees about the axes, applied in the order z (roll), x (pitch), y (yaw).</summary>
public static class Angles
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 Of(Quaternion q)
    {
        var sinPitch = 2 * (q.W * q.X - q.Y * q.Z);

        // Looking straight up or down, yaw and roll are the same turn: call it all yaw.
        if (MathF.Abs(sinPitch) > 0.99999f)
            return new Vector3(MathF.CopySign(90, sinPitch), float.RadiansToDegrees(2 * MathF.Atan2(q.Y, q.W)), 0);

        return Vector3.RadiansToDegrees(new Vector3(
            MathF.Asin(sinPitch),
            MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y)),
            MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z))));
    }

    /// <summary>The upright rotation that turns z along a direction.</summary>
    public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);
}
