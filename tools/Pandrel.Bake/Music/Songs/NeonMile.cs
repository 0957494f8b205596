using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>Synthwave in A minor. The first song: its chart holds each side for a bar, to teach the drag.</summary>
public static class NeonMile
{
    private const string VerseChanges = "Am Am F F Dm Dm Esus E";
    private const string HookChanges = "Am F C G Am F Dm,G Am";

    private const string Verse = """
        A4:4 A4 C5 B4:2 A4 | E5:8 E5:4 r | A4:4 A4 C5 D5:2 C5 | F5:8 E5:4 r |
        F4:4 A4 D5 E5:2 F5 | D5:8 A4:4 r | B4:4 A4 B4 E5 | G#4:8 B4:4 r
        """;

    private const string Hook = """
        E5:6 A5 G5:2 E5 | F5:6 E5 C5:4 | E5:6 G5 E5:2 C5 | D5:8 B4:4 D5 |
        E5:6 A5 B5:2 C6 | C6:6 A5 F5:4 | A5:4 F5 G5 B5 | A5:12 r:4
        """;

    private const string Climb = "A4:4 A4 C5 C5 | B4 B4 D5 D5 | E5 E5 E5 E5 | G#5 G#5 B5 r";

    public static Score Compose()
    {
        var score = new Score(100, Drums.Kick(52, 0.3, 0.4)) { ReverbSeconds = 2.6 };
        var lead = Lead(Patches.SawLead);
        var keys = Lead(Patches.ElectricPiano with { Tine = 0.9 }, -1);
        var bell = Lead(Patches.Bell, -8, echo: 0.4f);
        var pad = Pad(Patches.WarmPad with { Cutoff = 2300 }, -6.5, 0.5f);
        var arp = Arpeggio(Patches.Pluck with { Waveform = Waveform.Pulse, PulseWidth = 0.3 }, -8, 57);
        var bass = Bass(Patches.SawBass, duck: 0.5f);
        var snare = Percussion(Drums.Snare(175, 0.1), -5, reverb: 0.45f);
        var hat = Percussion(Drums.Hat(), -14, 0.25f);
        var toms = Toms();

        Passage Chorus() => score.Add(Form.Drop, 8, HookChanges).Kick("xxxx").Play(snare, ".x.x")
            .Play(hat, "xoxo xoxo xoxo xoxo").Play(bass, "1181 1181 1181 1181").Play(pad, "x")
            .Play(arp, "abcd cbab cdec dcba").Sing(lead, Hook).Fill(toms, ".... .... ..dd ccba");

        score.Add(Form.Intro, 2, "Am").Section(150)
            .Play(pad, "x").Play(arp, "abcd cbab").Play(bass, "11111111", 0.7f).Sweep(400, 4000, pad, arp, bass)
            .Fill(toms, ".... .... d.d. c.ba");
        score.Add(Form.Verse, 8, VerseChanges).Kick("x.x.").Play(snare, ".x.x", 0.7f).Play(hat, "xoxoxoxo")
            .Play(bass, "11111111", 0.85f).Play(pad, "x", 0.7f).Sing(keys, Verse)
            .Cut(keys, 2, figure: "12 21 33 33 00 00 12 33");
        score.Add(Form.Build, 2, "F,G Esus,E").Kick("xxxx").Swell(snare, Pattern.ShortRoll)
            .Play(bass, "11111111").Play(pad, "x").Play(arp, "abcd abcd abcd abcd").Sweep(900, 9000, arp)
            .Sing(keys, "A4:4 C5 B4 D5 | E5 E5 G#5 r").Hush(1).Cut(keys, 1, figure: "0011 223");
        Chorus().Section(164).Cut(lead, 1);
        score.Add(Form.Break, 4, "F C Dm Am").Section(156).Play(pad, "x").Play(bass, "1", 0.6f).Play(hat, ".o.o")
            .Sing(keys, "F5:6 E5 C5:4 | E5:6 G5 E5:4 | F5:6 D5 A4:4 | C5:8 A4:4 r").Play(bell, "..c.|...b")
            .Sweep(2500, 900, pad).Cut(keys, 1.5);
        score.Add(Form.Build, 4, "F G Esus E").Kick("xxxx")
            .Swell(snare, Pattern.LongRoll).Play(bass, "11111111").Play(pad, "x")
            .Play(arp, "abcd abcd abcd abcd").Sweep(700, 9000, arp, pad).Sing(keys, Climb).Hush(1)
            .Cut(keys, 1, figure: "0000 1111 2222 333");
        Chorus().Section(172).Sing(bell, Hook, octave: 1).Cut(lead, 1, Twist.Pairs);
        score.Add(Form.Ending, 2, "Am").Kick("x|.").Play(pad, "x|.").Play(bass, "1|.")
            .Sing(lead, "A5:12 r:4 | r:16").Play(arp, "abcd efed|cba. ....").Sweep(5000, 500, arp)
            .Cut(lead, 1, figure: "b");
        return score;
    }
}
