/*
 * Gives the game static access to its shared services. Initialize fills all ten properties in one
 * call, and the private setters leave it as the one place that assigns them. The services are
 * built by the caller and only stored here.
 */
namespace Pandrel.Game;

/// <summary>The game's services, in the order in which the controller builds them at the start of a run.</summary>
public static class Services
{
    /// <summary>
    /// The null! only quiets the compiler: until Initialize has run, this and the properties below
    /// are null despite their types.
    /// </summary>
    public static IStorageService Storage { get; private set; } = null!;

    public static ILogService Log { get; private set; } = null!;

    public static IViewService View { get; private set; } = null!;

    public static INetworkService Network { get; private set; } = null!;

    public static IAssetService Asset { get; private set; } = null!;

    public static ISongUpdateServices SongUpdate { get; private set; } = null!;

    public static IMp3ListenServices Mp3Listen { get; private set; } = null!;

    public static IBattleService Battle { get; private set; } = null!;

    public static IConfigService Config { get; private set; } = null!;

    public static IUserStateServices UserState { get; private set; } = null!;

    /// <summary>
    /// Nothing is checked or disposed: a second call simply replaces the references.
    /// </summary>
    public static void Initialize(
        IStorageService storage,
        ILogService log,
        IViewService view,
        INetworkService network,
        IAssetService asset,
        ISongUpdateServices songUpdate,
        IMp3ListenServices mp3Listen,
        IBattleService battleService,
        IConfigService config,
        IUserStateServices userState)
    {
        Storage = storage;
        Log = log;
        View = view;
        Network = network;
        Asset = asset;
        SongUpdate = songUpdate;
        Mp3Listen = mp3Listen;
        Battle = battleService;
        Config = config;
        UserState = userState;
    }
}
