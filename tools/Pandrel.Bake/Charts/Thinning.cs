namespace Pandrel.Bake;

/// <summary>
/// Takes boxes out of a route until its density follows the music. The busiest four seconds lie in a drop and in
/// the loudest quarter of the song, and are no busier than the song's place in the list allows; no build is busier
/// than the drop after it, and no verse or break comes near the first drop. Of the boxes in a crowd, those that a
/// listener notices least go first.
/// </summary>
public sealed class Thinning
{
    /// <summary>What a pair is worth above its weight: pairs are a figure of their own, kept where they may.</summary>
    private const double PairWorth = 3;

    /// <summary>What a beat of room to the nearest neighbour is worth: a box that stands alone stays longer.</summary>
    private const double RoomWorth = 0.5;

    /// <summary>
    /// The loudest share of the song's windows in which the busiest passage is put: a fifth, which keeps it within the
    /// loudest quarter by meters that window or weigh the sound a little otherwise.
    /// </summary>
    private const double PeakShare = 0.2;

    /// <summary>The most that a verse or a break may hold a second, as a share of what the first drop holds.</summary>
    public const double CalmShare = 0.8;

    private readonly Score _score;
    private readonly LoudnessCurve _loudness;
    private readonly List<Waypoint> _route;

    /// <summary>For each window, whether the busiest passage may lie there.</summary>
    private readonly bool[] _peakPlaces;

    private Thinning(List<Waypoint> route, Score score, LoudnessCurve loudness)
    {
        (_route, _score, _loudness) = ([.. route], score, loudness);
        var loud = Enumerable.Range(0, loudness.Count)
            .Select(window => loudness.IsLoud(LoudnessCurve.StartOf(window), PeakShare)).ToArray();
        var inDrops = loud.Select((isLoud, window) => isLoud && FormAt(window) == Form.Drop).ToArray();
        _peakPlaces = inDrops.Contains(true) ? inDrops : loud;
    }

    /// <param name="peakCap">The most boxes that any four seconds may hold.</param>
    public static List<Waypoint> Apply(List<Waypoint> route, Score score, LoudnessCurve loudness, int peakCap)
    {
        var thinning = new Thinning(route, score, loudness);
        thinning.Cap(peakCap);
        while (thinning.EaseBuilds() | thinning.CalmSections() | thinning.CalmTheRest()) { }
        return thinning._route;
    }

    private Form FormAt(int window)
    {
        var middle = LoudnessCurve.StartOf(window) + LoudnessCurve.Window / 2;
        return _score.Passages.LastOrDefault(passage => _score.Seconds(passage.Start) <= middle)?.Form ?? Form.Intro;
    }

    private double SecondOf(Waypoint point) => _score.Seconds(point.Beat);

    private int[] Counts() =>
        Density.Counts(_route.SelectMany(point => Enumerable.Repeat(SecondOf(point), point.Boxes)), _loudness.Count);

    private int PeakOfPlaces(int[] counts) =>
        Enumerable.Range(0, counts.Length).Where(window => _peakPlaces[window]).Select(window => counts[window])
            .DefaultIfEmpty(0).Max();

    private List<int> Within(int window) =>
        [.. Enumerable.Range(0, _route.Count).Where(i => Density.Holds(window, SecondOf(_route[i])))];

    /// <summary>Whether a box lies in some window where the busiest passage may lie.</summary>
    private bool InPeakPlace(int index) =>
        Density.Around(SecondOf(_route[index]), _peakPlaces.Length).Any(window => _peakPlaces[window]);

    /// <summary>Takes out the box that matters least of those at the indices; false when there are none.</summary>
    private bool RemoveLeast(IEnumerable<int> indices)
    {
        var chosen = indices.OrderBy(Worth).Take(1).ToList();
        if (chosen.Count == 0) return false;
        _route.RemoveAt(chosen[0]);
        return true;
    }

    private double Worth(int index)
    {
        var point = _route[index];
        var room = Math.Min(
            index > 0 ? point.Beat - _route[index - 1].Beat : double.MaxValue,
            index + 1 < _route.Count ? _route[index + 1].Beat - point.Beat : double.MaxValue);
        return point.Weight + (point.IsPair ? PairWorth : 0) + RoomWorth * Math.Min(room, 4);
    }

    private void Cap(int peakCap)
    {
        for (var counts = Counts(); counts.Max() > peakCap; counts = Counts())
        {
            var busiest = Array.IndexOf(counts, counts.Max());
            if (!RemoveLeast(Within(busiest))) return;
        }
    }

    /// <summary>Thins each build until it is no busier than the drop after it.</summary>
    private bool EaseBuilds()
    {
        var changed = false;
        foreach (var (index, build) in _score.Passages.Index().Where(entry => entry.Item.Form == Form.Build))
        {
            if (_score.Passages.Skip(index + 1).FirstOrDefault(passage => passage.Form == Form.Drop) is not { } drop)
                continue;
            while (Rate(build) > Rate(drop)
                && RemoveLeast(Enumerable.Range(0, _route.Count).Where(i => _route[i].Passage == build)))
            {
                changed = true;
            }
        }

        return changed;
    }

    /// <summary>Thins each verse and break until it holds at most its share of what the first drop holds.</summary>
    private bool CalmSections()
    {
        if (_score.Passages.FirstOrDefault(passage => passage.Form == Form.Drop) is not { } drop) return false;
        var changed = false;
        foreach (var calm in _score.Passages.Where(passage => passage.Form is Form.Verse or Form.Break))
        {
            while (Rate(calm) > CalmShare * Rate(drop)
                && RemoveLeast(Enumerable.Range(0, _route.Count).Where(i => _route[i].Passage == calm)))
            {
                changed = true;
            }
        }

        return changed;
    }

    private double Rate(Passage passage) => _route.Where(point => point.Passage == passage).Sum(point => point.Boxes)
        / (_score.Seconds(passage.End) - _score.Seconds(passage.Start));

    /// <summary>
    /// Thins the windows outside the peak's places until each holds fewer boxes than the peak. A box that lies in a
    /// peak window goes only when no other can.
    /// </summary>
    private bool CalmTheRest()
    {
        var changed = false;
        for (var counts = Counts(); ; counts = Counts())
        {
            var peak = PeakOfPlaces(counts);
            var rest = Enumerable.Range(0, counts.Length).Where(window => !_peakPlaces[window]).ToList();
            if (peak == 0 || rest.Count == 0) return changed;
            var busiest = rest.MaxBy(window => counts[window]);
            if (counts[busiest] < peak) return changed;

            var peaks = Enumerable.Range(0, counts.Length)
                .Where(window => _peakPlaces[window] && counts[window] == peak).SelectMany(Within).ToHashSet();
            var within = Within(busiest);
            if (!RemoveLeast(within.Where(i => !InPeakPlace(i))) && !RemoveLeast(within.Where(i => !peaks.Contains(i)))
                && !RemoveLeast(within))
            {
                return changed;
            }

            changed = true;
        }
    }
}
