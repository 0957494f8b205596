namespace Pandrel.Ecs;

/// <summary>
/// A piece of an entity's state: a class named <c>…Component</c> with public fields, or with none for a flag.
/// The generator writes its accessors, matchers and events from the attributes below.
/// </summary>
public interface IComponent;

/// <summary>Derive <c>NameAttribute</c> from this to declare the context Name and to mark its components.</summary>
[AttributeUsage(AttributeTargets.Class)]
public abstract class ContextAttribute(string contextName) : Attribute
{
    public string ContextName => contextName;
}

/// <summary>At most one entity holds the component, and the context gets accessors for it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UniqueAttribute : Attribute;

/// <summary>Entities can be looked up by the component's first field, one entity to a key.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PrimaryIndexAttribute : Attribute;

/// <summary>Entities can be looked up by the component's first field, any number to a key.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ManyIndexAttribute : Attribute;

/// <summary>Entities with this component are destroyed by their context's cleanup feature.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CleanupAttribute : Attribute;

/// <summary>An event raised by every add or replace. A context delivers its events by component name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public abstract class EventAttribute : Attribute
{
    /// <summary>Adds a second event, raised when the component is removed.</summary>
    public bool AndRemoval { get; set; }

    /// <summary>Delivers the event after the context's other events.</summary>
    public bool Last { get; set; }
}

/// <summary>An event that reaches the listeners on any entity of the context.</summary>
public sealed class AnyEventAttribute : EventAttribute;

/// <summary>An event that reaches the listeners on the entity that changed.</summary>
public sealed class SelfEventAttribute : EventAttribute;
