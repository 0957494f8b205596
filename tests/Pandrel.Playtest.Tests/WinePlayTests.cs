namespace Pandrel.Playtest.Tests;

/// <summary>
/// A whole song played under Wine in the real window, drawn through WGL in real time, and its progress after a restart.
/// It lasts as long as the song, and so has a prefix and a display of its own, beside those of the other Wine tests.
/// </summary>
public sealed class WinePlayTests(WindowsBuild build) : IClassFixture<WindowsBuild>
{
    [Fact]
    public Task ThePlaytestPlaysASongToItsResultInTheWindow() => Scenario.RunAsync(
        File.ReadAllLines(Path.Join(ShippedFolders.Root, "tests", "scenarios", "play-won.playtest")),
        arguments => build.Start(build.PlaytestProgram, [.. arguments, "--window", "-"]));
}
