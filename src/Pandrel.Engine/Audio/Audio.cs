namespace Pandrel.Engine;

/// <summary>
/// The game's sound as a whole. What tick n asks for is heard from sample n × 735 + <see cref="Lead"/> of the output,
/// plus whatever time the game has lost in pauses and stalls. Main thread only.
/// </summary>
public static class Audio
{
    public const int SampleRate = 44100;
    public const int SamplesPerTick = SampleRate / Clock.TicksPerSecond;

    /// <summary>The samples by which ticks run ahead of the device, so that their commands reach it in time.</summary>
    public const int Lead = 2 * SamplesPerTick;

    private static readonly List<AudioSource> Sources = [];
    private static WavRecorder? _recorder;
    private static bool _isMuted;

    /// <summary>Silences the output; the sources play on unheard.</summary>
    public static bool IsMuted
    {
        get => _isMuted;
        set
        {
            _isMuted = value;
            Post(MixerOrder.MasterVolume, default, value ? 0 : 1);
        }
    }

    internal static Mixer Mixer { get; private set; } = new();

    /// <summary>Whether a device is drawing the samples. Without one the ticks do.</summary>
    internal static bool HasDevice { get; set; }

    /// <summary>Whether the application's pause holds every source where it is.</summary>
    internal static bool IsHeld { get; private set; }

    /// <summary>Game time, in samples.</summary>
    internal static long Now => Clock.Ticks * SamplesPerTick;

    /// <summary>The samples that have gone by without ticks.</summary>
    internal static long Lost { get; private set; }

    /// <summary>Writes the output to a WAV file, from now until the run ends.</summary>
    public static void Record(string file)
    {
        _recorder?.Dispose();
        _recorder = new WavRecorder(file, Mixer);
    }

    internal static long ToSamples(double seconds) => (long)Math.Round(seconds * SampleRate);

    /// <summary>The sample of the output at which a moment of game time is heard.</summary>
    internal static long ToOutput(long gameTime) => gameTime + Lost + Lead;

    internal static void Post(MixerOrder order, in Voice voice, float volume = 0) =>
        Mixer.Post(new MixerCommand(ToOutput(Now), order, voice, volume));

    internal static void Add(AudioSource source) => Sources.Add(source);

    internal static void Remove(AudioSource source) => Sources.Remove(source);

    internal static void Hold(bool held)
    {
        if (IsHeld == held) return;
        IsHeld = held;
        foreach (var source in Sources) source.FollowHold();
    }

    /// <summary>
    /// Ties the present tick to another sample of the output. The sources go on from where that tick has them.
    /// </summary>
    internal static void Realign(long position)
    {
        var wasHeld = IsHeld;
        Hold(true);
        Lost = position - Now;
        Hold(wasHeld);
    }

    internal static void EndTick()
    {
        if (!HasDevice) Mixer.RenderUntil(Now + Lost);
        _recorder?.CatchUp();
    }

    internal static void Clear()
    {
        _recorder?.Dispose();
        _recorder = null;
        Sources.Clear();
        Mixer = new Mixer();
        Lost = 0;
        _isMuted = IsHeld = HasDevice = false;
    }
}
