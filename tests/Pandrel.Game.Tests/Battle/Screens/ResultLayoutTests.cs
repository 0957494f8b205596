/*
 * Wins a play on screens of several shapes and compares where the result's buttons and coin text
 * lie. WonPlay is a whole game of its own, built at the wanted size and disposed of by the test,
 * because the size has to be set before the game starts.
 */
namespace Pandrel.Game.Tests;

public sealed class ResultLayoutTests
{
    [Theory]
    [InlineData(750, 1624, false)]
    [InlineData(750, 1334, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(900, 1334, true)]
    [InlineData(768, 1024, true)]
    public void TheButtonsMoveAsideOnlyOnAWideScreenAndNeverLeaveItOrOverlap(int width, int height, bool aside)
    {
        using var result = new WonPlay(width, height);
        Bounds[] areas =
            [WonPlay.AreaOf("adBtn"), WonPlay.AreaOf("homeBtn"), WonPlay.AreaOf("OnShare"), WonPlay.AreaOf("coinText")];

        // The middle of the screen is the origin, so an area in the middle column has its centre
        // near 0.
        Assert.Equal(aside, areas[0].Centre.X > 100);
        var screen = Bounds.Around(Vector2.Zero, Canvas.ScreenSize);
        Assert.All(areas, area => Assert.True(screen.Contains(area.Min) && screen.Contains(area.Max)));
        // An area overlaps itself, so exactly one match means that it overlaps no other.
        Assert.All(areas, area => Assert.Single(areas, other => Overlap(area, other)));
    }

    /// <summary>
    /// The larger of the lower corners must lie below the smaller of the upper ones on both axes.
    /// Areas that merely touch do not overlap.
    /// </summary>
    private static bool Overlap(Bounds a, Bounds b) =>
        Vector2.LessThanAll(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    private sealed class WonPlay : BattleTest
    {
        public WonPlay(int width, int height)
            : base(options => options with { ScreenWidth = width, ScreenHeight = height })
        {
            Play(EasyChart);
            Await("ResultPanel");
            Game.Run(2);
        }

        public static Bounds AreaOf(string name) => Shown(name)!.Rect.WorldArea;
    }
}
