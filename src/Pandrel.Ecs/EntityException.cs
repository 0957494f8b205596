namespace Pandrel.Ecs;

/// <summary>A misuse of an entity, a group or an index, with a hint on how to avoid it.</summary>
public sealed class EntityException(string message, string hint) : InvalidOperationException(message)
{
    public string Hint => hint;

    public override string ToString() => $"{base.ToString()}\n{hint}";
}
