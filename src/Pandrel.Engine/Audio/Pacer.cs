namespace Pandrel.Engine;

/// <summary>
/// Says when ticks are due in a run in real time. Its clock is a stopwatch that is steered, gently, to follow the
/// samples that the audio device draws, so music and world cannot drift apart; without a device it runs unsteered.
/// </summary>
public sealed class Pacer(TimeProvider time)
{
    /// <summary>Falling further behind than this is a stall, which the game takes as a pause.</summary>
    private const int MostTicksOwed = Clock.TicksPerSecond / 2;

    /// <summary>A device that has drawn nothing for this many samples is taken to be gone.</summary>
    private const double LongestSilence = 0.25 * Audio.SampleRate;

    /// <summary>
    /// A device that is further off than this many samples has skipped, and is not worth gliding after.
    /// </summary>
    private const double LargestError = 0.1 * Audio.SampleRate;

    /// <summary>The samples over which an error is steered away: long enough to even out the device's bursts.</summary>
    private const double SteeringTime = 0.5 * Audio.SampleRate;

    /// <summary>
    /// Ticks by which one tick a picture may be early or late, lest a 60 Hz display flip between none and two.
    /// </summary>
    private const double Slack = 0.25;

    private readonly Mixer _mixer = Audio.Mixer;
    private readonly long _started = time.GetTimestamp();
    private double _drawnAt = double.NegativeInfinity;
    private double _deviceSkew;
    private double _askedAt;

    /// <summary>The clock minus the stopwatch; none before the first question.</summary>
    private double? _skew;

    private double Stopwatch => time.GetElapsedTime(_started).TotalSeconds * Audio.SampleRate;

    /// <summary>
    /// For the device's thread: the next stereo samples, at 44.1 kHz. It neither allocates nor waits.
    /// </summary>
    public void Draw(Span<Vector2> output)
    {
        var now = Stopwatch;
        _mixer.Render(output);
        Volatile.Write(ref _deviceSkew, _mixer.Position - now);
        Volatile.Write(ref _drawnAt, now);
    }

    /// <summary>How many ticks to run before the next picture: none during the application's pause.</summary>
    public int TicksDue()
    {
        var clock = ReadClock();
        var owed = (clock - Audio.Lost - Audio.Now) / Audio.SamplesPerTick;
        if (Runtime.IsPaused || owed > MostTicksOwed)
        {
            var wasPaused = Runtime.IsPaused;
            Runtime.SetPaused(true);
            Audio.Realign((long)clock);
            Runtime.SetPaused(wasPaused);
            return 0;
        }
        return owed is > 1 - Slack and < 2 + Slack ? 1 : (int)Math.Max(owed, 0);
    }

    /// <summary>The sample of the output that the device has reached.</summary>
    private double ReadClock()
    {
        var now = Stopwatch;
        var hadDevice = Audio.HasDevice;
        Audio.HasDevice = now - Volatile.Read(ref _drawnAt) < LongestSilence;
        if (hadDevice && !Audio.HasDevice) Log.Warning("Audio, the device has stopped, playing on silently");

        var heard = Audio.HasDevice ? Volatile.Read(ref _deviceSkew) : _skew ?? _mixer.Position - now;
        if (_skew is not { } skew)
        {
            _skew = heard;
            Audio.Realign((long)(now + heard));
        }
        else if (Math.Abs(heard - skew) > LargestError || Audio.HasDevice && !hadDevice)
        {
            // The world goes on undisturbed, and the sound finds its place again.
            _skew = heard;
            Audio.Realign(Audio.Now + Audio.Lost + (long)(heard - skew));
        }
        else
        {
            _skew = double.Lerp(skew, heard, Math.Min((now - _askedAt) / SteeringTime, 1));
        }
        _askedAt = now;
        return now + _skew.Value;
    }
}
