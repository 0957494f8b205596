/*
 * Turns a sound file into a broken one and says in words what was done, so that a finding can be
 * traced to its damage. Bytes works on raw content and Text on JSON; both draw a kind of damage
 * first and then its details. Text passes some of its cases to Replace, which swaps whole tokens,
 * and one to Bytes, through UTF-8. The draws come from the one Random in code order, so adding or
 * moving a draw changes the later mutants of a seed.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.RegularExpressions;

namespace Pandrel.Faults;

/// <summary>Damages files as a careless host, a failing disc or a meddling player would.</summary>
internal sealed partial class Mutator(Random random)
{
    /// <summary>
    /// Chosen around the edges of number types: one past either end of a 32-bit integer, too long
    /// for 64 bits, too large for a double (1e309), or so small that it becomes zero (1e-400). NaN
    /// is not JSON at all.
    /// </summary>
    private static readonly string[] Numbers =
        ["-1", "0", "1e309", "-2147483649", "2147483648", "99999999999999999999", "0.5", "-0", "1e-400", "NaN"];

    private static readonly string[] Values =
        ["null", "true", "\"\"", "[]", "{}", "\"x\"", "[[[[[[[[]]]]]]]]", "\"../../escape\"", "\"\\u0000\""];

    /// <summary>A damaged copy of a binary file, and what was done to it.</summary>
    public (byte[] Bytes, string How) Bytes(byte[] original)
    {
        var bytes = original.ToArray();
        switch (random.Next(7))
        {
            case 0:
                var flips = random.Next(1, 40);
                // The mask is 1 to 255, so a single hit does change its byte; a second hit on the
                // same byte can restore it. The count reported is of hits.
                for (var i = 0; i < flips && bytes.Length > 0; i++)
                    bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
                return (bytes, $"{flips} bytes changed");
            case 1:
                var length = bytes.Length == 0 ? 0 : random.Next(bytes.Length);
                return (bytes[..length], $"cut to {length} of {original.Length} bytes");
            case 2:
                // The chart's counts and times are 32-bit numbers, big-endian; any of them can be absurd.
                var words = random.Next(1, 6);
                uint[] absurd = [0, 0xFFFFFFFF, 0x7FFFFFFF, 0x80000000, 0x00FFFFFF];
                for (var i = 0; i < words && bytes.Length >= 4; i++)
                {
                    // The upper bound is itself drawn, which favours the head of the file. It
                    // stays at or below the length less 3, so four bytes fit: with 100 bytes and
                    // an inner draw of 10, it is 74, and the offset is 0 to 73.
                    var at = random.Next(Math.Min(bytes.Length - 3, 64 + random.Next(bytes.Length)));
                    BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(at), absurd[random.Next(absurd.Length)]);
                }
                return (bytes, $"{words} absurd 32-bit numbers");
            case 3:
                var extra = new byte[random.Next(1, 5000)];
                random.NextBytes(extra);
                return ([.. bytes, .. extra], $"{extra.Length} random bytes added");
            case 4:
                return ([], "emptied");
            case 5:
                var start = bytes.Length == 0 ? 0 : random.Next(bytes.Length);
                // Clipped to what is left after the start: from 90 in a file of 100 bytes, at most
                // 10 are zeroed.
                var span = Math.Min(bytes.Length - start, random.Next(1, 4096));
                bytes.AsSpan(start, span).Clear();
                return (bytes, $"{span} bytes zeroed at {start}");
            default:
                var garbage = new byte[random.Next(1, 3000)];
                random.NextBytes(garbage);
                return (garbage, "replaced with random bytes");
        }
    }

    /// <summary>A damaged copy of a JSON text, and what was done to it.</summary>
    public (string Text, string How) Text(string original)
    {
        switch (random.Next(6))
        {
            case 0:
                return Replace(original, NumberToken(), Numbers, "a number");
            case 1:
                // The tokens include their quotes, so a replacement can change the type too. The
                // long run of w goes in bare, which breaks the syntax besides being huge.
                return Replace(original, StringToken(), [.. Values, .. Numbers, new string('w', 100_000)], "a string");
            case 2:
                return Replace(original, NumberToken(), Values, "a number");
            case 3:
                var (bytes, how) = Bytes(Encoding.UTF8.GetBytes(original));
                // Byte sequences that are no longer valid UTF-8 come back as replacement
                // characters.
                return (Encoding.UTF8.GetString(bytes), how);
            case 4:
                // The cut may fall at the very end, where nothing is left to remove; this also
                // lets an empty text through.
                var cut = random.Next(original.Length + 1);
                var gone = Math.Min(original.Length - cut, random.Next(1, 40));
                return (original.Remove(cut, gone), $"{gone} characters removed at {cut}");
            default:
                char[] brackets = ['{', '}', '[', ']', ',', ':', '"'];
                var text = new StringBuilder(original);
                var count = random.Next(1, 6);
                for (var i = 0; i < count && text.Length > 0; i++)
                    text[random.Next(text.Length)] = brackets[random.Next(brackets.Length)];
                return (text.ToString(), $"{count} characters made punctuation");
        }
    }

    /// <summary>
    /// Takes the sign and the fraction along, and also finds digits standing alone inside strings.
    /// A number with an exponent, such as 1e5, has no word boundary after its digits and is passed
    /// over.
    /// </summary>
    [GeneratedRegex(@"-?\b\d+(\.\d+)?\b")]
    private static partial Regex NumberToken();

    /// <summary>
    /// A backslash is read together with the character after it, so an escaped quote does not end
    /// the string. Property names match as well.
    /// </summary>
    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex StringToken();

    private (string, string) Replace(string original, Regex token, string[] replacements, string what)
    {
        var matches = token.Matches(original);
        if (matches.Count == 0) return ("", "emptied");
        var (count, text) = (random.Next(1, 4), original);
        var done = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // Searched again in each round, because the last replacement moved the positions; it
            // may itself be picked now, as -1 can be among numbers.
            matches = token.Matches(text);
            if (matches.Count == 0) break;
            var match = matches[random.Next(matches.Count)];
            var by = replacements[random.Next(replacements.Length)];
            text = string.Concat(text.AsSpan(0, match.Index), by, text.AsSpan(match.Index + match.Length));
            done.Add($"{Short(match.Value)} to {Short(by)}");
        }
        return (text, $"{what} changed: {string.Join(", ", done)}");
    }

    /// <summary>
    /// Keeps the report readable: 100,000 letters become the first 20, an ellipsis and (100000).
    /// </summary>
    private static string Short(string text) => text.Length > 24 ? $"{text[..20]}… ({text.Length})" : text;
}
