using System.Diagnostics;
using System.Globalization;
using Pandrel.Desktop;
using Pandrel.Game;
using Pandrel.Platform;

namespace Pandrel.Playtest;

/// <summary>
/// The running game as a script sees it: in the window in real time, or without one on a simulated clock.
/// </summary>
internal sealed class Playback : IDisposable
{
    /// <summary>Keeps the calendar between runs, so that time never goes back on a data folder.</summary>
    private const string CalendarFile = "playtest-calendar.txt";

    private static readonly DateTimeOffset FirstDay = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Background work that takes longer than this is a stalled host: the game then runs on beside it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Session _session;
    private readonly GameLoop? _loop;
    private readonly int _fps;
    private readonly Stopwatch _busy = new();
    private readonly Stopwatch _work = new();
    private string? _exception;

    /// <summary>Ticks left in which the exit popup is taken for the answer to the machine's stall.</summary>
    private int _stallTicks;

    private bool _isLooping;

    public Playback(GameOptions options, int seed, bool inWindow, int fps)
    {
        var start = CalendarStart(options.DataFolder);
        _fps = fps;
        var time = inWindow ? TimeProvider.System : new SimulatedTime(start, TimeProvider.System.LocalTimeZone);
        _session = new Session(options, time, seed);
        Clock.Skip(start - Clock.Now);
        Log.Written += (condition, stackTrace, type) =>
        {
            if (type == LogType.Exception)
                Interlocked.CompareExchange(ref _exception, $"{condition}\n{stackTrace}", null);
        };
        if (!inWindow) return;

        Window = new GameWindow();
        _loop = new GameLoop(Window, interactive: false);
        Runtime.PauseChanged += NoteStall;
    }

    /// <summary>Raised before every tick.</summary>
    public event Action? Ticking;

    public GameWindow? Window { get; }

    /// <inheritdoc cref="GameLoop.MouseSteers"/>
    public bool MouseSteers
    {
        set => _loop!.MouseSteers = value;
    }

    /// <inheritdoc cref="GameLoop.Work"/>
    public TimeSpan Work => _loop?.Work ?? _work.Elapsed;

    public void RecordAudio(string file)
    {
        try
        {
            Audio.Record(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The recording cannot be written: {failure.Message}");
        }
    }

    public void Begin()
    {
        Runtime.Guard(() => _session.Begin(Programs.None));
        Tick();
    }

    public void Tick()
    {
        if (Runtime.IsPaused) throw new ScriptFailure("the game is paused");
        Ticking?.Invoke();
        if (_loop is null) Simulate();
        else TickInTheWindow();
        CheckLog();
    }

    /// <summary>
    /// In the window the loop pauses the game on its own only when a busy machine has held it up for a while, which the
    /// game takes for the player turning away: a play then waits behind its exit popup, which no script asks for, and
    /// which a player would answer by playing on.
    /// </summary>
    private void TickInTheWindow()
    {
        _isLooping = true;
        var isOpen = _loop!.Tick();
        _isLooping = false;
        if (!isOpen) throw new ScriptFailure("the window was closed");

        if (_stallTicks == 0) return;
        _stallTicks--;
        if (Paths.Find("BattleExitPanel").Select(panel => panel.Find<BattleExitPanel>()).FirstOrDefault() is { } exit)
        {
            _stallTicks = 0;
            Log.Info("Playback, the machine held the play up, and it goes on");
            exit.OnClose();
        }
    }

    private void NoteStall(bool paused)
    {
        if (paused && _isLooping) _stallTicks = Clock.TicksPerSecond / 4;
    }

    /// <summary>Lets time pass. During the application's pause it passes without ticks.</summary>
    public void Sleep(double seconds)
    {
        if (!Runtime.IsPaused)
        {
            for (var left = Clock.ToTicks(seconds); left > 0; left--) Tick();
        }
        else if (_loop is null)
        {
            Clock.Skip(TimeSpan.FromSeconds(seconds));
        }
        else
        {
            for (var end = Clock.RealSeconds + seconds; Clock.RealSeconds < end && _loop.Poll();) { }
        }
    }

    /// <summary>Ticks until the condition holds; false if it has not within that much game time.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var left = Clock.ToTicks(seconds); !condition(); left--)
        {
            if (left <= 0) return false;
            Tick();
        }
        return true;
    }

    /// <summary>Closes the game as its player would.</summary>
    public void End()
    {
        Dispose();
        CheckLog();
    }

    public void Dispose()
    {
        if (!Runtime.IsRunning) return;
        var now = Clock.Now.ToString("O", CultureInfo.InvariantCulture);
        Disc.Try(() => File.WriteAllText(Path.Join(Runtime.DataFolder, CalendarFile), now));
        Runtime.PauseChanged -= NoteStall;
        _loop?.Dispose();
        Window?.Dispose();
        _session.Dispose();
    }

    /// <summary>
    /// A fresh folder always starts on the same day, so that a seed replays; one that has been played on, now.
    /// </summary>
    private static DateTimeOffset CalendarStart(string folder)
    {
        var file = Path.Join(folder, CalendarFile);
        if (File.Exists(file)
            && DateTimeOffset.TryParse(File.ReadAllText(file), CultureInfo.InvariantCulture, out var kept))
            return kept;
        return File.Exists(Path.Join(folder, SaveFile.FileName)) ? TimeProvider.System.GetUtcNow() : FirstDay;
    }

    private void Simulate()
    {
        if (Workers.IsBusy)
        {
            _busy.Start();
            var wait = _busy.Elapsed < Patience ? Patience - _busy.Elapsed : TimeSpan.FromSeconds(Clock.Delta);
            SpinWait.SpinUntil(static () => !Workers.IsBusy, wait);
        }
        if (!Workers.IsBusy) _busy.Reset();

        _work.Start();
        Runtime.Tick();
        _work.Stop();
        while (Clock.Pictures < Clock.Ticks * _fps / Clock.TicksPerSecond) Clock.CountPicture();
    }

    private void CheckLog()
    {
        if (Volatile.Read(ref _exception) is { } exception)
            throw new ScriptFailure($"an exception reached the log: {exception}");
    }
}
