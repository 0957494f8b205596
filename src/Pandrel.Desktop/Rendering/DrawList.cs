using System.Runtime.InteropServices;

namespace Pandrel.Desktop;

/// <summary>What one draw call shows: instances of a mesh or, with no mesh, the quads of several renderers.</summary>
internal sealed class Batch
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    /// <summary>The instances are mirror images, whose triangles wind the other way.</summary>
    public bool IsMirrored { get; set; }

    /// <summary>How far ahead of the eye the nearest member is.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// 0 for a solid such as the ground, 2 for a figure. A software driver works on corners with one core and on pixels
    /// with all, so solids of few corners go first: the other cores fill those in while the one goes on.
    /// </summary>
    public int Detail => !Material.IsSolid ? 0 : Mesh?.TriangleCount switch { < 20 => 0, < 3000 => 1, _ => 2 };

    public List<MeshInstance> Instances { get; } = [];

    public List<QuadRenderer> Quads { get; } = [];
}

/// <summary>
/// Gathers the renderers that a view can see into as few draw calls as possible, and puts those in order.
/// </summary>
internal sealed class DrawList
{
    private static readonly Vector4 WholePicture = new(-1, -1, 1, 1);

    private readonly Dictionary<(Mesh?, Material, bool), Batch> _byKey = [];
    private readonly List<Batch> _batches = [];
    private readonly Stack<Batch> _spare = [];
    private readonly Comparison<MeshInstance> _nearestFirst;
    private Vector2 _min;
    private Vector2 _max;

    public DrawList() => _nearestFirst = (a, b) =>
        Vector3.Dot(a.ToWorld.Translation, View.Forward).CompareTo(Vector3.Dot(b.ToWorld.Translation, View.Forward));

    public View View { get; private set; }

    public bool HasSolids { get; private set; }

    /// <summary>Left, bottom, right and top of what the list may cover, as shares of the picture.</summary>
    public Vector4 Area =>
        Vector4.Clamp(new Vector4(_min, _max.X, _max.Y) / 2 + new Vector4(0.5f), Vector4.Zero, Vector4.One);

    public void Begin(in View view)
    {
        View = view;
        HasSolids = false;
        (_min, _max) = (Vector2.One, -Vector2.One);
        foreach (var batch in _batches)
        {
            batch.Instances.Clear();
            batch.Quads.Clear();
            _spare.Push(batch);
        }
        _batches.Clear();
        _byKey.Clear();
    }

    public void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case SkinnedMeshRenderer skinned:
                if (skinned.Pose() is { } posed) AddMesh(renderer, posed, Matrix4x4.Identity, skinned.Mesh!);
                break;
            case MeshRenderer { Mesh: { } mesh }:
                AddMesh(renderer, mesh, renderer.Object.LocalToWorld, mesh);
                break;
            case QuadRenderer quads:
                Cover(WholePicture);
                BatchOf(null, renderer, mirrored: false).Quads.Add(quads);
                break;
        }
    }

    public ReadOnlySpan<Batch> Sorted()
    {
        var batches = CollectionsMarshal.AsSpan(_batches);
        batches.Sort(static (a, b) => Rank(a).CompareTo(Rank(b)));
        foreach (var batch in batches)
        {
            if (batch.Material.IsSolid) CollectionsMarshal.AsSpan(batch.Instances).Sort(_nearestFirst);
        }
        return batches;
    }

    /// <summary>
    /// Solids go nearest first, which spares shading what they hide; what is see-through goes farthest first.
    /// </summary>
    private static (bool, int, int, bool, float) Rank(Batch batch) => (
        !batch.Material.IsSolid, batch.Material.Order, batch.Detail,
        batch.Material.Shading == Shading.Additive,
        batch.Material.IsSolid ? batch.Depth : -batch.Depth);

    /// <param name="shape">The renderer's own mesh, of which <paramref name="mesh"/> may be a posed copy.</param>
    private void AddMesh(Renderer renderer, Mesh mesh, in Matrix4x4 toWorld, Mesh shape)
    {
        if (mesh.TriangleCount == 0 || (renderer.Tint.A <= 0 && !renderer.Material.IsSolid)) return;
        if (Project(mesh.Bounds, toWorld * View.ViewProjection) is not { } area) return;
        if (renderer.Material is { IsSolid: true, Outline: > 0 }) Hulls.Request(shape);

        Cover(area);
        BatchOf(mesh, renderer, toWorld.GetDeterminant() < 0).Instances
            .Add(new MeshInstance(toWorld, renderer.Material.Colour * renderer.Tint, renderer.Parameters));
    }

    private Batch BatchOf(Mesh? mesh, Renderer renderer, bool mirrored)
    {
        var material = renderer.Material;
        ref var batch = ref CollectionsMarshal.GetValueRefOrAddDefault(_byKey, (mesh, material, mirrored), out _);
        if (batch is null)
        {
            if (!_spare.TryPop(out batch)) batch = new Batch();
            (batch.Mesh, batch.Material, batch.IsMirrored, batch.Depth) = (mesh, material, mirrored, float.MaxValue);
            _batches.Add(batch);
            HasSolids |= material.IsSolid;
        }
        batch.Depth = Math.Min(batch.Depth, Vector3.Dot(renderer.Object.Position - View.Eye, View.Forward));
        return batch;
    }

    private void Cover(Vector4 area) =>
        (_min, _max) = (Vector2.Min(_min, new(area.X, area.Y)), Vector2.Max(_max, new(area.Z, area.W)));

    /// <summary>
    /// The rectangle that a box may cover, from -1 to 1 across the picture; none if it is out of sight.
    /// </summary>
    private static Vector4? Project((Vector3 Min, Vector3 Max) box, in Matrix4x4 toClip)
    {
        const int corners = 8;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var behind = 0;
        for (var i = 0; i < corners; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(corner, toClip);
            if (clip.W <= 0) behind++;
            var point = clip.AsVector2() / clip.W;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        if (behind > 0) return behind == corners ? null : WholePicture;
        return min.X > 1 || min.Y > 1 || max.X < -1 || max.Y < -1 ? null : new Vector4(min, max.X, max.Y);
    }
}
