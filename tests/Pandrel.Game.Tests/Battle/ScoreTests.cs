/*
 * Checks the score on its own, without a game: the stars by the share of notes cut, and the share
 * of coins collected.
 */
namespace Pandrel.Game.Tests;

public sealed class ScoreTests
{
    private static readonly float[] Thresholds = [0.5f, 0.6f, 0.7f, 0.8f, 0.9f];

    /// <summary>
    /// A share equal to a threshold reaches it: 7 of 10 gives three stars, 2 of 3 gives two. A
    /// chart without notes gives none.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 3), InlineData(10, 4, 0), InlineData(10, 10, 5), InlineData(0, 0, 0), InlineData(3, 2, 2)]
    public void TheStarsAreTheThresholdsThatTheShareCutReaches(int notes, int cut, int stars)
    {
        var score = Enumerable.Range(0, cut).Aggregate(new Score(notes, 0), (score, _) => score.WithCut());
        Assert.Equal(stars, score.Stars(Thresholds));
    }

    [Fact]
    public void ACopyKeepsItsFiguresAndTheCoinShareCountsTheTrail()
    {
        var start = new Score(Notes: 1, Coins: 47);
        var collected = Enumerable.Range(0, 47).Aggregate(start, (score, _) => score.WithCollected()).WithCut();
        Assert.Equal((0, 0f), (start.Cut, start.CoinShare));
        Assert.Equal((1, 1f, 5), (collected.Cut, collected.CoinShare, collected.Stars(Thresholds)));
        // Without coins the share is 0 and not the result of a division by zero.
        Assert.Equal(0, new Score(1, 0).CoinShare);
    }
}
