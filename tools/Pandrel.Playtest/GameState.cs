using System.Text.Json.Nodes;
using Pandrel.Game;
using Pandrel.Platform;

namespace Pandrel.Playtest;

/// <summary>What a script can learn about the game.</summary>
internal static class GameState
{
    /// <summary>The names of the open screens, bottom first.</summary>
    public static IEnumerable<string> Screens => Contexts.sharedInstance.ui.GetEntities(UiMatcher.UIType)
        .Where(screen => screen.hasAsset && !screen.isDestroyed)
        .OrderBy(screen => screen.uIType.value)
        .Select(screen => Path.GetFileName(screen.asset.name));

    public static JsonObject Describe()
    {
        var contexts = Contexts.sharedInstance;
        var (battle, user) = (contexts.battle, contexts.userState);
        return new JsonObject
        {
            ["screens"] = new JsonArray([.. Screens.Select(name => JsonValue.Create(name))]),
            ["step"] = (battle.hasBattleStep ? battle.battleStep.Step : BattleStep.None).ToString(),
            ["run"] = Services.Battle.GetBattleState().ToString(),
            ["coin"] = user.hasCoin ? user.coin.value : 0,
            ["energy"] = user.hasEnergy ? user.energy.value : 0,
            ["stars"] = user.hasTotalStars ? user.totalStars.value : 0,
            ["vip"] = contexts.billing.isVip,
            ["combo"] = battle.hasCombo ? battle.combo.count : 0,
            ["notes"] = Services.Battle.GetTotalCombo(),
            ["lead"] = MusicLead(),
            ["video"] = VideoOffset(),
            ["records"] = SavedRecords(),
        };
    }

    /// <summary>Milliseconds by which a song's music is ahead of the world; none while no song plays.</summary>
    private static double? MusicLead() => SoundPlayer.Instance.mp3AudioSource is { IsPlaying: true } music
        ? Math.Round((music.Time - Services.Battle.GetCurTime()) * 1000)
        : null;

    /// <summary>
    /// Pictures by which the video's screen is ahead of the run, or behind it below 0; none unless both move.
    /// </summary>
    private static int? VideoOffset()
    {
        if (Services.Battle is not BattleService { VideoTimeDue: { } due }) return null;
        using var player = Bridge.Open<IYouTubeHelper>(IYouTubeHelper.ClassName);
        return player.Target is VideoPlayer { PictureShown: { } shown }
            ? shown - (int)Math.Floor(due * VideoPlayer.PicturesPerSecond)
            : null;
    }

    private static JsonNode SavedRecords()
    {
        var records = Services.Storage.GetDataWithKey(IDataManager.SongRecordKey)?.GetValueOrDefault("song_records");
        return records is null ? new JsonObject() : JsonNode.Parse(Json.Write(records))!;
    }
}
