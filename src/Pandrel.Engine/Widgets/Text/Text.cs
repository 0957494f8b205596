namespace Pandrel.Engine;

/// <summary>The look of a <see cref="Text"/>. Lengths are in design units.</summary>
public sealed record TextStyle(float Size, FontStyle Font = FontStyle.Regular)
{
    public const float Left = 0, Centre = 0.5f, Right = 1;

    /// <summary>The colour that a text of this style starts with.</summary>
    public Colour Colour { get; init; } = Colour.White;

    /// <summary>Multiplies the colour from the top of the text to its bottom.</summary>
    public Gradient Gradient { get; init; } = Colour.White;

    /// <summary><see cref="Left"/>, <see cref="Centre"/> or <see cref="Right"/>.</summary>
    public float Align { get; init; } = Centre;

    public bool Wraps { get; init; }

    /// <summary>The colour of the outline and of the drop shadow.</summary>
    public Colour Outline { get; init; }

    public float OutlineWidth { get; init; }

    public float ShadowDrop { get; init; }
}

/// <summary>
/// Shows a text, centred on its rectangle's height, and shrinks it where it would not fit. Along a side of no length
/// it takes the room that it needs.
/// </summary>
public class Text : Graphic
{
    private static readonly TextLayout Scratch = new();

    private TextLayout _layout = new();
    private (string Value, string Font, TextStyle Style, Vector2 Room, Language Language) _laidOut;

    public Text(TextStyle style)
    {
        Style = style;
        Colour = style.Colour;
    }

    /// <summary>The text as it is shown; it may hold <c>size</c> and <c>color</c> tags.</summary>
    public virtual string Value { get; set; } = "";

    public TextStyle Style { get; set; }

    /// <summary>The font's resource path.</summary>
    public string Font { get; set; } = Fonts.Default;

    /// <summary>The width beyond which a text with none of its own wraps or shrinks.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The size of the letters as they are laid out.</summary>
    public Vector2 PreferredSize => Layout.Size;

    /// <summary>The rectangle, with the letters' own size along a side of no length.</summary>
    internal Bounds Extent
    {
        get
        {
            var area = Object.Rect.Area;
            if (!area.IsEmpty) return area;
            var block = BlockIn(area);
            var (wide, tall) = (area.Size.X > 0 ? area : block, area.Size.Y > 0 ? area : block);
            return new Bounds(new Vector2(wide.Min.X, tall.Min.Y), new Vector2(wide.Max.X, tall.Max.Y));
        }
    }

    private Vector2 Room
    {
        get
        {
            var size = Object.Rect.Size;
            return new Vector2(size.X > 0 ? size.X : MaxWidth, size.Y > 0 ? size.Y : float.PositiveInfinity);
        }
    }

    private TextLayout Layout
    {
        get
        {
            var wanted = (Value, Font, Style, Room, Localisation.Current);
            if (wanted != _laidOut) _layout.Arrange(wanted.Value, Font, Style, wanted.Room);
            _laidOut = wanted;
            return _layout;
        }
    }

    /// <summary>How many characters of a text would fit this widget without shrinking.</summary>
    public int CountVisible(string text) => Scratch.CountVisible(text, Font, Style, Room);

    protected internal override void OnCopied() => (_layout, _laidOut) = (new TextLayout(), default);

    internal override void Paint(Painter painter, Bounds area)
    {
        var block = BlockIn(area);
        if (Style.ShadowDrop > 0) PaintLetters(painter, block.Moved(new Vector2(0, -Style.ShadowDrop)), outline: true);
        if (Style.OutlineWidth > 0) PaintLetters(painter, block, outline: true);
        PaintLetters(painter, block, outline: false);
    }

    private Bounds BlockIn(Bounds area)
    {
        var (size, alignment) = (Layout.Size, new Vector2(Style.Align, 0.5f));
        var corner = area.At(alignment) - size * alignment;
        return new Bounds(corner, corner + size);
    }

    private void PaintLetters(Painter painter, Bounds block, bool outline)
    {
        var (layout, sharpness) = (_layout, painter.Sharpness);
        var stroke = outline ? Style.OutlineWidth * sharpness : 0;
        var topLeft = new Vector2(block.Min.X, block.Max.Y);
        foreach (ref var letter in layout.Letters)
        {
            if (letter.CodePoint <= ' ') continue;
            var (texel, phase) =
                Math.DivRem((int)MathF.Round(letter.Origin.X * sharpness * Atlas.GlyphPhases), Atlas.GlyphPhases);
            var patch = painter.Atlas.Glyph(letter.Glyph, letter.Size * layout.Scale * sharpness, phase, stroke);
            var place = patch.Place.Moved(new Vector2(texel, MathF.Round(letter.Origin.Y * sharpness)));

            Gradient ink = outline ? Style.Outline : letter.Colour is { } tagged ? tagged : Style.Gradient;
            painter.Ink(painter.Atlas.Texture, ink, block, tinted: !outline && letter.Colour is null);
            painter.Quad(new Bounds(topLeft + place.Min / sharpness, topLeft + place.Max / sharpness), patch.Uv);
        }
    }
}
