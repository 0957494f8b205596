using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Pandrel.Engine;

/// <summary>What an image widget shows: a drawing, which is sharp at every size, or a texture.</summary>
public sealed partial class Sprite : IResource<Sprite>
{
    private readonly Lazy<SKSvg>? _drawing;

    public Sprite(Texture texture)
    {
        Texture = texture;
        Size = new Vector2(texture.Width, texture.Height);
    }

    private Sprite(string svg, Vector2 size)
    {
        Size = size;
        IsSoft = svg.Contains("class=\"soft\"", StringComparison.Ordinal);
        _drawing = new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(svg));
    }

    public static string[] Extensions => [".svg", ".png", ".jpg"];

    /// <summary>The natural size, in design units.</summary>
    public Vector2 Size { get; }

    /// <summary>None for a drawing.</summary>
    public Texture? Texture { get; }

    /// <summary>
    /// A drawing of the class "soft" has no edges to keep sharp, so one small copy serves every size.
    /// </summary>
    internal bool IsSoft { get; }

    public static Sprite Read(string file)
    {
        if (!file.EndsWith(".svg", StringComparison.Ordinal)) return new Sprite(Texture.Read(file));

        // Only the size is read here: a run without a window never pays for the SVG library.
        var svg = File.ReadAllText(file);
        if (ViewBox().Match(svg) is not { Success: true } box)
            throw new InvalidDataException($"{file} has no viewBox.");
        return new Sprite(svg, new Vector2(Number(1), Number(2)));

        float Number(int group) => float.Parse(box.Groups[group].ValueSpan, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Parses the drawing now, on whichever thread, so that its first picture need not wait for that.
    /// </summary>
    public void Prepare() => _ = _drawing?.Value;

    /// <summary>The picture at its natural size, or a drawing at a share of it; at least a pixel each way.</summary>
    public Texture Rasterise(float scale = 1)
    {
        if (Texture is not null) return Texture;
        var size = Vector2.Max(Vector2.Round(Size * scale), Vector2.One);
        return Texture.Draw((int)size.X, (int)size.Y, canvas => Draw(canvas, size));
    }

    internal void Draw(SKCanvas canvas, Vector2 size)
    {
        if (_drawing?.Value.Picture is not { } picture) return;
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    [GeneratedRegex("""viewBox="[-\d.]+[ ,]+[-\d.]+[ ,]+([\d.]+)[ ,]+([\d.]+)""")]
    private static partial Regex ViewBox();
}
