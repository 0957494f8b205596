using System.Globalization;
using System.Runtime.InteropServices;

namespace Pandrel.Platform;

/// <summary>A video on the device that has been found whole.</summary>
/// <param name="Length">In seconds.</param>
/// <param name="Sound">
/// All of it, decoded, so that a stalled decoder can never break it up; none if it is silent.
/// </param>
internal sealed record VideoFile(string Path, double Length, AudioClip? Sound)
{
    private const int Channels = 2;

    /// <summary>Takes a second or so: not for the main thread.</summary>
    /// <exception cref="InvalidDataException">The file is cut off, damaged or absurdly long.</exception>
    /// <exception cref="DecoderFailure">The decoder failed of itself, or was stopped.</exception>
    public static VideoFile Open(string program, string path, CancellationToken cancellation)
    {
        var (length, hasSound) = Survey(program, path, cancellation);
        if (length is not (> 0 and <= AudioClip.LongestSeconds))
            throw new InvalidDataException("The video is empty or too long.");
        return new VideoFile(path, length, hasSound ? DecodeSound(program, path, length, cancellation) : null);
    }

    /// <summary>Lists the file's packets without decoding them, which is quick and shows up a missing end.</summary>
    private static (double Length, bool HasSound) Survey(string program, string path, CancellationToken cancellation)
    {
        string[] listing = ["-map", "0:v:0", "-map", "0:a:0?", "-c", "copy", "-f", "framecrc"];
        using var decoder = new Decoder(program, path, [], listing, cancellation);
        var (timeUnit, end, hasSound) = (0.0, 0.0, false);
        while (decoder.Output.ReadLine() is { } line)
        {
            switch (line.Split([' ', ',', '/'], StringSplitOptions.RemoveEmptyEntries))
            {
                case ["#tb", "0:", var numerator, var denominator]:
                    timeUnit = Number(numerator) / Number(denominator);
                    break;
                case ["#tb", "1:", ..]: hasSound = true; break;
                case ["0", _, var start, var duration, ..]:
                    end = Math.Max(end, Number(start) + Number(duration));
                    break;
            }
        }
        decoder.Finish();
        return (end * timeUnit, hasSound);

        static double Number(string text) =>
            double.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    private static AudioClip DecodeSound(string program, string path, double length, CancellationToken cancellation)
    {
        string[] raw =
            ["-map", "0:a:0", "-af", $"aresample={Audio.SampleRate}:first_pts=0", "-ac", $"{Channels}", "-f", "s16le"];
        using var decoder = new Decoder(program, path, [], raw, cancellation);
        var samples = new short[(int)(length * Audio.SampleRate) * Channels];
        decoder.Read(MemoryMarshal.AsBytes(samples.AsSpan()));
        decoder.Finish();
        return new AudioClip(samples, Channels, Audio.SampleRate);
    }
}
