namespace Pandrel.Desktop;

/// <summary>Runs the game in its window in real time: as many ticks as are due, then a picture.</summary>
/// <param name="interactive">The mouse is the finger, and the game pauses when the player turns away.</param>
public sealed class GameLoop(GameWindow window, Pacer pacer, bool interactive)
{
    private const int PausedMilliseconds = 50;

    private int _ticksOwed;

    /// <summary>Waits until a tick is due and runs it. False, with no tick run, once the window is closing.</summary>
    public bool Tick()
    {
        while (_ticksOwed == 0)
        {
            if (!Poll()) return false;
        }

        Runtime.Tick();
        if (--_ticksOwed == 0) window.ShowPicture();
        return true;
    }

    /// <summary>Attends to the window, and rests a moment if no tick is due. False once the window is closing.</summary>
    public bool Poll()
    {
        window.Poll(steer: interactive && !Runtime.IsPaused);
        if (interactive) Runtime.SetPaused(!window.IsAttended);
        _ticksOwed = pacer.TicksDue();

        // A paused window may still be uncovered or resized.
        if (Runtime.IsPaused) window.ShowPicture();
        if (_ticksOwed == 0) Thread.Sleep(Runtime.IsPaused ? PausedMilliseconds : 1);
        return !window.IsClosing;
    }
}
