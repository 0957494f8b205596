namespace Pandrel.Engine;

/// <summary>
/// Keyed changes to the objects at and below an animator. A track's target is an object's name, or names joined by
/// slashes, each found anywhere below the one before; <see cref="Self"/> is the animator's own object.
/// <code>
/// new AnimationClip("toast")
///     .Y("card", (0, 200), (0.3f, 0, Ease.OutBack))
///     .Scale("card", (1.8f, 1), (2, 0.8f))
///     .Event(2, "FrameEvent");
/// </code>
/// </summary>
public sealed class AnimationClip(string name, bool loops = false)
{
    public const string Self = "";

    public string Name => name;

    public bool Loops => loops;

    /// <summary>In seconds: up to the last key or event, unless <see cref="Lasting"/> makes it longer.</summary>
    public float Length { get; private set; }

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, string Message)> Events { get; } = [];

    /// <summary>
    /// The clip of that name in a <c>.glb</c> resource. It moves whatever objects have its bones' names.
    /// </summary>
    public static AnimationClip Load(string modelPath, string name, bool loops = false)
    {
        var source = Resources.Load<Model>(modelPath).Clips[name];
        var clip = new AnimationClip(name, loops).Lasting(source.Seconds);
        foreach (var (node, positions, rotations, scales) in source.Tracks)
        {
            if (positions.Times is not []) clip.Position(node, KeysOf(positions));
            if (rotations.Times is not []) clip.Rotation(node, KeysOf(rotations));
            if (scales.Times is not []) clip.Stretch(node, KeysOf(scales));
        }
        return clip;

        static Key<T>[] KeysOf<T>(ModelKeys<T> keys) =>
            [.. keys.Times.Zip(keys.Values, (time, value) => new Key<T>(time, value))];
    }

    public AnimationClip Position(string target, params ReadOnlySpan<Key<Vector3>> keys) =>
        Add(target, AnimatedProperty.Position, keys, Vector.AsVector4);

    /// <summary>One coordinate of the local position, leaving the others to layout or code.</summary>
    public AnimationClip X(string target, params ReadOnlySpan<Key<float>> keys) =>
        Add(target, AnimatedProperty.X, keys, Vector4.Create);

    /// <inheritdoc cref="X"/>
    public AnimationClip Y(string target, params ReadOnlySpan<Key<float>> keys) =>
        Add(target, AnimatedProperty.Y, keys, Vector4.Create);

    /// <inheritdoc cref="X"/>
    public AnimationClip Z(string target, params ReadOnlySpan<Key<float>> keys) =>
        Add(target, AnimatedProperty.Z, keys, Vector4.Create);

    public AnimationClip Rotation(string target, params ReadOnlySpan<Key<Quaternion>> keys) =>
        Add(target, AnimatedProperty.Rotation, keys, Vector.AsVector4);

    /// <summary>Local angles in degrees; from 0 to 360 is a full turn.</summary>
    public AnimationClip Angles(string target, params ReadOnlySpan<Key<Vector3>> keys) =>
        Add(target, AnimatedProperty.Angles, keys, Vector.AsVector4);

    /// <summary>Degrees about the z axis: anticlockwise, for a widget.</summary>
    public AnimationClip Roll(string target, params ReadOnlySpan<Key<float>> keys) =>
        Add(target, AnimatedProperty.Angles, keys, static degrees => new Vector4(0, 0, degrees, 0));

    public AnimationClip Scale(string target, params ReadOnlySpan<Key<float>> keys) =>
        Add(target, AnimatedProperty.Scale, keys, Vector4.Create);

    /// <summary>The scale of each axis by itself.</summary>
    public AnimationClip Stretch(string target, params ReadOnlySpan<Key<Vector3>> keys) =>
        Add(target, AnimatedProperty.Scale, keys, Vector.AsVector4);

    public AnimationClip Active(string target, params ReadOnlySpan<Key<bool>> keys) =>
        Add(target, AnimatedProperty.Active, keys, static active => new Vector4(active ? 1 : 0));

    /// <summary>The alpha of the target's own image, shape or text.</summary>
    public AnimationClip Alpha(string target, params ReadOnlySpan<Key<float>> keys) =>
        Number<Graphic>(target, nameof(Graphic.Alpha), keys);

    /// <summary>The alpha of the target's <see cref="Engine.Fade"/>, and so of all that is below it.</summary>
    public AnimationClip Fade(string target, params ReadOnlySpan<Key<float>> keys) =>
        Number<Fade>(target, nameof(Engine.Fade.Alpha), keys);

    /// <summary>A float property of one of the target's behaviours, given by <c>nameof</c>.</summary>
    public AnimationClip Number<T>(string target, string property, params ReadOnlySpan<Key<float>> keys)
        where T : Behaviour =>
        Add(target, AnimatedProperty.Of<T, float>(property, Vector4.Create, static v => v.X), keys, Vector4.Create);

    /// <summary>A colour property of one of the target's behaviours, given by <c>nameof</c>.</summary>
    public AnimationClip Tint<T>(string target, string property, params ReadOnlySpan<Key<Colour>> keys)
        where T : Behaviour =>
        Add(target, AnimatedProperty.Of<T, Colour>(property, Pack, Unpack), keys, Pack);

    /// <summary>Sends a message to the animator's object whenever playback reaches that time.</summary>
    public AnimationClip Event(float time, string message)
    {
        Events.Insert(Events.FindLastIndex(earlier => earlier.Time <= time) + 1, (time, message));
        return Lasting(time);
    }

    /// <summary>Makes the clip at least this long.</summary>
    public AnimationClip Lasting(float seconds)
    {
        Length = Math.Max(Length, seconds);
        return this;
    }

    private static Vector4 Pack(Colour colour) => colour.ToVector4();

    private static Colour Unpack(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private AnimationClip Add<T>(
        string target, AnimatedProperty property, ReadOnlySpan<Key<T>> keys, Func<T, Vector4> pack)
    {
        var packed = new Key<Vector4>[keys.Length];
        for (var i = 0; i < keys.Length; i++) packed[i] = new(keys[i].Time, pack(keys[i].Value), keys[i].Ease);
        Tracks.Add(new Track(target, property, packed));
        return Lasting(keys[^1].Time);
    }
}
