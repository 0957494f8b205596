using System.Globalization;

namespace Pandrel.Game;

public static class TextUtils
{
    /// <summary>Characters given up to make room for the ellipsis.</summary>
    private const int EllipsisRoom = 3;

    /// <summary>Shows the value, cut short with "…" when it does not fit the widget's rectangle.</summary>
    public static void SetTextWithEllipsis(Text widget, string value)
    {
        var unbroken = ReplaceSpace(value);
        var visible = widget.CountVisible(unbroken);
        if (visible < unbroken.Length) unbroken = WholeCharacters(unbroken, visible - EllipsisRoom) + "…";
        widget.Value = ReplaceSpaceBack(unbroken);
    }

    /// <summary>Keeps the measuring from breaking lines at spaces.</summary>
    public static string ReplaceSpace(string text) => text.Replace(' ', '^');

    public static string ReplaceSpaceBack(string text) => text.Replace('^', ' ');

    /// <summary>
    /// The longest start of the text within that many UTF-16 units that parts no letter from its accent.
    /// </summary>
    private static string WholeCharacters(string text, int length) =>
        text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= length)];
}
