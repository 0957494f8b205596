using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Pandrel.Engine;

public enum FontStyle { Regular, Bold, BoldItalic }

/// <summary>One of the system's typefaces, slanted by hand where an italic was asked for and it has none.</summary>
internal sealed record Face(SKTypeface Typeface, bool Slanted)
{
    private const float Slant = -0.2f;

    public SKFont At(float size) => new(Typeface, size, skewX: Slanted ? Slant : 0)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };
}

/// <param name="Advance">The glyph's width as a share of the text size.</param>
internal sealed record Glyph(Face Face, ushort Id, float Advance);

/// <summary>
/// Finds a glyph for every character: in the font asked for, else in one for the language, else in any. A family comes
/// from the fonts folder beside the game where it has one, and from the system otherwise.
/// </summary>
internal static class Fonts
{
    public const string Default = "Font/Roboto-Condensed";

    private const float MeasuringSize = 256;

    /// <summary>Weights are at most 900 apart, so no face of the other slant is nearer than one of the right.</summary>
    private const int SlantDistance = 1000;

    /// <summary>The tag of a font's table of names, and in it the numbers of its two family names.</summary>
    private const uint NameTable = 0x6E616D65;
    private const int FamilyName = 1, TypographicFamilyName = 16;

    private static readonly Lazy<SKTypeface[]> Shipped = new(() => FacesIn(ShippedFolders.Fonts));

    private static readonly Dictionary<(string Font, FontStyle, string Language, int CodePoint), Glyph> Glyphs = [];
    private static readonly Dictionary<(string Family, FontStyle), SKTypeface?> Families = [];

    public static Glyph GlyphOf(string font, FontStyle style, int codePoint)
    {
        // The same ideograph is written differently in Chinese, Japanese and Korean.
        var language = Localisation.Current;
        var key = (font, style, codePoint < 0x2000 ? "" : language.Code, codePoint);
        if (Glyphs.TryGetValue(key, out var glyph)) return glyph;

        return Glyphs[key] = Find(Family(FamilyOf(font), style), style, codePoint)
            ?? Find(Family(language.FallbackFont, style), style, codePoint)
            ?? Find(
                SKFontManager.Default.MatchCharacter(null, WeightOf(style), [language.Code], codePoint), style,
                codePoint)
            ?? new Glyph(new Face(SKTypeface.Default, Slanted: false), 0, 0.5f);
    }

    /// <summary>Every face of every font file in the folder, in the order of their names; none without it.</summary>
    internal static SKTypeface[] FacesIn(string folder) => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal).SelectMany(FacesOf)]
        : [];

    /// <summary>The face of the family that is nearest to the style; none if the family has no face there.</summary>
    internal static SKTypeface? Nearest(IEnumerable<SKTypeface> faces, string family, FontStyle style)
    {
        var weight = WeightOf(style).Weight;
        return faces.Where(face => FamilyNamesOf(face).Contains(family, StringComparer.OrdinalIgnoreCase))
            .MinBy(face => Math.Abs(face.FontStyle.Weight - weight)
                + (face.IsItalic == (style == FontStyle.BoldItalic) ? 0 : SlantDistance));
    }

    /// <summary>Fonts are named by their family, so "Font/Some-Name" stands for the family "Some Name".</summary>
    private static string FamilyOf(string font) => Path.GetFileName(font).Replace('-', ' ');

    private static SKTypeface? Family(string family, FontStyle style) =>
        Families.TryGetValue((family, style), out var typeface)
            ? typeface
            : Families[(family, style)] = Nearest(Shipped.Value, family, style)
                ?? SKFontManager.Default.MatchFamily(family, WeightOf(style));

    /// <summary>
    /// The names that the face's file gives its family. Each system picks one of them: fontconfig the first, and the
    /// Windows one the later, which is "Roboto" for a face that fontconfig calls "Roboto Condensed".
    /// </summary>
    private static IEnumerable<string> FamilyNamesOf(SKTypeface face)
    {
        yield return face.FamilyName;
        var table = face.GetTableData(NameTable);
        if (table.Length < 6) yield break;
        var (records, strings) = (Field(table, 2), Field(table, 4));
        for (var record = 6; record + 12 <= table.Length && records-- > 0; record += 12)
        {
            var (platform, name) = (Field(table, record), Field(table, record + 6));
            var (length, start) = (Field(table, record + 8), strings + Field(table, record + 10));
            if (name is not (FamilyName or TypographicFamilyName) || start + length > table.Length) continue;

            // The Windows platform writes its names in UTF-16, the Macintosh one in a single byte a letter.
            var text = table.AsSpan(start, length);
            if (platform == 3) yield return Encoding.BigEndianUnicode.GetString(text);
            else if (platform == 1) yield return Encoding.Latin1.GetString(text);
        }
    }

    private static int Field(byte[] table, int offset) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(offset));

    /// <summary>A collection holds several faces, and a plain file one.</summary>
    private static IEnumerable<SKTypeface> FacesOf(string file)
    {
        for (var index = 0; SKTypeface.FromFile(file, index) is { } face; index++) yield return face;
    }

    private static Glyph? Find(SKTypeface? typeface, FontStyle style, int codePoint)
    {
        if (typeface is null) return null;
        var face = new Face(typeface, style == FontStyle.BoldItalic && !typeface.IsItalic);
        using var font = face.At(MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return id == 0 ? null : new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static SKFontStyle WeightOf(FontStyle style) => style switch
    {
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.BoldItalic => SKFontStyle.BoldItalic,
        _ => SKFontStyle.Normal,
    };
}
