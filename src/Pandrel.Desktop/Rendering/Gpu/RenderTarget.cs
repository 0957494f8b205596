using System.Runtime.InteropServices;

namespace Pandrel.Desktop;

/// <summary>A rectangle of the window or of a render target, in pixels from its bottom left corner.</summary>
internal readonly record struct Surface(uint Framebuffer, int X, int Y, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    /// <summary>Sends what is drawn from now on here.</summary>
    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        Gl.Viewport(X, Y, Width, Height);
    }

    /// <summary>Binds the surface and clears its whole framebuffer, depth included.</summary>
    public void Clear(Colour colour)
    {
        Bind();
        Gl.DepthMask(1);
        Gl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        Gl.Clear(Gl.ColourBit | Gl.DepthBit);
    }

    /// <summary>Copies the surface into a texture of its size, as an opaque picture.</summary>
    public unsafe void ReadInto(Texture texture)
    {
        Bind();
        var pixels = texture.Pixels.AsSpan();
        fixed (byte* first = pixels) Gl.ReadPixels(X, Y, Width, Height, Gl.Rgba, Gl.UnsignedByte, first);
        for (var alpha = 3; alpha < pixels.Length; alpha += Texture.BytesPerPixel) pixels[alpha] = byte.MaxValue;

        // The rows came bottom first: half a turn puts them in order, and leaves each one mirrored.
        var whole = MemoryMarshal.Cast<byte, uint>(pixels);
        whole.Reverse();
        for (var row = 0; row < Height; row++) whole.Slice(row * Width, Width).Reverse();
        texture.MarkChanged();
    }
}

/// <summary>A picture on the graphics card that is drawn into and then read as a texture.</summary>
/// <param name="samples">Above 0, edges are smoothed by that many samples a pixel.</param>
internal sealed unsafe class RenderTarget(bool hasDepth = false, int samples = 0) : IDisposable
{
    private uint _texture;
    private uint _depth;
    private uint _multisampled;

    /// <summary>Holds the texture. Only with samples is it another framebuffer than the surface's.</summary>
    private uint _resolved;

    public Surface Surface { get; private set; }

    public Surface Resize(int width, int height)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if (Surface.Width == width && Surface.Height == height) return Surface;

        Dispose();
        _texture = GpuTexture.Create(width, height, null);
        var framebuffer = _resolved = CreateFramebuffer();
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColourAttachment, Gl.Texture2D, _texture, 0);
        if (samples > 0)
        {
            framebuffer = CreateFramebuffer();
            _multisampled = Attach(Gl.ColourAttachment, Gl.Rgba8, width, height);
        }
        if (hasDepth) _depth = Attach(Gl.DepthAttachment, Gl.Depth24, width, height);
        return Surface = new Surface(framebuffer, 0, 0, width, height);
    }

    /// <summary>Merges the samples into the texture, once drawing is done.</summary>
    public void Resolve()
    {
        if (samples == 0) return;
        var (framebuffer, _, _, width, height) = Surface;
        Gl.BindFramebuffer(Gl.Framebuffer, _resolved);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, Gl.ColourBit, Gl.Nearest);
    }

    public void BindTexture(int unit = 0)
    {
        Gl.ActiveTexture(Gl.Texture0 + unit);
        Gl.BindTexture(Gl.Texture2D, _texture);
        Gl.ActiveTexture(Gl.Texture0);
    }

    public void Dispose()
    {
        if (Surface == default) return;
        if (samples > 0) Gl.DeleteFramebuffers(1, Surface.Framebuffer);
        Gl.DeleteFramebuffers(1, _resolved);
        Gl.DeleteTextures(1, _texture);
        Gl.DeleteRenderbuffers(1, _depth);
        Gl.DeleteRenderbuffers(1, _multisampled);
        Surface = default;
    }

    private static uint CreateFramebuffer()
    {
        Gl.GenFramebuffers(1, out var framebuffer);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        return framebuffer;
    }

    private uint Attach(int attachment, int format, int width, int height)
    {
        Gl.GenRenderbuffers(1, out var buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, width, height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
