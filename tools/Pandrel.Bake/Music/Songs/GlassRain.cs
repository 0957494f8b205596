/*
 * Sets out a 44-bar song as strings and assembles them into a Score in Compose. Telling makes the
 * sung verses, Build the approaches and Chorus the drops, with Step as the drum and bass bed under
 * Chorus. Each appends to the one score when called and returns its passage, so the calls at the
 * end of Compose read as the running order. Extra voices and the cuts are added there, because
 * they change from one round to the next.
 */
using static Pandrel.Bake.Instrument;

namespace Pandrel.Bake;

/// <summary>
/// Two-step garage in C sharp minor: shuffled drums, clipped chords and a hook on glass bells. Each drop is drawn in
/// by a cymbal played backwards while the kick drops out and the rim rolls; the last brings the singer back to
/// answer the bells.
/// </summary>
public static class GlassRain
{
    /// <summary>
    /// Four chords, like the four bars of Verse, so both fit the four-bar passages once and the
    /// eight-bar verse twice.
    /// </summary>
    private const string VerseChanges = "F#m9 G#m7 C#m9 C#m9";
    /// <summary>
    /// The last chord, G#7, has B# as its third, which is why Hook and Answer both use B# in their
    /// eighth bar and nowhere before.
    /// </summary>
    private const string HookChanges = "C#m9 C#m9 Amaj9 Amaj9 F#m9 G#m7 Amaj9 G#7";

    /// <summary>
    /// The last two notes, G#4 and B4, are a pickup that leads up to the C#5 of the first bar when
    /// the tune comes round again.
    /// </summary>
    private const string Verse = """
        C#5:2 r C#5 E5:4 G#5:2 E5:4 | D#5:2 r B4 D#5:4 F#5:2 D#5:4 |
        E5:3 D#5 B4:2 G#4:4 B4:2 C#5 | ~E5:4 C#5:6 r:2 G#4 B4
        """;

    private const string Hook = """
        G#5:3 E5 D#5:2 r E5:1 G#5:3 B5:2 | C#6:3 B5 G#5:4 r:2 F#5 E5 | G#5:3 E5 C#5:2 r E5:1 G#5:3 B5:2 |
        E6:3 C#6 B5:4 r:2 G#5 B5 | A5:3 G#5 E5:2 r C#5:1 E5:3 G#5:2 | F#5:3 D#5 B4:4 r:2 D#5 F#5 |
        E5:3 G#5 C#6:2 B5:3 G#5 E5:2 | D#5:3 F#5 G#5:2 B#5:4 r
        """;

    /// <summary>
    /// Follows the chords of Build bar by bar with 6, 6, 6 and 5 notes; the unmarked rest at the
    /// end takes the 4 before it, which is one beat.
    /// </summary>
    private const string Drips = """
        A5:2 E5 C#5:4 G#5:2 E5 C#5:4 | B5:2 F#5 D#5:4 F#5:2 D#5 B4:4 |
        C#6:2 G#5 E5:4 B5:2 G#5 E5:4 | D#6:2 B#5 G#5 F#5 D#5:4 r
        """;

    /// <summary>
    /// The odd bars rest for their first eight steps, so the reply enters halfway through and
    /// finishes its phrase in the bar after.
    /// </summary>
    private const string Answer = """
        r:8 E5:4 G#5 | B5:8 G#5:4 E5 | r:8 C#6:4 B5 | A5:8 E5:4 C#5 |
        r:8 F#5:4 A5 | B5:8 D#5:4 F#5 | r:8 E5:4 C#5 | B#4:8 D#5:4 G#5
        """;

    public static Score Compose()
    {
        var score = new Score(132, Drums.Kick(55, 0.18, 0.6), -2.5)
        { Swing = (0.5, 0.62), ReverbSeconds = 2.3, Bands = [(500, -3)] };
        var glass = Lead(new Fm(4, 1.3, 0.1, new(0.001, 0.28, 0.05, 0.3)) { Tine = 0.5, Chorus = 9 }, echo: 0.22f);
        // Shared by voice and reply, so a change to this patch alters both singers. The with
        // expression makes a copy and leaves Patches.Singer as it is.
        var singer = Patches.Singer with { Vowel = (430, 1000) };
        var voice = Lead(singer, -1.5, echo: 0.2f);
        var reply = new Instrument(singer, 5) { Echo = 0.2f, Reverb = 0.3f, Duck = 0.12f, Legato = 0.88, Pan = 0.25f };
        var organ = Chords(new Fm(2, 1.2, 0.06, new(0.002, 0.15, 0.3, 0.05)) { Chorus = 10 }, -4.5);
        var pad = Pad(Patches.WarmPad with { Breath = 0.3 }, -9, 0.4f);
        var rain = Arpeggio(Patches.Marimba, -13, 78);
        var warp = Patches.SawBass with { Waveform = Waveform.Pulse, Cutoff = 1100, Sweep = (-2.5, 0.08), Body = 0.3 };
        var bass = Bass(warp with { Resonance = 2 }, -2, 0.4f, 30);
        var snare = Percussion(Drums.Snare(290, 0.04, 1.2), -6, reverb: 0.15f);
        var rim = Percussion(Drums.Rim(), -11, -0.35f, 0.25f);
        var hat = Percussion(Drums.Hat(0.015, 8000), -12, 0.3f);
        var open = Percussion(Drums.Hat(0.04), -13, -0.2f);

        // The kick spans two bars and the bass one. They meet on steps 1 and 11 of each bar; the
        // bass strokes on 7 and 15 fall between kicks.
        Passage Step(Form form, int bars, string changes) => score.Add(form, bars, changes)
            .Kick("x... .... ..x. .... | x... ...x ..x. ....").Play(snare, ".x.x").Turn(snare, ".x.x .... .x.. x.xx")
            .Play(hat, "o..x o..o x..x o..x").Turn(hat, "o..x o..o xxxx o.xx", 2).Play(open, ".x.x.x.x")
            .Play(bass, "1--. ..1- -.1- -.8.");

        // The organ's strokes are broken up by rests, while the pad under it holds each chord for
        // the bar and keeps the harmony joined.
        Passage Chorus() => Step(Form.Drop, 8, HookChanges).Play(rim, ".... ...x .x.. ...o").Play(pad, "x")
            .Play(organ, "x-.x -... ..x- .x-.").Sing(glass, Hook).Fill(snare, ".... x..o .o.x x.xx");

        // The kick goes from two hits a bar to four in the third bar, and the empty fill then
        // takes it out of the last one. That clears room for the rim, whose fill thickens to
        // straight sixteenths, and for the reversed cymbal.
        Passage Build() => score.Add(Form.Build, 4, "F#m9 G#m7 Amaj9 G#7").Kick("x.x.|x.x.|xxxx|xxxx", 0.8f)
            .Swell(snare, Pattern.LongRoll).Play(organ, "x..x..x.").Play(pad, "x").Sweep(600, 8000, organ)
            .Play(hat, "xxxxxxxx").Sing(glass, Drips).Fill(score.Kick, "....").Fill(rim, "..x. .x.x xxxx xxxx")
            .Reverse(3).Softer(4);

        // Lighter than Step: a softer kick, no snare, and a rim hit on the third beat where Step
        // has snares on the second and fourth. The length is a parameter because the song tells
        // the verse once at eight bars and once at four.
        Passage Telling(int bars) => score.Add(Form.Verse, bars, VerseChanges)
            .Kick("x... .... ..x. .... | x... .... .... ....", 0.8f).Play(rim, "....x...")
            .Turn(rim, "....x... ..x.x.xx").Play(hat, "o..x o..o x..x o..x", 0.7f).Turn(hat, "o..x o..o xxxx o.xx", 2)
            .Play(bass, "1--. .... ..1- ----")
            .Play(organ, "..x- .... .x-. ....", 0.8f).Sing(voice, Verse).Softer(6);

        score.Add(Form.Intro, 2, "C#m9").Section(188).Play(pad, "x").Play(rain, "d.b. .c.a .d.. b.ca").Play(rim, ".x.x")
            .Play(hat, ".|o.xo o.xo x.xo o.xx").Softer(3);
        Telling(8).Cut(voice, 0.5, Twist.Bombs);
        // One character for each of the 23 notes of Drips: two groups of three for each of the
        // first three bars, then five.
        Build().Cut(glass, 0.5, figure: "321 321 210 210 321 210 32101");
        Chorus().Section(208).Cut(glass, 0.5, Twist.Bombs);
        score.Add(Form.Break, 4, VerseChanges).Section(192).Play(pad, "x").Play(rain, "d.b. .c.a .d.. b.ca")
            .Play(rim, ".x.x").Turn(rim, ".x.x .xxx").Play(hat, "oooooooo").Sing(voice, Verse).Softer(6)
            .Cut(voice, 0.5, Twist.Walls);
        Telling(4).Cut(voice, 0.5, Twist.Bombs | Twist.Mirror);
        // The same figure as in the first build, now with twists as well. Its count still has to
        // match Drips.
        Build().Cut(glass, 0.5, Twist.Mirror | Twist.Bombs, "321 321 210 210 321 210 32101");
        // Answer and the arpeggio join only here, so Chorus leaves them out; the cuts stay on the
        // bells.
        Chorus().Section(220).Sing(reply, Answer).Play(rain, "d.b. .c.a .d.. b.ca")
            .Cut(glass, 0.5, Twist.Walls | Twist.Bombs | Twist.Pairs);
        // Glass sings one note of sixteen steps, hence the one-character figure.
        score.Add(Form.Ending, 2, "C#m9").Kick("x|.").Play(pad, "x|-...").Play(organ, "x|.").Play(bass, "1-..|.")
            .Play(rain, "..d. .c.b ..a. ....|.").Sing(glass, "C#6:16 | r").Cut(glass, 1, figure: "b");
        return score;
    }
}
