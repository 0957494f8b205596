using static Pandrel.Bake.Geometry;

namespace Pandrel.Bake;

/// <summary>Pieces that several outfits are cut from.</summary>
public static class Wardrobe
{
    private static readonly Dummy Shoe = new(14,
        new(0, 0.064f, 0.135f, 0.048f), new(0.05f, 0.066f, 0.138f, 0.048f), new(0.088f, 0.061f, 0.127f, 0.045f),
        new(0.118f, 0.055f, 0.095f, 0.022f), new(0.155f, 0.052f, 0.064f, 0.001f), new(0.24f, 0.054f, 0.058f, -0.004f));

    /// <summary>A high-top on a thick sole, about the y axis. <paramref name="bulk"/> widens it.</summary>
    public static Shape Trainer(Paint upper, Paint toe, Paint sole, Paint light, float bulk = 1)
    {
        var bottom = Shoe.Cover(
            new(0, -0.064f, toe * 0.6f), new(0, 0, sole), new(0.018f, 0.006f, light), new(0.032f, 0.006f, sole),
            new(0.056f, 0.003f));
        var top = Shoe.Cover(new(0.056f, 0.003f, upper), new(0.2f, 0, toe), new(0.215f, 0.011f, toe),
            new(0.24f, -0.014f))
            .Paint(toe, p => 0.125f - p.Z);
        Shape Strap(float y) => Shoe.Piping(toe, 0.009f, 0.009f, (y - 0.014f, -62), (y, 0), (y - 0.014f, 62));
        return (bottom + top + Strap(0.128f) + Strap(0.165f)).Deform(p => new Vector3(
            p.X * bulk * (1 + 0.22f * Ramp(0, 0.15f, p.Z)), p.Y + 0.014f * Ramp(0.1f, 0.2f, p.Z), p.Z * bulk));
    }

    /// <summary>A slim boot's foot on a wedge, about the y axis.</summary>
    public static Shape Boot(Paint upper, Paint toe, Paint sole) => Shoe.Cover(
            new(0, -0.064f, sole), new(0, -0.006f, sole), new(0.034f, -0.003f, upper), new(0.155f, -0.006f, upper),
            new(0.22f, -0.014f))
        .Paint(toe, p => 0.115f - p.Z).Deform(p => p with { X = p.X * 0.92f });

    /// <summary>
    /// A flared, lined skirt with a stripe above its hem. Folds stand out by <paramref name="pleat"/> and dip by
    /// <paramref name="points"/>; the back hangs lower by <paramref name="train"/>.
    /// </summary>
    public static Shape Skirt(
        Ring waist, Ring hem, int folds, float pleat, Paint cloth, Paint stripe,
        float points = 0, float train = 0, float opening = 0)
    {
        float[] rows = [1, 0.92f, 0.83f, 0.55f, 0.27f, 0];
        var skirt = Shapes.Surface(folds * 2, rows.Length - 1, (u, v) =>
        {
            var down = rows[(int)MathF.Round(v * (rows.Length - 1))];
            var ridge = (int)MathF.Round(u * folds * 2) % 2;
            var angle = float.Lerp(opening, 360 - opening, u);
            var flare = MathF.Pow(down, 0.72f) * (1 + pleat * ridge);
            var height = float.Lerp(waist.Y, hem.Y - points * ridge - train * (1 - Cos(angle)) / 2, down);
            return Vector3.Lerp(waist.At(angle), hem.At(angle), flare) with { Y = height };
        });

        static float Row(Triangle t) => MathF.Min(t.A.Uv.Y, MathF.Min(t.B.Uv.Y, t.C.Uv.Y)) * 5;
        static int Column(Triangle t, int count) => (int)((t.A.Uv.X + t.B.Uv.X + t.C.Uv.X) / 3 * count);
        return skirt.Paint(cloth)
            .PaintFaces(cloth with { Rgb = cloth.Rgb * new Vector3(0.86f, 0.83f, 0.95f) },
                t => Column(t, folds * 2) % 2 == 0)
            .PaintFaces(stripe, t => MathF.Round(Row(t)) == 1)
            .Lined(cloth * 0.55f);
    }

    /// <summary>A pair of ear cups with a ring of light.</summary>
    public static Shape EarCups(Paint shell, Paint pad, Paint light)
    {
        var cup = Shapes.Lathe(14, (0.05f, 0), (0.063f, 0.012f), (0.06f, 0.026f)).Paint(pad)
            + Shapes.Lathe(14, (0.06f, 0.026f), (0.058f, 0.044f), (0.044f, 0.056f)).Paint(shell)
            + Shapes.Lathe(14, (0.044f, 0.056f), (0.03f, 0.059f)).Paint(light)
            + Shapes.Lathe(14, (0.03f, 0.059f), (0, 0.064f)).Paint(pad);
        return cup.Turn(0, 0, -94).Move(0.15f, 1.75f, -0.005f).Bind("Head").BothSides();
    }

    /// <summary>A band over the hair from ear to ear.</summary>
    public static Shape Headband(Paint paint) => Shapes.Sweep(4, 16,
        [.. Steps(8).Select(t => Hair.Scalp(t < 0.5f ? -90 : 90, MathF.Abs(t - 0.5f) * 196, 0.03f))],
        _ => new Vector2(0.011f, 0.024f), _ => Vector3.UnitZ).Paint(paint).Bind("Head");

    /// <summary>A flat emblem with a small chamfer, facing +z.</summary>
    public static Shape Emblem(Vector2[] outline, Paint paint, float depth = 0.012f) =>
        Shapes.Extrude(outline, depth, depth / 4, depth / 2, paint);

    /// <summary>A cut stone, longer than wide, facing +z.</summary>
    public static Shape Gem(float size, Paint paint) =>
        Shapes.Lathe(4, (0, -size * 1.4f), (size, 0), (0, size * 1.4f)).Scale(1, 1, 0.6f).Faceted()
            .Paint(paint).PaintFaces(paint * 0.75f, t => t.Centre.X * t.Centre.Y > 0);
}
