using System.Globalization;
using Pandrel.Playtest;
using Raylib_cs;

namespace Pandrel.Bench;

/// <summary>
/// From a drag to the picture that shows it, through the real window and the display server, as a probe of its own
/// process sees it. The chart's notes keep to the two middle lanes, so the runner meets no bomb at the edges of the
/// track and cuts nothing, while the notes are drawn as in a play.
/// </summary>
internal static class Drags
{
    private const int Count = 80;
    private const int NoteMilliseconds = 150;

    /// <summary>Of the runner's middle above its feet, and half the patch looked at there, in world units.</summary>
    private const float MiddleHeight = 0.9f, HalfPatchWidth = 0.2f, HalfPatchHeight = 0.3f;

    private const double Period = 1000.0 / Clock.TicksPerSecond;

    public static void Measure(Report report)
    {
        using var game = new Driver(inWindow: true);
        game.Enter(Ticks.Chart(keys: 1000, NoteMilliseconds));
        game.Run("tap BattlePanel/startBtn");
        game.RunUntil(() => Driver.State == BattleState.Running, "the run to start");
        game.RunTo(1);

        var pictures = new FrameLog(game.Playback, () => Driver.State == BattleState.Running);
        game.Playback.MouseSteers = true;
        List<string> lines;
        using (var probe = Child.Quiet("dotnet", [typeof(Drags).Assembly.Location, .. ProbeArguments()]))
        {
            game.RunUntil(() => probe.HasExited, "the drags");
            lines = [.. probe.Output.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
            if (probe.WaitForExit() != 0 || lines.Count != Count)
                throw new ScriptFailure($"The probe failed, having written: {string.Join(' ', lines)}");
        }
        game.Playback.MouseSteers = false;
        if (Driver.State != BattleState.Running) throw new ScriptFailure($"The run came to {Driver.State}.");

        List<double> delays = [.. lines.Where(line => line != DragProbe.Unseen)
            .Select(line => double.Parse(line, CultureInfo.InvariantCulture))];
        report.AtMost(Period, "drag to picture: median", delays.Median(), "ms");
        report.AtMost(1.5 * Period, "drag to picture: 95th percentile", delays.Percentile(0.95), "ms");
        report.Note("drag to picture: worst", delays.Max(), "ms");
        report.AtMost(0, $"drags that no picture showed, of {Count}", Count - delays.Count);
        report.Note("pictures a second", pictures.PicturesPerSecond);
        report.Note("median frame", pictures.Work.Median(), "ms");
        game.GiveUp();
    }

    /// <summary>Where the probe looks for the runner, and where it drags the finger, in the window's pixels.</summary>
    private static string[] ProbeArguments()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var track = BattleScene.GetPlayer().Object.Parent!;
        Vector2 InWindow(float x, float y)
        {
            var onScreen = Camera.Main!.WorldToScreen(track.ToWorld(new Vector3(x, y, 0))) / Screen.Size;
            return new Vector2(onScreen.X, 1 - onScreen.Y) * window;
        }

        var (left, right) = (InWindow(-BattleService.EdgeX, MiddleHeight), InWindow(BattleService.EdgeX, MiddleHeight));
        var halfPatch =
            Vector2.Abs(InWindow(HalfPatchWidth, MiddleHeight + HalfPatchHeight) - InWindow(0, MiddleHeight));

        // From one edge to the other is a drag of 40 % of the screen; this one goes beyond, and the runner stops there.
        var finger = new Vector2(0.2f, 0.75f) * window;
        return DragProbe.Arguments(
            left, right, halfPatch, finger, 0.8f * window.X, Count);
    }
}
