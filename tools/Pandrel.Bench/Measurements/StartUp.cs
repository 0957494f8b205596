/*
 * Launches the game as a process of its own and times it until a cyan pixel shows in one column of
 * the display. The pixels are read straight from the display's memory-mapped screen file, so
 * nothing in the game has to report that it is ready. One start is only noted; after it, rounds of
 * two starts, on a new data folder and again on the same one, give the two medians that are
 * judged.
 */
using System.Diagnostics;
using System.IO.MemoryMappedFiles;
using Pandrel.Desktop;

namespace Pandrel.Bench;

/// <summary>Starts the real program, and watches the display's pixels for the first song's play button.</summary>
internal static class StartUp
{
    private const int Starts = 5;
    private const int BytesPerPixel = 4;

    /// <summary>A column of the display that passes through the button.</summary>
    private const int ButtonX = 795, ButtonTop = 630, ButtonBottom = 700;

    /// <summary>
    /// Limits both waits: for the previous window to go and for the new one to show its button.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Measure(Report report)
    {
        using (var data = new ScratchFolder())
            report.Note("the very first, in which the driver compiles every shader", Time(data.Path), "s");

        List<double> first = [], later = [];
        for (var i = 0; i < Starts; i++)
        {
            using var data = new ScratchFolder();
            // The order matters: this start is what turns the new folder into the used one that
            // the next start needs.
            first.Add(Time(data.Path));
            later.Add(Time(data.Path));
        }
        // Of five values the median is the third smallest, so two slow starts alone cannot cause a
        // miss.
        report.AtMost(1.5, $"on a new data folder: median of {Starts}", first.Median(), "s");
        report.AtMost(1.5, $"on a used one: median of {Starts}", later.Median(), "s");
        report.Note("slowest of these", first.Concat(later).Max(), "s");
    }

    private static double Time(string dataFolder)
    {
        // Shared for writing too, since the display keeps changing the file while it is read.
        using var file = File.Open(Servers.ScreenFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var map = MemoryMappedFile.CreateFromFile(
            file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
        using var screen = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        // The pixels are taken to be the last bytes of the file, so whatever precedes them is
        // skipped without knowing its length.
        var origin = file.Length - Servers.DisplayWidth * Servers.DisplayHeight * BytesPerPixel;
        // A button left over from the previous start would end the next timing at once.
        if (!SpinWait.SpinUntil(() => !ShowsButton(), Patience))
            throw new StartException("The last window stays open.");

        // Started before the process, so that launching the runtime counts as well.
        var watch = Stopwatch.StartNew();
        using var game = Child.Quiet("dotnet", typeof(Session).Assembly.Location, "--data-dir", dataFolder);
        while (!ShowsButton())
        {
            if (game.HasExited || watch.Elapsed > Patience)
                throw new StartException("The home screen does not appear.");
            Thread.Sleep(2);
        }
        return watch.Elapsed.TotalSeconds;

        // Looks at rows 630 to 699 and stops at the first match. A pixel's bytes lie in the order
        // blue, green, red, hence the reversed reads.
        bool ShowsButton() => Enumerable.Range(ButtonTop, ButtonBottom - ButtonTop).Any(y =>
        {
            var at = origin + (y * Servers.DisplayWidth + ButtonX) * BytesPerPixel;
            var seen = Colour.FromBytes(screen.ReadByte(at + 2), screen.ReadByte(at + 1), screen.ReadByte(at));
            return Vector4.Distance(seen.ToVector4(), Theme.Cyan.ToVector4()) < 0.25f;
        });
    }
}
