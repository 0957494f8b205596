using System.Runtime;
using Pandrel.Game;
using Pandrel.Platform;

namespace Pandrel.Desktop;

/// <summary>
/// One run of the game on its data folder: the engine, the platform side, the hosts and the game itself.
/// </summary>
public sealed class Session : IDisposable
{
    /// <summary>The error numbers of a lock that another process holds, on Linux and on Windows.</summary>
    private const int WouldBlock = 11, SharingViolation = unchecked((int)0x80070020);

    /// <summary>
    /// Bytes of covers kept decoded: some 250 of a list's, at the size that a window of the design's size draws them.
    /// With the loader's own 256 MiB, a long list would double the game's size.
    /// </summary>
    private const long PictureMemory = 16 << 20;

    private readonly FileStream _folderLock;
    private readonly LogFile _log;
    private DesktopPlatform? _platform;

    /// <summary>Starts the engine. The game follows with <see cref="Begin"/>.</summary>
    public Session(GameOptions options, TimeProvider time, int seed)
    {
        (_folderLock, _log) = Claim(options.DataFolder);

        // From the second start on, the runtime compiles what the last one ran ahead of time, on another core.
        ProfileOptimization.SetProfileRoot(Path.GetFullPath(options.DataFolder));
        ProfileOptimization.StartProfile("startup.profile");

        Runtime.Start(new RuntimeOptions(options.DataFolder)
        {
            Time = time,
            Seed = seed,
            ConfigUrl = options.ConfigUrl,
            SongUrl = options.SongUrl,
            ScreenWidth = options.Screen.Width,
            ScreenHeight = options.Screen.Height,
        });
        Log.Written += _log.Write;
        Templates.Register(typeof(Contexts).Assembly);
    }

    /// <param name="programs">How the platform side reaches the desktop's own programs.</param>
    public void Begin(ProgramRunner programs)
    {
        _platform = new DesktopPlatform(programs);
        ImageLoader.GetInstance().SetMemoryCache(new LRUMemoryCache(PictureMemory));
        Scenes.LoadFirst(Constants.RoleScene);
    }

    public void Dispose()
    {
        // The systems write what has changed, so they run once more.
        if (_platform is not null) Runtime.Tick();
        Runtime.Stop();
        _platform?.Dispose();
        _log.Dispose();
        _folderLock.Dispose();
    }

    private static (FileStream, LogFile) Claim(string folder)
    {
        try
        {
            var lockFile = Path.Combine(Directory.CreateDirectory(folder).FullName, "lock");
            return (
                File.Open(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), new LogFile(folder));
        }
        catch (IOException failure) when (failure.HResult is WouldBlock or SharingViolation)
        {
            throw new StartException(
                $"Pandrel is already running on {folder}: close it, or choose another --data-dir.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException(
                $"Pandrel cannot write to \"{folder}\": choose another --data-dir. ({failure.Message})");
        }
    }
}
