using System.Collections;

namespace Pandrel.Ecs;

/// <summary>
/// The entities that match a matcher, in the order in which they entered; a replace keeps an entity's place.
/// To change membership while walking the group, walk a copy from <see cref="GetEntities()"/>.
/// </summary>
public sealed class Group<TEntity> : IReadOnlyList<TEntity> where TEntity : Entity
{
    private readonly Matcher<TEntity> _matcher;
    private readonly List<TEntity> _inOrder;
    private readonly HashSet<TEntity> _members;

    internal Group(Matcher<TEntity> matcher, List<TEntity> candidates)
    {
        _matcher = matcher;
        _inOrder = candidates.FindAll(matcher.Matches);
        _members = [.. _inOrder];
    }

    /// <summary>Both carry the component that changed. A replace raises the removal and then the add.</summary>
    internal event Action<TEntity, IComponent>? Added, Removed;

    public int Count => _inOrder.Count;

    public TEntity this[int index] => _inOrder[index];

    public TEntity[] GetEntities() => [.. _inOrder];

    /// <summary>Fills <paramref name="buffer"/> with the members and returns it.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        buffer.AddRange(_inOrder);
        return buffer;
    }

    public TEntity? GetSingleEntity() => Count switch
    {
        0 => null,
        1 => _inOrder[0],
        _ => throw new EntityException(
            $"{Count} entities match {_matcher}, not one: {string.Join(", ", _inOrder)}!",
            "Set a unique component through its context."),
    };

    public List<TEntity>.Enumerator GetEnumerator() => _inOrder.GetEnumerator();

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Update(TEntity entity, IComponent? previous, IComponent? current)
    {
        if (!entity.IsAlive || !_matcher.Matches(entity))
        {
            if (!_members.Remove(entity)) return;
            _inOrder.Remove(entity);
            Removed?.Invoke(entity, (previous ?? current)!);
        }
        else if (_members.Add(entity))
        {
            _inOrder.Add(entity);
            Added?.Invoke(entity, (current ?? previous)!);
        }
        else if (previous is not null && current is not null)
        {
            Removed?.Invoke(entity, previous);
            Added?.Invoke(entity, current);
        }
    }
}
