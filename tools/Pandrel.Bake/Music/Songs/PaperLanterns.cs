using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// A slow, swung beat under a pentatonic tune in D minor, for zither and bamboo flute. The verse walks on wood blocks
/// alone; each drop comes in on a swelling taiko roll and a gong. The hook plucks a falling figure, answers it from
/// the C above, climbs to its high G and comes home on the figure turned; the second drop gives the flute a long line
/// of its own over it.
/// </summary>
public static class PaperLanterns
{
    private const string VerseChanges = "Dm9 Bbmaj9 Gm9 Am7";
    private const string HookChanges = "Gm9 C9 Fmaj9 Dm9 Bbmaj9 Am7 Gm9,Am7 Dm9";

    private const string Call = "D5:4 F5:2 A5 G5:4 F5 | D5:6 C5:2 D5:8 | G4:4 A4:2 C5 D5:4 F5 | E5:6 C5:2 A4:8";

    private const string Reply = "D5:4 F5:2 A5 C6:4 A5 | F5:6 G5:2 D5:8 | G5:4 F5:2 D5 C5:4 A4 | C5:6 E5:2 D5:8";

    /// <summary>The flute's tune for the break: the hook's figure in long breaths.</summary>
    private const string Breath = "A5:6 C6:2 A5:8 | G5:4 F5 D5:8 | C6:6 D6:2 C6:8 | A5:4 G5 A5:8";

    /// <summary>The flute's own line in the second drop, held under the hook and answering its held notes.</summary>
    private const string Answer = """
        D5:8 F5:8 | E5:8 D6:2 C6 A5:4 | F5:8 E5:8 | F5:8 F5:2 G5 A5:4 |
        F5:8 G5:8 | A5:8 C6:4 D6 | D5:8 E5:8 | F5:8 A5:2 C6 D6:4
        """;

    private const string Hook = """
        A5:3 C6:1 A5:4 G5:2 F5 D5:4 | F5:2 G5 A5:4 G5:8 | C6:3 D6:1 C6:4 A5:2 G5 F5:4 | G5:2 F5 D5:4 A4:8 |
        D5:2 F5 G5 A5 C6:4 D6 | G6:6 E6:2 C6:4 A5 | A5:3 C6:1 A5:4 G5:2 E5 C5:4 | D5:8 r:2 A4 D5:4
        """;

    private const string Cascade = "D5:2 C5 A4 G4 A4 C5 D5 F5 | G5:2 A5 C6 D6 F6:4 r:4";

    public static Score Compose()
    {
        var score = new Score(90, Drums.Kick(49, 0.3, 0.25, 2)) { Swing = (0.5, 0.6), ReverbSeconds = 2.8 };
        var zither = Lead(Patches.Strings(0.09, 1.05, 0.55, 0.5), echo: 0.22f, reverb: 0.3f);
        var flute = Lead(Patches.Flute, -2, reverb: 0.45f);
        var keys = Chords(Patches.ElectricPiano with { Index = 1.3, Chorus = 12 }, -4, 0.4f);
        var pad = Pad(Patches.Choir, -11);
        var chimes = Arpeggio(Patches.MusicBox, -12, 76);
        var bass = Bass(Patches.SubBass, -3, 0.5f);
        var snare = Percussion(Drums.Snare(180, 0.05, 0.7), -7, reverb: 0.2f);
        var block = Percussion(Drums.Rim(1150), -13, -0.4f, 0.4f);
        var hat = Percussion(Drums.Hat(0.02, 6000), -14, 0.3f);
        var taiko = Toms(-6);

        Passage Beat(Form form, int bars, string changes) => score.Add(form, bars, changes)
            .Kick("x... ...o ..x. .... | x..o .... x.x. ....").Play(snare, ".x.x").Turn(snare, ".x.x .... ..x. x.xx")
            .Play(hat, "x.x. x.xo x.x. xox.").Turn(hat, "x.x. x.xo xxxx xxxx", 2)
            .Play(bass, "1--- --.1 ..1- --5.").Play(keys, "x--- --x- ---- ....");

        Passage Chorus() => Beat(Form.Drop, 8, HookChanges).Boom(0.8f).Crash(0.5f).Play(pad, "x")
            .Play(block, "..x. ...x .... ..x.").Sing(zither, Hook).Fill(taiko, ".... .... .... a.aa");

        Passage Build() => score.Add(Form.Build, 2, "Bbmaj9 Am7").Swell(taiko, "a.aa.aba|aaba abab aabb abcd")
            .Play(hat, "xxxxxxxx").Play(keys, "x").Play(pad, "x").Play(bass, "1", 0.7f).Sing(zither, Cascade)
            .Sing(flute, "r:16 | r:8 D5:1 F5 G5 A5 C6 D6 F6 ~A6:1").Softer(2.5);

        score.Add(Form.Intro, 2, "Dm9 Bbmaj9").Section(156).Play(keys, "x").Play(chimes, "a.bc .d.e dc.b ....")
            .Play(block, "xxxx|x.x. x.x. x.xx xxxx").Sweep(600, 3000, keys).Softer(3);
        score.Add(Form.Verse, 8, VerseChanges).Kick("x... .... ..x. ....", 0.8f).Play(block, "..x. ...x ..x. .x..")
            .Turn(block, "..x. ...x .xx. xxx.").Play(hat, "....x...", 0.6f).Turn(hat, "....x... ..x.x.xx", 2)
            .Play(bass, "1--- ---- ---- 5---", 0.8f).Play(keys, "x--- ---- ---- ....", 0.7f)
            .Sing(zither, $"{Call} | {Reply}")
            .Softer(5).Cut(zither, 1);
        Build().Cut(zither, 0.5, figure: "0011 2233 3210 1");
        Chorus().Section(168).Cut(zither, 0.5, Twist.Pairs);
        score.Add(Form.Break, 4, VerseChanges).Section(160).Play(keys, "x", 0.8f).Play(pad, "x").Play(block, ".x.x")
            .Turn(block, ".x.x .x.x ..xx .xxx").Play(hat, "oooooooo").Play(chimes, "..a. b..c ..d. ....")
            .Sing(flute, Breath).Softer(5).Cut(flute, 1, Twist.Walls);
        score.Add(Form.Verse, 4, VerseChanges).Kick("x... .... ..x. ....", 0.8f).Play(block, "..x. ...x ..x. .x..")
            .Turn(block, "..x. ...x .xx. xxx.").Play(hat, "..x...x.", 0.6f).Play(bass, "1--- ---- ---- 5---", 0.8f)
            .Play(pad, "x", 0.6f).Sing(zither, Reply).Sing(flute, "r:16 | D5:16 | r:16 | A4:16", velocity: 0.5f)
            .Softer(5).Cut(zither, 1, Twist.Bombs);
        Build().Cut(zither, 0.5, figure: "3322 1100 0123 2");
        Chorus().Section(176).Sing(flute, Answer, velocity: 1.2f).Play(chimes, "a.c. b.d. c.e. d.b.")
            .Cut(zither, 0.5, Twist.Pairs | Twist.Bombs | Twist.Mirror);
        score.Add(Form.Ending, 1, "Dm9").Boom(0.5f).Kick("x").Play(keys, "x").Play(bass, "1-..")
            .Play(chimes, "abcd ef.. .... ....")
            .Sing(zither, "D5:16").Cut(zither, 1, figure: "b");
        return score;
    }
}
