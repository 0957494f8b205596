/*
 * Builds the game's services and systems once, then drives them from the engine's callbacks.
 * Creation installs the services, makes one GameSystems list over the shared contexts and
 * initializes it. Each tick then updates the battle, executes the systems and cleans up after
 * them; destruction tears the list down. Log hooks set at creation pass exceptions on to error
 * reporting.
 */
namespace Pandrel.Game;

/// <summary>Starts the game when it is first asked for, and runs its systems every tick.</summary>
public sealed partial class GameController : Singleton<GameController>
{
    private GameSystems _systems = null!;

    /// <summary>Reading <see cref="Singleton{T}.Instance"/> does all the work; this gives that read a verb.</summary>
    public void Init() { }

    protected override void OnCreate()
    {
        Log.Info("GameController created");
        Log.WrittenOnMainThread += HandleException;
        Log.WrittenOnOtherThread += HandleExceptionThreaded;
        GameCommon.OpenTime = TimeUtils.UtcNow();

        Services.Initialize(
            new StorageService(),
            new DebugLogService(),
            new ViewService(),
            new NetworkService(),
            new AssetService(),
            new SongUpdateServices(),
            new Mp3ListenServices(),
            new BattleService(),
            new ConfigService(),
            new UserStateServices());

        var contexts = Contexts.sharedInstance;
        _systems = new GameSystems(contexts);
        Touch.MultiTouchEnabled = false;
        // Only entities created after this call get an id, so it comes before Initialize, where
        // systems can start creating them.
        contexts.SubscribeId();
        _systems.Initialize();
        Screen.SleepTimeout = Screen.NeverSleep;
        SoundPlayer.Instance.Init();
        NotificationCenter.Instance.Init();
        BillingController.Instance.Init();
        GameObjManager.Instance.Init();
    }

    protected override void OnStart()
    {
        Log.Info("GameController Start");
        Contexts.sharedInstance.game.isLiuhai = DeviceUtils.hasLiuhai();
    }

    protected override void OnTick()
    {
        // The battle goes first, so the systems see its changes in this same tick. Cleanup must
        // follow Execute: DebugLogSystem, for one, destroys in Cleanup the lines that it writes in
        // Execute.
        Services.Battle.Update();
        _systems.Execute();
        _systems.Cleanup();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Contexts.sharedInstance.analytics.LogEvent(paused ? "ZovApplicationPause" : "ZovApplicationRun");
        Services.Battle.ApplicationPauseChanged(paused);
    }

    protected override void OnDestroy() => _systems.TearDown();

    private static void HandleException(string condition, string stackTrace, LogType type) =>
        Report(nameof(HandleException), condition, stackTrace, type);

    private static void HandleExceptionThreaded(string condition, string stackTrace, LogType type) =>
        Report(nameof(HandleExceptionThreaded), condition, stackTrace, type);

    /// <summary>
    /// Both hooks end here and differ only in the name they log. Other types are dropped, so the
    /// Info line below is not itself reported.
    /// </summary>
    private static void Report(string hook, string condition, string stackTrace, LogType type)
    {
        if (type != LogType.Exception) return;
        Log.Info($"GameController, {hook} condition = {condition}, stackTrace = {stackTrace}");
        DebugUtils.reportError(condition, stackTrace);
    }
}
