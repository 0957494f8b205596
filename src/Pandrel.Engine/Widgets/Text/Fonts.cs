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
/// Finds a glyph for every character: in the font asked for, else in one for the language, else in any.
/// </summary>
internal static class Fonts
{
    public const string Default = "Font/Roboto-Condensed";

    private const float MeasuringSize = 256;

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

    /// <summary>Fonts come with the system, so "Font/Some-Name" stands for its family "Some Name".</summary>
    private static string FamilyOf(string font) => Path.GetFileName(font).Replace('-', ' ');

    private static SKTypeface? Family(string family, FontStyle style) =>
        Families.TryGetValue((family, style), out var typeface)
            ? typeface
            : Families[(family, style)] = SKFontManager.Default.MatchFamily(family, WeightOf(style));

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
