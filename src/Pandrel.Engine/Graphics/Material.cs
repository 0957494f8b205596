namespace Pandrel.Engine;

public enum Shading
{
    /// <summary>Solid, with light and shade in flat bands.</summary>
    Toon,

    /// <summary>Solid, smoothly lit, with a highlight.</summary>
    Lit,

    /// <summary>Solid, in its own colour.</summary>
    Unlit,

    /// <summary>Unlit, two-sided, and laid over what is behind it by its alpha.</summary>
    Blended,

    /// <summary>Unlit, two-sided, and added to what is behind it: light.</summary>
    Additive,
}

/// <summary>
/// How a surface is drawn. Renderers with equal materials are drawn together; vary one with <c>with</c>.
/// </summary>
public sealed record Material(Shading Shading = Shading.Lit)
{
    /// <summary>Multiplies the vertex colours and the texture. What exceeds 1 glows.</summary>
    public Colour Colour { get; init; } = Colour.White;

    /// <summary>Light that a solid surface gives by itself, added after shading. It glows.</summary>
    public Colour Emission { get; init; } = Colour.Black;

    /// <summary>How much of the whole surface the glow effect spreads, from 0 to 1.</summary>
    public float Glow { get; init; }

    public Texture? Texture { get; init; }

    /// <summary>Strength of the light on the edges that turn away from the eye, from 0 to 1.</summary>
    public float Rim { get; init; }

    /// <summary>Width of the ink line round a solid mesh, in model units.</summary>
    public float Outline { get; init; }

    /// <summary>The ink line's colour; by default a darker shade of the surface's.</summary>
    public Colour? Ink { get; init; }

    public bool Fogged { get; init; } = true;

    /// <summary>Lower orders are drawn first, among the solid surfaces and again among the see-through ones.</summary>
    public int Order { get; init; }

    /// <summary>
    /// The resource path of a <c>.glsl</c> file that colours the surface in place of the standard shader.
    /// <c>assets/Shaders/Mesh.glsl</c> says what it is given and what it must define.
    /// </summary>
    public string? Shader { get; init; }

    public bool IsSolid => Shading < Shading.Blended;
}
