namespace Pandrel.Engine;

/// <summary>The look of a <see cref="Shape"/>. Lengths are in design units.</summary>
public sealed record ShapeStyle(Gradient Fill, float Radius = 0)
{
    /// <summary>A radius that makes the ends half circles, whatever the size.</summary>
    public const float Round = 10_000;

    public Gradient Edge { get; init; }

    public float EdgeWidth { get; init; }

    /// <summary>A shadow, or in a bright colour a glow.</summary>
    public Colour Shadow { get; init; }

    public float ShadowBlur { get; init; }

    public float ShadowDrop { get; init; }

    /// <summary>The colour of the side that shows below the face and gives a button its depth.</summary>
    public Colour Side { get; init; }

    public float Depth { get; init; }

    /// <summary>How strongly the upper half catches the light, from 0 to 1.</summary>
    public float Gloss { get; init; }
}

/// <summary>A rounded rectangle of any size: cards, buttons, bars, pills and discs.</summary>
public sealed class Shape(ShapeStyle style) : Graphic
{
    private const float GlossInset = 5;

    public ShapeStyle Style { get; set; } = style;

    internal override void Paint(Painter painter, Bounds area)
    {
        var look = Style;
        var face = area.Part(FilledPart);
        if (face.IsEmpty) return;
        var radius = Math.Min(look.Radius, Math.Min(face.Size.X, face.Size.Y) / 2);

        if (look.ShadowBlur > 0)
        {
            var shadow = face.Moved(new Vector2(0, -look.ShadowDrop - look.Depth));
            painter.Rounded(shadow, area, look.Shadow, radius, blur: look.ShadowBlur, hollow: look.Fill.To.A > 0.9f);
        }
        if (look.Depth > 0)
            painter.Rounded(face.Moved(new Vector2(0, -look.Depth)), area, look.Side, radius, hollow: true);
        painter.Rounded(face, area, look.Fill, radius);
        if (look.Gloss > 0)
        {
            var inner = face.Grown(-GlossInset);
            var light = new Gradient(Colour.White.WithAlpha(look.Gloss), Colour.White.WithAlpha(0));
            painter.Rounded(inner, inner with { Min = inner.At(new Vector2(0, 0.4f)) }, light, radius - GlossInset);
        }
        if (look.EdgeWidth > 0) painter.Rounded(face, area, look.Edge, radius, edge: look.EdgeWidth, hollow: true);
    }
}
