namespace Pandrel.Engine;

/// <param name="Uv">From the texture's top left corner.</param>
/// <param name="Colour">Its alpha is opacity on a see-through material, and 1 minus the glow on a solid one.</param>
public record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Colour Colour);

/// <summary>The four bones that carry a vertex, strongest first, with shares that add up to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Shares);

/// <summary>
/// Triangles, each ordered so that <c>(B - A) × (C - A)</c> points outwards. A mesh may be shared by many renderers,
/// or be cleared and filled again as often as every picture.
/// </summary>
public sealed class Mesh
{
    public const int MostVertices = ushort.MaxValue + 1;

    private MeshVertex[] _vertices;
    private ushort[] _indices;
    private ushort[]? _hull;
    private int _vertexCount;
    private int _indexCount;
    private (Vector3 Min, Vector3 Max) _bounds;
    private int _boundsVersion = -1;

    public Mesh() : this([], []) { }

    public Mesh(MeshVertex[] vertices, ushort[] indices)
    {
        (_vertices, _vertexCount) = (vertices, vertices.Length);
        (_indices, _indexCount) = (indices, indices.Length);
    }

    /// <summary>A square of side 1 in the xy plane, seen from -z.</summary>
    public static Mesh Square { get; } = Trapezoid(bottomWidth: 1);

    public ReadOnlySpan<MeshVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>One entry for each vertex of a skinned mesh; otherwise empty.</summary>
    public BoneWeights[] Weights { get; init; } = [];

    public int TriangleCount => _indexCount / 3;

    /// <summary>
    /// The triangles, over the same vertices, of a coarser shell that is enough to draw the mesh's ink line from; null
    /// if there is none. A change of the triangles drops it, a change of the vertices does not.
    /// </summary>
    public ushort[]? Hull
    {
        get => _hull;
        set
        {
            _hull = value;
            Version++;
            ShapeVersion++;
        }
    }

    /// <summary>Counts up with every change, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Counts up with every change of the triangles or the hull, but not of the vertices alone.</summary>
    public int ShapeVersion { get; private set; }

    /// <summary>The corners of the smallest box that holds every vertex.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (_boundsVersion == Version) return _bounds;
            _boundsVersion = Version;
            var min = _vertexCount > 0 ? _vertices[0].Position : default;
            var max = min;
            foreach (ref readonly var vertex in Vertices)
                (min, max) = (Vector3.MinNative(min, vertex.Position), Vector3.MaxNative(max, vertex.Position));
            return _bounds = (min, max);
        }
    }

    public void Clear()
    {
        _vertexCount = _indexCount = 0;
        _hull = null;
        Version++;
        ShapeVersion++;
    }

    /// <summary>Returns the new vertex's index.</summary>
    public int AddVertex(in MeshVertex vertex)
    {
        if (_vertexCount == MostVertices) throw new InvalidOperationException("The mesh is full.");
        if (_vertexCount == _vertices.Length) Array.Resize(ref _vertices, Math.Max(64, _vertexCount * 2));
        _vertices[_vertexCount] = vertex;
        Version++;
        return _vertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (_indexCount + 3 > _indices.Length) Array.Resize(ref _indices, Math.Max(96, _indexCount * 2));
        _indices[_indexCount++] = (ushort)a;
        _indices[_indexCount++] = (ushort)b;
        _indices[_indexCount++] = (ushort)c;
        _hull = null;
        Version++;
        ShapeVersion++;
    }

    /// <summary>Adds four corners, which run clockwise when seen from outside.</summary>
    public void AddQuad(in MeshVertex a, in MeshVertex b, in MeshVertex c, in MeshVertex d)
    {
        var first = AddVertex(a);
        AddVertex(b);
        AddVertex(c);
        AddVertex(d);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>The vertices, to be changed in place.</summary>
    public Span<MeshVertex> Edit()
    {
        Version++;
        return _vertices.AsSpan(0, _vertexCount);
    }

    /// <summary>
    /// The part of <see cref="Square"/> between its top edge and a bottom edge of that width about the middle, with the
    /// square's texture coordinates: a picture on it is the square's, cut to that shape.
    /// </summary>
    public static Mesh Trapezoid(float bottomWidth)
    {
        static MeshVertex Corner(float u, float v) =>
            new(new Vector3(u - 0.5f, 0.5f - v, 0), -Vector3.UnitZ, new Vector2(u, v), Colour.White);

        var (left, right) = (0.5f - bottomWidth / 2, 0.5f + bottomWidth / 2);
        var mesh = new Mesh();
        mesh.AddQuad(Corner(left, 1), Corner(0, 0), Corner(1, 0), Corner(right, 1));
        return mesh;
    }
}
