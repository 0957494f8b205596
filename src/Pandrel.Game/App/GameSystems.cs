namespace Pandrel.Game;

/// <summary>The one list of systems. What a system changes, those after it see in the same tick.</summary>
public sealed class GameSystems(Contexts contexts) : Feature(
    // Start-up
    new LoadBillingDataSystem(contexts),
    new LoadDataSystem(contexts),
    new ParseConfigAssetSystem(contexts),
    new UserInfoSystem(contexts),
    new UserStateSystem(contexts),
    new SongRecordSystem(contexts),
    new LinkExistObjectSystem(contexts),
    new InitUISystem(contexts),

    // Requests
    new AnalyticsSystem(contexts),
    new AdRewardedSystem(contexts),
    new AdClosedSystem(contexts),
    new PatchAssetUpdateSystem(contexts),
    new BattleStepSystem(contexts),
    new BuySongSystem(contexts),
    new ObtainCoinSystem(contexts),
    new ObtainStarsSystem(contexts),
    new ObtainEnergySystem(contexts),
    new WatchCoinAdSystem(contexts),
    new WatchEnergyAdSystem(contexts),
    new UserStateTimerSystem(contexts),
    new LoginSystem(contexts),

    // Screens
    new UITriggerSystem(contexts),
    new RemovePopupSystem(contexts),
    new RemovePanelSystem(contexts),
    new AddPopupSystem(contexts),
    new AddPanelSystem(contexts),

    // Events
    new GameEventSystems(contexts),
    new BattleEventSystems(contexts),
    new KeyEventSystems(contexts),
    new InputEventSystems(contexts),
    new SongListEventSystems(contexts),
    new AssetEventSystems(contexts),
    new UserStateEventSystems(contexts),
    new UserInfoEventSystems(contexts),
    new LoginEventSystems(contexts),
    new SongRecordEventSystems(contexts),
    new UiEventSystems(contexts),
    new BillingEventSystems(contexts),
    new DebugLogSystem(contexts),

    // Cleanup
    new GameCleanupSystems(contexts),
    new BattleCleanupSystems(contexts),
    new KeyCleanupSystems(contexts),
    new InputCleanupSystems(contexts),
    new UiCleanupSystems(contexts),
    new SongListCleanupSystems(contexts),
    new SongLibCleanupSystems(contexts),
    new UserInfoCleanupSystems(contexts),
    new SongRecordCleanupSystems(contexts),
    new BillingCleanupSystems(contexts),
    new UserStateCleanupSystems(contexts));
