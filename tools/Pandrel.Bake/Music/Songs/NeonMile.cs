using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// Synthwave in A minor. The first song: its chart holds each side for a bar, to teach the drag. The verse is a
/// night drive on an electric piano that hums the hook's first figure; each drop comes in on a tom run and a gated
/// snare, with an octave bass and a stacked saw lead. The hook states a leaping figure, answers it a fourth lower,
/// climbs to its top F and comes home; the second drop lifts that climb to the high A, doubles the hook on the
/// piano below it and brings a bell that answers it.
/// </summary>
public static class NeonMile
{
    private const string VerseChanges = "Am Am F F Dm Dm Esus E";
    private const string HookChanges = "Am F C G Dm F Esus,E Am";

    private const string Verse = """
        A4:2 C5 E5:3 D5 C5:2 A4:4 | r:4 E4:2 G4 A4:8 | A4:2 C5 F5:3 E5 C5:2 A4:4 | r:4 C5:2 D5 C5:8 |
        D5:2 F5 A5:3 G5 F5:2 D5:4 | r:4 A4:2 C5 D5:8 | E5:3 D5 B4:2 A4:8 | G#4:4 B4 E5:8
        """;

    private const string Hook = """
        E5:2 A5 C6:3 B5 A5:2 E5:4 | F5:3 A5 G5:2 F5:4 C5 | E5:2 G5 C6:3 B5 G5:2 E5:4 | D5:3 G5 B5:2 D6:8 |
        F5:4 A5:2 D6:4 C6:2 A5:4 | C6:4 A5:2 F6:6 E6:4 | E6:3 D6 B5:2 G#5:4 B5 | A5:12 r:4
        """;

    /// <summary>The hook as the second drop sings it: its answers turned, and its climb up to the high A.</summary>
    private const string HookHigher = """
        E5:2 A5 C6:3 B5 A5:2 E5:4 | F5:3 A5 C6:2 A5:4 F5 | E5:2 G5 C6:3 B5 G5:2 E5:4 | D5:3 G5 B5:2 ~D6:4 E6 |
        F5:4 A5:2 D6:4 E6:2 F6:4 | A6:4 G6:2 F6:6 E6:4 | E6:3 D6 B5:2 G#5:4 B5 | A5:12 r:4
        """;

    /// <summary>A bell that fills the hook's held notes with answers of its own.</summary>
    private const string Answer = """
        r:12 E6:2 C6 | r:12 A5:2 C6 | r:12 G6:2 E6 | r:8 B5:2 D6 G6 D6 |
        r:12 A5:2 F5 | r:12 C6:2 A5 | r:8 G#5:2 B5 E6 B5 | r:4 E5:2 A5 C6 E6 A6:4
        """;

    private const string Climb = "A4:4 C5 F5 C5 | B4 D5 G5 D5 | B4 E5 A5 E5 | G#5 B5 E6 r";
    private const string TomRun = ".... .... ddcc bbaa";

    public static Score Compose()
    {
        var score = new Score(100, Drums.Kick(52, 0.3, 0.4)) { ReverbSeconds = 2.6, Air = 3.5 };
        var saws = Patches.SawLead with { Unison = 5, Detune = 14, Spread = 0.7, Cutoff = 2800, Bite = 0.25 };
        var lead = Lead(saws, echo: 0.34f);
        var keys = Lead(Patches.ElectricPiano with { Tine = 0.9 }, -4);
        var doubling = new Instrument(Patches.ElectricPiano with { Tine = 0.9 }, -2)
        { Echo = 0.2f, Reverb = 0.25f, Duck = 0.12f, Legato = 0.88, Pan = -0.2f };
        var bell = new Instrument(Patches.Bell, -2) { Echo = 0.4f, Reverb = 0.25f, Duck = 0.12f, Pan = 0.25f };
        var pad = Pad(Patches.WarmPad with { Cutoff = 2300, Spread = 1 }, -6.5, 0.5f);
        var arp = Arpeggio(Patches.Pluck with { Waveform = Waveform.Pulse, PulseWidth = 0.3 }, -8, 57);
        var bass = Bass(Patches.SawBass with { Bite = 0.15 }, duck: 0.5f);
        var snare = Percussion(Drums.Snare(175, 0.1), -5, reverb: 0.45f);
        var rim = Percussion(Drums.Rim(1500), -12, -0.3f, 0.3f);
        var hat = Percussion(Drums.Hat(), -14, 0.3f);
        var open = Percussion(Drums.OpenHat(), -15, -0.3f);
        var toms = Toms();

        Passage Chorus(string hook) => score.Add(Form.Drop, 8, HookChanges).Crash().Kick("xxxx")
            .Play(snare, ".x.x").Turn(snare, ".x.x .... .... x.xx", 4).Play(hat, "xoxo xoxo xoxo xoxo")
            .Play(open, "..x...x.").Turn(hat, "xoxo xoxo xxxx xoxx").Play(bass, "1-81 -58- 1-81 -538")
            .Play(pad, "x").Play(arp, "abcd cbab cdec dcba").Sing(lead, hook).Fill(toms, TomRun);

        score.Add(Form.Intro, 2, "Am F,Esus").Section(150)
            .Play(pad, "x").Play(arp, "abcd cbab").Sweep(400, 4000, pad, arp)
            .Play(rim, "....|..x.x.xx").Fill(toms, ".... .... d.d. c.ba").Softer(3);
        score.Add(Form.Verse, 8, VerseChanges).Kick("x... .... x.x. ....", 0.8f).Play(rim, "....x...", 0.8f)
            .Turn(rim, "....x... ....x.xx").Play(hat, "x.o.x.oo", 0.7f).Turn(hat, "x.o.x.o. xoxoxxxx")
            .Play(bass, "1--- --1- ---- 5-1-", 0.8f).Sweep(600, 1200, bass).Sing(keys, Verse)
            .Softer(2.5).Cut(keys, 2, figure: "12 21 33 33 00 00 12 33");
        score.Add(Form.Build, 2, "F,G Esus,E").Crash(0.6f).Kick("x.x.x.x.", 0.9f).Swell(snare, Pattern.ShortRoll)
            .Play(bass, "11111111|1111 1111 1111 1111").Play(pad, "x").Play(arp, "abcd abcd abcd abcd")
            .Sweep(900, 9000, arp).Sing(keys, "C5:4 D5 E5 F5 | E5 G#5 B5 r").Softer(3).Fill(toms, TomRun)
            .Cut(keys, 1, figure: "0011 223");
        Chorus(Hook).Section(164).Cut(lead, 1);
        score.Add(Form.Break, 4, "F C Dm Am").Section(156).Play(pad, "x").Play(bass, "1", 0.6f).Play(hat, ".o.o")
            .Turn(hat, ".o.o .o.o .ooo oooo").Play(rim, "....x...|....x..x", 0.7f)
            .Sing(keys, "A4:6 C5:2 E5:8 | G5:6 E5:2 C5:8 | F5:6 E5:2 D5:8 | C5:4 B4 A4:8").Play(bell, "..c.|...b")
            .Sweep(2500, 900, pad).Softer(4).Cut(keys, 1.5);
        score.Add(Form.Build, 4, "F G Esus E").Kick("x.x.|x.x.|xxxx|xxxx", 0.9f)
            .Swell(snare, Pattern.LongRoll).Play(bass, "11111111").Play(pad, "x")
            .Play(arp, "abcd abcd abcd abcd").Sweep(700, 9000, arp, pad).Sing(keys, Climb).Softer(3.5)
            .Fill(toms, TomRun)
            .Cut(keys, 1, figure: "0000 1111 2222 333");
        Chorus(HookHigher).Section(172).Sing(bell, Answer).Sing(doubling, HookHigher, octave: -1)
            .Cut(lead, 1, Twist.Pairs);
        score.Add(Form.Ending, 2, "Am").Crash(0.8f).Kick("x|.").Play(pad, "x|.").Play(bass, "1|.")
            .Sing(lead, "A5:12 r:4 | r:16").Play(arp, "abcd efed|cba. ....").Sweep(5000, 500, arp)
            .Cut(lead, 1, figure: "b");
        return score;
    }
}
