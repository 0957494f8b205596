namespace Pandrel.Bake;

/// <summary>The paints and pieces that the city and the rooftop share.</summary>
public static class Neon
{
    public static readonly Paint Cyan = Paint.Hex(0x31FDFF, 0.85f);
    public static readonly Paint Magenta = Paint.Hex(0xFF3DA6, 0.95f);
    public static readonly Paint Violet = Paint.Hex(0x8F72FF, 0.9f);
    public static readonly Paint Amber = Paint.Hex(0xFFC96B, 0.7f);
    public static readonly Paint Steel = Paint.Hex(0x2B2166);
    public static readonly Paint DarkSteel = Paint.Hex(0x150F3A);

    /// <summary>A plain box between two corners.</summary>
    public static Shape Slab(float left, float bottom, float near, float right, float top, float far) =>
        Shapes.Box(right - left, top - bottom, far - near, 0).Move(
            (left + right) / 2, (bottom + top) / 2, (near + far) / 2);

    /// <summary>A beam of square section along a line of points in the xy plane, with mitred corners.</summary>
    public static Shape Frame(float width, float depth, params (float X, float Y)[] line)
    {
        var points = Geometry.Points(line);
        var offsets = points.Select((point, i) =>
        {
            var before = Vector2.Normalize(i > 0 ? point - points[i - 1] : points[1] - point);
            var along =
                Vector2.Normalize(before + (i + 1 < points.Length ? Vector2.Normalize(points[i + 1] - point) : before));
            return new Vector2(-along.Y, along.X) * width / 2 / Vector2.Dot(along, before);
        }).ToArray();
        return Shapes.Extrude(
            [.. points.Zip(offsets, Vector2.Add), .. points.Zip(offsets, Vector2.Subtract).Reverse()], depth)
            .Faceted();
    }

    public static T Pick<T>(this Random random, params T[] choices) => choices[random.Next(choices.Length)];
}
