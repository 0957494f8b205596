using System.Collections.Concurrent;
using System.Reflection;

namespace Pandrel.Ecs;

/// <summary>What every context has, whatever its entity class: its components' descriptions and their pools.</summary>
public abstract class Context
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    private readonly Stack<IComponent>?[] _pools;
    private readonly Stack<IComponent?[]> _spareSlots = [];
    private readonly IComponent?[] _noSlots;

    private protected Context(string name, string[] componentNames, Type[] componentTypes)
    {
        (Name, ComponentNames, ComponentTypes) = (name, componentNames, componentTypes);
        _pools = new Stack<IComponent>?[componentNames.Length];
        _noSlots = new IComponent?[componentNames.Length];
    }

    public event Action<Context, IEntity>? EntityCreated;

    public string Name { get; }

    public IReadOnlyList<string> ComponentNames { get; }

    public IReadOnlyList<Type> ComponentTypes { get; }

    public override string ToString() => Name;

    internal abstract void Changed(Entity entity, int number, IComponent? previous, IComponent? current);

    internal abstract void Forget(Entity entity);

    internal T Pooled<T>(int number) where T : IComponent, new() =>
        (_pools[number] ??= []).TryPop(out var component) ? (T)component : new T();

    /// <summary>Flags share one instance and never ask for a pool, so theirs are not kept.</summary>
    internal void Recycle(int number, IComponent component) => _pools[number]?.Push(component);

    /// <summary>
    /// Empties the reference fields of the spare components. A spare keeps what it held when it was taken off, views
    /// and listeners included, and so keeps them from being freed until it is used again. Spares are not on any
    /// entity, so nothing reads them; this is for a moment when memory is to be given back, not for every change.
    /// </summary>
    public void ForgetSpareValues()
    {
        foreach (var pool in _pools)
        {
            if (pool is null) continue;
            foreach (var component in pool)
            {
                foreach (var field in ReferenceFields.GetOrAdd(component.GetType(), FindReferenceFields))
                    field.SetValue(component, null);
            }
        }
    }

    /// <summary>Takes back a dead entity's slots and gives it the row that stays empty.</summary>
    internal IComponent?[] RecycleSlots(IComponent?[] slots)
    {
        if (slots != _noSlots) _spareSlots.Push(slots);
        return _noSlots;
    }

    private protected IComponent?[] TakeSlots() =>
        _spareSlots.TryPop(out var slots) ? slots : new IComponent?[_noSlots.Length];

    private protected void Announce(Entity entity) => EntityCreated?.Invoke(this, entity);

    private static FieldInfo[] FindReferenceFields(Type type) =>
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => !field.FieldType.IsValueType && !field.IsInitOnly)];
}

/// <summary>The entities of one subject, and the groups and indices that watch them. Main thread only.</summary>
public abstract class Context<TEntity> : Context where TEntity : Entity, new()
{
    private readonly List<TEntity> _entities = [];
    private readonly Dictionary<Matcher<TEntity>, Group<TEntity>> _groups = [];
    private readonly List<Group<TEntity>>[] _groupsByComponent;
    private readonly Group<TEntity>?[] _holders;
    private int _nextCreationIndex;

    protected Context(string name, string[] componentNames, Type[] componentTypes)
        : base(name, componentNames, componentTypes)
    {
        _groupsByComponent = [.. componentNames.Select(_ => new List<Group<TEntity>>())];
        _holders = new Group<TEntity>?[componentNames.Length];
    }

    public int Count => _entities.Count;

    public TEntity CreateEntity()
    {
        var entity = new TEntity();
        entity.Enter(this, _nextCreationIndex++, TakeSlots());
        _entities.Add(entity);
        Announce(entity);
        return entity;
    }

    /// <summary>A copy of the living entities, oldest first.</summary>
    public TEntity[] GetEntities() => [.. _entities];

    /// <summary>A copy of the matching entities, in their group's order.</summary>
    public TEntity[] GetEntities(Matcher<TEntity> matcher) => GetGroup(matcher).GetEntities();

    /// <summary>The live set of matching entities. Equal matchers share one group.</summary>
    public Group<TEntity> GetGroup(Matcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group)) return group;
        _groups[matcher] = group = new Group<TEntity>(matcher, _entities);
        foreach (var number in matcher.Components) _groupsByComponent[number].Add(group);
        return group;
    }

    /// <summary>Collects entities that come to match any of the matchers; a replace counts as an add.</summary>
    public Collector<TEntity> WhenAdded(params ReadOnlySpan<Matcher<TEntity>> matchers)
    {
        var collector = new Collector<TEntity>();
        foreach (var matcher in matchers) GetGroup(matcher).Added += (entity, _) => collector.Collect(entity);
        return collector;
    }

    /// <summary>
    /// Collects entities that cease to match any of the matchers, if only for the instant of a replace.
    /// </summary>
    public Collector<TEntity> WhenRemoved(params ReadOnlySpan<Matcher<TEntity>> matchers)
    {
        var collector = new Collector<TEntity>();
        foreach (var matcher in matchers) GetGroup(matcher).Removed += (entity, _) => collector.Collect(entity);
        return collector;
    }

    internal Matcher<TEntity> MatcherOf(int number) => Matcher<TEntity>.AllOf(ComponentNames, number);

    internal Group<TEntity> GroupOf(int number) => _holders[number] ??= GetGroup(MatcherOf(number));

    internal override void Changed(Entity entity, int number, IComponent? previous, IComponent? current)
    {
        foreach (var group in _groupsByComponent[number]) group.Update((TEntity)entity, previous, current);
    }

    internal override void Forget(Entity entity) => _entities.Remove((TEntity)entity);

    protected TEntity? Holder(int number) => GroupOf(number).GetSingleEntity();

    protected TEntity RequireHolder(int number) => Holder(number) ?? throw new EntityException(
        $"{Name} has no entity with {ComponentNames[number]}Component!",
        $"Check context.has{ComponentNames[number]} first.");

    protected TEntity CreateHolder(int number)
    {
        if (Holder(number) is null) return CreateEntity();
        var name = ComponentNames[number];
        throw new EntityException(
            $"Could not set {name}!\n{Name} already has an entity with {name}Component!",
            $"You should check if the context already has a {char.ToLowerInvariant(name[0])}{name[1..]}Entity " +
            $"before setting it or use context.Replace{name}().");
    }
}
