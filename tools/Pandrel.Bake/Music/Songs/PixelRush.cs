/*
 * Compose derives most of its voices from one pulse synth, then adds the passages to the score in
 * playing order. Chorus and Build each add a fresh passage and return it, so the caller can chain
 * on what differs: another tune, a cut, a new pattern. Chorus also takes a transposition, which
 * only its last call uses. The ending after it is written at its final pitch, so the two have to
 * be changed together.
 */
using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// Chip music in D major that lifts a tone for its last chorus. The first song with bombs. Each drop comes in as an
/// old console's level does: a climbing arpeggio and a burst of the noise channel, no cymbal and no pause.
/// </summary>
public static class PixelRush
{
    private const string VerseChanges = "Bm G A F#m Bm G Em A";
    /// <summary>
    /// The last two bars hold two chords each, and the tune turns with them: in bar 7 it moves to
    /// C#6 just as A arrives, after eight sixteenths.
    /// </summary>
    private const string HookChanges = "D A/C# Bm G D F#m G,A Bb,C";
    /// <summary>
    /// With no bar line in it, this puts thirty-two steps in one bar, twice as many as the intro's
    /// arpeggio.
    /// </summary>
    private const string Shimmer = "abcd abcd abcd abcd abcd abcd abcd abcd";

    private const string Verse = """
        B4:4 F#5 E5:2 D5 E5 F#5 | D5:4 B4 G4:6 r:2 | A4:4 E5 D5:2 C#5 D5 E5 | C#5:4 A4 F#4:6 r:2 |
        B4:4 F#5 E5:2 D5 E5 F#5 | G5:4 B5 D5:6 r:2 | E5:4 G5 B5 G5 | A5:4 E5 C#5:6 r:2
        """;

    private const string Hook = """
        D5:2 F#5 A5 D6:4 A5:2 F#5 A5 | C#6:3 B5 A5:2 E5:6 r:2 | B4:2 D5 F#5 B5:4 F#5:2 D5 F#5 | G5:3 A5 B5:2 D6:6 r:2 |
        D5:2 F#5 A5 D6:4 E6:2 F#6:4 | E6:3 C#6 A5:2 F#5:4 A5 | B5:3 A5 G5:2 C#6:3 B5 A5:2 | Bb5:2 Bb5 C6 D6 E6:4 C6:2 E6
        """;

    /// <summary>The square's walking line against the hook in the second drop.</summary>
    private const string Counter = """
        A4:4 D5 F#5 A5 | G5 E5 C#5 A4 | B4 D5 F#5 B5 | A5 G5 D5 B4 |
        A4 D5 F#5 A5 | C#6 A5 F#5 C#5 | B4 D5 C#5 E5 | D5 F5 E5 G5
        """;

    /// <summary>
    /// Four bars, one for each chord of the break, so both go round twice in its eight bars.
    /// </summary>
    private const string Cave = "G5:6 F#5:2 D5:8 | E5:6 C#5:2 A4:8 | F#5:6 E5:2 C#5:4 A5 | F#5:8 D5:4 B4";
    /// <summary>
    /// The single :4 holds across the bar lines, so every note lasts a beat. That makes fifteen
    /// notes and a closing rest, and both builds' figures have fifteen characters to match.
    /// </summary>
    private const string Climb = "E5:4 E5 G5 G5 | F#5 F#5 A5 A5 | G5 G5 B5 B5 | A5 C#6 E6 r";

    public static Score Compose()
    {
        var score = new Score(156, Drums.Kick(58, 0.14, 0.8, 3), -3.5) { ReverbSeconds = 1 };
        // The lead, square, arpeggio and chords are all made from this synth, and each "with"
        // makes a changed copy. A new vibrato here reaches all four, but a new cutoff or envelope
        // misses the chords, which set their own.
        var pulse = new Synth(Waveform.Pulse) { Cutoff = 7000, Vibrato = 0.3, Amp = new(0.001, 0.08, 0.55, 0.02) };
        var lead = Lead(pulse with { PulseWidth = 0.25, Unison = 2, Detune = 7, Spread = 0.6 }, reverb: 0.16f);
        var square = new Instrument(pulse, -1)
        { Echo = 0.28f, Reverb = 0.16f, Duck = 0.12f, Legato = 0.88, Pan = 0.3f };
        var arp = new Instrument(pulse with { PulseWidth = 0.125 }, -8)
        { Register = 62, Pan = -0.7f, Duck = 0.4f, Echo = 0.3f };
        var chords = new Instrument(pulse with { Cutoff = 3000, Amp = new(0.001, 0.06, 0.2, 0.02) }, -7)
        { Pan = 0.75f, Reverb = 0.2f };
        var burst = Percussion(Drums.Bits(3, 0.9), -9, reverb: 0.2f);
        var bass = Bass(new Synth(Waveform.Triangle) { Drive = 0.8 }, -2, 0.35f, 34);
        var snare = Percussion(Drums.Bits(7, 0.14), -6, reverb: 0.05f);
        var hat = Percussion(Drums.Bits(1, 0.035), -14, 0.3f, 0);

        // The burst's pattern spells out all eight bars so that it sounds in the first alone; a
        // shorter pattern would come round again within the drop.
        Passage Chorus(int transpose = 0) => score.Add(Form.Drop, 8, HookChanges, transpose).Kick("x...x...x...x.x.")
            .Play(burst, "x|.|.|.|.|.|.|.").Play(snare, ".x.x").Turn(snare, ".x.x .... x.x. xxxx")
            .Play(hat, "x.xo x.xo x.xo x.xo").Turn(hat, "x.xo x.xo xxxx xxxx", 2).Play(bass, "18181858")
            .Play(arp, Shimmer).Play(chords, ".x.x.x.x").Sing(lead, Hook).Fill(snare, ".... x... x.xo xxxx");

        Passage Build() => score.Add(Form.Build, 4, "Em F#m G A").Kick("x.x.|x.x.|xxxx|xxxx")
            .Swell(snare, ".x.x|.x.x|xxxx|xxxxxxxx").Play(bass, "11111111").Swell(arp, Shimmer).Sing(square, Climb)
            .Fill(arp, "abcd efgh abcd efgh abcd efgh abcd efgh").Softer(5);

        // The hat is silent for two bars, then plays four and then eight strokes a bar.
        score.Add(Form.Intro, 4, "D A/C# Bm G,A").Section(168).Play(arp, "abcd edcb abcd efed")
            .Play(bass, "1..1..1.").Play(hat, ".|.|xxxx|xxxxxxxx").Fill(snare, ".... .... x.x. xxxx").Softer(3);
        // The kick is made inside the score and has no variable of its own, so Turn reaches it
        // through score.Kick.
        score.Add(Form.Verse, 8, VerseChanges).Kick("x...x...").Turn(score.Kick, "x...x... x.x.x.xx")
            .Play(snare, ".x.x", 0.7f).Play(hat, "x.x.x.x.", 0.7f).Turn(hat, "x.x.x.x. xxxxxxxx", 2)
            .Play(bass, "1.11.151", 0.8f).Sing(square, Verse).Softer(5).Cut(square, 2, Twist.Bombs);
        Build().Cut(square, 1, figure: "0011 2233 3322 110");
        Chorus().Section(184).Cut(lead, 1, Twist.Bombs);
        // The tune repeats bars 1, 2, 7 and 8 of Verse, over the same four chords from
        // VerseChanges. It is a separate copy, so an edit to Verse does not reach it.
        score.Add(Form.Verse, 4, "Bm G Em A").Kick("x...x...").Play(hat, "x.x.x.x.", 0.7f)
            .Turn(hat, "x.x.x.x. xxxxxxxx").Play(bass, "1.11.151", 0.8f).Play(arp, "abcd edcb", 0.7f)
            .Sing(square, "B4:4 F#5 E5:2 D5 E5 F#5 | D5:4 B4 G4:6 r:2 | E5:4 G5 B5 G5 | A5:4 E5 C#5:6 r:2")
            .Softer(5).Cut(square, 1, Twist.Bombs);
        score.Add(Form.Break, 8, "Gmaj7 A F#m7 Bm").Section(172).Kick("x...|x.x.", 0.7f).Play(hat, ".x.x")
            .Turn(hat, ".x.x .x.x .xxx xxxx").Play(bass, "1--5", 0.7f).Play(arp, "acbd cedf", 0.9f)
            .Sing(square, Cave, velocity: 0.75f).Softer(5).Cut(square, 1, Twist.Walls | Twist.Pairs);
        Build().Cut(square, 1, figure: "3322 1100 0011 223");
        Chorus().Section(192).Play(chords, "x.x. .x.x x.x. xxx.").Sing(square, Counter, velocity: 0.9f)
            .Cut(lead, 1, Twist.Bombs | Twist.Mirror | Twist.Pairs);
        // Two semitones lift the drop from D to E, while the square doubles the hook an octave
        // below.
        Chorus(2).Section(192).Sing(square, Hook, octave: -1, velocity: 0.55f).Cut(lead, 0.75, Twist.Bombs);
        // Already in E, so it takes no transposition. The lead's notes start at sixteenths 0, 6
        // and 12, exactly where the kick, bass and chords strike, and the figure has one character
        // for each of the three.
        score.Add(Form.Ending, 2, "E").Kick("x..x..x.|.").Play(burst, "x|.").Play(bass, "1..1..1-|-...")
            .Play(chords, "x..x..x-|-...").Sing(lead, "E6:4 r:2 B5:4 r:2 E6:4 | _:8 r").Cut(lead, 1, figure: "32b");
        return score;
    }
}
