namespace Pandrel.Playtest.Tests;

/// <summary>
/// The game and its playtest published for Windows, as a player or a developer would publish them, a Wine prefix of
/// their own to run them in, and a display for the window. The two folders are published once for all the classes
/// that run them, which may then run side by side.
/// </summary>
public sealed class WindowsBuild : IAsyncLifetime
{
    /// <summary>
    /// Among the build's own output, and made anew at each run. A folder of the system's for scratch was left behind
    /// whenever the test host was ended before its exit handlers were done: three quarters of a gigabyte each time.
    /// </summary>
    private static readonly string Published = Path.Join(ShippedFolders.Root, "artifacts", "windows-build");

    private static readonly Lazy<Task> Publishing = new(PublishBothAsync);

    private readonly ScratchFolder _folder = new();
    private readonly ChildProcess _display =
        new("Xvfb", ["-displayfd", "1", "-screen", "0", "1024x768x24", "-noreset"]);
    private (string, string)[] _environment = [];

    public string Game => Path.Join(Published, "game");

    public string GameProgram => Path.Join(Game, "pandrel.exe");

    public string PlaytestProgram => Path.Join(Published, "playtest", "Pandrel.Playtest.exe");

    public (string, string) Display { get; private set; }

    public async Task InitializeAsync()
    {
        Display = ("DISPLAY", $":{await _display.ReadLineAsync()}");

        // No debugger waits over a crash, and the prefix is made without the runtimes that Wine would download for it.
        _environment = [("WINEPREFIX", _folder.PathOf("prefix")), ("WINEDEBUG", "-all"), Display];
        var prefix = RunAsync(
            "wineboot", ["--init"], [.. _environment, ("WINEDLLOVERRIDES", "mscoree,mshtml,winedbg.exe=")]);
        await Publishing.Value;
        await prefix;
    }

    public async Task DisposeAsync()
    {
        // The prefix's server goes, unless it has already, once its last program has ended.
        using (var server = new ChildProcess("wineserver", ["--kill"], _environment)) await server.FinishAsync();
        _display.Dispose();
        _folder.Dispose();
    }

    /// <summary>Starts a program of the build under Wine.</summary>
    internal ChildProcess Start(string program, IEnumerable<string> arguments) =>
        new("wine", [program, .. arguments], [.. _environment, ("WINEDLLOVERRIDES", "winedbg.exe=")]);

    private static async Task PublishBothAsync()
    {
        if (Directory.Exists(Published)) Directory.Delete(Published, recursive: true);
        await PublishAsync("src/Pandrel.Desktop", Path.Join(Published, "game"));
        await PublishAsync("tools/Pandrel.Playtest", Path.Join(Published, "playtest"));
    }

    /// <summary>The command that the README gives, with build output apart from that of the tests.</summary>
    private static Task PublishAsync(string project, string output) => RunAsync("dotnet",
    [
        "publish", Path.Join(ShippedFolders.Root, project), "--configuration", "Release", "--runtime", "win-x64",
        "--self-contained", "--output", output, $"-p:ArtifactsPath={Path.Join(Published, "artifacts")}",
    ], []);

    private static async Task RunAsync(string program, string[] arguments, (string, string)[] environment)
    {
        using var child = new ChildProcess(program, arguments, environment);
        var outcome = await child.FinishAsync();
        Assert.True(outcome.ExitCode == 0, $"{program} failed: {outcome.Output}{outcome.Errors}");
    }
}
