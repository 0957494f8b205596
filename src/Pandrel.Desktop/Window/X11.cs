/*
 * Gives the window its OpenGL function addresses, the left button's changes, a screen saver reset
 * and a second OpenGL context, through Xlib and GLX. The display is the one of the context current
 * on the calling thread, so WatchButton, PostponeScreenSaver and SideContexts are called where the
 * window's context is current. WatchButton puts OnButton in front of Xlib's decoder for button
 * events; OnButton queues each left change through NoteButton, and GameWindow.Poll takes it out
 * with TakeButton. The function from SideContexts may run on another thread, as it carries the
 * display with it.
 */
using System.Runtime.InteropServices;

namespace Pandrel.Desktop;

/// <summary>The window's side of an X display, with its OpenGL context made by GLX.</summary>
internal sealed unsafe partial class X11 : WindowSystem
{
    private const string Library = "libX11.so.6", GlLibrary = "libGL.so.1";
    /// <summary>
    /// Event types and button number of the X protocol. The types serve both as the slots that
    /// WatchButton fills and as the values that OnButton compares.
    /// </summary>
    private const int ButtonPress = 4, ButtonRelease = 5, LeftButton = 1;

    /// <summary>
    /// The decoder that stood in the press slot before OnButton. It is static because an unmanaged
    /// callback has no instance to read it from.
    /// </summary>
    private static delegate* unmanaged<nint, ButtonEvent*, nint, int> _decode;

    public override nint FindGlFunction(string name) => glXGetProcAddressARB(name);

    public override void WatchButton()
    {
        // XESetWireToEvent returns the decoder it replaces. Only the one for presses is kept, and
        // OnButton calls it for releases too.
        _decode = XESetWireToEvent(glXGetCurrentDisplay(), ButtonPress, &OnButton);
        XESetWireToEvent(glXGetCurrentDisplay(), ButtonRelease, &OnButton);
    }

    public override void PostponeScreenSaver() => XResetScreenSaver(glXGetCurrentDisplay());

    public override Func<IDisposable?> SideContexts()
    {
        // Read here and not inside the returned function: on a thread without a current context,
        // GLX would give no display.
        var display = glXGetCurrentDisplay();
        return () => SideContext.Open(display);
    }

    [UnmanagedCallersOnly]
    private static int OnButton(nint display, ButtonEvent* decoded, nint wire)
    {
        // The earlier decoder fills in the event, so it must run before any field is read.
        var result = _decode(display, decoded, wire);
        // X reports the wheel's steps as buttons as well, which this keeps out of the queue.
        if (decoded->Button == LeftButton)
            NoteButton(decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y));
        // Handing on the earlier decoder's answer lets Xlib treat the event as before, so the
        // drawing library still receives it.
        return result;
    }

    [LibraryImport(GlLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(GlLibrary)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, ButtonEvent*, nint, int> XESetWireToEvent(
        nint display, int type, delegate* unmanaged<nint, ButtonEvent*, nint, int> decode);

    [LibraryImport(Library)]
    private static partial void XResetScreenSaver(nint display);

    [LibraryImport(Library)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Library)]
    private static partial int XFree(nint data);

    [LibraryImport(GlLibrary)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(GlLibrary)]
    private static partial nint glXCreatePbuffer(nint display, nint config, int* attributes);

    [LibraryImport(GlLibrary)]
    private static partial void glXDestroyPbuffer(nint display, nint pbuffer);

    [LibraryImport(GlLibrary)]
    private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(GlLibrary)]
    private static partial void glXDestroyContext(nint display, nint context);

    /// <summary>
    /// A context of OpenGL 3.3's core on a tiny offscreen drawable, on the window's display connection: the driver
    /// keeps one rasteriser, with its threads and its cache, for each connection, and so a connection of its own would
    /// cost the memory of a second.
    /// </summary>
    private sealed class SideContext(nint display) : IDisposable
    {
        private const int DrawableType = 0x8010, RenderType = 0x8011, PbufferBit = 4, RgbaBit = 1;
        private const int PbufferWidth = 0x8041, PbufferHeight = 0x8040;
        private const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfile = 1;

        /// <summary>
        /// Both stay 0 until made, which tells Dispose what there is to destroy.
        /// </summary>
        private nint _pbuffer, _context;

        /// <summary>Made current on this thread; null where the display gives none.</summary>
        public static SideContext? Open(nint display)
        {
            if (display == 0) return null;
            var side = new SideContext(display);
            if (side.MakeCurrent()) return side;
            // MakeCurrent may have stopped halfway, with a drawable but no context, say; Dispose
            // destroys just what was made.
            side.Dispose();
            return null;
        }

        public void Dispose()
        {
            // A context is current per thread, so this must run on the thread that opened it. The
            // display stays open, since the window uses the same connection.
            glXMakeContextCurrent(display, 0, 0, 0);
            if (_context != 0) glXDestroyContext(display, _context);
            if (_pbuffer != 0) glXDestroyPbuffer(display, _pbuffer);
        }

        private bool MakeCurrent()
        {
            var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)
                glXGetProcAddressARB("glXCreateContextAttribsARB");
            if (create == null) return false;
            // GLX attribute lists are pairs of name and value, ended by a 0.
            var wanted = stackalloc int[] { DrawableType, PbufferBit, RenderType, RgbaBit, 0 };
            var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out var count);
            if (configs == null) return false;
            // The handle is copied out before XFree releases the array that holds it.
            var config = count > 0 ? configs[0] : 0;
            XFree((nint)configs);
            if (config == 0) return false;

            // One pixel by one: the drawable is there only because the context is made current on
            // it.
            var size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
            _pbuffer = glXCreatePbuffer(display, config, size);
            var version = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, 0 };
            // The 0 after the config means that no objects are shared with another context, and
            // the 1 asks for direct rendering.
            _context = _pbuffer == 0 ? 0 : create(display, config, 0, 1, version);
            return _context != 0 && glXMakeContextCurrent(display, _pbuffer, _pbuffer, _context) != 0;
        }
    }

    /// <summary>
    /// The few fields of Xlib's XButtonEvent that OnButton reads, at their offsets where longs and
    /// pointers take eight bytes.
    /// </summary>
    [StructLayout(LayoutKind.Explicit)]
    private readonly struct ButtonEvent
    {
        [FieldOffset(0)] public readonly int Type;
        [FieldOffset(64)] public readonly int X;
        [FieldOffset(68)] public readonly int Y;
        [FieldOffset(84)] public readonly int Button;
    }
}
