namespace Pandrel.Engine.Tests;

public sealed class HullTests : EngineTest
{
    [Fact]
    public void AFiguresHullKeepsItsShareOfTheTrianglesAndHugsItsSurface()
    {
        var body = Resources.Load<Model>("Models/Roles/role1").Part("Body").Mesh;
        var hull = EdgeCollapse.Shell(body, Hulls.Share);
        var vertices = body.Vertices.ToArray();

        Assert.InRange(hull.Length / 3, body.TriangleCount * Hulls.Share * 0.9, body.TriangleCount * Hulls.Share + 1);
        Assert.All(hull, corner => Assert.InRange(corner, 0, vertices.Length - 1));

        // The ink line swells out of the hull, so a hull that cuts into the figure leaves a gap in the line there. A
        // few small parts stray by a few hundredths of the height; the rest keeps much closer.
        Vector3[][] triangles =
            [.. hull.Chunk(3).Select(corners => corners.Select(i => vertices[i].Position).ToArray())];
        var height = body.Bounds.Max.Y - body.Bounds.Min.Y;
        var strays = vertices.Select(v => triangles.Min(t => Vector3.Distance(v.Position, Nearest(v.Position, t))))
            .Order().ToArray();
        Assert.InRange(strays[(int)(strays.Length * 0.95)], 0, height * 0.005f);
        Assert.InRange(strays[^1], 0, height * 0.05f);
    }

    [Fact]
    public void AHullArrivesAtATickAndOnlyWhileTheTrianglesStillFitIt()
    {
        var rest = Resources.Load<Model>("Models/Roles/role1").Part("Body").Mesh;
        Mesh Copy() => new(rest.Vertices.ToArray(), rest.Indices.ToArray()) { Weights = rest.Weights };
        var (kept, changed, small) = (Copy(), Copy(), new Mesh(Mesh.Square.Vertices.ToArray(), [0, 1, 2]));

        foreach (var mesh in new[] { kept, changed, small }) Hulls.Request(mesh);
        changed.AddTriangle(0, 1, 2);
        Background.Await();
        Assert.Null(kept.Hull);
        Tick();

        Assert.Equal(EdgeCollapse.Shell(rest, Hulls.Share), kept.Hull);
        Assert.Null(changed.Hull);
        Assert.Null(small.Hull);

        kept.AddTriangle(0, 1, 2);
        Assert.Null(kept.Hull);
    }

    [Fact]
    public void APosedFigureCarriesTheHullOfItsMesh()
    {
        var body = Resources.Load<Model>("Models/Roles/role1").Build().FindChild("Body")!.Get<SkinnedMeshRenderer>();
        var rest = body.Mesh!;
        body.Mesh = new Mesh(rest.Vertices.ToArray(), rest.Indices.ToArray()) { Weights = rest.Weights };
        Assert.Null(body.Pose()!.Hull);

        body.Mesh.Hull = [0, 1, 2];
        var posed = body.Pose()!;
        Assert.Same(body.Mesh.Hull, posed.Hull);

        // Posing moves only the vertices, so the triangles need not be sent to the graphics card again.
        var (shape, version) = (posed.ShapeVersion, posed.Version);
        body.Pose();
        Assert.Equal((shape, true), (posed.ShapeVersion, posed.Version > version));
    }

    /// <summary>The point of a triangle that is nearest to a place.</summary>
    private static Vector3 Nearest(Vector3 place, Vector3[] triangle)
    {
        var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-20f) return a;

        // Within the triangle's edges, the nearest point is straight below; otherwise it lies on an edge.
        var below = place - Vector3.Dot(place - a, normal) / normal.LengthSquared() * normal;
        bool Inside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, below - from), normal) >= 0;
        if (Inside(a, b) && Inside(b, c) && Inside(c, a)) return below;

        var (onAb, onBc, onCa) = (OnEdge(place, a, b), OnEdge(place, b, c), OnEdge(place, c, a));
        var nearer = Vector3.DistanceSquared(onAb, place) < Vector3.DistanceSquared(onBc, place) ? onAb : onBc;
        return Vector3.DistanceSquared(nearer, place) < Vector3.DistanceSquared(onCa, place) ? nearer : onCa;
    }

    private static Vector3 OnEdge(Vector3 place, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var share = along.LengthSquared() > 0 ? Vector3.Dot(place - from, along) / along.LengthSquared() : 0;
        return from + Math.Clamp(share, 0, 1) * along;
    }
}
