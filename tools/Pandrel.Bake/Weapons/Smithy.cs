using static Pandrel.Bake.Geometry;

namespace Pandrel.Bake;

/// <summary>
/// The pieces that weapons are made of. A weapon is held at the origin, points up, and cuts towards +x.
/// </summary>
public static class Smithy
{
    public static readonly Paint Steel = Paint.Hex(0xD9E2F5), Dark = Paint.Hex(0x443C96),
        Gold = Paint.Hex(0xFFC226, 0.2f);
    public static readonly Paint Cyan = Paint.Hex(0x31FDFF, 0.9f), Magenta = Paint.Hex(0xFF3DA6, 0.9f);
    public static readonly Paint Green = Paint.Hex(0x5CFF9D, 0.9f), Violet = Paint.Hex(0xB06BFF, 0.9f);
    public static readonly Paint Yellow = Paint.Hex(0xFFE14A, 0.65f), Flare = Paint.Hex(0xFFFFFF, 1);

    /// <summary>A wrapped grip between two heights, with a cap below.</summary>
    public static Shape Hilt(Paint wrap, Paint metal, float bottom = -0.14f, float top = 0.1f)
    {
        const int turns = 7;
        var grip = Shapes.Lathe(6, [.. Steps(turns).Select(t => (0.017f, float.Lerp(bottom, top, t)))]).Paint(wrap)
            .PaintFaces(Paint.Lerp(wrap, metal, 0.45f),
                t => (int)((t.Centre.Y - bottom) / (top - bottom) * turns) % 2 == 1);
        return grip + Collar(metal, bottom - 0.01f) + Collar(metal, top);
    }

    public static Shape Collar(Paint paint, float y, float radius = 0.032f) =>
        Shapes.Lathe(8, (0, -0.022f), (radius, -0.012f), (radius, 0.012f), (0, 0.022f)).Paint(paint).Move(0, y, 0);

    /// <summary>A flat blade, ground to an edge all round.</summary>
    public static Shape Blade(Vector2[] outline, Paint flat, Paint edge, float grind = 0.02f) =>
        Shapes.Extrude(outline, 0.028f, grind, 0.014f, flat, edge);

    /// <summary>A thick, chamfered fitting.</summary>
    public static Shape Plate(Vector2[] outline, Paint paint, float depth = 0.055f) =>
        Shapes.Extrude(outline, depth, 0.009f, 0.012f, paint, paint * 0.82f);

    /// <summary>A flat design that shows on both faces of a blade.</summary>
    public static Shape Inlay(Vector2[] outline, Paint paint, float depth = 0.034f) =>
        Shapes.Extrude(outline, depth, face: paint);

    public static Vector2[] Bar(float left, float bottom, float width, float height) =>
        Points((left, bottom), (left + width, bottom), (left + width, bottom + height), (left, bottom + height));

    /// <summary>A ring in the blade's plane.</summary>
    public static Shape Hoop(Paint paint, float y, float radius, float thickness, int sides = 16) =>
        Shapes.Torus(radius, thickness, sides, 4).Paint(paint).Turn(90, 0, 0).Move(0, y, 0);

    public static Shape Jewel(Paint paint, float y, float size) =>
        Wardrobe.Gem(size, paint).Move(0, 0, 0.034f).Around(2).Move(0, y, 0);

    /// <summary>
    /// A faceted spike from the origin, leaning towards +x by an angle, that changes colour to its tip.
    /// </summary>
    public static Shape Shard(Paint root, Paint tip, float length, float width, float lean, float belly = 0.6f)
    {
        static Vertex Deepened(Vertex v) => v with { Paint = v.Paint with { Rgb = v.Paint.Rgb * v.Paint.Rgb * 0.92f } };

        var spike = Shapes.Lathe(4, (0, 0), (width, length * belly), (0, length))
            .Scale(1, 1, MathF.Min(0.5f, 0.03f / width)).Faceted().Paint(p => Paint.Lerp(root, tip, p.Y / length));
        return new Shape(spike.Triangles.Select(t => t.Centre.X > 0 ? t : t.Map(Deepened))).Turn(0, 0, -lean);
    }
}
