using System.Runtime.InteropServices;

namespace Pandrel.Engine;

/// <summary>
/// Turns the canvases into textured quads, in as few batches as their order allows, for a renderer to draw.
/// </summary>
public sealed partial class Painter
{
    /// <summary>How far a shadow or an outline may reach beyond its widget, in design units.</summary>
    private const float Overhang = 80;

    private readonly CanvasWalk _walk = new();
    private readonly List<CanvasVertex> _vertices = [];
    private readonly List<CanvasBatch> _batches = [];
    private readonly List<ICanvasInset> _insets = [];
    private readonly HashSet<string> _hiddenShaders = [];
    private Atlas _atlas = new(width: 1024);
    private Matrix3x2 _worldToPixels;
    private Bounds _picture;

    /// <summary>Four to a quad: bottom left, bottom right, top right, top left.</summary>
    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    public ReadOnlySpan<ICanvasInset> Insets => CollectionsMarshal.AsSpan(_insets);

    /// <summary>
    /// The shaders of the graphics met so far with nothing to show, such as a scroll bar that waits for a drag: any of
    /// them may show at the next picture.
    /// </summary>
    public IReadOnlySet<string> HiddenShaders => _hiddenShaders;

    /// <summary>The picture's pixels to a design unit.</summary>
    private float PixelScale => _worldToPixels.M11;

    /// <summary>Paints the canvases for a picture of this many pixels.</summary>
    public void Paint(int width, int height)
    {
        _picture = Bounds.FromCorner(0, 0, width, height);
        _worldToPixels =
            Matrix3x2.CreateScale(width / Canvas.DesignWidth) * Matrix3x2.CreateTranslation(_picture.Centre);

        var items = _walk.Collect();
        PaintItems(items);
        if (!_atlas.IsFull) return;

        // A large window gets a larger atlas, rather than one that fills up at every change of screen.
        var side = _atlas.Texture.Width;
        if (side < 2 * width && side < Texture.LargestSide && width > Canvas.DesignWidth) _atlas = new Atlas(2 * side);
        else
            _atlas.Clear();
        PaintItems(items);
    }

    /// <summary>
    /// Forgets the glyphs and sprites drawn so far, so that a new scene has the whole atlas to itself, and the widgets
    /// of the last picture, so that the screens closed since can go. The next <see cref="Paint"/> lists them anew.
    /// </summary>
    public void DropCopies()
    {
        _atlas.Clear();
        _walk.Forget();
        _batches.Clear();
        _insets.Clear();
    }

    private void PaintItems(ReadOnlySpan<CanvasItem> items)
    {
        _vertices.Clear();
        _batches.Clear();
        _insets.Clear();
        foreach (ref readonly var item in items)
        {
            if (item.Tint.A <= 0 || item.Behaviour is Graphic { Alpha: <= 0 })
            {
                if (item.Behaviour is Graphic { Material: { } hidden }) _hiddenShaders.Add(hidden.Shader);
                continue;
            }
            var clip = item.Clip.Transformed(_worldToPixels).Intersect(_picture);
            if (item.Behaviour is Graphic { Alpha: > 0 } graphic)
            {
                PaintGraphic(graphic, item, clip);
            }
            else if (item.Behaviour is ICanvasInset inset)
            {
                Append(new CanvasBatch(null, CanvasMaterial.Plain, clip, _insets.Count, 1));
                _insets.Add(inset);
            }
        }
    }

    private void PaintGraphic(Graphic graphic, in CanvasItem item, Bounds clip)
    {
        var area = graphic.Object.Rect.Area;
        var toPixels = Canvas.Flatten(graphic.Object.LocalToWorld) * item.Warp * _worldToPixels;
        var extent = graphic is Text text ? text.Extent : area;
        if (extent.Grown(Overhang).Transformed(toPixels).Intersect(clip).IsEmpty) return;

        var first = _vertices.Count;
        Begin(graphic, item, area, toPixels);
        graphic.Paint(this, area);
        var vertices = CollectionsMarshal.AsSpan(_vertices)[first..];
        if (vertices.IsEmpty) return;

        var material = graphic.Material ?? CanvasMaterial.Plain;
        if (graphic.Object.Find<IVertexModifier>() is Behaviour { Enabled: true } and IVertexModifier modifier)
        {
            modifier.ModifyVertices(vertices);
            material = modifier.Material;
        }

        // Text and shapes are made for the pixel grid; a sprite that drifts looks smoother off it.
        var snaps = _upright && graphic is Text or Shape;
        foreach (ref var vertex in vertices)
        {
            vertex.Position = Vector2.Transform(vertex.Position, toPixels);
            if (snaps) vertex.Position = Vector2.Round(vertex.Position + new Vector2(0.003f));
        }
        Append(new CanvasBatch(_texture, material, clip, first / 4, vertices.Length / 4));
    }

    private void Append(CanvasBatch batch)
    {
        if (_batches is [.., var last] && last with { First = batch.First, Count = batch.Count } == batch)
            _batches[^1] = last with { Count = last.Count + batch.Count };
        else
            _batches.Add(batch);
    }
}
