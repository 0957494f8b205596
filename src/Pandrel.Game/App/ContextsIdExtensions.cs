namespace Pandrel.Game;

public static class ContextsIdExtensions
{
    /// <summary>From now on, every new entity that can have an id gets its creation index as one.</summary>
    public static void SubscribeId(this Contexts contexts)
    {
        foreach (var context in contexts.allContexts)
        {
            if (context.ComponentTypes.Contains(typeof(IdComponent))) context.EntityCreated += AddId;
        }
    }

    private static void AddId(Context context, IEntity entity) => ((IIdEntity)entity).ReplaceId(entity.CreationIndex);
}
