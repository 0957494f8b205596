namespace Pandrel.Ecs;

/// <summary>Base of the generated components that hold an event's listeners.</summary>
public abstract class ListenerComponent<TListener> : IComponent
{
    public List<TListener> value = null!;
}

/// <summary>Base of the generated systems that deliver a component's changes to its listeners.</summary>
public abstract class EventSystem<TEntity, TListener>(
    Context<TEntity> context, int component, int listenerComponent, bool any, bool removal)
    : ReactiveSystem<TEntity>(
        removal ? context.WhenRemoved(context.MatcherOf(component)) : context.WhenAdded(context.MatcherOf(component)))
    where TEntity : Entity, new()
{
    private readonly Group<TEntity>? _listenerEntities = any ? context.GroupOf(listenerComponent) : null;
    private readonly List<TListener> _listeners = [];

    protected sealed override bool Filter(TEntity entity) => entity.HasComponent(component) != removal;

    protected sealed override void Execute(List<TEntity> entities)
    {
        foreach (var entity in entities)
        {
            // An earlier entity's listener may have undone this change.
            if (!Filter(entity)) continue;

            // Listeners are called from a copy, so that they can come and go during the delivery.
            _listeners.Clear();
            if (_listenerEntities is null) Gather(entity);
            else foreach (var holder in _listenerEntities) Gather(holder);
            Deliver(entity, _listeners);
        }

        // The copy would otherwise keep the last listeners alive after they have gone.
        _listeners.Clear();
    }

    protected abstract void Deliver(TEntity entity, List<TListener> listeners);

    private void Gather(TEntity holder)
    {
        if (holder.GetComponent(listenerComponent) is ListenerComponent<TListener> held)
            _listeners.AddRange(held.value);
    }
}
