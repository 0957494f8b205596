/*
 * Checks how MapPlan.Of turns a chart's times into places along the track, and which charts it
 * refuses by returning null. TestChart's default speed of 160 means 40 units a second, so a key at
 * 1000 ms lies at 40. The limits are tested from both sides, with made-up charts beyond them and
 * with dense but honest ones and real song files within them.
 */
namespace Pandrel.Game.Tests;

public sealed class MapPlanTests
{
    [Fact]
    public void KeysStandAtTheIntegralOfTheSpeeds()
    {
        // The first speed holds from the start at 1000, though its section begins at 2000: 1500
        // gives 0.5 s * 40 = 20, and 4000 gives 2 * 40 + 1 * 20 = 100. The key in lane 4 and the
        // one of type 2 are left out.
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

    /// <summary>
    /// The end of a run is left out: 600 ms is 24 units, with bombs at 0, 8 and 16, and 601 ms just
    /// takes in a fourth at 24.
    /// </summary>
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

        // The last key is the bomb at 2500 ms, which lies at 100, and the song ends at 360.
        Assert.Equal((47, 164, 340), (trail.Count, trail[0].Z, trail[^1].Z));
        int[] lanes = [1, 2, 0, 0, 0, 1, 2, 3, 3, 3, 2, 1, 0];
        Assert.Equal(lanes.Select(MapPlan.LaneX), trail.Take(13).Select(coin => coin.X));
    }

    [Fact]
    public void UnplayableChartsAreRefused()
    {
        // In order: no length, a section that stands still, a run whose end overflows an int,
        // 100,001 objects, 100 notes in each millisecond, and 101 notes and bombs within 999 ms.
        TestChart[] charts =
        [
            new TestChart(endTime: 1000, startTime: 1000).Section(),
            new TestChart(9000).Section().Section(1000, speed: 0),
            new TestChart(9000).Section().BombRun(0, int.MaxValue, int.MaxValue),
            new TestChart(9000).Section().BombRun(0, 0, 200 * 100_000).Notes(1, 0),
            new TestChart(9000).Section().Notes(1, Enumerable.Range(0, 100_000).Select(i => 1000 + i / 100)),
            new TestChart(9000).Section().Notes(1, Enumerable.Repeat(1000, 51)).Bombs(2, Enumerable.Repeat(1999, 50)),
        ];

        Assert.All(charts, chart => Assert.Null(MapPlan.Of(chart.Model)));
        // 20,000 s at 40 units a second hold 100,000 bombs, which still pass; the note added to
        // the same run above is one too many.
        Assert.NotNull(MapPlan.Of(new TestChart(9000).Section().BombRun(0, 0, 200 * 100_000).Model));
    }

    /// <summary>
    /// Slow ones put far more in sight than fast ones, and how long a chart runs is no matter. The speeds are in
    /// quarters of a unit a second.
    /// </summary>
    [Theory]
    [InlineData(20, 6, 60_000)]
    [InlineData(1, 6, 60_000)]
    [InlineData(200, 100, 30_000)]
    [InlineData(20, 100, 30_000)]
    [InlineData(160, 2, 3 * 3_600_000)]
    public void HonestChartsArePlayedAtAnySpeed(int speed, int perSecond, int length)
    {
        var times = Enumerable.Range(0, length / 1000 * perSecond).Select(i => (int)(i * 1000L / perSecond));
        var chart = new TestChart(length).Section(speed: speed).Notes(1, times.Where((_, i) => i % 2 == 0))
            .Notes(2, times.Where((_, i) => i % 2 == 1));

        Assert.Equal(length / 1000 * perSecond, MapPlan.Of(chart.Model)?.Notes.Count);
    }

    /// <summary>Each of the game's songs, and each of the host's, is played with every key ten times over.</summary>
    [Fact]
    public void OurChartsPassWithRoomToSpare()
    {
        var files = Directory.GetFiles(Path.Join(ShippedFolders.Assets, "SongJson"), "*.zov")
            .Concat(Directory.GetFiles(Path.Join(ShippedFolders.Hosted, "songs/charts"), "*.zov")).ToList();
        // Without a minimum, empty folders would let the loop pass with nothing checked.
        Assert.True(files.Count >= 10, $"Only {files.Count} charts were found.");
        foreach (var file in files)
        {
            var chart = new SongModel();
            Assert.True(chart.InitWithData(File.ReadAllBytes(file)), file);
            foreach (var section in chart.section)
                section.keys = [.. section.keys.SelectMany(key => Enumerable.Repeat(key, 10))];

            Assert.True(MapPlan.Of(chart) is not null, file);
        }
    }
}
