/*
 * Builds C# source as strings: a Contexts class with one property per context, extension methods
 * that look entities up by key, and an interface for each shared component. Its output leans on
 * what ContextWriter writes, namely the context classes, their Index properties and the entity
 * members that fulfil the interfaces, so names must change in both together.
 */
namespace Pandrel.Ecs.Generator;

/// <summary>Writes what spans the contexts: their container, the index look-ups and the shared interfaces.</summary>
internal static class ContainerWriter
{
    public static IEnumerable<string> Write(List<ContextModel> contexts, List<Component> components) =>
    [
        Container(contexts, components),
        LookUps(contexts),
        .. components.Where(c => c.IsShared).Select(EntityInterface),
    ];

    /// <summary>
    /// Each component may be listed only once, or an indexed one would declare its constant twice.
    /// </summary>
    private static string Container(List<ContextModel> contexts, List<Component> components) => $$"""
        public sealed class Contexts
        {
        {{components.Where(IsIndexed).Join(c => $"    public const string {c.Name} = \"{c.Name}\";", "\n")}}

            private static Contexts? _shared;

            public static Contexts sharedInstance => _shared ??= new Contexts();

        {{contexts.Join(c => $"    public {c.Name}Context {c.Property} {{ get; }} = new();", "\n")}}

            public Context[] allContexts => new Context[] { {{contexts.Join(c => c.Property)}} };
        }
        """;

    /// <summary>
    /// A component indexed in two contexts gets two methods of one name, told apart by the type of
    /// their context parameter.
    /// </summary>
    private static string LookUps(List<ContextModel> contexts) => $$"""
        public static class ContextsExtensions
        {
        {{string.Join("\n", contexts.SelectMany(x => x.Components.Where(IsIndexed).Select(c => LookUp(x, c))))}}
        }
        """;

    private static string LookUp(ContextModel context, Component component)
    {
        // The first field is the key, as in the index that ContextWriter builds. A primary index
        // on Id gives GetEntityWithId, with one entity or null; another kind gives
        // GetEntitiesWithId, with a list.
        var key = component.Fields[0];
        var head = component.Index == IndexKind.Primary
            ? $"{context.Entity}? GetEntityWith"
            : $"global::System.Collections.Generic.IReadOnlyList<{context.Entity}> GetEntitiesWith";
        return $"""
                public static {head}{component.Name}(this {context.Name}Context context, {key.Type} {key.Name}) =>
                    context.{component.Name}Index[{key.Name}];
            """;
    }

    /// <summary>
    /// The entity class fulfils this with the members from EntityFlag or EntityValue, so signatures
    /// here must match those.
    /// </summary>
    private static string EntityInterface(Component c) => c.IsFlag
        ? $$"""
            public interface I{{c.Name}}Entity : IEntity
            {
                bool is{{c.Name}} { get; set; }
            }
            """
        : $$"""
            public interface I{{c.Name}}Entity : IEntity
            {
                {{c.Type}} {{c.Property}} { get; }
                bool has{{c.Name}} { get; }
                void Add{{c.Name}}({{c.Parameters}});
                void Replace{{c.Name}}({{c.Parameters}});
                void Remove{{c.Name}}();
            }
            """;

    private static bool IsIndexed(Component component) => component.Index != IndexKind.None;
}
