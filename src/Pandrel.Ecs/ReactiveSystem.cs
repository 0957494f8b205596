namespace Pandrel.Ecs;

/// <summary>
/// Runs in the execute step when its trigger has collected entities that pass its filter. What it changes itself is
/// collected for its next run. A batch whose handling throws is not offered again.
/// </summary>
public abstract class ReactiveSystem<TEntity>(Collector<TEntity> trigger) : IExecuteSystem where TEntity : Entity
{
    private readonly List<TEntity> _collected = [];
    private readonly List<TEntity> _passed = [];

    public void Execute()
    {
        if (trigger.Count == 0) return;
        trigger.Drain(_collected);
        _passed.Clear();
        foreach (var entity in _collected)
        {
            if (Filter(entity)) _passed.Add(entity);
        }

        if (_passed.Count > 0) Execute(_passed);
    }

    /// <summary>The entity may have changed again since it was collected, or have been destroyed.</summary>
    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);
}
