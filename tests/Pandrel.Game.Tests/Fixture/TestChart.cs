using System.Buffers.Binary;

namespace Pandrel.Game.Tests;

/// <summary>
/// Builds a chart, as a model or as a file. Times are milliseconds; a speed of 160 is 40 units a second.
/// </summary>
public sealed class TestChart(int endTime, int startTime = 0)
{
    public SongModel Model { get; } = new() { version = 1, startTime = startTime, endTime = endTime };

    public TestChart Section(int start = 0, int speed = 160)
    {
        Model.section = [.. Model.section, new SectionModel { start = start, speed = speed }];
        return this;
    }

    /// <summary>The two middle lanes, 1 and 2, are in reach of a runner who stays in the middle.</summary>
    public TestChart Notes(int lane, params IEnumerable<int> times) => Add(KeyType.NOTE, lane, times);

    public TestChart Bombs(int lane, params IEnumerable<int> times) => Add(KeyType.SINGLE_BOMB, lane, times);

    public TestChart BombRun(int lane, int time, int duration) => Add(KeyType.MANY_BOMBS, lane, [time], duration);

    public TestChart Add(KeyType type, int lane, IEnumerable<int> times, int duration = 0)
    {
        var keys =
            times.Select(time => new KeyModel { type = (int)type, road = lane, time = time, duration = duration });
        Model.section[^1].keys = [.. Model.section[^1].keys, .. keys];
        return this;
    }

    public byte[] ToBytes() =>
    [
        1, .. Ints(Model.startTime, Model.endTime, Model.section.Length),
        .. Model.section.SelectMany(section => Ints(section.start, section.speed, section.keys.Length).Concat(
            section.keys.SelectMany<KeyModel, byte>(key =>
                [0, .. Ints(key.time), (byte)key.type, .. Ints(key.duration), 0, (byte)key.road, .. Ints(0)]))),
    ];

    private static IEnumerable<byte> Ints(params int[] values) =>
        values.SelectMany(value => BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness(value)));
}
