/*
 * Renders the interface's sounds and writes each to an MP3 file. Bake walks a table of names,
 * sounds and peak levels, adds the coin pickups and then the key sounds, and hands each to Save,
 * which sets the level and encodes. Most table entries come from Run, a small sequencer that plays
 * a string of pitches on one voice; Thud and Whoosh make the noisier ones. Random generators here
 * start from a fixed seed, so baking again repeats the same noise.
 */
namespace Pandrel.Bake;

/// <summary>The interface's sounds: one family of soft chimes and bubbles in C major, the menu music's key.</summary>
public static class Sounds
{
    private const int Kilobits = 128;

    /// <summary>Seconds for which the count-in shows each of its three numbers.</summary>
    private const double CountStep = 1;

    /// <summary>
    /// Copies of the shared patches with shorter releases and softer knocks, 0.35 for 0.6 seconds
    /// here; the songs' own patches stay as they were.
    /// </summary>
    private static readonly Voice Chime = Patches.MusicBox with { Release = 0.35, Knock = 0.1 };
    private static readonly Voice Wood = Patches.Marimba with { Release = 0.08, Knock = 0.3 };
    private static readonly Voice Coin = new Fm(3, 0.9, 0.04, new(0.001, 0.07, 0, 0.16));

    /// <summary>
    /// Starts off pitch by Scoop and glides in; `buttonClose` turns the sign round, so its glide
    /// runs the other way from `buttonClick`.
    /// </summary>
    private static readonly Synth Bubble = new(Waveform.Sine)
    {
        Scoop = -9,
        GlideTime = 0.014,
        Drive = 0.2,
        Amp = new(0.002, 0.035, 0, 0.05),
    };

    private static readonly Synth Beep = new(Waveform.Triangle) { Drive = 0.8, Amp = new(0.002, 0.12, 0.2, 0.12) };

    /// <summary>
    /// The names become file names, so renaming an entry renames the asset. The table is rendered
    /// whole before the first save, the coin pickups one at a time as the loop reaches them.
    /// </summary>
    public static void Bake()
    {
        foreach (var (name, sound, peak) in Interface().Concat(CoinPickups()))
            Save(sound, peak, Output.Asset($"Sounds/{name}.mp3"));
        foreach (var (name, sound) in KeySounds.Render())
            Save(sound, KeySounds.Peak, Output.Asset($"KeySound/{name}.mp3"));
    }

    /// <summary>Each sound with its peak in decibels; those that the game turns down are made louder.</summary>
    private static (string Name, Stereo Sound, double Peak)[] Interface() =>
    [
        ("battleEnd", Run(Chime, 0.11, "G5 E5 G5 C6+E5+C5", hold: 0.5), -7),
        ("battleStart", Run(Patches.Pluck, 0.05, "C4 G4 C5 E5 G5 C6+G5+C5", hold: 0.35).Add(Whoosh(0.3)), -7),
        ("battleStep", Drums.Kick(95, 0.08, 0.25, 1).Hit(0, new Random(1)), -8),
        ("buttonClick", Run(Bubble, 0, "G5", room: 0.04f), -11),
        ("buttonClose", Run(Bubble with { Scoop = 7 }, 0.055, "G5 C5", room: 0.04f), -4),
        ("buySong", Run(Chime, 0.07, "C5 E5 G5 C6 E6+G5 G6+C6+E5", hold: 0.45), -7),
        ("favorite", Run(Chime, 0.07, "E5 G5 D6 E6+C6", hold: 0.25), -3),
        ("dislike", Run(Wood, 0.1, "E4 C4"), -7),
        ("fall", Thud(), -4),
        ("flyCoin", Run(Coin, 0.075, "E6 C6 G6 E6 A6 G6 C7 A6 G6 C7 D7 C7 E7"), -11),
        ("flyEnergy", Run(Bubble with { GlideTime = 0.04 }, 0.07, "C5 E5 G5 A5 C6 E6").Add(Whoosh(0.4)), -10),
        ("flyHp", Run(Bubble, 0.08, "E5 G5 C6"), -10),
        ("flyStar", Run(Chime, 0.04, "G5 C6 D6 G6 C7").Add(Whoosh(0.2)), -10),
        ("hit", KeySounds.Default(), KeySounds.Peak),
        ("openBox", Run(Chime, 0.045, "C4 G4 C5 D5 E5 G5 A5 C6 D6 E6+G6", hold: 0.4).Add(Whoosh(0.42)), -7),
        ("popup", Run(Bubble with { GlideTime = 0.025 }, 0.06, "C5 G5"), -7),
        ("resultNumber", Run(Wood, 0, "C6", hold: 0.02, room: 0), -14),
        ("resultStar", Run(Chime, 0.03, "C5+G5 C6+E6+G6", hold: 0.3), -8),
        ("revivalCount", Run(Wood, 0, "A5+A4"), -11),
        ("startCount", Run(Beep, CountStep, "G5+G4 G5+G4 G5+G4", hold: 0.14), -6),
        ("swicthSpeed", Run(Beep, 0.05, "C5 G5 C6", hold: 0.04).Add(Whoosh(0.15)), -5),
        ("swicthTab", Run(Wood, 0.035, "E5 A5", hold: 0.02, room: 0.04f), -12),
        ("toast", Run(Chime, 0.09, "A5 E6"), -13),
        ("unlockSong", Run(Chime, 0.09, "G4 C5 E5 G5+D5 C6+G5+E5", hold: 0.5), -7),
        ("unlockStar", Run(Chime, 0.06, "E6 G6 C7", hold: 0.3), -10),
    ];

    /// <summary>
    /// The index counts from 0, so C6 becomes `eatCoin1` and C7 `eatCoin8`.
    /// </summary>
    private static IEnumerable<(string, Stereo, double)> CoinPickups() => "C6 D6 E6 F6 G6 A6 B6 C7".Split(' ')
        .Select((pitch, step) => ($"eatCoin{step + 1}", Run(Coin, 0, pitch, hold: 0.06, room: 0.06f), -12.0));

    /// <summary>Plays pitches one after another, those joined by <c>+</c> together, and holds the last.</summary>
    private static Stereo Run(Voice voice, double step, string pitches, double hold = 0.08, float room = 0.18f)
    {
        // One generator serves the tones in turn, so adding a pitch can alter the noise in those
        // after it.
        var random = new Random(1);
        var chords = pitches.Split(' ');
        // Room for the steps, the last hold, the release and the reverb: `battleEnd` gets 0.33 +
        // 0.5 + 0.2 + 0.54 = 1.57 seconds. Stereo.Add drops whatever runs past the end.
        var sound = new Stereo(Stereo.Samples(step * (chords.Length - 1) + hold + 0.2 + 3 * room));
        foreach (var (index, chord) in chords.Index())
        {
            var isLast = index == chords.Length - 1;
            // Quick runs alternate between −0.2 and 0.2; the last chord, and slow runs such as the
            // count-in, stay in the centre.
            var pan = isLast || step > 0.2 ? 0 : index % 2 * 0.4f - 0.2f;
            foreach (var pitch in chord.Split('+'))
            {
                // Earlier tones last two steps at most, so that they overlap but don't blur: in
                // `battleEnd` 0.22 seconds against 0.5 for the last. A step of 0 works only for a
                // single chord, which takes the full hold.
                var tone = new Tone(Melody.Pitch(pitch), isLast ? hold : Math.Min(hold, 2 * step));
                sound.Add(voice.Render(tone, random), Stereo.Samples(index * step), pan: pan);
            }
        }

        return sound.Add(Room.Reverb(sound, 0.9), gain: room);
    }

    /// <summary>A fall on a bomb: a deep boom, a burst of falling noise, and the dislike's wood a step lower.</summary>
    private static Stereo Thud()
    {
        const double seconds = 0.9;
        var random = new Random(1);
        var sound = new Stereo(Stereo.Samples(seconds))
            .Add(Drums.Kick(44, 0.55, click: 1, drive: 2.6).Hit(0, random))
            .Add(Drums.Impact().Hit(0, random), gain: 0.9f)
            .Add(Run(Wood, 0.09, "C4 G3"), Stereo.Samples(0.04), gain: 0.35f);
        // The impact lasts 2.4 seconds but is cut at 0.9, so the fade over the later half keeps
        // the end from clicking.
        return sound.Add(Room.Reverb(sound, 0.6), gain: 0.12f).FadeOut(seconds / 2);
    }

    /// <summary>
    /// The riser is loudest at its end, so the last third is faded to turn the climb into a swell
    /// that passes.
    /// </summary>
    private static Stereo Whoosh(double seconds) => Drums.Riser().Hit(seconds, new Random(1)).FadeOut(seconds / 3);

    /// <summary>
    /// Scales by target over measured peak: −6 dB is 0.5, so a sound peaking at 2 is multiplied by
    /// 0.25. The sound must not be silent, and it is changed in place.
    /// </summary>
    private static void Save(Stereo sound, double peak, string path) =>
        Encoder.Mp3(sound.Scale(Stereo.Gain(peak) / sound.Peak()).FadeOut(0.04), path, Kilobits);
}
