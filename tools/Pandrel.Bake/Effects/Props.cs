using static Pandrel.Bake.Geometry;

namespace Pandrel.Bake;

/// <summary>
/// The things on the track, and the few other meshes that effects are made of: one file, a part each.
/// </summary>
public static class Props
{
    private const float NoteSide = 0.92f;
    private const float BombRadius = 0.37f;

    /// <summary>The plane of a sword cut: nearly upright, through the centre.</summary>
    private static readonly Vector3 Cut = new(Cos(24), Sin(24), 0);

    public static void Bake()
    {
        var lit = new Finish();
        var (heart, crust) = (Shade(0.75f, glow: 0.8f), Shade(0.05f, glow: 0.1f));
        var (molten, ember) = (Paint.Hex(0xFFD070, glow: 1), Paint.Hex(0xB01018, glow: 0.5f));
        new Model(
            new Part("Note", NoteBody() + NoteCores(), lit),
            new Part("NoteLeft", Half(NoteBody(), NoteCores(), Cut, heart, crust), lit),
            new Part("NoteRight", Half(NoteBody(), NoteCores(), -Cut, heart, crust), lit),
            new Part("Bomb", BombBody() + Spikes(), lit),
            new Part("BombLeft", Half(BombBody(), Spikes(), Cut, molten, ember), lit),
            new Part("BombRight", Half(BombBody(), Spikes(), -Cut, molten, ember), lit),
            new Part("Coin", Coin(), lit),
            new Part("Bolt", Bolt(), lit),
            new Part("Lattice", Lattice(), new Finish("additive"))).Save(Output.Asset("Effects/Props.glb"));
    }

    /// <summary>
    /// A note is grey. The game tints it at thrice its section's colour, so a third is that colour and 1 white-hot.
    /// </summary>
    private static Paint Shade(float level, float glow) => new(new Vector3(level), glow);

    private static Shape NoteBody() => Shapes.Box(NoteSide, NoteSide, NoteSide, bevel: 0.11f)
        .Paint(p => Shade(float.Lerp(0.15f, 0.31f, Ramp(-0.5f, 0.5f, p.Y)), glow: 0.12f))
        .PaintFaces(
            Shade(0.48f, glow: 0.6f), face => Vector3.Abs(face.A.Normal) is { X: < 0.99f, Y: < 0.99f, Z: < 0.99f });

    private static Shape NoteCores()
    {
        var socket = Shapes.Lathe(4, (0.35f, 0), (0.33f, 0.015f), (0.2f, 0.015f))
            .Faceted().Paint(Shade(0.03f, glow: 0));
        var gem = Shapes.Lathe(4, (0.23f, 0.015f), (0, 0.04f))
            .Paint(p => Shade(p.Y > 0.03f ? 1 : 0.55f, glow: 1));

        // On the front and the back only: seen edge-on, a socket is a dark sliver.
        return (socket + gem).Move(0, NoteSide / 2, 0).Turn(90, 0, 0).Around(2);
    }

    private static Shape BombBody() => Ball().Scale(BombRadius).Smooth().Paint(Paint.Hex(0x24101C));

    private static Shape Spikes()
    {
        var (root, tip) = (Paint.Hex(0xFF2018, glow: 0.8f), Paint.Hex(0xFF6A50, glow: 1));
        var collar = Shapes.Lathe(5, (0.15f, BombRadius - 0.05f), (0.105f, BombRadius + 0.02f))
            .Paint(Paint.Hex(0x8A1420, glow: 0.3f));
        var spike = Shapes.Lathe(5, (0.105f, BombRadius + 0.02f), (0, BombRadius + 0.29f))
            .Paint(p => Paint.Lerp(root, tip, Ramp(0.45f, 0.66f, p.Y)));
        var pointingAhead = (collar + spike).Turn(90, 0, 0);
        var corners = Icosahedron().Vertices.Select(v => v.Position).DistinctBy(p => Vector3.Round(p * 100));
        return Shape.Join(corners.Select(corner => pointingAhead.Turn(Look(corner, Vector3.One))));
    }

    private static Shape Coin()
    {
        var (face, rim, shine) = (Paint.Hex(0xE08C00, 0.14f), Paint.Hex(0xFFC428, 0.22f), Paint.Hex(0xFFEB8A, 0.4f));
        var side = Shapes.Lathe(18, (0.42f, 0), (0.42f, 0.045f), (0.375f, 0.075f), (0.33f, 0.035f)).Paint(rim)
            + Shapes.Lathe(18, (0.33f, 0.035f), (0, 0.035f)).Paint(face);

        // The beamed notes of the counter's icon.
        var beam = Points(
            (-0.075f, -0.11f), (-0.075f, 0.075f), (0.105f, 0.115f), (0.105f, -0.07f), (0.15f, -0.07f), (0.15f, 0.215f),
            (-0.12f, 0.155f), (-0.12f, -0.11f));
        Vector2[] head = [.. Steps(8).Select(t => new Vector2(0.078f * Cos(360 * t), 0.064f * Sin(360 * t)))];
        var notes = Shapes.Extrude(beam, 0.03f)
            + Shapes.Extrude(head, 0.034f).Move(-0.15f, -0.125f, 0)
            + Shapes.Extrude(head, 0.034f).Move(0.075f, -0.085f, 0);
        return (side.Turn(-90, 0, 0) + notes.Paint(shine).Move(0.02f, -0.01f, -0.048f)).Around(2);
    }

    private static Shape Bolt() => Shapes.Extrude(
        Points((0.26f, 0.78f), (-0.52f, -0.14f), (-0.1f, -0.14f), (-0.26f, -0.78f), (0.52f, 0.14f), (0.1f, 0.14f)),
        depth: 0.24f, bevel: 0.06f, face: Paint.Hex(0x5CFF9D, 0.6f), rim: Paint.Hex(0xC8FFE0, 0.3f));

    /// <summary>
    /// The edges of a ball of hexagons, of radius 1: lines between the centres of neighbouring triangles.
    /// </summary>
    private static Shape Lattice()
    {
        const float halfWidth = 0.009f;
        const float neighbourDistance = 0.42f;
        Vector3[] centres = [.. Ball().Triangles.Select(t => Unit(t.Centre))];
        return Shape.Join(
            from i in Enumerable.Range(0, centres.Length)
            from j in Enumerable.Range(0, i)
            where Vector3.Distance(centres[i], centres[j]) < neighbourDistance
            let across = Unit(Vector3.Cross(centres[i], centres[j])) * halfWidth
            select Shapes.Surface(1, 1, (u, v) => Vector3.Lerp(centres[i], centres[j], v) + across * (2 * u - 1)));
    }

    /// <summary>
    /// The side of a convex body and its trim that lies behind a plane through the origin, with a cut face.
    /// </summary>
    private static Shape Half(Shape body, Shape trim, Vector3 normal, Paint heart, Paint crust)
    {
        float Depth(Vector3 point) => Vector3.Dot(point, normal);

        var half = body.Keep(Depth);
        var face =
            from triangle in half.Triangles
            from i in Enumerable.Range(0, 3)
            where MathF.Abs(Depth(triangle[i].Position)) < 1e-3f && MathF.Abs(Depth(triangle[i + 1].Position)) < 1e-3f
            select new Triangle(
                Vertex.At(default) with { Paint = heart },
                triangle[i + 1] with { Paint = crust },
                triangle[i] with { Paint = crust });
        return half + trim.Keep(Depth) + new Shape(face).Map(v => v with { Normal = normal });
    }

    private static Shape Ball() => new(Icosahedron().Triangles.SelectMany(Quarter));

    private static Shape Icosahedron()
    {
        var (radius, height) = (2 / MathF.Sqrt(5), 1 / MathF.Sqrt(5));
        Vertex At(float angle, float y) => Vertex.At(new Ring(y, radius, radius).At(angle));

        return new Shape(
        [
            new(At(0, height), At(72, height), Vertex.At(Vector3.UnitY)),
            new(At(36, -height), At(72, height), At(0, height)),
            new(At(36, -height), At(108, -height), At(72, height)),
            new(Vertex.At(-Vector3.UnitY), At(108, -height), At(36, -height)),
        ]).Around(5);
    }

    /// <summary>Splits a triangle on the unit sphere into four that lie on it.</summary>
    private static IEnumerable<Triangle> Quarter(Triangle t)
    {
        static Vertex Between(Vertex a, Vertex b) => Vertex.At(Unit(a.Position + b.Position));

        var (ab, bc, ca) = (Between(t.A, t.B), Between(t.B, t.C), Between(t.C, t.A));
        return [new(t.A, ab, ca), new(ab, t.B, bc), new(ca, bc, t.C), new(ab, bc, ca)];
    }
}
