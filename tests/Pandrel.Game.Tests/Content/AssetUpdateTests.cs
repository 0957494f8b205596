/*
 * Checks how the game takes tables, charts and music from its hosts, and what it keeps when they
 * send something bad. Most tests publish files on a local site, call Update and then look at the
 * configuration, the storage and the log. Song files come later, on request: IsLatestAsset with
 * doUpdate starts a download, and Game.Settle lets it finish. The last two tests turn to the
 * shipped hosts instead.
 */
using System.Security.Cryptography;

namespace Pandrel.Game.Tests;

public sealed class AssetUpdateTests : SiteTest
{
    private const string GoodSounds = """[{"id": "1", "name": "clang"}]""";

    [Theory]
    [InlineData(null)]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData("""{"error": "busy"}""")]
    [InlineData("""[1, {"song_id": "another table"}]""")]
    public void ATableThatDoesNotArriveHoldsBackTheOthersUntilTheNextStart(string? sounds)
    {
        var builtIn = Config.winCoin.value;
        Site.PublishValues(("WinCoin", "777"));
        // Null lists the table without writing its file, so the request finds nothing. The other
        // cases deliver a body that is not JSON, not an array, or an array with the wrong rows.
        if (sounds is null) Site.List("Sounds", "excel", "tables/Sounds.json");
        else Site.PublishTable("Sounds", sounds);
        Update();
        Assert.Equal(builtIn, Config.winCoin.value);
        // Neither table may be stored, not even the good one: a half-stored set would mix new
        // values with old tables.
        Assert.False(Services.Storage.KeyExists("Value") || Services.Storage.KeyExists("Sounds"));

        // Only the file changes here, not the list, so the next start has to ask for it again. The
        // byte-order mark in front must not stop it from being parsed.
        Site.Write("config/tables/Sounds.json", "\uFEFF" + GoodSounds);
        Update();
        Assert.Equal(777, Config.winCoin.value);
        Assert.Equal("clang", Assert.Single(Config.GetEntities(ConfigMatcher.Sound)).sound.name);
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("""{"items": [{"title": "x"}]}""")]
    public void ANonsenseVersionListIsAskedForAgain(string list)
    {
        Site.PublishValues(("WinCoin", "777"));
        var path = Path.Join(Site.Folder, "config/asset-version.json");
        var good = File.ReadAllText(path);
        File.WriteAllText(path, list);
        Update();
        Assert.Contains("LoadRemoteAssetConfigFormService Error Json", Game.Logged());

        // With the good list back, the value arrives, so the bad list was not remembered as the
        // latest.
        File.WriteAllText(path, good);
        Update();
        Assert.Equal(777, Config.winCoin.value);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("/tmp/escape")]
    [InlineData("..\\escape")]
    [InlineData("nul\0byte")]
    [InlineData("nul.txt")]
    [InlineData("ends ")]
    public void AnIdThatIsNoPlainFileNameIsRefused(string id)
    {
        // The file behind the id is in order, so the id alone is the reason to refuse it. The song
        // that names the id as its chart must go too, while its neighbour stays.
        Site.PublishSongFile("tune", Samples.Music(100));
        Site.List(id, "mp3", "tune");
        Site.PublishTable("MusicLibrary", new[] { new { id = "bad", json = id }, new { id = "good", json = "chart" } });
        Update();

        Assert.Null(Contexts.asset.GetEntityWithAssetId(id));
        Assert.Equal("good", Assert.Single(Contexts.songLib.GetEntities()).songId.value);
        // A refused id gets an empty path, so there is no place to write to.
        Assert.Empty(Services.Storage.SongMp3DownloadPath(id));
        Assert.Contains(Game.Logged(LogType.Warning), line => line.Contains(id, StringComparison.Ordinal));
    }

    [Fact]
    public void ATableCannotTakeTheKeyOfASetting()
    {
        // The table's id equals the storage key of a saved setting. The 30 must survive, and the
        // refused table must not hold back WinCoin.
        Services.Storage.Save("Mp3Delay", 30);
        Site.PublishTable("Mp3Delay", "[]");
        Site.PublishValues(("WinCoin", "777"));
        Update();
        Assert.Equal((30, 777), (Services.Storage.Load<int>("Mp3Delay"), Config.winCoin.value));
    }

    [Fact]
    public void AChartIsFetchedOnceAndAgainWhenItIsOutdatedOrGone()
    {
        Site.PublishTable("MusicLibrary", new[] { new { id = "song", json = "chart" } });
        Site.PublishSongFile("chart", new TestChart(endTime: 10).ToBytes());
        Update();
        // All three calls run, since || goes on as long as each gives false. The third asks while
        // the download is under way, and the single event below shows that it starts no second
        // one.
        Assert.False(IsLatest(doUpdate: false) || IsLatest(doUpdate: true) || IsLatest(doUpdate: true));
        Game.Settle();
        Assert.Single(Game.Platform.EventsNamed("ZovDownloadSongJson"));
        Assert.Equal("song", (string?)Assert.Single(Game.Platform.EventsNamed("ZovDownloadSongJsonSuccess"))["songId"]);
        Assert.Equal(10, SongUtils.CreateSongModel("song")?.endTime);

        // Other bytes under the same name make the stored chart outdated; Fetch itself checks that
        // it no longer counts as the latest.
        Site.PublishSongFile("chart", new TestChart(endTime: 20).ToBytes());
        Update();
        Assert.True(Fetch());
        Assert.Equal(20, SongUtils.CreateSongModel("song")?.endTime);

        // The list is unchanged here, so only the missing file can be what sets off the new
        // download.
        File.Delete(Services.Storage.SongZovDownloadPath("chart"));
        Assert.Null(SongUtils.CreateSongModel("song"));
        Assert.True(Fetch());
    }

    [Theory]
    [InlineData(FileType.ZOV, false)]
    [InlineData(FileType.MP3, false)]
    [InlineData(FileType.MP3, true)]
    public void AnErrorPageOrNoiseDoesNotPassForASongFile(FileType type, bool noise)
    {
        Site.PublishSongFile("chart", noise ? Samples.Music(100_000) : [.. "<html>Sign in to this network</html>"u8]);
        Update();
        Assert.False(Fetch(type));
        Assert.Equal(Status.ERROR, Contexts.asset.GetEntityWithAssetId("chart")!.downloadStatus.value);
        Assert.False(File.Exists(Services.Storage.SongMp3DownloadPath("chart")));
    }

    [Fact]
    public void EverySongOfTheShippedHostsCanBeHad()
    {
        // Contexts and Services are reached statically, so the first game has to stop before
        // another one starts.
        Runtime.Stop();
        using var shipped = new HeadlessGame();
        shipped.Settle();
        Assert.NotEmpty(Contexts.songList.GetEntities());
        foreach (var row in Contexts.songList.GetEntities(SongListMatcher.SongListItem))
        {
            var song = Contexts.songLib.GetEntityWithSongId(row.songListItem.song_id)!;
            // The first call only starts the downloads, and its result is ignored. The second,
            // after settling, has to find everything in place.
            Check(song);
            shipped.Settle();
            Assert.True(Check(song), song.songId.value);
            Assert.NotNull(SongUtils.CreateSongModel(song.songId.value));
        }
        Assert.Empty(shipped.Logged(LogType.Warning));

        // The single & asks for the music even when the chart is not there yet; with && the first
        // pass would fetch the chart alone. A song without a music file needs only its chart.
        static bool Check(SongLibEntity song) =>
            Services.Asset.IsLatestAsset("", song.jsonFileName.value, FileType.ZOV, true)
            & (song.mp3FileName.value == ""
                || Services.Asset.IsLatestAsset("", song.mp3FileName.value, FileType.MP3, true));
    }

    [Fact]
    public void TheHostsListTheLengthAndDigestOfEachOfTheirFiles()
    {
        var list = File.ReadAllText(Path.Join(ShippedFolders.Hosted, "config/asset-version.json"));
        var builtIn = Path.Join(ShippedFolders.Assets, "Configs/default-remote-asset-version.json");
        Assert.Equal(list, File.ReadAllText(builtIn));
        Assert.All((List<object?>)Json.ParseMap(list)!["items"]!, entry =>
        {
            // A missing size or digest reads as null and fails the comparison. The name stands on
            // both sides so that a failure tells which entry is wrong.
            var item = (Dictionary<string, object?>)entry!;
            var host = (string?)item["type"] == Constants.AssetTypeExcel ? "config" : "songs";
            var bytes = File.ReadAllBytes(Path.Join(ShippedFolders.Hosted, host, (string)item["path"]!));
            Assert.Equal(
                (item["name"], (long)bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes))),
                (item["name"], item.GetValueOrDefault("size"), item.GetValueOrDefault("sha256")));
        });
    }

    private static bool IsLatest(bool doUpdate, FileType type = FileType.ZOV) =>
        Services.Asset.IsLatestAsset("song", "chart", type, doUpdate);

    /// <summary>
    /// Needs a file that is missing or outdated, and fails at once otherwise. The last call does
    /// not start another download, so the result tells how the first one ended.
    /// </summary>
    private bool Fetch(FileType type = FileType.ZOV)
    {
        Assert.False(IsLatest(doUpdate: true, type));
        Game.Settle();
        return IsLatest(doUpdate: false, type);
    }
}
