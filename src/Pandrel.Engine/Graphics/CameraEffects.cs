namespace Pandrel.Engine;

/// <summary>The light on everything that one camera sees.</summary>
public sealed record Lighting
{
    /// <summary>The way in which the key light travels.</summary>
    public Vector3 Direction { get; init; } = new(0.45f, -0.6f, 0.65f);

    public Colour Key { get; init; } = new(0.62f, 0.6f, 0.52f);

    /// <summary>The light in the shade, on what faces up.</summary>
    public Colour Sky { get; init; } = new(0.52f, 0.52f, 0.72f);

    /// <summary>The light in the shade, on what faces down.</summary>
    public Colour Ground { get; init; } = new(0.46f, 0.32f, 0.58f);

    /// <summary>The rim light on edges that face the left of the picture.</summary>
    public Colour LeftRim { get; init; } = Theme.Cyan;

    public Colour RightRim { get; init; } = Theme.Magenta;
}

/// <summary>
/// The colours of the sky, the city and its lights that one camera sees, for the shaders that paint them. Every light
/// that the city's models give in cyan, magenta or violet shows in <see cref="Lights"/> instead.
/// </summary>
public sealed record Atmosphere
{
    /// <summary>The tint that leaves walls as they are.</summary>
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    public Colour Zenith { get; init; } = Theme.Zenith;

    /// <summary>The sky between the zenith and the horizon.</summary>
    public Colour Dusk { get; init; } = Theme.Dusk;

    public Colour Horizon { get; init; } = Theme.Horizon;

    /// <summary>The three neon colours, in place of cyan, magenta and violet.</summary>
    public (Colour Cyan, Colour Magenta, Colour Violet) Lights { get; init; } =
        (Theme.Cyan, Theme.Magenta, Theme.Violet);

    /// <summary>The sun's disc from its bottom to its top.</summary>
    public (Colour Low, Colour High) Sun { get; init; } = (new(1, 0.22f, 0.58f), new(1, 0.88f, 0.45f));

    public Colour Moon { get; init; } = new(0.92f, 0.95f, 1);

    /// <summary>
    /// Tints the walls, twice over, so that grey leaves them as they are; and multiplies the light of their windows.
    /// </summary>
    public (Colour Walls, Colour Windows) Towers { get; init; } = (Grey, Colour.White);

    /// <summary>How bright the stars are: 1 on a clear night, 0 where there are none.</summary>
    public float Stars { get; init; } = 1;

    /// <summary>The far skyline's height, as a share of its usual one.</summary>
    public float Skyline { get; init; } = 1;

    /// <summary>Takes a colour made of the usual neon colours to the same mixture of <see cref="Lights"/>.</summary>
    public Matrix4x4 LightMapping
    {
        get
        {
            var (cyan, magenta, violet) = Lights;
            Matrix4x4.Invert(Rows(Theme.Cyan, Theme.Magenta, Theme.Violet), out var usual);
            return usual * Rows(cyan, magenta, violet);
        }
    }

    /// <summary>A matrix that takes the unit vectors to the colours, for a row vector on the left.</summary>
    private static Matrix4x4 Rows(Colour x, Colour y, Colour z) =>
        new(x.R, x.G, x.B, 0, y.R, y.G, y.B, 0, z.R, z.G, z.B, 0, 0, 0, 0, 1);
}

/// <summary>Fades what its camera sees into a colour, between two distances ahead.</summary>
public sealed class FogEffect : Behaviour
{
    public float Near { get; set; } = 50;

    public float Far { get; set; } = 200;

    public Colour Colour { get; set; } = Camera.Night;
}

/// <summary>Spreads light from the glowing surfaces that its camera sees.</summary>
public sealed class GlowEffect : Behaviour
{
    public float Intensity { get; set; } = 1;
}
