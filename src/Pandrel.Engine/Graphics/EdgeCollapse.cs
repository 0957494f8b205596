namespace Pandrel.Engine;

/// <summary>
/// Simplifies a mesh by sliding points onto their neighbours, the least noticeable first. Vertices are dropped but
/// never changed, so colours, texture and skin weights stay exact; seams and open borders shrink only along themselves.
/// </summary>
public sealed class EdgeCollapse
{
    /// <summary>The cosine of the furthest that one collapse may turn a triangle.</summary>
    private const float LeastAlignment = 0.35f;

    /// <summary>What a change of paint, shading or bones costs beside a change of form.</summary>
    private const float LookCost = 0.04f;

    private const float SeamCost = 3;

    private readonly MeshVertex[] _vertices;
    private readonly BoneWeights[] _weights;
    private readonly int[][] _triangles;

    /// <summary>For each vertex. Vertices in the same place, on the sides of a seam, share a point.</summary>
    private readonly Point[] _points;

    private readonly PriorityQueue<(Point From, Point To, int Version), float> _queue = new();

    // Reused from one step to the next, as the steps are many and the lists short.
    private readonly Dictionary<int, int> _successors = [];
    private readonly List<Point> _offered = [];
    private readonly List<Point> _collapsing = [];
    private readonly List<int[]> _moving = [];
    private int _triangleCount;

    private EdgeCollapse(Mesh mesh)
    {
        (_vertices, _weights) = (mesh.Vertices.ToArray(), mesh.Weights);
        Dictionary<Vector3, Point> places = [];
        foreach (var vertex in _vertices) places.TryAdd(vertex.Position, new Point(vertex.Position));
        _points = [.. _vertices.Select(vertex => places[vertex.Position])];
        _triangles =
        [
            .. mesh.Indices.ToArray().Select(index => (int)index).Chunk(3).Where(t => Cross(t).LengthSquared() > 0),
        ];
        _triangleCount = _triangles.Length;
        foreach (var triangle in _triangles)
        {
            foreach (var vertex in triangle) _points[vertex].Triangles.Add(triangle);
        }
        foreach (var triangle in _triangles) Anchor(triangle);
        foreach (var point in places.Values) Offer(point);
    }

    /// <summary>A copy with that share of the triangles, or as near to it as the mesh can go without tearing.</summary>
    public static Mesh Reduce(Mesh mesh, float share) => Collapsed(mesh, share).Result();

    /// <summary>
    /// The triangles of the same reduction over the mesh's own vertices, which keep their numbers; the shell that
    /// <see cref="Mesh.Hull"/> holds.
    /// </summary>
    public static ushort[] Shell(Mesh mesh, float share) =>
        [.. Collapsed(mesh, share).Corners().Select(vertex => (ushort)vertex)];

    private static EdgeCollapse Collapsed(Mesh mesh, float share)
    {
        var work = new EdgeCollapse(mesh);
        while (work._triangleCount > mesh.TriangleCount * share && work._queue.TryDequeue(out var edge, out _))
        {
            if (edge.Version == edge.From.Version) work.Collapse(edge.From, edge.To);
        }
        return work;
    }

    /// <summary>Ties a triangle's points to its plane, and to those of its edges that are seams or borders.</summary>
    private void Anchor(int[] triangle)
    {
        var normal = Vector3.Normalize(Cross(triangle));
        for (var i = 0; i < 3; i++)
        {
            var (a, b) = (triangle[i], triangle[(i + 1) % 3]);
            _points[a].AddPlane(normal, 1);
            if (_points[a].Triangles.Exists(t => t != triangle && t.Contains(a) && t.Contains(b))) continue;

            var across = Vector3.Normalize(Vector3.Cross(_points[b].Position - _points[a].Position, normal));
            _points[a].AddPlane(across, SeamCost);
            _points[b].AddPlane(across, SeamCost);
        }
    }

    /// <summary>Queues the cheapest collapse that is open to a point, in place of any queued before.</summary>
    private void Offer(Point from)
    {
        from.Version++;
        var (best, least) = ((Point?)null, float.MaxValue);
        foreach (var to in Neighbours(from, _offered))
        {
            var cost = from.ErrorAt(to.Position);
            if (cost >= least || !FindSuccessors(from, to) || Folds(from, to)) continue;

            var difference = 0f;
            foreach (var (vertex, successor) in _successors)
                difference = Math.Max(difference, Difference(vertex, successor));
            cost += LookCost * Vector3.DistanceSquared(from.Position, to.Position) * difference;
            if (cost < least) (best, least) = (to, cost);
        }
        if (best is not null) _queue.Enqueue((from, best, from.Version), least);
    }

    private void Collapse(Point from, Point to)
    {
        FindSuccessors(from, to);
        var neighbours = Neighbours(from, _collapsing);
        _moving.Clear();
        _moving.AddRange(from.Triangles);
        foreach (var triangle in _moving)
        {
            if (CornerAt(triangle, to) < 0)
            {
                var corner = CornerAt(triangle, from);
                triangle[corner] = _successors[triangle[corner]];
                to.Triangles.Add(triangle);
                continue;
            }
            foreach (var vertex in triangle) _points[vertex].Triangles.Remove(triangle);
            _triangleCount--;
        }
        from.Triangles.Clear();
        to.Inherit(from);
        foreach (var neighbour in neighbours) Offer(neighbour);
    }

    /// <summary>
    /// Finds the vertex that takes over from each of a point's; false if the edge leaves a seam, which would smear.
    /// </summary>
    private bool FindSuccessors(Point from, Point to)
    {
        _successors.Clear();
        foreach (var triangle in from.Triangles)
        {
            var corner = CornerAt(triangle, to);
            if (corner >= 0) _successors[triangle[CornerAt(triangle, from)]] = triangle[corner];
        }
        foreach (var triangle in from.Triangles)
        {
            if (!_successors.ContainsKey(triangle[CornerAt(triangle, from)])) return false;
        }
        return true;
    }

    private bool Folds(Point from, Point to)
    {
        foreach (var triangle in from.Triangles)
        {
            if (CornerAt(triangle, to) >= 0) continue;
            var corner = CornerAt(triangle, from);
            var (b, c) = (_points[triangle[(corner + 1) % 3]].Position, _points[triangle[(corner + 2) % 3]].Position);
            var (before, after) = (Cross(triangle), Vector3.Cross(b - to.Position, c - to.Position));
            if (Vector3.Dot(before, after) <= LeastAlignment * before.Length() * after.Length()) return true;
        }
        return false;
    }

    private float Difference(int a, int b)
    {
        var look = Vector4.DistanceSquared(_vertices[a].Colour.ToVector4(), _vertices[b].Colour.ToVector4())
            + Vector3.DistanceSquared(_vertices[a].Normal, _vertices[b].Normal) / 4;
        if (_weights is []) return look;

        static float Share(in BoneWeights w, byte bone) => (w.Bone0 == bone ? w.Shares.X : 0)
            + (w.Bone1 == bone ? w.Shares.Y : 0) + (w.Bone2 == bone ? w.Shares.Z : 0)
            + (w.Bone3 == bone ? w.Shares.W : 0);
        float Change(byte bone) => MathF.Abs(Share(_weights[a], bone) - Share(_weights[b], bone));
        return look + Change(_weights[a].Bone0) + Change(_weights[b].Bone0);
    }

    /// <summary>The other points of a point's triangles, each once, in a list that is filled anew.</summary>
    private List<Point> Neighbours(Point point, List<Point> into)
    {
        into.Clear();
        foreach (var triangle in point.Triangles)
        {
            foreach (var vertex in triangle)
            {
                var neighbour = _points[vertex];
                if (neighbour != point && !into.Contains(neighbour)) into.Add(neighbour);
            }
        }
        return into;
    }

    private int CornerAt(int[] triangle, Point point) =>
        _points[triangle[0]] == point ? 0 : _points[triangle[1]] == point ? 1 : _points[triangle[2]] == point ? 2 : -1;

    private Vector3 Cross(int[] t) => Vector3.Cross(
        _vertices[t[1]].Position - _vertices[t[0]].Position, _vertices[t[2]].Position - _vertices[t[0]].Position);

    /// <summary>The vertices of the triangles that are left, three by three.</summary>
    private int[] Corners() => [.. _triangles.Where(t => _points[t[0]].Triangles.Contains(t)).SelectMany(t => t)];

    private Mesh Result()
    {
        int[] corners = Corners();
        int[] kept = [.. corners.Distinct().Order()];
        ushort[] indices = [.. corners.Select(v => (ushort)Array.BinarySearch(kept, v))];
        return new Mesh([.. kept.Select(v => _vertices[v])], indices)
        {
            Weights = _weights is [] ? [] : [.. kept.Select(v => _weights[v])],
        };
    }

    private sealed class Point(Vector3 position)
    {
        private readonly List<(Plane Plane, float Weight)> _planes = [];

        public Vector3 Position => position;

        public List<int[]> Triangles { get; } = [];

        public int Version { get; set; }

        public void AddPlane(Vector3 normal, float weight) =>
            _planes.Add((new Plane(normal, -Vector3.Dot(normal, position)), weight));

        public void Inherit(Point other) => _planes.AddRange(other._planes);

        /// <summary>The summed squares of a place's distances from the planes that this point stands for.</summary>
        public float ErrorAt(Vector3 place)
        {
            var error = 0f;
            foreach (var (plane, weight) in _planes)
            {
                var distance = Plane.DotCoordinate(plane, place);
                error += weight * distance * distance;
            }
            return error;
        }
    }
}
