/*
 * Runs the game against a real nginx process that serves a site folder, to cover what a scripted
 * host cannot: a server that dies and comes back. Content is published before the game starts, the
 * process is killed or started between restarts, and the lines in nginx.Requests show what was
 * asked, with status and range.
 */
namespace Pandrel.Game.Tests;

public sealed class NginxTests : IDisposable
{
    private readonly Site _site = new();

    private static Contexts Contexts => Contexts.sharedInstance;

    public void Dispose() => _site.Dispose();

    [Fact]
    public void NewerTablesAreTakenAndOutliveTheHost()
    {
        _site.PublishValues(("WinCoin", "777"));
        _site.PublishTable("SongList", new[] { new { id = "1", song_id = "news" } });
        using var nginx = new Nginx(_site.Folder);
        using var game = _site.Start(nginx.Address);
        Assert.Equal(777, Contexts.config.winCoin.value);

        game.Restart();
        game.Settle();
        // Counts the lines equal to this one, so a second full download after the restart would
        // fail the test.
        Assert.Single(nginx.Requests, "/config/asset-version.json 200 -");
        Assert.Single(nginx.Requests, "/config/tables/Value.json 200 -");

        nginx.Kill();
        game.Restart();
        Assert.Equal(777, Contexts.config.winCoin.value);
        game.Settle();
        // An unknown song gives index 0, so 1 shows that the published list is still in use with
        // the server gone.
        Assert.Equal(1, Services.Config.GetSongIndex("news"));
    }

    [Fact]
    public void ASongThatWasCutOffResumesAfterARestart()
    {
        var music = Samples.Song();
        _site.PublishSongFile("tune", music);
        using var nginx = new Nginx(_site.Folder);
        using var game = _site.Start(nginx.Address);
        var destination = Services.Storage.SongMp3DownloadPath("tune");

        Assert.False(Services.Asset.IsLatestAsset("song", "tune", FileType.MP3, doUpdate: true));
        Assert.True(SpinWait.SpinUntil(HasBegun, TimeSpan.FromSeconds(15)));
        nginx.Kill();
        game.Settle();
        Assert.Equal(Status.ERROR, Tune().downloadStatus.value);
        Assert.Single(game.Platform.EventsNamed("ZovDownloadSongMp3Error"));
        Assert.False(File.Exists(destination));
        var kept = new FileInfo(Assert.Single(Directory.GetFiles(Path.Join(game.DataFolder, "Temp")))).Length;
        // At least one byte and not the whole file, or the later request would not be a true
        // resume.
        Assert.InRange(kept, 1, music.Length - 1);

        nginx.Start();
        game.Restart();
        Services.Asset.IsLatestAsset("song", "tune", FileType.MP3, doUpdate: true);
        game.Settle();
        Assert.Equal((Status.DOWNLOADED, 1f), (Tune().downloadStatus.value, Tune().downloadProgress.value));
        Assert.Equal(music, File.ReadAllBytes(destination));

        game.Restart();
        game.Settle();
        // The offset equals the length of the leftover, so the bytes already on disc were not
        // fetched again.
        Assert.Contains($"/songs/tune 206 bytes={kept}-", nginx.Requests);
        Assert.True(Services.Asset.IsLatestAsset("song", "tune", FileType.MP3, doUpdate: false));

        // Looked up at each call, so a check after a restart does not read an entity held from
        // before it.
        AssetEntity Tune() => Contexts.asset.GetEntityWithAssetId("tune")!;

        bool HasBegun()
        {
            // The wait has to drive the game itself, since progress appears only as the game
            // ticks.
            game.Tick();
            return Tune().hasDownloadProgress;
        }
    }
}
