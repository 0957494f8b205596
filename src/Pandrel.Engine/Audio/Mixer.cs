namespace Pandrel.Engine;

internal enum MixerOrder { Play, Release, ReleaseWithOneShots, Volume, MasterVolume }

/// <param name="Time">The sample of the output at which it takes effect.</param>
internal readonly record struct MixerCommand(long Time, MixerOrder Order, Voice Voice, float Volume);

/// <summary>
/// Sums the voices into one endless stream of stereo samples. The main thread posts commands that name their sample;
/// whoever renders, as a rule the device's thread, carries them out there without allocating or waiting.
/// </summary>
internal sealed class Mixer
{
    /// <summary>How many of the latest samples <see cref="Rendered"/> remembers: a second and a half.</summary>
    public const int HistoryLength = 1 << 16;

    private const int VoiceCount = 48;
    private const int QueueLength = 1024;
    private const float Ceiling = 0.98f;

    /// <summary>
    /// The share of a peak that the limiter still remembers one sample later: it forgets 6 dB in 0.1 s.
    /// </summary>
    private const float PeakMemory = 1 - 0.7f / 4410;

    private readonly Voice[] _voices = new Voice[VoiceCount];
    private readonly MixerCommand[] _queue = new MixerCommand[QueueLength];
    private readonly Vector2[] _history = new Vector2[HistoryLength];
    private readonly Lock _rendering = new();
    private long _posted;
    private long _taken;
    private long _position;
    private Fader _master = new(1);
    private float _peak;

    /// <summary>The number of samples rendered so far.</summary>
    public long Position => Volatile.Read(ref _position);

    public Vector2 Rendered(long time) => _history[time & HistoryLength - 1];

    public void Post(in MixerCommand command)
    {
        if (_posted - Volatile.Read(ref _taken) == QueueLength)
        {
            // Better early than lost: a lost command could leave a loop playing for ever.
            lock (_rendering) TakeCommands(long.MaxValue);
        }
        _queue[_posted % QueueLength] = command;
        Volatile.Write(ref _posted, _posted + 1);
    }

    public void Render(Span<Vector2> output)
    {
        output.Clear();
        if (!_rendering.TryEnter()) return;
        while (!output.IsEmpty)
        {
            var part = output[..(int)Math.Min(output.Length, TakeCommands(_position) - _position)];
            foreach (ref var voice in _voices.AsSpan()) voice.Mix(part, _position);
            Master(part);
            output = output[part.Length..];
        }
        _rendering.Exit();
    }

    /// <summary>Renders for no listener, as far back as the history reaches.</summary>
    public void RenderUntil(long time)
    {
        Span<Vector2> unheard = stackalloc Vector2[Audio.SamplesPerTick];
        lock (_rendering)
        {
            Volatile.Write(ref _position, Math.Max(_position, time - HistoryLength));
            while (_position < time) Render(unheard[..(int)Math.Min(unheard.Length, time - _position)]);
        }
    }

    /// <returns>The time of the first command that is not yet due.</returns>
    private long TakeCommands(long time)
    {
        while (_taken < Volatile.Read(ref _posted))
        {
            ref var command = ref _queue[_taken % QueueLength];
            if (command.Time > time) return command.Time;
            Obey(command);
            command = default;
            Volatile.Write(ref _taken, _taken + 1);
        }
        return long.MaxValue;
    }

    private void Obey(in MixerCommand command)
    {
        if (command.Order == MixerOrder.MasterVolume)
        {
            _master.GlideTo(command.Volume, Audio.SamplesPerTick);
        }
        else if (command.Order == MixerOrder.Play)
        {
            ref var voice = ref SpareVoice();
            voice = command.Voice;
            voice.SetVolume(command.Volume);
        }
        else
        {
            foreach (ref var voice in _voices.AsSpan())
            {
                if (voice.Source != command.Voice.Source) continue;
                if (command.Order == MixerOrder.Volume) voice.SetVolume(command.Volume);
                else if (command.Order == MixerOrder.ReleaseWithOneShots || !voice.IsOneShot) voice.Release();
            }
        }
    }

    /// <summary>A free voice, or else the one-shot that has sounded longest.</summary>
    private ref Voice SpareVoice()
    {
        ref var oldest = ref _voices[^1];
        foreach (ref var voice in _voices.AsSpan())
        {
            if (voice.Clip is null) return ref voice;
            if (voice.IsOneShot && (!oldest.IsOneShot || voice.Start < oldest.Start)) oldest = ref voice;
        }
        return ref oldest;
    }

    /// <summary>Turns the sum down as far as its peaks need, without the delay that looking ahead would add.</summary>
    private void Master(Span<Vector2> part)
    {
        for (var i = 0; i < part.Length; i++)
        {
            var size = Vector2.Abs(part[i]);
            _peak = Math.Max(Math.Max(size.X, size.Y), Math.Max(_peak * PeakMemory, Ceiling));
            _history[_position + i & HistoryLength - 1] = part[i] *= Ceiling / _peak * _master.Next();
        }
        Volatile.Write(ref _position, _position + part.Length);
    }
}
