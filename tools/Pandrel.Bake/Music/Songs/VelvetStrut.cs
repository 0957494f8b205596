/*
 * Writes one song into a Score: Compose sets up the band, then appends passages in playing order.
 * Groove, Chorus and Build are local functions that add a new passage at each call and return it,
 * so the caller can layer more parts on that one occurrence. The horns carry the tune in the
 * builds and choruses and the talking lead carries it in between, and Cut is given whichever of
 * them leads.
 */
using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// Funk in E Dorian: a slapped bass, plucked keys, a talking lead and a horn section. Each drop comes in on a stop:
/// the band hits the last beat of the build together and leaves a horn pickup alone, then the whole band lands.
/// </summary>
public static class VelvetStrut
{
    private const string Vamp = "Em9 A9";
    private const string HookChanges = "Cmaj7 B7 Em9 Dm7,G7 Cmaj7 B7 Em9 A9";
    /// <summary>
    /// Two bars of 16 steps, the length of the two-chord Vamp, so the riff and the chords come
    /// round together.
    /// </summary>
    private const string Slap = "1-.8 ..1. .178 .5.7 | 1-.1 ..8. .1.3 5.78";

    /// <summary>
    /// Four bars of 16 steps for a passage of eight. Lengths carry over to notes that give none, so
    /// inserting a note with a new length also changes the unmarked ones after it.
    /// </summary>
    private const string Verse = """
        E4:2 r:1 G4 r A4:2 B4:1 r:2 D5 B4 A4:1 G4 | A4:3 G4:1 r:2 E4 C#5:3 B4:1 r:4 |
        E4:2 r:1 G4 r A4:2 B4:1 r:2 D5 B4 A4:1 G4 | A4:2 B4 C#5 ~E5:3 D5:1 r:2 B4:4
        """;

    /// <summary>
    /// The last bar ends in a rest of 6 steps. The tom fill in Chorus has ten empty steps and then
    /// six hits, so it falls in that gap; keep the two in step.
    /// </summary>
    private const string Hook = """
        B4:2 r:1 E5:2 r:1 G5:4 E5:2 G5 B5 | A5:3 F#5 D#5:4 r:2 B4 D#5 |
        E5:2 r:1 G5:2 r:1 F#5:4 D5:2 E5:4 | r:2 A5 F5 D5 B5:3 A5 G5:2 |
        B4:2 r:1 E5:2 r:1 G5:4 E5:2 G5 B5 | A5:3 B5 D#6:4 r:2 B5 A5 |
        G5:2 r:1 E5:2 r:1 B5:4 A5:2 G5 E5 | E5:3 E5 G5:2 E5 r:6
        """;

    private const string Solo = """
        B4:2 D5 ~E5:4 G5:2 E5:1 D5 E5:4 | r:2 G5 ~A5:4 G5:2 E5 D5 C#5 |
        B4:2 D5 ~E5:4 G5:2 A5:1 Bb5 B5:4 | A5:2 G5 E5 G5 ~A5:6 r:2
        """;

    /// <summary>The guitar's answers under the horns in the last drop.</summary>
    private const string Lick = """
        r:12 B4:1 D5 E5 G5 | r:8 F#5:2 D#5 B4:4 | r:12 E5:1 G5 A5 B5 | r:8 A5:2 F5 D5:4 |
        r:12 B4:1 D5 E5 G5 | r:8 B5:2 A5 F#5:4 | r:12 G5:1 E5 D5 B4 | E5:4 r:12
        """;

    /// <summary>The talking lead's line against the horns in the last drop.</summary>
    private const string Talk = """
        E5:6 D5:2 C5:8 | D#5:6 F#5:2 A5:8 | G5:6 F#5:2 E5:8 | F5:4 D5 B4:8 |
        E5:6 D5:2 C5:8 | D#5:6 F#5:2 B5:8 | B5:6 A5:2 G5:8 | C#6:4 B5 A5:8
        """;

    public static Score Compose()
    {
        var score = new Score(112, Drums.Kick(58, 0.17, 0.6), -3) { Swing = (0.5, 0.56), ReverbSeconds = 1.2 };
        var horns = Lead(Patches.Brass with { Cutoff = 2400 }, -0.5, echo: 0.1f);
        // Shared by `talk` and `answer`, so a change here reaches both; `answer` only raises the
        // cutoff, to 1500.
        var wah = Patches.SawLead with { Unison = 1, Cutoff = 900, Sweep = (2, 0.11), Resonance = 3.5 };
        var talk = Lead(wah, -7, 0.15f);
        var answer = new Instrument(wah with { Cutoff = 1500 }, 7)
        { Echo = 0.15f, Reverb = 0.25f, Duck = 0.12f, Legato = 0.88, Pan = -0.3f };
        var plucks = new Instrument(Patches.Strings(0.06, 1.4, 0.3, 0.02), -10)
        { Pan = -0.5f, Legato = 0.6, Reverb = 0.08f };
        // Struck at a fifth of its length, the string loses modes 5, 10 and 15, since sin(π · n ·
        // 0.2) is zero there. A ring time of 0.1 against the 0.3 of `plucks` makes it drier, and
        // the opposite pan keeps the two apart.
        var guitar = new Instrument(Patches.Strings(0.2, 1.2, 0.1, 0.02), -9)
        { Pan = 0.55f, Register = 64, Legato = 0.5 };
        var keys = Chords(Patches.ElectricPiano, -6, 0.15f);
        var bass = Bass(Patches.SawBass with { Cutoff = 700, Sweep = (3, 0.045), Resonance = 2 }, -1.5, 0.2f, 28);
        var snare = Percussion(Drums.Snare(215, 0.05), -6, reverb: 0.15f);
        var clap = Percussion(Drums.Clap(1600), -9, reverb: 0.25f);
        var hat = Percussion(Drums.Hat(), -13, 0.25f);
        var open = Percussion(Drums.OpenHat(), -14, 0.25f);
        var toms = Toms(-6);

        Passage Groove(Form form, int bars, string changes) => score.Add(form, bars, changes)
            .Kick("x..x ..x. ..x. .... | x... ..x. .xx. ....").Play(snare, ".... x..o .o.. x..o")
            .Turn(snare, ".... x..o .o.x xoxx").Play(hat, "xoxo xoxo xoxo xo..").Turn(hat, "xoxo xoxo xxxx xxox", 2)
            .Play(open, ".......x").Play(bass, Slap).Play(plucks, "a.xa .x.a x.ax .ax.");

        // The horns sing the hook twice, the second time an octave down at 0.55 velocity, to
        // thicken the line without covering it.
        Passage Chorus() => score.Add(Form.Drop, 8, HookChanges).Crash().Kick("xxxx").Play(snare, ".x.x")
            .Turn(snare, ".x.x .x.x .x.x xxxx").Play(clap, ".x.x").Play(hat, "xo.o xo.o xo.o xo.o")
            .Turn(hat, "xo.o xo.o xoxo xxxx", 2).Play(open, ".x.x.x.x").Play(bass, "1-.1 8.1. 1-.5 8.58")
            .Play(keys, "x--x --x- ---- ..x-").Play(guitar, "o.xo .ox. o.xo .xox").Sing(horns, Hook)
            .Sing(horns, Hook, octave: -1, velocity: 0.55f).Fill(toms, ".... .... ..dd cbaa");

        // The horns rest on the last beat, where the keys, kick and snare each get a single hit
        // from their fills. The kick is reached through the score, which was given it on
        // construction.
        Passage Build() => score.Add(Form.Build, 2, "Am7,Bm7 Cmaj7,B7").Kick("xxxx").Swell(snare, Pattern.ShortRoll)
            .Play(bass, "11111111").Play(keys, "xxxx").Sing(horns, "A4:4 C5 B4 D5 | E5 G5 F#5:2 B5 r:4")
            .Fill(keys, "x...").Fill(score.Kick, "x...").Fill(snare, "x...").Hush(1, horns).Softer(5);

        score.Add(Form.Intro, 2, Vamp).Section(164).Play(bass, Slap).Play(hat, "xoxoxoxo").Play(clap, ".x.x")
            .Fill(toms, ".... .... .... dcba").Softer(3);
        Groove(Form.Verse, 8, Vamp).Sing(talk, Verse).Softer(6).Cut(talk, 1);
        // Seven digits for the seven beats that the horns play before their rest; the second
        // build's figure has seven too.
        Build().Cut(horns, 1, figure: "0112 233");
        Chorus().Section(180).Cut(horns, 0.75, Twist.Bombs);
        score.Add(Form.Break, 4, Vamp).Section(172).Play(keys, "x--- --x- ---- ....").Play(clap, ".o.o")
            .Play(hat, "oooooooo").Turn(hat, "oooo ooxx").Sing(talk, Solo, velocity: 0.8f)
            .Fill(toms, ".... .... .... dcba").Softer(6).Cut(talk, 1, Twist.Walls);
        // Repeats the solo of the break over the full groove, while the sweep from 700 to 9000
        // acts on the plucks alone.
        Groove(Form.Verse, 4, Vamp).Play(keys, "x--- --x- .... ....").Sweep(700, 9000, plucks).Sing(talk, Solo)
            .Softer(6).Cut(talk, 1, Twist.Walls);
        Build().Cut(horns, 1, figure: "3221 100");
        Chorus().Section(188).Play(plucks, "a.xa .x.a x.ax .ax.", 0.8f).Sing(guitar, Lick, velocity: 1.3f)
            .Sing(answer, Talk)
            .Cut(horns, 0.5, Twist.Bombs | Twist.Pairs);
        // Kick, snare, bass, keys and horns strike together on steps 0, 6 and 12 of 16: `x..x..x.`
        // has eight characters, so each is worth two steps. The figure has three characters for
        // these three hits.
        score.Add(Form.Ending, 2, "Em9").Crash(0.7f).Kick("x..x..x.|.").Play(snare, "x..x..x.|.")
            .Play(bass, "1..7..1-|-...").Play(keys, "x..x..x-|--..")
            .Sing(horns, "E5:2 r:4 D5:2 r:4 E5 | _:6 r:10").Cut(horns, 1, figure: "20b");
        return score;
    }
}
