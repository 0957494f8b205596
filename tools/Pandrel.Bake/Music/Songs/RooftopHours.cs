/*
 * Compose sets up the instruments and then adds the passages to the score in playing order, from
 * the intro to a two-bar ending. Chorus builds on Groove, which lays down the beat, and Build
 * stands alone; all three return the passage they add, so that the caller can chain on its own
 * tune, cut and level. The voice and the organ trade the same tunes between passages, so an edit
 * to Verse or Hook is heard on both.
 */
using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// Piano house in E flat major, with an organ bass and a sung hook. Its chart is full of pairs. Each drop comes in on
/// a piano run up the chord, with no pause; the second verse is the organ's alone, and the last drop brings an organ
/// line that answers the singer.
/// </summary>
public static class RooftopHours
{
    /// <summary>
    /// One chord a bar, so the four go round twice under the eight bars of Verse.
    /// </summary>
    private const string VerseChanges = "Cm7 Abmaj7 Eb Bb";
    /// <summary>
    /// The four-bar break uses these chords and Hook as well, and only the first half of each fits
    /// there.
    /// </summary>
    private const string HookChanges = "Abmaj7 Bb Gm7 Cm7 Abmaj7 Bb Fm7,Bb7sus Eb";
    /// <summary>
    /// The chords strike at sixteenths 0, 3, 6, 10 and 13, so the gaps run 3, 3, 4, 3, 3 and add up
    /// to one bar. Each is held for one more step and then let go.
    /// </summary>
    private const string Stabs = "x-.x -.x- ..x- .x-.";

    /// <summary>
    /// The organ plays this in the first verse and the voice sings it in the second.
    /// </summary>
    private const string Verse = """
        G4:4 Bb4:2 C5:4 Eb5:2 C5:4 | C5:6 Eb5:2 C5:4 r | G4:4 Bb4:2 Eb5:4 F5:2 G5:4 | F5:6 D5:2 Bb4:4 r |
        G4:4 Bb4:2 C5:4 Eb5:2 G5:4 | Ab5:6 G5:2 Eb5:4 r | G5:4 F5:2 Eb5:4 Bb4:2 Eb5:4 | D5:6 F5:6 r:4
        """;

    /// <summary>
    /// Every bar adds up to 16 sixteenths, and a note without a length takes the one before it:
    /// F5:3 F5 D5:4 Bb4:2 C5 D5 is 3+3+4+2+2+2.
    /// </summary>
    private const string Hook = """
        G5:4 G5:2 Eb5:4 C5:2 Eb5:4 | F5:3 F5 D5:4 Bb4:2 C5 D5 | F5:4 F5:2 D5:4 Bb4:2 D5:4 | Eb5:3 D5 C5:6 r:4 |
        G5:4 G5:2 Eb5:4 C5:2 Eb5:4 | F5:3 G5 ~Bb5:6 G5:2 F5 | Ab5:3 G5 F5:2 Eb5:3 F5 G5:2 | Eb5:10 r:6
        """;

    /// <summary>The hook as the last drop sings it: its second half climbs to the high E flat.</summary>
    private const string HookHigher = """
        G5:4 G5:2 Eb5:4 C5:2 Eb5:4 | F5:3 F5 D5:4 Bb4:2 C5 D5 | F5:4 F5:2 D5:4 Bb4:2 D5:4 | Eb5:3 D5 C5:6 r:4 |
        G5:4 G5:2 Bb5:4 C6:2 Eb6:4 | D6:3 C6 ~Bb5:6 G5:2 F5 | Ab5:3 Bb5 C6:2 Bb5:3 G5 F5:2 | Eb5:10 r:6
        """;

    /// <summary>
    /// Bars 1, 3 and 5 rest for twelve sixteenths and enter on the last beat, so that the phrase
    /// leads into the next bar.
    /// </summary>
    private const string Answer = """
        r:12 C6:2 Bb5 | G5:8 r:4 F5:2 G5 | r:12 Bb5:2 C6 | D6:4 C6 Bb5 G5 |
        r:12 C6:2 Eb6 | F6:8 D6:4 Bb5 | r:8 Ab5:4 Bb5 | G5:16
        """;

    /// <summary>
    /// One bar for each of the build's four chords. All notes last a beat and the final beat rests,
    /// which leaves fifteen notes for the fifteen characters of each build's figure.
    /// </summary>
    private const string Climb = "C5:4 C5 Eb5 C5 | D5 D5 F5 D5 | Eb5 Eb5 G5 Eb5 | F5 F5 Bb5 r";

    public static Score Compose()
    {
        var score = new Score(122, Drums.Kick(52, 0.25, 0.55), -1.5)
        { Swing = (0.5, 0.54), Presence = 2.5, Bands = [(1400, -3)] };
        // The hook sits at 600 to 800 Hz, so the voice's first formant lies below it and both leads are cut there.
        var voice = new Instrument(Patches.Singer with { Vowel = (470, 1900) }, 0)
        { Echo = 0.28f, Reverb = 0.25f, Duck = 0.12f, Legato = 0.88, Dip = (650, -7) };
        var organ = new Instrument(new Fm(2, 1.3, 0.08, new(0.002, 0.2, 0.35, 0.07)) { Tine = 0.6 }, -1)
        { Echo = 0.28f, Reverb = 0.25f, Duck = 0.12f, Legato = 0.88, Dip = (620, -6), Pan = -0.2f };
        var piano = new Instrument(Patches.Piano, -2.5)
        { Register = 58, Reverb = 0.2f, Duck = 0.25f, Scatter = 0.6f, Dip = (520, -5) };
        // Register rises from 31 for the bass through 58 for the piano to 67 here, which sets the
        // strings highest of the three.
        var strings = new Instrument(Patches.WarmPad with { Cutoff = 4200 }, -10)
        { Register = 67, Reverb = 0.5f, Duck = 0.55f, Legato = 1 };
        var bass = Bass(new Fm(2, 1.7, 0.09, new(0.003, 0.25, 0.4, 0.04)) { Chorus = 0 }, duck: 0.5f, register: 31);
        var clap = Percussion(Drums.Clap(1250), -7, reverb: 0.2f);
        var snare = Percussion(Drums.Snare(210, 0.05), -8);
        var open = Percussion(Drums.OpenHat(), -11, 0.15f);
        var shaker = Percussion(Drums.Shaker(), -15, -0.4f);

        // Only Chorus calls this, so a change here reaches the two drops alone; the verses write
        // out their own lighter beat.
        Passage Groove(Form form, int bars, string changes) => score.Add(form, bars, changes).Kick("xxxx")
            .Play(clap, ".x.x").Turn(clap, ".x.x .x.x .x.x .xxx").Play(shaker, "xoxo xoxo xoxo xoxx")
            .Turn(shaker, "xoxo xoxo xxxx xxxx", 2).Play(bass, "1-.1 ..8- ..1- .5-.");

        Passage Chorus(string hook) => Groove(Form.Drop, 8, HookChanges).Crash().Play(open, ".x.x.x.x")
            .Play(piano, Stabs).Play(strings, "x").Sing(voice, hook).Fill(snare, ".... .... ..ox .xox");

        // The bass plays for two bars and then drops out, just as the piano goes from four chords
        // a bar to eight. The piano's run fills the last half bar and carries on through the
        // organ's closing rest.
        Passage Build() => score.Add(Form.Build, 4, "Fm7 Gm7 Abmaj7 Bb").Kick("xxxx").Swell(snare, Pattern.LongRoll)
            .Play(piano, "x.x.x.x.|x.x.x.x.|xxxxxxxx|xxxxxxxx", 0.7f).Play(strings, "x").Play(bass, "1|1|.|.", 0.7f)
            .Sweep(900, 12000, piano, strings).Sing(organ, Climb).Fill(piano, ".... .... abcd efgh").Softer(2.5);

        score.Add(Form.Intro, 2, "Abmaj7 Bb").Section(160).Play(piano, Stabs).Play(shaker, "xoxo xoxo xoxo xoxx")
            .Sweep(700, 6000, piano).Fill(clap, ".... .... .... x.xx").Softer(3);
        // The clap's pattern spans four bars and has a single stroke, on the last beat of the
        // fourth.
        score.Add(Form.Verse, 8, VerseChanges).Kick("x... x... x... x.x.", 0.8f).Play(shaker, "xoxo xoxo")
            .Turn(shaker, "xoxo xoxo xxxx oxxo").Play(clap, "....|....|....|...x", 0.7f)
            .Play(bass, "1-.. ..8- ..1- ....", 0.8f).Play(piano, ".x...x..", 0.55f).Sing(organ, Verse)
            .Softer(5).Cut(organ, 1.5);
        Build().Cut(organ, 1, figure: "0011 1122 2233 321");
        Chorus(Hook).Section(172).Cut(voice, 1);
        score.Add(Form.Break, 4, HookChanges).Section(164).Play(piano, "x--x--x-", 0.6f).Play(strings, "x")
            .Play(clap, "...o").Turn(clap, "...o ..oo").Sing(organ, Hook, velocity: 0.7f).Softer(5)
            .Cut(organ, 1.5, Twist.Pairs);
        score.Add(Form.Verse, 8, VerseChanges).Kick("x... x... x... x.x.", 0.8f).Play(shaker, "xoxo xoxo")
            .Turn(shaker, "xoxo xoxo xxxx oxxo").Play(open, "..x...x.", 0.6f).Play(bass, "1-.. ..8- ..1- ....", 0.8f)
            .Play(piano, Stabs, 0.5f).Sing(voice, Verse, velocity: 0.8f).Softer(5).Cut(voice, 1.5, Twist.Pairs);
        Build().Cut(organ, 1, figure: "3322 2211 1100 012");
        // HookHigher has the same first four bars as Hook, so the two drops part only from the
        // fifth. Chorus has already given the tune to the voice, which the cut follows, and the
        // organ is added over it.
        Chorus(HookHigher).Section(180).Sing(organ, Answer, velocity: 1.4f)
            .Play(piano, "..x. ..x. ..x. .xx.", 0.8f).Cut(voice, 0.75, Twist.Pairs | Twist.Mirror);
        // The piano's chord is held into the second bar while the kick, strings and bass stop
        // after the first. The voice has one note, and the figure one character for it.
        score.Add(Form.Ending, 2, "Ebmaj9").Crash(0.7f).Kick("x|.").Play(piano, "x|-").Play(strings, "x|.")
            .Play(bass, "1|.").Sing(voice, "Eb5:12 r:4 | r:16").Cut(voice, 1, figure: "b");
        return score;
    }
}
