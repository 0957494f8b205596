namespace Pandrel.Ecs;

/// <summary>Destroys every member of a group in the cleanup step.</summary>
public abstract class DestroySystem<TEntity>(Group<TEntity> doomed) : ICleanupSystem where TEntity : Entity
{
    public void Cleanup()
    {
        while (doomed.Count > 0) doomed[0].Destroy();
    }
}
