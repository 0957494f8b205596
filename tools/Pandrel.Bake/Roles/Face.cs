/*
 * Paints a face as a square PNG, which Figure puts on the head as its texture. Draw moves the
 * canvas origin to the point between the eyes and scales it to millimetres, then paints skin, both
 * eye areas, nose, optional mark and mouth, later layers covering earlier ones. Each eye area is
 * drawn as if on the positive x side and mirrored for the other. Map turns a point on the head
 * into texture coordinates with the same origin and scale, so the two must change together.
 */
using SkiaSharp;

namespace Pandrel.Bake;

public enum Mouth { Laugh, Smirk, Feline, Smile }

/// <summary>A painted face. It is drawn in millimetres from the point between the eyes, with y down.</summary>
/// <param name="Openness">Height of the eyes; 1 is wide open.</param>
/// <param name="Slant">How far the outer corners of the eyes are raised, in degrees.</param>
/// <param name="Frown">How far the brows dip towards the nose, in degrees.</param>
public sealed record Face(
    uint Skin, uint IrisDark, uint IrisLight, uint Brow, Mouth Mouth, float Openness, float Slant, float Frown)
{
    private const int Pixels = 512;
    /// <summary>
    /// Span is the width of the picture in millimetres, so one millimetre covers 512 / 320 = 1.6
    /// pixels. EyeLevel is a height in metres on the model; EyeX is in millimetres.
    /// </summary>
    private const float Span = 320, EyeLevel = 1.742f, EyeX = 67;
    private const uint Ink = 0x2A1233;

    /// <summary>
    /// A texture coordinate about 147 mm above the eyes, beyond the reach of the brows, where the
    /// picture holds plain skin colour.
    /// </summary>
    public static readonly Vector2 BareSkin = new(0.5f, 0.04f);

    public bool Lashes { get; init; } = true;

    /// <summary>An outline painted on one cheek, as path data, and its colour.</summary>
    public (string Path, uint Colour)? Mark { get; init; }

    /// <summary>
    /// Metres become a fraction of the picture, with x reversed. A point at X = 0.067 on eye level
    /// gives u = 0.5 - 0.067 * 3.125 = 0.29, which is where Draw centres an eye.
    /// </summary>
    public static Vector2 Map(Vector3 point) =>
        new Vector2(-point.X, EyeLevel - point.Y) * (1000 / Span) + new Vector2(0.5f);

    public byte[] Draw(bool blinking = false)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels, Pixels));
        var canvas = surface.Canvas;
        canvas.Clear(Tint(Skin));
        canvas.Translate(Pixels / 2f, Pixels / 2f);
        canvas.Scale(Pixels / Span);
        // A side of -1 flips the x axis, so for both eyes the nose lies towards negative x.
        // Restore also discards the slant and squash that DrawLid and DrawEye leave on the canvas.
        foreach (var side in (int[])[-1, 1])
        {
            canvas.Save();
            canvas.Scale(side, 1);
            canvas.Translate(EyeX, 0);
            Oval(canvas, 14, 50, 27, 12, Tint(0xFF5E86, Lashes ? 110 : 50), blur: 7);
            DrawBrow(canvas);
            if (blinking) DrawLid(canvas);
            else DrawEye(canvas, side);
            canvas.Restore();
        }

        Stroke(canvas, "M1 41 L3 47 L-1 49", Tint(0xB5524F, 150), 2);
        // The mark comes before the move to the mouth because its path is measured from between
        // the eyes.
        if (Mark is { } mark) Fill(canvas, mark.Path, Tint(mark.Colour));
        canvas.Translate(0, 76);
        DrawMouth(canvas);
        using var png = surface.Snapshot().Encode();
        return png.ToArray();
    }

    private void DrawBrow(SKCanvas canvas)
    {
        canvas.Save();
        // The brow follows the eye's height: it sits at -56 for an openness of 1 and at about
        // -46.5 for 0.72.
        canvas.Translate(0, -22 - 34 * Openness);
        canvas.RotateDegrees(-Frown);
        Fill(canvas, Lashes ? "M-28 3 Q4 -10 36 5 Q4 -4 -28 7Z" : "M-32 0 Q6 -9 40 3 Q6 -1 -32 9Z", Tint(Brow));
        canvas.Restore();
    }

    private void DrawLid(SKCanvas canvas)
    {
        canvas.RotateDegrees(-Slant);
        Fill(canvas, "M-35 8 Q2 28 43 2 Q6 42 -35 8Z", Tint(Ink));
        if (Lashes) Fill(canvas, "M34 9 L52 10 L34 16 L41 26 L22 20Z", Tint(Ink));
    }

    private void DrawEye(SKCanvas canvas, int side)
    {
        const string white = "M-33 -8 C-26 -36 22 -42 38 -12 C40 10 30 32 4 33 C-20 34 -32 18 -33 -8Z";
        canvas.RotateDegrees(-Slant);
        canvas.Scale(1, Openness);
        Fill(canvas, white, SKColors.White);
        canvas.Save();
        using var opening = SKPath.ParseSvgPathData(white);
        canvas.ClipPath(opening, antialias: true);
        canvas.Translate(-2, 0);
        // Scaling by side again undoes the mirroring, so the highlights fall on the same side in
        // both eyes. The iris is squashed only by the square root of Openness: at 0.72 it keeps
        // about 85% of its height and the lids cut off the rest.
        canvas.Scale(side, 1 / MathF.Sqrt(Openness));
        Oval(canvas, 0, 0, 25, 34, Tint(Ink));
        using var iris = new SKPaint { IsAntialias = true };
        iris.Shader = SKShader.CreateLinearGradient(
            new(0, -18), new(0, 26), [Tint(IrisDark), Tint(IrisLight)], SKShaderTileMode.Clamp);
        canvas.DrawOval(0, 0, 22.5f, 31.5f, iris);
        Oval(canvas, 0, 21, 14, 8, Tint(0xFFFFFF, 120), blur: 2);
        Oval(canvas, 0, -3, Mouth == Mouth.Feline ? 6 : 10.5f, 16, Tint(Ink, 235));
        Oval(canvas, 0, -36, 52, 20, Tint(0x3A2470, 80));
        Oval(canvas, -10, -13, 8, 9, SKColors.White);
        Oval(canvas, 11, 12, 3.5f, 3.5f, SKColors.White);
        // Lifts the clip, since the lid line and lashes reach outside the white of the eye.
        canvas.Restore();

        Fill(canvas, "M-37 -4 C-30 -44 26 -51 45 -13 L39 8 C38 -4 37 -9 34 -14 C18 -36 -24 -33 -37 -4Z", Tint(Ink));
        if (Lashes) Fill(canvas, "M24 -33 L45 -37 L37 -26 L54 -22 L41 -10Z", Tint(Ink));
        Stroke(canvas, "M-10 33.5 Q14 37 28 25", Tint(Ink, 200), 2.4f);
        Stroke(canvas, "M-22 -39 Q0 -50 22 -43", Tint(0xB5524F, 120), 1.6f);
    }

    private void DrawMouth(SKCanvas canvas)
    {
        var lip = Tint(0x7A2238);
        if (Mouth != Mouth.Laugh)
        {
            Stroke(canvas, Mouth switch
            {
                Mouth.Smirk => "M-17 2 Q6 8 22 -5",
                Mouth.Feline => "M-20 -3 Q-11 9 0 -1 Q11 9 20 -3",
                _ => "M-18 -2 Q0 11 18 -2",
            }, lip, 3);
            Oval(canvas, 0, 11, 8, 2.5f, Tint(0xF0607E, 110), blur: 1.5f);
            return;
        }

        const string open = "M-20 -5 Q0 0 20 -5 C18 22 -18 22 -20 -5Z";
        Fill(canvas, open, Tint(0xA62A4C));
        Oval(canvas, 0, 10, 11, 5.5f, Tint(0xFF8A9E));
        Fill(canvas, "M-18 -4 Q0 0 18 -4 L16 1 Q0 5 -16 1Z", SKColors.White);
        // The outline goes last to cover the edges of the tongue and teeth, which are not clipped
        // to the mouth.
        Stroke(canvas, open, lip, 1.8f);
    }

    /// <summary>
    /// The colours carry no alpha byte and would be transparent without WithAlpha. Alpha must lie
    /// within 0 to 255, as the cast wraps other values.
    /// </summary>
    private static SKColor Tint(uint rgb, int alpha = 255) => new SKColor(rgb).WithAlpha((byte)alpha);

    private static void Oval(SKCanvas canvas, float x, float y, float rx, float ry, SKColor colour, float blur = 0)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        if (blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawOval(x, y, rx, ry, paint);
    }

    /// <summary>
    /// A width of zero makes Stroke fill the path, not draw a hairline.
    /// </summary>
    private static void Fill(SKCanvas canvas, string data, SKColor colour) => Stroke(canvas, data, colour, 0);

    private static void Stroke(SKCanvas canvas, string data, SKColor colour, float width)
    {
        using var path = SKPath.ParseSvgPathData(data);
        using var paint = new SKPaint { IsAntialias = true, Color = colour, IsStroke = width > 0, StrokeWidth = width };
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
    }
}
