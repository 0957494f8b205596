namespace Pandrel.Bake;

/// <summary>A piece in four-four time: its instruments, and its passages one after another.</summary>
public sealed class Score(double bpm, Drum kick, double kickLevel = -2)
{
    public const int BeatsPerBar = 4;

    /// <summary>Seconds for which the last chord rings on.</summary>
    private const double Tail = 2;

    public double Bpm => bpm;
    public double ReverbSeconds { get; init; } = 2;

    /// <summary>Decibels by which the mix is lifted above 2 kHz, for a piece whose voices are mellow.</summary>
    public double Presence { get; init; }

    /// <summary>Decibels by which the mix is lifted above 7 kHz.</summary>
    public double Air { get; init; } = 3;

    /// <summary>Bands of the finished mix raised or lowered, in hertz and decibels, each two octaves wide.</summary>
    public IReadOnlyList<(double Hertz, double Decibels)> Bands { get; init; } = [];

    /// <summary>Decibels by which the side of the mix (left minus right) is raised.</summary>
    public double Width { get; init; } = 1.5;

    /// <summary>Each span of so many beats is split at that share and not in the middle.</summary>
    public (double Span, double Split) Swing { get; init; } = (0.5, 0.5);

    /// <summary>The kick drum, to which the other instruments give way.</summary>
    public Instrument Kick { get; } = new(kick, kickLevel) { LowCut = 28 };

    public Instrument Crash { get; } = Instrument.Percussion(Drums.Crash(), -12, reverb: 0.2f);
    public Instrument Riser { get; } = new(Drums.Riser(), -10) { Reverb = 0.3f, Legato = 1, Duck = 0.3f };
    public Instrument Impact { get; } = new(Drums.Impact(), -9) { Reverb = 0.3f, LowCut = 30, Duck = 0.4f };
    public Instrument Reverse { get; } = new(Drums.Reverse(), -11) { Reverb = 0.35f, Legato = 1 };

    /// <summary>The passing noises that join passages; they are not part of the beat.</summary>
    public IEnumerable<Instrument> Effects => [Crash, Riser, Impact, Reverse];

    /// <summary>Every instrument that has been given something to play, in order of entry.</summary>
    public List<Instrument> Instruments { get; } = [];

    public List<Passage> Passages { get; } = [];

    public double Beats => Passages.Count == 0 ? 0 : Passages[^1].End;

    /// <summary>The length of the recording in seconds.</summary>
    public double Duration => Seconds(Beats) + Tail;

    /// <summary>A dotted eighth, or a whole beat where that would stumble against the swing.</summary>
    public double EchoSeconds => (Swing.Split > 0.55 ? 1 : 0.75) * 60 / bpm;

    /// <summary>Appends a passage.</summary>
    /// <param name="chords">One symbol a bar, or several joined by commas; they repeat to fill the bars.</param>
    /// <param name="transpose">Semitones by which its chords and tunes are raised.</param>
    public Passage Add(Form form, int bars, string chords, int transpose = 0)
    {
        Passages.Add(new Passage(this, form, Beats, bars, chords, transpose));
        return Passages[^1];
    }

    /// <summary>When a beat sounds, with the swing applied.</summary>
    public double Seconds(double beat)
    {
        var spans = Math.Floor(beat / Swing.Span);
        var way = beat / Swing.Span - spans;
        var swung = way < 0.5 ? 2 * way * Swing.Split : 1 - 2 * (1 - way) * (1 - Swing.Split);
        return (spans + swung) * Swing.Span * 60 / bpm;
    }
}
