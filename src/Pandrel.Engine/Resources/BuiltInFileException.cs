namespace Pandrel.Engine;

/// <summary>
/// One of the game's own files is missing or cannot be read: the installation is broken, and the game cannot go on.
/// The message is one line that names the file.
/// </summary>
public sealed class BuiltInFileException(string file, string? damage = null, Exception? cause = null)
    : Exception(Describe(file, damage), cause)
{
    public const int ExitCode = 1;

    /// <summary>The file's path from the folder that the game is installed in.</summary>
    public string File { get; } = Relative(file);

    /// <summary>The first in the exception or among its causes, if any.</summary>
    public static BuiltInFileException? In(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
        {
            if (exception is BuiltInFileException found) return found;
        }
        return null;
    }

    private static string Describe(string file, string? damage) =>
        $"The game's file {Relative(file)} is {(damage is null ? "missing" : $"damaged ({OneLine(damage)})")}: "
        + "install the game again.";

    private static string Relative(string file) =>
        Path.GetRelativePath(ShippedFolders.Root, Path.GetFullPath(file, ShippedFolders.Root));

    private static string OneLine(string text) => string.Join(' ', text.Split((char[])['\r', '\n'],
        StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
