namespace Pandrel.Bake;

public static partial class Shapes
{
    /// <summary>A box about the origin with every edge chamfered.</summary>
    public static Shape Box(float width, float height, float depth, float bevel)
    {
        var (x, y) = (width / 2, height / 2);
        var outline = Geometry.Points(
            (x, bevel - y), (x, y - bevel), (x - bevel, y), (bevel - x, y),
            (-x, y - bevel), (-x, bevel - y), (bevel - x, -y), (x - bevel, -y));
        return Extrude(outline, depth, bevel * 0.7f).Faceted();
    }

    /// <summary>
    /// Gives an outline in the xy plane a depth about z = 0, with both rims chamfered. The chamfer is
    /// <paramref name="bevel"/> wide and <paramref name="bevelDepth"/> deep (as deep as wide, if not given); at half
    /// the depth it makes a cutting edge. <paramref name="rim"/> paints the chamfers and the wall.
    /// </summary>
    public static Shape Extrude(
        IReadOnlyList<Vector2> outline, float depth, float bevel = 0, float? bevelDepth = null,
        Paint? face = null, Paint? rim = null)
    {
        List<Vector2> outer = [.. outline.Where((p, i) => Vector2.Distance(p, At(outline, i + 1)) > 1e-5f)];
        if (outer.Select((p, i) => Vector2.Cross(p, At(outer, i + 1))).Sum() < 0) outer.Reverse();
        List<Vector2> inner = [.. outer.Select((p, i) => p + Inwards(outer, i) * bevel)];

        var top = depth / 2;
        var shoulder = MathF.Max(0, top - (bevelDepth ?? bevel));
        var front = new Shape(Fill(outer).Select(t => new Triangle(
            Corner(inner[t.A], top), Corner(inner[t.B], top), Corner(inner[t.C], top))));
        var chamfer = Wall(outer, shoulder, inner, top);
        var edge = chamfer + chamfer.Scale(1, 1, -1) + Wall(outer, -shoulder, outer, shoulder);
        return (front + front.Scale(1, 1, -1)).Faceted().Paint(face ?? Paint.White)
            + edge.Smooth(28).Paint(rim ?? face ?? Paint.White);
    }

    /// <summary>The outline of a star with one point straight up.</summary>
    public static Vector2[] Star(int points, float outer, float inner) =>
    [
        .. Enumerable.Range(0, points * 2).Select(i =>
            new Vector2(Geometry.Sin(180f * i / points), Geometry.Cos(180f * i / points))
                * (i % 2 == 0 ? outer : inner)),
    ];

    /// <summary>An outline from its right half, listed from one end to the other.</summary>
    public static Vector2[] Symmetric(params Vector2[] half) =>
        [.. half, .. half.Reverse().Select(p => p with { X = -p.X })];

    private static Vector2 At(IReadOnlyList<Vector2> loop, int index) => loop[(index + loop.Count) % loop.Count];

    private static Vertex Corner(Vector2 point, float z) => Vertex.At(new Vector3(point, z));

    private static Vector2 Inwards(IReadOnlyList<Vector2> loop, int index)
    {
        const float longestMitre = 3;
        static Vector2 Left(Vector2 along) => Vector2.Normalize(new Vector2(-along.Y, along.X));

        var before = Left(loop[index] - At(loop, index - 1));
        var mitre = Vector2.Normalize(before + Left(At(loop, index + 1) - loop[index]));
        return mitre * MathF.Min(longestMitre, 1 / Vector2.Dot(mitre, before));
    }

    private static Shape Wall(List<Vector2> lower, float bottom, List<Vector2> upper, float top) => new(
        Enumerable.Range(0, lower.Count).SelectMany(i => new Triangle[]
        {
            new(Corner(lower[i], bottom), Corner(At(lower, i + 1), bottom), Corner(At(upper, i + 1), top)),
            new(Corner(lower[i], bottom), Corner(At(upper, i + 1), top), Corner(upper[i], top)),
        }).Where(t => t.Cross.LengthSquared() > 1e-16f));

    /// <summary>Triangulates an anticlockwise outline by clipping ears, the smallest first.</summary>
    private static IEnumerable<(int A, int B, int C)> Fill(List<Vector2> loop)
    {
        var left = Enumerable.Range(0, loop.Count).ToList();
        bool LeftOf(int from, int to, int point) => Vector2.Cross(loop[to] - loop[from], loop[point] - loop[from]) > 0;

        while (left.Count >= 3)
        {
            var ear = left
                .Select((b, i) => (A: left[(i + left.Count - 1) % left.Count], B: b, C: left[(i + 1) % left.Count]))
                .OrderByDescending(t => LeftOf(t.A, t.B, t.C)
                    && !left.Any(p => LeftOf(t.A, t.B, p) && LeftOf(t.B, t.C, p) && LeftOf(t.C, t.A, p)))
                .ThenBy(t => Vector2.Distance(loop[t.A], loop[t.C]))
                .First();
            left.Remove(ear.B);
            yield return ear;
        }
    }
}
