namespace Pandrel.Engine;

/// <summary>
/// Plays one clip, and any number of one-shots over it. Its position is worked out from the ticks, so it is the same
/// in every run, with or without a device. It falls silent when it is disabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1;
    private bool _isStarted;

    /// <summary>Samples into the clip: at <see cref="_since"/> while it advances, and for good otherwise.</summary>
    private long _position;

    /// <summary>The game time from which the position advances; none while it stands.</summary>
    private long? _since;

    /// <summary>Setting it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            Stop();
            _clip = value;
        }
    }

    public bool Loops { get; init; }

    /// <summary>From 0 to 1. A change glides over one tick.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            if (IsLive) Audio.Post(MixerOrder.Volume, new Voice { Source = this }, _volume);
        }
    }

    /// <summary>Whether the clip is playing or scheduled to; one-shots do not count.</summary>
    public bool IsPlaying => _isStarted && (Loops || Position < _clip!.Duration);

    /// <summary>The position in the clip, in seconds. Setting it seeks.</summary>
    public double Time
    {
        get => (double)Position / Audio.SampleRate;
        set
        {
            var wasPlaying = IsPlaying;
            Pause();
            _position = Math.Max(Audio.ToSamples(value), 0);
            if (wasPlaying) Play();
        }
    }

    private long Position
    {
        get
        {
            if (_clip is not { Duration: > 0 and var duration }) return 0;
            var position = _position + Math.Max(Audio.Now - _since ?? 0, 0);
            return Loops ? position % duration : Math.Min(position, duration);
        }
    }

    /// <summary>Plays on from <see cref="Time"/>, or from the start if the clip has played to its end.</summary>
    /// <param name="delay">Seconds after the present tick.</param>
    public void Play(double delay = 0)
    {
        if (IsPlaying) return;
        if (_isStarted) Stop();
        Begin(Audio.Now + Math.Max(Audio.ToSamples(delay), 0));
    }

    /// <summary>Plays the clip from its start, that many seconds after the present tick, to the sample.</summary>
    public void PlayAfter(double delay)
    {
        Stop();
        Play(delay);
    }

    /// <param name="scale">A factor on <see cref="Volume"/> for this sound alone.</param>
    public void PlayOnce(AudioClip? clip, float scale = 1)
    {
        if (clip is null || !IsLive || Audio.IsHeld) return;
        var voice = new Voice
        {
            Source = this,
            Clip = clip,
            Start = Audio.ToOutput(Audio.Now),
            Scale = scale,
            IsOneShot = true,
        };
        Audio.Post(MixerOrder.Play, voice, _volume);
    }

    public void Pause()
    {
        Halt();
        _isStarted = false;
    }

    /// <summary>Pauses the clip and rewinds it.</summary>
    public void Stop()
    {
        Pause();
        _position = 0;
    }

    public Tween TweenVolume(float target, float seconds) =>
        Tweens.To(Object, () => Volume, volume => Volume = volume, target, seconds);

    protected override void OnEnable() => Audio.Add(this);

    protected override void OnDisable()
    {
        Stop();
        ReleaseOneShots();
        Audio.Remove(this);
    }

    internal void FollowHold()
    {
        if (Audio.IsHeld)
        {
            Halt();
            ReleaseOneShots();
        }
        else if (IsPlaying)
        {
            Begin(Audio.Now);
        }
    }

    private void Begin(long time)
    {
        if (_clip is not { Duration: > 0 } || !IsLive) return;
        _isStarted = true;
        if (Audio.IsHeld) return;

        _since = time;
        var start = Audio.ToOutput(time);
        var voice = new Voice
        {
            Source = this,
            Clip = _clip,
            Start = start,
            Origin = start - _position,
            Scale = 1,
            Loops = Loops,
        };
        Audio.Post(MixerOrder.Play, voice, _volume);
    }

    private void Halt()
    {
        if (_since is null) return;
        (_position, _since) = (Position, null);
        Audio.Post(MixerOrder.Release, new Voice { Source = this });
    }

    private void ReleaseOneShots() => Audio.Post(MixerOrder.ReleaseWithOneShots, new Voice { Source = this });
}
