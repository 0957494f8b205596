using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// The menus' music: forty-eight easy bars of deep house in C major, six times the length of the dance. A bell calls
/// and a flute answers, the beat thins out for a breath in the middle, and the two then sing together; the last bar
/// leads back into the first, so that the loop has no seam.
/// </summary>
public static class MenuLoop
{
    private const string Changes = "Fmaj9 Em7 Dm9 Cmaj9 Fmaj9 Em7,Am7 Dm9 G7sus";

    private const string Call = """
        r:2 A4 C5 E5:4 G5:6 | r:2 E5 D5 B4:4 G4:6 | r:2 F4 A4 C5:4 E5:6 | D5:3 B4 G4:6 r:4 |
        r:2 A4 C5 E5:4 G5:6 | r:2 B5 G5 E5:4 C5:6 | r:2 D5 E5 F5:4 E5:3 C5 | D5:10 r:6
        """;

    private const string Answer = """
        A5:3 G5 E5:6 r:2 C5 | D5:3 E5 B4:6 r:4 | F5:3 E5 C5:6 r:2 A4 | B4:3 D5 G4:6 r:4 |
        A5:3 G5 E5:6 r:2 G5 | B5:3 G5 E5:4 C6:6 | A5:3 F5 E5:4 D5:3 C5 | D5:6 C5:2 G4:6 r:2
        """;

    public static string Recording => Output.Asset("Sounds/menu.mp3");

    public static void Bake() => Encoder.Mp3(Mixdown.RenderLoop(Compose()), Recording, 160, Mixdown.TargetLoudness);

    public static Score Compose()
    {
        var score = new Score(120, Drums.Kick(50, 0.24, 0.25), -3)
        { Swing = (0.5, 0.55), Air = 4, Presence = 6, Bands = [(500, -5), (3500, 4)] };
        var bell = Lead(Patches.MusicBox, -2, echo: 0.4f);
        var flute = Lead(Patches.Flute, -2, echo: 0.35f);
        var keys = Chords(Patches.ElectricPiano, -3);
        var pad = Pad(Patches.WarmPad, -9);
        var sparkle = Arpeggio(Patches.Pluck, -12, 67);
        var bass = Bass(Patches.SawBass with { Cutoff = 450 });
        var clap = Percussion(Drums.Clap(), -10, reverb: 0.25f);
        var hat = Percussion(Drums.OpenHat(), -15, 0.2f);
        var shaker = Percussion(Drums.Shaker(), -17, -0.4f);

        Passage Groove() => score.Add(Form.Verse, 8, Changes).Kick("xxxx").Play(clap, ".x.x")
            .Turn(clap, ".x.x .x.x .x.x .x.o").Play(hat, ".x.x.x.x").Turn(hat, ".x.x .x.x .x.x .xxx", 2)
            .Play(shaker, "ooxo ooxo ooxo oxxo").Play(bass, "1-.1 ..1- ..1. .58.")
            .Play(keys, "x--x --.. ..x- .o..").Play(pad, "x");

        Groove().Sing(bell, Call);
        Groove().Sing(flute, Answer).Play(sparkle, "a.cb .dc. a.cb .ed.").Fill(clap, ".... x... .... x.ox");
        score.Add(Form.Break, 8, Changes).Play(pad, "x").Play(keys, "x--- ---- x--- --x-", 0.8f)
            .Play(shaker, "ooxo ooxo").Turn(shaker, "ooxo ooxo oxxo xxxx").Play(bass, "1--- ---- 1--- ----", 0.7f)
            .Sing(flute, Call, octave: -1, velocity: 0.8f).Play(sparkle, "a... b... c... d...", 0.7f).Softer(4);
        score.Add(Form.Build, 8, Changes).Kick("x.x.|x.x.|x.x.|x.x.|xxxx|xxxx|xxxx|xxxx").Play(hat, ".x.x.x.x")
            .Turn(hat, ".x.x .x.x .xxx xxxx").Play(bass, "1-.1 ..1- ..1. .58.").Play(keys, "x--x --.. ..x- .o..")
            .Play(pad, "x").Sing(bell, Answer, velocity: 0.8f).Softer(2);
        Groove().Sing(bell, Call).Sing(flute, Answer, velocity: 0.6f);
        Groove().Sing(flute, Answer).Sing(bell, Call, octave: 1, velocity: 0.5f).Play(sparkle, "a.cb .dc. a.cb .ed.")
            .Fill(clap, ".... x... .... x.ox");
        return score;
    }
}
