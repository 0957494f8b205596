using System.Globalization;

namespace Pandrel.Bake;

/// <summary>
/// Reads a tune such as <c>"A4:6 C5:2 ~E5:8 | _:4 r D5 C5"</c>. A length counts sixteenths and holds until the next
/// is given; <c>r</c> rests, <c>_</c> ties, <c>~</c> slides from the note before, and every bar must add up.
/// </summary>
public static class Melody
{
    public static (List<Note> Notes, double Beats) Parse(string text)
    {
        var notes = new List<Note>();
        double beat = 0, length = 1;
        foreach (var bar in text.Split('|', StringSplitOptions.TrimEntries))
        {
            var end = beat + Score.BeatsPerBar;
            foreach (var token in bar.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split(':');
                if (parts.Length > 1) length = int.Parse(parts[1], CultureInfo.InvariantCulture) / 4.0;
                if (parts[0] == "_")
                {
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + length };
                }
                else if (parts[0] != "r")
                {
                    var pitch = Pitch(parts[0].TrimStart('~'));
                    notes.Add(new Note(beat, length, pitch, Slide: token[0] == '~' ? notes[^1].Pitch - pitch : 0));
                }

                beat += length;
            }

            if (beat != end) throw new FormatException($"The bar \"{bar}\" does not add up to sixteen.");
        }

        return (notes, beat);
    }

    /// <summary>The MIDI number of a name such as <c>F#4</c>.</summary>
    public static int Pitch(string name) => Chord.PitchClass(name[..^1]) + 12 * (name[^1] - '0' + 1);
}
