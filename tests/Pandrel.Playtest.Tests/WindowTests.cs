using Pandrel.Game;

namespace Pandrel.Playtest.Tests;

/// <summary>
/// The real program in its real window, on a display of the test's own, worked with real mouse events.
/// </summary>
public sealed class WindowTests : IAsyncLifetime
{
    /// <summary>A window wider than the game's screen, which therefore lies between two bars.</summary>
    private static readonly Vector2 WindowSize = new(600, 667);

    private readonly ScratchFolder _data = new();
    private readonly ChildProcess _server = new("Xvfb", ["-displayfd", "1", "-screen", "0", "1024x768x24", "-noreset"]);
    private (string, string) _display;

    public async Task InitializeAsync() => _display = ("DISPLAY", $":{await _server.ReadLineAsync()}");

    public Task DisposeAsync()
    {
        _server.Dispose();
        _data.Dispose();
        return Task.CompletedTask;
    }

    [Fact]
    public async Task TheMousePlaysASongInAResizedWindow()
    {
        using (var game = ChildProcess.Game(["--data-dir", _data.Path], _display))
        {
            var mouse = new Mouse(_display, Vector2.Zero, WindowSize, _data.Path);
            var window = (await mouse.RunAsync("search --sync --onlyvisible --name ^Pandrel$")).Trim();
            await mouse.RunAsync(
                $"windowmove {window} 0 0 windowsize --sync {window} {WindowSize.X} {WindowSize.Y}");

            await mouse.ClickUntilAsync("ZovClickMainSongPlay", new Vector2(620, 757));
            await mouse.ClickUntilAsync("ZovStartBattle", new Vector2(375, 1194));
            await mouse.KeepRightAsync(seconds: 27);
            await mouse.ClickUntilAsync("ZovBattleResult", new Vector2(72, 72), new Vector2(375, 991));
            await mouse.ClickUntilAsync("ZovShowView_WeaponPanel", new Vector2(440, 1227));
            CloseRequest.Send(_display.Item2, window);
            var outcome = await game.FinishAsync();
            Assert.True(outcome.ExitCode == 0, outcome.Errors);
        }
        Assert.DoesNotContain(" Exception ", await File.ReadAllTextAsync(Path.Join(_data.Path, "logs", "game.log")));
        await Mouse.AssertRightLaneCutAsync(_data.Path);
    }

    [Fact]
    public async Task APausedGameStillHearsACloseRequest()
    {
        using var playtest = ChildProcess.Playtest(["--window"], _display);
        await playtest.WriteLineAsync("wait MainPanel\npause\nstate");
        await playtest.ReadLineAsync();
        var mouse = new Mouse(_display, Vector2.Zero, WindowSize, _data.Path);
        var window = (await mouse.RunAsync("search --sync --onlyvisible --name ^Pandrel$")).Trim();
        await playtest.WriteLineAsync("sleep 30");
        await Task.Delay(TimeSpan.FromSeconds(1));
        CloseRequest.Send(_display.Item2, window);

        // The sleep ends at the request, and the first tick after it finds the window closing.
        var outcome = await playtest.FinishAsync("resume\nsleep 1\n");
        Assert.Contains("the window was closed", outcome.Errors);
    }

    [Fact]
    public async Task ThePictureHoldsTheSceneAndTheWidgetsTheRightWayUp()
    {
        var file = _data.PathOf("home.png");
        using var playtest = ChildProcess.Playtest(["--window"], _display);
        var outcome = await playtest.FinishAsync($"wait MainPanel\nsleep 2\nshot {file}");
        Assert.True(outcome.ExitCode == 0, outcome.Errors);

        AssertHomeScreen(Texture.Read(file));
    }

    [Fact]
    public async Task AnOldDriverIsToldInOneLine()
    {
        using var game = ChildProcess.Game(["--data-dir", _data.Path], _display, ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        (await game.FinishAsync()).AssertRefusal("OpenGL 3.3");
    }

    /// <summary>The stage's halo and the first song's play button are in their places, in the game's colours.</summary>
    internal static void AssertHomeScreen(Texture picture)
    {
        Assert.True(
            Shows(picture, new Vector2(0.13f, 0.29f), new Vector2(0.3f, 0.31f), Theme.Cyan), "the halo's left side");
        Assert.True(
            Shows(picture, new Vector2(0.7f, 0.29f), new Vector2(0.8f, 0.31f), Theme.Magenta), "the halo's right side");
        Assert.True(
            Shows(picture, new Vector2(0.75f, 0.53f), new Vector2(0.93f, 0.6f), Theme.Cyan), "the first play button");
    }

    /// <summary>A point in design units from the screen's top left corner, in pixels of a window that size.</summary>
    internal static Vector2 ToWindow(Vector2 window, Vector2 point)
    {
        var scale = Math.Min(window.Y / DesignResolution.Height2, window.X / Canvas.DesignWidth);
        var bars = (window - new Vector2(Canvas.DesignWidth, DesignResolution.Height2) * scale) / 2;
        return bars + point * scale;
    }

    /// <summary>
    /// Whether a pixel between two corners, as shares of the picture from its top left, is near a colour.
    /// </summary>
    private static bool Shows(Texture picture, Vector2 from, Vector2 to, Colour colour) => picture.Pixels
        .Chunk(Texture.BytesPerPixel).Index().Any(pixel =>
        {
            var (row, column) = Math.DivRem(pixel.Index, picture.Width);
            var place = new Vector2((float)column / picture.Width, (float)row / picture.Height);
            var seen = Colour.FromBytes(pixel.Item[0], pixel.Item[1], pixel.Item[2]);
            return new Bounds(from, to).Contains(place)
                && Vector4.Distance(seen.ToVector4(), colour.ToVector4()) < 0.25f;
        });
}
