/*
 * Holds ready-made voices of three kinds: filtered oscillators (Synth), frequency modulation (Fm)
 * and ringing modes (Modal). They are shared and read-only, so a song or sound that wants a
 * variant takes a copy using `with` and names only what differs. Changing a value here therefore
 * alters each user that doesn't override it.
 */
namespace Pandrel.Bake;

/// <summary>Voices that several songs start from.</summary>
public static class Patches
{
    public static readonly Synth WarmPad = new(Waveform.Saw)
    {
        Unison = 5,
        Detune = 16,
        Cutoff = 1700,
        Amp = new(0.18, 1, 1, 0.5),
    };

    /// <summary>
    /// Must stay below WarmPad: static fields are set in the order they are written, and `with` on
    /// a field not yet set would throw. Unison, detune and envelope come from the pad.
    /// </summary>
    public static readonly Synth Choir = WarmPad with { Cutoff = 3500, Vowel = (620, 1050), Breath = 0.15 };

    public static readonly Synth WideSaw = new(Waveform.Saw)
    {
        Unison = 7,
        Detune = 24,
        Spread = 0.95,
        Cutoff = 6000,
        Sweep = (1, 0.08),
        Amp = new(0.003, 0.15, 0.7, 0.09),
    };

    public static readonly Synth Pluck = new(Waveform.Saw)
    {
        Unison = 3,
        Cutoff = 650,
        Sweep = (3.4, 0.07),
        Resonance = 1.1,
        Amp = new(0.002, 0.16, 0.1, 0.12),
    };

    public static readonly Synth SawLead = new(Waveform.Saw)
    {
        Unison = 3,
        Detune = 10,
        Spread = 0.5,
        Cutoff = 2300,
        Sweep = (1.6, 0.1),
        Vibrato = 0.18,
        Amp = new(0.003, 0.14, 0.6, 0.1),
    };

    public static readonly Synth Brass = new(Waveform.Saw)
    {
        Unison = 3,
        Detune = 9,
        Cutoff = 1900,
        Sweep = (1.5, 0.12),
        Scoop = -0.7,
        GlideTime = 0.018,
        Drive = 0.6,
        Vibrato = 0.12,
        Amp = new(0.006, 0.12, 0.6, 0.06),
    };

    public static readonly Synth Singer = new(Waveform.Saw)
    {
        Vowel = (780, 1250),
        Cutoff = 4200,
        Scoop = -1.5,
        GlideTime = 0.02,
        Vibrato = 0.25,
        Breath = 0.08,
        Amp = new(0.004, 0.15, 0.65, 0.06),
    };

    public static readonly Synth Flute = new(Waveform.Triangle)
    {
        Breath = 0.16,
        Cutoff = 2200,
        Sweep = (1.5, 0.04),
        Vibrato = 0.2,
        Scoop = -0.4,
        Drive = 0.4,
        Amp = new(0.012, 0.12, 0.65, 0.1),
    };

    public static readonly Synth SawBass = new(Waveform.Saw)
    {
        Body = 0.7,
        Cutoff = 800,
        Sweep = (2.2, 0.06),
        Resonance = 1.1,
        Drive = 0.5,
        Amp = new(0.003, 0.2, 0.7, 0.03),
    };

    public static readonly Synth SubBass = new(Waveform.Sine)
    { Drive = 0.9, Cutoff = 1500, Amp = new(0.005, 0.6, 0.75, 0.05) };

    /// <summary>
    /// Scoop is positive here, unlike in the lead patches, so the pitch drops onto the note as a
    /// drum skin's does.
    /// </summary>
    public static readonly Synth Tom = new(Waveform.Sine)
    {
        Scoop = 9,
        GlideTime = 0.05,
        Breath = 0.2,
        Cutoff = 900,
        Sweep = (3, 0.02),
        Drive = 0.6,
        Amp = new(0.001, 0.11, 0, 0.25),
    };

    /// <summary>
    /// The modulation falls from 1.9 towards 15% of it, about 0.29, so a held note mellows but
    /// never becomes a bare sine.
    /// </summary>
    public static readonly Fm ElectricPiano = new(1, 1.9, 0.35, new(0.002, 0.9, 0.1, 0.12)) { Tine = 0.5 };

    /// <summary>
    /// The ratio isn't whole, so the overtones don't line up with the note: at 440 Hz the modulator
    /// runs at 1540.
    /// </summary>
    public static readonly Fm Bell = new(3.5, 1.5, 0.2, new(0.001, 0.45, 0, 0.7));

    /// <summary>
    /// Each mode is a ratio, a level and a decay time. Modal leaves out modes from 16000 Hz up, so
    /// notes above about 2550 Hz lose the one at 6.27.
    /// </summary>
    public static readonly Modal MusicBox = new(0.6, (1, 1, 0.4), (2, 0.25, 0.25), (4, 0.2, 0.1), (6.27, 0.1, 0.04));

    /// <summary>
    /// The upper modes die within a few hundredths of a second while the lowest rings for 0.22,
    /// which gives a hard knock and then a nearly pure tone.
    /// </summary>
    public static readonly Modal Marimba = new(0.3, (1, 1, 0.22), (4, 0.5, 0.05), (9.9, 0.18, 0.015)) { Knock = 0.6 };

    /// <summary>
    /// Strings works out 16 modes from these numbers. Higher ones fade sooner, the first with a
    /// time of 0.9 seconds, the second 0.9 / 1.3 = 0.69 and the last 0.16, and stiffness sharpens
    /// them, so that the sixteenth lies at 16.4 times the note.
    /// </summary>
    public static readonly Modal Piano = Strings(struckAt: 0.12, brightness: 0.85, time: 0.9, release: 0.1);

    /// <summary>The modes of a stiff string that is set going at a share of its length.</summary>
    /// <param name="brightness">From 0 to about 1.5: how slowly the overtones fall off.</param>
    public static Modal Strings(double struckAt, double brightness, double time, double release) => new(release,
    [
        .. Enumerable.Range(1, 16).Select(n => (
            n * Math.Sqrt(1 + 0.0002 * (n * n - 1)),
            Math.Sin(Math.PI * n * struckAt) / Math.Pow(n, 2 - brightness),
            time / (1 + 0.3 * (n - 1)))),
    ])
    { Knock = 0.4 };
}
