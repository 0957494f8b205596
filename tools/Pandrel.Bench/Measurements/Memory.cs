using System.Diagnostics;
using Pandrel.Desktop;

namespace Pandrel.Bench;

/// <summary>
/// Every song of the list in turn, each played whole and back home, in the real window. To get them done in minutes,
/// the clock is simulated and few ticks are drawn.
/// </summary>
internal static class Memory
{
    public const double MostMegabytes = 400;

    private const int TicksPerPicture = 20;
    private const double Megabyte = 1e6;

    /// <summary>The song after which the game has had every kind of song: built in, downloaded, with a video.</summary>
    private const int SettledAfter = 3;

    /// <summary>
    /// The most that the process has had resident, the drawing library's and the driver's share included.
    /// </summary>
    public static double PeakMegabytes => Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);

    public static void Measure(Report report)
    {
        GameWindow? window = null;
        using var game = new Driver(inWindow: false, prepare: () => window = new GameWindow());
        game.Playback.Ticking += () =>
        {
            if (Clock.Ticks % TicksPerPicture == 0) window!.ShowPicture(steer: false);
        };

        var songs = Tables.BuiltIn<SongListItemModel>(Tables.SongList).Select(each => each.song_id).ToList();
        List<double> resting = [];
        foreach (var song in songs)
        {
            game.Enter(song);
            game.Start();
            game.Win();
            game.GoHome();
            resting.Add(RestingMegabytes());
            report.Note($"resting at home after {song}", resting[^1], "MB");
            report.Note("  of which the game's own objects", LiveMegabytes(), "MB");
            report.Note("  peak so far", PeakMegabytes, "MB");
        }
        report.AtMost(MostMegabytes, $"peak memory over {songs.Count} songs", PeakMegabytes, "MB");
        report.AtMost(
            10, $"resting after the last song, beyond that after song {SettledAfter}",
            resting[^1] - resting[SettledAfter - 1], "MB");
        window!.Dispose();
    }

    /// <summary>What the process has resident once the collector has taken what is no longer used.</summary>
    private static double RestingMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return Math.Round(process.WorkingSet64 / Megabyte);
    }

    private static double LiveMegabytes() =>
        Math.Round((GC.GetGCMemoryInfo().HeapSizeBytes - GC.GetGCMemoryInfo().FragmentedBytes) / Megabyte, 1);
}
