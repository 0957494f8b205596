namespace Pandrel.Game;

/// <summary>Ties a scene object to an entity, which the object holds on to until it is unlinked.</summary>
public sealed class EntityLink : Behaviour
{
    public IEntity? Entity { get; private set; }

    public void Link(IEntity entity)
    {
        if (Entity is not null)
            throw new EntityException($"{Object} is already linked to {Entity}!", "Unlink it first.");
        entity.Retain(this);
        Entity = entity;
    }

    public void Unlink()
    {
        Entity?.Release(this);
        Entity = null;
    }

    protected override void OnDestroy() => Unlink();
}

public static class EntityLinkExtensions
{
    public static void Link(this SceneObject view, IEntity entity) => view.GetOrAdd<EntityLink>().Link(entity);

    public static void Unlink(this SceneObject view) => view.Find<EntityLink>()?.Unlink();

    public static IEntity? LinkedEntity(this SceneObject view) => view.Find<EntityLink>()?.Entity;

    /// <summary>A new entity that is destroyed with its owner: the place for the owner's any-event listeners.</summary>
    public static TEntity CreateEntityFor<TEntity>(this Context<TEntity> context, Behaviour owner)
        where TEntity : Entity, new()
    {
        var entity = context.CreateEntity();
        owner.WhenDestroyed(() =>
        {
            if (entity.IsAlive) entity.Destroy();
        });
        return entity;
    }
}
