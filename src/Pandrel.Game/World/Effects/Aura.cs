namespace Pandrel.Game;

/// <summary>A steady light round its object, and its reflection on the floor. It needs no glow effect.</summary>
public sealed class Aura : QuadRenderer
{
    /// <summary>A glossy floor draws a reflection out towards the eye.</summary>
    private const float ReflectionLength = 2.2f;

    public Aura() => Material = Specks.Light;

    public Speck Speck { get; init; }

    /// <summary>Its width, in its object's units.</summary>
    public float Size { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The strength of the reflection, as a share of the aura's.</summary>
    public float Reflection { get; init; }

    /// <summary>
    /// A renderer whose material's colour, whichever it has at the time, multiplies <see cref="Colour"/>.
    /// </summary>
    public Renderer? Source { get; init; }

    public override void Draw(QuadBatch batch)
    {
        var (centre, area) = (Object.Position, Specks.AreaOf(Speck));
        var colour = Colour * (Source?.Material.Colour ?? Colour.White);
        var size = Size * Object.WorldScale;
        batch.AddFacing(centre, new Vector2(size), 0, colour, area);
        if (Reflection == 0) return;

        var length = Vector3.UnitZ * size * ReflectionLength;
        var reflected = colour.WithAlpha(colour.A * Reflection);
        batch.Add(centre with { Y = 0 } - length / 8, Vector3.UnitX * size * 0.8f, length, reflected, area);
    }
}
