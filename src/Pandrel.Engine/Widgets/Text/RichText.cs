using System.Globalization;
using System.Text;

namespace Pandrel.Engine;

/// <summary>One character of a text, and once it has been laid out, its place.</summary>
internal struct Letter
{
    public Glyph Glyph;
    public int CodePoint;

    /// <summary>Where it starts in the text, in UTF-16 units.</summary>
    public int Index;

    public float Size;
    public Colour? Colour;

    /// <summary>The left end of its baseline, from the top left of the whole text.</summary>
    public Vector2 Origin;
}

/// <summary>
/// Reads a text with <c>&lt;size=30&gt;</c> and <c>&lt;color=#RRGGBBAA&gt;</c> tags. Any other "&lt;" is a letter.
/// </summary>
internal static class RichText
{
    private const int LargestSize = 400;

    private static readonly Stack<float> Sizes = [];
    private static readonly Stack<Colour> Colours = [];

    public static void Read(string text, string font, TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        Sizes.Clear();
        Colours.Clear();
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            if (rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && Apply(rest[1..end]))
            {
                index += end + 1;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            letters.Add(new Letter
            {
                Glyph = Fonts.GlyphOf(font, style.Font, Rune.IsControl(rune) ? ' ' : rune.Value),
                CodePoint = rune.Value,
                Index = index,
                Size = Sizes.TryPeek(out var size) ? size : style.Size,
                Colour = Colours.TryPeek(out var colour) ? colour : null,
            });
            index += length;
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag)
    {
        if (tag is "/size") return Sizes.TryPop(out _);
        if (tag is "/color") return Colours.TryPop(out _);
        if (tag.StartsWith("size=")
            && int.TryParse(tag[5..], NumberStyles.None, CultureInfo.InvariantCulture, out var size))
        {
            Sizes.Push(Math.Clamp(size, 1, LargestSize));
            return true;
        }
        if (tag.StartsWith("color=#") && tag[7..] is { Length: 6 or 8 } digits
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            Colours.Push(digits.Length == 6 ? Colour.Hex(value) : Colour.Hex(value >> 8, (value & 0xFF) / 255f));
            return true;
        }
        return false;
    }
}
