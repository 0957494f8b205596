namespace Pandrel.Engine;

/// <summary>
/// Shows a mesh that is bent by bones. The bones alone place it; its own object's placement plays no part.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private Matrix4x4[] _skin = [];
    private Mesh? _posed;
    private Mesh? _posedFrom;

    public SceneObject[] Bones { get; set; } = [];

    /// <summary>For each bone, from the mesh's space into the bone's at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>
    /// The mesh as the bones hold it now, in world space, with the mesh's hull. The result is reused by the next call.
    /// </summary>
    public Mesh? Pose()
    {
        if (Mesh is not { } mesh) return null;
        if (_posedFrom != mesh)
            (_posedFrom, _posed) = (mesh, new Mesh(mesh.Vertices.ToArray(), mesh.Indices.ToArray()));
        if (_posed!.Hull != mesh.Hull) _posed.Hull = mesh.Hull;
        if (_skin.Length != Bones.Length) _skin = new Matrix4x4[Bones.Length];
        for (var i = 0; i < Bones.Length; i++) _skin[i] = BindPoses[i] * Bones[i].LocalToWorld;

        var rest = mesh.Vertices;
        var posed = _posed!.Edit();
        for (var i = 0; i < rest.Length; i++)
        {
            var matrix = Blend(mesh.Weights[i]);
            posed[i].Position = Vector3.Transform(rest[i].Position, matrix);
            posed[i].Normal = Vector3.TransformNormal(rest[i].Normal, matrix);
        }
        return _posed;
    }

    protected internal override void OnCopied() => _posed = _posedFrom = null;

    private Matrix4x4 Blend(in BoneWeights weights)
    {
        var shares = weights.Shares;
        if (shares.X >= 1) return _skin[weights.Bone0];

        var matrix = _skin[weights.Bone0] * shares.X + _skin[weights.Bone1] * shares.Y;
        return shares.Z > 0 ? matrix + _skin[weights.Bone2] * shares.Z + _skin[weights.Bone3] * shares.W : matrix;
    }
}
