namespace Pandrel.Bake;

public enum Waveform { Sine, Triangle, Saw, Pulse }

/// <summary>A band-limited oscillator: each jump of the wave is rounded by a polynomial step.</summary>
public sealed class Oscillator(Waveform waveform, double phase = 0)
{
    /// <param name="width">The share of a pulse's cycle that is high.</param>
    public double Next(double hertz, double width = 0.5)
    {
        var step = hertz / Stereo.Rate;
        var value = waveform switch
        {
            Waveform.Sine => Voice.Sine(phase),
            Waveform.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25) - 0.5),
            Waveform.Saw => Saw(Wrap(phase + 0.5), step),
            _ => Saw(Wrap(phase + width), step) - Saw(phase, step),
        };
        phase = Wrap(phase + step);
        return value;
    }

    private static double Wrap(double cycles) => cycles - Math.Floor(cycles);

    private static double Saw(double at, double step)
    {
        var ramp = 2 * at - 1;
        if (at < step) return ramp + Square(1 - at / step);
        return at > 1 - step ? ramp - Square(1 - (1 - at) / step) : ramp;
    }

    private static double Square(double value) => value * value;
}
