namespace Pandrel.Game;

/// <summary>
/// A song's chart, read from a <c>.zov</c> file: a header, then each section's head followed by its keys, all
/// big-endian and unpadded. Times are milliseconds of chart time.
/// </summary>
public sealed class SongModel
{
    public const int SONG_BYTE_SIZE = 13;
    private const int KnownVersion = 1;

    public int version;

    /// <summary>The chart time at which the music file and the play begin.</summary>
    public int startTime;

    public int endTime;
    public SectionModel[] section = [];

    /// <summary>False unless the bytes are exactly one chart. Times, speeds and lanes are taken as they come.</summary>
    public bool InitWithData(byte[] bytes)
    {
        if (bytes.Length < SONG_BYTE_SIZE) return false;
        var header = new ChartReader(bytes, 0);
        version = header.Byte();
        if (version != KnownVersion) return false;
        (startTime, endTime) = (header.Int(), header.Int());
        if (!header.Count(SectionModel.SECTION_BYTE_SIZE, bytes.Length, out var count)) return false;

        section = new SectionModel[count];
        var point = header.Point;
        for (var i = 0; i < count; i++)
        {
            section[i] = new SectionModel();
            var end = section[i].InitWithData(bytes, point, bytes.Length);
            if (end == point) return false;
            point = end;
        }

        return point == bytes.Length;
    }
}

/// <summary>A stretch of a chart over which the world moves at one speed.</summary>
public sealed class SectionModel
{
    public const int SECTION_BYTE_SIZE = 12;

    public int start;

    /// <summary>In quarters of a world unit a second.</summary>
    public int speed;

    public KeyModel[] keys = [];

    /// <summary>Returns the position after the section, or <paramref name="point"/> if it does not fit.</summary>
    public int InitWithData(byte[] bytes, int point, int size)
    {
        if (size - point < SECTION_BYTE_SIZE) return point;
        var head = new ChartReader(bytes, point);
        (start, speed) = (head.Int(), head.Int());
        if (!head.Count(KeyModel.KEY_BYTE_SIZE, size, out var count)) return point;

        keys = new KeyModel[count];
        point = head.Point;
        for (var i = 0; i < count; i++)
        {
            keys[i] = new KeyModel();
            point = keys[i].InitWithData(bytes, point, size);
        }

        return point;
    }
}

public enum KeyType { EMPTY = 0, SINGLE_BOMB = 1, MANY_BOMBS = 3, NOTE = 4 }

/// <summary>A note, a bomb or a run of bombs.</summary>
public sealed class KeyModel
{
    public const int KEY_BYTE_SIZE = 16;

    public int track;
    public int time;

    /// <summary>A <see cref="KeyType"/>; other values place nothing.</summary>
    public int type;

    /// <summary>Length of a run of bombs.</summary>
    public int duration;

    public int anim;

    /// <summary>The lane, 0 to 3 from the left.</summary>
    public int road;

    public int ext;

    /// <summary>Returns the position after the key, or <paramref name="point"/> if it does not fit.</summary>
    public int InitWithData(byte[] bytes, int point, int size)
    {
        if (size - point < KEY_BYTE_SIZE) return point;
        var key = new ChartReader(bytes, point);
        (track, time, type, duration) = (key.Byte(), key.Int(), key.Byte(), key.Int());
        (anim, road, ext) = (key.Byte(), key.Byte(), key.Int());
        return key.Point;
    }
}
