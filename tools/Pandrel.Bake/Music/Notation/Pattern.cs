namespace Pandrel.Bake;

/// <summary>
/// Reads an accompaniment such as <c>"x..x..x.|1-8.1-5."</c>, which takes its pitches from the chords. The signs of a
/// bar divide it evenly: <c>x</c> is the whole chord or a drum's hit, <c>o</c> the same played softly, a digit a
/// degree of the bass line, <c>a</c> to <c>h</c> the tones of the voicing upwards, <c>-</c> holds and <c>.</c> rests.
/// </summary>
public static class Pattern
{
    public const float Soft = 0.45f;

    /// <summary>Snare rolls that quicken over two bars and over four.</summary>
    public const string ShortRoll = "xxxxxxxx|xxxx xxxx xxxx xxxx", LongRoll = ".x.x|xxxx|" + ShortRoll;

    public readonly record struct Step(double Beat, double Length, char Sign);

    public static (List<Step> Steps, double Beats) Parse(string text)
    {
        var steps = new List<Step>();
        var bars = text.Replace(" ", "", StringComparison.Ordinal).Split('|');
        foreach (var (number, bar) in bars.Index())
        {
            if (96 % bar.Length != 0) throw new FormatException($"The bar \"{bar}\" has {bar.Length} steps.");
            var length = (double)Score.BeatsPerBar / bar.Length;
            foreach (var (index, sign) in bar.Index())
            {
                if (sign == '-') steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                else if (sign != '.') steps.Add(new Step(number * Score.BeatsPerBar + index * length, length, sign));
            }
        }

        return (steps, bars.Length * Score.BeatsPerBar);
    }

    public static int[] Pitches(char sign, Chord chord, int register)
    {
        var voicing = chord.Voicing(register);
        return sign switch
        {
            'x' or 'o' => voicing,
            >= '1' and <= '8' => [chord.Degree(sign - '0', register)],
            >= 'a' and <= 'h' => [voicing[(sign - 'a') % voicing.Length] + 12 * ((sign - 'a') / voicing.Length)],
            _ => throw new FormatException($"A pattern has no sign '{sign}'."),
        };
    }
}
