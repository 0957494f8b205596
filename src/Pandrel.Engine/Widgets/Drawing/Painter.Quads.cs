namespace Pandrel.Engine;

// What a graphic paints with. All of one graphic's quads come from one texture, and lie in its object's own space.
public sealed partial class Painter
{
    private Texture? _texture;
    private Gradient _gradient;
    private Bounds _gradientArea;
    private Bounds _area;
    private Colour _ownTint;
    private Colour _inheritedTint;
    private Colour _tint;
    private bool _additive;
    private bool _grey;
    private bool _upright;

    /// <summary>Texels to a design unit for the graphic being painted: more for one that is shown enlarged.</summary>
    internal float Sharpness { get; private set; }

    internal Atlas Atlas => _atlas;

    /// <summary>Sets the texture and colours of the next quads; the gradient spans <paramref name="area"/>.</summary>
    /// <param name="tinted">False to take only the alpha of the graphic's own colour.</param>
    internal void Ink(Texture texture, Gradient gradient, Bounds area, bool tinted = true)
    {
        (_texture, _gradient, _gradientArea) = (texture, gradient, area);
        _tint = _inheritedTint * (tinted ? _ownTint : Colour.White.WithAlpha(_ownTint.A));
    }

    internal Patch PatchOf(Sprite? sprite, Vector2 size) =>
        sprite is null ? _atlas.Solid : _atlas.Sprite(sprite, size * Sharpness);

    internal void Quad(Bounds place, Bounds uv)
    {
        Corner(place.Min, uv.Min);
        Corner(new Vector2(place.Max.X, place.Min.Y), new Vector2(uv.Max.X, uv.Min.Y));
        Corner(place.Max, uv.Max);
        Corner(new Vector2(place.Min.X, place.Max.Y), new Vector2(uv.Min.X, uv.Max.Y));
    }

    /// <summary>Nine quads: corners that keep their size, and sides and a middle that stretch.</summary>
    /// <param name="uvBorder">The border as shares of <paramref name="uv"/>.</param>
    private void Slices(Bounds place, Bounds uv, float border, Vector2 uvBorder, bool hollow)
    {
        var kept = Vector2.Min(place.Size / (2 * border), Vector2.One);
        var (inset, uvInset) = (kept * border / place.Size, kept * uvBorder);
        for (var i = 0; i < 9; i++)
        {
            var cell = Cell(i, inset);
            if (!cell.IsEmpty && !(hollow && i == 4)) Quad(place.Part(cell), uv.Part(Cell(i, uvInset)));
        }

        static Bounds Cell(int index, Vector2 inset)
        {
            ReadOnlySpan<Vector2> lines = [Vector2.Zero, inset, Vector2.One - inset, Vector2.One];
            var (row, column) = Math.DivRem(index, 3);
            return new Bounds(
                new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
        }
    }

    /// <summary>A share of the rectangle, clockwise from the top like a clock's hand.</summary>
    internal void Sector(Bounds place, Bounds uv, float share)
    {
        const float eighth = 1 / 8f;
        for (var from = 0f; from < share; from += eighth)
        {
            var (first, second) = (OnRim(from), OnRim(Math.Min(from + eighth, share)));
            foreach (var point in (ReadOnlySpan<Vector2>)[Rect.Middle, second, first, first])
                Corner(place.At(point), uv.At(point));
        }

        static Vector2 OnRim(float turns)
        {
            var (x, y) = float.SinCosPi(2 * turns);
            return Rect.Middle + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }

    /// <summary>A rounded rectangle: filled, only its <paramref name="edge"/>, or blurred.</summary>
    internal void Rounded(
        Bounds place, Bounds gradientArea, Gradient gradient, float radius, float edge = 0, float blur = 0,
        bool hollow = false)
    {
        if (place.IsEmpty || gradient is { From.A: 0, To.A: 0 }) return;
        var mask = new RoundedMask(Math.Max(radius, 0) * Sharpness, edge * Sharpness, blur * Sharpness);
        var patch = _atlas.Mask(mask);
        Ink(patch.Texture, gradient, gradientArea);
        var uvBorder = new Vector2((float)mask.Border / mask.Side);
        Slices(place.Grown(mask.Margin / Sharpness), patch.Uv, mask.Border / Sharpness, uvBorder, hollow);
    }

    private void Begin(Graphic graphic, in CanvasItem item, Bounds area, in Matrix3x2 toPixels)
    {
        var scale = new Vector2(toPixels.M21, toPixels.M22).Length() / PixelScale;
        _upright =
            Math.Abs(toPixels.M11 - PixelScale) + Math.Abs(toPixels.M22 - PixelScale) + Math.Abs(toPixels.M12) < 1e-4f;
        Sharpness = scale > 1.3f ? 2 * PixelScale : PixelScale;
        (_area, _ownTint, _additive) = (area, graphic.Colour, graphic.Additive);
        (_inheritedTint, _grey) = (item.Tint, item.Grey);
    }

    private void Corner(Vector2 position, Vector2 texturePoint)
    {
        var colour = _gradient.At(SharesOf(_gradientArea, position)) * _tint;
        _vertices.Add(new CanvasVertex
        {
            Position = position,
            TexturePoint = texturePoint,
            Colour = new Vector4(colour.R, colour.G, colour.B, _additive ? 0 : 1) * colour.A,
            Grey = _grey ? 1 : 0,
            Uv0 = SharesOf(_area, position),
        });
    }

    private static Vector2 SharesOf(Bounds area, Vector2 point) =>
        (point - area.Min) / Vector2.Max(area.Size, Vector2.One);
}
