using System.Text.RegularExpressions;

namespace Pandrel.Bake;

/// <summary>A chord symbol such as <c>F#m7</c> or <c>G/B</c>. Root and bass are pitch classes.</summary>
public sealed partial record Chord(int Root, int[] Intervals, int Bass)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["5"] = [0, 7],
        ["sus"] = [0, 5, 7],
        ["add9"] = [0, 4, 7, 14],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["7sus"] = [0, 5, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["m7b5"] = [0, 3, 6, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
    };

    public static Chord Parse(string symbol, int transpose)
    {
        var match = Symbol().Match(symbol);
        if (!match.Success || !Qualities.TryGetValue(match.Groups[2].Value, out var intervals))
            throw new FormatException($"\"{symbol}\" is not a chord.");
        var root = PitchClass(match.Groups[1].Value);
        var bass = match.Groups[3].Success ? PitchClass(match.Groups[3].Value) : root;
        return new Chord(root + transpose, intervals, bass + transpose);
    }

    /// <summary>Semitones above C of a name such as <c>Eb</c>.</summary>
    public static int PitchClass(string name) =>
        "C.D.EF.G.A.B".IndexOf(name[0], StringComparison.Ordinal) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    /// <summary>The first pitch of that class at or above the register.</summary>
    public static int Place(int pitchClass, int register) => register + ((pitchClass - register) % 12 + 12) % 12;

    /// <summary>
    /// The chord's tones within one octave, lowest first. Keeping to one octave makes each voice move to the nearest
    /// tone of the next chord. The root is left to the bass where it would crowd the others.
    /// </summary>
    public int[] Voicing(int register)
    {
        var isRootless = Intervals.Length > 4 || Intervals.Contains(11);
        return [.. Intervals.Skip(isRootless ? 1 : 0).Select(interval => Place(Root + interval, register)).Order()];
    }

    /// <summary>The pitch of a degree (1, 3, 5, 7 or 8) in a bass line.</summary>
    public int Degree(int degree, int register) => degree switch
    {
        1 => Place(Bass, register),
        8 => Place(Bass, register) + 12,
        3 => Place(Root, register) + Intervals[1],
        5 => Place(Root, register) + (Intervals.Contains(6) ? 6 : 7),
        7 => Place(Root, register) + (Intervals.Length > 3 ? Intervals[3] : 10),
        _ => throw new FormatException($"A bass line has no degree {degree}."),
    };

    [GeneratedRegex("^([A-G][#b]?)([^/]*)(?:/([A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
