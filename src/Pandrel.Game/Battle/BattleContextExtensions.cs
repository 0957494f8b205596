namespace Pandrel.Game;

public static class BattleContextExtensions
{
    /// <summary>Whether an advertisement paid for this play, which then earns no coins.</summary>
    public static bool IsAdPlay(this BattleContext battle) => battle.hasAdPlaySong && battle.adPlaySong.songIndex != 0;

    /// <summary>Takes the present play to a step.</summary>
    public static void GoTo(this BattleContext battle, BattleStep step) =>
        battle.ReplaceBattleStep(battle.playSongId.value, step);

    /// <summary>None if a newer library has dropped the song since the play began.</summary>
    public static SongLibEntity? PlayedSong(this Contexts contexts) =>
        contexts.songLib.GetEntityWithSongId(contexts.battle.playSongId.value);

    /// <summary>The parameters of an analytics event about the play as it stands.</summary>
    public static Dictionary<string, object?> DescribePlay(
        this Contexts contexts, string songId, int stars, int totalRevivals) =>
        new()
        {
            ["stars"] = stars,
            ["songId"] = songId,
            ["level"] = Services.Config.GetSongLevel(songId),
            ["maxLevel"] = Services.Config.GetMaxLevel(),
            ["songNum"] = contexts.songRecord.GetGroup(SongRecordMatcher.SongRecord).Count,
            ["percent"] = Services.Battle.GetTimeProgress(),
            ["isWinning"] = Services.Battle.IsWinning(),
            ["headset"] = DeviceUtils.getHeadsetType(),
            ["revivalCount"] = contexts.battle.revivalCount.value,
            ["totalRevivalTime"] = totalRevivals,
            ["role_id"] = contexts.userState.roleId.value,
            ["weapon_id"] = contexts.userState.weaponId.value,
            ["uuid"] = contexts.battle.battleGUID.value,
            ["revival_uuid"] = contexts.battle.revivalGUID.value,
            ["isAdPlaySong"] = contexts.battle.IsAdPlay(),
        };
}
