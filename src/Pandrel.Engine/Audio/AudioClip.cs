namespace Pandrel.Engine;

/// <summary>A sound in memory, mono or stereo, at its own sample rate.</summary>
/// <param name="samples">Interleaved by channel.</param>
public sealed class AudioClip(short[] samples, int channels, int sampleRate) : IResource<AudioClip>
{
    /// <summary>A longer sound is taken for a broken or hostile file: this much already fills some 100 MB.</summary>
    public const int LongestSeconds = 600;

    public static string[] Extensions => [".mp3"];

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / sampleRate;

    internal short[] Samples => samples;

    internal int Channels => channels;

    internal int SampleRate => sampleRate;

    internal int Frames { get; } = samples.Length / channels;

    /// <summary>The length in the mixer's samples.</summary>
    internal long Duration => (long)Frames * Audio.SampleRate / sampleRate;

    /// <summary>
    /// Opens an MP3 file. The clip has its length and can be played at once: a worker fills in its samples, a hundred
    /// times faster than they are heard.
    /// </summary>
    /// <exception cref="InvalidDataException">The file holds no MP3 sound, or absurdly much.</exception>
    public static AudioClip Read(string file)
    {
        var mp3 = new Mp3File(file);
        var clip = new AudioClip(new short[mp3.Frames * mp3.Channels], mp3.Channels, mp3.SampleRate);
        Workers.Run(() => mp3.Decode(clip.Samples));
        return clip;
    }

    /// <summary>
    /// Whether an MP3 file holds sound whose every frame decodes. It takes as long as decoding, so call it from a
    /// worker.
    /// </summary>
    public static bool Decodes(string file)
    {
        try
        {
            return new Mp3File(file).Decode(samples: null) == 0;
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

/// <summary>Opens an MP3 file that may be missing or damaged, off the main thread.</summary>
public sealed class AudioRequest
{
    private volatile bool _isDone;

    public AudioRequest(string file) => Workers.Run(() =>
    {
        try
        {
            Clip = AudioClip.Read(file);
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Error = exception.Message;
        }
        finally
        {
            _isDone = true;
        }
    });

    public bool IsDone => _isDone;

    /// <summary>None until the request is done, and when it has failed.</summary>
    public AudioClip? Clip { get; private set; }

    public string Error { get; private set; } = "";
}
