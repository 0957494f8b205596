namespace Pandrel.Engine;

/// <summary>A box round a 3D object, in the object's own space, by which the finger can take hold of it.</summary>
public sealed class HitBox(Vector3 centre, Vector3 size) : Behaviour
{
    /// <summary>Whether the main camera shows the box at that screen pixel.</summary>
    public bool Covers(Vector2 pixel)
    {
        if (!IsLive || Camera.Main is not { } camera) return false;
        var (eye, sight) = camera.RayThrough(pixel);
        var origin = Object.ToLocal(eye);
        var direction = Object.ToLocal(eye + sight) - origin;
        var (low, high) = ((centre - size / 2 - origin) / direction, (centre + size / 2 - origin) / direction);
        var (enters, leaves) = (Vector3.Min(low, high), Vector3.Max(low, high));
        var entry = Math.Max(Math.Max(enters.X, enters.Y), Math.Max(enters.Z, 0));
        return entry <= Math.Min(Math.Min(leaves.X, leaves.Y), leaves.Z);
    }
}
