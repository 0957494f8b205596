namespace Pandrel.Bake;

/// <summary>What a chart asks of the player.</summary>
/// <param name="SecondsPerLane">The least time given for each lane to cross.</param>
/// <param name="SecondsBetweenBombs">The least rest after a bomb or a run of bombs.</param>
public readonly record struct Pace(double SecondsPerLane, double SecondsBetweenBombs)
{
    /// <param name="difficulty">From 1 to 10.</param>
    public static Pace For(int difficulty)
    {
        var hardness = (difficulty - 1) / 9.0;
        return new Pace(double.Lerp(0.29, 0.15, hardness), double.Lerp(1.5, 0.55, hardness));
    }
}

/// <summary>Makes a score's chart: boxes along its route, bombs around it, all timed to the music.</summary>
public sealed class ChartMaker
{
    /// <summary>Seconds after its beat within which a bomb has passed the runner, with time to spare.</summary>
    private const double BombPassing = 0.2;

    /// <summary>In beats.</summary>
    private const double ShortestWall = 1.5, LongestWall = 4;

    private readonly Score _score;
    private readonly Pace _pace;
    private readonly double _lag;
    private readonly Chart _chart;
    private readonly List<Waypoint> _route;

    /// <summary>The second of the music from which the next bomb may stand.</summary>
    private double _clearFrom;

    private ChartMaker(Score score, Pace pace, double lagSeconds, LoudnessCurve loudness, int peakCap)
    {
        (_score, _pace, _lag) = (score, pace, lagSeconds * 1000);
        _route = Thinning.Apply(Route.Plan(score, pace.SecondsPerLane), score, loudness, peakCap);
        _chart = new Chart((int)(score.Duration * 1000),
        [
            .. score.Passages.Where(passage => passage.SectionSpeed is not null).Select(passage =>
                new ChartSection((int)Math.Max(0, ChartTime(passage.Start)), passage.SectionSpeed!.Value)),
        ]);
    }

    /// <param name="lagSeconds">By which the world starts after the sound.</param>
    /// <param name="loudness">Of the baked music, which the chart follows.</param>
    /// <param name="peakCap">The most boxes that any four seconds may hold.</param>
    public static Chart Make(Score score, Pace pace, double lagSeconds, LoudnessCurve loudness, int peakCap)
    {
        var maker = new ChartMaker(score, pace, lagSeconds, loudness, peakCap);
        for (var i = 0; i < maker._route.Count; i++)
        {
            maker.PlaceBoxes(maker._route[i]);
            maker.PlaceBombs(i);
        }

        return maker._chart;
    }

    private double ChartTime(double beat) => _score.Seconds(beat) * 1000 - _lag;

    /// <summary>The time of a key that is at the hit distance as the beat sounds.</summary>
    private int KeyTime(double beat) =>
        (int)Math.Round(_chart.TimeAt(_chart.Distance(ChartTime(beat)) + Chart.HitDistance));

    private void PlaceBoxes(Waypoint point)
    {
        var time = KeyTime(point.Beat);
        _chart.Keys.Add(new ChartKey(ChartKeyType.Note, time, (int)point.Lane));
        if (point.IsPair) _chart.Keys.Add(new ChartKey(ChartKeyType.Note, time, (int)point.Lane + 1));
    }

    private void PlaceBombs(int index)
    {
        var (beat, here, passage, _) = _route[index];
        if (index == 0 || _score.Seconds(beat) < _clearFrom) return;

        // The lane just left comes first: a bomb there is what makes the player move.
        var before = _route[index - 1].Lane;
        var lanes = Enumerable.Range(0, Chart.Lanes)
            .OrderBy(lane => Math.Abs(lane - before) + 0.6 * Math.Abs(lane - here))
            .Select(lane => (Lane: lane, Beats: ClearBeats(index, lane))).Where(free => free.Beats >= 0).ToList();
        var twist = passage.Cuts!.Twist;
        var walls = lanes.FindAll(free => free.Beats >= ShortestWall);
        if (twist.HasFlag(Twist.Walls) && walls.Count > 0)
        {
            var (lane, beats) = walls[0];
            var duration = KeyTime(beat + beats) - KeyTime(beat);
            _chart.Keys.Add(new ChartKey(ChartKeyType.BombRun, KeyTime(beat), lane, duration));
            _clearFrom = _score.Seconds(beat + beats) + _pace.SecondsBetweenBombs;
        }
        else if (twist.HasFlag(Twist.Bombs) && lanes.Count > 0 && before != here)
        {
            _chart.Keys.Add(new ChartKey(ChartKeyType.Bomb, KeyTime(beat), lanes[0].Lane));
            _clearFrom = _score.Seconds(beat) + _pace.SecondsBetweenBombs;
        }
    }

    /// <summary>
    /// For how many beats from a waypoint on bombs may line a lane, or −1 when not even one may. A player who heads
    /// for each box in turn, early or late, never comes within a lane of them.
    /// </summary>
    private double ClearBeats(int index, int lane)
    {
        var (start, _, passage, _) = _route[index];
        var clear = -1.0;
        for (var i = index; i < _route.Count && _route[i].Passage == passage; i++)
        {
            var passed = _score.Seconds(_route[i].Beat) + BombPassing;
            var last = _route.FindIndex(i, point => _score.Seconds(point.Beat) >= passed);
            if (last < 0 || _route[i].Beat - start > LongestWall) break;
            var visited = _route[index..(last + 1)].ConvertAll(point => point.Lane);
            if (lane > visited.Min() - 1 && lane < visited.Max() + 1) break;
            clear = _route[i].Beat - start;
        }

        return clear;
    }
}
