namespace Pandrel.Ecs;

/// <summary>Finds the one entity whose component carries a key.</summary>
public sealed class PrimaryIndex<TEntity, TKey> where TEntity : Entity, new() where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _entities = [];

    public PrimaryIndex(Context<TEntity> context, int number, Func<IComponent, TKey> keyOf)
    {
        var group = context.GroupOf(number);
        group.Added += (entity, component) =>
        {
            var key = keyOf(component);
            if (_entities.TryAdd(key, entity)) return;
            throw new EntityException(
                $"The key '{key}' of {context.ComponentNames[number]} already belongs to {_entities[key]}!",
                "Look the key up before creating an entity for it.");
        };
        group.Removed += (entity, component) =>
        {
            // An entity that was refused the key must not take it from its owner.
            var key = keyOf(component);
            if (this[key] == entity) _entities.Remove(key);
        };
    }

    public TEntity? this[TKey key] => _entities.GetValueOrDefault(key);
}

/// <summary>Finds all entities whose component carries a key, in the order in which they took it.</summary>
public sealed class ManyIndex<TEntity, TKey> where TEntity : Entity, new() where TKey : notnull
{
    private readonly Dictionary<TKey, List<TEntity>> _entities = [];

    public ManyIndex(Context<TEntity> context, int number, Func<IComponent, TKey> keyOf)
    {
        var group = context.GroupOf(number);
        group.Added += (entity, component) =>
        {
            var key = keyOf(component);
            if (!_entities.TryGetValue(key, out var holders)) _entities[key] = holders = [];
            holders.Add(entity);
        };
        group.Removed += (entity, component) => _entities[keyOf(component)].Remove(entity);
    }

    public IReadOnlyList<TEntity> this[TKey key] =>
        _entities.TryGetValue(key, out var holders) ? holders : Array.Empty<TEntity>();
}
