/*
 * Turns a Model into one GLB file through SharpGLTF. Write makes a writer for a single model and
 * adds bones, then parts, then clips; parts and clips look bones up by name in _bones, so the
 * bones must be there first. Each part becomes a mesh whose corners go through Pack, which rounds
 * them and so lets equal ones share an index. Positions, normals and rotations are mirrored in x,
 * and the winding is turned to match. Parts with weights share one skin, made when first needed.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using static Pandrel.Bake.Geometry;

namespace Pandrel.Bake;

/// <summary>Writes a model as standard glTF: right-handed, so mirrored in x, and with linear colours.</summary>
public sealed class GlbWriter
{
    private const int BonesPerVertex = 4;

    private readonly ModelRoot _file = ModelRoot.CreateModel();
    /// <summary>
    /// Index is the bone's place in the skin, so entries are only added: CreateSkin lists the
    /// values in the same order.
    /// </summary>
    private readonly Dictionary<string, (int Index, Node Node, Vector3 Position)> _bones = [];
    private Skin? _skin;

    public static void Write(Model model, string path)
    {
        var writer = new GlbWriter();
        var scene = writer._file.DefaultScene = writer._file.UseScene(0);
        foreach (var bone in model.Bones) writer.AddBone(scene, bone);
        foreach (var part in model.Parts) writer.AddPart(scene.CreateNode(part.Name), part);
        foreach (var clip in model.Clips) writer.AddClip(clip);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer._file.SaveGLB(path);
    }

    private void AddBone(Scene scene, Bone bone)
    {
        // A parent must have been added already, or the lookup throws.
        var node = bone.Parent is null ? scene.CreateNode(bone.Name) : _bones[bone.Parent].Node.CreateNode(bone.Name);
        var origin = bone.Parent is null ? Vector3.Zero : _bones[bone.Parent].Position;
        node.LocalTransform = new(Quaternion.Identity, MirrorX(bone.Position - origin));
        _bones.Add(bone.Name, (_bones.Count, node, bone.Position));
    }

    private void AddPart(Node node, Part part)
    {
        var textured = part.Finish.Texture is not null;
        Dictionary<Packed, ushort> numbers = [];
        // The mirror turns faces over, so the last two corners swap. ToArray must run the query
        // before the attributes are stored, as it fills numbers, whose keys then stand in index
        // order. The checked cast throws at the 65,537th distinct vertex instead of wrapping to 0.
        var indices = part.Shape.Triangles
            .SelectMany(t => new[] { t.A, t.C, t.B })
            .Select(vertex => Pack(vertex, textured))
            .Select(packed => numbers.TryGetValue(packed, out var number)
                ? number
                : numbers[packed] = checked((ushort)numbers.Count))
            .ToArray();

        var primitive = (node.Mesh = _file.CreateMesh(part.Name)).CreatePrimitive();
        void Attribute<T>(string name, Func<Packed, T> field, AttributeFormat format) where T : struct =>
            primitive.SetVertexAccessor(name, Store([.. numbers.Keys.Select(field)], format, BufferMode.ARRAY_BUFFER));

        primitive.Material = Material(part);
        primitive.SetIndexAccessor(
            Store(indices, new(DimensionType.SCALAR, EncodingType.UNSIGNED_SHORT), BufferMode.ELEMENT_ARRAY_BUFFER));
        Attribute("POSITION", v => v.Position, new(DimensionType.VEC3));
        Attribute("NORMAL", v => Unit(v.Normal), new(DimensionType.VEC3));
        Attribute("COLOR_0", v => v.Colour, new(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, true));
        if (textured) Attribute("TEXCOORD_0", v => v.Uv, new(DimensionType.VEC2));
        // Without a share on any vertex, the part stays unskinned.
        if (numbers.Keys.All(v => v.Shares == 0)) return;

        Attribute("JOINTS_0", v => v.Joints, new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE));
        Attribute("WEIGHTS_0", v => v.Shares, new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, true));
        node.Skin = _skin ??= CreateSkin();
    }

    private Skin CreateSkin()
    {
        var skin = _file.CreateSkin();
        // Bones are unturned at rest, so moving back by the bone's position is the whole inverse
        // bind matrix.
        skin.BindJoints([.. _bones.Values.Select(b => (b.Node, Matrix4x4.CreateTranslation(-MirrorX(b.Position))))]);
        return skin;
    }

    private Material Material(Part part)
    {
        var material = _file.CreateMaterial(part.Name);
        material.InitializePBRMetallicRoughness();
        material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0);
        if (part.Finish.Texture is { } png) material.FindChannel("BaseColor")!.Value.SetTexture(0, _file.UseImage(png));
        material.Extras = new JsonObject
        {
            ["shading"] = part.Finish.Shading,
            ["outline"] = part.Finish.Outline,
            ["rim"] = part.Finish.Rim,
        };
        return material;
    }

    private void AddClip(Clip clip)
    {
        // The last frame falls exactly on Seconds: five frames over 2 seconds give 0, 0.5, 1, 1.5
        // and 2.
        Dictionary<float, T> Keys<T>(T[] frames, Func<T, T> mirror) => Enumerable.Range(0, frames.Length)
            .ToDictionary(i => clip.Seconds * i / (frames.Length - 1), i => mirror(frames[i]));

        var animation = _file.CreateAnimation(clip.Name);
        foreach (var track in clip.Tracks)
        {
            var node = _bones[track.Bone].Node;
            // A reflection in x keeps the turn about x and reverses those about y and z.
            animation.CreateRotationChannel(
                node, Keys(track.Rotations, q => Quaternion.Normalize(new Quaternion(q.X, -q.Y, -q.Z, q.W))));
            if (track.Positions is not null) animation.CreateTranslationChannel(node, Keys(track.Positions, MirrorX));
        }
    }

    private Accessor Store<T>(T[] items, AttributeFormat format, BufferMode use) where T : struct
    {
        var accessor = _file.CreateAccessor();
        // The items' memory is written as it lies, so T must match the format byte for byte: a
        // ulong serves as four ushorts, lowest first.
        var view = _file.UseBufferView(MemoryMarshal.AsBytes(items.AsSpan()).ToArray(), target: use);
        accessor.SetData(view, 0, items.Length, format);
        return accessor;
    }

    /// <summary>Rounds a vertex to what the file keeps, so that corners which then agree are stored once.</summary>
    private Packed Pack(Vertex vertex, bool textured)
    {
        static ulong Word(float value) => (ulong)MathF.Round(Math.Clamp(value, 0, 1) * ushort.MaxValue);
        static ulong Linear(float srgb) =>
            Word(srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f));

        var (rgb, glow) = vertex.Paint;
        var strongest = vertex.Weights.Shares.OrderByDescending(s => s.Share).Take(BonesPerVertex).ToArray();
        var total = strongest.Sum(s => s.Share);
        // From the weakest up, each share is rounded down and the strongest takes the rest, so the
        // bytes sum to exactly 255: 0.6, 0.25 and 0.15 become 154, 63 and 38.
        uint joints = 0, shares = 0, rest = byte.MaxValue;
        for (var i = strongest.Length - 1; i >= 0; i--)
        {
            var share = i == 0 ? rest : (uint)(strongest[i].Share / total * byte.MaxValue);
            // The joint stays 0 too, so a bone without a share cannot keep equal vertices apart.
            if (share == 0) continue;
            rest -= share;
            shares |= share << 8 * i;
            joints |= (uint)_bones[strongest[i].Bone].Index << 8 * i;
        }

        // Normals stay about 256 long here, and AddPart makes them units again. Alpha holds 1
        // minus the glow, so a vertex without glow is opaque.
        return new Packed(
            Vector3.Round(MirrorX(vertex.Position) * 16384) / 16384, Vector3.Round(MirrorX(vertex.Normal) * 256),
            Linear(rgb.X) | Linear(rgb.Y) << 16 | Linear(rgb.Z) << 32 | Word(1 - glow) << 48,
            textured ? vertex.Uv : default, joints, shares);
    }

    private readonly record struct Packed(
        Vector3 Position, Vector3 Normal, ulong Colour, Vector2 Uv, uint Joints, uint Shares);
}
