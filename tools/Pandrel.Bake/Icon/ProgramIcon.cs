using SkiaSharp;
using Svg.Skia;

namespace Pandrel.Bake;

/// <summary>
/// The icon of the program for Windows, which Explorer and the taskbar show: the window's own icon, drawn afresh at
/// each size that Windows asks for, in one icon file.
/// </summary>
public static class ProgramIcon
{
    private static readonly int[] Sizes = [16, 20, 24, 32, 40, 48, 64, 128, 256];

    public static void Bake()
    {
        using var drawing = SKSvg.CreateFromSvg(File.ReadAllText(Path.Join(Output.Root, "assets", "Icon.svg")));
        var picture = drawing.Picture ?? throw new InvalidDataException("The icon's drawing cannot be read.");
        var images = Sizes.Select(size => Draw(picture, size)).ToList();

        // A directory of the images, then each as a PNG, which Windows reads at every size since Vista.
        using var file = new BinaryWriter(File.Create(Output.Source("Pandrel.Desktop/pandrel.ico")));
        const int Header = 6, Entry = 16;
        file.Write((short)0);
        file.Write((short)1);
        file.Write((short)images.Count);
        var offset = Header + Entry * images.Count;
        foreach (var (size, png) in Sizes.Zip(images))
        {
            // A side of 256 does not fit the byte, and is written as 0.
            file.Write((byte)(size % 256));
            file.Write((byte)(size % 256));
            file.Write((short)0);
            file.Write((short)1);
            file.Write((short)32);
            file.Write(png.Length);
            file.Write(offset);
            offset += png.Length;
        }
        foreach (var png in images) file.Write(png);
    }

    private static byte[] Draw(SKPicture picture, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(size / picture.CullRect.Width, size / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
