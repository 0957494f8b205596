namespace Pandrel.Game.Tests;

/// <summary>Files for a <see cref="Site"/> to serve.</summary>
public static class Samples
{
    /// <summary>Noise that opens as an MP3 file does.</summary>
    public static byte[] Music(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        "ID3"u8.CopyTo(bytes);
        return bytes;
    }

    public static Texture Picture(int width)
    {
        var picture = new Texture(width, 16);
        new Random(width).NextBytes(picture.Pixels);
        return picture;
    }
}
