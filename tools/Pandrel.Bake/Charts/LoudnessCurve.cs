namespace Pandrel.Bake;

/// <summary>How loud a recording is from moment to moment: the loudness of every four-second window.</summary>
public sealed class LoudnessCurve
{
    public const double Window = 4;
    public const double Hop = (double)Meter.Step / Stereo.Rate;

    /// <summary>In LUFS, for the windows that start at each hop.</summary>
    private readonly double[] _windows;

    private LoudnessCurve(double[] windows)
    {
        _windows = windows;
        var sorted = windows.Order().ToArray();
        LoudestQuarter = sorted.Length == 0 ? 0 : sorted[(int)(0.75 * (sorted.Length - 1))];
    }

    /// <summary>The quietest window of the loudest quarter of them.</summary>
    public double LoudestQuarter { get; }

    public int Count => _windows.Length;

    public static double StartOf(int window) => window * Hop;

    /// <summary>Measures a baked music or video file, as the player hears it.</summary>
    public static LoudnessCurve Read(string path) =>
        new(Meter.Windows(Meter.Decode(path), (int)(Window * Stereo.Rate)));

    /// <summary>The loudness of the window that starts at a second, or of the nearest one.</summary>
    public double At(double second) => _windows[Math.Clamp((int)Math.Round(second / Hop), 0, _windows.Length - 1)];

    /// <summary>Whether the window that starts at a second is among the loudest quarter.</summary>
    public bool IsLoud(double second) => At(second) >= LoudestQuarter;
}
