namespace Pandrel.Game;

/// <summary>Where on the track something stands, and in which section of the chart.</summary>
public readonly record struct Place(float X, float Z, int Section = 0);

/// <summary>Where a playable chart puts its notes and bombs, nearest first.</summary>
public sealed class MapPlan
{
    public const int Lanes = 4;

    /// <summary>Units ahead of the camera within which objects are shown.</summary>
    public const float SightRange = 180;

    /// <summary>
    /// The most notes and bombs that a chart may set within one second: a dozen times the busiest of ours, and far
    /// more than a person could meet. A run of bombs counts as one, since its bombs keep their distance.
    /// </summary>
    public const int MostInASecond = 100;

    private const int Second = 1000;

    /// <summary>The width of the lanes together.</summary>
    internal const float _groundWidth = 4.8f;

    private const int MostObjects = 100_000;

    private const int BombSpacing = 8;
    private const int CoinTrailGap = 60, CoinSpacing = 4;

    /// <summary>Keeps a run that is a whole number of spacings long from gaining a bomb by rounding.</summary>
    private const double RunTolerance = 1e-6;

    private readonly List<Place> _notes = [], _bombs = [];

    private MapPlan(SongModel song) => (Song, Track) = (song, new Track(song));

    public SongModel Song { get; }

    public Track Track { get; }

    public IReadOnlyList<Place> Notes => _notes;

    public IReadOnlyList<Place> Bombs => _bombs;

    /// <summary>
    /// None for a chart that has no length, stands still or runs backwards, crowds a second beyond any hand, or would
    /// flood the map. How long it runs is no matter: a play ends with its music.
    /// </summary>
    public static MapPlan? Of(SongModel? song)
    {
        if (song is null || song.endTime <= song.startTime || song.section.Any(section => section.speed <= 0)
            || MostWithinASecond(song) > MostInASecond)
        {
            return null;
        }
        var plan = new MapPlan(song);
        foreach (var (index, section) in song.section.Index())
        {
            if (!section.keys.All(key => plan.TryPlace(key, index))) return null;
        }

        plan._notes.Sort(SortByPosition);
        plan._bombs.Sort(SortByPosition);
        return plan;
    }

    public static float LaneX(int lane) => (lane - (Lanes - 1) / 2f) * (_groundWidth / Lanes);

    /// <summary>The coins that follow the last note or bomb.</summary>
    public IEnumerable<Place> CoinTrail()
    {
        var start = Math.Max(_notes.LastOrDefault().Z, _bombs.LastOrDefault().Z) + CoinTrailGap;
        return CoinLayout.Map1.Index().Where(cell => cell.Item == 1)
            .Select(cell => new Place(LaneX(cell.Index % Lanes), start + CoinSpacing * (cell.Index / Lanes + 1)));
    }

    private static int SortByPosition(Place a, Place b) => a.Z.CompareTo(b.Z);

    /// <summary>The most notes and bombs on the lanes whose times lie less than a second apart.</summary>
    private static int MostWithinASecond(SongModel song)
    {
        var times = song.section.SelectMany(section => section.keys)
            .Where(key => key.road < Lanes && (KeyType)key.type is KeyType.NOTE or KeyType.SINGLE_BOMB
                or KeyType.MANY_BOMBS)
            .Select(key => (long)key.time).Order().ToList();
        var most = 0;
        for (int first = 0, last = 0; last < times.Count; last++)
        {
            while (times[last] - times[first] >= Second) first++;
            most = Math.Max(most, last - first + 1);
        }
        return most;
    }

    private bool TryPlace(KeyModel key, int section)
    {
        if (key.road >= Lanes) return true;
        var z = DistanceAt(key.time);
        var count = (KeyType)key.type switch
        {
            KeyType.NOTE or KeyType.SINGLE_BOMB => 1,
            KeyType.MANY_BOMBS =>
                Math.Ceiling((DistanceAt((long)key.time + key.duration) - z) / BombSpacing - RunTolerance),
            _ => 0,
        };
        if (_notes.Count + _bombs.Count + count > MostObjects) return false;

        var places = (KeyType)key.type == KeyType.NOTE ? _notes : _bombs;
        for (var i = 0; i < count; i++) places.Add(new Place(LaneX(key.road), (float)(z + i * BombSpacing), section));
        return true;
    }

    private double DistanceAt(long chartTime) => Track.DistanceAt(Track.ToRunTime(chartTime));
}
