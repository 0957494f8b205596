using static Pandrel.Engine.Tests.Studio;

namespace Pandrel.Engine.Tests;

public sealed class Mp3Tests : IDisposable
{
    /// <summary>A rising tone, which matches itself at one offset only.</summary>
    private const string Sweep = "0.5*sin(2*PI*(300+1000*t)*t)";

    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    [Theory]
    [InlineData(44100, Sweep)]
    [InlineData(44100, "0|" + Sweep)]
    [InlineData(48000, "0|" + Sweep)]
    [InlineData(32000, Sweep)]
    [InlineData(22050, "0|" + Sweep)]
    [InlineData(11025, Sweep)]
    public void AFileIsHeardAsItWasBeforeEncoding(int sampleRate, string channels)
    {
        var clip = AudioClip.Read(_studio.Encode(channels, sampleRate));
        AwaitWorkers();
        Source(clip).Play();
        Tick(40);

        var right = _studio.Finish(channel: 1);
        var errors = Enumerable.Range(1000, 20000).Select(i => right[Audio.Lead + i] / 32768.0 - Original(i / 44100.0));
        Assert.Equal(0.5, clip.Length, 3);

        // One sample early or late would make this 0.04.
        Assert.InRange(Math.Sqrt(errors.Average(error => error * error)), 0, 0.025);

        static double Original(double t) => 0.5 * Math.Sin(Math.Tau * (300 + 1000 * t) * t);
    }

    [Fact]
    public void DamagedFilesPlayOrFailButNeverThrowOrHang()
    {
        var (whole, random) = (File.ReadAllBytes(_studio.Encode($"{Sweep}|random(0)-0.5", 44100)), new Random(1));
        var faults = 0;
        Log.Written += (_, _, _) => Interlocked.Increment(ref faults);
        List<AudioRequest> requests = [new(_studio.PathOf("missing.mp3"))];
        for (var i = 0; i < 300; i++)
        {
            var bytes = whole[..(i % 3 == 0 ? i * i / 12 : whole.Length)];
            for (var left = Math.Min(i * 3, bytes.Length / 8); left > 0; left--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            File.WriteAllBytes(_studio.PathOf($"{i}.mp3"), bytes);
            requests.Add(new AudioRequest(_studio.PathOf($"{i}.mp3")));
        }
        AwaitWorkers();
        var source = Source();
        foreach (var request in requests)
        {
            source.PlayOneShot(request.Clip);
            Tick(1);
        }

        Assert.Equal(0, faults);
        Assert.All(requests, request => Assert.NotEqual(request.Clip is null, request.Error == ""));
        Assert.InRange(requests.Count(request => request.Clip is not null), 200, 299);
    }
}
