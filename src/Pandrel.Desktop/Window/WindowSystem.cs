using System.Collections.Concurrent;

namespace Pandrel.Desktop;

/// <summary>What the window needs of the system beyond what the drawing library passes on.</summary>
internal abstract class WindowSystem
{
    private static readonly ConcurrentQueue<(bool Down, Vector2 Position)> Clicks = new();

    public static WindowSystem Current { get; } = OperatingSystem.IsWindows() ? new Win32() : new X11();

    /// <summary>The address of an OpenGL function on the context that is current on this thread; 0 if none.</summary>
    public abstract nint FindGlFunction(string name);

    /// <summary>
    /// Starts noting every press and release of the left button in the window that has just opened. The drawing
    /// library keeps only a button's latest state, and so loses a click that is over within one picture, as a
    /// touchpad's tap is.
    /// </summary>
    public abstract void WatchButton();

    /// <summary>
    /// Called where the window's context is current: what opens, on another thread, an OpenGL 3.3 context of its own
    /// on the window's display and makes it current there, for drawing that no picture shows. It gives null where the
    /// system offers none; disposing the context releases and destroys it.
    /// </summary>
    public virtual Func<IDisposable?> SideContexts() => static () => null;

    /// <summary>Keeps the screen from dimming or locking for a while, as the player's own input would.</summary>
    public abstract void PostponeScreenSaver();

    /// <summary>The oldest press or release not yet taken, in window pixels from the top left.</summary>
    public static bool TakeButton(out (bool Down, Vector2 Position) change) => Clicks.TryDequeue(out change);

    protected static void NoteButton(bool down, Vector2 position) => Clicks.Enqueue((down, position));
}
