/*
 * Spoils tables, the version list and pictures with its own seeded damage, then checks that the
 * game starts and still has usable data. JSON files mostly get odd values in place of good ones
 * through the JsonValue pattern, and now and then raw byte damage; pictures get only the latter.
 * UseEverything follows each update, so that values the parser let through are put to use as well.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Pandrel.Game.Tests;

/// <summary>Hosts whose files are damaged at random. Any exception in the game's log fails these tests.</summary>
public sealed partial class MutatedHostTests : SiteTest
{
    private const int Rounds = 40;
    private const string Escapee = "pandrel-escapee";

    private static readonly string[] TableIds =
        ["Value", "Sounds", "LanguageMusic", "RoleList", "WeaponList", "MusicLibrary", "SongList"];

    /// <summary>
    /// Each entry is JSON text that replaces a whole value. Among them are a number too large for a
    /// double, 2147483648, which is one more than an int holds, JSON inside a string, half a
    /// surrogate pair and a path that climbs out of its folder.
    /// </summary>
    private static readonly string[] Oddities =
    [
        "null", "true", "-1", "0", "1e999", "2147483648", "[]", "{}", "[[null]]", "\"\"", "\"NaN\"", "\"[]\"", "\"-7\"",
        "\"[null]\"", "\"\\u0000\"", "\"\\ud800\"", "\"excel\"", "\"Value\"", "\"http://[\"", $"\"../../{Escapee}\"",
        $"\"{new string('x', 5000)}\"",
    ];

    /// <summary>
    /// The fixed seed repeats the same damage on each run. One draw more or less shifts all the
    /// damage after it.
    /// </summary>
    private readonly Random _random = new(1);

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
            foreach (var id in TableIds) Site.PublishTable(id, Resources.ReadText($"Configs/{id}", ".json")!);
            Site.PublishSongFile("tune", Samples.Music(100));
            // Draws may repeat, so a file can be spoiled twice, the second time from its damaged
            // state. It may be empty by then.
            foreach (var victim in _random.GetItems(victims, 3)) File.WriteAllBytes(victim, MutateJson(victim));

            Update();
            UseEverything();
        }

        // Without a warning nothing was refused, and without a saveAsset line nothing got through;
        // either would make the rounds prove little.
        Assert.NotEmpty(Game.Logged(LogType.Warning));
        Assert.Contains(Game.Logged(), line => line.StartsWith("saveAsset", StringComparison.Ordinal));
        // The star also catches the name with an extension added.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(Game.DataFolder)!, Escapee + "*"));
    }

    [Fact]
    public void APictureIsShownOrGivesWayToTheStandIn()
    {
        byte[][] originals = [Samples.Picture(24).EncodePng(), Samples.Picture(24).EncodeJpeg()];
        var image = SceneObject.Spawn("Cover").Add<Picture>();
        for (var round = 0; round < Rounds * 5; round++)
        {
            // The spread makes a copy, because MutateBytes writes into the array it is given and
            // would otherwise wear down the originals.
            Site.Write($"songs/{round}", MutateBytes([.. originals[round % 2]]));
            ImageLoader.GetInstance().Display(image, $"{round}", DisplayOption.SongPicture);
            Game.Settle();
            Assert.NotNull(image.Texture);
        }
    }

    /// <summary>
    /// Matches a string or a bare word right after a colon, with at most one space between. In
    /// {"size": 12, "tags": ["a"]} only 12 matches: keys, array items and whole objects or arrays
    /// are left alone.
    /// </summary>
    [GeneratedRegex("""(?<=:\s?)("(\\.|[^"\\])*"|[\w.-]+)""")]
    private static partial Regex JsonValue();

    private void UseEverything()
    {
        var contexts = Game.Contexts;
        Assert.True(Config.maxEnergy.value > 0 && Config.energyRecoverTime.value > 0);
        Assert.All(Config.roleList.value, id => Assert.Equal(id, Services.Config.GetRoleCnfById(id).id));
        Assert.All(Config.weaponList.value, id => Assert.Equal(id, Services.Config.GetWeaponCnfById(id).id));
        Assert.NotEmpty(contexts.songList.GetEntities(SongListMatcher.SongListItem));
        Assert.NotEmpty(contexts.songLib.GetEntities());

        Services.Config.GetSongIdListBySearch("e");
        // Asks for each listed asset as if it were music, whatever its type. Tables are only
        // looked up, not downloaded.
        foreach (var asset in contexts.asset.GetEntities(AssetMatcher.RemoteVersion))
            Services.Asset.IsLatestAsset("", asset.assetId.value, FileType.MP3, doUpdate: !asset.IsTable);
        foreach (var song in contexts.songLib.GetEntities())
        {
            SongUtils.CreateSongModel(song.songId.value);
            ImageLoader.GetInstance().Display(SceneObject.Spawn("Cover").Add<Picture>(), song.picture.value);
        }
        Game.Settle();
    }

    /// <summary>Mostly swaps values for odd ones, since random bytes seldom get past the parser.</summary>
    private byte[] MutateJson(string path) => _random.Next(8) == 0
        ? MutateBytes(File.ReadAllBytes(path))
        : Encoding.UTF8.GetBytes(JsonValue().Replace(
            File.ReadAllText(path),
            value => _random.Next(10) == 0 ? Oddities[_random.Next(Oddities.Length)] : value.Value));

    /// <summary>
    /// Overwrites one to five bytes in place, then one time in four returns a shorter copy, which
    /// may be empty.
    /// </summary>
    private byte[] MutateBytes(byte[] bytes)
    {
        // An empty array has no byte to overwrite, and the index 0 drawn for it would be out of
        // range.
        if (bytes.Length == 0) return bytes;
        for (var left = _random.Next(1, 6); left > 0; left--)
            bytes[_random.Next(bytes.Length)] = (byte)_random.Next(256);
        return _random.Next(4) == 0 ? bytes[.._random.Next(bytes.Length)] : bytes;
    }
}
