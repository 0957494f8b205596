using SkiaSharp;
using static Pandrel.Bake.Brush;

namespace Pandrel.Bake;

public static partial class Covers
{
    /// <summary>A road into a striped sun.</summary>
    public static void NeonMile(SKCanvas canvas)
    {
        const float Horizon = 318;
        var sky = Ink.Vertical(0, Horizon, 0x0B0724, 0x2A0F5C, 0x7A1C86, 0xFF3DA6);
        canvas.Wash(sky);
        canvas.Stars(90, Size, 200);
        canvas.Disc(Middle, 205, 140, Ink.Vertical(65, Horizon, 0xFFF36B, 0xFFA53D, 0xFF3D8B));
        for (var stripe = 0; stripe < 7; stripe++) canvas.Box(100, 180 + stripe * 20, 312, 2.5f + stripe * 1.4f, sky);
        canvas.Glow(Middle, 215, 270, 0xFF3DA6, 0.45f);
        canvas.Skyline(Size, Horizon, 62, 0x1B0B45, 0x31FDFF, 4);

        canvas.Box(0, Horizon, Size, Size, Ink.Vertical(Horizon, Size, 0x45106B, 0x0B0724));
        for (var line = -14; line <= 14; line++)
            canvas.Line(new(Middle + line * 19, Horizon), new(Middle + line * 120, Size), Ink.Faint(0xFF3DA6, 0.8f), 1.6f);
        for (var row = 1; row < 9; row++) canvas.Box(0, Horizon + row * row * 2.9f, Size, 1.6f, Ink.Faint(0xFF3DA6, 0.8f));
        canvas.Fill("M246 318H266L450 512H62Z", Ink.Vertical(Horizon, Size, 0xB02A8F, 0x1A0B40, 0x0B0724));
        canvas.Fill("M255 326h2l1 12h-4zM253.500 352h5l1.500 26h-8zM251 402h10l3 44h-16zM246 478h20l3 40h-26z", 0xFFE98A);
        canvas.Neon(Outline("M0 318H512"), 0xFF7AC8, 2);
        canvas.Mirrored(Middle, () =>
        {
            canvas.Neon(Outline("M246 319L56 518"), 0x31FDFF, 5);
            Palm(canvas, 38, 420, 1, 0x0B0724);
        });
    }

    /// <summary>A palm that leans to the right, about 250 high at scale 1.</summary>
    private static void Palm(SKCanvas canvas, float x, float y, float scale, Ink ink) => canvas.At(x, y, 0, scale, () =>
    {
        canvas.Fill("M-10 0Q-8 -130 26 -232L33 -230Q6 -130 9 0Z", ink);
        foreach (var (angle, length) in new[] { (-62, 0.75f), (-25, 0.95f), (12, 1), (48, 0.8f) })
        {
            canvas.Mirrored(30, () => canvas.At(30, -232, angle, length, () => canvas.Fill(
                "M0 0Q48 -34 98 16L80 6L78 15L64 0L60 11L48 -4L42 8L32 -4L25 7L17 -1Z", ink)));
        }
    });
}
