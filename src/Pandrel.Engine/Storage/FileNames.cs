using System.Buffers;
using System.Collections.Frozen;
using System.Text;

namespace Pandrel.Engine;

/// <summary>Makes file names and paths from texts that came from outside the game.</summary>
public static class FileNames
{
    /// <summary>In UTF-8 bytes, leaving room for an ending within what file systems allow.</summary>
    private const int LongestName = 200;

    private static readonly SearchValues<char> Reserved = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>Windows takes these for its devices, whatever follows the first dot.</summary>
    private static readonly FrozenSet<string> Devices = FrozenSet.Create(
        StringComparer.OrdinalIgnoreCase,
        ["CON", "PRN", "AUX", "NUL", .. Enumerable.Range(1, 9).SelectMany(n => new[] { $"COM{n}", $"LPT{n}" })]);

    /// <summary>
    /// Whether the text names a file directly inside a folder, on every system. Windows drops a last dot or space, so
    /// that "." and ".." go too, and opens a device in place of a file by a device's name.
    /// </summary>
    public static bool IsPlain(string name) =>
        name.Length > 0 && !name.EndsWith('.') && !name.EndsWith(' ')
        && !name.AsSpan().ContainsAny(Reserved)
        && !name.Any(char.IsControl)
        && !Devices.Contains(name.Split('.')[0].TrimEnd(' '))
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
