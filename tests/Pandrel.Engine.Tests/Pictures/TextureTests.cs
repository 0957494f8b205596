/*
 * Checks that a picture decoded when first drawn matches one decoded at once.
 */
namespace Pandrel.Engine.Tests;

public sealed class TextureTests : EngineTest
{
    [Fact]
    public void APictureDecodedWhenFirstDrawnHasItsSizeAtOnceAndThenTheSamePixels()
    {
        var file = Resources.RequireBytes("Models/Roles/blink1", ".png");
        var (whole, later) = (Texture.Decode(file)!, Texture.DecodeWhenDrawn(file)!);

        Assert.Equal((whole.Width, whole.Height, whole.Bytes), (later.Width, later.Height, later.Bytes));
        Assert.Equal(whole.Pixels, later.Pixels);
        // Without this, two blank pictures would pass as equal.
        Assert.Contains(later.Pixels, value => value != 0);
        Assert.Null(Texture.DecodeWhenDrawn("<html>"u8));
    }
}
