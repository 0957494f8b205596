using System.Buffers;
using System.Text;

namespace Pandrel.Engine;

/// <summary>Makes file names and paths from texts that came from outside the game.</summary>
public static class FileNames
{
    /// <summary>In UTF-8 bytes, leaving room for an ending within what file systems allow.</summary>
    private const int LongestName = 200;

    private static readonly SearchValues<char> Reserved = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>Whether the text names a file directly inside a folder, on every system.</summary>
    public static bool IsPlain(string name) =>
        name is not ("" or "." or "..")
        && !name.AsSpan().ContainsAny(Reserved)
        && !name.Any(char.IsControl)
        && Encoding.UTF8.GetByteCount(name) <= LongestName;

    /// <summary>
    /// The full form of a path, absolute or relative to the folder; none if it leads out of the folder.
    /// </summary>
    public static string? Within(string folder, string path)
    {
        if (path.Contains('\0', StringComparison.Ordinal)) return null;
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var full = Path.GetFullPath(path, folder);
        return full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>A hash that, unlike the runtime's own, is the same in every run. A NUL ends the text.</summary>
    public static int StableHash(string text)
    {
        const int seed = 5381, step = 33, blend = 1566083941;
        var (even, odd) = (seed, seed);
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            if (i % 2 == 0) even = (even * step) ^ text[i];
            else odd = (odd * step) ^ text[i];
        }
        return even + odd * blend;
    }
}
