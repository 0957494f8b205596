namespace Pandrel.Game.Tests;

/// <summary>
/// The real controller on a fresh engine, with no window: new contexts, pristine statics, an empty data folder, a fake
/// platform and a clock that moves only with the ticks. Disposing it fails the test if an exception is left in the log.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public static readonly DateTimeOffset StartTime = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private readonly Action<HeadlessGame>? _prepare;
    private readonly TimeZoneInfo? _zone;
    private readonly Func<RuntimeOptions, RuntimeOptions> _options;
    private readonly ScratchFolder _folder = new();
    private readonly List<(LogType Type, string Text)> _log = [];

    /// <param name="prepare">Runs at every start, after the engine's and before the controller's.</param>
    /// <param name="options">Changes what the engine starts from, at every start.</param>
    public HeadlessGame(
        Action<HeadlessGame>? prepare = null, TimeZoneInfo? zone = null,
        Func<RuntimeOptions, RuntimeOptions>? options = null)
    {
        (_prepare, _zone, _options) = (prepare, zone, options ?? (defaults => defaults));
        Templates.Register(typeof(GameController).Assembly);
        Templates.Register(typeof(HeadlessGame).Assembly);
        Start(StartTime);
    }

    public string DataFolder => _folder.Path;

    public FakePlatform Platform { get; } = new();

    /// <summary>Names of the open screens, oldest first.</summary>
    public string[] Screens =>
        [.. Contexts.sharedInstance.ui.GetEntities(UiMatcher.UIType)
            .Select(screen => Path.GetFileName(screen.asset.name))];

    /// <summary>Gives screens somewhere to open, for a test that loads no scene.</summary>
    public SceneObject AddUiRoot() => SceneObject.Spawn("UIRoot", new UIRootView());

    public void Tick(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
        {
            Runtime.Tick();
            Clock.CountPicture();
        }
    }

    public void Run(double seconds) => Tick((int)Clock.ToTicks(seconds));

    /// <summary>As <see cref="Run"/>, but lets background work finish between ticks.</summary>
    public void RunPatiently(double seconds)
    {
        var end = Clock.Ticks + Clock.ToTicks(seconds);
        RunUntil(() => Clock.Ticks >= end, seconds);
    }

    /// <summary>As <see cref="Run"/>, on a machine that shows only every second tick.</summary>
    public void RunAtHalfRate(double seconds)
    {
        for (var tick = 0; tick < Clock.ToTicks(seconds); tick++)
        {
            Runtime.Tick();
            if (tick % 2 == 0) Clock.CountPicture();
        }
    }

    /// <summary>Ticks until the condition holds, letting background work finish between ticks.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 30)
    {
        for (var left = Clock.ToTicks(seconds); !condition(); left--)
        {
            Assert.True(left > 0, $"Still waiting after {seconds} s. {string.Join('\n', Logged(LogType.Exception))}");
            Background.Await();
            Tick();
        }
    }

    /// <summary>Ticks until all background work, and all that its results start in turn, is done.</summary>
    public void Settle()
    {
        for (var started = -1L; started != Workers.Started;)
        {
            started = Workers.Started;
            Background.Await();
            Tick(2);
        }
        Assert.False(Workers.IsBusy, "Background work does not end.");
    }

    /// <summary>Quits and starts again on the same data folder and platform, after some time away.</summary>
    public void Restart(TimeSpan away = default)
    {
        Tick();
        var now = Clock.Now;
        Stop();
        Start(now + away);
    }

    public string[] Logged(LogType type = LogType.Info)
    {
        lock (_log) return [.. _log.Where(line => line.Type == type).Select(line => line.Text)];
    }

    /// <summary>The exceptions logged so far, which then no longer fail the test.</summary>
    public string[] TakeExceptions()
    {
        var exceptions = Logged(LogType.Exception);
        lock (_log) _log.RemoveAll(line => line.Type == LogType.Exception);
        return exceptions;
    }

    public void Dispose()
    {
        Stop();
        _folder.Dispose();
        if (TakeExceptions() is [_, ..] exceptions) Assert.Fail(string.Join('\n', exceptions));
    }

    private static void Stop()
    {
        Runtime.Stop();
        Background.Await();
    }

    private void Start(DateTimeOffset time)
    {
        // A test whose constructor failed is never disposed.
        Runtime.Stop();
        Runtime.Start(_options(new RuntimeOptions(DataFolder) { Time = new SimulatedTime(time, _zone) }));
        GameStatics.Restore();
        Log.Written += (condition, stackTrace, type) =>
        {
            lock (_log) _log.Add((type, $"{condition}\n{stackTrace}".TrimEnd('\n')));
        };
        Platform.Register();
        _prepare?.Invoke(this);
        GameController.Instance.Init();
    }
}
