/*
 * Renders one context's events and cleanups as C# source. An Event becomes a listener interface, a
 * listener component and a system; a component marked for cleanup becomes a destroy system. Each
 * kind that occurs also gets a Feature, which creates its systems in the model's order.
 * EventSystem and CleanupSystem name a class both where it is declared and where a Feature creates
 * it.
 */
namespace Pandrel.Ecs.Generator;

/// <summary>Writes one context's listeners, event systems, cleanup systems and the features that hold them.</summary>
internal static class SystemWriter
{
    public static IEnumerable<string> Write(ContextModel x)
    {
        foreach (var e in x.Events) yield return Event(x, e);
        // The order of x.Events becomes the order of the Feature's arguments, and so has to stay
        // the delivery order.
        if (x.Events.Count > 0) yield return Feature($"{x.Name}EventSystems", x.Events.Select(EventSystem));

        var marks = x.Components.Where(c => c.Cleanup).ToList();
        foreach (var mark in marks) yield return Cleanup(x, mark);
        if (marks.Count > 0) yield return Feature($"{x.Name}CleanupSystems", marks.Select(c => CleanupSystem(x, c)));
    }

    private static string EventSystem(Event e) => $"{e.Name}EventSystem";

    /// <summary>
    /// A component can belong to several contexts, so the context's name is part of the class name:
    /// 'DestroyDeadGameSystem'.
    /// </summary>
    private static string CleanupSystem(ContextModel x, Component mark) => $"Destroy{mark.Name}{x.Name}System";

    // The fields are read before the first call, because a listener may send the component back to its pool.
    private static string Event(ContextModel x, Event e) => $$"""
        public interface {{e.Interface}}
        {
            void {{e.Method}}({{x.Entity}} entity{{e.Fields.Join(f => $", {f.Type} @{f.Name.LowerFirst()}", "")}});
        }

        public sealed class {{e.ListenerComponent.Type}} : ListenerComponent<{{e.Interface}}>;

        public sealed class {{EventSystem(e)}}(Contexts contexts) : EventSystem<{{x.Entity}}, {{e.Interface}}>(
            contexts.{{x.Property}}, {{x.Number(e.Component)}}, {{x.Number(e.ListenerComponent)}},
            any: {{Literal(e.Any)}}, removal: {{Literal(e.Removal)}})
        {
            protected override void Deliver(
                {{x.Entity}} entity, global::System.Collections.Generic.List<{{e.Interface}}> listeners)
            {
                {{e.Fields.Join(f => $"var {f.Argument} = entity.{e.Component.Property}.{f.Name};", " ")}}
                foreach (var listener in listeners)
                    listener.{{e.Method}}(entity{{e.Fields.Join(f => $", {f.Argument}", "")}});
            }
        }
        """;

    private static string Cleanup(ContextModel x, Component mark) => $"""
        public sealed class {CleanupSystem(x, mark)}(Contexts contexts)
            : DestroySystem<{x.Entity}>(contexts.{x.Property}.GetGroup({x.Name}Matcher.{mark.Name}));
        """;

    /// <summary>
    /// The separator leaves no comma after the last system, which an argument list would not allow.
    /// </summary>
    private static string Feature(string name, IEnumerable<string> systems) => $"""
        public sealed class {name}(Contexts contexts) : Feature(
        {systems.Join(system => $"    new {system}(contexts)", ",\n")});
        """;

    /// <summary>
    /// bool.ToString() gives 'True', which is not a C# literal.
    /// </summary>
    private static string Literal(bool value) => value ? "true" : "false";
}
