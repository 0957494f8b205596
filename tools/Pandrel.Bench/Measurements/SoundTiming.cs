using System.Runtime.InteropServices;
using Pandrel.Playtest;

namespace Pandrel.Bench;

/// <summary>
/// Plays the densest song in the window, records the sound server's output, and holds that against another decoder's
/// reading of the music file. The key sound is a click on the right, so the left must be the music and nothing else.
/// </summary>
internal static class SoundTiming
{
    /// <summary>Of the densest song, whose notes all lie on sixteenths.</summary>
    private const double BeatsPerMinute = 174;

    /// <summary>Quiet enough that two clicks and the music together leave the limiter idle.</summary>
    private const float MusicVolume = 0.4f;

    private const float ClickHeight = 0.2f;
    private const int ClickSamples = 100;

    /// <summary>How far two decoders may differ on a sample.</summary>
    private const float Tolerance = 0.03f;

    /// <summary>The samples that are compared at a time.</summary>
    private const int Stretch = Audio.SampleRate / 4;

    public static void Measure(Report report)
    {
        using var folder = new ScratchFolder();
        var (recordingFile, musicFile) = (Path.Join(folder.Path, "heard"), Path.Join(folder.Path, "music"));
        var cuts = Record(recordingFile);
        using (var decoder = Child.Quiet(
            "ffmpeg", "-nostdin", "-i", Path.Join(ShippedFolders.Hosted, "songs", "music", $"{Driver.DensestSong}.mp3"),
            "-af", $"volume={MusicVolume}", "-f", "f32le", musicFile))
        {
            decoder.WaitForExit();
        }

        var (dropouts, hits) = Compare(ReadSamples(recordingFile), ReadSamples(musicFile));
        const double sixteenth = 60_000 / BeatsPerMinute / 4;
        var errors = hits.ConvertAll(hit => Math.Abs(Math.IEEERemainder(hit * 1000.0 / Audio.SampleRate, sixteenth)));
        report.AtMost(0, $"cuts that were not heard, or heard twice, of {cuts}", Math.Abs(cuts - hits.Count));
        report.AtMost(2, "furthest hit from its beat", errors.DefaultIfEmpty(double.NaN).Max(), "ms");
        report.AtMost(0, "dropouts", dropouts);
    }

    /// <summary>Returns the number of cuts.</summary>
    private static int Record(string file)
    {
        using var recorder = Child.Quiet(
            "parec", $"--device={Servers.Sink}.monitor", "--format=float32le", $"--rate={Audio.SampleRate}", "--raw",
            file);
        using var game = new Driver(inWindow: true);
        game.Enter(Driver.DensestSong);

        var (player, click) = (SoundPlayer.Instance, new short[2 * ClickSamples]);
        for (var i = 1; i < click.Length; i += 2) click[i] = (short)(ClickHeight * short.MaxValue);
        player.soundClips.Clear();
        player.soundClips.Add(new AudioClip(click, channels: 2, Audio.SampleRate));
        player.soundAudioSource.Volume = 0;
        player.mp3AudioSource.Volume = MusicVolume;

        game.Start();
        game.Win();

        // The recorder is some seconds behind.
        game.Run("sleep 4");
        return Contexts.sharedInstance.battle.combo.count;
    }

    private static Vector2[] ReadSamples(string file) =>
        MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(file)).ToArray();

    /// <returns>How often the recording leaves the music, and the music's sample at each click.</returns>
    private static (int Dropouts, List<int> Hits) Compare(Vector2[] heard, Vector2[] music)
    {
        var (dropouts, hits) = (0, new List<int>());
        var offset = Find(heard, music, Audio.SampleRate, around: heard.Length / 2, reach: heard.Length);
        if (offset < 0 || offset + music.Length > heard.Length)
            throw new ScriptFailure("The song is not in the recording.");

        // The audio library has a volume of its own.
        var gain = (float)Math.Sqrt(Energy(music) / Energy(heard.AsSpan(offset, music.Length)));
        foreach (ref var sample in heard.AsSpan()) sample *= gain;

        for (var at = 0; at < music.Length && at + offset < heard.Length; at++)
        {
            var stray = heard[at + offset] - music[at];
            if (Math.Abs(stray.X) > Tolerance)
            {
                dropouts++;
                at += Stretch;
                if (at + Stretch < music.Length) offset = Find(heard, music, at, at + offset, Audio.SampleRate);
            }
            else if (stray.Y > ClickHeight / 2 && (hits is [] || at > hits[^1] + 2 * ClickSamples))
            {
                // Notes that lie side by side are cut at once.
                var area = Enumerable.Range(at, 2 * ClickSamples).Sum(i => heard[i + offset].Y - music[i].Y);
                hits.AddRange(Enumerable.Repeat(at, (int)MathF.Round(area / (ClickHeight * ClickSamples))));
            }
        }
        return (dropouts, hits);
    }

    private static double Energy(ReadOnlySpan<Vector2> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples) sum += sample.X * sample.X;
        return sum;
    }

    /// <summary>By how many samples a stretch of the music comes later in the recording, where it fits best.</summary>
    private static int Find(Vector2[] heard, Vector2[] music, int from, int around, int reach)
    {
        var (best, leastError) = (around, float.MaxValue);
        for (var start = Math.Max(around - reach, 0); start < Math.Min(around + reach, heard.Length - Stretch); start++)
        {
            var error = 0f;
            for (var i = 0; i < Stretch && error < leastError; i++)
                error += Math.Abs(heard[start + i].X - music[from + i].X);
            if (error < leastError) (best, leastError) = (start, error);
        }
        return best - from;
    }
}
