namespace Pandrel.Game;

/// <summary>
/// Consumes the entities that gain a request component: each is flagged destroyed and handled in turn.
/// </summary>
public abstract class RequestSystem<TEntity>(Context<TEntity> context, Matcher<TEntity> request)
    : ReactiveSystem<TEntity>(context.WhenAdded(request)) where TEntity : Entity, IDestroyedEntity, new()
{
    /// <summary>Of several requests in one tick, all but the first are dropped.</summary>
    protected virtual bool HandlesFirstOnly => false;

    protected abstract void Handle(TEntity request);

    protected sealed override bool Filter(TEntity entity) => request.Matches(entity);

    protected sealed override void Execute(List<TEntity> entities)
    {
        foreach (var entity in entities) entity.isDestroyed = true;
        if (HandlesFirstOnly) Handle(entities[0]);
        else entities.ForEach(Handle);
    }
}
