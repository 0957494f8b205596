using System.Security.Cryptography;

namespace Pandrel.Game;

/// <summary>What a version list says of a file, so that a copy can be checked before it is stored.</summary>
/// <param name="Size">In bytes; 0 where the list does not say.</param>
/// <param name="Sha256">In lower-case hex; empty or none where the list does not say.</param>
public readonly record struct FileDigest(long Size, string Sha256)
{
    public bool Matches(ReadOnlySpan<byte> bytes) => (Size <= 0 || bytes.Length == Size)
        && (string.IsNullOrEmpty(Sha256) || Convert.ToHexStringLower(SHA256.HashData(bytes)) == Sha256);

    public bool Matches(string file)
    {
        if (Size > 0 && new FileInfo(file).Length != Size) return false;
        if (string.IsNullOrEmpty(Sha256)) return true;
        using var stream = File.OpenRead(file);
        return Convert.ToHexStringLower(SHA256.HashData(stream)) == Sha256;
    }
}
