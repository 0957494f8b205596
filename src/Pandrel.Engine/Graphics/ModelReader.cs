/*
 * Loads a glTF file and turns its nodes, meshes, materials and animations into one Model.
 * Materials are read first, then the meshes that refer to them, then the nodes that carry the
 * meshes. Links between these are positions in the file's own lists, so each list must keep its
 * order. Positions, normals, rotations, bind poses and animation keys are all mirrored in x, and a
 * change to one of these must be made to the others.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Pandrel.Engine;

/// <summary>Reads glTF, which is right-handed with linear colours, into our left-handed world and sRGB.</summary>
internal static class ModelReader
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static Model Read(string file)
    {
        var root = Gltf.ModelRoot.Load(file, new Gltf.ReadSettings { Validation = ValidationMode.Skip });
        var materials = root.LogicalMaterials.Select(ReadMaterial).ToArray();
        var parts = root.LogicalMeshes
            .Select(mesh => mesh.Primitives.Select(primitive => ReadPart(primitive, materials)).ToArray())
            .ToArray();
        // Nodes with the same mesh share its parts. Two clips with the same name make the
        // dictionary throw.
        return new Model(
            Path.GetFileNameWithoutExtension(file),
            [.. root.LogicalNodes.Select(
                node => ReadNode(node, node.Mesh is null ? [] : parts[node.Mesh.LogicalIndex]))],
            root.LogicalAnimations.Select(ReadClip).ToDictionary(clip => clip.Name));
    }

    private static Model.Node ReadNode(Gltf.Node node, ModelPart[] parts)
    {
        var placement = node.LocalTransform.GetDecomposed();
        var joints = Enumerable.Range(0, node.Skin?.JointsCount ?? 0).Select(i => node.Skin!.GetJoint(i)).ToArray();
        // Bones keep the skin's joint order, since the vertices' bone numbers count along it.
        // Mirror undoes itself, so having it on both sides restates each bind matrix in the
        // mirrored space. Scale needs no change, as it commutes with the mirror.
        return new Model.Node(
            node.Name ?? "", node.VisualParent?.LogicalIndex,
            Mirrored(placement.Translation), Mirrored(placement.Rotation), placement.Scale, parts,
            [.. joints.Select(joint => joint.Joint.LogicalIndex)],
            [.. joints.Select(joint => Mirror * joint.InverseBindMatrix * Mirror)]);
    }

    private static ModelPart ReadPart(Gltf.MeshPrimitive primitive, Material[] materials)
    {
        var material = primitive.Material is null ? new Material() : materials[primitive.Material.LogicalIndex];
        var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var colours = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();

        var vertices = new MeshVertex[positions.Count];
        for (var i = 0; i < vertices.Length; i++)
        {
            // In a file a vertex's alpha always tells its glow, which a see-through material would take for opacity.
            var colour = ToSrgb(colours?[i] ?? Vector4.One);
            vertices[i] = new MeshVertex(
                Mirrored(positions[i]), Mirrored(normals?[i] ?? Vector3.UnitY), uvs?[i] ?? default,
                material.IsSolid ? colour : colour.WithAlpha(1));
        }

        List<ushort> indices = [];
        // Mirroring turns triangles inside out, so b and c swap to keep the cross product pointing
        // outwards. An index above 65535 throws instead of wrapping round to a wrong vertex.
        foreach (var (a, b, c) in primitive.GetTriangleIndices())
            indices.AddRange(checked([(ushort)a, (ushort)c, (ushort)b]));
        return new ModelPart(new Mesh(vertices, [.. indices]) { Weights = ReadWeights(primitive) }, material);
    }

    private static BoneWeights[] ReadWeights(Gltf.MeshPrimitive primitive)
    {
        if (primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array() is not { } joints) return [];
        var shares = primitive.GetVertexAccessor("WEIGHTS_0").AsVector4Array();

        var weights = new BoneWeights[joints.Count];
        Span<float> keys = stackalloc float[4];
        Span<byte> bones = stackalloc byte[4];
        for (var i = 0; i < weights.Length; i++)
        {
            var joint = joints[i];
            // A joint number above 255 throws, as bones are stored as bytes.
            for (var slot = 0; slot < bones.Length; slot++) bones[slot] = checked((byte)joint[slot]);
            (-shares[i]).CopyTo(keys);
            // Sorts upwards on negated shares, which puts the strongest bone first, and moves the
            // bones along. Shares 0.1, 0.6, 0.3, 0 on bones 4, 7, 2, 0 become 0.6, 0.3, 0.1, 0 on
            // 7, 2, 4, 0.
            keys.Sort(bones);
            weights[i] = new BoneWeights(bones[0], bones[1], bones[2], bones[3], -Vector4.Create(keys));
        }
        return weights;
    }

    private static Material ReadMaterial(Gltf.Material material)
    {
        var extras = material.Extras as JsonObject;
        var baseColour = material.FindChannel("BaseColor");
        var image = baseColour?.Texture?.PrimaryImage?.Content.Content;
        // A missing or unknown name falls back to Lit.
        var shading = Enum.TryParse((string?)extras?["shading"], ignoreCase: true, out Shading named)
            ? named
            : Shading.Lit;
        return new Material(shading)
        {
            Colour = ToSrgb(baseColour?.Color ?? Vector4.One),
            Emission = ToSrgb(material.FindChannel("Emissive")?.Color ?? Vector4.UnitW),
            Texture = image is { } bytes ? Texture.DecodeWhenDrawn(bytes.Span) : null,
            Outline = (float?)extras?["outline"] ?? 0,
            Rim = (float?)extras?["rim"] ?? 0,
        };
    }

    private static ModelClip ReadClip(Gltf.Animation animation) => new(animation.Name, animation.Duration,
    [
        .. animation.Channels.GroupBy(channel => channel.TargetNode).Select(channels => new ModelTrack(
            channels.Key.Name,
            ReadKeys(channels.Select(channel => channel.GetTranslationSampler()), Mirrored),
            ReadKeys(channels.Select(channel => channel.GetRotationSampler()), Mirrored),
            ReadKeys(channels.Select(channel => channel.GetScaleSampler()), scale => scale))),
    ]);

    /// <summary>
    /// A channel animates one property and gives null for the others, so the first sampler found is
    /// the node's. With none, both arrays are empty, which marks the property as not animated.
    /// </summary>
    private static ModelKeys<T> ReadKeys<T>(IEnumerable<Gltf.IAnimationSampler<T>?> samplers, Func<T, T> convert)
    {
        var keys = samplers.FirstOrDefault(sampler => sampler is not null)?.GetLinearKeys().ToArray() ?? [];
        return new ModelKeys<T>([.. keys.Select(key => key.Key)], [.. keys.Select(key => convert(key.Value))]);
    }

    private static Vector3 Mirrored(Vector3 vector) => vector with { X = -vector.X };

    /// <summary>
    /// A mirror in x keeps the turn about x and reverses those about y and z.
    /// </summary>
    private static Quaternion Mirrored(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    /// <summary>
    /// Alpha is not a light level and passes through unchanged.
    /// </summary>
    private static Colour ToSrgb(Vector4 linear) => new(ToSrgb(linear.X), ToSrgb(linear.Y), ToSrgb(linear.Z), linear.W);

    /// <summary>
    /// Linear 0.5 gives about 0.735. Exactly 1 skips the formula, whose rounding could miss 1, the
    /// level above which a material's colour glows.
    /// </summary>
    private static float ToSrgb(float linear) =>
        linear <= 0.0031308f ? linear * 12.92f : linear == 1 ? 1 : 1.055f * MathF.Pow(linear, 1 / 2.4f) - 0.055f;
}
