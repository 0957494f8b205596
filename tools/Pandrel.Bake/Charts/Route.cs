namespace Pandrel.Bake;

/// <summary>Where the runner should be on a beat. A lane that ends in a half lies between a pair of boxes.</summary>
/// <param name="Weight">How much a listener notices the note.</param>
public readonly record struct Waypoint(double Beat, double Lane, Passage Passage, double Weight)
{
    public bool IsPair => Lane % 1 != 0;
    public int Boxes => IsPair ? 2 : 1;
}

/// <summary>Chooses which notes of a score become boxes, and in which lanes.</summary>
public static class Route
{
    private const double Tolerance = 1e-6;

    public static List<Waypoint> Plan(Score score, double secondsPerLane)
    {
        var route = new List<Waypoint>();
        foreach (var passage in score.Passages)
        {
            if (passage.Cuts is not { } cuts) continue;
            var notes = Choose(passage, cuts, route.Count > 0 ? route[^1].Beat : double.MinValue);
            foreach (var (index, note) in notes.Index())
            {
                var lane = cuts.Figure is { } figure ? FigureLane(figure[index % figure.Length]) : Contour(note, notes);
                if (cuts.Twist.HasFlag(Twist.Mirror)) lane = Chart.Lanes - 1 - lane;
                if (cuts.Twist.HasFlag(Twist.Pairs) && note.Length >= 0.75 && note.Beat % Score.BeatsPerBar == 0)
                    lane = lane < 2 ? 0.5 : 2.5;
                if (route.Count > 0)
                {
                    var reach = (score.Seconds(note.Beat) - score.Seconds(route[^1].Beat)) / secondsPerLane;
                    lane = WithinReach(lane, route[^1].Lane, reach + Tolerance);
                }

                route.Add(new Waypoint(note.Beat, lane, passage, Weight(note)));
            }
        }

        return route;
    }

    /// <summary>Of notes that crowd each other, keeps those that a listener notices most.</summary>
    private static List<Note> Choose(Passage passage, Cuts cuts, double lastBeat)
    {
        var chosen = new List<Note>();
        var gap = cuts.Gap - Tolerance;
        var candidates = cuts.Guide.Notes
            .Where(note => note.Beat >= passage.Start && note.Beat < passage.End)
            .Where(note => note.Beat - lastBeat >= Math.Min(gap, 0.5));
        foreach (var note in candidates.OrderByDescending(Weight).ThenByDescending(note => note.Pitch))
            if (chosen.All(other => Math.Abs(other.Beat - note.Beat) >= gap)) chosen.Add(note);
        return [.. chosen.OrderBy(note => note.Beat)];
    }

    private static double Weight(Note note) => Math.Min(note.Length, 1.5) + note.Velocity + Stress(note.Beat);

    private static double Stress(double beat) => (beat % Score.BeatsPerBar) switch
    {
        0 => 1,
        2 => 0.45,
        1 or 3 => 0.3,
        _ => beat % 0.5 == 0 ? 0.1 : 0,
    };

    /// <summary>The lowest quarter of a passage's notes lie in the left lane, the highest in the right.</summary>
    private static double Contour(Note note, List<Note> notes)
    {
        var lower = notes.Count(other => other.Pitch < note.Pitch);
        var rank = lower + notes.Count(other => other.Pitch == note.Pitch) / 2.0;
        return Math.Floor(Chart.Lanes * rank / notes.Count);
    }

    private static double FigureLane(char sign) => char.IsDigit(sign) ? sign - '0' : sign - 'a' + 0.5;

    /// <summary>The wanted lane, or else the nearest whole lane that can be reached; half a lane always can.</summary>
    private static double WithinReach(double wanted, double from, double reach)
    {
        reach = Math.Max(reach, 0.5);
        return Math.Abs(wanted - from) <= reach
            ? wanted
            : Enumerable.Range(0, Chart.Lanes).Where(lane => Math.Abs(lane - from) <= reach)
                .MinBy(lane => Math.Abs(lane - wanted));
    }
}
