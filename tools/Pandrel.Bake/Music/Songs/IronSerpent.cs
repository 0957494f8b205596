/*
 * Composes a 44-bar song whose verse, drops and break all run on the same eight chords, so Charm
 * and Riff can be sung apart or together. Compose creates the instruments, then appends passages
 * to a new Score in playing order and returns it. Drop takes the bass instrument as a parameter,
 * which lets the two drops share drums and riff but differ in voice, while Build leads into each
 * of them.
 */
using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// Dubstep on F in the Phrygian dominant scale: a snake charmer's reed against a growling bass. Each drop comes in
/// as dubstep's do: a climbing noise, a beat of silence, then a boom under the growl.
/// </summary>
public static class IronSerpent
{
    /// <summary>
    /// A double, so the divisions below keep their fractions: Bpm / 30 is 4.67, where whole numbers
    /// would give 4. Score and both wobbles read it, so they change together.
    /// </summary>
    private const double Bpm = 140;
    /// <summary>
    /// A comma splits a bar between two chords. In the eighth bar Riff follows suit: Db, Db, Bb and
    /// Gb over Gb for eight steps, then F for the rest.
    /// </summary>
    private const string Changes = "F F Gb F F F Ebm Gb,F";

    private const string Charm = """
        F5:3 Gb5 A5:2 C6:4 Bb5:2 A5 | Gb5:2 A5 F5:8 r:2 C5 | Gb5:3 Bb5 Db6:2 C6 Bb5 A5 Bb5 | ~C6:8 A5:4 r |
        F5:3 Gb5 A5:2 C6:4 Db6:2 Eb6 | Db6:2 C6 A5:8 r:2 F5 | Eb5:3 Gb5 Bb5:2 Gb5:4 Eb5 | Db5:4 Gb5 ~F5:6 r:2
        """;

    /// <summary>
    /// Sung by the growling bass at this pitch and by the sub an octave lower, so F2 here also
    /// sounds as F1.
    /// </summary>
    private const string Riff = """
        F2:4 F2:2 F2 F3:3 F2 Gb2:2 | F2:4 C3:2 Db3 C3:4 A2:2 Gb2 | Gb2:4 Gb2:2 Gb2 Gb3:3 Gb2 Db3:2 |
        F2:2 F2 A2 C3 F3 Eb3 Db3 C3 | F2:4 F2:2 F2 F3:3 F2 Gb2:2 | F2:4 C3:2 Eb3 F3:4 C3:2 A2 |
        Eb3:4 Eb3:2 Bb2 Gb2:3 Bb2 Eb3:2 | Db3:2 Db3 Bb2 Gb2 F2:4 r
        """;

    /// <summary>
    /// Doubles its pace halfway, from four notes a bar to eight, and stops a beat early on F6.
    /// </summary>
    private const string Climb = """
        F4:4 A4 C5 A4 | Gb4 Bb4 Db5 Bb4 |
        Bb4:2 Bb4 Eb5 Eb5 Gb5 Gb5 Eb5 Gb5 | A5 A5 C6 C6 F6:4 r
        """;

    public static Score Compose()
    {
        var score = new Score(Bpm, Drums.Kick(50, 0.22, 1, 2.6), -2) { ReverbSeconds = 2.4, Bands = [(2800, -3)] };
        // The wobble rate is tied to the tempo: 140 beats a minute is 2.33 a second, and Bpm / 30
        // is twice that.
        var snarl = new Synth(Waveform.Saw)
        {
            Unison = 3,
            Detune = 22,
            Spread = 0.5,
            Cutoff = 420,
            Resonance = 3.5,
            Drive = 6,
            Sweep = (4, 0.012),
            Wobble = (3.4, Bpm / 30),
            Bite = 0.5,
        };
        var growl = new Instrument(snarl, -0.5) { LowCut = 110, Duck = 0.4f, Legato = 0.8, Reverb = 0.06f };
        // Copies snarl with a vowel and with twice the wobble rate, Bpm / 15 or 9.33. Later edits
        // to snarl carry over, except to these two settings.
        var talker = new Instrument(snarl with { Vowel = (520, 1350), Wobble = (3.6, Bpm / 15) }, -1)
        { LowCut = 110, Duck = 0.4f, Legato = 0.8, Reverb = 0.06f };
        var nasal = Patches.Singer with { Waveform = Waveform.Pulse, PulseWidth = 0.2, Vowel = (1100, 2300) };
        var reed = Lead(nasal, -1.5);
        var oud = Lead(Patches.Strings(0.11, 1.1, 0.3, 0.2), -1.5);
        var choir = Pad(Patches.Choir with { Vowel = (450, 850) }, -7.5);
        var sub = Bass(Patches.SubBass, -3, 0.7f);
        var snare = Percussion(Drums.Snare(195, 0.1, 1.4), -3.5, reverb: 0.35f);
        var hat = Percussion(Drums.Hat(0.016), -10.5, 0.25f);
        var anvil = Percussion(Drums.Hat(0.06, 2500), -14, -0.4f, 0.4f);
        var toms = Toms(-6);

        // One snare a bar, on the third beat, makes the drums feel half as fast as the tempo. The
        // riff goes to whichever bass is passed in, while the sub is always the same.
        Passage Drop(Instrument bass) => score.Add(Form.Drop, 8, Changes).Boom().Crash(0.8f)
            .Kick("x... ..x. .... .... | x... .... ...x ..x.").Play(snare, "..x.").Turn(snare, "..x. ..xx")
            .Play(hat, "x.xx x.x. x.xx x.x.").Turn(hat, "x.xx x.x. xxxx xxxx").Play(anvil, ".x.....x")
            .Sing(bass, Riff).Sing(sub, Riff, octave: -1).Fill(toms, ".... .... .... cbaa");

        // The kick doubles from four to eight hits in the third bar, just as Climb does. Hush(1)
        // covers the last beat, where Climb already rests, so the silence cuts off no note.
        Passage Build() => score.Add(Form.Build, 4, "F Gb Ebm F").Rise().Kick("xxxx|xxxx|xxxxxxxx|xxxxxxxx", 0.7f)
            .Swell(snare, Pattern.LongRoll).Play(choir, "x").Sing(oud, Climb).Sing(reed, Climb, velocity: 0.5f).Hush(1)
            .Softer(4);

        // As a chord F5 is a bare root and fifth, unlike the single note F5 in the tunes.
        score.Add(Form.Intro, 2, "F5").Section(188).Play(choir, "x").Play(toms, "a..a..b.|a..a.bab")
            .Play(anvil, "...x").Softer(3);
        score.Add(Form.Verse, 8, Changes).Kick("x..x....", 0.8f).Play(snare, "..x.", 0.5f).Turn(snare, "..x. ..xx")
            .Play(hat, "xoxoxoxo").Turn(hat, "xoxo xoxo xxxx xoxx", 2).Play(toms, "....a..b", 0.6f).Play(choir, "x")
            .Play(sub, "1", 0.6f).Sing(reed, Charm).Softer(6).Cut(reed, 0.75, Twist.Walls);
        // Grouped like the notes of Climb: 4, 4, 8 and 5 characters for its four bars.
        Build().Cut(oud, 0.5, figure: "0121 3212 00112233 22110");
        // Cut has to name the same instrument that was passed to Drop, since that is the one
        // singing Riff.
        Drop(growl).Section(212).Cut(growl, 0.5, Twist.Bombs);
        score.Add(Form.Break, 8, Changes).Section(192).Play(choir, "x").Play(hat, "oooooooo")
            .Turn(hat, "oooo oxox").Play(toms, "a..a..b.", 0.6f).Sing(oud, Charm, octave: -1).Softer(6)
            .Cut(oud, 0.5, Twist.Walls | Twist.Pairs);
        Build().Cut(oud, 0.5, figure: "3212 0121 33221100 11223");
        // Charm fits over Riff because both follow Changes. The reed carries it uncut, and the
        // cuts stay with the bass.
        Drop(talker).Section(224).Sing(reed, Charm).Cut(talker, 0.5, Twist.Walls | Twist.Bombs | Twist.Mirror);
        score.Add(Form.Ending, 2, "F5").Kick("x|.").Sing(growl, "F2:12 r:4 | r:16").Play(sub, "1|.")
            .Play(choir, "x|-...")
            .Cut(growl, 1, figure: "b");
        return score;
    }
}
