/*
 * Builds one 44-bar song out of text: the constants hold chords, bass steps and tunes, and Compose
 * makes the instruments, then appends passages to a new Score and returns it. The order of the Add
 * calls is the order of the song, from intro to ending. Build and Drop append a fresh passage at
 * each call and hand it back, so the caller can add what differs between the two rounds. Each
 * Build has to come right before its Drop, since it climbs towards that downbeat.
 */
using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// Trance in F sharp minor: a rolling bass, and an anthem that rocks over a pedal note. Each drop comes in as trance
/// does: a long climbing noise and snare roll, then a boom and a crash on the downbeat, with no pause between.
/// </summary>
public static class AuroraLine
{
    private const string VerseChanges = "F#m F#m D E";
    /// <summary>
    /// One chord for each bar of Hook, Theme and Halo, which are all eight bars long, so a change
    /// here has to be matched in the three tunes. The closing C# is why their last bars end on E#,
    /// its third.
    /// </summary>
    private const string HookChanges = "F#m D A E F#m D Bm C#";
    /// <summary>
    /// The dot that opens each group of four falls on the beat, where the kick strikes, so the two
    /// take turns: the kick has steps 1, 5, 9 and 13 and the bass the other twelve.
    /// </summary>
    private const string Rolling = ".111 .111 .111 .181";

    /// <summary>
    /// A length after a colon holds for the notes after it until another is given, and each bar
    /// must add up to sixteen steps: the first is 3+3+2+4+4.
    /// </summary>
    private const string Verse = """
        F#4:3 A4 C#5:2 F#5:4 C#5 | E5:3 C#5 A4:2 C#5:6 r:2 | F#4:3 A4 D5:2 F#5:4 A5 | G#5:3 E5 B4:2 E5:6 r:2
        """;

    /// <summary>
    /// The one-step notes are the pedal. In the first bar they fall on steps 3, 6, 11 and 14, and
    /// their pitch shifts with the chord: F#5 under F#m, E5 under A.
    /// </summary>
    private const string Hook = """
        C#6:2 F#5:1 C#6:2 F#5:1 A5:2 B5 F#5:1 C#6:2 F#5:1 A5:2 | D6:2 F#5:1 D6:2 F#5:1 C#6:2 A5 D5:1 F#5:2 D5:1 A5:2 |
        C#6:2 E5:1 C#6:2 E5:1 A5:2 B5 E5:1 C#6:2 E5:1 E6:2 | B5:2 E5:1 B5:2 E5:1 A5:2 G#5 B4:1 E5:2 B4:1 G#5:2 |
        C#6:2 F#5:1 C#6:2 F#5:1 A5:2 B5 F#5:1 C#6:2 F#5:1 A5:2 | D6:2 F#5:1 D6:2 F#5:1 E6:2 F#6 A5:1 E6:2 A5:1 D6:2 |
        D6:2 F#5:1 D6:2 F#5:1 C#6:2 B5 D5:1 F#5:2 D5:1 B5:2 | G#5:2 C#5:1 G#5:2 C#5:1 B5:2 C#6:4 G#5:2 E#5
        """;

    /// <summary>The hook's outline in long notes.</summary>
    private const string Theme = """
        C#5:6 A4:2 B4:4 C#5 | D5:6 C#5:2 A4:8 | C#5:6 A4:2 B4:4 E5 | B4:6 A4:2 G#4:8 |
        C#5:6 A4:2 B4:4 C#5 | D5:6 E5:2 F#5:8 | D5:6 C#5:2 B4:4 D5 | C#5:8 G#4:4 E#4
        """;

    /// <summary>A choir-like counter-line that holds over the anthem in the last drop.</summary>
    private const string Halo = """
        A5:8 C#6 | D6:8 F#6 | E6:8 C#6 | B5:8 G#5 | A5:8 C#6 | D6:8 A6 | F#6:8 D6 | E#6:16
        """;

    /// <summary>
    /// Each bar spells its chord in Build: D, E, Bm, C#. The last bar spends twelve steps on six
    /// notes and rests for four, which leaves the beat before the drop open.
    /// </summary>
    private const string Climb = "F#4:4 A4 D5 A4 | G#4 B4 E5 B4 | B4 D5 F#5 D5 | C#5:2 C#5 E#5 E#5 G#5 G#5 r:4";

    public static Score Compose()
    {
        var score = new Score(138, Drums.Kick(50, 0.22, 0.8, 2), -1.5) { ReverbSeconds = 3.2 };
        var anthem = Lead(Patches.WideSaw with { Cutoff = 4500, Amp = new(0.002, 0.1, 0.45, 0.1) }, 0.5, 0.33f, 0.3f);
        var pluck = Lead(Patches.Pluck with { Cutoff = 900 }, -1.5, 0.42f, 0.3f);
        var piano = Lead(Patches.Piano with { Release = 0.5 }, -2, 0.35f, 0.45f);
        var pad = Pad(Patches.WarmPad with { Cutoff = 3000, Unison = 7 }, -6, 0.75f);
        var choir = Pad(Patches.Choir, -7);
        var halo = new Instrument(Patches.Choir, 1) { Reverb = 0.4f, Duck = 0.6f, Legato = 1, Pan = 0.2f };
        var acid = Arpeggio(Patches.Pluck with { Unison = 1, Resonance = 5, Drive = 1.5, Cutoff = 800 }, -10, 49);
        var bass = Bass(Patches.SawBass with { Amp = new(0.002, 0.08, 0.4, 0.015) }, -3, 0.4f, 30);
        var clap = Percussion(Drums.Clap(1500, 0.06), -8, reverb: 0.3f);
        var snare = Percussion(Drums.Snare(200, 0.06), -7, reverb: 0.25f);
        var open = Percussion(Drums.OpenHat(), -11, -0.15f);
        var hat = Percussion(Drums.Hat(), -15, 0.35f);

        // The rhythm section alone, with the chords passed in. The bass pattern names no pitches
        // of its own, so it has to be read against those changes.
        Passage Drive(Form form, int bars, string changes) => score.Add(form, bars, changes).Kick("xxxx")
            .Play(bass, Rolling).Play(hat, "xoox xoox xoox xoxx").Turn(hat, "xoox xoox xxxx xxxx", 2)
            .Play(clap, ".x.x").Turn(clap, ".x.x .x.x .x.x .xxx");

        // Sings the hook twice on one instrument, as written and an octave lower at 0.7, so the
        // upper line stays in front.
        Passage Drop() => Drive(Form.Drop, 8, HookChanges).Boom().Crash().Play(open, ".x.x.x.x").Play(pad, "x")
            .Sing(anthem, Hook).Sing(anthem, Hook, octave: -1, velocity: 0.7f).Fill(snare, ".... .... o.oo xxxx");

        // Ends on C#, the dominant that pulls to the F#m opening HookChanges.
        Passage Build() => score.Add(Form.Build, 4, "D E Bm C#").Rise().Kick("xxxx", 0.8f)
            .Swell(snare, Pattern.LongRoll).Play(pad, "x").Play(acid, "aada caad aada cdad").Sweep(500, 9000, pad, acid)
            .Sing(pluck, Climb).Softer(5);

        // The kick belongs to the score, which is why Kick takes only a pattern; to sweep it along
        // with the bass it has to be named as score.Kick.
        score.Add(Form.Intro, 2, "F#m").Section(180).Kick("xxxx", 0.8f).Play(bass, Rolling).Play(choir, "x")
            .Sweep(200, 3000, bass, score.Kick).Softer(3);
        score.Add(Form.Verse, 8, VerseChanges).Kick("xxxx", 0.8f).Play(bass, Rolling, 0.8f).Play(hat, "..x...x.")
            .Turn(hat, "..x...x. .xx.xxxx").Play(acid, "aada caad aada cdad").Sweep(500, 5000, acid)
            .Play(choir, "x", 0.6f).Sing(pluck, Verse).Softer(7).Cut(pluck, 0.75, Twist.Bombs);
        // Climb has 4, 4, 4 and 6 notes to the bar. At a spacing of 1 the figure gives the last
        // bar three characters for its six half-beat notes.
        Build().Cut(pluck, 1, figure: "0121 1232 0123 321");
        Drop().Section(200).Cut(anthem, 0.75, Twist.Bombs);
        score.Add(Form.Break, 8, HookChanges).Section(184).Play(choir, "x").Play(pad, "x", 0.6f).Sweep(500, 2500, pad)
            .Play(hat, "oooo").Turn(hat, "oooo oooo").Sing(piano, Theme).Softer(5)
            .Cut(piano, 1, Twist.Walls | Twist.Pairs);
        // At a spacing of 0.5 the figure has 18 characters, one for each note of Climb. Keep the
        // two in step when either changes.
        Build().Cut(pluck, 0.5, figure: "3212 2101 3210 001122");
        // Three tunes sound together over the same eight chords, but the cuts are taken from the
        // anthem alone.
        Drop().Section(212).Play(choir, "x").Sing(piano, Theme, octave: 1, velocity: 0.7f).Sing(halo, Halo)
            .Cut(anthem, 0.5, Twist.Walls | Twist.Mirror | Twist.Bombs);
        // The figure is a single character because the anthem sings a single note: twelve steps,
        // then rests to the end of the second bar.
        score.Add(Form.Ending, 2, "F#m").Crash(0.7f).Kick("x|.").Play(pad, "x|-...").Play(choir, "x|-...")
            .Play(bass, "1|.").Sing(anthem, "F#5:12 r:4 | r:16").Cut(anthem, 1, figure: "b");
        return score;
    }
}
