/*
 * Encodes half-second sounds with ffmpeg, which must be on the path, and loads them through the
 * engine, both whole and damaged. Loading goes on in the background, so Background.Await comes
 * before a clip is played or a request's outcome is read.
 */
using System.Diagnostics;

namespace Pandrel.Engine.Tests;

public sealed class Mp3Tests : AudioTest
{
    /// <summary>A rising tone, which matches itself at one offset only.</summary>
    private const string Sweep = "0.5*sin(2*PI*(300+1000*t)*t)";

    /// <summary>
    /// A bar parts the channels, so "0|" leaves the left one silent. The right one is compared,
    /// which shows swapped channels and also that a mono file reaches it.
    /// </summary>
    [Theory]
    [InlineData(44100, Sweep)]
    [InlineData(44100, "0|" + Sweep)]
    [InlineData(48000, "0|" + Sweep)]
    [InlineData(32000, Sweep)]
    [InlineData(22050, "0|" + Sweep)]
    [InlineData(11025, Sweep)]
    public void AFileIsHeardAsItWasBeforeEncoding(int sampleRate, string channels)
    {
        var clip = AudioClip.Read(Encode(channels, sampleRate));
        Background.Await();
        Source(clip).Play();
        Tick(40);

        var right = Recording.Finish(channel: 1);
        var errors = Enumerable.Range(1000, 20000).Select(i => right[Audio.Lead + i] / 32768.0 - Original(i / 44100.0));
        Assert.Equal(0.5, clip.Length, 3);

        // One sample early or late would make this 0.04.
        Assert.InRange(Math.Sqrt(errors.Average(error => error * error)), 0, 0.025);

        // This must stay the same formula as Sweep.
        static double Original(double t) => 0.5 * Math.Sin(Math.Tau * (300 + 1000 * t) * t);
    }

    [Fact]
    public void DamagedFilesPlayOrFailButNeverThrowOrHang()
    {
        var (whole, random) = (File.ReadAllBytes(Encode($"{Sweep}|random(0)-0.5", 44100)), new Random(1));
        var faults = 0;
        Log.Written += (_, _, _) => Interlocked.Increment(ref faults);
        List<AudioRequest> requests = [new(Folder.PathOf("missing.mp3"))];
        for (var i = 0; i < 300; i++)
        {
            // Every third file is cut short, from 0 bytes at i = 0 to 7350 at i = 297, so the
            // whole file must be at least that long. The range copies the array, so damage does
            // not build up.
            var bytes = whole[..(i % 3 == 0 ? i * i / 12 : whole.Length)];
            for (var left = Math.Min(i * 3, bytes.Length / 8); left > 0; left--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            File.WriteAllBytes(Folder.PathOf($"{i}.mp3"), bytes);
            requests.Add(new AudioRequest(Folder.PathOf($"{i}.mp3")));
        }
        Background.Await();
        var source = Source();
        foreach (var request in requests)
        {
            source.PlayOnce(request.Clip);
            Tick(1);
        }

        Assert.Equal(0, faults);
        // A request has either a clip or an error text, not both and not neither.
        Assert.All(requests, request => Assert.NotEqual(request.Clip is null, request.Error == ""));
        // Of the 301 requests at least two must fail, and at least 200 must still give a clip.
        Assert.InRange(requests.Count(request => request.Clip is not null), 200, 299);
    }

    /// <summary>An MP3 file of half a second, from an expression in t for each channel.</summary>
    private string Encode(string channels, int sampleRate)
    {
        var file = Folder.PathOf("encoded.mp3");
        using var encoder = Process.Start(
            "ffmpeg",
            ["-v", "error", "-f", "lavfi", "-i", $"aevalsrc='{channels}':s={sampleRate}:d=0.5", "-b:a", "128k", file]);
        // The file is complete only once the encoder has ended.
        encoder.WaitForExit();
        return file;
    }
}
