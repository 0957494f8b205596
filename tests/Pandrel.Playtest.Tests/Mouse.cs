using System.Globalization;
using System.Text.Json.Nodes;
using Pandrel.Game;

namespace Pandrel.Playtest.Tests;

/// <summary>
/// The pointer of a display, worked from outside the game as a player's mouse is, over the game's window.
/// </summary>
/// <param name="corner">The window's top left corner on the display, in pixels.</param>
/// <param name="size">The window's size in pixels.</param>
/// <param name="data">The data folder of the game in the window, whose events tell what the clicks led to.</param>
internal sealed class Mouse((string, string) display, Vector2 corner, Vector2 size, string data)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>The window's number on the display.</summary>
    public string Window { get; init; } = "";

    /// <summary>Clicks at the points in turn, half a second apart, until the game reports the event.</summary>
    /// <param name="points">In design units from the screen's top left corner.</param>
    public async Task ClickUntilAsync(string analyticsEvent, params Vector2[] points)
    {
        using var deadline = new CancellationTokenSource(Patience);
        for (var i = 0; Scenario.Events(data, analyticsEvent) is []; i++)
        {
            var point = points[i % points.Length];
            Assert.False(deadline.IsCancellationRequested, $"Clicks at {point} never led to {analyticsEvent}.");
            await RunAsync($"{MoveTo(point)} click 1");
            await Task.Delay(TimeSpan.FromSeconds(0.5));
        }
    }

    /// <summary>
    /// Drags the runner to the right edge, over and over. The drags lie within the exit popup's continue button, so
    /// that a stall of a busy machine, which pauses the play, does not end it.
    /// </summary>
    public async Task KeepRightAsync(int seconds)
    {
        using var end = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        while (!end.IsCancellationRequested)
        {
            await RunAsync(
                $"{MoveTo(new Vector2(175, 867))} mousedown 1 sleep 0.25 {MoveTo(new Vector2(575, 867))} sleep 0.25 "
                + "mouseup 1");
        }
    }

    public async Task<string> RunAsync(string command)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), display);
        var outcome = await tool.FinishAsync();
        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        return outcome.Output;
    }

    /// <summary>
    /// The game's state in the data folder, after a play kept to the right lane: the song's record counts the notes of
    /// that lane which the play reached, and none of the others.
    /// </summary>
    public static async Task<JsonNode> AssertRightLaneCutAsync(string data)
    {
        using var playtest = ChildProcess.Playtest(["--data-dir", data]);
        var state = JsonNode.Parse((await playtest.FinishAsync("state")).Output)!;
        var record = state["records"]!["neon-mile"]!;
        var chart = new SongModel();
        Assert.True(chart.InitWithData(Resources.ReadBytes("SongJson/neon-mile-chart", ".zov")!));
        var reached = chart.endTime * (double)record["Percent"]! / 100;
        var rightLane = chart.section.SelectMany(section => section.keys).Where(key => key.road == MapPlan.Lanes - 1);

        // A note is cut a moment before its time.
        Assert.InRange(
            (int)record["score"]!,
            Math.Max(rightLane.Count(key => key.time < reached), 1), rightLane.Count(key => key.time < reached + 300));
        return state;
    }

    private string MoveTo(Vector2 point)
    {
        var pixel = corner + WindowTests.ToWindow(size, point);
        return string.Create(CultureInfo.InvariantCulture, $"mousemove {pixel.X:F0} {pixel.Y:F0}");
    }
}
