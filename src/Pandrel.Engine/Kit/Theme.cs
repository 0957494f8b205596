namespace Pandrel.Engine;

/// <summary>A push button's face and caption.</summary>
public sealed record ButtonStyle(ShapeStyle Face, TextStyle Caption);

/// <summary>The neon night: every colour, measure and style that the screens share.</summary>
public static class Theme
{
    public const float Margin = 32;
    public const float Corner = 24;
    public const float ButtonHeight = 96;
    public const float PopupWidth = 654;

    /// <summary>The width between the margins of a popup.</summary>
    public const float InnerWidth = PopupWidth - 2 * Margin;

    public static readonly Colour Zenith = Colour.Hex(0x0B0724);
    public static readonly Colour Dusk = Colour.Hex(0x2A0F5C);
    public static readonly Colour Horizon = Colour.Hex(0xB02A8F);
    public static readonly Colour CardDark = Colour.Hex(0x1A1446);
    public static readonly Colour CardLight = Colour.Hex(0x271C66);
    public static readonly Colour Violet = Colour.Hex(0x7B61FF);

    /// <summary>What dims the screen behind a popup.</summary>
    public static readonly Colour Scrim = Colour.Black.WithAlpha(0.75f);

    /// <summary>Play, progress, unlocked.</summary>
    public static readonly Colour Cyan = Colour.Hex(0x31FDFF);

    /// <summary>Advertisement offers and accents.</summary>
    public static readonly Colour Magenta = Colour.Hex(0xFF3DA6);

    /// <summary>Coins, stars, VIP.</summary>
    public static readonly Colour Gold = Colour.Hex(0xF1BB0A);

    /// <summary>Energy.</summary>
    public static readonly Colour Green = Colour.Hex(0x5CFF9D);

    /// <summary>Bombs and badges.</summary>
    public static readonly Colour Red = Colour.Hex(0xFF3B30);

    public static readonly Colour SecondText = Colour.Hex(0x9EB7D7);
    public static readonly Colour Locked = Colour.Hex(0xB9C0CC);

    public static readonly Gradient CyanFill = new(Colour.Hex(0x1FA8FF), Cyan, Horizontal: true);
    public static readonly Gradient GoldSheen = new(Colour.Hex(0xFFF6C0), Gold);

    public static readonly TextStyle Title = new(52, FontStyle.BoldItalic)
    {
        Gradient = new Gradient(Colour.White, Colour.Hex(0xC9F6FF)),
        Outline = Zenith.WithAlpha(0.6f),
        ShadowDrop = 4,
    };

    public static readonly TextStyle BigNumber = Title with { Size = 88, ShadowDrop = 6 };
    public static readonly TextStyle Heading = new(34, FontStyle.Bold);
    public static readonly TextStyle Number = new(34, FontStyle.BoldItalic);
    public static readonly TextStyle Body = new(30) { Wraps = true };
    public static readonly TextStyle Note = new(26) { Colour = SecondText, Wraps = true };
    public static readonly TextStyle Caption = new(22, FontStyle.Bold) { Colour = SecondText };

    /// <summary>For a text that stands on the 3D scene or on a picture.</summary>
    public static readonly TextStyle Overlay = new(26, FontStyle.Bold) { Outline = Zenith, OutlineWidth = 3 };

    public static readonly ShapeStyle Card = new(new Gradient(CardLight, CardDark), Corner)
    {
        Edge = new Gradient(Colour.Hex(0x8F7BFF, 0.65f), Colour.Hex(0x5A48C8, 0.35f)),
        EdgeWidth = 2,
        Shadow = Colour.Black.WithAlpha(0.45f),
        ShadowBlur = 16,
        ShadowDrop = 6,
    };

    public static readonly ShapeStyle Popup = Card with
    {
        Radius = 32,
        Edge = new Gradient(Colour.Hex(0xA892FF), Colour.Hex(0x5A48C8, 0.7f)),
        EdgeWidth = 3,
        Shadow = Violet.WithAlpha(0.4f),
        ShadowBlur = 28,
        ShadowDrop = 0,
    };

    /// <summary>A recess in a card, for a row of settings or a prize.</summary>
    public static readonly ShapeStyle Well = new(Zenith.WithAlpha(0.55f), Corner)
    {
        Edge = new Gradient(Colour.Black.WithAlpha(0.3f), Violet.WithAlpha(0.35f)),
        EdgeWidth = 2,
    };

    /// <summary>A dark capsule that keeps a counter readable over the scene.</summary>
    public static readonly ShapeStyle Pill = new(Zenith.WithAlpha(0.75f), ShapeStyle.Round)
    {
        Edge = Colour.Hex(0x8F7BFF, 0.55f),
        EdgeWidth = 2,
    };

    /// <summary>The thing to do next: play, confirm, use.</summary>
    public static readonly ButtonStyle Primary = Bright(0x7DFFFF, 0x17C3F0, side: 0x0A7FB5, caption: 0x06204A);

    /// <summary>Something to be had for an advertisement.</summary>
    public static readonly ButtonStyle Offer = Bright(0xFF6FC0, 0xEB1F8E, side: 0x99105E, caption: 0xFFFFFF);

    /// <summary>Something to be had for coins or with VIP.</summary>
    public static readonly ButtonStyle Purchase = Bright(0xFFE267, 0xF5A80A, side: 0xA86A00, caption: 0x4A2400);

    /// <summary>The other choice: cancel, back, later.</summary>
    public static readonly ButtonStyle Secondary =
        Raised(0x4B3CA8, 0x352883, side: 0x1C1450, caption: 0xFFFFFF, gloss: 0.1f);

    /// <summary>A bright outline: the chosen card, the day that can be claimed.</summary>
    public static ShapeStyle Highlight(Colour colour, float radius = Corner) => new(Colour.Clear, radius)
    {
        Edge = colour,
        EdgeWidth = 4,
    };

    private static ButtonStyle Bright(uint top, uint bottom, uint side, uint caption)
    {
        var raised = Raised(top, bottom, side, caption, gloss: 0.35f);
        return raised with { Face = raised.Face with { Shadow = Colour.Hex(bottom, 0.4f), ShadowBlur = 16 } };
    }

    private static ButtonStyle Raised(uint top, uint bottom, uint side, uint caption, float gloss) => new(
        new ShapeStyle(new Gradient(Colour.Hex(top), Colour.Hex(bottom)), Corner)
        {
            Side = Colour.Hex(side),
            Depth = 7,
            Gloss = gloss,
            Edge = new Gradient(Colour.White.WithAlpha(0.2f + gloss), Colour.White.WithAlpha(0.08f)),
            EdgeWidth = 2,
        },
        new TextStyle(38, FontStyle.BoldItalic) { Colour = Colour.Hex(caption) });
}
