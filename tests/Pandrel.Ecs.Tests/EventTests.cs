/*
 * Checks how changes to components reach listeners, and what the delivery leaves behind. Tests add
 * listeners to entities and hand their changes to After, which makes the changes and then runs one
 * step: Execute delivers the events, and Cleanup follows. Watchers write to the shared list that
 * After empties first, so each result holds one step only.
 */
using System.Runtime.CompilerServices;

namespace Pandrel.Ecs.Tests;

public sealed class EventTests
{
    private readonly FarmContext _farm;
    private readonly Feature _systems;
    private readonly List<string> _heard = [];

    public EventTests()
    {
        var contexts = new Contexts();
        _farm = contexts.farm;
        // The systems must be built on the same contexts as the farm that the tests change, or
        // they would hear of nothing.
        _systems = new Feature(new FarmEventSystems(contexts), new FarmCleanupSystems(contexts));
    }

    [Fact]
    public void ChangesBetweenTwoStepsArriveOnceWithTheLatestValues()
    {
        var watcher = new Watcher(_heard);
        _farm.CreateEntity().AddAnyEggsListener(watcher);
        _farm.CreateEntity().AddAnyEggsRemovedListener(watcher);

        Assert.Equal(["eggs 2"], After(() => _farm.ReplaceEggs(1), () => _farm.ReplaceEggs(2)));
        // Replacing a value with an equal one still counts as a change.
        Assert.Equal(["eggs 2"], After(() => _farm.ReplaceEggs(2)));
        Assert.Empty(After());
        // What counts is how things stand at delivery: the eggs are gone by then, so the 3 is not
        // reported.
        Assert.Equal(["no eggs"], After(() => _farm.ReplaceEggs(3), _farm.RemoveEggs));
    }

    [Fact]
    public void ASelfEventReachesOnlyItsEntityAndPrecedesTheCleanup()
    {
        var (hen, goat) = (_farm.CreateEntity(), _farm.CreateEntity());
        var watcher = new Watcher(_heard);
        hen.AddWeightListener(watcher);
        // A listener added twice is told twice. The goat's 40 is not heard, as only the hen has
        // listeners.
        hen.AddWeightListener(watcher);
        hen.AddFarmSoldListener(watcher);

        Assert.Equal(["weight 2", "weight 2"], After(() => goat.AddWeight(40), () => hen.AddWeight(2)));
        Assert.Equal(["sold"], After(() => hen.isSold = true));
        // The cleanup destroys what is sold, so only the goat is left; the hen's event still came,
        // because Execute runs before Cleanup.
        Assert.Equal([goat], _farm.GetEntities());
    }

    [Fact]
    public void WhatAListenerChangesTakesEffectFromTheNextDelivery()
    {
        var holder = _farm.CreateEntity();
        // The lambda captures the variable, so it has to exist before the watcher does; it is read
        // only at delivery, when it is set.
        Watcher first = null!;
        first = new Watcher(_heard, "first: ", then: () =>
        {
            holder.RemoveAnyEggsListener(first);
            _farm.ReplaceEggs(8);
            _farm.ReplaceEggs(9);
        });
        holder.AddAnyEggsListener(first);
        holder.AddAnyEggsListener(new Watcher(_heard, "second: "));

        // The second listener still gets 1, although the first has already replaced it with 9. The
        // next step delivers 9 once, without the 8, and no longer to the first.
        Assert.Equal(["first: eggs 1", "second: eggs 1"], After(() => _farm.ReplaceEggs(1)));
        Assert.Equal(["second: eggs 9"], After());
    }

    [Fact]
    public void TheStepAfterAFailingListenerRunsNormally()
    {
        var failing = new Watcher(_heard, then: () => throw new TimeoutException());
        var holder = _farm.CreateEntity();
        holder.AddAnyEggsListener(failing);
        // The exception leaves After before Cleanup, so the following steps start from a step that
        // was cut short.
        Assert.Throws<TimeoutException>(() => After(() => _farm.ReplaceEggs(1)));

        holder.RemoveAnyEggsListener(failing);
        // Removing the last listener removes the listener component as well.
        Assert.False(holder.hasAnyEggsListener);
        holder.AddAnyEggsListener(new Watcher(_heard));
        // The change from the failed step is not delivered a second time, so the new listener
        // hears nothing until the eggs change again.
        Assert.Empty(After());
        Assert.Equal(["eggs 2"], After(() => _farm.ReplaceEggs(2)));
    }

    /// <summary>A listener is often a view: once its entity and its scene are gone, nothing may keep it.</summary>
    [Fact]
    public void AListenerWhoseEntityIsGoneIsKeptNeitherByItsSystemNorBySpares()
    {
        var listener = Listen();
        _farm.ForgetSpareValues();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(listener.IsAlive);

        // Without inlining, the locals are gone with this method's frame when the collection runs;
        // otherwise they might keep the watcher alive and fail the test.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference Listen()
        {
            var (holder, watcher) = (_farm.CreateEntity(), new Watcher(_heard));
            holder.AddAnyEggsListener(watcher);
            Assert.Equal(["eggs 1"], After(() => _farm.ReplaceEggs(1)));
            holder.Destroy();
            return new WeakReference(watcher);
        }
    }

    [Fact]
    public void ReplacingAndDeliveringAllocatesNothingAfterWarmUp()
    {
        // A Watcher would build strings and so allocate by itself; this listener only adds
        // numbers.
        var counter = new Counter();
        _farm.CreateEntity().AddAnyEggsListener(counter);
        long BytesFor(int steps)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < steps; i++)
            {
                _farm.ReplaceEggs(1);
                _systems.Execute();
                _systems.Cleanup();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first steps may allocate while buffers grow and code is compiled. Tuple members are
        // evaluated from left to right, so the total is read after both runs: 10 + 100 deliveries
        // of 1 make 110.
        BytesFor(10);
        Assert.Equal((0L, 110), (BytesFor(100), counter.Total));
    }

    private string[] After(params Action[] changes)
    {
        _heard.Clear();
        foreach (var change in changes) change();
        _systems.Execute();
        _systems.Cleanup();
        // Returns a copy, because the next call empties the list.
        return [.. _heard];
    }

    private sealed class Counter : IAnyEggsListener
    {
        public int Total { get; private set; }

        public void OnAnyEggs(FarmEntity entity, int count) => Total += count;
    }
}
