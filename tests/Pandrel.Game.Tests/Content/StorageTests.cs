/*
 * Tests what the storage service keeps across restarts: typed values, the save file itself, the
 * names of download files and JSON user data. Values are saved through Storage, the game is
 * restarted, and the results are read back either directly or through the GameCommon settings
 * built on them.
 */
using System.Globalization;

namespace Pandrel.Game.Tests;

public sealed class StorageTests : SiteTest
{
    private static IStorageService Storage => Services.Storage;

    [Fact]
    public void ValuesKeepTheirTypeAcrossARestartAndAChangeOfLocale()
    {
        var culture = CultureInfo.CurrentCulture;
        // With a decimal comma, a number written in the current culture would be misread once the
        // culture is set back.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Storage.Save("BgmVolume", 0.1f);
        Storage.Save("place", new Vector3(1.5f, -2, 1e-7f));
        CultureInfo.CurrentCulture = culture;
        Storage.Save("Mp3Delay", -40);
        Storage.Save("VibrateState", false);
        // The apostrophes in key and value would break a statement put together from plain text.
        Storage.Save("it's", "歌'; --");
        Game.Restart();

        Assert.Equal(
            (0.1f, -40, 70, false),
            (GameCommon.BgmVolume, GameCommon.Mp3Delay, GameCommon.VideoDelay, GameCommon.Vibrate));
        Assert.Equal(new Vector3(1.5f, -2, 1e-7f), Storage.Load<Vector3>("place"));
        Assert.Equal("歌'; --", Storage.Load<string>("it's"));
        // The value was saved as an int, so asking for a long gives the default and not -40.
        Assert.Equal(0, Storage.Load<long>("Mp3Delay"));
        Assert.Null(Storage.Load<string>("missing"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void ADamagedSaveFileIsKeptAsideAndTheGameStarts(int damageAt)
    {
        Storage.Save("Mp3Delay", 5);
        // The game has to let go of the save file before its bytes are read and overwritten.
        Runtime.Stop();
        var path = Path.Join(Game.DataFolder, "save.db");
        var damaged = File.ReadAllBytes(path);
        damaged.AsSpan(damageAt, 64).Fill(0xAB);
        File.WriteAllBytes(path, damaged);
        Update();

        // The 5 saved above is lost with the file, so the setting is back at its default.
        Assert.Equal(116, GameCommon.Mp3Delay);
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged-1"));
    }

    [Fact]
    public void DownloadsHaveTheSameNamesInEveryRun()
    {
        string[] paths = [Storage.TempPath(""), Storage.TempPath("abc"), Storage.TrailMp3DownloadPath("abc")];
        // A download resumes in a later run only if its name is the same there, which rules out
        // .NET's own string hash, as it changes with each process. The trial's name is the MD5 of
        // "abc".
        Assert.Equal(
            ["Temp/371857150.tmp", "Temp/1099313834.tmp", "TrailMp3/900150983cd24fb0d6963f7d28e17f72.mp3"],
            paths.Select(path => Path.GetRelativePath(Game.DataFolder, path)));
    }

    [Fact]
    public void UserDataComesBackAsNestedMapsOrNotAtAll()
    {
        List<object?> list = [1, 0.5f, "x", null];
        Storage.SaveData("map", new Dictionary<string, object?> { ["list"] = list });
        // JSON does not record the number type, so an int comes back as a long and a float as a
        // double.
        Assert.Equal(new List<object?> { 1L, 0.5, "x", null }, Storage.GetDataWithKey("map")!["list"]);

        // Empty text, a list in place of a map, a cut-off map and a lone surrogate must all give
        // null and not throw.
        foreach (var text in (string[])["", "[1]", "{", """{"a":"\ud800"}"""])
        {
            Storage.SaveData("other", text);
            Assert.Null(Storage.GetDataWithKey("other"));
        }
    }
}
