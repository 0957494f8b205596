using System.Buffers.Binary;

namespace Pandrel.Game;

/// <summary>A cursor over a chart file's fields.</summary>
internal struct ChartReader(byte[] bytes, int point)
{
    public int Point { get; private set; } = point;

    public int Byte() => bytes[Point++];

    public int Int()
    {
        var value = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(Point));
        Point += sizeof(int);
        return value;
    }

    /// <summary>Reads a count of records, and refuses one for which the rest of the file has no room.</summary>
    public bool Count(int recordSize, int fileSize, out int count)
    {
        count = Int();
        return count >= 0 && count <= (fileSize - Point) / recordSize;
    }
}
