using System.Diagnostics;
using Raylib_cs;

namespace Pandrel.Desktop;

/// <summary>The native window: it shows the game's screen, letterboxed, and turns the mouse into the finger.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Pandrel";
    private const float ShareOfMonitor = 0.88f;
    private const int SmallestWidth = 180;

    /// <summary>The width at which a processor without a graphics card still draws sixty pictures a second.</summary>
    private const int SoftwareWidth = 540;

    private const int PicturesBetweenWakeUps = 20 * Clock.TicksPerSecond;

    /// <summary>How long a picture may wait for the one before it to be done.</summary>
    private const ulong MostWaitNanoseconds = 100_000_000;

    private const int MostCoverOnlyInARow = 3;

    private static readonly TimeSpan TickTime = TimeSpan.FromSeconds(Clock.Delta);

    private readonly PictureRenderer _renderer;
    private readonly Action _takeInput;
    private bool _steers;

    /// <summary>
    /// A close was asked for since the window opened. The window library tells only of one that came in the latest
    /// poll, and each picture polls once more.
    /// </summary>
    private bool _closeAsked;

    /// <summary>Done once the driver has drawn the last picture shown; none before the first.</summary>
    private nint _lastPicture;

    /// <summary>When the last picture was shown, as a timestamp.</summary>
    private long _shownAt;

    private int _coverOnlyInARow;

    /// <summary>
    /// Drawn beside the start-up, for which the SVG library is too slow; none once the window has it.
    /// </summary>
    private Task<Texture>? _icon = Task.Run(() => Resources.Load<Texture>("Icon"));

    /// <summary>Opens the window for a running engine.</summary>
    public GameWindow()
    {
        OpeningGuard.Arm();
        HeadStart.Begin();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(SoftwareWidth, (int)MathF.Round(SoftwareWidth / Screen.Aspect), Title);
        OpeningGuard.Disarm();
        Raylib.SetExitKey(KeyboardKey.Null);
        Gl.Load(WindowSystem.Current.FindGlFunction);
        WindowSystem.Current.WatchButton();
        _renderer = new PictureRenderer();
        _takeInput = () =>
        {
            Poll(_steers);
            Runtime.StartPicture();
        };
        FitToMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        TakeEvents();
    }

    public bool IsClosing => _closeAsked;

    /// <summary>The window has the focus and is not minimised.</summary>
    public bool IsAttended => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    /// <inheritdoc cref="SceneRenderer.Bare"/>
    public Func<Renderer, bool>? Bare
    {
        get => _renderer.Bare;
        set => _renderer.Bare = value;
    }

    /// <summary>The largest rectangle of the screen's shape in the middle of the window.</summary>
    private static Surface Letterbox
    {
        get
        {
            var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var size = Vector2.Round(Screen.Size * Math.Min(window.X / Screen.Width, window.Y / Screen.Height));

            // A bar of one pixel would only be a rounding error made visible.
            size = Vector2.Max(Vector2.One, (window - size).Length() <= 1 ? window : size);
            var corner = (window - size) / 2;
            return new Surface(0, (int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
        }
    }

    /// <summary>Takes in the window's events.</summary>
    /// <param name="steer">The mouse moves the finger.</param>
    public void Poll(bool steer)
    {
        if (_icon is { IsCompleted: true }) SetIcon(_icon.Result);
        TakeEvents();
        while (WindowSystem.TakeButton(out var change))
        {
            if (!steer) continue;
            Touch.Move(ToScreen(change.Position));
            if (change.Down) Press(ToScreen(change.Position));
            else Touch.Release();
        }
        if (!steer) return;
        Touch.Move(ToScreen(Raylib.GetMousePosition()));
        Touch.TurnWheel(Raylib.GetMouseWheelMoveV().Y);
    }

    /// <summary>
    /// Shows the game as it stands, with the input that came in since the tick, read once all but what follows it is
    /// drawn. A driver on a graphics card could queue pictures behind the one on the screen, each a period more between
    /// a drag and its picture: this one is begun only once the last is done, so that at most one waits.
    /// </summary>
    /// <param name="steer">The mouse moves the finger.</param>
    public void ShowPicture(bool steer)
    {
        if (_lastPicture != 0)
        {
            Gl.ClientWaitSync(_lastPicture, Gl.FlushCommands, MostWaitNanoseconds);
            Gl.DeleteSync(_lastPicture);
        }

        var surface = Letterbox;
        Screen.ShownSize = surface.Size;
        _steers = steer;
        // Under the cover, a picture that is late already shows the cover alone, and what lies below it waits for the
        // next: a few in a row at most, so that what the renderer readies there still comes.
        var isLate = Stopwatch.GetElapsedTime(_shownAt) > TickTime;
        var coverOnly = Screen.IsCovered && isLate && _coverOnlyInARow < MostCoverOnlyInARow;
        _coverOnlyInARow = coverOnly ? _coverOnlyInARow + 1 : 0;
        Runtime.ShowPicture(
            (Window: this, Surface: surface, CoverOnly: coverOnly),
            static state =>
                state.Window._renderer.Draw(Camera.Main, state.Surface, state.Window._takeInput, state.CoverOnly),
            startsLate: true);
        Raylib.SwapScreenBuffer();
        _lastPicture = Gl.FenceSync(Gl.CommandsComplete, 0);
        _shownAt = Stopwatch.GetTimestamp();
        Clock.CountPicture();
        if (Screen.SleepTimeout == Screen.NeverSleep && Clock.Pictures % PicturesBetweenWakeUps == 0)
            WindowSystem.Current.PostponeScreenSaver();
        MainThread.RunAfterPicture();
    }

    /// <summary>The game's screen as it is now, at the window's size.</summary>
    public Texture TakeScreenshot()
    {
        var surface = Letterbox;
        var picture = new Texture(surface.Width, surface.Height);
        _renderer.Draw(Camera.Main, surface);
        surface.ReadInto(picture);
        return picture;
    }

    public void Dispose()
    {
        if (_lastPicture != 0) Gl.DeleteSync(_lastPicture);
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static void Press(Vector2 point)
    {
        if (point == Vector2.Clamp(point, Vector2.Zero, Screen.Size)) Touch.Press(point);
    }

    private static Vector2 ToScreen(Vector2 windowPixel)
    {
        var box = Letterbox;
        var inside = new Vector2(windowPixel.X + 0.5f - box.X, Raylib.GetScreenHeight() - windowPixel.Y - 0.5f - box.Y);
        return inside / box.Size * Screen.Size;
    }

    private void TakeEvents()
    {
        Raylib.PollInputEvents();
        _closeAsked |= Raylib.WindowShouldClose();
    }

    private void SetIcon(Texture icon)
    {
        _icon = null;
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    private void FitToMonitor()
    {
        var index = Raylib.GetCurrentMonitor();
        var monitor = new Vector2(Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
        var width = Math.Min(monitor.X, monitor.Y * Screen.Aspect) * ShareOfMonitor;
        width = Math.Max(SmallestWidth, _renderer.IsSoftware ? Math.Min(width, SoftwareWidth) : width);

        var size = Vector2.Round(new Vector2(width, width / Screen.Aspect));
        var corner = Raylib.GetMonitorPosition(index) + (monitor - size) / 2;
        Raylib.SetWindowMinSize(SmallestWidth, SmallestWidth);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
