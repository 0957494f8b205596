using SkiaSharp;

namespace Pandrel.Engine;

/// <summary>A part of a texture. <paramref name="Uv"/> runs from its bottom left to its top right.</summary>
internal readonly record struct Patch(Texture Texture, Bounds Uv)
{
    public static Patch Whole(Texture texture) => new(texture, new Bounds(new Vector2(0, 1), new Vector2(1, 0)));
}

/// <param name="Place">Texels from the glyph's origin, y up.</param>
internal readonly record struct GlyphPatch(Bounds Uv, Bounds Place);

/// <summary>
/// One texture that holds the glyphs, icons and rounded corners in use, each drawn once at the size at which it is
/// shown, so that a whole screen takes a handful of draw calls. When it is full the painter starts it afresh.
/// </summary>
internal sealed class Atlas
{
    /// <summary>Positions between two pixels for which a glyph is drawn, to keep small text evenly spaced.</summary>
    public const int GlyphPhases = 3;

    private const int Gap = 2;
    private const int LargestSharedSprite = 200;
    private const int LargestSprite = 1024;
    private const int SoftSide = 128;

    /// <summary>Sprites are drawn finer than the screen, since they are not held to its pixels.</summary>
    private const float SpriteOversampling = 1.5f;

    private readonly Dictionary<(Glyph, int Size, int Phase, int Stroke), GlyphPatch> _glyphs = [];
    private readonly Dictionary<(Sprite, int Width, int Height), Patch> _sprites = [];
    private readonly Dictionary<RoundedMask, Patch> _masks = [];
    private readonly List<(int Top, int Height, int Used)> _shelves = [];

    public Atlas(int width)
    {
        Texture = new Texture(width, 2048);
        Clear();
    }

    public Texture Texture { get; }

    public Patch Solid { get; private set; }

    public bool IsFull { get; private set; }

    public void Clear()
    {
        _glyphs.Clear();
        _sprites.Clear();
        _masks.Clear();
        _shelves.Clear();
        IsFull = false;
        var centre = Add(4, 4, static canvas => canvas.Clear(SKColors.White)).Centre;
        Solid = new Patch(Texture, new Bounds(centre, centre));
    }

    public GlyphPatch Glyph(Glyph glyph, float size, int phase, float stroke)
    {
        var key = (glyph, (int)MathF.Round(size * 4), phase, (int)MathF.Round(stroke * 4));
        return _glyphs.TryGetValue(key, out var patch) ? patch : _glyphs[key] = DrawGlyph(glyph, size, phase, stroke);
    }

    public Patch Sprite(Sprite sprite, Vector2 size)
    {
        if (sprite.Texture is { } texture) return Patch.Whole(texture);
        if (sprite.IsSoft) size = new Vector2(SoftSide);

        // In steps, so that a widget that grows does not draw its sprite anew at every size.
        var shared = Math.Max(size.X, size.Y) * SpriteOversampling <= LargestSharedSprite;
        var (step, fineness) = shared ? (4, SpriteOversampling) : (32, 1);
        var key = (sprite, Width: Stepped(size.X), Height: Stepped(size.Y));
        return _sprites.TryGetValue(key, out var patch)
            ? patch
            : _sprites[key] = DrawSprite(sprite, key.Width, key.Height, shared);

        int Stepped(float side) => Math.Clamp((int)MathF.Ceiling(side * fineness / step) * step, step, LargestSprite);
    }

    public Patch Mask(RoundedMask mask) =>
        _masks.TryGetValue(mask, out var patch) ? patch : _masks[mask] = DrawMask(mask);

    private GlyphPatch DrawGlyph(Glyph glyph, float size, int phase, float stroke)
    {
        using var font = glyph.Face.At(size);
        using var path = font.GetGlyphPath(glyph.Id);
        if (path is null || path.IsEmpty) return default;

        path.Offset((float)phase / GlyphPhases, 0);
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, stroke + 1, stroke + 1), outwards: true);
        var uv = Add(box.Width, box.Height, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            if (stroke > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = 2 * stroke;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        });
        return new GlyphPatch(uv, Bounds.FromCorner(box.Left, -box.Bottom, box.Width, box.Height));
    }

    private Patch DrawSprite(Sprite sprite, int width, int height, bool shared)
    {
        return shared ? new Patch(Texture, Add(width, height, Draw)) : Patch.Whole(Texture.Draw(width, height, Draw));

        void Draw(SKCanvas canvas) => sprite.Draw(canvas, new Vector2(width, height));
    }

    private Patch DrawMask(RoundedMask mask)
    {
        var corners = new Texture(mask.Side, mask.Side);
        for (var i = 0; i < mask.Side * mask.Side; i++)
        {
            var coverage = (byte)MathF.Round(255 * mask.CoverageAt(i % mask.Side, i / mask.Side));
            corners.Pixels.AsSpan(i * Texture.BytesPerPixel, Texture.BytesPerPixel).Fill(coverage);
        }
        using var image = corners.ToImage();
        return new Patch(
            Texture, Add(mask.Side, mask.Side, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default)));
    }

    private Bounds Add(int width, int height, Action<SKCanvas> draw)
    {
        if (Reserve(width + Gap, height + Gap) is not { } cell)
        {
            IsFull = true;
            return default;
        }

        var inner = SKRectI.Inflate(cell, -Gap / 2, -Gap / 2);
        Texture.Draw(cell, static canvas => canvas.Clear());
        Texture.Draw(inner, draw);
        var size = new Vector2(Texture.Width, Texture.Height);
        return new Bounds(new Vector2(inner.Left, inner.Bottom) / size, new Vector2(inner.Right, inner.Top) / size);
    }

    /// <summary>Finds room on a shelf of things about as tall, or starts a new shelf.</summary>
    private SKRectI? Reserve(int width, int height)
    {
        var shelfHeight = (height + 7) / 8 * 8;
        var index = _shelves.FindIndex(shelf => shelf.Height == shelfHeight && shelf.Used + width <= Texture.Width);
        if (index < 0)
        {
            var top = _shelves is [.., var last] ? last.Top + last.Height : 0;
            if (top + shelfHeight > Texture.Height || width > Texture.Width) return null;
            index = _shelves.Count;
            _shelves.Add((top, shelfHeight, 0));
        }

        var shelf = _shelves[index];
        _shelves[index] = shelf with { Used = shelf.Used + width };
        return SKRectI.Create(shelf.Used, shelf.Top, width, height);
    }
}
