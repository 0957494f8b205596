namespace Pandrel.Engine;

/// <summary>A gain that glides to its target, since a jump would click.</summary>
internal struct Fader(float value)
{
    private float _target = value;
    private float _step;

    public float Value { get; private set; } = value;

    public void GlideTo(float target, int samples) => (_target, _step) = (target, Math.Abs(target - Value) / samples);

    public float Next() => Value += Math.Clamp(_target - Value, -_step, _step);
}

/// <summary>One sounding of a clip. Times are samples of the mixer's output.</summary>
internal struct Voice
{
    /// <summary>3 ms: the fade where a sound is entered or left in its middle.</summary>
    private const int EdgeSamples = 128;

    /// <summary>None marks a free voice.</summary>
    public AudioClip? Clip;

    public AudioSource? Source;

    /// <summary>When the clip's first sample is, or would have been, heard.</summary>
    public long Origin;

    public long Start;
    public bool Loops;
    public bool IsOneShot;

    /// <summary>A factor on the source's volume.</summary>
    public float Scale;

    private Fader _volume;
    private Fader _edge;
    private bool _hasSounded;
    private bool _isReleased;

    public void SetVolume(float volume)
    {
        if (_hasSounded) _volume.GlideTo(volume * Scale, Audio.SamplesPerTick);
        else _volume = new Fader(volume * Scale);
    }

    public void Release()
    {
        if (!_hasSounded) this = default;
        _isReleased = true;
        _edge.GlideTo(0, EdgeSamples);
    }

    /// <summary>Adds the voice to stereo samples of which the first is heard at <paramref name="time"/>.</summary>
    public void Mix(Span<Vector2> output, long time)
    {
        if (Clip is not { } clip || Start >= time + output.Length) return;
        var first = (int)Math.Max(Start - time, 0);
        if (!_hasSounded) Enter(time + first);

        var step = (double)clip.SampleRate / Audio.SampleRate;
        for (var i = first; i < output.Length; i++)
        {
            var position = (time + i - Origin) * step;
            if (!Loops && position >= clip.Frames || _isReleased && _edge.Value <= 0)
            {
                this = default;
                return;
            }
            output[i] += Interpolate(clip, position) * (_volume.Next() * _edge.Next() / Pcm.FullScale);
        }
    }

    private void Enter(long time)
    {
        // Told too late, music skips ahead to stay in step; a short sound would lose its attack, so it comes late.
        if (IsOneShot) Origin = time;
        _edge = new Fader(time == Origin ? 1 : 0);
        _edge.GlideTo(1, EdgeSamples);
        _hasSounded = true;
    }

    /// <summary>A Catmull-Rom curve through the four nearest samples.</summary>
    private readonly Vector2 Interpolate(AudioClip clip, double position)
    {
        var index = (long)position;
        var (t, b) = ((float)(position - index), SampleAt(clip, index));
        if (t == 0) return b;

        var (a, c, d) = (SampleAt(clip, index - 1), SampleAt(clip, index + 1), SampleAt(clip, index + 2));
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private readonly Vector2 SampleAt(AudioClip clip, long index)
    {
        if (index < 0 || index >= clip.Frames)
        {
            if (!Loops) return Vector2.Zero;
            index = (index + clip.Frames) % clip.Frames;
        }
        var left = index * clip.Channels;
        return new Vector2(clip.Samples[left], clip.Samples[left + clip.Channels - 1]);
    }
}
