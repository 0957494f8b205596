using System.Diagnostics;

namespace Pandrel.Bake;

/// <summary>Compresses sound and pictures by piping them into <c>ffmpeg</c>.</summary>
public static class Encoder
{
    public static readonly string[] RawSound = ["-f", "f32le", "-ar", $"{Stereo.Rate}", "-ac", "2"];

    /// <summary>The file's first frame records the encoder's delay and padding, which the game trims.</summary>
    public static void Mp3(Stereo sound, string path, int kilobits) => Run(sound.WriteTo,
        [.. RawSound, "-i", "-", "-c:a", "libmp3lame", "-b:a", $"{kilobits}k", "-id3v2_version", "0", path]);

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
