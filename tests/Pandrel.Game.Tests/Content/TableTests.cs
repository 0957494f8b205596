/*
 * Tests how the game's tables are read, from the built-in ones to those published on the site or
 * left in storage. A test publishes rows, calls Update so that the game restarts and takes them,
 * and then reads the Config context or the lookups in Services.Config. Bad cells and rows are
 * mixed in on purpose, to show that a fault costs only the value or row it is in.
 */
namespace Pandrel.Game.Tests;

public sealed class TableTests : SiteTest
{
    private static IConfigService Lookups => Services.Config;

    private SongListEntity[] Rows => Contexts.songList.GetEntities(SongListMatcher.SongListTypeAll);

    [Fact]
    public void TheBuiltInItemsAreObtainedAsTheScreensExpect()
    {
        var (roles, weapons) = (Config.roleListCnf.value, Config.weaponListCnf.value);
        Assert.Equal(Config.roleList.value.Order(), roles.Select(role => role.id));
        Assert.Equal(Config.weaponList.value.Order(), weapons.Select(weapon => weapon.id));
        // The first weapon in list order that is obtained by watching an ad must be number 2.
        Assert.Equal(2, Config.weaponList.value.First(id => Lookups.GetWeaponCnfById(id).type == ObtainWay.Ad));
        Assert.Equal(ObtainWay.Vip, Lookups.GetRoleCnfById(4).type);
        Assert.Equal(ObtainWay.Ad, Lookups.GetRoleCnfById(2).type);
        Assert.Equal([(3, "7")], roles.Where(x => x.type == ObtainWay.SignIn).Select(x => (x.id, x.value)));
        Assert.All(weapons.Where(weapon => weapon.id > 1), weapon =>
            Assert.Contains(weapon.type, new[] { ObtainWay.Buy, ObtainWay.Ad, ObtainWay.Vip }));
        Assert.All(roles.Select(x => x.value).Concat(weapons.Select(x => x.value)),
            value => Assert.True(int.TryParse(value, out _), value));
        // Index counts from 0 and days from 1, so these are the days whose coin reward is 0.
        Assert.Equal([2, 7], Config.signInReward.value.Index().Where(x => x.Item == 0).Select(x => x.Index + 1));
    }

    [Fact]
    public void ValuesThatAreMissingOrUnusableAreTheBuiltInOnes()
    {
        var builtIn = Snapshot();
        // WinCoin comes twice and the last one, 2, counts; "wincoin" differs in case and is not
        // taken for it. The values the snapshot covers are of the wrong kind, range or length, so
        // the built-in ones must remain.
        Site.PublishValues(
            ("WinCoin", "1"), ("MaxEnerge", "many"), ("EnergeRecoverTime", "0"), ("SignInReward", "[1,2]"),
            ("StarsPercent", "[0.1,\"x\"]"), ("LoginReward", "null"), ("RoleList", "[1,2,5]"), ("wincoin", "3"),
            ("WinCoin", "2"), ("RevivalProtectTime", "1.5"), ("WeaponList", "[3,1,2]"));
        Update();
        // The second restart reads the values back from storage, so the checks cover that path
        // too.
        Game.Restart();

        Assert.Equal(builtIn, Snapshot());
        Assert.Equal((2, 1.5f), (Config.winCoin.value, Config.revivalProtectTime.value));
        // The list order is 3, 1, 2, so index 0 is weapon 3 and weapon 2 is at index 2. The
        // unknown weapon 9 also gives 0, the same as the first one.
        Assert.Equal((3, 2, 0), (Lookups.GetWeaponCnfByIndex(0).id, Lookups.GetWeaponIdx(2), Lookups.GetWeaponIdx(9)));

        string Snapshot() => Json.Write(new object[]
        {
            Config.originalCoin, Config.maxEnergy, Config.energyRecoverTime, Config.signInReward, Config.starsPercent,
            Config.loginReward, Config.roleList,
        });
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[{")]
    public void AStoredTableThatIsLostGivesWayToTheBuiltInOne(string? stored)
    {
        var songs = Contexts.songLib.Count;
        // The huge version makes the stored table count as newer than the built-in one, so the
        // game tries it first and has to fall back.
        Services.Storage.Save("PatchAssetConfig", """[{"name": "MusicLibrary", "version": 9999999999999}]""");
        if (stored is not null) Services.Storage.Save("MusicLibrary", stored);
        Update();

        Assert.Equal(songs, Contexts.songLib.Count);
        Assert.Contains("LoadConfigAsset hasPatchVersion, assetId = MusicLibrary", Game.Logged());
        // The missing key is logged only in the null case, where nothing was stored; the other two
        // find a text that is no usable table.
        Assert.Equal(stored is null, Game.Logged().Contains("LoadConfigAsset 1 not key = MusicLibrary"));
    }

    [Fact]
    public void ASkippedItemRowDoesNotShiftTheRowsAfterIt()
    {
        Site.PublishTable("WeaponList", """
            [{"id": 2, "mid": "two"}, {"id": 3, "mid": 3, "type": 2, "value": 42}, {"id": 4, "mid": 99, "value": "0"}]
            """);
        Update();
        // The rows with mid "two" and 99 leave no trace, so the models still run from 1 to 11.
        Assert.Equal(Enumerable.Range(1, 11), Config.weaponListCnf.value.Select(weapon => weapon.mid));
        // Rows are matched by id: weapon 3 gets its own value although the row before it was
        // skipped. The number 42 becomes text.
        Assert.Equal("42", Lookups.GetWeaponCnfById(3).value);
    }

    [Fact]
    public void AnItemThatADownloadedTablePutOnSaleOutlastsARestart()
    {
        // Role 4 is a Vip item in the built-in table, so the type that it has here comes from the
        // download alone.
        Site.PublishTable("RoleList", """[{"id": 4, "mid": 4, "type": 2, "value": "0"}]""");
        Update();
        Services.UserState.AddRole(4);
        Game.Restart();
        Assert.True(Services.UserState.HadThisRole(4));
    }

    [Fact]
    public void LibraryCellsAreConvertedAndBadOnesSkipped()
    {
        Site.PublishTable("MusicLibrary", """
            [{"id": "a", "json": "a", "level": 4, "type": "1,3", "speed": "[]", "percent": null, "sounds": "[7,8]"},
             {"id": "b", "json": "b", "level": 3, "type": "pop", "speed": "[2]", "percent": "[0.5]", "sounds": "{"},
             {"id": "c", "json": "c", "level": "hard"}]
            """);
        Update();
        // Song a: level 4 becomes 1, types 1 and 3 combine to 5 (1 + 4), and the empty speed list
        // becomes four ones. Song b: the unknown type gives 0 and the broken sounds an empty list.
        // Song c is left out because its level is no number.
        Assert.Equal(
            ["[1,5,[1,1,1,1],[],[7,8]]", "[3,0,[2],[0.5],[]]"],
            Contexts.songLib.GetEntities().Select(song => Json.Write(new List<object>
            {
                song.level.value, song.songType.value, song.speed.value, song.starPercent.value, song.sounds.value,
            })));
    }

    [Theory]
    [InlineData("en-US", "SongList")]
    [InlineData("en-GB", "SongList_en")]
    [InlineData("zh-TW", "SongList_zh")]
    [InlineData("ja", "SongList_ja")]
    [InlineData("ko", "SongList")]
    [InlineData("pt-BR", "SongList")]
    public void TheLanguagePicksItsSongListOrTheCommonOne(string language, string table)
    {
        // The one row of each table names the table it is in, so the song id tells which list was
        // picked.
        foreach (var id in (string[])["SongList_en", "SongList", "SongList_zh", "SongList_ja"])
            Site.PublishTable(id, new[] { new { id = "1", song_id = id } });
        // An empty table counts as none, so pt-BR falls back to the common list, as ko does with
        // no table at all.
        Site.PublishTable("SongList_pt", "[]");
        // Saved before Update, as the language is read when the game starts.
        Services.Storage.Save("DeviceLanguage", language);
        Update();
        Assert.Equal(table, Assert.Single(Rows).songListItem.song_id);
    }

    [Fact]
    public void PricesDecideCellsAndLevels()
    {
        int[] prices = [500, 500, 500, 0, 500, 0, 0];
        Site.PublishTable("SongList", prices.Select((price, i) => new { id = i + 1, song_id = $"s{i + 1}", price }));
        Update();

        // Priced songs take their position modulo 3, so the fifth gets 4 % 3 = 1; free songs get
        // 0.
        Assert.Equal([0, 1, 2, 0, 1, 0, 0], Rows.Select(row => (int)row.songListCellType.cellType));
        // Free songs are numbered 1, 2, 3 in list order and priced ones get 0. The unknown song
        // below gets 3, like the last free one.
        Assert.Equal([0, 0, 0, 1, 0, 2, 3], Rows.Select(row => Lookups.GetSongLevel(row.songListItem.song_id)));
        Assert.Equal((3, 0, 0), (Lookups.GetSongLevel("none"), Lookups.GetSongIndex("none"), Lookups.GetMaxLevel()));
        for (var i = 1; i <= 5; i++)
            Contexts.songRecord.CreateEntity().AddSongRecord($"s{i}", 0, 0, false, false, false, 0, false, 0, 0);
        // Among s1 to s5 only s4 is free, at level 1, and the result is one above that. Without
        // records it was 0.
        Assert.Equal(2, Lookups.GetMaxLevel());
    }

    [Fact]
    public void SongsAreNamedAndFoundInTheCurrentLanguage()
    {
        Site.PublishTable("LanguageMusic", """[{"TID": "Night Sky", "EN": "unused", "JA": "夜空", "KO": ""}]""");
        Site.PublishTable("MusicLibrary", """[{"id": "a", "json": "a", "name": "Night Sky", "author": "Owl"}]""");
        Site.PublishTable("SongList", """[{"id": "1", "song_id": "unknown"}, {"id": "2", "song_id": "a"}]""");
        Update();

        // The English column is not used and the empty Korean cell falls back to the TID. Japanese
        // has to come last, since the searches below run in the language left set here.
        foreach (var (language, name) in new[] { ("en", "Night Sky"), ("ko", "Night Sky"), ("ja", "夜空") })
        {
            Localisation.SetLanguage(language);
            Assert.Equal(name, Lookups.GetSongName("Night Sky"));
        }
        // The keywords match the translated name, the original name whatever its case, and the
        // author.
        Assert.All(["夜", "SKY", "owl"], keyword => Assert.Equal(["a"], Lookups.GetSongIdListBySearch(keyword)));
        // A blank keyword finds nothing, although the song's name does contain a space.
        Assert.All([" ", "day"], keyword => Assert.Empty(Lookups.GetSongIdListBySearch(keyword)));
    }
}
