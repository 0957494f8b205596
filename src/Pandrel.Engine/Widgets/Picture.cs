namespace Pandrel.Engine;

/// <summary>
/// Shows a texture that may change at any time, such as a cover or a video, cropped to fill the rectangle.
/// </summary>
public sealed class Picture : Graphic
{
    public Texture? Texture { get; set; }

    internal override void Paint(Painter painter, Bounds area)
    {
        if (Texture is null || area.IsEmpty) return;
        var fit = area.Size / new Vector2(Texture.Width, Texture.Height);
        var pixelsPerTexel = Math.Max(fit.X, fit.Y) * painter.Sharpness;
        painter.Ink(Texture.ReducedFor(pixelsPerTexel), Colour.White, area);
        painter.Quad(area, Patch.Whole(Texture).Uv.Part(Bounds.Around(Rect.Middle, fit / Math.Max(fit.X, fit.Y))));
    }
}
