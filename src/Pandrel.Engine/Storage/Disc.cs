namespace Pandrel.Engine;

/// <summary>The data folder may be full or read-only at any moment, and the game has to go on all the same.</summary>
public static class Disc
{
    /// <summary>The system's error numbers for a full disc and a used-up quota.</summary>
    private const int NoSpace = 28, OverQuota = 122;

    /// <summary>The error numbers of Windows for a file that another program has open.</summary>
    private const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);

    /// <summary>Milliseconds between the tries of a move, a little under half a second in all.</summary>
    private static readonly int[] MovePauses = [10, 20, 50, 100, 200];

    private static volatile bool _hasBeenFull;

    static Disc() => Runtime.Stopped += () =>
    {
        _hasBeenFull = false;
        Move = MoveOver;
    };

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
    /// Puts a file in the place of another, or where there is none. Windows refuses while another program has the old
    /// one open, as a virus scanner or a second reader may for a moment, so a refusal is tried again for a while. The
    /// old file stays whole until the move is done, and a move that never is throws its last refusal.
    /// </summary>
    /// <exception cref="IOException">The move failed.</exception>
    /// <exception cref="UnauthorizedAccessException">The move was refused.</exception>
    public static void Replace(string source, string destination)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                Move(source, destination);
                return;
            }
            catch (Exception failure) when (IsHeld(failure) && attempt < MovePauses.Length)
            {
                Thread.Sleep(MovePauses[attempt]);
            }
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

    /// <summary>The system's move, which a test replaces to hold a file as Windows would. Back at every stop.</summary>
    internal static Action<string, string> Move { get; set; } = MoveOver;

    private static void MoveOver(string source, string destination) => File.Move(source, destination, overwrite: true);

    private static bool IsHeld(Exception failure) =>
        failure is UnauthorizedAccessException or IOException { HResult: SharingViolation or LockViolation };
}
