namespace Pandrel.Desktop;

/// <summary>One appearance of a mesh in a picture.</summary>
internal readonly record struct MeshInstance(Matrix4x4 ToWorld, Colour Colour, Vector4 Parameters);

/// <summary>The graphics card's copy of a mesh.</summary>
internal sealed class GpuMesh(Mesh mesh) : IDisposable
{
    private readonly GpuGeometry _geometry = new(vertexLayout: [3, 3, 2, 4], instanceLayout: [4, 4, 4, 4, 4, 4]);
    private int _version = -1;

    public void Draw(ReadOnlySpan<MeshInstance> instances)
    {
        if (_version != mesh.Version)
        {
            _version = mesh.Version;
            _geometry.SetVertices(mesh.Vertices);
            _geometry.SetIndices(mesh.Indices);
        }
        _geometry.SetInstances(instances);
        _geometry.Draw(mesh.Indices.Length, instances: instances.Length);
    }

    public void Dispose() => _geometry.Dispose();
}
