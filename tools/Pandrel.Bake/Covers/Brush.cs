/*
 * Turns colours, gradients and shapes into SkiaSharp drawing calls. An Ink says how a mark looks,
 * and its ToPaint makes a paint that each drawing method uses for one call and then disposes.
 * Brush builds paths from SVG data or from angles and radii, and adds methods to the canvas that
 * draw them, from plain fills up to glows, neon and skylines composed of the simpler ones. Within,
 * At and Mirrored take a callback and change the clip or the transform around it, so they can be
 * nested.
 */
using SkiaSharp;

namespace Pandrel.Bake;

/// <summary>What a shape is filled or stroked with: a colour (<c>0xRRGGBB</c>) or a gradient.</summary>
public readonly record struct Ink(uint Rgb, SKShader? Shader = null)
{
    /// <summary>
    /// Also fades a gradient: the shader supplies the colours and the paint's alpha scales them.
    /// The initial value of 1 comes from the constructor, so default(Ink) has alpha 0 and draws
    /// nothing.
    /// </summary>
    public float Alpha { get; init; } = 1;
    /// <summary>
    /// The blur's sigma; at zero no mask filter is made and edges stay sharp.
    /// </summary>
    public float Blur { get; init; }

    /// <summary>Whether it adds light to what lies below.</summary>
    public bool IsLight { get; init; }

    /// <summary>
    /// Lets a bare 0xRRGGBB number stand wherever an ink is wanted.
    /// </summary>
    public static implicit operator Ink(uint rgb) => new(rgb);

    /// <summary>
    /// The number carries no alpha of its own, so it is set here. The fraction is clamped and then
    /// cut down to a byte: 0.5 gives 127.
    /// </summary>
    public static SKColor Colour(uint rgb, float alpha = 1) =>
        new SKColor(rgb).WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1)));

    public static Ink Faint(uint rgb, float alpha) => new(rgb) { Alpha = alpha };

    /// <summary>
    /// The colours are spread evenly from one point to the other, and the end colours continue
    /// beyond them. The ink's own colour is 0 because only its alpha matters under a shader.
    /// </summary>
    public static Ink Linear(SKPoint from, SKPoint to, params uint[] colours) => new(0,
        SKShader.CreateLinearGradient(from, to, Array.ConvertAll(colours, rgb => Colour(rgb)), SKShaderTileMode.Clamp));

    public static Ink Vertical(float top, float bottom, params uint[] colours) =>
        Linear(new(0, top), new(0, bottom), colours);

    public static Ink Radial(float x, float y, float radius, params uint[] colours) => new(0,
        SKShader.CreateRadialGradient(
            new(x, y), radius, Array.ConvertAll(colours, rgb => Colour(rgb)), SKShaderTileMode.Clamp));

    /// <summary>A paint that fills, or strokes when given a width.</summary>
    public SKPaint ToPaint(float width = 0) => new()
    {
        IsAntialias = true,
        IsDither = true,
        Color = Colour(Rgb, Alpha),
        Shader = Shader,
        IsStroke = width > 0,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        BlendMode = IsLight ? SKBlendMode.Plus : SKBlendMode.SrcOver,
        MaskFilter = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null,
    };
}

/// <summary>Strokes shared by the covers and the videos. Outlines are SVG path data; angles are in degrees.</summary>
public static class Brush
{
    public static SKPath Outline(string data) => SKPath.ParseSvgPathData(data);

    public static SKPath Polygon(IEnumerable<SKPoint> points, bool close = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points], close);
        return builder.Detach();
    }

    public static SKPath Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static SKPath Oval(float x, float y, float across, float down)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(x - across, y - down, x + across, y + down));
        return builder.Detach();
    }

    /// <summary>
    /// Zero degrees points right and, as y grows downwards, angles turn clockwise: 90 is below the
    /// centre and -90 above it.
    /// </summary>
    public static SKPoint Polar(float x, float y, float radius, float angle) =>
        new(x + radius * float.CosPi(angle / 180), y + radius * float.SinPi(angle / 180));

    /// <summary>
    /// A triangle with a straight far side, not a slice of a circle.
    /// </summary>
    public static SKPath Wedge(float x, float y, float length, float angle, float spread) =>
        Polygon([new(x, y), Polar(x, y, length, angle), Polar(x, y, length, angle + spread)]);

    /// <summary>
    /// Corners alternate between the two radii, 180 / points degrees apart: 36 for a five-pointed
    /// star. The default turn puts the first tip straight up.
    /// </summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points, float turn = -90) => Polygon(
        Enumerable.Range(0, 2 * points).Select(i => Polar(x, y, i % 2 == 0 ? outer : inner, turn + i * 180f / points)));

    public static float Between(this Random random, float low, float high) =>
        float.Lerp(low, high, random.NextSingle());

    extension(SKCanvas canvas)
    {
        public void Wash(Ink ink)
        {
            using var paint = ink.ToPaint();
            canvas.DrawPaint(paint);
        }

        // A width of 0 makes ToPaint return a filling paint, so Stroke with no width fills too.
        public void Fill(SKPath path, Ink ink) => canvas.Stroke(path, ink, 0);

        public void Fill(string outline, Ink ink) => canvas.Fill(Outline(outline), ink);

        public void Stroke(SKPath path, Ink ink, float width)
        {
            using var paint = ink.ToPaint(width);
            canvas.DrawPath(path, paint);
        }

        public void Stroke(string outline, Ink ink, float width) => canvas.Stroke(Outline(outline), ink, width);

        public void Line(SKPoint from, SKPoint to, Ink ink, float width)
        {
            using var paint = ink.ToPaint(width);
            canvas.DrawLine(from, to, paint);
        }

        public void Disc(float x, float y, float radius, Ink ink)
        {
            using var paint = ink.ToPaint();
            canvas.DrawCircle(x, y, radius, paint);
        }

        public void Box(float x, float y, float width, float height, Ink ink, float corner = 0)
        {
            using var paint = ink.ToPaint();
            canvas.DrawRoundRect(x, y, width, height, corner, corner, paint);
        }

        /// <summary>A soft pool of light.</summary>
        public void Glow(float x, float y, float radius, uint rgb, float strength = 1)
        {
            // The four colours sit at 0, 1/3, 2/3 and 1 of the radius. The last is transparent, so
            // the disc shows no rim.
            using var shader = SKShader.CreateRadialGradient(new(x, y), radius,
                [Ink.Colour(rgb), Ink.Colour(rgb, 0.4f), Ink.Colour(rgb, 0.12f), Ink.Colour(rgb, 0)],
                SKShaderTileMode.Clamp);
            canvas.Disc(x, y, radius, new Ink(0, shader) { Alpha = strength, IsLight = true });
        }

        /// <summary>A glowing tube with a white-hot core.</summary>
        public void Neon(SKPath path, uint rgb, float width)
        {
            // Order matters: the blurred halo lies lowest, then the tube, then the pale core. A
            // width of 10 gives strokes of 22, 10 and 3.8.
            canvas.Stroke(path, new Ink(rgb) { Blur = width * 2, IsLight = true, Alpha = 0.8f }, width * 2.2f);
            canvas.Stroke(path, rgb, width);
            canvas.Stroke(path, Ink.Faint(0xFFFFFF, 0.8f), width * 0.38f);
        }

        public void Sparkle(float x, float y, float size, uint rgb = 0xFFFFFF)
        {
            canvas.Glow(x, y, size * 1.3f, rgb, 0.6f);
            canvas.Fill(Star(x, y, size, size * 0.17f, 4), 0xFFFFFF);
        }

        public void Stars(int count, float width, float height, int seed = 1)
        {
            // The seed fixes the picture. Each star takes four numbers in turn, so one more draw
            // in the loop would move all the stars after it.
            var random = new Random(seed);
            for (var i = 0; i < count; i++)
            {
                canvas.Disc(random.Between(0, width), random.Between(0, height), random.Between(0.5f, 1.6f),
                    Ink.Faint(0xFFFFFF, random.Between(0.25f, 0.95f)));
            }
        }

        /// <summary>A row of towers with some of their windows lit.</summary>
        public void Skyline(float width, float ground, float tallest, Ink walls, uint windows, int seed)
        {
            var random = new Random(seed);
            // Starts left of the edge, so the first tower is partly cut off; the body sets the
            // span before the loop steps by it.
            for (float x = -8, span; x < width; x += span)
            {
                // Fits 3 to 6 window columns, 7 apart, with margins of 4: three columns make a
                // span of 25.
                span = 7 * random.Next(3, 7) + 4;
                var top = ground - tallest * random.Between(0.3f, 1);
                // The extra half unit overlaps the next tower, so no seam shows between them.
                canvas.Box(x, top, span + 0.5f, ground - top, walls);
                if (random.Next(3) == 0) canvas.Box(x + span / 2, top - 14, 2, 15, walls);
                for (var y = top + 6; y < ground - 6; y += 9)
                    for (var column = x + 4; column < x + span - 4; column += 7)
                        if (random.Next(4) == 0)
                            canvas.Box(column, y, 3, 4, Ink.Faint(windows, random.Between(0.4f, 1)));
            }
        }

        /// <summary>Draws inside an outline only.</summary>
        public void Within(SKPath outline, Action draw)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(outline, antialias: true);
            draw();
        }

        /// <summary>Draws about a new origin, turned and scaled.</summary>
        public void At(float x, float y, float angle, float scale, Action draw)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // Points are scaled first, then turned, then moved: with scale 2, angle 90 and origin
            // (10, 10), the point (1, 0) lands on (10, 12). Stroke widths scale as well.
            canvas.Translate(x, y);
            canvas.RotateDegrees(angle);
            canvas.Scale(scale);
            draw();
        }

        /// <summary>Draws once as given and once mirrored about a vertical line.</summary>
        public void Mirrored(float axis, Action draw)
        {
            // The callback runs twice, so a random generator shared between the runs would give
            // unlike halves. With the axis at 100, x = 30 is mirrored to 170.
            draw();
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Scale(-1, 1, axis, 0);
            draw();
        }
    }
}
