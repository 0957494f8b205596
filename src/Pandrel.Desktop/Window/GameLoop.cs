namespace Pandrel.Desktop;

/// <summary>Runs the game in its window in real time: as many ticks as are due, then a picture.</summary>
/// <param name="interactive">The mouse is the finger, and the game pauses when the player turns away.</param>
public sealed class GameLoop(GameWindow window, ITickClock clock, bool interactive)
{
    private const int PausedMilliseconds = 50;

    private readonly TickPacer _pacer = new(clock);
    private int _ticksOwed;

    /// <summary>Waits until a tick is due and runs it. False, with no tick run, once the window is closing.</summary>
    public bool Tick()
    {
        while (_ticksOwed == 0)
        {
            window.Poll(steer: interactive && !Runtime.IsPaused);
            if (window.IsClosing) return false;

            _ticksOwed = _pacer.TicksDue(attended: !interactive || window.IsAttended);
            if (Runtime.IsPaused && _ticksOwed == 0) Idle();
            else if (_ticksOwed == 0) Thread.Sleep(1);
        }

        Runtime.Tick();
        if (--_ticksOwed == 0) window.ShowPicture();
        return true;
    }

    /// <summary>A paused window may still be uncovered or resized.</summary>
    private void Idle()
    {
        window.ShowPicture();
        Thread.Sleep(PausedMilliseconds);
    }
}
