using System.Runtime.InteropServices;

namespace Pandrel.Engine;

/// <summary>Breaks a text into lines and places its letters.</summary>
internal sealed class TextLayout
{
    /// <summary>Measures of the font as shares of the text size; lines are centred on their capitals.</summary>
    private const float LineHeight = 1.22f, CapitalHeight = 0.71f;

    private const float SmallestScale = 0.55f;
    private const float ShrinkStep = 0.96f;
    private const string NeverStartALine = "、。，．！？：；）」』】…ーっゃゅょッャュョァィゥェォ%!?,.";

    private readonly List<Letter> _letters = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];
    private bool _brokeAWord;

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    public Vector2 Size { get; private set; }

    /// <summary>Below 1 when the text had to shrink to fit.</summary>
    public float Scale { get; private set; }

    /// <param name="room">The box to fit into, infinite where there is no limit.</param>
    public void Arrange(string text, string font, TextStyle style, Vector2 room)
    {
        RichText.Read(text, font, style, _letters);
        for (Scale = 1; ; Scale *= ShrinkStep)
        {
            Break(style.Wraps ? room.X : float.PositiveInfinity);
            Place(style.Align);
            var fits = Size.X <= room.X + 0.5f && (_lines.Count == 1 || Size.Y <= room.Y + 0.5f) && !_brokeAWord;
            if (fits || Scale * ShrinkStep < SmallestScale) return;
        }
    }

    /// <summary>How many UTF-16 units of a text fit the box at full size. The first line always counts.</summary>
    public int CountVisible(string text, string font, TextStyle style, Vector2 room)
    {
        RichText.Read(text, font, style, _letters);
        Scale = 1;
        Break(room.X);
        var lines = style.Wraps ? (int)Math.Clamp(room.Y / (style.Size * LineHeight), 1, _lines.Count) : 1;
        var end = _lines[lines - 1].End;
        return end < _letters.Count ? _letters[end].Index : text.Length;
    }

    private void Break(float room)
    {
        _lines.Clear();
        _brokeAWord = false;
        var letters = Letters;
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < letters.Length; i++)
        {
            if (letters[i].CodePoint == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && MayBreakBetween(letters[i - 1].CodePoint, letters[i].CodePoint)) lastBreak = i;
            width += AdvanceOf(letters[i]);
            if (width <= room || i == start || letters[i].CodePoint == ' ') continue;

            _brokeAWord |= lastBreak <= start;
            var end = lastBreak > start ? lastBreak : i;
            AddLine(start, end);
            (start, width, i) = (end, 0, end - 1);
        }
        AddLine(start, letters.Length);
    }

    private void AddLine(int start, int end)
    {
        var line = Letters[start..end];
        while (line is [.., { CodePoint: ' ' }]) line = line[..^1];
        var width = 0f;
        foreach (ref var letter in line) width += AdvanceOf(letter);
        _lines.Add((start, end, width));
    }

    private void Place(float align)
    {
        var widest = 0f;
        foreach (var line in _lines) widest = Math.Max(widest, line.Width);

        var (top, size) = (0f, 0f);
        foreach (var (start, end, width) in _lines)
        {
            // An empty line is as tall as the one before it.
            if (end > start) size = 0;
            foreach (ref var letter in Letters[start..end]) size = Math.Max(size, letter.Size * Scale);

            var origin = new Vector2((widest - width) * align, -top - size * (LineHeight + CapitalHeight) / 2);
            foreach (ref var letter in Letters[start..end])
            {
                letter.Origin = origin;
                origin.X += AdvanceOf(letter);
            }
            top += size * LineHeight;
        }
        Size = new Vector2(widest, top);
    }

    private float AdvanceOf(in Letter letter) => letter.Glyph.Advance * letter.Size * Scale;

    /// <summary>Chinese and Japanese have no spaces and break almost anywhere; Korean breaks at its spaces.</summary>
    private static bool MayBreakBetween(int before, int after) =>
        after != ' '
        && (before == ' ' || (IsUnspaced(before) || IsUnspaced(after)) && !NeverStartALine.Contains((char)after));

    private static bool IsUnspaced(int codePoint) => codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;
}
