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
