namespace Pandrel.Engine;

/// <summary>
/// A 2D skeletal animation among the widgets. The objects below its own are the bones, their images and texts the
/// slots, and the way that they were built is the setup pose. A higher track overrides the lower ones.
/// </summary>
public sealed class Skeleton(params AnimationClip[] animations) : Behaviour
{
    private readonly List<Playback> _tracks = [];
    private Pose? _pose;

    /// <summary>
    /// Raised with an animation's name when it reaches its end: once, or after every pass if it loops.
    /// </summary>
    public event Action<string>? Completed;

    private Pose Pose => _pose ??= new Pose(Object);

    /// <summary>
    /// The name of the animation that a track plays, or holds the end of; none if the track is clear.
    /// </summary>
    public string? AnimationOn(int track) => track < _tracks.Count ? _tracks[track].Clip?.Name : null;

    public void Play(int track, string name, bool loop)
    {
        var clip = animations.FirstOrDefault(animation => animation.Name == name)
            ?? throw new ArgumentException($"The skeleton of {Object} has no animation \"{name}\".", nameof(name));
        while (_tracks.Count <= track) _tracks.Add(default);
        _tracks[track] = new Playback(clip, loop, Ticks: 0);
        ShowPose();
    }

    /// <summary>Lets a track's looping animation come to rest at its end.</summary>
    public void StopLooping(int track)
    {
        if (AnimationOn(track) is null) return;
        _tracks[track] = _tracks[track] with { Loops = false };
    }

    /// <summary>Stops all animations and leaves the bones where they are.</summary>
    public void StopAll() => _tracks.Clear();

    public void ResetPose() => Pose.Apply();

    /// <summary>Plays one animation by itself on the first track, from the setup pose.</summary>
    public void Restart(string name, bool loop)
    {
        ResetPose();
        StopAll();
        Play(0, name, loop);
    }

    protected override void OnAnimate()
    {
        if (_tracks.Count == 0) return;

        // From the top down, so that an animation which a handler sets on a higher track waits for the next tick.
        for (var i = _tracks.Count - 1; i >= 0; i = Math.Min(i, _tracks.Count) - 1)
        {
            if (_tracks[i] is not { Clip: { } clip, HasEnded: false } playback) continue;
            _tracks[i] = playback with { Ticks = playback.Ticks + 1 };
            if (_tracks[i].Ticks % playback.Length == 0) Completed?.Invoke(clip.Name);
        }
        if (_tracks.Count > 0) ShowPose();
    }

    protected internal override void OnCopied() => _pose = null;

    private void ShowPose()
    {
        foreach (var playback in _tracks)
        {
            if (playback.Clip is null) continue;
            Pose.Mix(playback.Clip, playback.Seconds, share: 1);
            Pose.EndLayer(weight: 1);
        }
        Pose.Apply();
    }

    private readonly record struct Playback(AnimationClip? Clip, bool Loops, long Ticks)
    {
        public long Length => Math.Max(1, Clock.ToTicks(Clip!.Length));

        public bool HasEnded => !Loops && Ticks >= Length;

        public float Seconds => HasEnded ? Clip!.Length : Ticks % Length * Clock.Delta;
    }
}
