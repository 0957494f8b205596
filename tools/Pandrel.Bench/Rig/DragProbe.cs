using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Pandrel.Bench;

/// <summary>
/// A program of its own that plays the player's hand against the game's window, through the display server alone: it
/// holds the left button, drags the runner from one edge of the track to the other and back, and looks at the window's
/// pixels every millisecond or so until a picture shows the runner at the other edge. It prints, a line a drag, the
/// milliseconds from the move to the first look that saw it, or "unseen".
/// </summary>
internal static unsafe partial class DragProbe
{
    public const string Command = "drag-probe";
    public const string Unseen = "unseen";

    private const string WindowTitle = "Pandrel";

    private const string Library = "libX11.so.6", TestLibrary = "libXtst.so.6";
    private const int ZPixmap = 2, LeftButton = 1, BytesPerPixel = 4;
    private const ulong AllPlanes = ulong.MaxValue;

    /// <summary>Offsets into the display library's image, on a 64-bit system.</summary>
    private const int ImageData = 16, ImageBytesPerLine = 44;

    /// <summary>Milliseconds for which the runner rests at an edge, on average, before it is dragged away.</summary>
    private const int Resting = 250;

    /// <summary>Looks that agree before the runner counts as arrived, lest a passing flash be taken for it.</summary>
    private const int Agreeing = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// In the window's pixels: the runner's middle at the left edge and at the right (x and y each), the
    /// half width and half height of the patch looked at there, the finger's x at the left and at the right, its y, and
    /// the number of drags.
    /// </summary>
    public static string[] Arguments(
        Vector2 left, Vector2 right, Vector2 halfPatch, Vector2 fingerLeft, float fingerRight, int drags) =>
        [Command, .. new double[]
        {
            left.X, left.Y, right.X, right.Y, halfPatch.X, halfPatch.Y, fingerLeft.X, fingerRight, fingerLeft.Y, drags,
        }.Select(value => Math.Round(value).ToString(CultureInfo.InvariantCulture))];

    public static int Run(string[] arguments)
    {
        var given = arguments.Select(each => int.Parse(each, CultureInfo.InvariantCulture)).ToArray();
        var spots = new[] { (X: given[0], Y: given[1]), (X: given[2], Y: given[3]) };
        var (halfWidth, halfHeight) = (given[4], given[5]);
        var fingers = new[] { given[6], given[7] };
        var (fingerY, drags) = (given[8], given[9]);

        var display = XOpenDisplay(0);
        if (display == 0) throw new InvalidOperationException("The probe cannot open the display.");
        var root = XDefaultRootWindow(display);
        var window = FindWindow(display, root);
        var (width, height) = (2 * halfWidth, 2 * halfHeight);
        var looked = new Patch(width, height);
        var image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
        var row = *(int*)((byte*)image + ImageBytesPerLine);
        var pixels = *(byte**)((byte*)image + ImageData);

        void Look(int side, Patch into)
        {
            var (x, y) = spots[side];
            XGetSubImage(display, window, x - halfWidth, y - halfHeight, (uint)width, (uint)height, AllPlanes,
                ZPixmap, image, 0, 0);
            for (var line = 0; line < height; line++)
                new ReadOnlySpan<byte>(pixels + line * row, width * BytesPerPixel).CopyTo(into.Line(line));
        }

        void MoveFinger(int side)
        {
            XTranslateCoordinates(display, window, root, fingers[side], fingerY, out var x, out var y, out _);
            XTestFakeMotionEvent(display, -1, x, y, 0);
            XFlush(display);
        }

        // The finger goes down between the edges, and the runner rests at each of them for a first look at it there.
        var (occupied, empty) = (new[] { new Patch(width, height), new Patch(width, height) },
            new[] { new Patch(width, height), new Patch(width, height) });
        XTranslateCoordinates(
            display, window, root, (fingers[0] + fingers[1]) / 2, fingerY, out var startX, out var startY, out _);
        XTestFakeMotionEvent(display, -1, startX, startY, 0);
        XTestFakeButtonEvent(display, LeftButton, 1, 0);
        XFlush(display);
        var side = 0;
        foreach (var each in (int[])[1, 0])
        {
            Thread.Sleep(Resting);
            MoveFinger(side = each);
            Thread.Sleep(Resting);
            Look(side, occupied[side]);
        }

        var random = new Random(1);
        var clock = Stopwatch.StartNew();
        for (var drag = 0; drag < drags; drag++, side = 1 - side)
        {
            // At a moment that bears no relation to the pictures.
            var target = 1 - side;
            Thread.Sleep(random.Next(Resting / 2, Resting * 3 / 2));
            Look(side, occupied[side]);
            Look(target, empty[target]);

            var moved = clock.Elapsed;
            MoveFinger(target);
            var (agreeing, firstSeen) = (0, TimeSpan.Zero);
            while (agreeing < Agreeing && clock.Elapsed - moved < Patience)
            {
                Thread.Sleep(1);
                Look(target, looked);
                var seenAt = clock.Elapsed;
                if (looked.Distance(occupied[target]) >= looked.Distance(empty[target])) agreeing = 0;
                else if (agreeing++ == 0) firstSeen = seenAt;
            }
            Console.WriteLine(agreeing == Agreeing
                ? (firstSeen - moved).TotalMilliseconds.ToString("0.###", CultureInfo.InvariantCulture)
                : Unseen);
        }

        XTestFakeButtonEvent(display, LeftButton, 0, 0);
        XSync(display, 0);
        XCloseDisplay(display);
        return 0;
    }


    /// <summary>The game's window, among the display's own: no window manager wraps it in a frame.</summary>
    private static nint FindWindow(nint display, nint root)
    {
        XQueryTree(display, root, out _, out _, out var children, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (XFetchName(display, children[i], out var name) == 0) continue;
                var title = Marshal.PtrToStringUTF8(name);
                XFree(name);
                if (title == WindowTitle) return children[i];
            }
        }
        finally
        {
            XFree((nint)children);
        }
        throw new InvalidOperationException("The probe finds no window of the game.");
    }

    /// <summary>The pixels of a rectangle, as blue, green, red and a spare byte.</summary>
    private sealed class Patch(int width, int height)
    {
        private readonly byte[] _bytes = new byte[width * height * BytesPerPixel];

        public Span<byte> Line(int line) => _bytes.AsSpan(line * width * BytesPerPixel, width * BytesPerPixel);

        public long Distance(Patch other)
        {
            var sum = 0L;
            for (var i = 0; i < _bytes.Length; i++)
            {
                if (i % BytesPerPixel != BytesPerPixel - 1) sum += Math.Abs(_bytes[i] - other._bytes[i]);
            }
            return sum;
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XTranslateCoordinates(
        nint display, nint from, nint to, int x, int y, out int toX, out int toY, out nint child);

    [LibraryImport(Library)]
    private static partial nint XGetImage(
        nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(Library)]
    private static partial nint XGetSubImage(
        nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format, nint into,
        int intoX, int intoY);

    [LibraryImport(Library)]
    private static partial int XQueryTree(
        nint display, nint window, out nint root, out nint parent, out nint* children, out uint count);

    [LibraryImport(Library)]
    private static partial int XFetchName(nint display, nint window, out nint name);

    [LibraryImport(Library)]
    private static partial int XFree(nint data);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(TestLibrary)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport(TestLibrary)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
