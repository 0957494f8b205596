/*
 * Checks the sizes and places that widgets, rows and texts work out for themselves, and what they
 * hand to the painter. Coordinates start from the middle of the parent with y upwards, so expected
 * values are counted from there.
 */
using static Pandrel.Engine.Kit;

namespace Pandrel.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void PinnedAndStretchedWidgetsFollowTheirParentsSize()
    {
        var (pinned, stretched) = (Area(100, 40).TopRight(10, 20), Area(0, 0).Stretched(left: 30, top: 10));
        Area(400, 200, pinned, stretched).Sized(600, 400);

        // The parent spans -300 to 300 and -200 to 200. Offsets of 10 and 20 from its top right
        // corner put the right edge at 290 and the top at 180, so the lower left corner is (190,
        // 140).
        Assert.Equal(Bounds.FromCorner(190, 140, 100, 40), pinned.Rect.WorldArea);
        Assert.Equal(Bounds.FromCorner(-270, -200, 570, 390), stretched.Rect.WorldArea);
    }

    [Fact]
    public void ARowClosesTheGapOfAHiddenChild()
    {
        var (first, last) = (Area(100, 10), Area(50, 30));
        var row = Row(20, first, last);
        row.SetParent(null);
        // The width is 100 + 20 + 50 and the height that of the tallest child. From the left edge
        // at -85, the second child's middle lies at -85 + 100 + 20 + 25 = 60.
        Assert.Equal((new Vector2(170, 30), 60), (row.Rect.Size, last.LocalPosition.X));

        first.SetActive(false);
        Tick();
        Assert.Equal((new Vector2(50, 30), 0), (row.Rect.Size, last.LocalPosition.X));
    }

    [Theory]
    [InlineData("Several words that are much too long for one line")]
    [InlineData("スペースのない長い文章でも、きちんと折り返します。")]
    [InlineData("Unbreakableword")]
    public void TextWrapsOrShrinksIntoItsBox(string value)
    {
        var size = Label(value, Theme.Body, 160, 110).Get<Text>().PreferredSize;
        // The lower bounds catch a text shrunk much further than its box demands.
        Assert.InRange(size.X, 100, 160.5);
        Assert.InRange(size.Y, 20, 110.5);
    }

    [Fact]
    public void TagsTakeNoRoomAndAnythingElseInBracketsIsText()
    {
        Assert.Equal(Width("ab"), Width("<color=#FF0000AA>a</color>b"));
        Assert.Equal(2 * Width("ab"), Width("<size=60>ab</size>"), 1e-3);
        // Were both of these unpaired tags obeyed, the width would be that of "ab" alone.
        Assert.True(Width("<b>ab</size>") > 3 * Width("ab"));

        static float Width(string value) => Label(value, Theme.Body).Get<Text>().PreferredSize.X;
    }

    [Fact]
    public void ADialogOfShapesTextsAndIconsIsOneDrawCall()
    {
        RootCanvas().With(Dialog("CONFIRM", 500, () => { }, AdButton("Free", () => { }), Icon("coin", 64)))
            .SetParent(null);
        var painter = new Painter();
        painter.Paint(540, 960);
        // One batch has to account for all vertices, four to each unit of its count.
        Assert.Equal(painter.Vertices.Length, 4 * Assert.Single(painter.Batches.ToArray()).Count);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 0.2f)]
    [InlineData(500, 1)]
    public void CornersThatWouldOverlapShrinkTogether(float borderWidth, float packedBorder)
    {
        // No border and one wider than the widget both pack to 1; only a border that fits gives a
        // fraction.
        var corner = new ProceduralCorner { BorderWidth = borderWidth };
        Area(200, 100).With(new FreeCorners { Radii = new Vector4(150, -5, 0, 50) }, corner);
        CanvasVertex[] vertices = [new()];
        corner.ModifyVertices(vertices);

        Assert.Equal(0.75, vertices[0].Uv2.X, 1e-4);
        Assert.Equal(packedBorder, vertices[0].Uv3.X);
    }
}
