/*
 * Checks tweens by stepping the clock by hand and reading the objects between steps, so the
 * results depend on exact tick counts.
 */
namespace Pandrel.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void ASequenceStartsEachStepFromWhereTheLastEndedAndFinishesOnItsTick()
    {
        var mover = SceneObject.Spawn("mover");
        long finished = 0;
        Tweens.Sequence(mover)
            .Append(mover.TweenLocalX(10, 0.1f))
            .AppendPause(0.1f)
            .Append(mover.TweenLocalX(20, 0.2f).SetEase(Ease.Linear))
            .Join(mover.TweenScale(3, 0.1f))
            .OnComplete(() => finished = Clock.Ticks);

        // At 60 ticks a second, tick 18 is 0.3 s: the last move began at 0.2 s from 10 and is half
        // done, at 15. The whole takes 0.4 s, hence 24, however far the clock runs on.
        Tick(18);
        Assert.Equal(15, mover.LocalPosition.X, 1e-3);
        Assert.Equal(3, mover.LocalScale.X, 1e-3);
        Tick(30);
        Assert.Equal((20, 24), (mover.LocalPosition.X, finished));
    }

    [Fact]
    public void ATweenEndsSilentlyWithItsOwnerButCanBeCompleted()
    {
        var (doomed, hurried) = (SceneObject.Spawn("doomed"), SceneObject.Spawn("hurried"));
        List<SceneObject> completed = [];
        foreach (var owner in new[] { doomed, hurried })
            owner.TweenLocalPath(Vector3.One, Vector3.UnitX, Vector3.UnitY, 1).SetDelay(0.5f)
                .OnComplete(() => completed.Add(owner));

        doomed.Destroy();
        hurried.CompleteTweens();
        Assert.Equal(Vector3.One, hurried.LocalPosition);
        // Two seconds outlast the delay and the path together, so a callback still pending for the
        // destroyed owner, or a second one for the other, would show.
        Tick(120);
        Assert.Equal([hurried], completed);
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOne() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.At(0), 1e-5);
        Assert.Equal(1, ease.At(1), 1e-5);
    });
}
