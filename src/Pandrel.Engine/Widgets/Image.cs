namespace Pandrel.Engine;

/// <summary>Shows a sprite, or with none a plain rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public Gradient Gradient { get; set; } = Colour.White;

    /// <summary>
    /// Shows the whole sprite undistorted, as large as the rectangle allows, rather than stretching it.
    /// </summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Gives the rectangle the sprite's natural size.</summary>
    public void FitToSprite()
    {
        if (Sprite is not null) Object.Rect.Size = Sprite.Size;
    }

    internal override void Paint(Painter painter, Bounds area)
    {
        if (KeepsAspect && Sprite is not null)
        {
            var fit = area.Size / Sprite.Size;
            area = Bounds.Around(area.Centre, Sprite.Size * Math.Min(fit.X, fit.Y));
        }
        if (area.IsEmpty || FillAmount == 0) return;

        var patch = painter.PatchOf(Sprite, area.Size);
        painter.Ink(patch.Texture, Gradient, area);
        if (FillMode == FillMode.Radial) painter.Sector(area, patch.Uv, FillAmount);
        else painter.Quad(area.Part(FilledPart), patch.Uv.Part(FilledPart));
    }
}
