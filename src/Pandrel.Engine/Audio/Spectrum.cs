using FftSharp;

namespace Pandrel.Engine;

/// <summary>How the samples are tapered before their spectrum is taken: later ones leak less and blur more.</summary>
public enum SpectrumWindow { Rectangular, Triangle, Hamming, Hanning, Blackman, BlackmanHarris }

/// <summary>The frequencies in what the mixer has just put out. Main thread only.</summary>
public static class Spectrum
{
    public const int MostValues = 2048;

    private static readonly Complex[] Work = new Complex[2 * MostValues];

    /// <summary>
    /// Fills in magnitudes for equal steps from 0 Hz up to half the sample rate; a full-scale tone gives 1.
    /// </summary>
    /// <param name="values">A power of two of them, <see cref="MostValues"/> at most.</param>
    /// <param name="channel">0 is the left one.</param>
    public static void Read(Span<float> values, int channel, SpectrumWindow window)
    {
        var work = Work.AsSpan(0, 2 * values.Length);
        var (first, weights) = (Audio.Mixer.Position - work.Length, 0.0);
        for (var i = 0; i < work.Length; i++)
        {
            var weight = Weight(window, (double)i / work.Length);
            work[i] = Audio.Mixer.Rendered(first + i)[channel] * weight;
            weights += weight;
        }
        FFT.Forward(work);
        for (var i = 0; i < values.Length; i++) values[i] = (float)(work[i].Magnitude * 2 / weights);
    }

    private static double Weight(SpectrumWindow window, double share)
    {
        return window switch
        {
            SpectrumWindow.Rectangular => 1,
            SpectrumWindow.Triangle => 1 - Math.Abs(2 * share - 1),
            SpectrumWindow.Hamming => 0.54 - 0.46 * Wave(1),
            SpectrumWindow.Hanning => 0.5 - 0.5 * Wave(1),
            SpectrumWindow.Blackman => 0.42 - 0.5 * Wave(1) + 0.08 * Wave(2),
            _ => 0.35875 - 0.48829 * Wave(1) + 0.14128 * Wave(2) - 0.01168 * Wave(3),
        };

        double Wave(int cycles) => Math.Cos(Math.Tau * cycles * share);
    }
}
