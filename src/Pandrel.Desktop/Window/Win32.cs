using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pandrel.Desktop;

/// <summary>The window's side of the Windows desktop, with its OpenGL context made by WGL.</summary>
internal sealed unsafe partial class Win32 : WindowSystem
{
    private const string User = "user32.dll", Kernel = "kernel32.dll", OpenGl = "opengl32.dll";
    private const int WindowProcedure = -4;
    private const uint LeftButtonDown = 0x0201, LeftButtonUp = 0x0202;
    private const uint SystemRequired = 0x1, DisplayRequired = 0x2;
    private const uint ErrorBox = 0x10, NoticeBox = 0x40, Foreground = 0x10000;

    private static nint _openGl;
    private static nint _previousProcedure;

    /// <summary>
    /// The extension loader gives the functions that came after OpenGL 1.1, and for the older ones a small number or
    /// nothing: those are the library's own exports.
    /// </summary>
    public override nint FindGlFunction(string name)
    {
        var address = wglGetProcAddress(name);
        if (address is >= -1 and <= 3)
        {
            if (_openGl == 0) _openGl = NativeLibrary.Load(OpenGl);
            address = NativeLibrary.TryGetExport(_openGl, name, out var export) ? export : 0;
        }
        return address;
    }

    /// <summary>Puts a procedure of its own before the drawing library's, which it then hands every message.</summary>
    public override void WatchButton()
    {
        delegate* unmanaged<nint, uint, nint, nint, nint> procedure = &OnMessage;
        _previousProcedure = SetWindowLongPtrW((nint)Raylib.GetWindowHandle(), WindowProcedure, (nint)procedure);
    }

    /// <summary>Without the flag to keep it so, the state only counts as the player's input would, once.</summary>
    public override void PostponeScreenSaver() => SetThreadExecutionState(SystemRequired | DisplayRequired);

    /// <summary>Shows the line in a box of its own, with the mark of an error, until the player closes it.</summary>
    public static void ShowRefusal(string advice) => MessageBoxW(0, advice, "Pandrel", ErrorBox | Foreground);

    /// <summary>Shows the text in a box of its own, with the mark of a notice, until the player closes it.</summary>
    public static void ShowNotice(string text) => MessageBoxW(0, text, "Pandrel", NoticeBox | Foreground);

    [UnmanagedCallersOnly]
    private static nint OnMessage(nint window, uint message, nint wordParameter, nint longParameter)
    {
        if (message is LeftButtonDown or LeftButtonUp)
        {
            // Client pixels from the top left, signed, since a captured mouse may be beyond the window.
            var position = new Vector2((short)(longParameter & 0xFFFF), (short)((longParameter >> 16) & 0xFFFF));
            NoteButton(message == LeftButtonDown, position);
        }
        return CallWindowProcW(_previousProcedure, window, message, wordParameter, longParameter);
    }

    [LibraryImport(OpenGl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint wglGetProcAddress(string name);

    [LibraryImport(User)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport(User)]
    private static partial nint CallWindowProcW(
        nint previous, nint window, uint message, nint wordParameter, nint longParameter);

    [LibraryImport(Kernel)]
    private static partial uint SetThreadExecutionState(uint state);

    [LibraryImport(User, StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint style);
}
