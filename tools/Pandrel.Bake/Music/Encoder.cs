using System.Diagnostics;

namespace Pandrel.Bake;

/// <summary>Compresses sound and pictures by piping them into <c>ffmpeg</c>.</summary>
public static class Encoder
{
    public static readonly string[] RawSound = ["-f", "f32le", "-ar", $"{Stereo.Rate}", "-ac", "2"];

    /// <summary>The file's first frame records the encoder's delay and padding, which the game trims.</summary>
    public static void Mp3(Stereo sound, string path, int kilobits) => Run(sound.WriteTo,
        [.. RawSound, "-i", "-", "-c:a", "libmp3lame", "-b:a", $"{kilobits}k", "-id3v2_version", "0", path]);

    /// <summary>
    /// Encodes a mastered recording and measures what the encoder made of it. Where the encoder took loudness away,
    /// as it does with the brightest mixes, the recording is encoded again that much louder; where that, or the
    /// encoder itself, pushes a peak over the ceiling, the gain is halved back towards one that kept under it.
    /// </summary>
    public static void Mp3(Stereo sound, string path, int kilobits, double loudness, double ceiling = -1.3)
    {
        const int rounds = 5;
        var (safe, gain) = (double.NaN, 0.0);
        for (var round = 0; round < rounds; round++)
        {
            Mp3(sound.Slice(0, sound.Length).Scale(Stereo.Gain(gain)), path, kilobits);
            var decoded = Meter.Decode(path);
            var (lost, over) = (loudness - Meter.Integrated(decoded), Meter.TruePeak(decoded) - ceiling);
            if (over <= 0 && Math.Abs(lost) < 0.1) return;
            if (over <= 0) (safe, gain) = (gain, gain + lost);
            else gain = double.IsNaN(safe) ? gain - over : (safe + gain) / 2;
        }

        if (!double.IsNaN(safe)) Mp3(sound.Slice(0, sound.Length).Scale(Stereo.Gain(safe)), path, kilobits);
    }

    public static void Run(Action<Stream> feed, string[] arguments)
    {
        var start = new ProcessStartInfo("ffmpeg", ["-y", "-v", "error", .. arguments])
        { RedirectStandardInput = true };
        using var process = Process.Start(start)!;
        using (var input = process.StandardInput.BaseStream) feed(input);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new IOException($"ffmpeg could not write {arguments[^1]}.");
    }
}
