/*
 * Compose makes the instruments first and then adds the passages to one score in playing order:
 * intro, verse, build, drop, break, build, drop, ending. Chorus and Build are local functions that
 * add a new passage at each call and return it, so whatever is chained on the call belongs to that
 * one passage. Tunes and chords are kept apart as strings and only meet in a passage, so a change
 * to one has to be checked against the other.
 */
using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// Electro swing in G minor: a clarinet and muted horns over a walking bass and a stride piano. Each drop comes in on
/// a stop: the band drops out for two beats and leaves the horns' pickup alone, as a swing band's break does.
/// </summary>
public static class MidnightMasque
{
    /// <summary>
    /// A chord fills a bar, so these four go round twice in the eight-bar verse; bars 3 and 7 of
    /// the tune both outline Eb7.
    /// </summary>
    private const string VerseChanges = "Gm Gm/F Eb7 D7";
    /// <summary>
    /// A comma puts two chords in one bar, so these eight groups cover the hook's eight bars, with
    /// Gm and D7 sharing the seventh.
    /// </summary>
    private const string HookChanges = "Gm Gm6 Cm Cm6 Eb7 D7 Gm,D7 Gm";

    /// <summary>
    /// Lengths are in sixteenths and each bar must add up to 16. A note without a length takes the
    /// one before it, so Bb4:2 A4 G4 D4:6 r:4 is 2+2+2+6+4.
    /// </summary>
    private const string Verse = """
        G4:4 Bb4:2 D5:4 C#5:2 D5:4 | Bb4:2 A4 G4 D4:6 r:4 | G4:4 Bb4:2 Db5:4 C5:2 Bb4:4 | A4:2 F#4 A4 D5:6 r:4 |
        G5:4 D5:2 Bb4:4 C#5:2 D5:4 | F5:2 D5 Bb4 G4:6 r:4 | Eb5:4 Db5:2 Bb4:4 G4:2 Bb4:4 | A4:2 C5 Eb5 D5:6 r:4
        """;

    private const string Hook = """
        G5:2 r D5 G5 Bb5 A5 G5:4 | F#5:2 G5 r D5:6 r:2 D5 | Eb5:2 r G5 C6 Eb6 D6 C6:4 | B5:2 C6 r G5:6 r:2 G5 |
        Bb5:2 Db6 Bb5 G5 Eb5:4 G5 | A5:2 C6 A5 F#5 D5:4 F#5 | G5:2 Bb5 D6:4 C6:2 A5 F#5:4 | G5:4 r:2 D5 G4:4 r
        """;

    private const string Aside = """
        C5:4 Eb5:2 G5:4 Eb5:2 A5:4 | Bb5:4 G5:2 D5:6 r:4 |
        Eb5:4 C5:2 A4:4 C5:2 Eb5:4 | D5:4 F#5:2 A5:6 r:4
        """;

    /// <summary>The horns' answers to the clarinet in the last drop.</summary>
    private const string Answer = """
        r:8 D5:4 Bb4 | E5:8 r:4 D5 | r:8 G5:4 Eb5 | A5:8 r:4 G5 |
        r:8 Bb5:4 G5 | F#5:8 r:4 A5 | r:8 Bb5:2 A5 G5 F#5 | G5:8 r:8
        """;

    public static Score Compose()
    {
        var score = new Score(126, Drums.Kick(49, 0.24, 0.5), -1.5)
        { Swing = (1, 0.64), ReverbSeconds = 1.4, Presence = 1.5, Width = 3 };
        var reed = Patches.Brass with { Waveform = Waveform.Pulse, Unison = 1, Drive = 0, Vibrato = 0.25 };
        var clarinet = Lead(reed, echo: 0);
        // The horns and the answer share this patch, so a change here is heard in the verse, both
        // builds and the last drop.
        var muted = Patches.Brass with { Vowel = (900, 1700), Cutoff = 3500 };
        var horns = Lead(muted, -4, echo: 0);
        var answer = new Instrument(muted, 5) { Reverb = 0.25f, Duck = 0.12f, Legato = 0.88, Pan = 0.3f };
        var section = new Instrument(Patches.Brass, -6.5) { Reverb = 0.2f, Scatter = 0.7f, Legato = 0.6, Duck = 0.2f };
        var vibes = Lead(Patches.MusicBox with { Knock = 0.5 }, -2, echo: 0);
        var piano = new Instrument(Patches.Piano, -5.5) { Legato = 0.45, Reverb = 0.15f, Pan = -0.3f };
        // This bass plays in the intro, verse, builds and break, and the saw bass below takes over
        // in the drops and the ending.
        var upright = Bass(Patches.Strings(0.25, 0.3, 0.5, 0.05), -2.5, 0.2f, 31);
        var bass = Bass(Patches.SawBass with { Drive = 1.5 }, -2.5, 0.5f, 31);
        var clap = Percussion(Drums.Clap(1300), -7, reverb: 0.2f);
        var brush = Percussion(Drums.Snare(190, 0.06, 1.6), -10);
        var ride = Percussion(Drums.Hat(0.05, 6000), -12, 0.35f);
        var toms = Toms(-5);

        Passage Chorus() => score.Add(Form.Drop, 8, HookChanges).Crash().Kick("xxxx").Play(clap, ".x.x")
            .Turn(clap, ".x.x .x.x .x.x .xxx").Play(ride, "oxxxoxxx").Turn(ride, "oxxx oxxx xxxx xxxx", 2)
            .Play(bass, "1.581.58|1.5.8151").Play(piano, ".x.x.x.x").Play(section, "x..x....|...x.x..")
            .Sing(clarinet, Hook).Fill(toms, ".....cba");

        // The two beats that Hush leaves to the horns hold D6 for one beat and then a rest, so no
        // new note starts on the last beat before the drop.
        Passage Build() => score.Add(Form.Build, 2, "Cm,C#m7b5 D7").Swell(toms, "a.aba.ab|ababcbcc").Kick("xxxx", 0.7f)
            .Swell(brush, "xxxxxxxx").Play(section, "xxxx").Play(upright, "1111")
            .Sing(horns, "C5:4 Eb5 E5 G5 | F#5:2 A5 C6 A5 D6:4 r").Hush(2, horns).Softer(3);

        score.Add(Form.Intro, 2, "Gm,Gm/F Eb7,D7").Section(180).Play(piano, "axax").Play(upright, "1515")
            .Play(ride, "x.xox.xo").Sweep(1200, 4000, piano, ride).Softer(3);
        score.Add(Form.Verse, 8, VerseChanges).Kick("x.x.", 0.8f).Play(brush, ".x.x").Turn(brush, ".x.x .x.x .xxx")
            .Play(ride, "x.xox.xo").Turn(ride, "x.xo x.xo xxxx x.xx", 2).Play(upright, "1358|1515|1357|8531")
            .Play(piano, ".x.x").Sing(horns, Verse).Softer(7).Cut(horns, 1, Twist.Bombs);
        // The figure's seven characters match the seven horn notes that start on a beat: four in
        // the first bar, then F#5, C6 and D6. The second build's figure is as long, so a change to
        // that tune touches both.
        Build().Cut(horns, 1, figure: "0123 210");
        Chorus().Section(196).Cut(clarinet, 1, Twist.Bombs);
        score.Add(Form.Break, 8, "Cm6 Gm Am7b5 D7").Section(184).Play(upright, "1358|8531").Play(clap, ".o.o")
            .Turn(clap, ".o.o .ooo").Play(ride, "x.xox.xo", 0.7f).Turn(ride, "x.xo xxxx", 2)
            .Play(piano, "x..x....", 0.7f).Sing(vibes, Aside).Softer(6).Cut(vibes, 0.5, Twist.Walls | Twist.Pairs);
        Build().Cut(horns, 1, figure: "3210 123");
        // Chorus has already given the clarinet the hook, so only the extra lines are added here,
        // and the cut still follows the clarinet.
        Chorus().Section(208).Sing(vibes, Hook, velocity: 0.5f).Sing(answer, Answer)
            .Cut(clarinet, 0.5, Twist.Walls | Twist.Bombs | Twist.Mirror);
        score.Add(Form.Ending, 2, "Eb7,D7 Gm6").Crash(0.7f).Kick("x.x.|x").Play(section, "x.x.|x")
            .Play(bass, "1.1.|1-..").Play(clap, "x.x.|x").Sing(clarinet, "Bb5:6 G5:2 A5:6 F#5:2 | G5:10 r:6")
            .Cut(clarinet, 1, figure: "30b");
        return score;
    }
}
