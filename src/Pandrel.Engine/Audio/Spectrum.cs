namespace Pandrel.Engine;

/// <summary>How the samples are tapered before their spectrum is taken: later ones leak less and blur more.</summary>
public enum SpectrumWindow { Rectangular, Triangle, Hamming, Hanning, Blackman, BlackmanHarris }

/// <summary>The frequencies in what the mixer has just put out. Main thread only.</summary>
public static class Spectrum
{
    public const int MostValues = 2048;

    private static readonly Complex[] Work = new Complex[2 * MostValues];
    private static readonly Fourier Fourier = new(Work.Length);
    private static readonly double[] Weights = new double[Work.Length];
    private static (SpectrumWindow Window, int Length) _weighted;

    /// <summary>
    /// Fills in magnitudes for equal steps from 0 Hz up to half the sample rate; a full-scale tone gives 1.
    /// </summary>
    /// <param name="values">A power of two of them, <see cref="MostValues"/> at most.</param>
    /// <param name="channel">0 is the left one.</param>
    public static void Read(Span<float> values, int channel, SpectrumWindow window)
    {
        var work = Work.AsSpan(0, 2 * values.Length);
        if (_weighted != (window, work.Length)) Weigh(window, work.Length);
        var (mixer, first) = (Audio.Mixer, Audio.Mixer.Position - work.Length);
        for (var i = 0; i < work.Length; i++) work[i] = mixer.Rendered(first + i)[channel] * Weights[i];
        Fourier.Transform(work);
        for (var i = 0; i < values.Length; i++) values[i] = (float)work[i].Magnitude;
    }

    /// <summary>Fills in the window's weights, scaled so that a tone comes out at its own amplitude.</summary>
    private static void Weigh(SpectrumWindow window, int length)
    {
        _weighted = (window, length);
        var sum = 0.0;
        for (var i = 0; i < length; i++) sum += Weights[i] = Weight(window, (double)i / length);
        for (var i = 0; i < length; i++) Weights[i] *= 2 / sum;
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
