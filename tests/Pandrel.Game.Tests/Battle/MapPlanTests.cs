namespace Pandrel.Game.Tests;

public sealed class MapPlanTests
{
    [Fact]
    public void KeysStandAtTheIntegralOfTheSpeeds()
    {
        var chart = new TestChart(endTime: 9000, startTime: 1000)
            .Section(2000, speed: 160).Notes(3, 2500).Notes(0, 1500)
            .Section(3000, speed: 80).Notes(1, 4000).Notes(4, 4000).Add((KeyType)2, 1, [4000]);

        var plan = MapPlan.Of(chart.Model)!;

        Assert.Equal(
            [(-1.8, 20, 0), (1.8, 60, 0), (-0.6, 100, 1)],
            plan.Notes.Select(note => (Math.Round(note.X, 3), note.Z, note.Section)));
        Assert.Empty(plan.Bombs);
        Assert.Equal([0.5, 1.5, 3], plan.Notes.Select(note => plan.Track.TimeAt(note.Z)));
    }

    [Theory]
    [InlineData(500, 3)]
    [InlineData(600, 3)]
    [InlineData(601, 4)]
    [InlineData(0, 0)]
    [InlineData(-500, 0)]
    public void ARunHasABombEveryEightUnits(int duration, int bombs)
    {
        var plan = MapPlan.Of(new TestChart(9000).Section().BombRun(0, 1100, duration).Model)!;

        Assert.Equal(Enumerable.Range(0, bombs).Select(i => 44f + 8 * i), plan.Bombs.Select(bomb => bomb.Z));
    }

    [Fact]
    public void TheCoinTrailFollowsTheLastKey()
    {
        var trail = MapPlan.Of(new TestChart(9000).Section().Notes(0, 1000).Bombs(0, 2500).Model)!.CoinTrail().ToList();

        Assert.Equal((47, 164, 340), (trail.Count, trail[0].Z, trail[^1].Z));
        int[] lanes = [1, 2, 0, 0, 0, 1, 2, 3, 3, 3, 2, 1, 0];
        Assert.Equal(lanes.Select(MapPlan.LaneX), trail.Take(13).Select(coin => coin.X));
    }

    [Fact]
    public void UnplayableChartsAreRefused()
    {
        TestChart[] charts =
        [
            new TestChart(endTime: 1000, startTime: 1000).Section(),
            new TestChart(9000).Section().Section(1000, speed: 0),
            new TestChart(9000).Section().BombRun(0, int.MaxValue, int.MaxValue),
            new TestChart(9000).Section().BombRun(0, 0, 200 * 100_000).Notes(1, 0),
        ];

        Assert.All(charts, chart => Assert.Null(MapPlan.Of(chart.Model)));
        Assert.NotNull(MapPlan.Of(new TestChart(9000).Section().BombRun(0, 0, 200 * 100_000).Model));
    }
}
