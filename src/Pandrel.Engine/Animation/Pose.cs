namespace Pandrel.Engine;

/// <summary>
/// The values that a set of clips gives to one tree of objects. Each property starts from its rest value, the one it
/// had when a clip first named it, and goes back to that when no playing clip names it any more.
/// </summary>
internal sealed class Pose(SceneObject root)
{
    private const int Unbound = -1;

    private readonly List<Channel> _channels = [];
    private readonly Dictionary<(AnimationClip, string[]?), int[]> _bindings = [];

    /// <summary>Finds the clip's targets. Those that are missing, or outside the mask, are passed over.</summary>
    /// <returns>The channel of each track.</returns>
    public int[] Bind(AnimationClip clip, string[]? mask)
    {
        if (_bindings.TryGetValue((clip, mask), out var channels)) return channels;
        channels = new int[clip.Tracks.Count];
        for (var i = 0; i < channels.Length; i++) channels[i] = ChannelOf(clip.Tracks[i], mask);
        return _bindings[(clip, mask)] = channels;
    }

    /// <summary>Fades a clip in over what the current layer holds so far; no clip fades the layer away.</summary>
    public void Mix(AnimationClip? clip, float time, float share, string[]? mask = null)
    {
        var bound = clip is null ? [] : Bind(clip, mask);
        foreach (var channel in _channels) channel.Sample = channel.Below;
        for (var i = 0; i < bound.Length; i++)
        {
            if (bound[i] == Unbound) continue;
            var channel = _channels[bound[i]];
            channel.Sample = clip!.Tracks[i].At(time);
            channel.IsDriven = true;
        }
        foreach (var channel in _channels) channel.Layer = channel.Blend(channel.Layer, channel.Sample, share);
    }

    /// <summary>Lays the current layer over those below it and starts the next.</summary>
    public void EndLayer(float weight)
    {
        foreach (var channel in _channels)
            channel.Layer = channel.Below = channel.Blend(channel.Below, channel.Layer, weight);
    }

    /// <summary>Writes the result to the objects and starts again from rest.</summary>
    public void Apply()
    {
        for (var i = 0; i < _channels.Count; i++)
        {
            var channel = _channels[i];
            if (channel.IsDriven || channel.WasDriven) channel.Property.Write(channel.Target, channel.Below);
            (channel.WasDriven, channel.IsDriven) = (channel.IsDriven, false);
            channel.Layer = channel.Below = channel.Rest;
        }
    }

    private int ChannelOf(Track track, string[]? mask)
    {
        var target = root;
        foreach (var name in track.Target.Split('/', StringSplitOptions.RemoveEmptyEntries))
            target = target?.FindChild(name);
        if (target is null || (mask is not null && !IsWithin(target, mask))) return Unbound;

        var index = _channels.FindIndex(channel => channel.Target == target && channel.Property == track.Property);
        if (index >= 0) return index;
        var rest = track.Property.Read(target);
        _channels.Add(new Channel(target, track.Property, rest) { Below = rest, Layer = rest });
        return _channels.Count - 1;
    }

    private static bool IsWithin(SceneObject? target, string[] mask) =>
        target is not null && (mask.Contains(target.Name) || IsWithin(target.Parent, mask));

    private sealed class Channel(SceneObject target, AnimatedProperty property, Vector4 rest)
    {
        public Vector4 Below, Layer, Sample;
        public bool IsDriven, WasDriven;

        public SceneObject Target => target;

        public AnimatedProperty Property => property;

        public Vector4 Rest => rest;

        public Vector4 Blend(Vector4 from, Vector4 to, float share) =>
            share >= 1 || from == to ? to : property.Blend(from, to, share);
    }
}
