namespace Pandrel.Engine;

/// <summary>The four corners of a rounded rectangle, in texels, with just enough between them to stretch.</summary>
internal readonly record struct RoundedMask
{
    private readonly int _radius;
    private readonly float _edge;
    private readonly int _blur;

    public RoundedMask(float radius, float edge, float blur) =>
        (_radius, _edge, _blur) = ((int)radius, MathF.Round(edge * 4) / 4, (int)MathF.Ceiling(blur));

    /// <summary>How far the mask reaches beyond the rectangle.</summary>
    public int Margin => _blur + 1;

    /// <summary>The side of one corner.</summary>
    public int Border => Margin + Math.Max(_radius, Math.Max(_blur, (int)_edge + 1)) + 1;

    public int Side => 2 * Border + 2;

    public float CoverageAt(int x, int y)
    {
        var radius = Math.Max(_radius, _blur);
        var half = Side / 2f;
        var corner = Vector2.Abs(new Vector2(x + 0.5f - half, y + 0.5f - half)) - new Vector2(half - Margin - radius);
        var outside = Vector2.Max(corner, Vector2.Zero).Length() + Math.Min(Math.Max(corner.X, corner.Y), 0) - radius;

        if (_blur > 0) return Ease.InOutQuad.At(Math.Clamp(0.5f - outside / (2 * _blur), 0, 1));
        return Covered(outside) - (_edge > 0 ? Covered(outside + _edge) : 0);

        static float Covered(float distance) => Math.Clamp(0.5f - distance, 0, 1);
    }
}
