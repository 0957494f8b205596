/*
 * Holds what the generator knows and derives names for the generated code. ContextModel picks one
 * context's components out of the declared ones, expands their options into Event records, then
 * adds a listener component for each event. Interface, method and lookup names are computed here,
 * so that a declaration and its uses are spelled alike.
 */
using Microsoft.CodeAnalysis;

namespace Pandrel.Ecs.Generator;

internal enum IndexKind { None, Primary, Many }

internal abstract record Declaration;

internal sealed record Mistake(Diagnostic Diagnostic) : Declaration;

internal sealed record ContextName(string Namespace, string Name) : Declaration;

internal sealed record Field(string Type, string Name)
{
    public string Argument => "new" + Name.UpperFirst();
}

internal sealed record EventOptions(bool Any, bool AndRemoval, bool Last);

/// <param name="Name">Without the suffix "Component".</param>
/// <param name="Listener">For the component that holds an event's listeners, their interface.</param>
internal sealed record Component(
    string Name, string Type, ValueList<Field> Fields, ValueList<string> Contexts, bool Unique = false,
    IndexKind Index = IndexKind.None, bool Cleanup = false, EventOptions? Events = null, string? Listener = null)
    : Declaration
{
    public bool IsFlag => Fields.Count == 0;

    public bool IsShared => Contexts.Count > 1;

    public string Property => Name.LowerFirst();

    public string Parameters => Fields.Join(f => $"{f.Type} {f.Argument}");

    public string Arguments => Fields.Join(f => f.Argument);
}

internal sealed record Event(string Context, Component Component, bool Any, bool Removal)
{
    public string Method => "On" + PlainName;

    /// <summary>
    /// A shared component has events in each of its contexts, so the context's name keeps them
    /// apart: 'AnyHealth' becomes 'GameAnyHealth'.
    /// </summary>
    public string Name => Component.IsShared ? Context + PlainName : PlainName;

    public string Interface => $"I{Name}Listener";

    /// <summary>What a listener is told besides the entity.</summary>
    public IEnumerable<Field> Fields => Removal ? [] : Component.Fields;

    /// <summary>
    /// The field must be called 'value', as ListenerComponent declares it. With no Events of its
    /// own, this component leads to no further listener components.
    /// </summary>
    public Component ListenerComponent => new(
        $"{Name}Listener", $"{Name}ListenerComponent",
        new([new Field($"global::System.Collections.Generic.List<{Interface}>", "value")]), new([Context]),
        Listener: Interface);

    private string PlainName => (Any ? "Any" : "") + Component.Name + (Removal ? "Removed" : "");
}

/// <summary>A context with its events in delivery order and its components in number order.</summary>
internal sealed class ContextModel
{
    public ContextModel(string name, IEnumerable<Component> everyComponent)
    {
        Name = name;
        var own = everyComponent.Where(c => c.Contexts.Contains(name)).ToList();
        // False sorts before true, which puts the events marked Last at the end; a removal event
        // directly follows its component's add event.
        Events =
        [
            .. own.Where(c => c.Events is not null)
                .OrderBy(c => c.Events!.Last)
                .ThenBy(c => c.Name, StringComparer.OrdinalIgnoreCase)
                .SelectMany(EventsOf),
        ];
        // Needs Events to be filled first. The suffix takes part in the order:
        // 'HealthBarComponent' precedes 'HealthComponent' because B comes before C, though
        // 'Health' alone would precede 'HealthBar'.
        Components =
        [
            .. own.Concat(Events.Select(e => e.ListenerComponent))
                .OrderBy(c => c.Name + "Component", StringComparer.OrdinalIgnoreCase),
        ];
    }

    public string Name { get; }

    public List<Event> Events { get; }

    public List<Component> Components { get; }

    public string Entity => Name + "Entity";

    public string Lookup => Name + "ComponentsLookup";

    public string Property => Name.LowerFirst();

    /// <summary>
    /// Gives source text such as 'GameComponentsLookup.Health', not the numeral.
    /// </summary>
    public string Number(Component component) => $"{Lookup}.{component.Name}";

    private IEnumerable<Event> EventsOf(Component component)
    {
        yield return new Event(Name, component, component.Events!.Any, Removal: false);
        if (component.Events.AndRemoval) yield return new Event(Name, component, component.Events.Any, Removal: true);
    }
}

internal static class Names
{
    /// <summary>
    /// The invariant culture keeps the output the same on every machine. An empty name would throw,
    /// but Stem yields none.
    /// </summary>
    public static string LowerFirst(this string name) => char.ToLowerInvariant(name[0]) + name.Substring(1);

    public static string UpperFirst(this string name) => char.ToUpperInvariant(name[0]) + name.Substring(1);

    public static string Join<T>(this IEnumerable<T> items, Func<T, string> text, string separator = ", ") =>
        string.Join(separator, items.Select(text));
}
