using System.Diagnostics;
using Pandrel.Playtest;

namespace Pandrel.Bench;

/// <summary>
/// From a song's tap to the first picture of its track, in the real window: the gaps between pictures, and how far the
/// slats' sweep moves from one picture to the next.
/// </summary>
internal static class WayIn
{
    private const int Plays = 3;
    private const double Period = 1000.0 / Clock.TicksPerSecond;

    public static void Measure(Report report)
    {
        using var game = new Driver(inWindow: true);
        List<double> gaps = [], ticks = [], steps = [];
        for (var play = 0; play < Plays; play++)
        {
            var log = new Notes(game.Playback);
            game.Enter(Driver.DensestSong);
            game.RunUntil(() => !LoadScene.IsCovering, "the transition to open");
            log.Stop();
            gaps.AddRange(log.Gaps);
            ticks.AddRange(log.Ticks);
            steps.AddRange(log.SweepSteps);
            game.Run("tap BattlePanel/backBtn", "wait MainPanel", "sleep 1");
        }
        report.AtMost(2 * Period, "longest gap between pictures", gaps.Max(), "ms");
        report.Note("gaps longer than two periods", gaps.Count(gap => gap > 2 * Period));
        report.Note("median gap", gaps.Median(), "ms");
        report.Note("longest tick", ticks.Max(), "ms");
        report.AtMost(2, "longest step of the sweep from a picture to the next", steps.Max(), "ticks");
    }

    /// <summary>Notes each tick and picture from the tap on, until stopped.</summary>
    private sealed class Notes
    {
        private readonly Playback _playback;
        private readonly Stopwatch _sinceTick = new(), _sincePicture = new();
        private long _pictures = Clock.Pictures;
        private float? _sweep;
        private bool _isRunning = true;

        public Notes(Playback playback)
        {
            _playback = playback;
            playback.Ticking += Note;
        }

        public List<double> Gaps { get; } = [];

        public List<double> Ticks { get; } = [];

        /// <summary>In ticks of the sweep's clock.</summary>
        public List<double> SweepSteps { get; } = [];

        public void Stop()
        {
            _isRunning = false;
            _playback.Ticking -= Note;
        }

        private void Note()
        {
            if (!_isRunning) return;
            if (_sinceTick.IsRunning) Ticks.Add(_sinceTick.Elapsed.TotalMilliseconds);
            _sinceTick.Restart();
            if (Clock.Pictures == _pictures) return;
            _pictures = Clock.Pictures;
            if (_sincePicture.IsRunning) Gaps.Add(_sincePicture.Elapsed.TotalMilliseconds);
            _sincePicture.Restart();
            var sweep = SweepSeconds();
            if (sweep is { } now && _sweep is { } before && now >= before)
                SweepSteps.Add(Math.Round((now - before) / Clock.Delta, 2));
            _sweep = sweep;
        }
    }

    /// <summary>Where the sweep over the screen stands, in seconds; none without one.</summary>
    private static float? SweepSeconds()
    {
        var cover = Scenes.Lasting.Roots.FirstOrDefault(root => root.Name == "Curtain")
            ?? (Scenes.Find(Constants.LoadBattleScene)?.Roots is [var transition, ..] ? transition.Children[^1] : null);
        return cover?.Find<Animator>() is { } sweep ? sweep.NormalisedTime() * sweep.StateLength() : null;
    }
}
