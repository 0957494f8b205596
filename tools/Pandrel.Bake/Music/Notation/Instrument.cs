namespace Pandrel.Bake;

/// <summary>A written note. Times are in beats from the start of the song, the pitch is a MIDI number.</summary>
public readonly record struct Note(double Beat, double Length, int Pitch, float Velocity = 1, int Slide = 0)
{
    public double End => Beat + Length;
}

/// <summary>A low-pass filter that moves from one cutoff in hertz to another between two beats.</summary>
public readonly record struct FilterSweep(double Beat, double End, double From, double To);

/// <summary>How a player departs from the written note: seconds of timing and a share of force, at random.</summary>
/// <param name="Drag">Seconds by which notes off the beat come late, as a relaxed player's do.</param>
public readonly record struct Feel(double Timing, double Force, double Drag = 0)
{
    public static readonly Feel Machine = new(0, 0);

    /// <summary>Seconds late (early, below 0) and a factor of velocity, drawn from the player's own random.</summary>
    public (double Late, float Force) Play(Note note, Random player)
    {
        if (this == Machine) return (0, 1);
        var offBeat = note.Beat % 1 != 0 ? Drag : 0;
        var late = Timing * (player.NextDouble() + player.NextDouble() - 1) + offBeat;
        return (late, (float)(1 + Force * (player.NextDouble() * 2 - 1)));
    }
}

/// <summary>One line of a score: a voice, its channel on the mixing desk, and what it plays.</summary>
public sealed class Instrument(Voice voice, double level)
{
    public Voice Voice => voice;

    /// <summary>Loudness while it plays, in decibels relative to a lead melody.</summary>
    public double Level => level;

    /// <summary>The bottom of the octave in which it plays the roots and voicings of chords.</summary>
    public int Register { get; init; } = 55;

    /// <summary>The share of a note's length for which the key is held.</summary>
    public double Legato { get; init; } = 0.92;

    public double LowCut { get; init; } = 160;
    public float Pan { get; init; }

    /// <summary>How far its notes are panned apart by pitch, 0 to 1.</summary>
    public float Scatter { get; init; }

    public float Echo { get; init; }
    public float Reverb { get; init; }

    /// <summary>How far it gives way to each kick, 0 to 1.</summary>
    public float Duck { get; init; }

    public Feel Human { get; init; } = Feel.Machine;

    /// <summary>A band cut out of its sound, in hertz and decibels, where it would crowd the others.</summary>
    public (double Hertz, double Decibels)? Dip { get; init; }

    public List<Note> Notes { get; } = [];
    public List<FilterSweep> Sweeps { get; } = [];

    public static Instrument Lead(Voice voice, double level = 0, float echo = 0.28f, float reverb = 0.25f) =>
        new(voice, level) { Echo = echo, Reverb = reverb, Duck = 0.12f, Legato = 0.88 };

    public static Instrument Bass(Voice voice, double level = -2.5, float duck = 0.65f, int register = 29) =>
        new(voice, level) { Register = register, LowCut = 28, Duck = duck, Legato = 0.88 };

    public static Instrument Pad(Voice voice, double level = -8, float duck = 0.6f) =>
        new(voice, level) { Reverb = 0.4f, Duck = duck, Legato = 1 };

    public static Instrument Chords(Voice voice, double level = -4, float duck = 0.3f) =>
        new(voice, level) { Reverb = 0.2f, Echo = 0.08f, Duck = duck, Scatter = 0.35f };

    public static Instrument Arpeggio(Voice voice, double level = -8, int register = 62) =>
        new(voice, level) { Register = register, Echo = 0.35f, Reverb = 0.25f, Duck = 0.35f, Scatter = 0.6f };

    /// <summary>Hats, shakers and the like, played by hand: a few milliseconds loose, a little uneven.</summary>
    public static Instrument Percussion(Voice voice, double level, float pan = 0, float reverb = 0.1f) =>
        new(voice, level) { Pan = pan, Reverb = reverb, LowCut = 90, Human = new(0.006, 0.18) };

    /// <summary>Tom-toms tuned to the chord.</summary>
    public static Instrument Toms(double level = -5) =>
        new(Patches.Tom, level)
        { Register = 43, LowCut = 60, Reverb = 0.35f, Scatter = 0.6f, Human = new(0.004, 0.12) };
}
