namespace Pandrel.Bake;

/// <summary>Two-operator frequency modulation with a bright tine on top: electric pianos, bells and organs.</summary>
/// <param name="Ratio">The modulator's frequency over the carrier's. Whole numbers are harmonic, others ring.</param>
/// <param name="Index">Depth of the modulation at the strike, in radians.</param>
/// <param name="Mellowing">The time in which the modulation falls away.</param>
public sealed record Fm(double Ratio, double Index, double Mellowing, Envelope Amp) : Voice
{
    private const double TineRatio = 7;

    public double Tine { get; init; }

    /// <summary>Cents between the two channels.</summary>
    public double Chorus { get; init; } = 5;

    public override Stereo Render(Tone tone, Random random)
    {
        var side = 1;
        return Stereo.Wide(tone.Seconds + Amp.Release, () =>
        {
            var hertz = tone.Hertz * Math.Pow(2, Chorus * (side = -side) / 2400);
            return t =>
            {
                var modulation = Index * (0.15 + 0.85 * Decay(t, Mellowing)) * Sine(hertz * Ratio * t)
                    + Tine * Decay(t, 0.04) * Sine(hertz * TineRatio * t);
                return Sine(hertz * t + modulation / Math.Tau) * Amp.At(t, tone.Seconds);
            };
        });
    }
}

/// <summary>A struck body that rings in modes, each a frequency ratio, a level and a decay time.</summary>
public sealed record Modal(double Release, params (double Ratio, double Level, double Time)[] Modes) : Voice
{
    private const double HighestHertz = 16000;

    /// <summary>Level of the mallet's own noise.</summary>
    public double Knock { get; init; } = 0.25;

    public override Stereo Render(Tone tone, Random random)
    {
        var amp = new Envelope(0.001, 1, 1, Release);
        var mallet = new Resonator(2500, 0.8);
        var hertz = tone.Hertz;
        var modes = Array.FindAll(Modes, mode => mode.Ratio * hertz < HighestHertz);
        return Stereo.Mono(tone.Seconds + Release, t =>
        {
            var sum = Knock * mallet.Band(Hiss(random)) * Decay(t, 0.006);
            foreach (var (ratio, level, time) in modes) sum += level * Sine(hertz * ratio * t) * Decay(t, time);
            return sum * amp.At(t, tone.Seconds);
        });
    }
}
