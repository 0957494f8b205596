using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pandrel.Engine.Tests;

/// <summary>A run of the engine whose sound is recorded.</summary>
internal sealed class Studio : IDisposable
{
    private const int WavHeaderSize = 44;

    private readonly string _folder = Directory.CreateTempSubdirectory("pandrel-test-").FullName;

    public Studio()
    {
        Runtime.Stop();
        Runtime.Start(new RuntimeOptions(_folder));
        Audio.Record(PathOf("output.wav"));
    }

    /// <summary>The sample of the recording at which what the present tick asks for should be heard.</summary>
    public static int Due => (int)Clock.Ticks * 735 + Audio.Lead;

    /// <summary>A clip whose every sample is its own number, so that a recording shows where it was playing.</summary>
    public static AudioClip Ramp(int length) => new([.. Enumerable.Range(0, length).Select(i => (short)i)], 1, 44100);

    public static AudioClip Level(short level, int length = 44100) =>
        new([.. Enumerable.Repeat(level, length)], 1, 44100);

    public static AudioClip Tone(double hertz, double level = 0.5) => new(
        [.. Enumerable.Range(0, 44100).Select(i => (short)(32768 * level * Math.Sin(Math.Tau * hertz * i / 44100)))],
        1, 44100);

    public static AudioSource Source(AudioClip? clip = null, bool loops = false) =>
        SceneObject.Spawn("source", new AudioSource { Clip = clip, Loops = loops }).Get<AudioSource>();

    public static void Tick(int ticks)
    {
        for (var i = 0; i < ticks; i++) Runtime.Tick();
    }

    public static void AwaitWorkers() =>
        Assert.True(SpinWait.SpinUntil(() => !Workers.IsBusy, TimeSpan.FromSeconds(60)));

    public string PathOf(string name) => Path.Combine(_folder, name);

    /// <summary>An MP3 file of half a second, from an expression in t for each channel.</summary>
    public string Encode(string channels, int sampleRate)
    {
        var file = PathOf("encoded.mp3");
        using var encoder = Process.Start(
            "ffmpeg",
            ["-v", "error", "-f", "lavfi", "-i", $"aevalsrc='{channels}':s={sampleRate}:d=0.5", "-b:a", "128k", file]);
        encoder.WaitForExit();
        return file;
    }

    /// <summary>Ends the run and gives one channel of its recording.</summary>
    public int[] Finish(int channel = 0)
    {
        Runtime.Stop();
        var bytes = File.ReadAllBytes(PathOf("output.wav"));
        Assert.Equal(bytes.Length - WavHeaderSize, BitConverter.ToInt32(bytes, WavHeaderSize - 4));
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(WavHeaderSize)).ToArray();
        return [.. samples.Where((_, i) => i % 2 == channel).Select(sample => (int)sample)];
    }

    public void Dispose()
    {
        Runtime.Stop();
        AwaitWorkers();
        Directory.Delete(_folder, recursive: true);
    }
}
