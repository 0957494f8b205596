namespace Pandrel.Engine;

/// <summary>The data folder may be full or read-only at any moment, and the game has to go on all the same.</summary>
public static class Disc
{
    /// <summary>The system's error numbers for a full disc and a used-up quota.</summary>
    private const int NoSpace = 28, OverQuota = 122;

    private static volatile bool _hasBeenFull;

    static Disc() => Runtime.Stopped += () => _hasBeenFull = false;

    /// <summary>Whether a write of this run has failed for lack of room.</summary>
    public static bool HasBeenFull => _hasBeenFull;

    /// <summary>Takes note of a failure that its caller deals with. Any thread.</summary>
    public static void Note(Exception failure)
    {
        if (failure is IOException { HResult: NoSpace or OverQuota }) _hasBeenFull = true;
    }

    /// <summary>Does work on files that the game can do without. A refusal is logged, and gives false.</summary>
    public static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Note(failure);
            Log.Warning(failure.Message);
            return false;
        }
    }

    /// <summary>
    /// The path of a folder in the data folder, which is made if it can be. If not, writing there fails in its turn.
    /// </summary>
    public static string Folder(string name)
    {
        var path = Path.Join(Runtime.DataFolder, name);
        Try(() => Directory.CreateDirectory(path));
        return path;
    }
}
