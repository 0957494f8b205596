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
    public Shape Cap() => Shapes.Surface(16, 6, (u, v) =>
    {
        var edge = float.Lerp(72, 138, Ramp(45, 120, 180 - MathF.Abs(360 * u - 180)));
        return Scalp(360 * u, edge * (1 - v), -0.012f * Ramp(100, 138, edge * (1 - v)));
    }).Paint(Base * 0.8f).Bind("Head");

    /// <summary>A lock from the crown that ends at a place on the scalp, curling round and flicking out.</summary>
    public Shape Lock(float round, float down, float width, float curl = 0, float flick = 0, float lift = 0.012f)
    {
        Vector3[] path =
        [
            .. Steps(6).Select(t => Scalp(round + curl * (t * t - 1), float.Lerp(6, down, t),
                lift * Profile(t, -0.4f, 1, 1.2f, 0.6f) + flick * t * t * t * t)),
        ];
        var strand = Shapes.Sweep(4, 8, path,
            t => new Vector2(width, 0.017f) * Profile(t, 0.3f, 0.85f, 1.12f, 1.02f, 0.6f, 0), p => p - Centre);

        // Leaning the normals towards the skull's lets the locks catch the light as one mass.
        var combed = strand.Map(v => v with { Normal = Unit(v.Normal + Unit(v.Position - Centre) * 0.9f) });
        return Shone(Shaded(combed, Ramp(70, 200, down)), round).Bind("Head");
    }

    /// <summary>A lock that stands off the head: a spike, or a stray curl.</summary>
    public Shape Tuft(float width, params Vector3[] path) => Shaded(
        Shapes.Sweep(4, 6, path, t => new Vector2(width, width * 0.5f) * Profile(t, 0.9f, 1, 0.55f, 0), _ =>
            path[0] - Centre + Vector3.UnitZ * 0.06f), 0.8f).Bind("Head");

    /// <summary>A long, full lock that swings with a chain.</summary>
    public Shape Tress(Chain chain, Vector2 size, params Vector3[] path) => chain.Carry(Shaded(
        Shapes.Sweep(6, 13, path, t => size * Profile(t, 0.3f, 0.85f, 1, 0.85f, 0.52f, 0), _ => Vector3.UnitZ), 1));

    private Shape Shaded(Shape strand, float dye) =>
        strand.Map(v => v with { Paint = Paint.Lerp(Base, Tips, dye * Ramp(0.4f, 1, v.Uv.Y)) });

    /// <summary>Adds this lock's piece of the ring of light round the crown.</summary>
    private Shape Shone(Shape strand, float round)
    {
        var middle = 1.9f + 0.008f * Sin(round * 7);
        static float Ridge(Vertex v) => Cos(360 * v.Uv.X) - 0.12f;
        float Above(Vertex v) => v.Position.Y - middle - 0.016f * Ridge(v);
        float Below(Vertex v) => middle - 0.022f * Ridge(v) - v.Position.Y;

        var outer = new Shape(strand.Triangles.Where(t => Ridge(t.A) + Ridge(t.B) + Ridge(t.C) > 0));
        var lower = outer.Trim(Above);
        return new Shape(strand.Triangles.Except(outer.Triangles))
            + outer.Trim(v => -Above(v)) + lower.Trim(v => -Below(v)) + lower.Trim(Below).Paint(Shine);
    }
}
