/*
 * Puts together a 39-bar song from chord lists, step patterns and tunes, all built around one
 * syncopated rhythm. Sway lays down that groove, Chorus adds the drop's percussion and hook to it,
 * and Build makes the two-bar approach. Compose calls them between passages it writes out in
 * place, and the order of those calls is the order of the song. Each passage goes into the one
 * Score that Compose returns, and stays open to further parts until its chain ends.
 */
using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// A tropical dance in G major on a three-three-two beat, for steel pan and marimba, spread wide: plucks on the left,
/// marimba and clave on the right. The verse is marimba, clave and shaker; each drop comes in on a conga roll and a
/// whistle. The hook rings a figure on the beat's three-three-two, answers it a tone higher, leaps to its high G and
/// settles; the second drop doubles it on the whistle and brings a marimba line that answers the pan.
/// </summary>
public static class MangoMoon
{
    /// <summary>
    /// Four chords under an eight-bar tune: the first verse goes through them twice, the second,
    /// four bars long, once.
    /// </summary>
    private const string VerseChanges = "Em C G D";
    /// <summary>
    /// The seventh bar is shared by Am7 and D. Hook turns with it: C6, A5 and E5 fill the first
    /// eight steps, F#5, A5 and C6 the other eight.
    /// </summary>
    private const string HookChanges = "C G D Em C G Am7,D G";
    /// <summary>
    /// Hits on steps 1, 4, 7, 9, 12 and 15, which are gaps of 3, 3 and 2 twice over.
    /// </summary>
    private const string Tresillo = "x..x ..x. x..x ..x.";

    private const string Verse = """
        E5:2 r:1 G5:3 B5:2 r A5 G5:4 | E5:2 r:1 G5:3 C6:2 r B5 G5:4 |
        D5:2 r:1 G5:3 B5:2 r D6 B5:4 | A5:3 F#5 D5:2 A4:8 |
        E5:2 r:1 G5:3 B5:2 r D6 E6:4 | C6:3 B5 G5:2 E5:8 |
        D5:2 r:1 G5:3 B5:2 r A5 G5:4 | F#5:3 A5 D6:2 r:8
        """;

    /// <summary>
    /// Opens on the same grouping, with lengths of 3, 3 and 2. Its long notes leave the room that
    /// Answer fills: G5 in the second bar starts after 3+3+2 steps, and Answer rests for just those
    /// eight. In the last bar the long note comes after six, so Answer rests for six.
    /// </summary>
    private const string Hook = """
        G5:3 E5 G5:2 C6:4 B5:2 A5 | B5:3 G5 D5:2 G5:8 | A5:3 F#5 A5:2 D6:4 C6:2 B5 | B5:3 G5 E5:2 B4:8 |
        E5:2 G5 C6 E6:4 D6:2 C6:4 | G6:6 F#6:2 D6:4 B5 | C6:3 A5 E5:2 F#5:3 A5 C6:2 | B5:3 A5 G5:10
        """;

    /// <summary>The marimba's answers to the hook in the second drop, in the pan's held notes.</summary>
    private const string Answer = """
        r:16 | r:8 D5:2 E5 G5 B5 | r:16 | r:8 G4:2 B4 E5 G5 |
        r:16 | r:8 B4:2 D5 G5 B5 | r:16 | r:6 D5:2 G5 B5 D6 G6
        """;

    /// <summary>
    /// One bar for each chord of the break, Am7, Bm7, Cmaj7 and D, ending each time on a held note.
    /// </summary>
    private const string Breeze = "A5:3 G5 E5:2 C5:8 | B4:3 D5 F#5:2 A5:8 | G5:3 E5 C5:2 B4:4 C5 | D5:3 F#5 A5:2 C6:8";

    public static Score Compose()
    {
        var score = new Score(104, Drums.Kick(49, 0.27, 0.4))
        { ReverbSeconds = 1.7, Presence = 3.5, Width = 4.5, Bands = [(500, -3.5)] };
        var steel = new Modal(0.3, (1, 1, 0.35), (2, 0.8, 0.25), (2.012, 0.3, 0.3), (3, 0.4, 0.14), (4.03, 0.22, 0.08),
            (5.1, 0.12, 0.05));
        var pan = Lead(steel with { Knock = 0.7 }, echo: 0.2f);
        var marimba = new Instrument(Patches.Marimba, -1) { Echo = 0.18f, Reverb = 0.25f, Duck = 0.12f, Pan = 0.55f };
        var whistle = Lead(Patches.Flute with { Scoop = -1.5 }, -2.5);
        var plucks = new Instrument(Patches.Pluck with { Waveform = Waveform.Pulse, Cutoff = 800 }, -4.5)
        { Reverb = 0.2f, Echo = 0.12f, Duck = 0.3f, Scatter = 0.5f, Pan = -0.55f };
        var pad = Pad(Patches.WarmPad with { Spread = 1 }, -9, 0.7f);
        var bass = Bass(Patches.SawBass with { Waveform = Waveform.Pulse, Cutoff = 380, Body = 0.3 }, -2.5, 0.45f, 31);
        var snare = Percussion(Drums.Snare(260, 0.035), -7, reverb: 0.15f);
        var clave = Percussion(Drums.Rim(2300), -14, 0.6f, 0.25f);
        var shaker = Percussion(Drums.Shaker(), -13, -0.55f);
        var congas = new Instrument(Patches.Tom with { Scoop = 3, Amp = new(0.001, 0.05, 0, 0.1) }, -10)
        { Register = 54, Scatter = 0.9f, Reverb = 0.15f, Human = new(0.005, 0.15) };
        // Starts like Tresillo with gaps of 3 and 3, then goes its own way with 4, 2 and 4, so the
        // clave meets the plucks on steps 1, 4 and 7 and crosses them later in the bar.
        const string son = "x..x ..x. ..x. x...";

        // The bass strikes on the very steps of Tresillo, so the plucks and bass lock while the
        // kick marks the plain beat. A change to one rhythm should be made in the other.
        Passage Sway(Form form, int bars, string changes) => score.Add(form, bars, changes).Kick("xxxx")
            .Play(shaker, "xoox oxxo xoox oxxo").Turn(shaker, "xoox oxxo xxxx xxxx", 2)
            .Play(bass, "1-.1 -.5. 1-.1 -.8.").Play(plucks, Tresillo);

        // The snare takes the second and third hits of each Tresillo group, steps 4, 7, 12 and 15,
        // and leaves the first to the kick.
        Passage Chorus() => Sway(Form.Drop, 8, HookChanges).Crash(0.6f).Play(snare, "...x ..x. ...x ..x.")
            .Turn(snare, "...x ..x. x.xx .xxx").Play(pad, "x").Play(clave, son)
            .Play(congas, "..a. c.aa ..a. c.bb").Turn(congas, "..a. c.aa c.cb baab").Sing(pan, Hook);

        // Two bars with two chords in each, and the marimba changes its broken chord every eight
        // steps to match. The congas go from nine hits to sixteen. The marimba stops after twelve
        // steps of the last bar, exactly where the whistle lands on D6, so the whistle has the
        // final beat to itself.
        Passage Build() => score.Add(Form.Build, 2, "Am7,Bm7 C,D").Kick("x..x ..x. x..x ..x.")
            .Swell(congas, "a.a. c.a. a.a. c.cc|aacc aacc bbcc ddcc").Play(plucks, "xxxxxxxx").Play(pad, "x")
            .Sweep(700, 8000, plucks).Sing(marimba, "E5:2 C5 A4 C5 F#5 D5 B4 D5 | G5:2 E5 C5 E5 A5 F#5 r:4")
            .Sing(whistle, "r:16 | r:10 A5:2 ~D6:4").Softer(6);

        score.Add(Form.Intro, 2, "C D").Section(172).Play(plucks, Tresillo).Play(congas, "..a. c.aa ..a. c.bb")
            .Play(clave, son).Sweep(600, 5000, plucks).Softer(3);
        score.Add(Form.Verse, 8, VerseChanges).Kick("x... .... x... ....", 0.8f).Play(clave, son)
            .Play(shaker, "xoox oxxo").Turn(shaker, "xoox oxxo xoxo xxxx").Play(bass, "1--. --5. 1--. ----", 0.8f)
            .Play(plucks, "x..x ..x. .... ....", 0.7f).Sing(marimba, Verse).Softer(7).Cut(marimba, 0.75);
        // Fourteen characters for the marimba's fourteen notes, eight in the first bar and six in
        // the second.
        Build().Cut(marimba, 0.5, figure: "0121 1232 0121 23");
        Chorus().Section(188).Cut(pan, 0.5, Twist.Bombs);
        // No kick and no bass here, and the plucks drop to half strength, which leaves the whistle
        // on its own above the pad.
        score.Add(Form.Break, 4, "Am7 Bm7 Cmaj7 D").Section(176).Play(pad, "x").Play(plucks, Tresillo, 0.5f)
            .Play(shaker, "xoxoxoxo").Turn(shaker, "xoxo xoxo xxxx oooo").Play(clave, son).Sing(whistle, Breeze)
            .Softer(5).Cut(whistle, 0.5, Twist.Walls | Twist.Pairs);
        // Half as long as the first verse, so there is room for only four bars of the eight-bar
        // tune. Congas take the place of the plucks.
        score.Add(Form.Verse, 4, VerseChanges).Kick("x... .... x... ....", 0.8f).Play(clave, son)
            .Play(shaker, "xoox oxxo").Turn(shaker, "xoox oxxo xoxo xxxx").Play(bass, "1--. --5. 1--. ----", 0.8f)
            .Play(congas, "..a. c.aa ..a. c.bb", 0.6f).Sing(marimba, Verse).Softer(7).Cut(marimba, 0.75, Twist.Bombs);
        Build().Cut(marimba, 0.5, figure: "3212 2101 3212 10");
        // Whistle and marimba are added outside Chorus because only this drop has them. The
        // whistle doubles the hook at 0.6 and the cuts still follow the pan.
        Chorus().Section(196).Sing(whistle, Hook, velocity: 0.6f).Sing(marimba, Answer)
            .Cut(pan, 0.5, Twist.Bombs | Twist.Pairs | Twist.Mirror);
        // The pan repeats the last bar of Hook, B5, A5 and a long G5, and the figure has one
        // character for each of the three.
        score.Add(Form.Ending, 1, "Gadd9").Crash(0.5f).Kick("x..x ..x. .... ....").Play(plucks, "x..x ..x- ---- ....")
            .Play(bass, "1-.5 -.1- ---- ....").Sing(pan, "B5:3 A5 G5:10").Cut(pan, 0.5, figure: "21b");
        return score;
    }
}
