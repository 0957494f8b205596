/*
 * Replaces the stored song library and song list with 5,000 generated rows each, then drags the
 * home screen's list at three places while a frame log runs. The tables are stored first, and the
 * row count is checked after a pause, so no figure comes from a list that did not take them. Frame
 * rate, quality steps and peak memory are held against targets; the other figures are only noted.
 */
using System.Globalization;
using Pandrel.Playtest;

namespace Pandrel.Bench;

/// <summary>
/// Flings the home screen's list at its beginning, middle and end. Every song has a cover of its own to fetch.
/// </summary>
internal static class LongList
{
    private const int Songs = 5000;
    private const int FlingsEach = 12;

    public static void Measure(Report report)
    {
        using var game = new Driver(inWindow: true);
        var shipped = Tables.BuiltIn<SongLibItemModel>(Tables.MusicLibrary);
        // The shipped songs are repeated in turn, and the number appended to each picture makes
        // the addresses differ. The ids must match the song_id values stored in the song list
        // below.
        Store(Tables.MusicLibrary, number =>
        {
            var model = shipped[number % shipped.Count];
            return new SongLibItemModel
            {
                id = $"song-{number}",
                name = $"{model.name} {number}",
                author = model.author,
                json = model.json,
                picture = $"{model.picture}?{number}",
            };
        });
        Store(Tables.SongList, number => new SongListItemModel
        {
            id = number.ToString(CultureInfo.InvariantCulture),
            song_id = $"song-{number}",
            price = number % 3 == 0 ? 500 : 0,
        });
        game.Run("sleep 3");

        var list = Paths.Find("MainPanel/songList").First().Get<ListView>();
        if (list.CellsCount != Songs) throw new ScriptFailure($"The list has {list.CellsCount} rows.");

        var finger = new Finger(game.Playback);
        // The frame log reads this variable through the lambda, so setting it here tells scrolling
        // apart from the jumps and pauses between places.
        var isScrolling = false;
        var frames = new FrameLog(game.Playback, () => isScrolling);
        var travelled = 0f;
        // Rows 0, 2500 and 4800; the last stops 200 rows short to leave the flings some way to go.
        foreach (var row in (int[])[0, Songs / 2, Songs - 200])
        {
            list.GotoIndex(row, 0);
            game.Run("sleep 0.5");
            var from = list.Object.LocalPosition.Y;
            isScrolling = true;
            for (var fling = 0; fling < FlingsEach; fling++)
            {
                finger.Drag(new Vector2(Screen.Width / 2f, 60), new Vector2(0, 500));
                game.Playback.Sleep(0.6);
            }
            isScrolling = false;
            // The distance between the two resting positions at this place, not the sum of the
            // single flings.
            travelled += Math.Abs(list.Object.LocalPosition.Y - from);
        }

        report.AtLeast(Frames.FullRate, "pictures a second", frames.PicturesPerSecond);
        report.Note("median frame", frames.Work.Median(), "ms");
        report.Note("99th percentile", frames.Work.Percentile(0.99), "ms");
        report.Note("worst frame", frames.Work.Max(), "ms");
        // Takes the object's height as that of all the rows: travelling a hundredth of it counts
        // as 50 rows.
        report.Note("rows that went by", Math.Round(travelled / list.Object.Rect.Height * Songs));
        report.AtMost(0, "steps down in quality", Frames.StepsDown);
        report.AtMost(Memory.MostMegabytes, "peak memory", Memory.PeakMegabytes, "MB");
    }

    /// <summary>Stores a table as its update from the host would.</summary>
    private static void Store<TRow>(string table, Func<int, TRow> row)
    {
        // Numbers run from 1 to 5000. The rows are saved before the version changes, so that code
        // reacting to the version finds them in storage.
        Services.Storage.Save(table, Json.Write(Enumerable.Range(1, Songs).Select(row).ToArray()));
        Contexts.sharedInstance.asset.GetEntityWithAssetId(table)!.ReplacePatchVersion(long.MaxValue);
    }
}
