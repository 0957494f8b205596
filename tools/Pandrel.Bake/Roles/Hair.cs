using static Pandrel.Bake.Geometry;

namespace Pandrel.Bake;

/// <summary>
/// Sculpts hair in pointed locks. A place on the scalp is an angle round from the nose and an angle down from the
/// crown; past 90° down, hair no longer follows the skull but hangs.
/// </summary>
public sealed record Hair(Paint Base, Paint Tips, Paint Shine)
{
    private static readonly Vector3 Centre = new(0, 1.81f, -0.004f);
    private static readonly Vector3 Radii = new(0.162f, 0.168f, 0.172f);

    public static Vector3 Scalp(float round, float down, float lift = 0)
    {
        var hang = MathF.Max(0, down - 90) / 90;
        var reach = down <= 90 ? Sin(down) : 1 - 0.22f * MathF.Min(hang * hang, 1);
        var height = down <= 90 ? Cos(down) : -hang * MathF.PI / 2;
        return Centre + new Vector3(reach * Sin(round), height, reach * Cos(round)) * (Radii + new Vector3(lift));
    }

    /// <summary>The dark mass under the locks, from the hairline to the nape.</summary>
    public Shape Cap() => Shapes.Surface(16, 5, (u, v) =>
    {
        var edge = float.Lerp(62, 135, Ramp(50, 125, 180 - MathF.Abs(360 * u - 180)));
        return Scalp(360 * u, edge * (1 - v), -0.004f - 0.03f * Ramp(100, 135, edge * (1 - v)));
    }).Paint(Base * 0.8f).Bind("Head");

    /// <summary>A lock from the crown that ends at a place on the scalp, curling round and flicking out.</summary>
    public Shape Lock(float round, float down, float width, float curl = 0, float flick = 0, float lift = 0.012f)
    {
        Vector3[] path =
        [
            .. Steps(6).Select(t => Scalp(round + curl * (t * t - 1), float.Lerp(6, down, t),
                lift * Profile(t, -0.4f, 1, 1.2f, 0.6f) + flick * t * t * t * t)),
        ];
        var strand = Shapes.Sweep(4, 7, path,
            t => new Vector2(width, 0.019f) * Profile(t, 0.25f, 0.75f, 1, 1, 0.72f, 0), p => p - Centre);
        return Shone(Shaded(strand, down > 125 ? 1 : 0.45f), round).Bind("Head");
    }

    /// <summary>A lock that stands off the head: a spike, or a stray curl.</summary>
    public Shape Tuft(float width, params Vector3[] path) => Shaded(
        Shapes.Sweep(4, 5, path, t => new Vector2(width, width * 0.55f) * Profile(t, 0.9f, 1, 0.62f, 0), p =>
            p - Centre + Vector3.UnitY * 0.1f), 1).Bind("Head");

    /// <summary>A long, full lock that swings with a chain.</summary>
    public Shape Tress(Chain chain, Vector2 size, params Vector3[] path) => chain.Carry(Shaded(
        Shapes.Sweep(6, 10, path, t => size * Profile(t, 0.4f, 0.92f, 1, 0.85f, 0.55f, 0), p =>
            (p - Centre) with { Y = 0 }), 1));

    private Shape Shaded(Shape strand, float dye) =>
        strand.Map(v => v with { Paint = Paint.Lerp(Base, Tips, dye * Ramp(0.4f, 1, v.Uv.Y)) });

    /// <summary>Adds this lock's piece of the ring of light round the crown.</summary>
    private Shape Shone(Shape strand, float round)
    {
        var middle = 1.905f + 0.005f * Sin(round * 7);
        bool Outer(Triangle t) => Vector3.Dot(t.Cross, t.Centre - Centre) > 0;
        return new Shape(strand.Triangles.Where(t => !Outer(t)))
            + new Shape(strand.Triangles.Where(Outer)).Band(Shine, middle - 0.008f, middle + 0.008f);
    }
}
