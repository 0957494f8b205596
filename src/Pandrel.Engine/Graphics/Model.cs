namespace Pandrel.Engine;

/// <summary>
/// Values at ascending times, in seconds, to be joined by straight lines. Empty if the property is not animated.
/// </summary>
public sealed record ModelKeys<T>(float[] Times, T[] Values);

/// <summary>The local placement of one named object through a clip.</summary>
public sealed record ModelTrack(
    string Node, ModelKeys<Vector3> Positions, ModelKeys<Quaternion> Rotations, ModelKeys<Vector3> Scales);

public sealed record ModelClip(string Name, float Seconds, IReadOnlyList<ModelTrack> Tracks);

/// <summary>A mesh of a model, with the material that the file gives it.</summary>
public sealed record ModelPart(Mesh Mesh, Material Material);

/// <summary>The objects, meshes and clips of a <c>.glb</c> file.</summary>
public sealed class Model : IResource<Model>
{
    private readonly string _name;
    private readonly IReadOnlyList<Node> _nodes;

    internal Model(string name, IReadOnlyList<Node> nodes, IReadOnlyDictionary<string, ModelClip> clips) =>
        (_name, _nodes, Clips) = (name, nodes, clips);

    public static string[] Extensions => [".glb"];

    public IReadOnlyDictionary<string, ModelClip> Clips { get; }

    public static Model Read(string file) => ModelReader.Read(file);

    /// <summary>The mesh and material of the object with that name.</summary>
    public ModelPart Part(string name) => _nodes.FirstOrDefault(node => node.Name == name)?.Parts.FirstOrDefault()
        ?? throw new KeyNotFoundException($"The model {_name} has no part \"{name}\".");

    /// <summary>A dormant object, named after the file, with the model's objects below it. Meshes are shared.</summary>
    public SceneObject Build()
    {
        var root = new SceneObject(_name);
        SceneObject[] objects =
        [
            .. _nodes.Select(node => new SceneObject(node.Name)
            {
                LocalPosition = node.Position,
                LocalRotation = node.Rotation,
                LocalScale = node.Scale,
            }),
        ];
        foreach (var (node, built) in _nodes.Zip(objects))
        {
            built.SetParent(node.Parent is { } parent ? objects[parent] : root);
            foreach (var (mesh, material) in node.Parts)
            {
                built.Add(mesh.Weights.Length == 0 ? new MeshRenderer(mesh, material) : new SkinnedMeshRenderer
                {
                    Mesh = mesh,
                    Material = material,
                    Bones = [.. node.Bones.Select(bone => objects[bone])],
                    BindPoses = node.BindPoses,
                });
            }
        }
        return root;
    }

    /// <summary>An object of the model. Its parent and bones are positions in the list of nodes.</summary>
    internal sealed record Node(
        string Name, int? Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale,
        ModelPart[] Parts, int[] Bones, Matrix4x4[] BindPoses);
}
