/*
 * Bakes one PNG of nine white pictures, three by three, that differ only in alpha. Bake turns each
 * pixel into a point from -1 to 1 within its cell, with y growing downwards, and asks that cell's
 * function for an opacity. The functions are built on Bell and Ramp. They may exceed 1 or stay
 * above 0 at the edge, since Bake clamps them and fades the border.
 */
using SkiaSharp;
using static Pandrel.Bake.Geometry;

namespace Pandrel.Bake;

/// <summary>
/// The white pictures that all particles share, each given as its opacity over the square from -1 to 1.
/// </summary>
public static class ParticleAtlas
{
    private const int Columns = 3;
    private const int CellSide = 160;

    /// <summary>In the order of the game's <c>Speck</c>.</summary>
    private static readonly Func<Vector2, float>[] Cells = [Glow, Ring, Star, Streak, Shard, Rays, Puff, Slash, Bubble];

    public static void Bake()
    {
        using var atlas = new SKBitmap(
            new SKImageInfo(Columns * CellSide, Columns * CellSide, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < atlas.Height; y++)
        {
            for (var x = 0; x < atlas.Width; x++)
            {
                // The half takes the pixel's centre, so each cell runs evenly from -0.99375 to
                // 0.99375.
                var point = new Vector2(x % CellSide + 0.5f, y % CellSide + 0.5f) / CellSide * 2 - Vector2.One;

                // A clear border keeps neighbours from bleeding into each other when the atlas is shrunk.
                var border = Ramp(0.98f, 0.92f, MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)));
                // Cells fill row by row: pixel (170, 330) is in row 2, column 1, thus entry 7,
                // Slash. Without the clamp, sums such as Glow's 1.1 at its centre would overflow
                // the byte.
                var opacity = Math.Clamp(Cells[y / CellSide * Columns + x / CellSide](point), 0, 1) * border;
                atlas.SetPixel(x, y, SKColors.White.WithAlpha((byte)MathF.Round(255 * opacity)));
            }
        }

        using var png = atlas.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Output.Asset("Effects/Particles.png"), png.ToArray());
    }

    /// <summary>
    /// 1 at no distance, about 0.37 at one width and 0.02 at two, on either side.
    /// </summary>
    private static float Bell(float distance, float width) => MathF.Exp(-distance * distance / (width * width));

    private static float Glow(Vector2 p) =>
        (0.7f * Bell(p.Length(), 0.55f) + 0.4f * Bell(p.Length(), 0.22f)) * Ramp(1, 0.6f, p.Length());

    private static float Ring(Vector2 p) =>
        Bell(p.Length() - 0.86f, 0.028f)
        + 0.4f * MathF.Pow(Ramp(0.5f, 0.9f, p.Length()), 3) * Ramp(0.92f, 0.85f, p.Length());

    private static float Star(Vector2 p)
    {
        // Equal pinch bows inwards between the axes: (1, 0) and (0.25, 0.25) both give 1, which
        // leaves four thin points.
        var pinch = MathF.Sqrt(MathF.Abs(p.X)) + MathF.Sqrt(MathF.Abs(p.Y));
        return Ramp(1.02f, 0.78f, pinch) + 0.45f * Bell(p.Length(), 0.38f);
    }

    private static float Streak(Vector2 p) =>
        1.3f * Bell(p.Y, 0.2f + 0.25f * Ramp(-1, 0.6f, p.X)) * Ramp(-1, 0.6f, p.X) * Ramp(1, 0.65f, p.X);

    private static float Shard(Vector2 p)
    {
        var corners = Points((0.1f, -0.9f), (0.7f, 0.55f), (-0.6f, 0.85f));
        // Each cross product is the distance inside one edge, and the least is the depth. The
        // corners' order must keep the inside positive.
        var depth = corners.Select(
            (corner, i) => Vector2.Cross(Vector2.Normalize(corners[(i + 1) % 3] - corner), p - corner)).Min();
        var facet = p.X > 0.1f - 0.1f * p.Y ? 1 : 0.62f;
        return Ramp(-0.03f, 0.03f, depth) * facet;
    }

    private static float Rays(Vector2 p)
    {
        float[] reaches = [1, 0.55f, 0.8f, 0.45f, 0.95f, 0.6f, 0.75f, 0.5f, 1, 0.45f, 0.85f, 0.6f, 0.7f, 0.5f];
        // The added turn keeps the value positive for the index and remainder. Straight down gives
        // 1.25 * 14 = 17.5, the middle of ray 3, which reaches 0.45.
        var place = (MathF.Atan2(p.Y, p.X) / MathF.Tau + 1) * reaches.Length;
        var reach = reaches[(int)place % reaches.Length];
        var aside = MathF.Abs(place % 1 - 0.5f) / reaches.Length * MathF.Tau * p.Length();
        var left = 1 - p.Length() / reach;
        return (left > 0 ? Ramp(0.075f * left + 0.012f, 0.04f * left, aside) * Ramp(0, 0.3f, left) : 0)
            + 1.3f * Bell(p.Length(), 0.3f);
    }

    /// <summary>Billows of different sizes, each brightest at its own centre, with dim creases between them.</summary>
    private static float Puff(Vector2 p)
    {
        var billows = Enumerable.Range(0, 12).Select(i =>
        {
            // A distance growing with the root of i spaces the billows evenly; the last ends about
            // 0.93 out, within the border.
            var centre = new Vector2(Cos(137.5f * i), Sin(137.5f * i)) * 0.19f * MathF.Sqrt(i);
            return Ramp(0.5f - 0.018f * i, 0.04f, Vector2.Distance(p, centre)) * (1 - 0.035f * i);
        });
        return 0.85f * billows.Max() + 0.3f * Bell(p.Length(), 0.5f);
    }

    private static float Slash(Vector2 p)
    {
        var fullness = MathF.Max(1e-3f, 1 - MathF.Abs(p.X));
        return Ramp(0.3f * fullness + 0.02f, 0.2f * fullness, MathF.Abs(p.Y))
            + 0.45f * fullness * Bell(p.Y, 0.1f + 0.45f * fullness);
    }

    private static float Bubble(Vector2 p)
    {
        var edge = p.Length() / 0.9f;
        // With y negated, 2.2 radians lies at the upper left.
        var highlight = 0.45f * Bell(edge - 0.8f, 0.05f) * Bell(MathF.Atan2(-p.Y, p.X) - 2.2f, 0.35f);
        return (0.06f + 0.85f * MathF.Pow(MathF.Min(edge, 1), 7) + highlight) * Ramp(1.05f, 0.99f, edge);
    }
}
