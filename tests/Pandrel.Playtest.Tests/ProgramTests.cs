/*
 * Starts the game and the playtest as child processes and checks how they end when something is
 * wrong. Each test hands its arguments or script to a ChildProcess, waits in FinishAsync, and
 * judges the exit code, output and errors. The last theory goes through Scenario instead, to show
 * that its checks can fail. A scratch folder, disposed with the test class, holds the game data.
 */
namespace Pandrel.Playtest.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("--frobnicate", "", "--help")]
    [InlineData("--screen 1334x750", "", "portrait")]
    [InlineData("--song-url http://example.com/", "", "https")]
    [InlineData("", "", "DISPLAY")]
    [InlineData("", ":4242", "DISPLAY")]
    public async Task WhatKeepsTheGameFromStartingIsToldInOneLine(
        string options, string display, string advice)
    {
        using var game = ChildProcess.Game(
            ["--data-dir", _data.Path, .. options.Split(' ', StringSplitOptions.RemoveEmptyEntries)],
            ("DISPLAY", display));
        (await game.FinishAsync()).AssertRefusal(advice);
    }

    [Fact]
    public async Task ASecondGameOnADataFolderIsTurnedAway()
    {
        using var first = ChildProcess.Playtest(["--data-dir", _data.Path]);
        await first.WriteLineAsync("state");
        // The answer to the state command proves that the first process is up before the second
        // one starts on the same folder.
        await first.ReadLineAsync();

        using var second = ChildProcess.Game(["--data-dir", _data.Path]);
        (await second.FinishAsync()).AssertRefusal("already running");
        Assert.Equal(0, (await first.FinishAsync()).ExitCode);
    }

    [Theory]
    [InlineData("wait NoSuchPanel 1", "is not shown")]
    [InlineData("gone MainPanel 1", "is still shown")]
    [InlineData("tap MainPanel/NoSuchButton", "is not shown")]
    [InlineData("expect MainPanel No such text", "MainPanel shows")]
    [InlineData("sleep soon", "number")]
    [InlineData("shot home.png", "--window")]
    [InlineData("dance", "--help")]
    public async Task AFailingCommandNamesItsLineAndTheOpenScreens(string command, string reason)
    {
        using var playtest = ChildProcess.Playtest([]);
        // The command stands third, after a comment that counts as a line. The state after it
        // would print, so the empty output shows that the script stopped there.
        var outcome = await playtest.FinishAsync($"# A comment.\nwait MainPanel\n{command}\nstate");

        Assert.Equal((1, ""), (outcome.ExitCode, outcome.Output));
        Assert.StartsWith($"line 3: {command}: ", outcome.Errors);
        Assert.Contains(reason, outcome.Errors);
        Assert.Contains("open screens: MainPanel", outcome.Errors);
    }

    [Theory]
    [InlineData("#: state coin < 0")]
    [InlineData("#: state records.unknown.stars >= 0")]
    [InlineData("#: events ZovApplicationPause == 1")]
    public async Task AScenarioFailsOnACheckThatDoesNotHold(string check)
    {
        var failure = await Assert.ThrowsAsync<Xunit.Sdk.TrueException>(() => Scenario.RunAsync(["state", check]));
        // A failed exit code throws the same exception type, so the message must name the check.
        Assert.Contains($"line 2: {check}", failure.Message);
    }
}
