namespace Pandrel.Bake;

/// <summary>Loudness as broadcasters measure it (ITU-R BS.1770), and the limiter that holds a mix to it.</summary>
public static class Loudness
{
    private const int LookAhead = 128;
    private const double ReleaseSeconds = 0.07;

    /// <summary>In LUFS. Rests do not count, so an instrument is measured by the passages in which it plays.</summary>
    public static double Measure(Stereo sound) => Meter.Integrated(sound);

    /// <summary>Brings the sound to a loudness in LUFS with its true peak under a ceiling in decibels.</summary>
    public static Stereo Master(Stereo sound, double loudness, double ceiling)
    {
        // Limiting takes a little loudness away, which each further round gives back, until it is within a tenth.
        for (var round = 0; round < 6 && Math.Abs(loudness - Measure(sound)) > 0.1; round++)
            Limit(sound.Scale(Stereo.Gain(loudness - Measure(sound))), Stereo.Gain(ceiling));
        return sound;
    }

    private static void Limit(Stereo sound, float ceiling)
    {
        var gains = new float[sound.Length];
        for (var i = 0; i < gains.Length; i++)
            gains[i] = ceiling / Math.Max(ceiling, Math.Max(Meter.PeakAt(sound.Left, i), Meter.PeakAt(sound.Right, i)));

        // Backwards, the gain ramps down ahead of each peak; forwards, it recovers slowly after it.
        for (var i = gains.Length - 2; i >= 0; i--) gains[i] = Math.Min(gains[i], gains[i + 1] + 0.5f / LookAhead);
        var recovery = (float)(1 / (ReleaseSeconds * Stereo.Rate));
        var gain = 1f;
        for (var i = 0; i < gains.Length; i++)
        {
            gain = Math.Min(gains[i], gain + (1 - gain) * recovery);
            sound.Left[i] *= gain;
            sound.Right[i] *= gain;
        }
    }
}
