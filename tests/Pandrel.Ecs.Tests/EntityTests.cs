/*
 * Exercises entities through the farm context: the order of groups, lookups by index, unique
 * components, errors on misuse, and references to dead entities. xUnit makes a new instance of the
 * class for each test, so every test starts with an empty context, and counts and creation indices
 * can be asserted outright. No system runs here; effects are checked directly after the calls that
 * cause them.
 */
namespace Pandrel.Ecs.Tests;

public sealed class EntityTests
{
    private readonly FarmContext _farm = new();

    [Fact]
    public void GroupsKeepTheOrderOfEntry()
    {
        var (a, b, c) = (_farm.CreateEntity(), _farm.CreateEntity(), _farm.CreateEntity());
        var unsold = _farm.GetGroup(FarmMatcher.AllOf(FarmMatcher.Weight).NoneOf(FarmMatcher.Sold));
        // The weights are added in an order other than that of creation, so a group sorted by
        // creation would fail the test.
        foreach (var entity in new[] { c, a, b }) entity.AddWeight(1);

        c.ReplaceWeight(2);
        Assert.Equal([c, a, b], unsold);
        // Being sold takes an entity out of the group, and it comes back at the end: c, a, b
        // becomes c, b and then c, b, a. Replacing a value, as above, moves nothing.
        a.isSold = true;
        a.isSold = false;
        Assert.Equal([c, b, a], unsold);
        b.Destroy();
        Assert.Equal([c, a], unsold);
    }

    [Fact]
    public void ADyingEntityEntersNoGroupAsItsComponentsGo()
    {
        var entity = _farm.CreateEntity();
        entity.isSold = true;
        entity.AddWeight(1);
        // The entity is sold, so it does not match yet. If destruction took Sold away while Weight
        // was still there, it would match for a moment and be counted.
        var unsold = _farm.WhenAdded(FarmMatcher.AllOf(FarmMatcher.Weight).NoneOf(FarmMatcher.Sold));

        entity.Destroy();

        Assert.Equal(0, unsold.Count);
    }

    [Fact]
    public void IndicesFollowAddsReplacesAndDestruction()
    {
        var (hen, goat) = (_farm.CreateEntity(), _farm.CreateEntity());
        hen.AddName("Hen");
        hen.AddPen(1);
        goat.AddPen(1);
        Assert.Equal([hen, goat], _farm.GetEntitiesWithPen(1));

        hen.ReplaceName("Henrietta");
        hen.ReplacePen(2);
        Assert.Null(_farm.GetEntityWithName("Hen"));
        Assert.Equal([goat], _farm.GetEntitiesWithPen(1));

        // A primary key has one holder. The refused add must also leave the index alone, so that
        // the end of goat does not take away hen's entry.
        Assert.Throws<EntityException>(() => goat.AddName("Henrietta"));
        goat.Destroy();
        Assert.Same(hen, _farm.GetEntityWithName("Henrietta"));
        Assert.Empty(_farm.GetEntitiesWithPen(1));
    }

    [Fact]
    public void AUniqueComponentHasOneHolder()
    {
        // Eggs and night each get an entity on first use, and the second call finds it again,
        // which makes two entities in all.
        _farm.ReplaceEggs(1);
        _farm.ReplaceEggs(2);
        _farm.isNight = true;
        _farm.isNight = true;
        Assert.Equal((2, 2), (_farm.Count, _farm.eggs.count));

        var error = Assert.Throws<EntityException>(() => _farm.SetEggs(3));
        Assert.Equal("Could not set Eggs!\nFarm already has an entity with EggsComponent!", error.Message);
        Assert.Equal(
            "You should check if the context already has a eggsEntity before setting it or use context.ReplaceEggs().",
            error.Hint);

        // Taking away a unique component this way removes its entity too, so the count returns to
        // 0.
        _farm.RemoveEggs();
        _farm.isNight = false;
        Assert.Equal((0, false), (_farm.Count, _farm.hasEggs));
    }

    [Fact]
    public void MisuseIsAnError()
    {
        var entity = _farm.CreateEntity();
        entity.AddEggs(1);
        entity.Retain(this);

        Assert.Throws<EntityException>(() => entity.AddEggs(2));
        Assert.Throws<EntityException>(entity.RemoveWeight);
        // An owner may hold an entity only once, and only an owner that holds it may release it.
        Assert.Throws<EntityException>(() => entity.Retain(this));
        Assert.Throws<EntityException>(() => entity.Release(_farm));
        // Adding through the entity gets past the check in SetEggs, so two holders exist and the
        // error comes only when the single one is asked for.
        _farm.CreateEntity().AddEggs(2);
        Assert.Throws<EntityException>(() => _farm.eggsEntity);
    }

    [Fact]
    public void AStaleReferenceCannotReachANewEntity()
    {
        var old = _farm.CreateEntity();
        old.Destroy();
        var young = _farm.CreateEntity();
        young.AddWeight(3);

        Assert.False(old.hasWeight);
        // A write through the old reference must throw and not mark the entity created after it.
        Assert.Throws<EntityException>(() => old.isSold = true);
        Assert.Equal((0, 1, false), (old.CreationIndex, young.CreationIndex, young.isSold));
    }
}
