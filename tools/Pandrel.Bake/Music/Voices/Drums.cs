using static Pandrel.Bake.Voice;

namespace Pandrel.Bake;

/// <summary>An unpitched voice, given as the making of one hit that is held for so many seconds.</summary>
public sealed record Drum(Func<double, Random, Stereo> Hit) : Voice
{
    public override bool IsPitched => false;

    public override Stereo Render(Tone tone, Random random) => Hit(tone.Seconds, random).FadeOut(0.012);
}

/// <summary>Drums and the noises that join a song's passages. Lengths and decay times are in seconds.</summary>
public static class Drums
{
    /// <summary>Frequencies with no common period, which together sound like metal.</summary>
    private static readonly double[] Alloy = [317, 463, 587, 709, 853, 1181];

    public static Drum Kick(double hertz = 52, double length = 0.26, double click = 0.5, double drive = 1.6) =>
        new((_, random) =>
        {
            var skin = new Oscillator(Waveform.Sine);
            var beater = new Resonator(3200, 0.7);
            return Stereo.Mono(length, t =>
            {
                var boom = skin.Next(hertz + 110 * Decay(t, 0.026) + 900 * click * Decay(t, 0.003));
                return Math.Tanh(drive * boom * Math.Pow(1 - t / length, 1.7))
                    + click * beater.Band(Hiss(random)) * Decay(t, 0.006);
            });
        });

    public static Drum Snare(double hertz = 190, double decay = 0.07, double wires = 1) => new((_, random) =>
        Stereo.Wide(decay * 5, () =>
        {
            var skin = new Oscillator(Waveform.Triangle);
            Resonator thin = new(900), soft = new(8500);
            return t => Math.Tanh(1.2 * skin.Next(hertz * (1 + 0.6 * Decay(t, 0.008))) * Decay(t, 0.04)
                + 1.3 * wires * soft.Low(thin.High(Hiss(random))) * Decay(t, decay));
        }));

    public static Drum Clap(double hertz = 1400, double decay = 0.05) => new((_, random) =>
        Stereo.Wide(0.02 + decay * 5, () =>
        {
            Resonator palm = new(hertz, 1.3), air = new(5000);
            return t =>
            {
                var noise = Hiss(random);
                var hands = t < 0.018 ? Decay(t % 0.009, 0.003) : Decay(t - 0.018, decay);
                return Math.Tanh(3 * (palm.Band(noise) + 0.12 * air.High(noise)) * hands);
            };
        }));

    public static Drum Hat(double decay = 0.018, double hertz = 7500) =>
        new((_, random) => Stereo.Mono(decay * 5, Cymbal(random, hertz, decay)));

    public static Drum OpenHat() => Hat(0.07, 6800);

    public static Drum Crash() => new((_, random) => Stereo.Wide(2.6, () => Cymbal(random, 3800, 0.55)));

    public static Drum Shaker() => new((_, random) =>
    {
        var beads = new Resonator(6500, 1.5);
        return Stereo.Mono(0.1, t => beads.Band(Hiss(random)) * Math.Min(1, t / 0.005) * Decay(t, 0.022));
    });

    /// <summary>A rim, a wood block or a finger snap, by its pitch.</summary>
    public static Drum Rim(double hertz = 1700) => new((_, random) =>
    {
        var wood = new Resonator(hertz * 1.4, 2);
        return Stereo.Mono(0.09, t =>
            (Sine(hertz * t) * 0.5 + Sine(hertz * 0.29 * t) * 0.5 + 2 * wood.Band(Hiss(random))) * Decay(t, 0.012));
    });

    /// <summary>The noise channel of an old console: random levels held at a low rate.</summary>
    public static Drum Bits(int hold, double length) => new((_, random) =>
    {
        var (count, level) = (0, 0.0);
        var soft = new Resonator(11000);
        return Stereo.Mono(length, t =>
        {
            if (count++ % hold == 0) level = random.Next(2) * 2 - 1;
            return soft.Low(level) * Math.Pow(Math.Ceiling(8 * (1 - t / length)) / 8, 2);
        });
    });

    /// <summary>Noise that climbs and swells for as long as it is held.</summary>
    public static Drum Riser() => new((seconds, random) => Stereo.Wide(seconds, () =>
    {
        var band = new Resonator();
        return t => band.Tune(350 * Math.Pow(24, t / seconds), 2.2).Band(Hiss(random)) * Math.Pow(t / seconds, 1.6);
    }));

    /// <summary>A crash cymbal played backwards: it swells for as long as it is held and stops dead.</summary>
    public static Drum Reverse() => new((seconds, random) => Stereo.Wide(seconds, () =>
    {
        var cymbal = Cymbal(random, 3800, 1e9);
        return t => cymbal(t) * Math.Pow(t / seconds, 2.5) * Math.Min(1, (seconds - t) / 0.004);
    }));

    /// <summary>A deep boom under falling noise, for the first beat of a drop.</summary>
    public static Drum Impact() => new((_, random) => Stereo.Wide(2.4, () =>
    {
        var boom = new Oscillator(Waveform.Sine);
        var band = new Resonator();
        return t => 0.4 * boom.Next(36 + 50 * Decay(t, 0.12)) * Decay(t, 0.3)
            + band.Tune(300 + 6000 * Decay(t, 0.5), 1.2).Band(Hiss(random)) * Decay(t, 0.5);
    }));

    private static Func<double, double> Cymbal(Random random, double hertz, double decay)
    {
        var plates = Array.ConvertAll(Alloy, _ => new Oscillator(Waveform.Pulse, random.NextDouble()));
        Resonator thin = new(hertz, 0.9), thinner = new(hertz * 0.6), soft = new(13000);
        return t =>
        {
            var metal = 0.6 * Hiss(random);
            for (var n = 0; n < plates.Length; n++) metal += 0.35 * plates[n].Next(Alloy[n]);
            return soft.Low(thin.High(thinner.High(metal))) * Decay(t, decay);
        };
    }
}
