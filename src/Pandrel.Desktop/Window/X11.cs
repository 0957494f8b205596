using System.Runtime.InteropServices;

namespace Pandrel.Desktop;

/// <summary>The window's side of an X display, with its OpenGL context made by GLX.</summary>
internal sealed unsafe partial class X11 : WindowSystem
{
    private const string Library = "libX11.so.6", GlLibrary = "libGL.so.1";
    private const int ButtonPress = 4, ButtonRelease = 5, LeftButton = 1;

    private static delegate* unmanaged<nint, ButtonEvent*, nint, int> _decode;

    public override nint FindGlFunction(string name) => glXGetProcAddressARB(name);

    public override void WatchButton()
    {
        _decode = XESetWireToEvent(glXGetCurrentDisplay(), ButtonPress, &OnButton);
        XESetWireToEvent(glXGetCurrentDisplay(), ButtonRelease, &OnButton);
    }

    public override void PostponeScreenSaver() => XResetScreenSaver(glXGetCurrentDisplay());

    [UnmanagedCallersOnly]
    private static int OnButton(nint display, ButtonEvent* decoded, nint wire)
    {
        var result = _decode(display, decoded, wire);
        if (decoded->Button == LeftButton)
            NoteButton(decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y));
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

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct ButtonEvent
    {
        [FieldOffset(0)] public readonly int Type;
        [FieldOffset(64)] public readonly int X;
        [FieldOffset(68)] public readonly int Y;
        [FieldOffset(84)] public readonly int Button;
    }
}
