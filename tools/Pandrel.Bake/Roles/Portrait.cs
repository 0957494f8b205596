/*
 * A small software rasteriser with a depth buffer. Draw sends a part's triangles through Fill,
 * which projects them, tests each sample's depth and writes colour and glow; the buffers last from
 * call to call, so parts drawn into one Portrait hide each other. Develop then shrinks the samples
 * to the picture's size and lays blurred glow under and over the colour, and Save writes that as a
 * PNG. Draw all the parts before developing, and use a new Portrait for each picture.
 */
using SkiaSharp;

namespace Pandrel.Bake;

/// <summary>Draws models from the front in the game's toon look, on a clear ground, without a graphics card.</summary>
public sealed class Portrait(int width, int height, Vector2 centre, float viewHeight)
{
    private const int Samples = 3;
    private const float CameraDistance = 7;

    private static readonly Vector3 Light = Vector3.Normalize(new(0.45f, 0.6f, 0.7f));
    private static readonly Vector3 Shade = new(0.7f, 0.62f, 0.86f), RimLight = new(0.35f, 0.85f, 1);
    private static readonly Vector3 Ink = new(0.2f, 0.13f, 0.3f);

    private readonly int _width = width * Samples, _height = height * Samples;
    /// <summary>
    /// Holds nearness, which is above 0 for whatever lies before the camera, so the initial zeros
    /// mean empty.
    /// </summary>
    private readonly float[] _depth = new float[width * height * Samples * Samples];
    private readonly SKColor[] _colour = new SKColor[width * height * Samples * Samples];
    private readonly SKColor[] _glow = new SKColor[width * height * Samples * Samples];

    public void Draw(Part part)
    {
        using var texture = part.Finish.Texture is { } png ? SKBitmap.Decode(png) : null;
        Vector3 Albedo(Vector3 rgb, Vector2 uv)
        {
            if (texture is null) return rgb;
            // Both axes are scaled by the width, so the texture must be square; uv (1, 1) gives
            // the last texel.
            var at = Vector2.Clamp(uv, Vector2.Zero, Vector2.One) * (texture.Width - 1);
            var texel = texture.GetPixel((int)at.X, (int)at.Y);
            return rgb * new Vector3(texel.Red, texel.Green, texel.Blue) / 255;
        }

        foreach (var triangle in part.Shape.Triangles)
            Fill(triangle, (paint, normal, uv) => Lit(paint with { Rgb = Albedo(paint.Rgb, uv) }, normal, part.Finish));
        // The outline is a swollen copy turned inside out: Fill drops its near side, and the far
        // side shows only where it sticks out past the part. Ink darkens it, except where the
        // paint glows.
        foreach (var triangle in part.Shape.Inflate(part.Finish.Outline).InsideOut().Triangles)
            Fill(triangle, (paint, _, _) =>
                paint with { Rgb = paint.Rgb * Vector3.Lerp(Ink, Vector3.One, paint.Glow) });
    }

    public SKImage Develop()
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        void Layer(SKColor[] pixels, float blur, byte alpha)
        {
            using var bitmap = new SKBitmap(_width, _height) { Pixels = pixels };
            using var image = SKImage.FromBitmap(bitmap);
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
            paint.ImageFilter = blur > 0 ? SKImageFilter.CreateBlur(blur, blur) : null;
            surface.Canvas.DrawImage(
                image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
                paint);
        }

        // Order matters: the wide glow goes underneath and shows only around the figure, while the
        // narrow, fainter one spills over it. Shrinking three samples to a pixel each way smooths
        // the edges.
        Layer(_glow, height / 48f, byte.MaxValue);
        Layer(_colour, 0, byte.MaxValue);
        Layer(_glow, height / 140f, 110);
        return surface.Snapshot();
    }

    public void Save(string path)
    {
        using var image = Develop();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    private static Paint Lit(Paint paint, Vector3 normal, Finish finish)
    {
        var facing = Vector3.Dot(normal, Light);
        // Toon goes from shade to light within a narrow band, so 0.2 is full shade and 0.35 full
        // light; other finishes spread the change widely.
        var lit = finish.Shading == "toon" ? Geometry.Ramp(0.22f, 0.3f, facing) : Geometry.Ramp(0.1f, 0.85f, facing);
        // The rim falls on normals that turn away from the camera and towards negative x, the side
        // opposite Light.
        var rim = finish.Rim * Geometry.Ramp(0.5f, 0.3f, normal.Z) * Geometry.Ramp(0, -0.5f, normal.X);
        var shaded = paint.Rgb * Vector3.Lerp(Shade, Vector3.One, lit) + RimLight * rim * 0.6f;
        return paint with { Rgb = Vector3.Lerp(shaded, paint.Rgb, paint.Glow) };
    }

    /// <summary>To pixels, with the nearness to the camera in z.</summary>
    private Vector3 Project(Vector3 point)
    {
        // 1 at z 0 and about 1.17 at z 1; points must stay below z 7, where the camera is.
        // Positive x, the role's right, lands on the picture's left, as when facing someone.
        var nearness = CameraDistance / (CameraDistance - point.Z);
        var offset = (centre - point.AsVector2()) * nearness * _height / viewHeight;
        return new Vector3(_width / 2f + offset.X, _height / 2f + offset.Y, nearness);
    }

    private void Fill(Triangle t, Func<Paint, Vector3, Vector2, Paint> shade)
    {
        static float Side(Vector3 p, Vector3 q, float x, float y) => (q.X - p.X) * (y - p.Y) - (q.Y - p.Y) * (x - p.X);
        static SKColor Pixel(Vector3 rgb, float alpha) => (SKColor)new SKColorF(rgb.X, rgb.Y, rgb.Z, alpha).Clamp();

        var (a, b, c) = (Project(t.A.Position), Project(t.B.Position), Project(t.C.Position));
        var area = Side(a, b, c.X, c.Y);
        // Triangles that run anticlockwise in the picture face away, and flat ones would divide by
        // zero below.
        if (area <= 0) return;

        var low = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var high = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(_width - 1, _height - 1, 0));
        for (var y = (int)low.Y; y <= high.Y; y++)
        {
            for (var x = (int)low.X; x <= high.X; x++)
            {
                var (u, v, w) = (Side(b, c, x, y) / area, Side(c, a, x, y) / area, Side(a, b, x, y) / area);
                var (index, nearness) = (y * _width + x, a.Z * u + b.Z * v + c.Z * w);
                // A negative share means outside the triangle. At equal nearness, the sample drawn
                // first stays.
                if (u < 0 || v < 0 || w < 0 || nearness <= _depth[index]) continue;

                var paint = shade(
                    new Paint(t.A.Paint.Rgb * u + t.B.Paint.Rgb * v + t.C.Paint.Rgb * w,
                        t.A.Paint.Glow * u + t.B.Paint.Glow * v + t.C.Paint.Glow * w),
                    Geometry.Unit(t.A.Normal * u + t.B.Normal * v + t.C.Normal * w),
                    t.A.Uv * u + t.B.Uv * v + t.C.Uv * w);
                _depth[index] = nearness;
                _colour[index] = Pixel(paint.Rgb, 1);
                _glow[index] = Pixel(paint.Rgb, paint.Glow * paint.Glow);
            }
        }
    }
}
