namespace Pandrel.Engine;

/// <summary>An upright rectangle, from its bottom left corner to its top right one.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public static readonly Bounds Unit = new(Vector2.Zero, Vector2.One);
    public static readonly Bounds Everything = new(new Vector2(-1e6f), new Vector2(1e6f));

    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Bounds Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public static Bounds FromCorner(float x, float y, float width, float height) =>
        new(new Vector2(x, y), new Vector2(x + width, y + height));

    /// <summary>The point at these shares of the width and the height.</summary>
    public Vector2 At(Vector2 shares) => Min + Size * shares;

    /// <summary>The part that <paramref name="shares"/> marks out of the unit square.</summary>
    public Bounds Part(Bounds shares) => new(At(shares.Min), At(shares.Max));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Bounds Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Bounds Moved(Vector2 offset) => new(Min + offset, Max + offset);

    public Bounds Intersect(Bounds other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest upright rectangle that holds this one after a transformation.</summary>
    public Bounds Transformed(in Matrix3x2 m) => Around(
        Vector2.Transform(Centre, m),
        Vector2.Abs(new Vector2(m.M11, m.M12)) * Size.X + Vector2.Abs(new Vector2(m.M21, m.M22)) * Size.Y);
}
