using SkiaSharp;
using static Pandrel.Bake.Brush;

namespace Pandrel.Bake;

/// <summary>
/// The songs' covers. Each has one bold subject and its own colours, so that it is known at the size of a thumbnail,
/// and no lettering, since the list shows the title in the player's language.
/// </summary>
public static partial class Covers
{
    private const int Size = 512;
    private const float Middle = Size / 2f;
    private const uint White = 0xFFFFFF;

    public static void Bake()
    {
        foreach (var song in Library.Songs)
        {
            Save(song.PaintCover, Song.Served(song.CoverPath), SKEncodedImageFormat.Jpeg);

            // The game carries the covers of the songs that it carries, so that they show from the first picture.
            if (song.IsBuiltIn) Save(song.PaintCover, Output.Asset(song.CoverPath), SKEncodedImageFormat.Jpeg);
        }
        Save(Blank, Output.Asset("default_song_image.png"), SKEncodedImageFormat.Png, Size / 2);
    }

    private static void Save(Action<SKCanvas> paint, string path, SKEncodedImageFormat format, int pixels = Size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
        surface.Canvas.Scale((float)pixels / Size);
        paint(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(format, 92);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Stands in while a cover loads: a pair of quavers on a record.</summary>
    private static void Blank(SKCanvas canvas)
    {
        canvas.Wash(Ink.Linear(new(0, 0), new(Size, Size), 0x34257F, 0x1A1446));
        canvas.Disc(Middle, Middle, 200, 0x140F38);
        for (var radius = 130; radius < 200; radius += 18)
            canvas.Stroke(Circle(Middle, Middle, radius), Ink.Faint(0x9EB7D7, 0.14f), 3);
        canvas.Disc(Middle, Middle, 108, 0x34257F);
        canvas.Stroke("M232 300V212L304 196V284M232 232L304 216", 0x9EB7D7, 12);
        canvas.Fill(Oval(215, 301, 23, 18), 0x9EB7D7);
        canvas.Fill(Oval(287, 285, 23, 18), 0x9EB7D7);
    }
}
