using System.Globalization;
using SkiaSharp;

namespace Pandrel.Playtest.Tests;

/// <summary>
/// The game built for Windows, run under Wine: its window, its fonts, the mouse, a refusal and the help in message
/// boxes, and a missing decoder, which the Linux build is also shown without.
/// </summary>
public sealed class WineTests(WindowsBuild build) : IClassFixture<WindowsBuild>, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly ScratchFolder _data = new();

    /// <summary>
    /// The home screen, a second game refused, and a song started and steered by the mouse, whose result is kept by a
    /// close of the window that follows it at once.
    /// </summary>
    [Fact]
    public async Task TheMousePlaysASongAndTheWindowsCloseKeepsItsResult()
    {
        using (var game = build.Start(build.GameProgram, ["--data-dir", _data.Path]))
        {
            var mouse = await OpenAndClickAsync();
            await mouse.ClickUntilAsync("ZovStartBattle", new Vector2(375, 1194));
            await mouse.KeepRightAsync(seconds: 12);
            await mouse.ClickUntilAsync("ZovBattleResult", new Vector2(72, 72), new Vector2(375, 991));

            // A request that comes while the machine is busy may go unanswered, and the player presses again.
            using var deadline = new CancellationTokenSource(Patience);
            while (!game.HasExited && !deadline.IsCancellationRequested)
            {
                CloseRequest.Send(build.Display.Item2, mouse.Window);
                await Task.Delay(TimeSpan.FromSeconds(5));
            }
            var outcome = await game.FinishAsync();
            Assert.True(outcome.ExitCode == 0, outcome.Errors);
        }
        var log = await File.ReadAllTextAsync(Path.Join(_data.Path, "logs", "game.log"));
        Assert.DoesNotContain(" Exception ", log);
        Assert.DoesNotContain("pactl", log);

        // The play took one energy of the fifteen that a new player has.
        var state = await Mouse.AssertRightLaneCutAsync(_data.Path);
        Assert.Equal(14, (int)state["energy"]!);
    }

    /// <summary>The help, which a terminal shows, is shown in a box too, for a player without a terminal.</summary>
    [Fact]
    public async Task TheHelpIsShownInABox()
    {
        using var help = build.Start(build.GameProgram, ["--help"]);
        var box = await NewWindowAsync(besides: "");
        Assert.False(help.HasExited);
        await ToolAsync("xdotool", $"key --window {box} Return");
        var outcome = await help.FinishAsync();
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains("--data-dir <DIR>", outcome.Output);
    }

    /// <summary>A video song without its decoder says what is missing, on each system in its own words.</summary>
    [Theory]
    [InlineData("linux", "This video needs the program ffmpeg. Install it, then try again.")]
    [InlineData("windows", "This video needs ffmpeg.exe. Put it beside the game or on the path, then try again.")]
    public async Task AVideoSongWithoutItsDecoderSaysWhatIsMissing(string system, string advice)
    {
        string[] arguments = ["--data-dir", _data.Path];
        using var playtest = system == "windows"
            ? build.Start(build.PlaytestProgram, [.. arguments, "-"])
            : ChildProcess.Playtest(arguments, ("PATH", _data.Path));
        var outcome = await playtest.FinishAsync($"""
            tap MainPanel/OnVip
            tap VipShopPanel/OnMonthlyBtn
            tap StoreSheet/confirm
            tap VipPanel/OnSure
            drag MainPanel/2 0 260
            sleep 3
            tap MainPanel/5/playBtn
            wait LoadVideoPanel/warnText 60
            expect LoadVideoPanel/warnText {advice}
            tap LoadVideoPanel/OnRetry
            expect LoadVideoPanel/warnText {advice}
            tap LoadVideoPanel/OnCancel
            wait MainPanel
            """);
        Assert.True(outcome.ExitCode == 0, outcome.Errors);
    }

    /// <summary>
    /// Each family that the game names, in each style that it draws, is in the folder, and no other style; beside the
    /// fonts are their packages' statements of copyright and the licences that these refer to.
    /// </summary>
    [Fact]
    public void TheFolderCarriesTheFontsOfEveryLanguageWithTheirLicences()
    {
        var folder = Path.Join(build.Game, "fonts");
        var statements = Directory.GetFiles(folder, "*.copyright.txt");
        Assert.Equal(2, statements.Length);
        var references = statements.SelectMany(File.ReadLines)
            .Where(line => line.StartsWith("License-Reference:", StringComparison.Ordinal));
        foreach (var line in references)
            Assert.True(File.Exists(Path.Join(folder, Path.GetFileName(line.Split(' ')[^1]) + ".txt")), line);

        var files = Directory.GetFiles(folder).Where(file => !file.EndsWith(".txt", StringComparison.Ordinal));
        var faces = files.SelectMany(file => Enumerable.Range(0, int.MaxValue)
                .Select(index => (File: file, Face: SKTypeface.FromFile(file, index)))
                .TakeWhile(each => each.Face is not null))
            .ToList();
        var drawn = new HashSet<string>();
        var families = Localisation.Languages.Select(language => language.FallbackFont).Append("Roboto Condensed");
        foreach (var family in families.Distinct())
        {
            foreach (var style in Enum.GetValues<FontStyle>())
            {
                var face = Fonts.Nearest(faces.Select(each => each.Face), family, style);
                Assert.True(face is not null, $"{family} is missing");
                Assert.Equal(style == FontStyle.Regular ? 400 : 700, face.FontStyle.Weight);
                if (family.StartsWith("Roboto", StringComparison.Ordinal))
                    Assert.Equal(style == FontStyle.BoldItalic, face.IsItalic);
                drawn.Add(faces.First(each => each.Face == face).File);
            }
        }
        Assert.Equal(files.Order(), drawn.Order());
    }

    [Fact]
    public void TheFolderLeavesOutWhatOnlyADebuggerReads()
    {
        string[] debugging = ["createdump.exe", "mscordbi.dll", "Microsoft.DiaSymReader.Native.amd64.dll"];
        var files = Directory.GetFiles(build.Game, "*", SearchOption.AllDirectories).Select(Path.GetFileName);
        Assert.DoesNotContain(files, file => file!.EndsWith(".pdb", StringComparison.Ordinal)
            || file.StartsWith("mscordaccore", StringComparison.Ordinal) || debugging.Contains(file));
    }

    public void Dispose() => _data.Dispose();

    private async Task<Mouse> OpenAndClickAsync()
    {
        await WaitForAsync("ZovShowView_MainPanel");
        await Task.Delay(TimeSpan.FromSeconds(2));

        var window = (await ToolAsync("xdotool", "search --sync --onlyvisible --name ^Pandrel$")).Trim();
        var geometry = (await ToolAsync("xdotool", $"getwindowgeometry --shell {window}")).Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        var corner = new Vector2(geometry["X"], geometry["Y"]);
        var size = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);

        var file = _data.PathOf("home.png");
        await ToolAsync("ffmpeg",
            $"-v error -f x11grab -video_size {size.X}x{size.Y} -i {build.Display.Item2}+{corner.X},{corner.Y} "
            + $"-frames:v 1 {file}");
        WindowTests.AssertHomeScreen(Texture.Read(file));

        using (var second = build.Start(build.PlaytestProgram, ["--data-dir", _data.Path, "-"]))
            (await second.FinishAsync()).AssertRefusal("already running");

        // The game has no terminal on Windows, and says it in a box that stays until the player closes it.
        using (var second = build.Start(build.GameProgram, ["--data-dir", _data.Path]))
        {
            var box = await NewWindowAsync(besides: window);
            Assert.False(second.HasExited);
            await ToolAsync("xdotool", $"key --window {box} Return");
            (await second.FinishAsync()).AssertRefusal("already running");
        }

        // Clicks, whose press and release reach the window together as a tap's do. The game pauses while the box has
        // the focus, and may still be paused when the first one comes.
        var mouse = new Mouse(build.Display, corner, size, _data.Path) { Window = window };
        await mouse.ClickUntilAsync("ZovClickMainSongPlay", new Vector2(620, 757));
        return mouse;
    }

    /// <summary>The first window named as the game's that is not this one.</summary>
    private async Task<string> NewWindowAsync(string besides)
    {
        using var deadline = new CancellationTokenSource(Patience);
        while (true)
        {
            using var search = new ChildProcess(
                "xdotool", ["search", "--onlyvisible", "--name", "^Pandrel$"], build.Display);
            var found = (await search.FinishAsync()).Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.FirstOrDefault(each => each != besides) is { } window) return window;
            Assert.False(deadline.IsCancellationRequested, "No second window opened.");
            await Task.Delay(TimeSpan.FromSeconds(0.5));
        }
    }

    private async Task WaitForAsync(string analyticsEvent)
    {
        using var deadline = new CancellationTokenSource(Patience);
        while (Scenario.Events(_data.Path, analyticsEvent) is [])
        {
            Assert.False(deadline.IsCancellationRequested, $"The game never reported {analyticsEvent}.");
            await Task.Delay(TimeSpan.FromSeconds(0.5));
        }
    }

    private async Task<string> ToolAsync(string program, string command)
    {
        using var tool = new ChildProcess(program, command.Split(' '), build.Display);
        var outcome = await tool.FinishAsync();
        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        return outcome.Output;
    }
}
