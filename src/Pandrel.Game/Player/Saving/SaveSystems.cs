namespace Pandrel.Game;

/// <summary>
/// Restores one text of the user data at start-up and writes it whole after each batch of changes. A restore or a
/// reset leaves a <see cref="DoNotSaveComponent"/> that skips its own write, and nobody else's.
/// </summary>
public abstract class SaveSystem<TEntity>(Context<TEntity> context, string key, Collector<TEntity> changes)
    : ReactiveSystem<TEntity>(changes), IInitializeSystem, ICleanupSystem
    where TEntity : Entity, IDoNotSaveEntity, new()
{
    public void Initialize()
    {
        Restore(UserData.Load(key));
        (DoNotSaveEntity ?? context.CreateEntity()).ReplaceDoNotSave(true, Text());
    }

    /// <summary>
    /// Requests are granted further down the list. Left to the next tick, a kill in between would lose them, or keep
    /// a gift as claimed without its coins.
    /// </summary>
    public void Cleanup() => Execute();

    protected abstract TEntity? DoNotSaveEntity { get; }

    protected abstract void Restore(Dictionary<string, object?>? stored);

    protected abstract string Text();

    protected override bool Filter(TEntity entity) => true;

    protected override void Execute(List<TEntity> entities)
    {
        var text = Text();
        var isSkipped = DoNotSaveEntity?.doNotSave is { Value: true } mark && mark.Text == text;
        DoNotSaveEntity?.Destroy();
        if (!isSkipped) Services.Storage.SaveData(key, text);
    }
}

public sealed class UserInfoSystem(Contexts contexts) : SaveSystem<UserInfoEntity>(
    contexts.userInfo,
    IDataManager.UserInfoKey,
    contexts.userInfo.WhenAdded(UserInfoMatcher.UserId, UserInfoMatcher.UserName, UserInfoMatcher.UserAvatar))
{
    protected override UserInfoEntity? DoNotSaveEntity => contexts.userInfo.doNotSaveEntity;

    protected override void Restore(Dictionary<string, object?>? stored)
    {
        if (stored is not null) UserData.ReplaceUserInfo(stored);
    }

    protected override string Text() => UserData.UserInfoText();
}

/// <summary>
/// The three recovery clocks are no triggers: they are written with the next change of anything else.
/// </summary>
public sealed class UserStateSystem(Contexts contexts) : SaveSystem<UserStateEntity>(
    contexts.userState,
    IDataManager.UserStateKey,
    contexts.userState.WhenAdded(
        UserStateMatcher.Coin, UserStateMatcher.Energy, UserStateMatcher.TotalStars, UserStateMatcher.CoinAdTimes,
        UserStateMatcher.EnergyAdTimes, UserStateMatcher.RegTime, UserStateMatcher.BattleCounter,
        UserStateMatcher.LoginRewardTime, UserStateMatcher.LuckyBox, UserStateMatcher.KeyTypesPlayed,
        UserStateMatcher.TrialListen, UserStateMatcher.UserVipFreeEnergyTime, UserStateMatcher.WeaponId,
        UserStateMatcher.RoleId, UserStateMatcher.SignInRewardInfo, UserStateMatcher.SignInDays,
        UserStateMatcher.UserRoleList, UserStateMatcher.UserWeaponList))
{
    protected override UserStateEntity? DoNotSaveEntity => contexts.userState.doNotSaveEntity;

    protected override void Restore(Dictionary<string, object?>? stored)
    {
        if (stored is { Count: > 0 }) UserData.ReplaceUserState(stored);
        else UserData.InitUserState();
    }

    protected override string Text() => UserData.UserStateText();
}

public sealed class SongRecordSystem(Contexts contexts) : SaveSystem<SongRecordEntity>(
    contexts.songRecord, IDataManager.SongRecordKey, contexts.songRecord.WhenAdded(SongRecordMatcher.SongRecord))
{
    protected override SongRecordEntity? DoNotSaveEntity => contexts.songRecord.doNotSaveEntity;

    protected override void Restore(Dictionary<string, object?>? stored)
    {
        if (stored is not null) UserData.ReplaceSongRecord(stored);
    }

    protected override string Text() => UserData.SongRecordText();
}
