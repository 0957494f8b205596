using System.Diagnostics;
using Pandrel.Desktop;

namespace Pandrel.Bench;

/// <summary>
/// Fifty whole plays in the real window. To get them done in minutes, the clock is simulated and few ticks are drawn.
/// </summary>
internal static class Memory
{
    public const double MostMegabytes = 400;

    private const int Rounds = 10;
    private const int TicksPerPicture = 20;
    private const double Megabyte = 1e6;

    /// <summary>Built in and downloaded, with and without a video.</summary>
    private static readonly string[] Songs =
        ["neon-mile", "aurora-line", "pixel-rush", "iron-serpent", Driver.DensestSong];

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
            if (Clock.Ticks % TicksPerPicture != 0) return;
            window!.Poll(steer: false);
            window.ShowPicture();
        };

        PlayRound();
        var afterFive = PeakMegabytes;
        report.Note("peak memory after five plays", afterFive, "MB");
        report.Note("of which the game's own objects, as last collected", LiveMegabytes(), "MB");
        for (var round = 1; round < Rounds; round++) PlayRound();
        report.AtMost(MostMegabytes, "peak memory after fifty plays", PeakMegabytes, "MB");
        report.Note("of which the game's own objects, as last collected", LiveMegabytes(), "MB");
        report.AtMost(5, "growth of the peak", Math.Round(100 * (PeakMegabytes / afterFive - 1), 1), "%");
        window!.Dispose();

        void PlayRound()
        {
            foreach (var song in Songs)
            {
                game.Enter(song);
                game.Start();
                game.Win();
                game.GoHome();
            }
        }
    }

    private static double LiveMegabytes() =>
        Math.Round((GC.GetGCMemoryInfo().HeapSizeBytes - GC.GetGCMemoryInfo().FragmentedBytes) / Megabyte, 1);
}
