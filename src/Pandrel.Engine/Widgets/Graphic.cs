namespace Pandrel.Engine;

public enum FillMode { Horizontal, Vertical, Radial }

/// <summary>One colour, or a gradient from top to bottom or from left to right.</summary>
public readonly record struct Gradient(Colour From, Colour To, bool Horizontal = false)
{
    public static implicit operator Gradient(Colour colour) => new(colour, colour);

    /// <summary>The colour at these shares of a rectangle, counted from its bottom left.</summary>
    public Colour At(Vector2 shares) => Colour.Lerp(From, To, Math.Clamp(Horizontal ? shares.X : 1 - shares.Y, 0, 1));
}

/// <summary>Changes the vertices of the graphic on its object, for a material that reads what it writes.</summary>
public interface IVertexModifier
{
    CanvasMaterial Material { get; }

    /// <param name="vertices">Four to a quad, placed in the object's own space.</param>
    void ModifyVertices(Span<CanvasVertex> vertices);
}

/// <summary>Something drawn in its object's <see cref="Rect"/>.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Multiplies whatever the graphic draws.</summary>
    public Colour Colour { get; set; } = Colour.White;

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>Adds its light to what lies behind it rather than covering that.</summary>
    public bool Additive { get; set; }

    /// <summary>Keeps the finger from whatever lies behind it, even while it is invisible.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>
    /// The share of an image or shape that is drawn: from the left, from the bottom, or clockwise from the top.
    /// </summary>
    public float FillAmount
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;

    public FillMode FillMode { get; set; }

    public CanvasMaterial? Material { get; set; }

    /// <summary>The part of the unit square that a horizontal or vertical fill leaves.</summary>
    private protected Bounds FilledPart =>
        new(Vector2.Zero, FillMode == FillMode.Vertical ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1));

    public Tween TweenAlpha(float target, float seconds) =>
        Tweens.To(Object, () => Alpha, value => Alpha = value, target, seconds);

    internal abstract void Paint(Painter painter, Bounds area);
}
