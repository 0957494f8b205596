/*
 * Writes one song into a Score: Compose makes the instruments, then adds passages in playing
 * order, each a chain of calls on the Passage that score.Add returns. Drop and Build are local
 * functions that append a fresh passage at each call, so the order of calls is the order of the
 * song. The hook and its chords serve both the drops and the break, where the music box takes over
 * the singer's tune.
 */
using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// Future bass in D flat major: a music box, then half-time drums under wide, biting, pulsing chords. Each drop is
/// sucked in by a cymbal played backwards, with half a beat of the singer alone before the chords land on a boom.
/// </summary>
public static class Starfall
{
    /// <summary>
    /// Also feeds the wobble of `waves`: Bpm / 30 is 4.87, twice the 2.43 beats in a second, so the
    /// pulse follows a change of tempo.
    /// </summary>
    private const double Bpm = 146;
    private const string VerseChanges = "Bbm7 Gbmaj9 Db Ab";
    /// <summary>
    /// Eight entries for eight bars; a comma splits a bar, so Absus and Ab share the second.
    /// </summary>
    private const string HookChanges = "Gbmaj9 Absus,Ab Bbm7 Db/F Ebm9 Fm7 Gbmaj9 Ab";

    private const string Verse = """
        Db5:4 F5:2 Bb5:6 Ab5:4 | F5:4 Db5:2 Bb4:6 r:4 | Ab4:4 Db5:2 F5:6 Ab5:4 | Eb5:4 C5:2 Eb5:6 r:4 |
        Db5:4 F5:2 Bb5:6 C6:4 | Db6:4 Bb5:2 F5:6 r:4 | Ab5:4 F5:2 Db5:6 F5:4 | Eb5:8 Ab4:4 r
        """;

    /// <summary>
    /// A note without a length takes the last one given, and each bar comes to 16 steps: 3 + 3 + 2
    /// + 4 + 2 + 2 in the first.
    /// </summary>
    private const string Hook = """
        F5:3 F5 Ab5:2 ~Bb5:4 Ab5:2 F5 | Eb5:3 Eb5 Db5:2 Eb5:4 r:2 Ab4 | Db5:3 Db5 F5:2 ~Ab5:4 F5:2 Eb5 |
        F5:6 Db5:2 Ab4:4 r | F5:3 F5 Ab5:2 ~Bb5:4 Db6:2 Bb5 | C6:3 Ab5 F5:2 Eb5:4 r:2 F5 |
        Bb5:3 Ab5 F5:2 Db5:4 Eb5:2 F5 | Eb5:8 Ab5:2 Ab5 Ab5 r
        """;

    /// <summary>The music box's answers high over the singer in the last drop.</summary>
    private const string Sparks = """
        r:8 Bb5:4 Db6 | Eb6:8 C6:4 Ab5 | r:8 F6:4 Db6 | Db6:8 Ab5:4 F5 |
        r:8 Gb6:4 F6 | Eb6:8 C6:4 Ab5 | r:8 Bb5:4 Db6 | C6:8 Eb6:4 Ab6
        """;

    /// <summary>
    /// Fifteen notes of one beat, then a rest that leaves room for Build's half-beat Hush. The
    /// figures passed to Cut after Build have fifteen digits to match, so change them together.
    /// </summary>
    private const string Climb = "Bb4:4 Db5 Eb5 F5 | C5 Eb5 F5 Ab5 | Db5 F5 Ab5 Bb5 | C6 C6 Eb6 r";

    public static Score Compose()
    {
        var score = new Score(Bpm, Drums.Kick(48, 0.28, 0.7, 2.2), -2.5) { ReverbSeconds = 2.6 };
        var voice = Lead(Patches.Singer with { Vowel = (560, 1900), Unison = 3, Detune = 8, Scoop = -2 });
        var box = Lead(Patches.MusicBox, -1.5, echo: 0.35f, reverb: 0.35f);
        var sparks = new Instrument(Patches.MusicBox, 4) { Echo = 0.3f, Reverb = 0.35f, Duck = 0.12f, Pan = -0.2f };
        var saws = Chords(Patches.WideSaw with { Scoop = -0.8, Bite = 0.35, Drive = 0.8 }, -2, 0.6f);
        var waves = Chords(Patches.WideSaw with { Cutoff = 900, Wobble = (3.6, Bpm / 30), Bite = 0.3 }, -2, 0.6f);
        var pad = Pad(Patches.WarmPad, -6.5, 0.3f);
        var glitter = Arpeggio(Patches.Bell, -12, 73);
        var sub = Bass(Patches.SubBass with { Drive = 1.8 }, -3, 0.8f);
        var snare = Percussion(Drums.Snare(230, 0.085, 1.3), -4.5, reverb: 0.35f);
        var snap = Percussion(Drums.Clap(2100, 0.03), -10, reverb: 0.45f);
        var hat = Percussion(Drums.Hat(0.014, 8500), -13, -0.25f);

        // The waves answer the saws: the second bar of the saws is empty in its later half, just
        // where `..x-` strikes and holds.
        Passage Drop() => score.Add(Form.Drop, 8, HookChanges).Crash().Boom(0.6f)
            .Kick("x..x ..x. .... .... | x..x .... .... ..x.")
            .Play(snare, "..x.").Turn(snare, "..x. ..xx").Play(snap, "..x.")
            .Play(hat, "x.x. x.x. x.x. xxxx | x.x. x.x. x.xx x.x.").Turn(hat, "x.x. xxxx xxxx xxxx", 2)
            .Play(saws, "x-.x -.x- x--- x-x- | x-.x -.x- .... ....").Play(waves, ".|..x-")
            .Play(sub, "1-.1 -.1- 1--- ----").Sing(voice, Hook);

        // The characters of a bar divide it evenly, so the kick doubles from bar to bar: 1, 2, 4,
        // then 8 hits.
        Passage Build() => score.Add(Form.Build, 4, "Ebm9 Fm7 Gbmaj9 Ab").Kick("x...|x.x.|xxxx|xxxxxxxx", 0.7f)
            .Swell(snare, Pattern.LongRoll).Play(saws, "xxxx", 0.7f).Sweep(500, 7000, saws).Sing(box, Climb)
            .Reverse(4).Hush(0.5, voice).Softer(6);

        score.Add(Form.Intro, 2, "Gbmaj9 Ab").Section(172).Play(pad, "x").Play(glitter, "hgfe dcba")
            .Sweep(500, 3000, pad).Softer(3);
        score.Add(Form.Verse, 8, VerseChanges).Kick("x..x....", 0.7f).Play(snap, "..x.").Turn(snap, "..x. ..xx")
            .Play(hat, "xoxoxoxo", 0.7f).Turn(hat, "xoxo xoxo xxxx xoxx", 2).Play(pad, "x").Play(sub, "1", 0.55f)
            .Sing(box, Verse).Softer(5).Cut(box, 1, Twist.Bombs);
        Build().Cut(box, 1, figure: "0123 0123 1233 210");
        Drop().Section(192).Cut(voice, 0.75, Twist.Pairs);
        score.Add(Form.Break, 8, HookChanges).Section(176).Play(pad, "x").Play(snap, "..x.").Turn(snap, "..x. .xxx")
            .Play(hat, "oooo").Turn(hat, "oooo oooo", 2).Play(glitter, "abcd efgh hgfe dcba", 0.6f).Sing(box, Hook)
            .Softer(5).Cut(box, 1, Twist.Walls);
        Build().Cut(box, 1, figure: "3210 3210 2100 123");
        Drop().Section(200).Play(glitter, "abcd efgh hgfe dcba").Sing(sparks, Sparks)
            .Cut(voice, 0.5, Twist.Walls | Twist.Bombs | Twist.Pairs);
        // In the second bar only the pad is still held, for the first quarter; the rest stays
        // empty so that the tails can ring out.
        score.Add(Form.Ending, 2, "Dbmaj9").Crash(0.7f).Kick("x|.").Play(waves, "x|.").Play(pad, "x|-...")
            .Play(sub, "1|.").Play(glitter, "hgfe dcba|.").Sing(voice, "Db6:12 r:4 | r:16").Cut(voice, 1, figure: "b");
        return score;
    }
}
