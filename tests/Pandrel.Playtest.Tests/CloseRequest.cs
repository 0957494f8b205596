using System.Runtime.InteropServices;

namespace Pandrel.Playtest.Tests;

/// <summary>
/// What a window manager sends when the player presses a window's close button: a request, which the program answers
/// by closing the window itself. The test displays have no window manager, so the test sends it.
/// </summary>
internal static unsafe partial class CloseRequest
{
    private const string X = "libX11.so.6";
    private const int ClientMessage = 33, LongFormat = 32;

    public static void Send(string display, string window)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            var target = nuint.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = connection,
                Window = target,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", onlyIfExists: 0),
                Format = LongFormat,
            };
            message.Data[0] = (nint)XInternAtom(connection, "WM_DELETE_WINDOW", onlyIfExists: 0);
            Assert.NotEqual(0, XSendEvent(connection, target, propagate: 0, eventMask: 0, &message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport(X, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X)]
    private static partial int XSendEvent(
        nint display, nuint window, int propagate, nint eventMask, ClientMessageEvent* message);

    [LibraryImport(X)]
    private static partial int XFlush(nint display);

    [LibraryImport(X)]
    private static partial int XCloseDisplay(nint display);

    /// <summary>The event as the library lays it out, padded to the size of any of its events.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public fixed long Data[5];
    }
}
