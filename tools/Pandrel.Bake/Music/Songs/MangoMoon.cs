using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>A tropical dance in G major on a three-three-two beat, for steel pan and marimba.</summary>
public static class MangoMoon
{
    private const string VerseChanges = "Em C G D";
    private const string HookChanges = "C G D Em C G Am7,D G";
    private const string Tresillo = "x..x ..x. x..x ..x.";

    private const string Verse = """
        B4:2 B4:1 E5:3 G5:2 r E5 D5 B4 | C5:2 C5:1 E5:3 G5:2 r A5 G5:4 |
        B4:2 B4:1 D5:3 G5:2 r B5 A5 G5 | F#5:3 E5 D5:2 A4:4 r
        """;

    private const string Hook = """
        E5:3 G5 E5:2 r G5 A5 G5 | B5:3 G5 D5:2 r D5 E5 G5 | F#5:3 A5 F#5:2 r D5 E5 F#5 | G5:3 E5 B4:4 r:2 B4 D5 |
        E5:3 G5 E5:2 r G5 A5 G5 | B5:3 D6 B5:2 r A5 G5 A5 | C6:3 B5 A5:2 F#5:3 E5 D5:2 | G5:3 G5 G5:4 r:6
        """;

    private const string Breeze = "E5:6 C5:2 A4:4 C5 | D5:6 B4:2 F#5:8 | G5:6 E5:2 C5:4 E5 | F#5:6 A5:2 D5:6 r:2";

    public static Score Compose()
    {
        var score = new Score(104, Drums.Kick(49, 0.27, 0.4)) { ReverbSeconds = 1.7, Presence = 3.5 };
        var steel = new Modal(0.3, (1, 1, 0.35), (2, 0.8, 0.25), (2.012, 0.3, 0.3), (3, 0.4, 0.14), (4.03, 0.22, 0.08),
            (5.1, 0.12, 0.05));
        var pan = Lead(steel with { Knock = 0.7 }, echo: 0.2f);
        var marimba = Lead(Patches.Marimba, -1, echo: 0.18f);
        var whistle = Lead(Patches.Flute with { Scoop = -1.5 }, -2.5);
        var plucks = Chords(Patches.Pluck with { Waveform = Waveform.Pulse, Cutoff = 800 }, -4.5);
        var pad = Pad(Patches.WarmPad, -9, 0.7f);
        var bass = Bass(Patches.SawBass with { Waveform = Waveform.Pulse, Cutoff = 380, Body = 0.3 }, -2.5, 0.45f, 31);
        var snare = Percussion(Drums.Snare(260, 0.035), -7, reverb: 0.15f);
        var clave = Percussion(Drums.Rim(2300), -14, 0.5f, 0.25f);
        var shaker = Percussion(Drums.Shaker(), -13, -0.4f);
        var congas = new Instrument(Patches.Tom with { Scoop = 3, Amp = new(0.001, 0.05, 0, 0.1) }, -10)
        { Register = 54, Scatter = 0.8f, Reverb = 0.15f };

        Passage Sway(Form form, int bars, string changes) => score.Add(form, bars, changes).Kick("xxxx")
            .Play(shaker, "xoox oxxo xoox oxxo").Play(bass, "1-.1 -.5. 1-.1 -.8.").Play(plucks, Tresillo);

        Passage Chorus() => Sway(Form.Drop, 8, HookChanges).Play(snare, "...x ..x. ...x ..x.").Play(pad, "x")
            .Play(congas, "..a. c.aa ..a. c.bb").Sing(pan, Hook).Fill(snare, "...x ..x. x.xx .xxx");

        Passage Build() => score.Add(Form.Build, 2, "Am7,Bm7 C,D").Kick("xxxx").Swell(snare, Pattern.ShortRoll)
            .Play(plucks, "xxxxxxxx").Play(pad, "x").Sweep(700, 8000, plucks)
            .Sing(marimba, "A4:2 C5 E5 C5 B4 D5 F#5 D5 | C5 E5 G5 E5 F#5 A5 r:4").Hush(1);

        score.Add(Form.Intro, 2, "C D").Section(172).Play(plucks, Tresillo).Play(congas, "..a. c.aa ..a. c.bb")
            .Play(clave, "x..x ..x. ..x. x...").Sweep(600, 5000, plucks);
        Sway(Form.Verse, 8, VerseChanges).Play(clave, "x..x ..x. ..x. x...").Sing(marimba, Verse).Cut(marimba, 0.75);
        Build().Cut(marimba, 0.5, figure: "0121 1232 0121 23");
        Chorus().Section(188).Cut(pan, 0.5, Twist.Bombs);
        score.Add(Form.Break, 4, "Am7 Bm7 Cmaj7 D").Section(176).Play(pad, "x").Play(plucks, Tresillo, 0.5f)
            .Play(shaker, "xoxoxoxo").Play(clave, "x..x ..x. ..x. x...").Sing(whistle, Breeze)
            .Cut(whistle, 0.5, Twist.Walls | Twist.Pairs);
        Build().Cut(marimba, 0.5, figure: "3212 2101 3212 10");
        Chorus().Section(196).Sing(whistle, Hook, velocity: 0.7f).Sing(marimba, Hook, octave: -1, velocity: 0.6f)
            .Cut(pan, 0.5, Twist.Bombs | Twist.Pairs | Twist.Mirror);
        score.Add(Form.Ending, 1, "Gadd9").Kick("x..x ..x. .... ....").Play(plucks, "x..x ..x- ---- ....")
            .Play(bass, "1-.5 -.1- ---- ....").Sing(pan, "G5:3 D5 G5:10").Cut(pan, 0.5, figure: "21b");
        return score;
    }
}
