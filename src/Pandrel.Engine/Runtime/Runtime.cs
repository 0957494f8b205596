namespace Pandrel.Engine;

/// <summary>What one run of the engine starts from.</summary>
/// <param name="DataFolder">The folder for everything that the run stores.</param>
public sealed record RuntimeOptions(string DataFolder)
{
    /// <summary>What both hosts are served from, inside the process, unless they are given addresses.</summary>
    public string HostedFolder { get; init; } = ShippedFolders.Hosted;

    public string? ConfigUrl { get; init; }
    public string? SongUrl { get; init; }
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public int Seed { get; init; }
    public int ScreenWidth { get; init; } = Screen.DefaultWidth;
    public int ScreenHeight { get; init; } = Screen.DefaultHeight;
}

/// <summary>The engine's life: start, one fixed tick after another, pause, stop. Main thread only.</summary>
public static class Runtime
{
    public static event Action? TickEnded;

    public static event Action<bool>? PauseChanged;

    /// <summary>
    /// Raised as the window draws a picture, once it has taken in the latest input, and again once the picture is
    /// drawn. What a handler moves for the picture alone, it puts back at the second; a window may have drawn all but
    /// the objects marked <see cref="DrawnLast"/> before the first. Both end with the run.
    /// </summary>
    public static event Action<bool>? Picture;

    /// <summary>
    /// Raised when a run has ended. A static service subscribes once and drops its state here, so that another run
    /// can follow in the same process.
    /// </summary>
    public static event Action? Stopped;

    public static bool IsRunning { get; private set; }

    public static bool IsPaused { get; private set; }

    public static string DataFolder { get; private set; } = "";

    /// <summary>The most pictures a second that the window should show; 0 leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; }

    private static BuiltInFileException? _broken;
    private static bool _hasStopped;
    private static bool _pictureStarted;

    public static void Start(RuntimeOptions options)
    {
        if (IsRunning) throw new InvalidOperationException("The engine is already running.");

        Hosts.Open(options);
        DataFolder = Directory.CreateDirectory(options.DataFolder).FullName;
        MainThread.Claim();
        Clock.Start(options.Time);
        Chance.Seed(options.Seed);
        Screen.Open(options.ScreenWidth, options.ScreenHeight);
        (_broken, _hasStopped) = (null, false);
        IsRunning = true;
    }

    /// <summary>Runs the game for 1/60 s.</summary>
    /// <exception cref="BuiltInFileException">
    /// The first tick in which the game met a built-in file that it cannot do without, from any thread, ends with it.
    /// </exception>
    public static void Tick()
    {
        Clock.Advance();
        MainThread.RunAfterPicture();
        MainThread.RunPosted();
        Touch.Advance();
        Pointer.Advance();
        Scenes.AdvanceLoads();
        Lifecycle.Run(TickPhase.Main);
        Routine.AdvanceAll();
        Tweens.AdvanceAll();
        Lifecycle.Run(TickPhase.Animation);
        Lifecycle.Run(TickPhase.Late);
        Lifecycle.RemoveDestroyed();
        Raise(TickEnded);
        Audio.EndTick();
        if (Volatile.Read(ref _broken) is not { } broken || _hasStopped) return;
        _hasStopped = true;
        throw broken;
    }

    /// <summary>Draws a picture of the game as it stands, between the two raisings of <see cref="Picture"/>.</summary>
    /// <param name="startsLate">
    /// <paramref name="draw"/> first draws what stays where the tick left it, then calls <see cref="StartPicture"/>.
    /// </param>
    public static void ShowPicture<T>(T state, Action<T> draw, bool startsLate = false)
    {
        _pictureStarted = false;
        if (!startsLate) StartPicture();
        try
        {
            draw(state);
        }
        finally
        {
            if (_pictureStarted) RaisePicture(starts: false);
            _pictureStarted = false;
        }
    }

    /// <summary>Raises <see cref="Picture"/> for the picture under way, once.</summary>
    public static void StartPicture()
    {
        if (_pictureStarted) return;
        _pictureStarted = true;
        RaisePicture(starts: true);
    }

    /// <summary>Whether the game has met a built-in file that it cannot do without.</summary>
    public static bool IsBroken => Volatile.Read(ref _broken) is not null;

    /// <summary>What the game met is no fault of its own but a broken installation, which it cannot play on.</summary>
    internal static void Break(BuiltInFileException broken) => Interlocked.CompareExchange(ref _broken, broken, null);

    /// <summary>
    /// Tells every enabled behaviour that the application has lost, or got back, the player's attention.
    /// </summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        if (paused) Touch.Cancel();
        Audio.Hold(paused);
        Lifecycle.Pause(paused);
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Destroys every scene object and ends the run.</summary>
    public static void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Scenes.Clear();
        Lifecycle.Clear();
        Routine.Clear();
        Tweens.Clear();
        Touch.Clear();
        Pointer.Clear();
        Raise(Stopped);
        Picture = null;
        Audio.Clear();
        MainThread.Clear();
        Log.ClearHooks();
        IsPaused = false;
        TargetFrameRate = 0;
    }

    /// <summary>Runs a callback and logs what it throws, so that one fault cannot stop the tick.</summary>
    public static void Guard(Action callback) => Guard(callback, static action => action());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void RaisePicture(bool starts)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Picture)) Guard(starts, handler);
    }

    private static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers)) Guard(handler);
    }
}
