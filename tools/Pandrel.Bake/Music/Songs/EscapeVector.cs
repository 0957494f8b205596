/*
 * Writes a 62-bar song as text patterns and has Compose turn it into a Score. The local functions
 * are layered: Breakbeat lays drums and sub, Drop adds impact, growl and pad to it, and Chorus
 * adds the hook to Drop, so a change in Breakbeat reaches both verses and all three drops. Each
 * call appends a new passage to the shared score, in song order, and returns it for more parts.
 * Build stands apart and leads into each Chorus.
 */
using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// Drum and bass in B minor. The last level: the fastest track, with sweeps from wall to wall. Each drop comes in on
/// a climbing noise and a bar of snare rolled over the break, then a boom, with no pause: the breakbeat never stops.
/// </summary>
public static class EscapeVector
{
    private const string VerseChanges = "Bm9 Bm9 Gmaj9 Gmaj9 Em9 Em9 F#m7 F#m7";
    /// <summary>
    /// Eight chords for the eight bars that Breakbeat always adds. The last two share a root: the
    /// suspended B of F#sus falls to A# in F#, as Hook does from its seventh bar to its eighth.
    /// </summary>
    private const string HookChanges = "Bm G D A Em G F#sus F#";

    private const string Verse = """
        B4:6 D5 F#5:4 | C#5:6 D5 B4:4 | B4:6 D5 F#5:4 | A5:6 F#5 D5:4 |
        G5:6 F#5 E5:4 | B4:6 D5 E5:4 | F#5:6 E5 C#5:4 | A4:4 C#5 E5 F#5
        """;

    /// <summary>
    /// HookTurned repeats the first four bars of this tune note for note and departs in the fifth,
    /// so an edit to the opening belongs in both.
    /// </summary>
    private const string Hook = """
        F#5:3 F#5 B5:2 r D6 C#6 B5 | D6:3 B5 G5:4 F#5:2 G5 B5 | A5:3 A5 D6:2 r F#6 E6 D6 | E6:3 C#6 A5:4 E5:2 A5 C#6 |
        B5:3 B5 E6:2 r G6 F#6 E6 | D6:3 B5 G5:4 B5:2 D6 E6 | F#6:3 C#6 B5:2 F#5 B5 C#6 B5 | A#5:4 C#6 F#6:6 r:2
        """;

    /// <summary>The hook as the second drop sings it: its second half leaps a sixth and holds the top.</summary>
    private const string HookTurned = """
        F#5:3 F#5 B5:2 r D6 C#6 B5 | D6:3 B5 G5:4 F#5:2 G5 B5 | A5:3 A5 D6:2 r F#6 E6 D6 | E6:3 C#6 A5:4 E5:2 A5 C#6 |
        B5:3 B5 E6:2 r G6 A6 B6 | A6:3 G6 D6:4 B5:2 D6 G6 | F#6:3 E6 C#6:2 A#5 C#6 E6 F#6 | F#6:12 r:4
        """;

    /// <summary>The piano's line under the second drop's hook.</summary>
    private const string Counter = """
        D6:6 C#6:2 B5:8 | B5:6 A5:2 G5:8 | F#5:6 G5:2 A5:8 | C#6:6 B5:2 A5:8 |
        G5:6 A5:2 B5:8 | D6:6 C#6:2 B5:8 | B5:6 C#6:2 B5:8 | A#5:6 C#6:2 F#6:8
        """;

    /// <summary>The last drop's own tune: long notes that soar over the runs.</summary>
    private const string Summit = """
        B5:8 D6:8 | D6:8 G6:8 | F#6:8 A6:8 | E6:16 | G6:8 F#6:8 | D6:8 B5:8 | C#6:8 F#6:8 | F#6:16
        """;

    /// <summary>
    /// Spells HookChanges bar by bar: B D F#, then G B D, then D F# A. The second verse sings it
    /// over VerseChanges as well, so a new note has to suit both sets of chords.
    /// </summary>
    private const string Runs = """
        B4:2 D5 F#5 B5 F#5 D5 B4:4 | B4:2 D5 G5 B5 G5 D5 B4:4 | A4:2 D5 F#5 A5 D6:4 A5 | C#6:2 A5 E5 C#5 A4:4 E5 |
        B4:2 E5 G5 B5 G5 E5 B4:4 | B4:2 D5 G5 B5 D6:4 B5 | C#6:2 B5 F#5 C#5 B4 C#5 F#5 B5 | A#5:4 F#5 C#5 r
        """;

    /// <summary>
    /// Three bars of four notes, then six notes of two steps and a one-beat rest. The figures given
    /// to Cut after each Build count on these 18 notes.
    /// </summary>
    private const string Climb = "E5:4 G5 B5 G5 | D5 G5 B5 G5 | E5 A5 C#6 A5 | F#5:2 F#5 A#5 A#5 C#6 C#6 r:4";

    public static Score Compose()
    {
        var score = new Score(174, Drums.Kick(56, 0.15, 0.9, 2.4), -2.5) { ReverbSeconds = 2.2 };
        var lead = Lead(Patches.SawLead with { Unison = 5, Detune = 16, Cutoff = 3400, Drive = 1 }, echo: 0.2f);
        var laser = Lead(Patches.Pluck with { Waveform = Waveform.Pulse, Cutoff = 1200, Resonance = 2 }, -0.5, 0.2f);
        var piano = Lead(Patches.Piano with { Release = 0.4 }, -1.5, reverb: 0.4f);
        var keys = new Instrument(Patches.Piano with { Release = 0.4 }, 4)
        { Echo = 0.28f, Reverb = 0.3f, Duck = 0.12f, Legato = 0.88, Pan = 0.25f };
        var pad = Pad(Patches.WarmPad with { Cutoff = 2600 }, -7.5, 0.4f);
        var arp = Arpeggio(Patches.Pluck, -11, 66);
        // A synth built from scratch rather than taken from Patches; the growl below is its only
        // user.
        var grind = new Synth(Waveform.Saw)
        { Unison = 3, Detune = 34, Spread = 0.6, Cutoff = 1300, Drive = 2.5, Bite = 0.4 };
        var growl = new Instrument(grind, -5) { Register = 40, LowCut = 120, Duck = 0.5f };
        var sub = Bass(Patches.SubBass, -3, 0.6f, 28);
        var snare = Percussion(Drums.Snare(220, 0.06, 1.3), -3.5, reverb: 0.15f);
        var ghost = Percussion(Drums.Snare(280, 0.025), -13, -0.2f);
        var hat = Percussion(Drums.Hat(0.025), -11, 0.25f);
        var shaker = Percussion(Drums.Shaker(), -15, -0.4f);

        // Bars split by a stroke may differ in fineness. The first three kick bars have eight
        // steps and the fourth sixteen, yet the sixth of eight and the eleventh of sixteen are the
        // same moment, so the fourth bar only adds a hit on its third step. The sub strikes with
        // the kick on steps 1 and 6 of eight.
        Passage Breakbeat(Form form, string changes) => score.Add(form, 8, changes)
            .Kick("x....x..|x....x..|x....x..|x.x. .... ..x. ....").Play(snare, ".x.x")
            .Turn(snare, ".x.x .... .x.. x.xx").Play(hat, "xoxoxoxo").Turn(hat, "xoxo xoxo xxxx xoxx", 2)
            .Play(ghost, ".... ...x .x.. ...o").Play(sub, "1----1--").Fill(snare, ".... x... ..x. xoxx");

        // Kept apart from Chorus so that the last drop can have the same backing with other tunes.
        // The growl follows the sub's two strokes and adds one on the last eighth.
        Passage Drop() => Breakbeat(Form.Drop, HookChanges).Boom().Crash().Play(shaker, "xoxo xoxo xoxo xoxo")
            .Play(growl, "1----1-8").Play(pad, "x");

        // Takes the hook as an argument because the two choruses sing different ones. The octave
        // below is at full strength and the written pitch at 0.6, so the weight lies low.
        Passage Chorus(string hook) => Drop().Sing(lead, hook, octave: -1).Sing(lead, hook, velocity: 0.6f);

        // Swell sets the snare for the passage, and the fill then gives it a solid bar of sixteen
        // hits. The kick's fill also ends in four straight sixteenths, so both run into the drop
        // together.
        Passage Build() => score.Add(Form.Build, 4, "Em G A F#").Rise().Kick("xxxx", 0.8f)
            .Swell(snare, Pattern.LongRoll).Play(pad, "x").Play(growl, "1").Sweep(300, 6000, growl, pad)
            .Sing(laser, Climb).Fill(snare, "xxxx xxxx xxxx xxxx").Fill(score.Kick, "x..x ..x. x.x. xxxx").Softer(4);

        score.Add(Form.Intro, 4, "Bm9 Bm9 Gmaj9 F#m7").Section(200).Play(pad, "x").Play(arp, "abcd bcde")
            .Play(hat, ".|.|xoxoxoxo|xoxoxoxo").Sweep(500, 6000, pad, arp).Fill(snare, ".... .... x... x.xx").Softer(3);
        Breakbeat(Form.Verse, VerseChanges).Play(pad, "x", 0.7f).Sing(piano, Verse).Softer(6)
            .Cut(piano, 1, Twist.Walls);
        // Eighteen characters for the eighteen notes of Climb, grouped by bar: 4, 4, 4 and 6.
        Build().Cut(laser, 0.5, figure: "0131 0232 0131 001122");
        Chorus(Hook).Section(220).Cut(lead, 0.75, Twist.Bombs);
        // The piano tune of the first verse returns without a kick, and the snare strikes once a
        // bar, on the third beat, in place of twice.
        score.Add(Form.Break, 8, VerseChanges).Section(204).Play(pad, "x").Play(arp, "abcd bcde").Play(sub, "1", 0.5f)
            .Play(snare, "..o.").Turn(snare, "..o. .ooo").Play(hat, "oooo").Sing(piano, Verse).Softer(5)
            .Cut(piano, 1, Twist.Walls | Twist.Pairs);
        // Presents Runs alone before the last drop sets it under Summit.
        Breakbeat(Form.Verse, VerseChanges).Play(arp, "abcd bcde", 0.7f).Sing(laser, Runs).Softer(6)
            .Cut(laser, 0.5, Twist.Bombs);
        Build().Cut(laser, 0.5, figure: "3202 3101 3202 332211");
        // The arpeggio and the piano line on keys sound beside the hook, but the cuts follow the
        // lead.
        Chorus(HookTurned).Section(232).Play(arp, "abcd efed abcd efed").Sing(keys, Counter)
            .Cut(lead, 0.5, Twist.Bombs | Twist.Walls | Twist.Mirror);
        // Follows the chorus with no Build between them, relying on the boom and crash inside Drop
        // to mark the join. The lead holds the long notes while the cuts follow the laser's faster
        // runs.
        Drop().Sing(laser, Runs).Sing(lead, Summit, octave: -1).Sing(lead, Summit, velocity: 0.6f)
            .Cut(laser, 0.5, Twist.Bombs | Twist.Pairs);
        // The rest in the second bar has no length of its own and takes over the 16 before it, so
        // it fills the bar.
        score.Add(Form.Ending, 2, "Bm").Crash(0.7f).Kick("x|.").Play(pad, "x|-").Play(growl, "1|.").Play(sub, "1|.")
            .Sing(lead, "B5:16 | r").Cut(lead, 1, figure: "b");
        return score;
    }
}
