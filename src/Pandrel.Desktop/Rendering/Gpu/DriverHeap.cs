using System.Runtime.InteropServices;

namespace Pandrel.Desktop;

/// <summary>
/// The C library's heap, in which a software driver keeps its textures and builds every picture. The tuning is the GNU
/// library's; elsewhere the heap is left as it is.
/// </summary>
internal static partial class DriverHeap
{
    private const string Library = "libc";
    private const int TrimThreshold = -1, MappingThreshold = -3;

    /// <summary>
    /// Keeps what one picture frees for the next, which would otherwise spend milliseconds getting it back from the
    /// system. Only blocks as large as a whole picture are returned at once.
    /// </summary>
    public static void KeepBetweenPictures()
    {
        if (!OperatingSystem.IsLinux()) return;
        mallopt(TrimThreshold, 64 << 20);
        mallopt(MappingThreshold, 1536 << 10);
    }

    public static void ReturnUnused()
    {
        if (OperatingSystem.IsLinux()) malloc_trim(0);
    }

    [LibraryImport(Library)]
    private static partial void mallopt(int option, int bytes);

    [LibraryImport(Library)]
    private static partial void malloc_trim(nuint keptBytes);
}
