namespace Pandrel.Bake;

/// <summary>How loud a recording is from moment to moment: the loudness of every four-second window.</summary>
public sealed class LoudnessCurve
{
    public const double Window = 4;
    public const double Hop = (double)Meter.Step / Stereo.Rate;

    /// <summary>In LUFS, for the windows that start at each hop, and the same from the quietest up.</summary>
    private readonly double[] _windows, _sorted;

    private LoudnessCurve(double[] windows) => (_windows, _sorted) = (windows, [.. windows.Order()]);

    public int Count => _windows.Length;

    public static double StartOf(int window) => window * Hop;

    /// <summary>Measures a baked music or video file, as the player hears it.</summary>
    public static LoudnessCurve Read(string path) =>
        new(Meter.Windows(Meter.Decode(path), (int)(Window * Stereo.Rate)));

    /// <summary>The loudness of the window that starts at a second, or of the nearest one.</summary>
    public double At(double second) => _windows[Math.Clamp((int)Math.Round(second / Hop), 0, _windows.Length - 1)];

    /// <summary>Whether the window that starts at a second is among the loudest share, a quarter unless told.</summary>
    public bool IsLoud(double second, double share = 0.25) =>
        At(second) >= _sorted[(int)Math.Round((1 - share) * (_sorted.Length - 1))];
}
