/*
 * Wires the desktop's services to the names under which the game calls them, all resting on one
 * database in the data folder. The constructor opens and repairs the data, registers the services
 * and subscribes to the engine's events. From then on the end of each tick saves changes and tells
 * the player about data trouble, until Dispose detaches the handlers and closes the database.
 */
namespace Pandrel.Platform;

/// <summary>
/// The desktop's stand-in for the phone, for one run. Make it after the engine has started and before the first
/// scene loads, and dispose it after the last tick.
/// </summary>
public sealed class DesktopPlatform : IDisposable
{
    private readonly Database _database = new(Path.Join(Runtime.DataFolder, "platform.db"));
    private readonly LocalStore _store;
    private readonly DeviceFacts _device;
    private readonly DesktopNotifications _notifications;
    /// <summary>
    /// Each limits its kind of message to once per run, even if saving recovers and fails again.
    /// </summary>
    private bool _hasWarned, _hasTold;

    /// <param name="run"><see cref="Programs.Run"/>, or <see cref="Programs.None"/> to keep off the desktop.</param>
    public DesktopPlatform(ProgramRunner run)
    {
        var userData = new UserDataStore(_database);
        _store = new LocalStore(_database);
        _device = new DeviceFacts(_database, run);
        _notifications = new DesktopNotifications(run);
        // Must follow the UserDataStore, whose constructor repairs unreadable texts: a repair or a
        // loss there stops this copy from replacing the last good one.
        _database.KeepCopyOfStart();

        Bridge.Register(IDataManager.ClassName, userData);
        Bridge.Register(ILoginManager.ClassName, new LocalLogin(userData));
        Bridge.Register(IBillingManager.ClassName, _store);
        Bridge.Register(IAdHelper.ClassName, new HouseAds());
        Bridge.Register(IEventUtils.ClassName, new AnalyticsFile(Runtime.DataFolder));
        Bridge.Register(IDebugUtils.ClassName, new CrashFiles(Runtime.DataFolder));
        Bridge.Register(IDeviceUtils.ClassName, _device);
        Bridge.Register(INotifications.ClassName, _notifications);
        VideoPlayer.Register();

        Links.Opened += new LinkOpener(run).Open;
        Runtime.TickEnded += EndTick;
        Runtime.PauseChanged += OnPauseChanged;
        _device.LookForHeadphones();
    }

    public void Dispose()
    {
        // Ticks are detached first, so none can reach a closed database, which goes last because
        // its Dispose makes the final commit.
        Runtime.TickEnded -= EndTick;
        Runtime.PauseChanged -= OnPauseChanged;
        _notifications.Dispose();
        _database.Dispose();
    }

    private void EndTick()
    {
        if (!_hasTold && (_database.Restored is not null || _database.Lost is not null))
        {
            _hasTold = true;
            // Both sheets can appear, as when one text was restored and another was lost.
            if (_database.Restored is { } restored) RestoreSheet.Show(restored);
            if (_database.Lost is { } lost) RestoreSheet.ShowLoss(lost);
        }
        // Commits before the check below, so a write that fails now is reported in this same tick.
        _database.Commit();
        _store.ReportChanges();
        if (!(_database.IsFailing || SaveFile.IsFailing || Disc.HasBeenFull) || _hasWarned) return;

        _hasWarned = true;
        StorageSheet.Show(Runtime.DataFolder);
    }

    private void OnPauseChanged(bool paused)
    {
        // Headphones may have been changed during the pause, so they are looked up again on
        // resuming.
        if (!paused) _device.LookForHeadphones();
    }
}
