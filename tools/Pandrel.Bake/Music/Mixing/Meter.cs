using System.Diagnostics;
using System.Numerics;

namespace Pandrel.Bake;

/// <summary>What a finished recording measures: loudness as broadcasters measure it, contrast, top and width.</summary>
/// <param name="Integrated">In LUFS, gated as ITU-R BS.1770 gates it.</param>
/// <param name="TruePeak">In dBTP, between the samples as well, found four times as finely.</param>
/// <param name="Range">Loudness range in LU: the 10th to the 95th percentile of the gated short-term loudness.</param>
/// <param name="Lift">LU by which the loudest 8 s stand above the median short-term (3 s) loudness.</param>
/// <param name="Air">dB of the 6.4–12.8 kHz octave against the whole spectrum, in the loudest 8 s.</param>
/// <param name="Width">dB of the side (L − R) against the mid (L + R) over the whole recording.</param>
/// <param name="LowSide">dB of the side against the mid below 150 Hz.</param>
public readonly record struct Measures(
    double Seconds, double Integrated, double TruePeak, double Range, double Lift, double Air, double Width,
    double LowSide)
{
    /// <summary>Decodes a sound file with <c>ffmpeg</c> and measures it.</summary>
    public static Measures Of(string path) => Of(Meter.Decode(path));

    public static Measures Of(Stereo sound)
    {
        var shortTerm = Meter.Windows(sound, Meter.ShortTerm);
        var loudest = Meter.Windows(sound, Meter.Passage).Index().MaxBy(window => window.Item);
        var heard = shortTerm.Where(loudness => loudness > Meter.Silence).Order().ToList();
        var from = loudest.Index * Meter.Step;
        var spectrum = Meter.Spectrum(sound.Slice(from, Math.Min(Meter.Passage, sound.Length - from)), side: null);
        var (mid, side) = (Meter.Spectrum(sound, side: false), Meter.Spectrum(sound, side: true));
        return new Measures(
            (double)sound.Length / Stereo.Rate,
            Meter.Integrated(sound),
            Meter.TruePeak(sound),
            Meter.Range(shortTerm),
            loudest.Item - heard[heard.Count / 2],
            Meter.Band(spectrum, 6400, 12800) - Meter.Band(spectrum, 20, 20000),
            Meter.Band(side, 20, 20000) - Meter.Band(mid, 20, 20000),
            Meter.Band(side, 20, 150) - Meter.Band(mid, 20, 150));
    }
}

/// <summary>The arithmetic behind <see cref="Measures"/>.</summary>
public static class Meter
{
    public const double Silence = -70;

    /// <summary>Loudness windows in samples, and the step between them.</summary>
    public const int ShortTerm = 3 * Stereo.Rate, Passage = 8 * Stereo.Rate, Step = Stereo.Rate / 10;

    private const int Block = 4 * Step;
    private const int FftSize = 4096;
    private const int Oversampling = 4, Reach = 16;

    /// <summary>Polyphase windowed-sinc filters for the points between samples.</summary>
    private static readonly float[][] Phases =
    [
        .. Enumerable.Range(1, Oversampling - 1).Select(phase => Enumerable.Range(1 - Reach, 2 * Reach)
            .Select(tap => Math.PI * (tap - (double)phase / Oversampling))
            .Select(x => (float)(Math.Sin(x) / x * (0.5 + 0.5 * Math.Cos(x / Reach)))).ToArray()),
    ];

    public static Stereo Decode(string path)
    {
        var start = new ProcessStartInfo("ffmpeg", ["-v", "error", "-i", path, .. Encoder.RawSound, "-"])
        { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        using var bytes = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(bytes);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new IOException($"ffmpeg could not read {path}.");
        var frames = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Vector2>(bytes.GetBuffer()
            .AsSpan(0, (int)bytes.Length));
        var sound = new Stereo(frames.Length);
        for (var i = 0; i < frames.Length; i++) (sound.Left[i], sound.Right[i]) = (frames[i].X, frames[i].Y);
        return sound;
    }

    /// <summary>The power of the K-weighted sound in each step, both channels summed.</summary>
    public static double[] Powers(Stereo sound)
    {
        var powers = new double[(sound.Length + Step - 1) / Step];
        foreach (var channel in sound.Channels)
        {
            var (head, rumble) = (Biquad.Head(), Biquad.Rumble());
            for (var i = 0; i < channel.Length; i++)
            {
                var weighted = rumble.Next(head.Next(channel[i]));
                powers[i / Step] += weighted * weighted / Step;
            }
        }

        return powers;
    }

    /// <summary>The loudness of each window of so many samples, one a step.</summary>
    public static double[] Windows(Stereo sound, int samples)
    {
        var powers = Powers(sound);
        var steps = samples / Step;
        if (powers.Length < steps) return [Loudness(powers.Average())];
        var windows = new double[powers.Length - steps + 1];
        var sum = powers[..steps].Sum();
        for (var i = 0; i < windows.Length; i++)
        {
            windows[i] = Loudness(sum / steps);
            if (i + steps < powers.Length) sum += powers[i + steps] - powers[i];
        }

        return windows;
    }

    public static double Integrated(Stereo sound)
    {
        var powers = Powers(sound);
        var steps = Block / Step;
        var blocks = Enumerable.Range(0, Math.Max(1, powers.Length - steps + 1))
            .Select(i => powers.AsSpan(i, Math.Min(steps, powers.Length - i)).ToArray().Average())
            .Where(power => Loudness(power) > Silence).ToList();
        if (blocks.Count == 0) return Silence;
        var gate = Loudness(blocks.Average()) - 10;
        return Loudness(blocks.Where(power => Loudness(power) > gate).Average());
    }

    public static double Range(double[] shortTerm)
    {
        var heard = shortTerm.Where(loudness => loudness > Silence).ToList();
        var gate = Loudness(heard.Average(Power)) - 20;
        var gated = heard.Where(loudness => loudness > gate).Order().ToList();
        return Percentile(gated, 0.95) - Percentile(gated, 0.1);
    }

    public static double TruePeak(Stereo sound)
    {
        var peak = 0f;
        foreach (var channel in sound.Channels)
            for (var i = 0; i < channel.Length; i++) peak = Math.Max(peak, PeakAt(channel, i));
        return 20 * Math.Log10(peak);
    }

    /// <summary>
    /// The largest magnitude from a sample up to the next, the points between found four times as finely. The limiter
    /// holds a mix under its ceiling by this same reading.
    /// </summary>
    public static float PeakAt(float[] channel, int at)
    {
        var peak = Math.Abs(channel[at]);
        if (at < Reach || at + Reach >= channel.Length) return peak;
        foreach (var weights in Phases)
        {
            var between = 0f;
            for (var tap = 0; tap < weights.Length; tap++) between += weights[tap] * channel[at + 1 - Reach + tap];
            peak = Math.Max(peak, Math.Abs(between));
        }

        return peak;
    }

    /// <summary>The mean power in each frequency bin: of both channels, or of the mid or the side alone.</summary>
    public static double[] Spectrum(Stereo sound, bool? side)
    {
        var power = new double[FftSize / 2];
        var window = Enumerable.Range(0, FftSize).Select(i => 0.5 - 0.5 * Math.Cos(Math.Tau * i / FftSize)).ToArray();
        var bins = new Complex[FftSize];
        var fourier = new Pandrel.Engine.Fourier(FftSize);
        for (var from = 0; from + FftSize <= sound.Length; from += FftSize / 2)
        {
            foreach (var pass in side is null ? [0, 1] : new[] { side.Value ? 3 : 2 })
            {
                for (var i = 0; i < FftSize; i++)
                {
                    var (left, right) = (sound.Left[from + i], sound.Right[from + i]);
                    var value = pass switch { 0 => left, 1 => right, 2 => (left + right) / 2, _ => (left - right) / 2 };
                    bins[i] = value * window[i];
                }

                fourier.Transform(bins);
                for (var k = 0; k < power.Length; k++) power[k] += bins[k].Magnitude * bins[k].Magnitude;
            }
        }

        return power;
    }

    /// <summary>Decibels of the power between two frequencies.</summary>
    public static double Band(double[] spectrum, double low, double high)
    {
        var hertz = (double)Stereo.Rate / FftSize;
        var sum = 1e-30;
        for (var k = (int)Math.Ceiling(low / hertz); k <= Math.Min(spectrum.Length - 1, high / hertz); k++)
            sum += spectrum[k];
        return 10 * Math.Log10(sum);
    }

    private static double Loudness(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-30));

    private static double Power(double loudness) => Math.Pow(10, (loudness + 0.691) / 10);

    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? 0 : sorted[(int)Math.Round(share * (sorted.Count - 1))];

    /// <summary>The two filters of the K-weighting, designed for this sample rate.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        /// <summary>The head's shelf: about 4 dB more above 1.7 kHz.</summary>
        public static Biquad Head()
        {
            const double hertz = 1681.974450955533, gain = 3.999843853973347, q = 0.7071752369554196;
            var k = Math.Tan(Math.PI * hertz / Stereo.Rate);
            var vh = Math.Pow(10, gain / 20);
            var vb = Math.Pow(vh, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        /// <summary>The high-pass below 38 Hz.</summary>
        public static Biquad Rumble()
        {
            const double hertz = 38.13547087602444, q = 0.5003270373238773;
            var k = Math.Tan(Math.PI * hertz / Stereo.Rate);
            var a0 = 1 + k / q + k * k;
            return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public double Next(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
