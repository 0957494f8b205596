namespace Pandrel.Bake;

/// <summary>The place of a passage in its song.</summary>
public enum Form { Intro, Verse, Build, Drop, Break, Ending }

/// <summary>Some bars of a score over one chord progression. Tunes and patterns repeat to fill it.</summary>
public sealed partial class Passage
{
    /// <summary>A chord struck within these beats before a change, and held over it, plays the new chord.</summary>
    private const double Anticipation = 0.75;

    private readonly Score _score;
    private readonly int _transpose;
    private readonly List<(double Beat, Chord Chord)> _changes = [];

    public Passage(Score score, Form form, double start, int bars, string chords, int transpose)
    {
        (_score, _transpose) = (score, transpose);
        (Form, Start, End) = (form, start, start + bars * Score.BeatsPerBar);
        var progression = chords.Split(' ');
        for (var bar = 0; bar < bars; bar++)
        {
            var symbols = progression[bar % progression.Length].Split(',');
            foreach (var (index, symbol) in symbols.Index())
            {
                var beat = start + (bar + (double)index / symbols.Length) * Score.BeatsPerBar;
                _changes.Add((beat, Chord.Parse(symbol, transpose)));
            }
        }

    }

    public Form Form { get; }
    public double Start { get; }
    public double End { get; }

    /// <summary>Gives an instrument a <see cref="Melody"/>.</summary>
    public Passage Sing(Instrument instrument, string melody, int octave = 0, float velocity = 1)
    {
        var (notes, beats) = Melody.Parse(melody);
        for (var from = Start; from < End; from += beats)
        {
            foreach (var note in notes.Where(note => from + note.Beat < End))
            {
                var pitch = note.Pitch + 12 * octave + _transpose;
                Write(instrument, note with { Beat = from + note.Beat, Pitch = pitch, Velocity = velocity });
            }
        }

        return this;
    }

    /// <summary>Gives an instrument a <see cref="Pattern"/>.</summary>
    public Passage Play(Instrument instrument, string pattern, float velocity = 1)
    {
        var (steps, beats) = Pattern.Parse(pattern);
        for (var from = Start; from < End; from += beats) WriteSteps(instrument, steps, from, velocity);
        return this;
    }

    public Passage Kick(string pattern, float velocity = 1) => Play(_score.Kick, pattern, velocity);

    /// <summary>Replaces what the instrument plays in the passage's last bars.</summary>
    public Passage Fill(Instrument instrument, string pattern)
    {
        var (steps, beats) = Pattern.Parse(pattern);
        instrument.Notes.RemoveAll(note => note.Beat >= End - beats);
        WriteSteps(instrument, steps, End - beats, 1);
        return this;
    }

    /// <summary>Plays a pattern that grows from a whisper to full force over the passage.</summary>
    public Passage Swell(Instrument instrument, string pattern)
    {
        var first = instrument.Notes.Count;
        Play(instrument, pattern);
        for (var i = first; i < instrument.Notes.Count; i++)
        {
            var note = instrument.Notes[i];
            var force = (float)double.Lerp(0.35, 1, (note.Beat - Start) / (End - Start));
            instrument.Notes[i] = note with { Velocity = note.Velocity * force };
        }

        return this;
    }

    /// <summary>Moves a low-pass filter over the instruments, from one cutoff in hertz to another.</summary>
    public Passage Sweep(double from, double to, params Instrument[] instruments)
    {
        foreach (var instrument in instruments) instrument.Sweeps.Add(new FilterSweep(Start, End, from, to));
        return this;
    }

    /// <summary>Replaces the last beats of every few bars with a variation, so that a groove keeps turning.</summary>
    public Passage Turn(Instrument instrument, string pattern, int bars = 4)
    {
        var (steps, beats) = Pattern.Parse(pattern);
        for (var end = Start + bars * Score.BeatsPerBar; end <= End + 1e-6; end += bars * Score.BeatsPerBar)
        {
            instrument.Notes.RemoveAll(note => note.Beat >= end - beats && note.Beat < end);
            WriteSteps(instrument, steps, end - beats, 1);
        }

        return this;
    }

    /// <summary>Plays everything written so far in the passage more softly, as a fader would, by decibels.</summary>
    public Passage Softer(double decibels)
    {
        var gain = Stereo.Gain(-decibels);
        foreach (var notes in _score.Instruments.Except(_score.Effects).Select(instrument => instrument.Notes))
        {
            for (var i = 0; i < notes.Count; i++)
            {
                if (notes[i].Beat >= Start && notes[i].Beat < End)
                    notes[i] = notes[i] with { Velocity = notes[i].Velocity * gain };
            }
        }

        return this;
    }

    /// <summary>A cymbal crash on the first beat.</summary>
    public Passage Crash(float velocity = 1)
    {
        Hit(_score.Crash, velocity);
        return this;
    }

    /// <summary>A deep boom under falling noise on the first beat.</summary>
    public Passage Boom(float velocity = 1)
    {
        Hit(_score.Impact, velocity);
        return this;
    }

    /// <summary>Noise that climbs through the whole passage.</summary>
    public Passage Rise()
    {
        Write(_score.Riser, new Note(Start, End - Start, 0));
        return this;
    }

    /// <summary>A cymbal played backwards that swells over the last beats into the next passage.</summary>
    public Passage Reverse(double beats)
    {
        Write(_score.Reverse, new Note(End - beats, beats, 0));
        return this;
    }

    /// <summary>Silences all but the effects for the last beats: the breath before a drop.</summary>
    public Passage Hush(double beats) => Hush(beats, []);

    /// <summary>Silences all but the effects and the instruments given for the last beats.</summary>
    public Passage Hush(double beats, params Instrument[] playing)
    {
        var from = End - beats;
        foreach (var notes in _score.Instruments.Except([_score.Riser, _score.Reverse, .. playing])
            .Select(other => other.Notes))
        {
            notes.RemoveAll(note => note.Beat >= from);
            for (var i = 0; i < notes.Count; i++)
                if (notes[i].End > from) notes[i] = notes[i] with { Length = from - notes[i].Beat };
        }

        return this;
    }

    private void Hit(Instrument drum, float velocity) => Write(drum, new Note(Start, 1, 0, velocity));

    private void WriteSteps(Instrument instrument, List<Pattern.Step> steps, double from, float velocity)
    {
        foreach (var step in steps.Where(step => from + step.Beat < End))
        {
            var (beat, end) = (from + step.Beat, Math.Min(End, from + step.Beat + step.Length));
            var force = velocity * (step.Sign == 'o' ? Pattern.Soft : 1);
            if (!instrument.Voice.IsPitched)
            {
                Write(instrument, new Note(beat, end - beat, 0, force));
                continue;
            }

            // A note held over a change of chord is struck again there.
            while (beat < end)
            {
                var heard = Math.Min(beat + Anticipation, end - 1e-6);
                var index = _changes.FindLastIndex(change => change.Beat <= heard);
                var until = index + 1 < _changes.Count ? Math.Min(end, _changes[index + 1].Beat) : end;
                foreach (var pitch in Pattern.Pitches(step.Sign, _changes[index].Chord, instrument.Register))
                    Write(instrument, new Note(beat, until - beat, pitch, force));
                beat = until > end - 1e-6 ? end : until;
            }
        }
    }

    private void Write(Instrument instrument, Note note)
    {
        if (!_score.Instruments.Contains(instrument)) _score.Instruments.Add(instrument);
        instrument.Notes.Add(note);
    }
}
