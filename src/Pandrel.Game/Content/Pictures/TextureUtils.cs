namespace Pandrel.Game;

public static class TextureUtils
{
    /// <summary>Saves a strip of what the camera shows as a JPEG file.</summary>
    /// <param name="rect">In screen pixels from the bottom left; the strip always begins at the left edge.</param>
    public static Texture CaptureCamera(Camera camera, Bounds rect, string filepath)
    {
        var screen = camera.Capture(Screen.Size);
        var strip =
            new Texture(Math.Clamp((int)rect.Size.X, 1, screen.Width), Math.Clamp((int)rect.Size.Y, 1, screen.Height));
        var top = Math.Clamp(screen.Height - (int)rect.Min.Y - strip.Height, 0, screen.Height - strip.Height);
        for (var y = 0; y < strip.Height; y++) RowOf(screen, top + y)[..RowOf(strip, y).Length].CopyTo(RowOf(strip, y));
        strip.MarkChanged();
        File.WriteAllBytes(filepath, strip.EncodeJpeg());
        return strip;
    }

    /// <summary>A bilinear rescale.</summary>
    public static Texture ScaleTexture(Texture source, int width, int height) => source.Scaled(width, height);

    private static Span<byte> RowOf(Texture texture, int y) =>
        texture.Pixels.AsSpan(y * texture.Width * Texture.BytesPerPixel, texture.Width * Texture.BytesPerPixel);
}
