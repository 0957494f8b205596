using static Pandrel.Bake.Voice;

namespace Pandrel.Bake;

/// <summary>A family of sounds for cutting a box.</summary>
public enum KeySound { Blade, Snap, Pixel, Wood, Glass, Laser }

/// <summary>
/// The sounds of a cut: a swish of the blade over the family's own strike. They have no clear pitch, since the game
/// picks one at random under any chord, and they are at full force from their first sample.
/// </summary>
public static class KeySounds
{
    /// <summary>In decibels.</summary>
    public const double Peak = -8;

    private const double Seconds = 0.18;

    /// <summary>The members of a family differ by these factors of frequency.</summary>
    private static readonly double[] Tunings = [0.9, 1, 1.12];

    /// <summary>The rows of the sound table.</summary>
    public static readonly (int Id, string Name, KeySound Family, double Tuning)[] All =
    [
        .. from family in Enum.GetValues<KeySound>()
           from member in Tunings.Index()
           select ((int)family * Tunings.Length + member.Index + 1,
               $"{family.ToString().ToLowerInvariant()}{member.Index + 1}", family, member.Item),
    ];

    public static IEnumerable<(string Name, Stereo Sound)> Render() =>
        All.Select(row => (row.Name, Cut(row.Family, row.Tuning, new Random(row.Id))));

    public static Stereo Default() => Cut(KeySound.Blade, 1, new Random(0));

    private static Stereo Cut(KeySound family, double tuning, Random random) => Stereo.Wide(Seconds, () =>
    {
        var air = new Resonator();
        var strike = Strike(family, tuning, random);
        return t => Math.Tanh(strike(t) + 0.45 * Math.Cos(Math.Tau * 240 * t) * Decay(t, 0.007)
            + 1.3 * air.Tune(tuning * (2200 + 6000 * Decay(t, 0.03)), 1.4).Band(Hiss(random)) * Decay(t, 0.028));
    });

    private static Func<double, double> Strike(KeySound family, double tuning, Random random)
    {
        var band = new Resonator(1600 * tuning, 1.8);
        var wave = new Oscillator(family == KeySound.Pixel ? Waveform.Pulse : Waveform.Saw);
        double Ring(double t, double time, params double[] modes) =>
            modes.Sum(hertz => Sine(hertz * tuning * t)) / modes.Length * Decay(t, time);

        return family switch
        {
            KeySound.Blade => t => 0.45 * Ring(t, 0.04, 3130, 4710, 5870, 7390),
            KeySound.Snap => t => 3 * band.Band(Hiss(random)) * Decay(t, 0.02),
            KeySound.Pixel => t => 0.45 * wave.Next(tuning * 3000 / (1 + Math.Floor(t / 0.008))) * Decay(t, 0.022),
            KeySound.Wood => t => 1.4 * Ring(t, 0.012, 830, 1370, 2210),
            KeySound.Glass => t => 0.7 * Ring(t, 0.035, 4350, 5930, 6970, 8810, 10300),
            _ => t => 0.6 * wave.Next(tuning * (150 + 4200 * Decay(t, 0.012))) * Decay(t, 0.025),
        };
    }
}
