namespace Pandrel.Bake;

/// <summary>
/// A run of bones along a curve, for hair or cloth to swing on. The game finds them by the name "Swing…".
/// A name that ends in R can be mirrored.
/// </summary>
public sealed class Chain(string name, string parent, int links, params Vector3[] path)
{
    private const int Samples = 48;

    public Bone[] Bones =>
    [
        .. Enumerable.Range(0, links + 1).Select(i => new Bone(Link(i), Link(i - 1), At((float)i / links))),
    ];

    public Bone[] BothSides => [.. Bones, .. Bones.Select(bone => bone.Mirror())];

    public Vector3 At(float t) => Geometry.Spline(path, t);

    /// <summary>Skins each vertex to the links nearest to it: wholly, or by a share beside its present bones.</summary>
    public Shape Carry(Shape shape, Func<Vector3, float>? share = null)
    {
        (float T, Vector3 Point)[] samples = [.. Geometry.Steps(Samples).Select(t => (t, At(t)))];
        Weights Nearest(Vector3 point) => Skeleton.Along(
            samples.MinBy(sample => Vector3.DistanceSquared(sample.Point, point)).T * links, parent,
            [.. Enumerable.Range(0, links).Select(i => (MathF.Max(0, i - 0.5f), i + 0.5f, Link(i)))]);
        return shape.Map(
            v => v with { Weights = Weights.Lerp(v.Weights, Nearest(v.Position), share?.Invoke(v.Position) ?? 1) });
    }

    private string Link(int index) => index < 0 ? parent : $"Swing{index}{name}";
}
