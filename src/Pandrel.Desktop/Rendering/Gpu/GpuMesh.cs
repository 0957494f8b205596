namespace Pandrel.Desktop;

/// <summary>One appearance of a mesh in a picture.</summary>
internal readonly record struct MeshInstance(Matrix4x4 ToWorld, Colour Colour, Vector4 Parameters);

/// <summary>The graphics card's copy of a mesh, with its hull after its own triangles.</summary>
internal sealed class GpuMesh(Mesh mesh) : IDisposable
{
    private readonly GpuGeometry _geometry = new(vertexLayout: [3, 3, 2, 4], instanceLayout: [4, 4, 4, 4, 4, 4]);
    private int _version = -1;
    private int _shapeVersion = -1;

    /// <param name="hull">Draws the mesh's hull in place of its triangles, if it has one.</param>
    public void Draw(ReadOnlySpan<MeshInstance> instances, bool hull = false)
    {
        var triangles = mesh.Indices;
        ReadOnlySpan<ushort> shell = mesh.Hull;
        if (_version != mesh.Version)
        {
            _version = mesh.Version;
            _geometry.SetVertices(mesh.Vertices);
        }

        // A posed figure moves its vertices with every picture, and its triangles never.
        if (_shapeVersion != mesh.ShapeVersion)
        {
            _shapeVersion = mesh.ShapeVersion;
            _geometry.SetIndices(shell.Length == 0 ? triangles : [.. triangles, .. shell]);
        }
        _geometry.SetInstances(instances);
        if (hull && shell.Length > 0) _geometry.Draw(shell.Length, triangles.Length, instances.Length);
        else _geometry.Draw(triangles.Length, instances: instances.Length);
    }

    public void Dispose() => _geometry.Dispose();
}
