using SkiaSharp;

namespace Pandrel.Engine;

/// <summary>A picture in memory: RGBA bytes with premultiplied alpha, top row first.</summary>
public sealed class Texture : IResource<Texture>
{
    public const int BytesPerPixel = 4;

    /// <summary>A picture with a longer side than this is taken for a broken or hostile file.</summary>
    public const int LargestSide = 4096;

    private const int JpegQuality = 75;

    private static readonly Lock Unpacking = new();

    public static string[] Extensions => [".png", ".jpg", ".svg"];

    public int Width => _width;

    public int Height => _height;

    public byte[] Pixels => _pixels ?? Unpack();

    /// <summary>The bytes that it holds, with those of the smaller copies made for drawing it small.</summary>
    public long Bytes => (long)_width * _height * BytesPerPixel + (_half?.Bytes ?? 0);

    /// <summary>Counts up with every change, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    private readonly int _width, _height;
    private volatile byte[]? _pixels;

    /// <summary>The file of a picture that is decoded when it is first drawn, until then.</summary>
    private byte[]? _file;

    /// <summary>The rows that changed since <see cref="TakeChangedRows"/> was last called.</summary>
    private (int First, int End) _changed;

    private Texture? _half;

    public Texture(int width, int height)
        : this(width, height, file: null)
    {
    }

    private Texture(int width, int height, byte[]? file)
    {
        (_width, _height, _file, _changed) = (width, height, file, (height, 0));
        if (file is null) _pixels = new byte[width * height * BytesPerPixel];
    }

    private SKImageInfo Info => new(_width, _height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static Texture Read(string file) => file.EndsWith(".svg", StringComparison.Ordinal)
        ? Sprite.Read(file).Rasterise()
        : Decode(File.ReadAllBytes(file)) ?? throw new InvalidDataException($"{file} is not a picture.");

    /// <summary>Decodes a PNG or JPEG file, on any thread; none if it is damaged or absurdly large.</summary>
    /// <param name="smallestSide">
    /// For a picture that is only drawn small: as in <see cref="HalvedDownTo"/>, and where the file's format allows it
    /// the picture is decoded at that size, with no whole one made on the way. 0 decodes it whole.
    /// </param>
    public static unsafe Texture? Decode(ReadOnlySpan<byte> file, int smallestSide = 0)
    {
        if (file.IsEmpty) return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } info) return null;

        var (size, shorter) = (info.Size, Math.Min(info.Width, info.Height));
        for (var scale = 0.5f; smallestSide > 0 && shorter * scale >= smallestSide; scale /= 2)
        {
            var scaled = codec.GetScaledDimensions(scale);
            if (Math.Min(scaled.Width, scaled.Height) >= smallestSide) size = scaled;
        }
        var texture = new Texture(size.Width, size.Height);
        fixed (byte* pixels = texture.Pixels)
        {
            if (codec.GetPixels(texture.Info, (nint)pixels) != SKCodecResult.Success) return null;
        }
        return smallestSide > 0 ? texture.HalvedDownTo(smallestSide) : texture;
    }

    /// <summary>
    /// As <see cref="Decode"/>, but only its size is read now: the picture itself is decoded when it is first drawn,
    /// for one of many that a file holds when few are drawn. Damage that its size does not show leaves it transparent.
    /// </summary>
    public static Texture? DecodeWhenDrawn(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty) return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } info) return null;
        return new Texture(info.Width, info.Height, file.ToArray());
    }

    /// <summary>A new picture, drawn by the caller.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> draw)
    {
        var texture = new Texture(width, height);
        texture.Draw(SKRectI.Create(width, height), draw);
        return texture;
    }

    /// <summary>Draws into an area, whose top left corner is the canvas's origin.</summary>
    public unsafe void Draw(SKRectI area, Action<SKCanvas> draw)
    {
        fixed (byte* pixels = Pixels)
        {
            using var surface = SKSurface.Create(Info, (nint)pixels, _width * BytesPerPixel);
            surface.Canvas.ClipRect(area);
            surface.Canvas.Translate(area.Left, area.Top);
            draw(surface.Canvas);
        }
        MarkChanged(area.Top, area.Bottom);
    }

    /// <summary>To be called after writing to <see cref="Pixels"/>.</summary>
    public void MarkChanged() => MarkChanged(0, _height);

    /// <summary>For the renderer, which need not upload the other rows again.</summary>
    public (int First, int End) TakeChangedRows()
    {
        var changed = _changed;
        _changed = (_height, 0);
        return changed;
    }

    /// <summary>A copy of another size, sampled bilinearly.</summary>
    public Texture Scaled(int newWidth, int newHeight)
    {
        using var image = ToImage();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
        return Draw(
            newWidth, newHeight, canvas => canvas.DrawImage(image, SKRect.Create(newWidth, newHeight), sampling));
    }

    public byte[] EncodeJpeg() => Encode(SKEncodedImageFormat.Jpeg, JpegQuality);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    /// <summary>
    /// The picture halved until drawing it at this scale skips no texel. One that changes, as a video does, stays
    /// whole.
    /// </summary>
    internal Texture ReducedFor(float scale) => scale >= 0.5f || Version > 0 || Math.Min(_width, _height) < 2
        ? this
        : (_half ??= Halved()).ReducedFor(2 * scale);

    /// <summary>
    /// A copy halved for as long as its shorter side stays at least this long, for a picture that is only ever drawn
    /// small; itself if it is that small already. Unlike the copies made for drawing, the whole picture is not kept.
    /// </summary>
    public Texture HalvedDownTo(int side) =>
        Math.Min(_width, _height) / 2 < Math.Max(side, 1) || Version > 0 ? this : Halved().HalvedDownTo(side);

    internal SKImage ToImage() => SKImage.FromPixelCopy(Info, Pixels);

    private Texture Halved()
    {
        var half = Scaled(_width / 2, _height / 2);
        half.Version = 0;
        return half;
    }

    private unsafe byte[] Unpack()
    {
        lock (Unpacking)
        {
            if (_pixels is { } pixels) return pixels;
            pixels = new byte[_width * _height * BytesPerPixel];
            using (var data = SKData.CreateCopy(_file))
            using (var codec = SKCodec.Create(data))
            {
                fixed (byte* start = pixels) codec?.GetPixels(Info, (nint)start);
            }
            (_pixels, _file) = (pixels, null);
            return pixels;
        }
    }

    private void MarkChanged(int firstRow, int endRow)
    {
        _changed = (Math.Min(_changed.First, firstRow), Math.Max(_changed.End, endRow));
        Version++;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = ToImage();
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
