using System.Buffers.Binary;

namespace Pandrel.Bake;

public enum ChartKeyType : byte { Bomb = 1, BombRun = 3, Note = 4 }

/// <summary>Times are in milliseconds of chart time; lanes run from 0 on the left to 3.</summary>
public readonly record struct ChartKey(ChartKeyType Type, int Time, int Lane, int Duration = 0);

public readonly record struct ChartSection(int Start, int Speed)
{
    public double UnitsPerMillisecond => Speed * 0.00025;
}

/// <summary>A song's chart, and the track that the game lays out from it.</summary>
public sealed class Chart(int endTime, IReadOnlyList<ChartSection> sections)
{
    public const int Lanes = 4;
    public const double LaneWidth = 1.2;

    /// <summary>Units ahead of the runner at which a note's hit sound plays.</summary>
    public const double HitDistance = 5;

    private const byte Version = 1;
    private const double BombSpacing = 8;

    public int EndTime => endTime;
    public int SpeedChanges => sections.Count - 1;
    public List<ChartKey> Keys { get; } = [];

    public static double LaneX(double lane) => (lane - (Lanes - 1) / 2.0) * LaneWidth;

    /// <summary>How far the world has moved at a chart time.</summary>
    public double Distance(double time) => sections.Index().Sum(entry =>
    {
        var end = entry.Index + 1 < sections.Count ? Math.Min(time, sections[entry.Index + 1].Start) : time;
        return Math.Max(0, end - entry.Item.Start) * entry.Item.UnitsPerMillisecond;
    });

    public double TimeAt(double distance)
    {
        var section = sections.Last(section => Distance(section.Start) <= distance);
        return section.Start + (distance - Distance(section.Start)) / section.UnitsPerMillisecond;
    }

    /// <summary>Where the notes stand, as x across the track and z along it.</summary>
    public IEnumerable<(double X, double Z)> Notes() =>
        Keys.Where(key => key.Type == ChartKeyType.Note).Select(key => (LaneX(key.Lane), Distance(key.Time)));

    /// <summary>Where the bombs stand, with each run spelt out.</summary>
    public IEnumerable<(double X, double Z)> Bombs() =>
        from key in Keys
        where key.Type != ChartKeyType.Note
        let start = Distance(key.Time)
        let count = Math.Max(1, Math.Ceiling((Distance(key.Time + key.Duration) - start) / BombSpacing))
        from index in Enumerable.Range(0, (int)count)
        select (LaneX(key.Lane), start + index * BombSpacing);

    public void Save(string path)
    {
        using var file = new BinaryWriter(File.Create(path));
        void Write(params int[] values) => Array.ForEach(values, value =>
            file.Write(BinaryPrimitives.ReverseEndianness(value)));

        var keysBySection = Keys.OrderBy(key => key.Time).ThenBy(key => key.Lane)
            .ToLookup(key => sections.Last(section => section.Start <= key.Time));
        file.Write(Version);
        Write(0, endTime, sections.Count);
        foreach (var section in sections)
        {
            Write(section.Start, section.Speed, keysBySection[section].Count());
            foreach (var key in keysBySection[section])
            {
                // The zeros are the track, animation and extension fields, which the game does not use.
                file.Write((byte)0);
                Write(key.Time);
                file.Write((byte)key.Type);
                Write(key.Duration);
                file.Write([0, (byte)key.Lane]);
                Write(0);
            }
        }
    }
}
