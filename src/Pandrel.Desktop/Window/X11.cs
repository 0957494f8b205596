using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Pandrel.Desktop;

/// <summary>What the window needs of the display server beyond what the drawing library passes on.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4, ButtonRelease = 5, LeftButton = 1;

    private static readonly ConcurrentQueue<(bool Down, Vector2 Position)> Clicks = new();
    private static delegate* unmanaged<nint, ButtonEvent*, nint, int> _decode;

    /// <summary>
    /// Starts noting every press and release of the left button. The drawing library keeps only a button's latest
    /// state, and so loses a click that is over within one picture, as a touchpad's tap is.
    /// </summary>
    public static void WatchButton()
    {
        _decode = XESetWireToEvent(glXGetCurrentDisplay(), ButtonPress, &OnButton);
        XESetWireToEvent(glXGetCurrentDisplay(), ButtonRelease, &OnButton);
    }

    /// <summary>The oldest press or release not yet taken, in window pixels from the top left.</summary>
    public static bool TakeButton(out (bool Down, Vector2 Position) change) => Clicks.TryDequeue(out change);

    public static void PostponeScreenSaver() => XResetScreenSaver(glXGetCurrentDisplay());

    [UnmanagedCallersOnly]
    private static int OnButton(nint display, ButtonEvent* decoded, nint wire)
    {
        var result = _decode(display, decoded, wire);
        if (decoded->Button == LeftButton)
            Clicks.Enqueue((decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y)));
        return result;
    }

    [LibraryImport(Gl.Library)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, ButtonEvent*, nint, int> XESetWireToEvent(
        nint display, int type, delegate* unmanaged<nint, ButtonEvent*, nint, int> decode);

    [LibraryImport(Library)]
    private static partial void XResetScreenSaver(nint display);

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct ButtonEvent
    {
        [FieldOffset(0)] public readonly int Type;
        [FieldOffset(64)] public readonly int X;
        [FieldOffset(68)] public readonly int Y;
        [FieldOffset(84)] public readonly int Button;
    }
}
