namespace Pandrel.Bake;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
public sealed class Resonator
{
    public const double Flat = 0.707;

    private double _damping, _a1, _a2, _a3, _state1, _state2, _band, _low;

    public Resonator(double hertz = 1000, double q = Flat) => Tune(hertz, q);

    public Resonator Tune(double hertz, double q = Flat)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(hertz, 10, 20000) / Stereo.Rate);
        _damping = 1 / q;
        _a1 = 1 / (1 + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
        return this;
    }

    public double Low(double input)
    {
        // The offset keeps a silent filter out of the denormal numbers, which are very slow.
        var v = input + 1e-20 - _state2;
        _band = _a1 * _state1 + _a2 * v;
        _low = _state2 + _a2 * _state1 + _a3 * v;
        _state1 = 2 * _band - _state1;
        _state2 = 2 * _low - _state2;
        return _low;
    }

    /// <summary>Band-pass, with a gain of 1 at the centre.</summary>
    public double Band(double input)
    {
        Low(input);
        return _band * _damping;
    }

    public double High(double input) => input - Band(input) - _low;

    /// <summary>Multiplies what lies above the cutoff by a gain.</summary>
    public double Shelf(double input, double gain) => gain * High(input) + Math.Sqrt(gain) * _band * _damping + _low;
}
