/*
 * Feeds hand-written hex to SongModel.InitWithData and checks the fields it reads and the files it
 * refuses. The constants are laid end to end: a header, a section count, then for each section its
 * start, speed and key count, followed by its 16-byte keys.
 */
namespace Pandrel.Game.Tests;

public sealed class ChartTests
{
    private const string Header = "01 000003E8 0000EA60 ";
    private const string Section = "000007D0 000000AC ";
    private const string Key = "80 FFFFFFFF 02 00000100 FF 03 00000007 ";

    [Fact]
    public void ReadsBigEndianFieldsAndUnsignedBytes()
    {
        var song = new SongModel();

        Assert.True(song.InitWithData(Bytes(Header + "00000002" + Section + "00000000" + Section + "00000001" + Key)));

        Assert.Equal((1000, 60_000, 2), (song.startTime, song.endTime, song.section.Length));
        Assert.Equal((2000, 172), (song.section[1].start, song.section[1].speed));
        var key = Assert.Single(song.section[1].keys);
        Assert.Equal(
            (128, -1, 2, 256, 255, 3, 7), (key.track, key.time, key.type, key.duration, key.anim, key.road, key.ext));
    }

    /// <summary>
    /// A file is refused when it ends early, has bytes left over, or has a count that promises more
    /// than follows. 10000001 tests the size sum: 268,435,457 keys of 16 bytes wrap in 32 bits to
    /// 16, just the one key that is there.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(Header + "000000", false)]
    [InlineData(Header + "00000000", true)]
    [InlineData(Header + "00000000 00", false)]
    [InlineData("02 00000000 00000001 00000000", false)]
    [InlineData(Header + "FFFFFFFF", false)]
    [InlineData(Header + "7FFFFFFF", false)]
    [InlineData(Header + "00000002" + Section + "00000001" + Key, false)]
    [InlineData(Header + "00000001" + Section + "00000001", false)]
    [InlineData(Header + "00000001" + Section + "10000001" + Key, false)]
    [InlineData(Header + "00000001" + Section + "FFFFFFFF", false)]
    public void AcceptsOnlyAnExactFileAndAllocatesNothingForALie(string hex, bool valid)
    {
        var bytes = Bytes(hex);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var read = new SongModel().InitWithData(bytes);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000);
        Assert.Equal(valid, read);
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
