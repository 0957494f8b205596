/*
 * Checks when progress is written to the device and how it is read back. Changes are saved by a
 * tick and inspected through the stored texts, while RestartWith plants a text and starts the game
 * on it. Together the tests cover saves that must or must not happen, exact round trips, and the
 * defaults taken for values that cannot be used.
 */
namespace Pandrel.Game.Tests;

public sealed class SavingTests : PlayerTest
{
    [Fact]
    public void AStartWritesNothingAndTheVeryFirstChangeIsSaved()
    {
        Assert.Empty(Game.Platform.Data);
        State.ReplaceCoin(7);
        Game.Tick();
        Assert.Equal(7, (int?)Stored("UserState")?["coin"]);

        // Clears the record of the save above, so that the check below sees only what the restart
        // itself writes.
        Game.Platform.ForgetCalls();
        Game.Restart();
        Game.Tick(2);
        Assert.Empty(Game.Platform.CallsOf("saveData"));
        Assert.Equal(7, State.coin.value);
    }

    [Fact]
    public void AChangeInTheSameBatchAsARestoreOrAResetIsSaved()
    {
        // Restoring also replaces components, and the new balance lands in the same batch as those
        // replacements. It must still count as a change by the player.
        Game.Restart();
        State.ReplaceCoin(8);
        Game.Tick();
        Assert.Equal(8, (int?)Stored("UserState")?["coin"]);

        UserData.InitUserState();
        State.ReplaceTotalStars(3);
        Game.Tick();
        Assert.Equal(3, (int?)Stored("UserState")?["total_stars"]);
    }

    [Fact]
    public void AResetWithoutRecordsDoesNotSwallowTheNextRecord()
    {
        // With no records there is nothing to remove. The record added afterwards must not be
        // mistaken for part of this reset and left unsaved.
        UserData.CleanSongRecord();
        Game.Tick();
        Contexts.songRecord.MarkSong("a", isFavorited: true);
        Game.Tick();
        Assert.NotNull(Stored("SongRecord")?["song_records"]?["a"]);
    }

    [Fact]
    public void BothTextsComeBackExactlyAsTheyWereStored()
    {
        // Neighbouring numbers differ, so two fields mixed up on reading or writing would show.
        // The key order matters too, because the whole text is compared.
        const string state = """
            {"coin":1,"energy":99,"total_stars":3,"energy_timestamp":1773144000004,"coin_ad_times":55,
            "coin_ad_watch_time":6,"energy_ad_times":77,"energy_ad_watch_time":8,"reg_time":9,"battle_counter":10,
            "login_reward_time":11,"luckybox":true,"keytypes_played":13,"trial_listen":true,"vip_free_energy":15,
            "weapon_id":3,"role_id":2,"signin_reward_day":4,"signin_reward_time":19,"signin_reward_double_bit":5,
            "signin_reward_days":"[20500,20503]","role_list":"[1,2]","weapon_list":"[]"}
            """;
        const string records = """
            {"song_records":{"a":{"score":40,"stars":3,"isFavorited":true,"isPurchased":false,"hasPlayed":true,
            "Percent":0.7,"isWinning":false,"playTime":2,"revivalTime":1}}}
            """;
        // An older store kept the latest time seen, which is no longer written.
        RestartWith("UserState", state.Replace("}", ""","latest_time":1893456000000}"""));
        RestartWith("SongRecord", records);
        // Emptying the store proves that the texts compared at the end were written by this
        // session and are not the planted ones.
        Game.Platform.Data.Clear();
        Game.Tick();

        // Both calls set the values already there: they trigger a save without altering what it
        // should contain.
        State.ReplaceCoin(1);
        Contexts.songRecord.MarkSong("a", isFavorited: true);
        Game.Tick();
        Assert.Equal(state.ReplaceLineEndings(""), Game.Platform.Data["UserState"]);
        Assert.Equal(records.ReplaceLineEndings(""), Game.Platform.Data["SongRecord"]);
    }

    /// <summary>
    /// Role 4 is kept only with VIP; 99, -3 and a string are dropped from the list. A list that
    /// cannot be used leaves role 1, and an equipped id that is not among the owned roles falls
    /// back to 1.
    /// </summary>
    [Theory]
    [InlineData("\"[1,2,4]\"", "4", false, new[] { 1, 2 }, 1)]
    [InlineData("\"[1,2,4]\"", "4", true, new[] { 1, 2, 4 }, 4)]
    [InlineData("\"[1,99,-3,\\\"x\\\",2]\"", "99", false, new[] { 1, 2 }, 1)]
    [InlineData("null", "null", false, new[] { 1 }, 1)]
    [InlineData("7", "\"2\"", false, new[] { 1 }, 1)]
    [InlineData("\"[1,\"", "1e99", false, new[] { 1 }, 1)]
    public void ARestoreKeepsOnlyTheRolesThatThePlayerMayHave(
        string list, string id, bool isVip, int[] owned, int equipped)
    {
        // Has to be stored before the restart, because restoring the roles depends on it.
        Services.Storage.Save(SaveKeys.VipState, isVip);
        RestartWith("UserState", $$"""{"role_list":{{list}},"role_id":{{id}},"coin":5}""");
        Assert.Equal(owned, State.userRoleList.value);
        Assert.Equal((equipped, 5), (State.roleId.value, State.coin.value));
    }

    [Fact]
    public void ValuesOfTheWrongKindTakeTheirDefaultsWhileTheRestRestores()
    {
        // Entry a is not an object and is dropped whole, while b keeps its score of 9, which is
        // held in combo, and only its stars fall back to 0.
        RestartWith("SongRecord", """{"song_records":{"a":3,"b":{"stars":"x","score":9}}}""");
        // The energy is too large for a 32-bit integer and 1 is not accepted as a boolean, so both
        // take defaults, as does the registration time, which becomes the present.
        RestartWith("UserState", """{"coin":"x","energy":9999999999,"reg_time":[],"luckybox":1,"total_stars":6}""");
        Assert.Equal(
            (0, 0, false, 6), (State.coin.value, State.energy.value, State.luckyBox.value, State.totalStars.value));
        Assert.Equal(TimeUtils.UtcNow(), State.regTime.value);
        var record = Assert.Single(Contexts.songRecord.GetEntities(SongRecordMatcher.SongRecord)).songRecord;
        Assert.Equal(("b", 0, 9), (record.songId, record.stars, record.combo));
    }

    [Fact]
    public void EachUnreadableTextIsKeptAsideOnce()
    {
        // The further restart must not set the same text aside again. An empty list is valid JSON
        // but not an object, so it counts as unreadable too.
        RestartWith("UserState", "{\"coin\":90");
        Game.Restart();
        Assert.Equal(Config.originalCoin.value, State.coin.value);
        RestartWith("UserState", "[]");
        Assert.Equal(
            ["{\"coin\":90", "[]"],
            Game.Platform.Data.Where(entry => entry.Key.Contains("unreadable")).Select(entry => entry.Value));
    }
}
