namespace Pandrel.Bake;

/// <summary>Where baked files go. Asking for a path makes its folder.</summary>
public static class Output
{
    /// <summary>The repository's folder.</summary>
    public static readonly string Root = FindRoot();

    /// <summary>A built-in resource, by its resource path with the extension.</summary>
    public static string Asset(string path) => Prepare("assets", path);

    /// <summary>A file of the configuration bucket (<c>config/</c>) or the song server (<c>songs/</c>).</summary>
    public static string Hosted(string path) => Prepare("hosted", path);

    /// <summary>A file of the source tree, by its path below <c>src/</c>.</summary>
    public static string Source(string path) => Prepare("src", path);

    private static string Prepare(string folder, string path)
    {
        var file = Path.Join(Root, folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(folder.FullName, "Pandrel.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The bake runs inside the repository.");
        return folder.FullName;
    }
}
