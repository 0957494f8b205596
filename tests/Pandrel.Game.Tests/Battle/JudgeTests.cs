/*
 * Tests Judge on its own, with notes, bombs and coins given as points of sideways place and
 * distance. Each See takes one moment of the run and adds what happened to a list. The judge
 * remembers between calls what is done with, so their order matters, and Rollback takes it back to
 * an earlier distance.
 */
namespace Pandrel.Game.Tests;

public sealed class JudgeTests
{
    private const float CameraBehind = 10;

    private static List<Judgement> See(Judge judge, Moment moment)
    {
        List<Judgement> judgements = [];
        judge.See(moment, judgements);
        return judgements;
    }

    private static Judgement[] Judgements(params (JudgementKind Kind, int Index)[] expected) =>
        [.. expected.Select(judgement => new Judgement(judgement.Kind, judgement.Index))];

    /// <summary>
    /// A note and a bomb share one spot, and the runner is at 50. At exactly 1 ahead neither is
    /// touched: the blade cuts beyond that, and the body meets a bomb nearer than that. A charge
    /// lets the bomb at 2.9 be smashed as well.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 3, 0, true, false), InlineData(1.1f, 3, 0, false, false), InlineData(0, 1, 0, false, false)]
    [InlineData(0, 5.9f, 0, true, false), InlineData(0, 0.5f, 0, false, true), InlineData(0.7f, 0.5f, 0, false, false)]
    [InlineData(0, 1, 1, false, false), InlineData(0, 2.9f, 1, true, true), InlineData(0, -0.9f, 0, false, true)]
    public void ReachesAreStrictAndTheWeaponReachesFurther(float aside, float ahead, int charges, bool cuts, bool meets)
    {
        var judge = new Judge([new(aside, 50 + ahead)], [new(aside, 50 + ahead)], [], CameraBehind);
        var judgements = See(judge, new Moment(1, 50, 0, charges));

        Assert.Equal(cuts, judgements.Contains(new(JudgementKind.Cut, 0)));
        Assert.Equal(meets, judgements.Any(judgement => judgement.Kind is not JudgementKind.Cut));
    }

    [Fact]
    public void ACutOrASmashIsJudgedOnceAndAFallEveryTimeTheBombIsMet()
    {
        var judge = new Judge([new(0, 12)], [new(0, 10), new(0, 10.5f), new(0, 30)], [], CameraBehind);

        // The last charge goes on the first bomb, and the second is judged without it.
        Assert.Equal(Judgements((JudgementKind.Smash, 0), (JudgementKind.Cut, 0)), See(judge, new(1, 8, 0, 1)));
        Assert.Empty(See(judge, new(1, 8.5, 0)));
        // The second bomb, now 0.5 ahead, fells the runner on each call, as a fall doesn't use it
        // up; the rush under a shield does.
        Assert.Equal(Judgements((JudgementKind.Fall, 1)), See(judge, new(1, 10, 0)));
        Assert.Equal(Judgements((JudgementKind.Fall, 1)), See(judge, new(1, 10, 0)));
        Assert.Equal(Judgements((JudgementKind.Rush, 1)), See(judge, new(1, 10, 0, IsShielded: true)));
        Assert.Empty(See(judge, new(1, 10, 0)));
    }

    [Fact]
    public void ARollbackBringsBackWhatLiesAheadAndLeavesWhatTheCameraPassed()
    {
        var judge = new Judge([new(0, 45), new(0, 57)], [new(0, 54.5f), new(0, 60)], [], CameraBehind);
        Assert.Empty(See(judge, new(1, 40, 1.5f)));
        Assert.Empty(See(judge, new(1, 54.5, 1.5f)));
        // At 60 the camera stands at 50, past the note at 45 but not the one at 57.
        Assert.Equal(Judgements((JudgementKind.Fall, 1)), See(judge, new(1, 60, 0)));

        // The bomb just behind the runner stays behind, and the note passed untouched comes round again.
        judge.Rollback(55);
        // At 0.5 behind, the bomb at 54.5 would otherwise count as met, as one 0.9 behind does
        // above.
        Assert.Equal(Judgements((JudgementKind.Cut, 1)), See(judge, new(1, 55, 0)));

        // What the camera had left behind is never seen again.
        judge.Rollback(40);
        Assert.Empty(See(judge, new(1, 41, 0)));
        Assert.Equal(Judgements((JudgementKind.Fall, 1)), See(judge, new(1, 59.5, 0)));
    }

    [Fact]
    public void CoinsAreCollectedOneAtATimeInTheSongsLastSeconds()
    {
        var judge = new Judge([], [], [new(0, 20), new(0.6f, 20.2f), new(0, 20.5f)], CameraBehind);

        // With 10 s left nothing is collected; with 9.5 s left each call takes one coin.
        Assert.Empty(See(judge, new(Time: 30, Distance: 20, X: 0, SongEnd: 40)));
        Moment late = new(Time: 30.5, Distance: 20, X: 0, SongEnd: 40);
        Assert.Equal(
            [0, 1, 2],
            Enumerable.Range(0, 3).Select(_ => Assert.Single(See(judge, late))).Select(coin => coin.Index));
        Assert.Empty(See(judge, late));
    }
}
