namespace Pandrel.Bake;

/// <summary>How a part is drawn.</summary>
/// <param name="Shading">"toon", "lit", "unlit" or "additive".</param>
/// <param name="Outline">Width of the ink line, in model units.</param>
/// <param name="Rim">Strength of the rim light, 0 to 1.</param>
/// <param name="Texture">A PNG file's bytes.</param>
public sealed record Finish(string Shading = "lit", float Outline = 0, float Rim = 0, byte[]? Texture = null);

/// <summary>One named object of a model, and one draw call.</summary>
public sealed record Part(string Name, Shape Shape, Finish Finish);

/// <summary>A joint, at its place in the model at rest. At rest no bone is turned.</summary>
public sealed record Bone(string Name, string? Parent, Vector3 Position)
{
    /// <summary>The same bone on the other side: names that end in L and R are pairs.</summary>
    public static string Opposite(string name) =>
        name[^1] switch { 'L' => name[..^1] + 'R', 'R' => name[..^1] + 'L', _ => name };

    public Bone Mirror() => new(Opposite(Name), Parent is null ? null : Opposite(Parent), Geometry.MirrorX(Position));
}

/// <summary>One bone's local rotation at every frame of a clip, and its local position if that moves.</summary>
public sealed record Track(string Bone, Quaternion[] Rotations, Vector3[]? Positions = null);

/// <summary>An animation sampled at even steps from 0 to <paramref name="Seconds"/>, both included.</summary>
public sealed record Clip(string Name, float Seconds, IReadOnlyList<Track> Tracks);

/// <summary>What one <c>.glb</c> file holds. Parts with skin weights are skinned to the bones.</summary>
public sealed record Model(params Part[] Parts)
{
    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<Bone> Bones { get; init; } = [];

    public IReadOnlyList<Clip> Clips { get; init; } = [];

    public void Save(string path) => GlbWriter.Write(this, path);
}
