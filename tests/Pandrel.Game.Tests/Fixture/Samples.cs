namespace Pandrel.Game.Tests;

/// <summary>Files for a <see cref="Site"/> to serve.</summary>
public static class Samples
{
    /// <summary>A song's music as the song server has it: some 1.8 MB of MP3 that decodes.</summary>
    public static byte[] Song() => File.ReadAllBytes(Path.Join(ShippedFolders.Hosted, "songs/music/velvet-strut.mp3"));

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
