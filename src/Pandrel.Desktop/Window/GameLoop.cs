using System.Diagnostics;

namespace Pandrel.Desktop;

/// <summary>
/// Runs the game in its window in real time: as many ticks as are due, then a picture. It plays the sound too.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private const int PausedMilliseconds = 100;

    /// <summary>
    /// Enough to open the home screen. They and the first picture come before the pacer starts, which would take their
    /// loading for a stall.
    /// </summary>
    private const int OpeningTicks = 4;

    private readonly Pacer _pacer = new(TimeProvider.System);
    private readonly Stopwatch _work = new();
    private readonly AudioDevice _audio;
    private readonly GameWindow _window;
    private readonly bool _interactive;
    private int _ticksOwed = OpeningTicks;

    /// <param name="interactive">The mouse is the finger, and the game pauses when the player turns away.</param>
    public GameLoop(GameWindow window, bool interactive)
    {
        (_window, _interactive, _audio) = (window, interactive, new AudioDevice(_pacer));
        MouseSteers = interactive;
    }

    /// <summary>The mouse is the finger; by default only in an interactive loop.</summary>
    public bool MouseSteers { get; set; }

    /// <summary>The time spent on ticks and pictures so far, without the waiting between them.</summary>
    public TimeSpan Work => _work.Elapsed;

    /// <summary>Waits until a tick is due and runs it. False, with no tick run, once the window is closing.</summary>
    public bool Tick()
    {
        while (_ticksOwed == 0)
        {
            if (!Poll()) return false;
        }

        _work.Start();
        Runtime.Tick();
        if (--_ticksOwed == 0) _window.ShowPicture(Steers);
        _work.Stop();
        return true;
    }

    /// <summary>
    /// Attends to the window, and rests a moment if no tick is due. False once the window is closing.
    /// </summary>
    public bool Poll()
    {
        _window.Poll(Steers);
        if (_interactive) Runtime.SetPaused(!_window.IsAttended);
        _ticksOwed = _pacer.TicksDue();

        // A paused window may still be uncovered or resized.
        if (Runtime.IsPaused) _window.ShowPicture(steer: false);
        if (_ticksOwed == 0) Thread.Sleep(Runtime.IsPaused ? PausedMilliseconds : 1);
        return !_window.IsClosing;
    }

    public void Dispose() => _audio.Dispose();

    private bool Steers => MouseSteers && !Runtime.IsPaused;
}
