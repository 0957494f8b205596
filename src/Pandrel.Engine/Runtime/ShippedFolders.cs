namespace Pandrel.Engine;

/// <summary>
/// The folders that come with the game: beside a published program, or at the root of the source tree.
/// </summary>
public static class ShippedFolders
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Join(Root, "assets");

    public static string Hosted => Path.Join(Root, "hosted");

    /// <summary>Only a game published for Windows has it; other systems have the fonts installed.</summary>
    public static string Fonts => Path.Join(Root, "fonts");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Join(folder.FullName, "assets"))) return folder.FullName;
        }
        return AppContext.BaseDirectory;
    }
}
