using static Pandrel.Bake.Geometry;

namespace Pandrel.Bake;

/// <summary>
/// An immutable heap of triangles in the game's space (x right, y up, z ahead). <see cref="Shapes"/> makes them,
/// the methods here return changed copies, and <c>+</c> puts them together.
/// </summary>
public sealed class Shape(IEnumerable<Triangle> triangles)
{
    public static readonly Shape Empty = new([]);

    public IReadOnlyList<Triangle> Triangles { get; } = [.. triangles];

    public IEnumerable<Vertex> Vertices => Triangles.SelectMany(t => new[] { t.A, t.B, t.C });

    public static Shape operator +(Shape a, Shape b) => new(a.Triangles.Concat(b.Triangles));

    public static Shape Join(params IEnumerable<Shape> shapes) => new(shapes.SelectMany(shape => shape.Triangles));

    public Shape Map(Func<Vertex, Vertex> change) => new(Triangles.Select(t => t.Map(change)));

    public Shape Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public Shape Move(Vector3 offset) => Map(v => v with { Position = v.Position + offset });

    public Shape Turn(float x, float y, float z) => Turn(Euler(x, y, z));

    public Shape Turn(Quaternion rotation) => Transform(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    public Shape Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(v => v with
        {
            Position = Vector3.Transform(v.Position, matrix),
            Normal = Unit(Vector3.TransformNormal(v.Normal, forNormals)),
        });
        return matrix.GetDeterminant() < 0 ? new Shape(moved.Triangles.Select(t => t.Reversed)) : moved;
    }

    /// <summary>Moves every vertex freely, and finds the normals anew.</summary>
    public Shape Deform(Func<Vector3, Vector3> change, float crease = 180) =>
        Map(v => v with { Position = change(v.Position) }).Smooth(crease);

    public Shape Inflate(float distance) => Map(v => v with { Position = v.Position + v.Normal * distance });

    /// <summary>The reflection in x, carried by the other side's bones.</summary>
    public Shape Mirror() => Scale(-1, 1, 1).Map(v => v with { Weights = v.Weights.Mirrored() });

    public Shape BothSides() => this + Mirror();

    /// <summary>Copies spread evenly about the y axis.</summary>
    public Shape Around(int count) => Join(Enumerable.Range(0, count).Select(i => Turn(0, 360f * i / count, 0)));

    public Shape InsideOut() => new(Triangles.Select(t => t.Reversed.Map(v => v with { Normal = -v.Normal })));

    /// <summary>Gives a sheet a second face.</summary>
    public Shape Lined(Paint lining, float thickness = 0.004f) => this + Inflate(-thickness).InsideOut().Paint(lining);

    /// <summary>Shares normals between faces that meet at less than <paramref name="crease"/> degrees.</summary>
    public Shape Smooth(float crease = 180)
    {
        static Vector3 Place(Vertex v) => Vector3.Round(v.Position * 20000);
        static float Angle(Triangle t, int i) => MathF.Acos(Math.Clamp(
            Vector3.Dot(Unit(t[i + 1].Position - t[i].Position), Unit(t[i + 2].Position - t[i].Position)), -1, 1));

        var faces = Triangles
            .SelectMany(t => Enumerable.Range(0, 3).Select(i => (t[i], Normal: Unit(t.Cross), Angle: Angle(t, i))))
            .ToLookup(corner => Place(corner.Item1));
        var limit = Cos(crease) - 1e-4f;
        return new Shape(Triangles.Select(t => t.Map(v => v with
        {
            Normal = Unit(faces[Place(v)]
                .Where(face => Vector3.Dot(face.Normal, Unit(t.Cross)) >= limit)
                .Aggregate(Vector3.Zero, (sum, face) => sum + face.Normal * face.Angle)),
        })));
    }

    public Shape Faceted() => Smooth(1);

    public Shape Paint(Paint paint) => Map(v => v with { Paint = paint });

    /// <summary>Colours each vertex by its position, for gradients.</summary>
    public Shape Paint(Func<Vector3, Paint> paint) => Map(v => v with { Paint = paint(v.Position) });

    /// <summary>Paints where <paramref name="field"/> is negative, cutting triangles for a crisp border.</summary>
    public Shape Paint(Paint paint, Func<Vector3, float> field) => Keep(p => -field(p)) + Keep(field).Paint(paint);

    /// <summary>Paints the part between two heights, with crisp borders.</summary>
    public Shape Band(Paint paint, float bottom, float top) =>
        Keep(p => p.Y - bottom) + Keep(p => bottom - p.Y).Paint(paint, p => p.Y - top);

    /// <summary>Paints the whole triangles that pass a test.</summary>
    public Shape PaintFaces(Paint paint, Func<Triangle, bool> test) =>
        new(Triangles.Select(t => test(t) ? t.Map(v => v with { Paint = paint }) : t));

    /// <summary>The part where <paramref name="field"/> is negative.</summary>
    public Shape Keep(Func<Vector3, float> field) => Trim(v => field(v.Position));

    /// <summary>As <see cref="Keep"/>, for a field that needs more of a vertex than its position.</summary>
    public Shape Trim(Func<Vertex, float> field) => new(Triangles.SelectMany(t => Clip(t, field)));

    public Shape Bind(string bone) => Bind(_ => bone);

    public Shape Bind(Func<Vector3, Weights> weights) => Map(v => v with { Weights = weights(v.Position) });

    private static IEnumerable<Triangle> Clip(Triangle triangle, Func<Vertex, float> field)
    {
        // Corners that all but lie on the border count as on it, or each would leave a sliver.
        float Depth(Vertex v) => field(v) is var depth && MathF.Abs(depth) > 2e-4f ? depth : 0;

        List<Vertex> kept = [];
        for (var i = 0; i < 3; i++)
        {
            var (here, next) = (Depth(triangle[i]), Depth(triangle[i + 1]));
            if (here <= 0) kept.Add(triangle[i]);
            if (here * next < 0) kept.Add(Vertex.Lerp(triangle[i], triangle[i + 1], here / (here - next)));
        }

        for (var i = 2; i < kept.Count; i++) yield return new Triangle(kept[0], kept[i - 1], kept[i]);
    }
}
