/*
 * Damages published files round after round and checks that the game still starts and shows
 * something. The tables test restores the tables, spoils a few files, updates and then runs
 * UseEverything, so that bad data that slipped in is also read. The picture test sends damaged
 * images through the loader. Both take their damage from the shared Vandal.
 */
namespace Pandrel.Game.Tests;

/// <summary>Hosts whose files are damaged at random. Any exception in the game's log fails these tests.</summary>
public sealed class DamagedHostTests : SiteTest
{
    private const int Rounds = 40;

    private static readonly string[] TableIds =
        ["Value", "Sounds", "LanguageMusic", "RoleList", "WeaponList", "MusicLibrary", "SongList"];

    private readonly Vandal _vandal = new();

    [Fact]
    public void TablesAndVersionListsNeverSpoilAStart()
    {
        // Not the manifest: a stamp from the far future would keep the later rounds from the game.
        string[] victims =
        [
            .. TableIds.Select(id => Path.Join(Site.Folder, $"config/tables/{id}.json")),
            Path.Join(Site.Folder, "config/asset-version.json"),
        ];
        for (var round = 0; round < Rounds; round++)
        {
            // Publishes every table afresh, so that damage to a table does not build up over the
            // rounds.
            foreach (var id in TableIds) Site.PublishTable(id, Resources.ReadText($"Configs/{id}", ".json")!);
            Site.PublishSongFile("tune", Samples.Music(100));
            // GetItems may draw the same file more than once, so three draws from eight files
            // spoil one to three of them, and a file drawn twice is damaged twice.
            foreach (var victim in _vandal.Random.GetItems(victims, 3))
                File.WriteAllText(victim, _vandal.Damage(File.ReadAllText(victim), oneIn: 10));

            Update();
            UseEverything();
        }

        // Guards against an idle test: over all the rounds something was refused, and something
        // was also saved.
        Assert.NotEmpty(Game.Logged(LogType.Warning));
        Assert.Contains(Game.Logged(), line => line.StartsWith("saveAsset", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(Game.DataFolder)!, Vandal.Escapee + "*"));
    }

    [Fact]
    public void APictureIsShownOrGivesWayToTheStandIn()
    {
        byte[][] originals = [Samples.Picture(24).EncodePng(), Samples.Picture(24).EncodeJpeg()];
        var image = SceneObject.Spawn("Cover").Add<Picture>();
        for (var round = 0; round < Rounds * 5; round++)
        {
            // The name is new in each round, so no earlier picture can answer for it. Even rounds
            // send a PNG and odd ones a JPEG.
            Site.Write($"songs/{round}", _vandal.Damage(originals[round % 2]));
            ImageLoader.GetInstance().Display(image, $"{round}", DisplayOption.SongPicture);
            Game.Settle();
            Assert.NotNull(image.Texture);
        }
    }

    /// <summary>
    /// Reads what the update left behind. The asserts demand usable values and ids that resolve to
    /// themselves; the other calls drop their results and are there for the exceptions they might
    /// log.
    /// </summary>
    private void UseEverything()
    {
        var contexts = Contexts;
        Assert.True(Config.maxEnergy.value > 0 && Config.energyRecoverTime.value > 0);
        Assert.All(Config.roleList.value, id => Assert.Equal(id, Services.Config.GetRoleCnfById(id).id));
        Assert.All(Config.weaponList.value, id => Assert.Equal(id, Services.Config.GetWeaponCnfById(id).id));
        Assert.NotEmpty(contexts.songList.GetEntities(SongListMatcher.SongListItem));
        Assert.NotEmpty(contexts.songLib.GetEntities());

        Services.Config.GetSongIdListBySearch("e");
        foreach (var asset in contexts.asset.GetEntities(AssetMatcher.RemoteVersion))
            Services.Asset.IsLatestAsset("", asset.assetId.value, FileType.MP3, doUpdate: !asset.IsTable);
        foreach (var song in contexts.songLib.GetEntities())
        {
            SongUtils.CreateSongModel(song.songId.value);
            ImageLoader.GetInstance().Display(SceneObject.Spawn("Cover").Add<Picture>(), song.picture.value);
        }
        // Lets the downloads and pictures end within their own round, before the files change
        // again.
        Game.Settle();
    }
}
