namespace Pandrel.Ecs;

/// <summary>
/// Holds the entities that changed since it was last drained, each once, in the order of first change.
/// </summary>
public sealed class Collector<TEntity> where TEntity : Entity
{
    private readonly List<TEntity> _inOrder = [];
    private readonly HashSet<TEntity> _collected = [];

    internal Collector()
    {
    }

    public int Count => _inOrder.Count;

    /// <summary>
    /// Replaces the contents of <paramref name="buffer"/> with what was collected, and starts afresh.
    /// </summary>
    public void Drain(List<TEntity> buffer)
    {
        buffer.Clear();
        buffer.AddRange(_inOrder);
        _inOrder.Clear();
        _collected.Clear();
        foreach (var entity in buffer) entity.Release(this);
    }

    internal void Collect(TEntity entity)
    {
        if (!_collected.Add(entity)) return;
        _inOrder.Add(entity);
        entity.Retain(this);
    }
}
