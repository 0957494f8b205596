namespace Pandrel.Desktop;

/// <summary>The graphics card's copy of a texture. Its coordinates count from the picture's top left corner.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly Texture _texture;
    private readonly uint _name;
    private int _version;

    public GpuTexture(Texture texture)
    {
        _texture = texture;
        _version = texture.Version;
        texture.TakeChangedRows();
        fixed (byte* pixels = texture.Pixels) _name = Create(texture.Width, texture.Height, pixels);
    }

    /// <summary>Makes a smoothly filtered RGBA texture that does not repeat, and leaves it bound.</summary>
    public static uint Create(int width, int height, byte* pixels)
    {
        Gl.GenTextures(1, out var name);
        Gl.BindTexture(Gl.Texture2D, name);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, Gl.Clamp);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, Gl.Clamp);
        return name;
    }

    /// <summary>Brings the copy up to date and binds it to the first texture unit.</summary>
    public void Bind()
    {
        Gl.BindTexture(Gl.Texture2D, _name);
        if (_version == _texture.Version) return;

        _version = _texture.Version;
        var (first, end) = _texture.TakeChangedRows();
        (first, end) = (Math.Max(first, 0), Math.Min(end, _texture.Height));
        if (end <= first) return;
        fixed (byte* rows = &_texture.Pixels[first * _texture.Width * Texture.BytesPerPixel])
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, first, _texture.Width, end - first, Gl.Rgba, Gl.UnsignedByte, rows);
    }

    public void Dispose() => Gl.DeleteTextures(1, _name);
}
