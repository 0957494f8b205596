namespace Pandrel.Bake;

/// <summary>An sRGB vertex colour, and how much it shines by itself (0 to 1).</summary>
public readonly record struct Paint(Vector3 Rgb, float Glow = 0)
{
    public static readonly Paint White = new(Vector3.One);

    /// <summary>From <c>0xRRGGBB</c>.</summary>
    public static Paint Hex(uint rgb, float glow = 0) =>
        new(new Vector3((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) / 255, glow);

    public static Paint Lerp(Paint from, Paint to, float t) =>
        new(Vector3.Lerp(from.Rgb, to.Rgb, t), float.Lerp(from.Glow, to.Glow, t));

    public static Paint operator *(Paint paint, float brightness) => paint with { Rgb = paint.Rgb * brightness };
}

/// <summary>The bones that carry a vertex, by name, with shares that add up to 1.</summary>
public sealed class Weights(IEnumerable<(string Bone, float Share)> shares)
{
    public static readonly Weights None = new([]);

    public IReadOnlyList<(string Bone, float Share)> Shares { get; } = [.. shares];

    public static implicit operator Weights(string bone) => new([(bone, 1)]);

    public static Weights Lerp(Weights from, Weights to, float t) => t <= 0 || from == to ? from : t >= 1 ? to : new(
        from.Shares.Select(s => (s.Bone, Share: s.Share * (1 - t)))
            .Concat(to.Shares.Select(s => (s.Bone, Share: s.Share * t)))
            .GroupBy(s => s.Bone, (bone, parts) => (bone, parts.Sum(s => s.Share))));

    public Weights Mirrored() => new(Shares.Select(s => (Bone.Opposite(s.Bone), s.Share)));
}

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Paint Paint, Vector2 Uv, Weights Weights)
{
    public static Vertex At(Vector3 position) => new(position, Vector3.UnitY, Paint.White, default, Weights.None);

    public static Vertex Lerp(Vertex a, Vertex b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t), Geometry.Unit(Vector3.Lerp(a.Normal, b.Normal, t)),
        Paint.Lerp(a.Paint, b.Paint, t), Vector2.Lerp(a.Uv, b.Uv, t), Weights.Lerp(a.Weights, b.Weights, t));
}

/// <summary>Three corners, ordered so that <c>(B - A) × (C - A)</c> points outwards.</summary>
public readonly record struct Triangle(Vertex A, Vertex B, Vertex C)
{
    /// <summary>Points outwards; its length is twice the area.</summary>
    public Vector3 Cross => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Vector3 Centre => (A.Position + B.Position + C.Position) / 3;

    public Triangle Reversed => new(A, C, B);

    public Vertex this[int corner] => (corner % 3) switch { 0 => A, 1 => B, _ => C };

    public Triangle Map(Func<Vertex, Vertex> change) => new(change(A), change(B), change(C));
}
