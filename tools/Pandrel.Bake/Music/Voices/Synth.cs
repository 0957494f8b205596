namespace Pandrel.Bake;

/// <summary>A subtractive synthesiser: detuned oscillators through a swept four-pole low-pass filter.</summary>
public sealed record Synth(Waveform Waveform) : Voice
{
    private const int ControlStep = 16;
    private const double VibratoHertz = 5.6;
    private const double VibratoOnset = 0.16;

    public Envelope Amp { get; init; } = Envelope.Gate;
    public int Unison { get; init; } = 1;

    /// <summary>Cents from the pitch to the outermost oscillators.</summary>
    public double Detune { get; init; } = 12;

    /// <summary>How far the outermost oscillators are panned, 0 to 1.</summary>
    public double Spread { get; init; } = 0.8;

    public double PulseWidth { get; init; } = 0.5;

    /// <summary>Level of a clean sine at the pitch, added after the filter to keep a bass solid.</summary>
    public double Body { get; init; }

    public double Breath { get; init; }

    /// <summary>Hertz at middle C; it follows the pitch half-way.</summary>
    public double Cutoff { get; init; } = 16000;

    public double Resonance { get; init; } = Resonator.Flat;

    /// <summary>Octaves above the cutoff at which the filter starts, and the time in which it returns.</summary>
    public (double Octaves, double Time) Sweep { get; init; } = (0, 1);

    /// <summary>Octaves by which the filter opens and closes again, and how often a second.</summary>
    public (double Octaves, double Hertz) Wobble { get; init; }

    /// <summary>Depth in semitones. It sets in gradually, as a singer's does.</summary>
    public double Vibrato { get; init; }

    /// <summary>Semitones away from its pitch at which every tone starts.</summary>
    public double Scoop { get; init; }

    public double GlideTime { get; init; } = 0.035;
    public double Drive { get; init; }

    /// <summary>
    /// Level of a hard-clipped copy of the filtered tone, above 900 Hz alone: the rasp that lets a growl or a stack of
    /// saws cut through a full mix without more bass.
    /// </summary>
    public double Bite { get; init; }

    /// <summary>The two formants of a sung vowel, in hertz.</summary>
    public (double First, double Second)? Vowel { get; init; }

    public override Stereo Render(Tone tone, Random random)
    {
        var sound = Oscillate(tone, random);
        foreach (var channel in sound.Channels) Filter(channel, tone);

        // A pitch that falls on a formant would otherwise jump out of its tune.
        return Vowel is null ? sound : sound.Scale(1 / sound.Peak());
    }

    private double HertzAt(Tone tone, double t)
    {
        var vibrato = Vibrato * Math.Clamp(t / VibratoOnset - 1, 0, 1) * Sine(VibratoHertz * t);
        return tone.Hertz * Math.Pow(2, ((tone.Slide + Scoop) * Decay(t, GlideTime) + vibrato) / 12);
    }

    private Stereo Oscillate(Tone tone, Random random)
    {
        var sound = new Stereo(Stereo.Samples(tone.Seconds + Amp.Release));
        for (var n = 0; n < Unison; n++)
        {
            var place = Unison == 1 ? 0 : 2.0 * n / (Unison - 1) - 1;
            var ratio = Math.Pow(2, place * (0.5 + 0.5 * Math.Abs(place)) * Detune / 1200);
            var pan = place * Spread * (Math.Min(n, Unison - 1 - n) % 2 == 0 ? 1 : -1);

            // A strong oscillator in the centre keeps a detuned stack in tune and even from note to note.
            var level = (place == 0 ? 1 : 0.55) / Math.Sqrt(Unison);
            var (left, right) = (level * Math.Sqrt(1 - pan), level * Math.Sqrt(1 + pan));
            var oscillator = new Oscillator(Waveform, place == 0 ? 0 : random.NextDouble());
            var hertz = 0.0;
            for (var i = 0; i < sound.Length; i++)
            {
                if (i % ControlStep == 0) hertz = ratio * HertzAt(tone, (double)i / Stereo.Rate);
                var value = oscillator.Next(hertz, PulseWidth) + (Breath > 0 ? Breath * Hiss(random) : 0);
                sound.Left[i] += (float)(value * left);
                sound.Right[i] += (float)(value * right);
            }
        }

        return sound;
    }

    private void Filter(float[] channel, Tone tone)
    {
        Resonator first = new(), second = new();
        Resonator throat = new(Vowel?.First ?? 0, 4), mouth = new(Vowel?.Second ?? 0, 6), ring = new(2900, 6);
        Resonator rasp = new(900), edge = new(900);
        var body = new Oscillator(Waveform.Sine);
        double hertz = 0, level = 0, slope = 0;
        for (var i = 0; i < channel.Length; i++, level += slope)
        {
            if (i % ControlStep == 0)
            {
                var t = (double)i / Stereo.Rate;
                var octaves = (tone.Pitch - 60) / 24 + Sweep.Octaves * Decay(t, Sweep.Time)
                    + Wobble.Octaves * Math.Abs(Sine(Wobble.Hertz * t / 2));
                first.Tune(Cutoff * Math.Pow(2, octaves), Resonance);
                second.Tune(Cutoff * Math.Pow(2, octaves + 0.5));
                slope = (Amp.At(t + (double)ControlStep / Stereo.Rate, tone.Seconds) - level) / ControlStep;
                hertz = HertzAt(tone, t);
            }

            var value = first.Low(channel[i]);
            if (Drive > 0) value = Math.Tanh(value * (1 + Drive));
            value = second.Low(value);
            if (Vowel is not null)
                value = 0.2 * value + throat.Band(value) + mouth.Band(value) + 0.7 * ring.Band(value);
            if (Bite > 0) value += Bite * edge.High(rasp.High(Math.Tanh(6 * value)));
            if (Body > 0) value += Body * body.Next(hertz);
            channel[i] = (float)(value * level);
        }
    }
}
