/*
 * Pins which names FileNames.IsPlain accepts, mostly by near misses. A reserved device name is
 * refused in either case and with whatever follows its first dot, so "AUX.tar.gz" fails, while
 * "aux-tune", "com10" and "COM0" only begin like one and pass. A closing dot or space, a slash and
 * a colon are refused too.
 */
namespace Pandrel.Engine.Tests;

public sealed class FileNameTests
{
    /// <summary>Names that would open a device or lose their ending on Windows are refused on every system.</summary>
    [Theory]
    [InlineData("song_01.mp3", true)]
    [InlineData(".hidden", true)]
    [InlineData("CONSOLE", true)]
    [InlineData("com10", true)]
    [InlineData("COM0", true)]
    [InlineData("LPT", true)]
    [InlineData("nul_beat.zov", true)]
    [InlineData("aux-tune", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("CON", false)]
    [InlineData("con", false)]
    [InlineData("Prn.mp3", false)]
    [InlineData("AUX.tar.gz", false)]
    [InlineData("nul .txt", false)]
    [InlineData("COM1", false)]
    [InlineData("com9.zov", false)]
    [InlineData("LPT1", false)]
    [InlineData("lpt9.mp3", false)]
    [InlineData("song.", false)]
    [InlineData("song ", false)]
    [InlineData("a/b", false)]
    [InlineData("a:b", false)]
    public void APlainNameIsOneThatEverySystemCanKeep(string name, bool isPlain) =>
        Assert.Equal(isPlain, FileNames.IsPlain(name));
}
